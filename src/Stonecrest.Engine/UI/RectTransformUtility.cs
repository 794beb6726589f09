using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>Conversions between screen pixels and a rect transform's own space on a screen canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// A screen point (pixels, y up) in the pivot-relative space of <paramref name="rect"/>; false
    /// when the rect is on no canvas or cannot be inverted (zero scale).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var canvas = Canvas.Of(rect);
        if (canvas is null) return false;
        var p = canvas.RootCanvas.ScreenToCanvas(screenPoint);
        if (!Matrix3x2.Invert(rect.LocalToCanvas, out var inv)) return false;
        local = Vector2.Transform(p, inv);
        return true;
    }

    /// <summary>True when a screen point lies inside the (possibly rotated) rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A point in the rect's pivot-relative space in screen pixels (y up).</summary>
    public static Vector2 LocalPointToScreen(RectTransform rect, Vector2 local)
    {
        var canvas = Canvas.Of(rect);
        var p = Vector2.Transform(local, rect.LocalToCanvas);
        return canvas is null ? p : canvas.RootCanvas.CanvasToScreen(p);
    }
}
