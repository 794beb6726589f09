using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the highest sorting order down,
/// inside each the graphics in reverse drawing order. A graphic counts when it is enabled, a raycast
/// target, inside every mask above it and not under a canvas group that lets the pointer through.
/// </summary>
static class UiRaycaster
{
    public static Graphic? Raycast(World world, Vector2 screenPx, out Canvas? canvas)
    {
        // The active list is sorted by sorting order, so walk it from the top.
        var canvases = Canvas.ActiveCanvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.GameObject.World != world || !c.IsActiveAndEnabled || !c.IsLayer) continue;
            if (c.EffectiveRenderMode != RenderMode.ScreenSpace) continue;
            var hit = RaycastLayer(c, screenPx);
            if (hit is null) continue;
            canvas = c;
            return hit;
        }
        canvas = null;
        return null;
    }

    static Graphic? RaycastLayer(Canvas canvas, Vector2 screenPx)
    {
        var root = canvas.RootCanvas;
        var p = root.ScreenToCanvas(screenPx);
        var refSize = root.ReferenceResolution;
        // Beyond the canvas's fitted rectangle only graphics spread over the screen take the pointer.
        bool outside = p.X < 0 || p.Y < 0 || p.X > refSize.X || p.Y > refSize.Y;
        var screen = ScreenFill.ScreenInCanvas(root);

        var rt = canvas.RectTransform!;
        bool nested = canvas != root;
        var m = nested ? rt.LocalToCanvas : root.RootMatrix;
        if (nested)
        {
            if (RectMask.TryGetClip(rt.Parent!, out var clip) && !clip.Contains(p)) return null;
            if (!CanvasGroup.BlocksRaycastsAt(rt.Parent!)) return Hit(rt, m, rt.Size, p, true, true, outside, screen);
        }
        return Hit(rt, m, rt.Size, p, false, true, outside, screen);
    }

    static Graphic? Hit(RectTransform rt, Matrix3x2 m, Vector2 size, Vector2 p, bool blocked, bool isLayerRoot, bool outside, Rect? screen)
    {
        var go = rt.GameObject;
        var local = UiMath.LocalRect(size, rt.Pivot);
        var target = local;
        bool fillsScreen = false;
        foreach (var c in go.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case Canvas nestedCanvas when !isLayerRoot && nestedCanvas.OverrideSorting:
                    return null; // tested as a layer of its own
                case CanvasGroup g:
                    blocked = g.IgnoreParentGroups ? !g.BlocksRaycasts : blocked || !g.BlocksRaycasts;
                    break;
                case RectMask when !UiMath.Contains(local, m, p):
                    return null;
                case ScreenFill when screen is { } s:
                    target = UiMath.CanvasRectInLocal(s, m, local);
                    fillsScreen = true;
                    break;
            }
        }

        var children = rt.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            var hit = Hit(child, UiMath.LocalMatrix(child, size, rt.Pivot) * m, UiMath.SizeIn(child, size), p, blocked, false, outside, screen);
            if (hit is not null) return hit;
        }

        if (blocked || (outside && !fillsScreen)) return null;
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed || !g.RaycastTarget) continue;
            if (UiMath.Contains(target, m, p) && g.IsRaycastLocationValid(p)) return g;
        }
        return null;
    }
}
