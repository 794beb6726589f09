using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// Where a tap could land and whether it would do anything there. The candidate points are the centres
/// of every visible widget (buttons, toggles, sliders, scroll views), the most recently built first, and
/// then a coarse grid over the screen. A point is live when the topmost graphic under it leads to a
/// handler that reacts: its nearest press or click handler is an interactable button, toggle or slider
/// (or a handler of the game's own that is not the tutorial fade), or its nearest drag or wheel handler
/// is a scroll view whose content is larger than its viewport. A fade, a disabled button, a blocker or
/// nothing at all under the point make it dead.
/// </summary>
public static class ExplorerProbe
{
    /// <summary>The coarse grid of candidate points: columns and rows over the whole screen.</summary>
    public const int GridColumns = 6, GridRows = 10;

    /// <summary>Fills <paramref name="into"/> with the candidate points, widget centres first.</summary>
    public static void CandidatePoints(World world, List<Vector2> into)
    {
        into.Clear();
        AddCentres(world.FindObjectsOfType<Selectable>(), into);
        AddCentres(world.FindObjectsOfType<ScrollRect>(), into);
        var screen = world.Input.ScreenSize;
        for (int row = 0; row < GridRows; row++)
            for (int col = 0; col < GridColumns; col++)
                into.Add(new Vector2((col + 0.5f) * screen.X / GridColumns, (row + 0.5f) * screen.Y / GridRows));
    }

    static void AddCentres<T>(List<T> widgets, List<Vector2> into) where T : Component
    {
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            var c = widgets[i];
            if (!c.IsActiveAndEnabled || c.GameObject.Transform is not RectTransform rt || Canvas.Of(rt) is not { } canvas) continue;
            var root = canvas.RootCanvas;
            if (root.EffectiveRenderMode != RenderMode.ScreenSpace || !root.IsActiveAndEnabled) continue;
            into.Add(root.CanvasToScreen(rt.CanvasRect.Center));
        }
    }

    /// <summary>True when a tap (or drag or wheel turn) at the screen point would reach a handler that reacts.</summary>
    public static bool IsLive(Vector2 screenPoint)
    {
        var hit = EventSystem.Current?.Raycast(screenPoint);
        return hit is not null && !hit.IsDestroyed && Reacts(hit.GameObject);
    }

    /// <summary>True when any candidate point is live; stops at the first, which <paramref name="live"/> gives.</summary>
    public static bool AnyLive(World world, List<Vector2> scratch, out Vector2 live)
    {
        CandidatePoints(world, scratch);
        foreach (var p in scratch)
        {
            if (!IsLive(p)) continue;
            live = p;
            return true;
        }
        live = default;
        return false;
    }

    /// <summary>Fills <paramref name="into"/> with the live widget centres (grid points left out).</summary>
    public static void LiveWidgetPoints(World world, List<Vector2> into, List<Vector2> scratch)
    {
        CandidatePoints(world, scratch);
        into.Clear();
        int widgets = scratch.Count - GridColumns * GridRows;
        for (int i = 0; i < widgets; i++)
            if (IsLive(scratch[i])) into.Add(scratch[i]);
    }

    // Mirrors the event system's routing: a press and a click go to the nearest press or click handler
    // above the hit, a drag and a wheel turn to the nearest drag or scroll handler. Allocates nothing, so
    // the autoplayer can look every frame.
    static bool Reacts(GameObject hit)
    {
        bool pressSeen = false, dragSeen = false;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!pressSeen && (Handler<IPointerClickHandler>(go) ?? Handler<IPointerDownHandler>(go)) is { } press)
            {
                pressSeen = true;
                if (press is Selectable s ? s.IsInteractable() : press is not HighlightOverlay) return true;
            }
            if (!dragSeen && (Handler<IDragHandler>(go) ?? Handler<IScrollHandler>(go)) is { } drag)
            {
                dragSeen = true;
                if (drag switch { Selectable s => s.IsInteractable(), ScrollRect scroll => CanMove(scroll), _ => true }) return true;
            }
            if (pressSeen && dragSeen) return false;
        }
        return false;
    }

    static Component? Handler<T>(GameObject go) where T : class =>
        go.GetComponent<T>() is Component { IsActiveAndEnabled: true } c ? c : null;

    /// <summary>True when the scroll view's content overflows its viewport along a scrolling axis.</summary>
    static bool CanMove(ScrollRect scroll)
    {
        if (scroll.Content is not { } content) return false;
        var view = (scroll.Viewport ?? scroll.GameObject.Transform as RectTransform)?.CanvasRect;
        if (view is not { } v) return false;
        var c = content.CanvasRect;
        return scroll.Vertical && c.Height > v.Height + 1f || scroll.Horizontal && c.Width > v.Width + 1f;
    }
}
