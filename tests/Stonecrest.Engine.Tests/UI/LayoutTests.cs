/*
 * Checks the layout groups, the size fitter and the rule for when a layout is rebuilt. Each test
 * builds a container and its children, calls Step so that pending layouts run, and compares canvas
 * rectangles with values worked out by hand. Later changes to a child, a text or a size are
 * followed by another Step and no explicit request, because noticing them is part of what is
 * tested. Rows stack from the top while y grows upward, so a child's y is the container's height
 * minus what lies above it and its own height.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class LayoutTests
{
    readonly UiFixture _ui = new();

    /// <summary>
    /// Centring at half the size puts the lower-left corner at the canvas origin, so the canvas
    /// rectangles of children can be read as positions inside the panel.
    /// </summary>
    RectTransform Panel(Vector2 size) => UiFixture.Rect("panel", _ui.Root, size / 2f, size);

    /// <summary>
    /// Makes a child whose wishes come from a LayoutElement. Arguments left out are passed on as
    /// -1: a row with just prefH: 40 still gets the full width of its column.
    /// </summary>
    static RectTransform Child(Transform parent, string name, float prefW = -1, float prefH = -1, float flexW = -1)
    {
        var rt = new GameObject(name, rect: true, parent).RectTransform!;
        rt.GameObject.AddComponent<LayoutElement>(e =>
        {
            e.PreferredWidth = prefW;
            e.PreferredHeight = prefH;
            e.FlexibleWidth = flexW;
        });
        return rt;
    }

    [Fact]
    public void Vertical_layout_stacks_from_the_top_with_padding_and_spacing_and_skips_inactive_children()
    {
        var panel = Panel(new Vector2(300, 400));
        panel.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            // The order is left, right, top, bottom: children start at x 10, are 300 - 10 - 20 =
            // 270 wide, and the first one's top is at 400 - 30 = 370.
            g.Padding = new RectOffset(10, 20, 30, 40);
            g.Spacing = 5;
            // Without control or expansion the children keep the heights they were given, and the
            // spare space stays at the bottom.
            g.ChildControlHeight = false;
            g.ChildForceExpandHeight = false;
        });
        // Plain rects keeping their own heights: nothing on them tells the layout about changes.
        var a = UiFixture.Rect("a", panel, Vector2.Zero, new Vector2(0, 100));
        var hidden = UiFixture.Rect("hidden", panel, Vector2.Zero, new Vector2(0, 80));
        hidden.GameObject.SetActive(false);
        var b = UiFixture.Rect("b", panel, Vector2.Zero, new Vector2(0, 50));
        _ui.Step();

        // a spans 370 down to 270. After a gap of 5, b's top is at 265 and its bottom at 215: the
        // inactive child takes neither height nor spacing.
        Approx.Equal(new Rect(10, 270, 270, 100), a.CanvasRect);
        Approx.Equal(new Rect(10, 215, 270, 50), b.CanvasRect);

        // Switching a child on, or resizing one, is noticed without anyone asking for a layout.
        hidden.GameObject.SetActive(true);
        _ui.Step();
        // The child that was switched on goes between the two: 270 - 5 - 80 = 185, and b drops to
        // 185 - 5 - 50 = 130.
        Approx.Equal(new Rect(10, 185, 270, 80), hidden.CanvasRect);
        Approx.Equal(new Rect(10, 130, 270, 50), b.CanvasRect);

        a.SizeDelta = new Vector2(0, 60);
        _ui.Step();
        // With a at 60 high its bottom rises to 310, so the next child sits at 310 - 5 - 80 = 225.
        Approx.Equal(new Rect(10, 225, 270, 80), hidden.CanvasRect);
    }

    [Fact]
    public void Horizontal_layout_shares_spare_width_by_flexibility()
    {
        var panel = Panel(new Vector2(500, 100));
        panel.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildForceExpandWidth = false;
        });
        var a = Child(panel, "a", prefW: 100, flexW: 0);
        var b = Child(panel, "b", prefW: 100, flexW: 1);
        var c = Child(panel, "c", prefW: 50, flexW: 2);
        _ui.Step();

        // Preferred widths and two gaps use 270 of 500. The spare 230 is split 0 : 1 : 2, so b
        // gets 100 + 76.67 and c gets 50 + 153.33. c starts at 110 + 176.67 + 10 = 296.67.
        Approx.Equal(new Rect(0, 0, 100, 100), a.CanvasRect);
        Approx.Equal(new Rect(110, 0, 176.67f, 100), b.CanvasRect);
        Approx.Equal(new Rect(296.67f, 0, 203.33f, 100), c.CanvasRect);
    }

    [Fact]
    public void Children_keeping_their_size_are_aligned_as_a_block()
    {
        var panel = Panel(new Vector2(300, 100));
        panel.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.ChildControlWidth = g.ChildControlHeight = false;
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = false;
        });
        var a = UiFixture.Rect("a", panel, Vector2.Zero, new Vector2(50, 50));
        var b = UiFixture.Rect("b", panel, Vector2.Zero, new Vector2(50, 30));
        _ui.Step();

        // Across, the children are centred as one block of 50 + 10 + 50 = 110, which starts at
        // (300 - 110) / 2 = 95. Upward, each is centred by itself: (100 - 50) / 2 = 25 and (100 -
        // 30) / 2 = 35.
        Approx.Equal(new Rect(95, 25, 50, 50), a.CanvasRect);
        Approx.Equal(new Rect(155, 35, 50, 30), b.CanvasRect);
    }

    /// <summary>
    /// The columns start at x 20, 130 and 240, the rows at 10 and 65 from the top. The fifth child
    /// is second in the second row, so its x is 130 from either side. A right corner swaps the
    /// outer columns and a lower corner swaps the rows.
    /// </summary>
    [Theory]
    // corner, then the x and top offset of the first child, and of the fifth
    [InlineData(GridLayoutGroup.Corner.UpperLeft, 20, 10, 130, 65)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, 240, 10, 130, 65)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, 20, 65, 130, 10)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, 240, 65, 130, 10)]
    public void Grid_fills_rows_of_fixed_columns_from_its_start_corner(
        GridLayoutGroup.Corner corner, float x0, float top0, float x4, float top4)
    {
        var panel = Panel(new Vector2(400, 300));
        panel.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(100, 50);
            g.Spacing = new Vector2(10, 5);
            g.Padding = new RectOffset(Left: 20, Top: 10);
            g.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
            g.ConstraintCount = 3;
            g.StartCorner = corner;
        });
        var cells = Enumerable.Range(0, 5).Select(i => new GameObject($"cell{i}", rect: true, panel).RectTransform!).ToList();
        _ui.Step();

        // Turns an offset from the top into a y from the bottom: a top offset of 10 gives 300 - 10
        // - 50 = 240.
        Approx.Equal(new Rect(x0, 300 - top0 - 50, 100, 50), cells[0].CanvasRect);
        Approx.Equal(new Rect(x4, 300 - top4 - 50, 100, 50), cells[4].CanvasRect);
    }

    [Fact]
    public void Grid_with_one_row_lays_pages_side_by_side()
    {
        var pager = Panel(new Vector2(1080, 1920));
        pager.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(1080, 1920);
            g.Constraint = GridLayoutGroup.ConstraintMode.FixedRowCount;
            g.ConstraintCount = 1;
        });
        var pages = Enumerable.Range(0, 3).Select(i => new GameObject($"page{i}", rect: true, pager).RectTransform!).ToList();
        _ui.Step();
        // The grid doesn't wrap or shrink at the panel's edge: the third page starts at x 2160
        // although the pager is 1080 wide. The preferred width reports the full 3240.
        for (int i = 0; i < 3; i++) Approx.Equal(new Rect(1080 * i, 0, 1080, 1920), pages[i].CanvasRect);
        Approx.Equal(3 * 1080, pager.GameObject.GetComponent<GridLayoutGroup>()!.PreferredWidth);
    }

    [Fact]
    public void Content_size_fitter_follows_the_list_as_rows_come_and_go()
    {
        var content = new GameObject("content", rect: true, _ui.Root).RectTransform!;
        // Stretched along the parent's top edge with the pivot there, the content keeps its top in
        // place and grows downward.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.Padding = new RectOffset(Top: 5, Bottom: 5);
            g.ChildForceExpandHeight = false;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        for (int i = 0; i < 3; i++) Child(content, $"row{i}", prefH: 100);
        _ui.Step();
        // Three rows of 100, two gaps of 10 and padding of 5 + 5 make 330.
        Approx.Equal(330, content.Size.Y);
        Approx.Equal(1920 - 330, content.CanvasRect.Y);

        var extra = Child(content, "row3", prefH: 100);
        _ui.Step();
        Approx.Equal(440, content.Size.Y);
        // Above the fourth row lie 5 + 3 * 110 = 335, so its bottom is 435 below the top, while
        // the content is 440 high with the bottom padding.
        Approx.Equal(new Rect(0, 1920 - 435, 1080, 100), extra.CanvasRect);

        EngineObject.Destroy(extra.GameObject);
        // After a Destroy two steps run before the check, so that both the removal and the layout
        // that follows it are done.
        _ui.Step(2);
        Approx.Equal(330, content.Size.Y);
    }

    [Fact]
    public void Fitter_on_a_text_takes_its_preferred_size_and_follows_its_changes()
    {
        var rt = UiFixture.Rect("label", _ui.Root, new Vector2(500, 500), new Vector2(10, 10));
        var text = rt.GameObject.AddComponent<Text>(t =>
        {
            t.Content = "Hello";
            t.FontSize = 40;
        });
        rt.GameObject.AddComponent<ContentSizeFitter>(f =>
        {
            f.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
            f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        });
        _ui.Step();
        // H .65 + e .5 + l .25 + l .25 + o .5 font sizes wide, one line tall.
        Approx.Equal(new Vector2(86, 40), rt.Size);

        text.Content = "Hello\nHello";
        _ui.Step();
        // A further line adds 1.2 font sizes and the last line counts as 1, so two lines are 48 +
        // 40 = 88 high. The width stays, since both lines are equally long.
        Approx.Equal(new Vector2(86, 40 * 1.2f + 40), rt.Size);
    }

    [Fact]
    public void Changing_a_preferred_width_moves_the_siblings_on_the_next_frame()
    {
        var bar = Panel(new Vector2(400, 50));
        // Without forced expansion b starts right where a ends, so its x shows the width of a.
        bar.GameObject.AddComponent<HorizontalLayoutGroup>(g => g.ChildForceExpandWidth = false);
        var a = Child(bar, "a", prefW: 25);
        var b = Child(bar, "b", prefW: 25);
        _ui.Step();
        Approx.Equal(25, b.CanvasRect.X);

        a.GameObject.GetComponent<LayoutElement>()!.PreferredWidth = 150;
        _ui.Step();
        Approx.Equal(150, a.Size.X);
        Approx.Equal(150, b.CanvasRect.X);
    }

    [Fact]
    public void A_settled_layout_is_not_rebuilt_until_something_it_depends_on_changes()
    {
        var ui = UiSystem.For(_ui.World);
        var column = Panel(new Vector2(300, 600));
        column.GameObject.AddComponent<VerticalLayoutGroup>();
        var row = new GameObject("row", rect: true, column).RectTransform!;
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        var label = new GameObject("label", rect: true, row).AddComponent<Text>(t => t.Content = "1");
        _ui.Step();
        // The first step has done the initial layout. From here the counter must stand still while
        // nothing changes, or idle frames would pay for layout.
        int settled = ui.RebuildCount;
        _ui.Step(10);
        _ui.Draw();
        Assert.Equal(settled, ui.RebuildCount);

        label.Content = "12";
        _ui.Step();
        Assert.Equal(settled + 1, ui.RebuildCount); // the nested text rebuilds the outermost layout once

        // Resizing the column from outside is noticed too.
        column.SizeDelta = new Vector2(200, 600);
        _ui.Step();
        Approx.Equal(200, row.Size.X);
    }

    [Fact]
    public void Ignored_children_keep_their_own_place()
    {
        var panel = Panel(new Vector2(300, 300));
        panel.GameObject.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        var badge = UiFixture.Rect("badge", panel, new Vector2(280, 280), new Vector2(20, 20));
        badge.GameObject.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        var row = Child(panel, "row", prefH: 40);
        _ui.Step();
        // The ignored badge stays centred at (280, 280), even though the row now covers the same
        // area. The row takes the top place, 300 - 40 = 260, as if the badge weren't there.
        Approx.Equal(new Rect(270, 270, 20, 20), badge.CanvasRect);
        Approx.Equal(new Rect(0, 260, 300, 40), row.CanvasRect);
    }
}
