using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiWidgets;

/// <summary>The layout builder's stacks and anchored places: the rects they give their children.</summary>
public class LayoutBuilderTests
{
    readonly World _world;
    readonly RectTransform _box;

    public LayoutBuilderTests()
    {
        // The world first: the log and the statics reset below are this test's own world's.
        _world = new World();
        Log.Echo = false;
        Log.Reset();
        GameApp.ResetStatics();
        var canvas = UiFactory.ScreenCanvas();
        _box = UiFactory.Rect(canvas.Transform, "Box", new Vector2(600, 800), new Vector2(-100, 50));
    }

    // A child's rect from the box's top-left corner, y growing downwards: (left, top, width, height).
    (float X, float Y, float W, float H) InBox(RectTransform child)
    {
        UiSystem.For(_world).RefreshLayout();
        var box = _box.CanvasRect;
        var r = child.CanvasRect;
        return (r.X - box.X, box.YMax - r.YMax, r.Width, r.Height);
    }

    [Theory]
    [InlineData(TextAnchor.UpperCenter, 20f, 185f)]
    [InlineData(TextAnchor.UpperLeft, 20f, 10f)]
    [InlineData(TextAnchor.LowerRight, 800f - 30f - 420f, 600f - 40f - 200f)]
    [InlineData(TextAnchor.MiddleCenter, 20f + (800f - 50f - 420f) / 2f, 10f + (600f - 50f - 200f) / 2f)]
    public void A_column_stacks_its_children_with_padding_spacing_and_gaps(TextAnchor align, float firstTop, float firstLeft)
    {
        var column = Layout.Column(_box, "Stack").Padding(left: 10, right: 40, top: 20, bottom: 30).Spacing(10).Align(align);
        var a = column.Add("A", new Vector2(200, 100));
        column.Space(50);
        var b = column.Add("B", new Vector2(100, 80), pivot: new Vector2(0, 1));
        var c = column.Add("C", new Vector2(30, 160));

        // 100 + 10 + 50 + 10 + 80 + 10 + 160 = 420 tall; each child is placed across by the same alignment.
        float across = align.Horizontal();
        float inner = 600f - 50f;
        Assert.Equal((firstLeft, firstTop, 200f, 100f), InBox(a));
        Assert.Equal((10f + (inner - 100f) * across, firstTop + 170f, 100f, 80f), InBox(b));
        Assert.Equal((10f + (inner - 30f) * across, firstTop + 260f, 30f, 160f), InBox(c));
        // The pivot stays where it was given, so scaling a child grows it from that point.
        Assert.Equal(new Vector2(0, 1), b.Pivot);
    }

    [Theory]
    [InlineData(TextAnchor.UpperCenter)]
    [InlineData(TextAnchor.LowerLeft)]
    public void An_overlay_in_a_column_takes_no_room_and_keeps_its_own_place(TextAnchor align)
    {
        var column = Layout.Column(_box, "Stack").Padding(top: 40).Spacing(10).Align(align);
        var a = column.Add("A", new Vector2(200, 100));
        var badge = column.Overlay("Badge", Anchor.BottomRight, new Vector2(120, 60), new Vector2(-70, 40));
        var b = column.Add("B", new Vector2(300, 80));

        // B follows A as if the badge were not there, and the badge hangs from the stack's corner.
        var (_, aTop, _, aHeight) = InBox(a);
        Assert.Equal(aTop + aHeight + 10f, InBox(b).Y);
        Assert.Equal((600f - 70f - 60f, 800f - 40f - 30f, 120f, 60f), InBox(badge));
        // It stays among the stack's children, so it draws in its turn: over A, under B.
        Assert.Equal(1, badge.GetSiblingIndex());
    }

    [Fact]
    public void A_row_lines_its_children_up_left_to_right_and_centres_them_across()
    {
        var row = Layout.Row(UiFactory.Rect(_box, "Line", new Vector2(920, 90))).Spacing(40).Align(TextAnchor.MiddleCenter);
        var left = row.Add("Left", new Vector2(240, 14), new Vector2(1, 0.5f));
        var middle = row.Add("Middle", new Vector2(360, 90));
        var right = row.Add("Right", new Vector2(240, 14), new Vector2(0, 0.5f));

        // The line is 920 wide in a 600 box, centred: it starts 160 to the left of the box.
        Assert.Equal((-160f, 355f + 38f, 240f, 14f), InBox(left));
        Assert.Equal((-160f + 280f, 355f, 360f, 90f), InBox(middle));
        Assert.Equal((-160f + 680f, 355f + 38f, 240f, 14f), InBox(right));
    }

    [Fact]
    public void A_column_that_controls_sizes_gives_rows_their_heights_and_the_full_width()
    {
        var column = Layout.Column(_box, "List").Padding(all: 12).Spacing(16).ControlSizes(true, true).Expand(true, false);
        var first = column.AddSized("First", 105);
        var second = column.AddSized("Second", 60);
        var hidden = column.AddSized("Hidden", 500);
        var third = column.AddSized("Third", 40);
        hidden.GameObject.SetActive(false);

        Assert.Equal((12f, 12f, 576f, 105f), InBox(first));
        Assert.Equal((12f, 133f, 576f, 60f), InBox(second));
        // An inactive row takes no room.
        Assert.Equal((12f, 209f, 576f, 40f), InBox(third));
    }

    [Fact]
    public void A_row_that_controls_sizes_gives_columns_their_widths_and_shares_out_the_spare_room()
    {
        var row = Layout.Row(_box, "Bar").Spacing(20).ControlSizes(true, true).Expand(true, true);
        var a = row.AddSized("A", 100);
        var b = row.AddSized("B", 200);

        // 600 - 20 = 580 wide, 300 preferred: the 280 left over is shared equally.
        Assert.Equal((0f, 0f, 240f, 800f), InBox(a));
        Assert.Equal((260f, 0f, 340f, 800f), InBox(b));
    }

    public static TheoryData<string, Vector2, Vector2, Vector2?, float, float> Points => new()
    {
        // anchor, size, offset, pivot -> expected left and top in the 600x800 box
        { "TopLeft", new Vector2(300, 84), new Vector2(36, -40), Anchor.TopLeft, 36f, 40f },
        { "TopRight", new Vector2(104, 104), new Vector2(-36, -30), Anchor.TopRight, 600f - 36f - 104f, 30f },
        { "Bottom", new Vector2(164, 164), new Vector2(-96, 318), null, 300f - 96f - 82f, 800f - 318f - 82f },
        { "Left", new Vector2(80, 80), new Vector2(70, 0), null, 30f, 360f },
        { "Center", new Vector2(100, 50), new Vector2(10, 20), null, 260f, 355f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_place_at_a_point_hangs_from_that_point_by_its_offset(string anchor, Vector2 size, Vector2 offset, Vector2? pivot,
        float left, float top)
    {
        var point = (Vector2)typeof(Anchor).GetField(anchor)!.GetValue(null)!;
        var rt = Place.At(_box, "Part", point, size, offset, pivot);
        Assert.Equal((left, top, size.X, size.Y), InBox(rt));
    }

    [Fact]
    public void A_place_across_an_edge_spans_it_and_a_top_edge_hangs_from_the_top()
    {
        var bar = Place.Across(_box, "Bar", Anchor.BottomLeft, Anchor.BottomRight, new Vector2(-150, 60), new Vector2(30, 128));
        Assert.Equal((105f, 800f - 128f - 30f, 450f, 60f), InBox(bar));

        var header = Place.TopEdge(_box, "Header", 160);
        Assert.Equal((0f, 0f, 600f, 160f), InBox(header));
    }
}
