namespace Stonecrest.Engine.UI;

/// <summary>
/// Whether a change to an object can alter what the pointer hits on a screen canvas. Labels on world
/// canvases (over enemies, damage numbers) and decoration that catches no pointer move every frame, and
/// the pointer's hit test need not run again for them. When in doubt the answer is yes.
/// </summary>
static class UiReach
{
    /// <summary>A change to <paramref name="t"/>'s rect, its place in the hierarchy or its active flag.</summary>
    internal static bool Touches(Transform t) =>
        t is RectTransform ? RectOnScreenCanvas(t) && HasTarget(t) : UnderRect(t) || HasScreenCanvasBelow(t);

    /// <summary>A component added, destroyed, enabled or disabled.</summary>
    internal static bool Touches(Component c)
    {
        var t = c.GameObject.Transform;
        if (t is not RectTransform) return c is Canvas || UnderRect(t);
        // The hit test reads graphics that catch the pointer, and the canvases, groups and masks above them.
        return c switch
        {
            Graphic g => g.RaycastTarget && RectOnScreenCanvas(t),
            Canvas or CanvasGroup or RectMask => RectOnScreenCanvas(t) && HasTarget(t),
            _ => false,
        };
    }

    /// <summary>A graphic switching whether it catches the pointer.</summary>
    internal static bool TouchesTarget(Graphic g) => g.Transform is not RectTransform || RectOnScreenCanvas(g.Transform);

    // The topmost enabled canvas above (or on) a rect decides where it is drawn; with none it is not drawn yet.
    static bool RectOnScreenCanvas(Transform t)
    {
        Canvas? top = null;
        for (var p = t; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() is { Enabled: true } c) top = c;
        return top is null || top.RenderMode == RenderMode.ScreenSpace;
    }

    // Any graphic at or below that could catch the pointer, active or not (a subtree going inactive still counts).
    static bool HasTarget(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true }) return true;
        for (int i = 0; i < t.ChildCount; i++)
            if (HasTarget(t.GetChild(i))) return true;
        return false;
    }

    static bool UnderRect(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p is RectTransform) return true;
        return false;
    }

    static bool HasScreenCanvasBelow(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.GetComponent<Canvas>() is { RenderMode: RenderMode.ScreenSpace }) return true;
            if (HasScreenCanvasBelow(child)) return true;
        }
        return false;
    }
}
