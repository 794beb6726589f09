using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>The outline of a see-through hole in a <see cref="HighlightOverlay"/>.</summary>
public enum HoleShape
{
    /// <summary>The target's rectangle grown by the padding, with rounded corners.</summary>
    Rect,
    /// <summary>A circle round the target's centre, as wide as its longer side plus the padding.</summary>
    Circle,
}

/// <summary>
/// A see-through hole of a <see cref="HighlightOverlay"/> over one UI object. It follows the object
/// every frame; where it lies over the object, the object shows undarkened and takes the pointer.
/// A hole closes while its object is inactive, destroyed or not on a screen canvas, and while
/// <see cref="Enabled"/> is off.
/// </summary>
public sealed class HighlightHole
{
    readonly HighlightOverlay _overlay;

    internal HighlightHole(HighlightOverlay overlay, RectTransform target)
    {
        _overlay = overlay;
        Target = target;
    }

    /// <summary>The object the hole shows.</summary>
    public RectTransform Target { get; }

    /// <summary>Space between the object's edge and the hole's, in reference pixels.</summary>
    public float Padding { get; set; }

    public HoleShape Shape { get; set; }

    /// <summary>Corner radius of a <see cref="HoleShape.Rect"/> hole, in reference pixels.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Off closes the hole without forgetting it; on opens it again.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The open area now, in the overlay canvas's reference pixels: a rounded rectangle with the
    /// given corner radius (a circle is a square whose radius is half its side). False while closed.
    /// </summary>
    public bool TryGetArea(out Rect area, out float cornerRadius)
    {
        area = default;
        cornerRadius = 0f;
        if (!Enabled || !TryGetTargetRect(out var target)) return false;
        float pad = MathF.Max(0f, Padding);
        if (Shape == HoleShape.Circle)
        {
            float radius = MathF.Max(target.Width, target.Height) / 2f + pad;
            var c = target.Center;
            area = new Rect(c.X - radius, c.Y - radius, radius * 2f, radius * 2f);
            cornerRadius = radius;
            return true;
        }
        area = new Rect(target.X - pad, target.Y - pad, target.Width + pad * 2f, target.Height + pad * 2f);
        cornerRadius = Math.Clamp(CornerRadius, 0f, MathF.Min(area.Width, area.Height) / 2f);
        return true;
    }

    /// <summary>
    /// True when the pointer at a point of the overlay's canvas goes through to the object: inside
    /// the open area and on the object itself (the padding round it shows but does not let through).
    /// </summary>
    public bool LetsThrough(Vector2 canvasPoint)
    {
        if (!TryGetArea(out var area, out float radius) || !TryGetTargetRect(out var target)) return false;
        return target.Contains(canvasPoint) && InsideRounded(area, radius, canvasPoint);
    }

    /// <summary>The visible part of the object in the overlay canvas's space (its masks applied).</summary>
    bool TryGetTargetRect(out Rect rect)
    {
        rect = default;
        var target = Target;
        if (target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy) return false;
        var canvas = Canvas.Of(target);
        var own = _overlay.Canvas;
        if (canvas is null || own is null) return false;
        var targetRoot = canvas.RootCanvas;
        var ownRoot = own.RootCanvas;
        rect = target.CanvasRect;
        if (RectMask.TryGetClip(target, out var clip)) rect = UiMath.Intersect(rect, clip);
        if (targetRoot != ownRoot)
        {
            // Another screen canvas: through screen pixels into the overlay's canvas.
            if (targetRoot.RenderMode != RenderMode.ScreenSpace || ownRoot.RenderMode != RenderMode.ScreenSpace) return false;
            var min = ownRoot.ScreenToCanvas(targetRoot.CanvasToScreen(rect.Min));
            var max = ownRoot.ScreenToCanvas(targetRoot.CanvasToScreen(rect.Max));
            rect = Rect.FromMinMax(min, max);
        }
        return rect.Width > 0f && rect.Height > 0f;
    }

    static bool InsideRounded(Rect r, float radius, Vector2 p)
    {
        if (!r.Contains(p)) return false;
        var c = r.Center;
        var q = Vector2.Abs(p - c) - (r.Size / 2f - new Vector2(radius));
        // Outside the inner rectangle on both axes means the point is at a corner.
        if (q.X <= 0f || q.Y <= 0f) return true;
        return q.LengthSquared() <= radius * radius;
    }
}
