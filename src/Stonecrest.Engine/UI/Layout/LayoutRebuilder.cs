namespace Stonecrest.Engine.UI;

/// <summary>Entry points for asking the layout to be redone.</summary>
public static class LayoutRebuilder
{
    /// <summary>
    /// Marks the layout that <paramref name="rt"/> takes part in as needing a rebuild; it is redone
    /// before the next pointer check or draw.
    /// </summary>
    public static void MarkLayoutForRebuild(RectTransform rt) => UiSystem.For(rt.GameObject.World).MarkDirty(rt);

    /// <summary>Redoes the layout that <paramref name="rt"/> takes part in now, for code that reads sizes straight away.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt)
    {
        var ui = UiSystem.For(rt.GameObject.World);
        ui.MarkDirty(rt);
        ui.RefreshLayout();
    }

    /// <summary>
    /// The outermost rect whose layout covers <paramref name="rt"/>: itself if it has a layout
    /// controller, then up through every parent that is a layout group. Null when no layout cares.
    /// </summary>
    internal static RectTransform? FindRoot(RectTransform rt)
    {
        RectTransform? root = HasController(rt) ? rt : null;
        for (var p = rt.Parent as RectTransform; p is not null && HasGroup(p); p = p.Parent as RectTransform)
            root = p;
        return root;
    }

    static bool HasController(RectTransform rt)
    {
        foreach (var c in rt.GameObject.Components)
            if (c is LayoutController && c.Enabled) return true;
        return false;
    }

    static bool HasGroup(RectTransform rt)
    {
        foreach (var c in rt.GameObject.Components)
            if (c is LayoutGroup && c.Enabled) return true;
        return false;
    }

    /// <summary>
    /// Lays out the tree under <paramref name="root"/>: sizes wanted along x (children first), then
    /// x sizes and positions (parents first), then the same for y, so heights can follow widths.
    /// </summary>
    internal static void Rebuild(RectTransform root)
    {
        Calculate(root, 0);
        Apply(root, 0);
        Calculate(root, 1);
        Apply(root, 1);
    }

    static void Calculate(Transform t, int axis)
    {
        if (!t.GameObject.ActiveSelf) return;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Calculate(children[i], axis);
        foreach (var c in t.GameObject.Components)
            if (c is LayoutGroup g && g.IsActiveAndEnabled) g.CalculateLayoutInput(axis);
    }

    static void Apply(Transform t, int axis)
    {
        if (!t.GameObject.ActiveSelf) return;
        var comps = t.GameObject.Components;
        // A fitter sizes its own rect before a group on the same object places children in it.
        foreach (var c in comps)
            if (c is LayoutController lc and not LayoutGroup && c.IsActiveAndEnabled) lc.SetLayout(axis);
        foreach (var c in comps)
            if (c is LayoutGroup g && c.IsActiveAndEnabled) g.SetLayout(axis);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Apply(children[i], axis);
    }
}
