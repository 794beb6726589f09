namespace Stonecrest.Engine.UI;

/// <summary>
/// Clips everything below it to its own rectangle: graphics outside are not drawn (the renderer
/// scissors with <see cref="Graphic.TryGetClipRect"/>) and the pointer does not reach them.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>This mask's own rectangle in canvas space (masks above it clip further).</summary>
    public Rect ClipRect => RectTransform!.CanvasRect;

    /// <summary>
    /// Intersects the enabled masks at and above <paramref name="t"/>, up to its canvas; false when
    /// there is none.
    /// </summary>
    public static bool TryGetClip(Transform t, out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var p = t; p is not null; p = p.Parent)
        {
            var m = p.GameObject.GetComponent<RectMask>();
            if (m is not null && m.Enabled && p is RectTransform rt)
            {
                var r = rt.CanvasRect;
                clip = any ? UiMath.Intersect(clip, r) : r;
                any = true;
            }
            if (p.GameObject.GetComponent<Canvas>() is { Enabled: true } c && c.IsRootCanvas) break;
        }
        return any;
    }
}
