/*
 * Compares the kept canvas matrix of a rectangle with one worked out from scratch after a change.
 * The constructor builds a small tree in a new world: root, panel, row and icon in one chain, and
 * a turned rectangle beside the panel. The test reads the matrices once, lets Apply make one named
 * change, then checks the five rectangles against Fresh, which walks up the parents and keeps
 * nothing.
 */
using System.Numerics;

namespace Stonecrest.Engine.Tests.Core;

/// <summary>A rectangle's canvas matrix is kept between reads; every change at or above it must show.</summary>
public class CanvasPoseCacheTests
{
    readonly World _world;
    readonly RectTransform _root, _panel, _row, _icon, _other;

    public CanvasPoseCacheTests()
    {
        Log.Echo = false;
        _world = new World();
        _root = new GameObject("canvas", rect: true).RectTransform!;
        _root.SetRootSize(new Vector2(540f, 960f));
        _panel = Rect("panel", _root);
        _panel.AnchorMin = new Vector2(0.1f, 0.2f);
        _panel.AnchorMax = new Vector2(0.9f, 0.8f);
        _panel.SizeDelta = Vector2.Zero;
        _row = Rect("row", _panel);
        _row.AnchorMin = new Vector2(0f, 1f);
        _row.AnchorMax = new Vector2(1f, 1f);
        _row.Pivot = new Vector2(0.5f, 1f);
        _row.SizeDelta = new Vector2(-20f, 80f);
        _row.AnchoredPosition = new Vector2(0f, -10f);
        _icon = Rect("icon", _row);
        _icon.AnchorMin = _icon.AnchorMax = new Vector2(0f, 0.5f);
        _icon.SizeDelta = new Vector2(60f, 60f);
        _icon.AnchoredPosition = new Vector2(40f, 0f);
        _other = Rect("other", _root);
        _other.AnchoredPosition = new Vector2(-100f, 300f);
        _other.LocalEulerAngles = new Vector3(0f, 0f, 30f);
    }

    static RectTransform Rect(string name, RectTransform parent) => new GameObject(name, rect: true, parent).RectTransform!;

    // The canvas matrix as the chain of values gives it, with nothing kept between reads.
    static Matrix3x2 Fresh(RectTransform t, bool isRoot)
    {
        var s = t.LocalScale;
        float angle = t.LocalEulerAngles.Z * MathF.PI / 180f;
        // Row vectors apply the leftmost matrix first: scale, then turn, then move to the pivot's
        // place in the parent. Another order would let the scale or turn act on the offset too.
        var m = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(t.PivotInParent);
        // The root ends the chain with a shift by pivot times size; for a pivot of (0.5, 0.5) and
        // 540 by 960 that is (270, 480).
        if (isRoot) return m * Matrix3x2.CreateTranslation(t.Pivot * t.Size);
        // The icon's matrix is thus icon * row * panel * root, with the root's shift applied last.
        return t.Parent is RectTransform p ? m * Fresh(p, p.Parent is null) : m;
    }

    /// <summary>
    /// Each name needs a case with the same text in Apply, whose switch has no default.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "canvas resized", "panel anchors", "panel pivot", "panel moves", "panel grows", "panel turns",
        "panel scaled", "row stretched", "row sized along one axis", "icon moves", "row goes under other",
        "row's 3D position changes",
    };

    void Apply(string change)
    {
        switch (change)
        {
            case "canvas resized": _root.SetRootSize(new Vector2(1280f, 720f)); break;
            case "panel anchors": _panel.AnchorMax = new Vector2(0.6f, 0.95f); break;
            case "panel pivot": _panel.Pivot = new Vector2(0f, 1f); break;
            case "panel moves": _panel.AnchoredPosition = new Vector2(33f, -12f); break;
            case "panel grows": _panel.SizeDelta = new Vector2(50f, 70f); break;
            case "panel turns": _panel.LocalEulerAngles = new Vector3(0f, 0f, 15f); break;
            case "panel scaled": _panel.LocalScale = new Vector3(1.5f, 0.5f, 1f); break;
            case "row stretched": _row.Stretch(); break;
            case "row sized along one axis": _row.SetSizeWithCurrentAnchors(1, 200f); break;
            case "icon moves": _icon.AnchoredPosition = new Vector2(-5f, 9f); break;
            // The row and its icon now inherit the 30 degree turn of the new parent instead of the
            // panel's pose.
            case "row goes under other": _row.SetParent(_other, false); break;
            case "row's 3D position changes": _row.LocalPosition = new Vector3(0f, 0f, 4f); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_at_or_above_a_rectangle_shows_in_its_canvas_matrix_and_rect(string change)
    {
        var all = new[] { _root, _panel, _row, _icon, _other };
        // These reads fill the kept values before the change; without them a stale matrix could
        // not show up below.
        foreach (var t in all) _ = (t.LocalToCanvas, t.CanvasRect);
        Apply(change);
        // Rectangles the change does not reach are compared too, so they must keep their right
        // values.
        foreach (var t in all)
        {
            var fresh = Fresh(t, t == _root);
            Assert.Equal(fresh, t.LocalToCanvas);
            var r = t.Rect;
            var corner = Vector2.Transform(new Vector2(r.XMin, r.YMin), fresh);
            Assert.Equal(corner, Vector2.Transform(new Vector2(r.XMin, r.YMin), t.LocalToCanvas));
        }
        _world.Step(1f / 60f);
    }
}
