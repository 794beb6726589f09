using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// Rect transform geometry computed top-down from a known parent, so walking a canvas tree costs one
/// step per node instead of re-walking every ancestor (as <see cref="RectTransform.LocalToCanvas"/> does).
/// </summary>
static class UiMath
{
    const float Deg = MathF.PI / 180f;

    /// <summary>The size of <paramref name="rt"/> inside a parent of the given size.</summary>
    public static Vector2 SizeIn(RectTransform rt, Vector2 parentSize) =>
        (rt.AnchorMax - rt.AnchorMin) * parentSize + rt.SizeDelta;

    /// <summary>Matrix from the pivot-relative space of <paramref name="rt"/> to its parent's.</summary>
    public static Matrix3x2 LocalMatrix(RectTransform rt, Vector2 parentSize, Vector2 parentPivot)
    {
        var anchorRef = Vector2.Lerp(rt.AnchorMin, rt.AnchorMax, rt.Pivot);
        var pos = -parentPivot * parentSize + anchorRef * parentSize + rt.AnchoredPosition;
        var s = rt.LocalScale;
        var m = Matrix3x2.CreateTranslation(pos);
        float angle = RollDegrees(rt);
        if (angle != 0f) m = Matrix3x2.CreateRotation(angle * Deg) * m;
        if (s.X != 1f || s.Y != 1f) m = Matrix3x2.CreateScale(s.X, s.Y) * m;
        return m;
    }

    /// <summary>The rectangle in pivot-relative space for a size and pivot.</summary>
    public static Rect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Axis-aligned bounds of a local rectangle after a transform.</summary>
    public static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// A canvas-space rectangle (the screen, for <see cref="ScreenFill"/>) in the local space that
    /// <paramref name="m"/> maps to canvas space; <paramref name="fallback"/> when that space is collapsed.
    /// </summary>
    public static Rect CanvasRectInLocal(Rect canvasRect, in Matrix3x2 m, Rect fallback) =>
        Matrix3x2.Invert(m, out var inv) ? Bounds(canvasRect, inv) : fallback;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public static bool Overlaps(Rect a, Rect b) =>
        a.XMin <= b.XMax && b.XMin <= a.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;

    /// <summary>True when a point given in the space of <paramref name="m"/>'s target lies inside the local rectangle.</summary>
    public static bool Contains(Rect local, in Matrix3x2 m, Vector2 point) =>
        Matrix3x2.Invert(m, out var inv) && local.Contains(Vector2.Transform(point, inv));

    // Only the roll (Z) matters on a canvas; skip the Euler conversion for the usual unrotated rect.
    static float RollDegrees(RectTransform rt)
    {
        var q = rt.LocalRotation;
        if (q.X == 0f && q.Y == 0f && q.Z == 0f) return 0f;
        return rt.LocalEulerAngles.Z;
    }
}
