/*
 * Checks what the UI hands over for drawing: which graphics are listed, in which order, and with
 * what colour, clip and screen mapping. Each test builds a small tree under the fixture's root,
 * whose canvas has units twice as fine as the screen's, then calls Draw and reads the items of a
 * screen layer. Positions passed to the fixture's helpers are centres measured from the parent's
 * corner. The last test steps and draws a whole HUD to show that settled frames allocate nothing.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

/// <summary>
/// The allocation test and the shared engine state need these tests kept apart from others; one
/// xUnit collection runs its tests in sequence.
/// </summary>
[Collection(Stonecrest.Engine.Tests.Core.AloneCollection.Name)]
public class DrawListTests
{
    readonly UiFixture _ui = new();

    /// <summary>
    /// Copies the items, so an earlier result stays as it was even if a later Draw refills its
    /// list. Layer 0 is the fixture's own canvas as long as a test adds no canvas sorted below it.
    /// </summary>
    static UiDrawItem[] Items(UiDrawList list, int layer = 0) => list.ScreenLayers[layer].Items.ToArray();

    [Fact]
    public void Graphics_are_listed_parents_first_then_children_in_sibling_order()
    {
        var a = UiFixture.Box("a", _ui.Root, new Vector2(100, 100), new Vector2(50, 50));
        var a1 = UiFixture.Box("a1", a.Transform, new Vector2(10, 10), new Vector2(5, 5));
        var a2 = UiFixture.Box("a2", a.Transform, new Vector2(20, 20), new Vector2(5, 5));
        var b = UiFixture.Box("b", _ui.Root, new Vector2(200, 200), new Vector2(50, 50));
        var hidden = UiFixture.Box("hidden", b.Transform, new Vector2(10, 10), new Vector2(5, 5));
        // An inactive object and, below, a disabled component are two separate reasons to leave a
        // graphic out; neither may reach the list.
        hidden.GameObject.SetActive(false);
        var off = UiFixture.Box("off", b.Transform, new Vector2(10, 10), new Vector2(5, 5));
        off.Enabled = false;
        var label = UiFixture.Rect("label", b.Transform, new Vector2(25, 25), new Vector2(50, 50)).GameObject.AddComponent<Text>(t => t.Content = "7");

        var items = Items(_ui.Draw());
        Assert.Equal(new Graphic[] { a, a1, a2, b, label }, items.Select(i => i.Graphic));
        Assert.Same(label, items[^1].Text);
        Assert.Null(items[^1].Image);
        // The text must already be laid out when listed, although no frame was stepped before
        // Draw.
        Assert.NotEmpty(items[^1].Text!.Layout.Lines);

        // Swaps a1 behind a2 and draws again without a step, so the order has to be taken from the
        // current tree.
        a1.Transform.SetAsLastSibling();
        Assert.Equal(new Graphic[] { a, a2, a1, b, label }, Items(_ui.Draw()).Select(i => i.Graphic));
    }

    [Fact]
    public void Screen_layers_are_ordered_by_sorting_order_and_carry_the_screen_mapping()
    {
        var top = new GameObject("top", rect: true).AddComponent<Canvas>(c => c.SortingOrder = 3);
        // Created last but sorted lowest, so creation order alone would give the wrong result. The
        // fixture's canvas falls between the two and becomes layers[1].
        var bottom = new GameObject("bottom", rect: true).AddComponent<Canvas>(c => c.SortingOrder = -2);
        _ui.Step();
        var layers = _ui.Draw().ScreenLayers;
        Assert.Equal(new[] { bottom, _ui.Canvas, top }, layers.Select(l => l.Canvas));
        Assert.All(layers, l => Approx.Equal(new Rect(0, 0, 540, 960), l.ScreenRect));
        // The canvas measures 1080 by 1920 units on a screen of 540 by 960, so its centre (540,
        // 960) lands at (270, 480), which agrees with the scale factor 0.5.
        Approx.Equal(new Vector2(270, 480), Vector2.Transform(new Vector2(540, 960), layers[1].CanvasToScreen));
        Approx.Equal(0.5f, layers[1].ScaleFactor);
    }

    /// <summary>
    /// In the first row 0.5 from the group times 0.8 from the colour gives 0.4; ignoring the parent
    /// group leaves 0.8. An expected value of -1 means that no item may be listed.
    /// </summary>
    [Theory]
    // group alpha on the parent, ignore parent groups on the child's group, child colour alpha -> drawn alpha
    [InlineData(0.5f, false, 0.8f, 0.4f)]
    [InlineData(0.5f, true, 0.8f, 0.8f)]
    [InlineData(0f, false, 1f, -1f)]   // invisible: left out
    [InlineData(0f, true, 1f, 1f)]
    public void Canvas_group_alpha_multiplies_down_the_tree(float groupAlpha, bool ignoreParents, float colorAlpha, float drawn)
    {
        var panel = UiFixture.Rect("panel", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        panel.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = groupAlpha);
        var inner = UiFixture.Rect("inner", panel, new Vector2(100, 100), new Vector2(100, 100));
        inner.GameObject.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = ignoreParents);
        var img = inner.GameObject.AddComponent<Image>(i => i.Color = new Color(1, 1, 1, colorAlpha));

        var items = Items(_ui.Draw());
        if (drawn < 0) { Assert.Empty(items); return; }
        Approx.Equal(drawn, Assert.Single(items).Color.A, 1e-5f);
        // The graphic's own answer has to agree with the colour in the list.
        Approx.Equal(drawn, img.EffectiveColor.A, 1e-5f);
    }

    [Fact]
    public void Masked_graphics_carry_the_clip_of_every_mask_above_and_fully_hidden_ones_are_left_out()
    {
        var outer = UiFixture.Rect("outer", _ui.Root, new Vector2(300, 300), new Vector2(200, 200)); // 200..400
        outer.GameObject.AddComponent<RectMask>();
        var inner = UiFixture.Rect("inner", outer, new Vector2(150, 100), new Vector2(200, 100));    // 250..450 x 250..350
        inner.GameObject.AddComponent<RectMask>();
        // Covers 280 to 320 on both axes, well inside both masks.
        var visible = UiFixture.Box("visible", inner, new Vector2(50, 50), new Vector2(40, 40));
        UiFixture.Box("outside", inner, new Vector2(180, 50), new Vector2(30, 30));   // x 415..445: past the outer mask
        var free = UiFixture.Box("free", _ui.Root, new Vector2(900, 900), new Vector2(30, 30));

        var items = Items(_ui.Draw());
        Assert.Equal(new Graphic[] { visible, free }, items.Select(i => i.Graphic));
        Assert.True(items[0].Clipped);
        // The overlap of the two masks: x from 250 to 400, where the outer one ends, and y from
        // 250 to 350, giving 150 by 100.
        Approx.Equal(new Rect(250, 250, 150, 100), items[0].ClipRect);
        // Asking the graphic directly must give the same clip as the list.
        Assert.True(visible.TryGetClipRect(out var clip));
        Approx.Equal(new Rect(250, 250, 150, 100), clip);
        // This one has no mask above it, so it is drawn unclipped.
        Assert.False(items[1].Clipped);
    }

    [Fact]
    public void Button_tint_shows_in_the_drawn_colour()
    {
        var b = UiFixture.ButtonAt("b", _ui.Root, new Vector2(300, 300), new Vector2(100, 100));
        b.Interactable = false;
        // The disabled tint fades in over several frames, so the colour is read once the fade has
        // had time to finish.
        _ui.Step(10);
        var item = Assert.Single(Items(_ui.Draw()));
        Approx.Equal(0.6f, item.Color.A, 1e-4f);
        Approx.Equal(0.78f, item.Color.R, 1e-4f);
    }

    [Fact]
    public void Settled_frames_with_a_moving_pointer_allocate_nothing()
    {
        // A small HUD: bars, a scrolling list of rows with buttons and labels, a grid, a popup canvas.
        var hud = UiFixture.Rect("hud", _ui.Root, new Vector2(540, 960), new Vector2(1080, 1920));
        var slider = UiFixture.Box("health", hud, new Vector2(540, 100), new Vector2(800, 40)).GameObject.AddComponent<Slider>();
        var fill = new GameObject("fill", rect: true, slider.Transform).RectTransform!;
        fill.Stretch();
        fill.GameObject.AddComponent<Image>(i => i.Type = ImageType.Filled);
        slider.FillRect = fill;
        slider.Value = 0.5f;
        var view = UiFixture.Rect("view", hud, new Vector2(540, 960), new Vector2(600, 800));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = new GameObject("content", rect: true, view).RectTransform!;
        // Both anchors lie on the view's edge at y = 1 and the pivot sits on that edge too, so the
        // content spans the width and grows away from it as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.GameObject.AddComponent<VerticalLayoutGroup>(g => { g.Spacing = 8; g.ChildForceExpandHeight = false; });
        // Takes the height from the rows: 30 of 120 plus 29 gaps of 8 make 3832, far more than the
        // view's 800, so many rows are masked out.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        for (int i = 0; i < 30; i++)
        {
            var row = new GameObject($"row{i}", rect: true, content);
            row.AddComponent<LayoutElement>(e => e.PreferredHeight = 120);
            row.AddComponent<Image>(im => im.Shape = ImageShape.RoundedRect);
            row.AddComponent<Button>();
            new GameObject("label", rect: true, row.Transform).AddComponent<Text>(t => t.Content = $"<color=#EB3038>Row</color> {i} <sprite=2>");
        }
        var grid = UiFixture.Rect("grid", hud, new Vector2(540, 1700), new Vector2(600, 200));
        grid.GameObject.AddComponent<GridLayoutGroup>(g => g.CellSize = new Vector2(90, 90));
        for (int i = 0; i < 12; i++) new GameObject("cell", rect: true, grid).AddComponent<Image>(im => im.Sprite = "star");
        var popup = new GameObject("popup", rect: true).AddComponent<Canvas>(c => c.SortingOrder = 1);
        UiFixture.ButtonAt("close", popup.Transform, new Vector2(1000, 1800), new Vector2(80, 80));

        // Runs a full step and a draw, so input, layout and list building all fall under the
        // measurement.
        void Frame(int i)
        {
            // The pointer hovers over rows and buttons, entering and leaving them.
            _ui.Input.PointerPosition = new Vector2(200 + i % 7 * 20, 300 + i % 11 * 40);
            _ui.Step();
            _ui.Draw();
        }
        // Fills caches and grows buffers first, since the claim concerns settled frames and not
        // the first ones.
        for (int i = 0; i < 30; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Frame(i);
        // The difference is read before the assertion, which could allocate itself.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
