/*
 * Drives a vertical ScrollRect with scripted pointer and wheel input and checks where its content
 * ends up. xUnit creates a new instance for each test case, so the constructor supplies a fresh
 * world, a list of twenty rows and a click count of zero. Tests act through the fixture, which
 * runs the frames, and then read Offset or the normalized position. The list is 2000 high in a 600
 * view, so within its ends Offset runs from 0 at the top to 1400 at the bottom, while the
 * normalized position runs from 1 down to 0.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class ScrollRectTests
{
    readonly UiFixture _ui = new();
    readonly ScrollRect _scroll;
    readonly RectTransform _content;
    readonly Button _rowButton;
    int _clicks;

    // A 400x600 view centred on the canvas (x 340..740, y 660..1260) over a list of twenty 100 px rows.
    public ScrollRectTests()
    {
        var view = UiFixture.Rect("view", _ui.Root, new Vector2(540, 960), new Vector2(400, 600));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        _content = new GameObject("content", rect: true, view).RectTransform!;
        // Anchored across the view's top edge with the pivot on its own top, the content has
        // AnchoredPosition.Y = 0 when scrolled to the top, and a positive Y lifts it to show later
        // rows.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        // Zero means exactly as wide as the view; the height is left to the ContentSizeFitter,
        // which takes it from the rows' preferred heights.
        _content.SizeDelta = Vector2.Zero;
        _content.GameObject.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        _content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        for (int i = 0; i < 20; i++)
        {
            var row = new GameObject($"row{i}", rect: true, _content);
            row.AddComponent<LayoutElement>(e => e.PreferredHeight = 100);
            row.AddComponent<Image>();
            if (i == 1)
            {
                _rowButton = row.AddComponent<Button>();
                _rowButton.OnClick.AddListener(() => _clicks++);
            }
        }
        // The loop has already assigned row 1, so this changes nothing at run time; it satisfies
        // the compiler, which can't tell that the loop reaches i == 1.
        _rowButton ??= null!;
        _scroll = view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = _content;
            s.Movement = ScrollRect.MovementType.Clamped;
        });
        _ui.Step();
    }

    float Offset => _content.AnchoredPosition.Y;

    // Row 1 spans y 1060..1160 while the list is at the top.
    static readonly Vector2 OnRowButton = new(540, 1110);

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_a_flick_keeps_gliding_then_stops()
    {
        Assert.Equal(2000, _content.Size.Y);
        Approx.Equal(1f, _scroll.VerticalNormalizedPosition);
        _ui.Down(new Vector2(540, 800));
        _ui.MoveTo(new Vector2(540, 1100), 6);
        // The pointer rose from 800 to 1100 and the content follows it one to one.
        Approx.Equal(300, Offset, 0.5f);
        _ui.Up();
        float atRelease = Offset;
        _ui.Step(3);
        Assert.True(Offset > atRelease + 10, $"glided from {atRelease} to {Offset}");
        // 300 frames are five seconds, and the velocity must have reached exactly zero by then,
        // not merely a small value.
        _ui.Step(300);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.InRange(Offset, atRelease, 1400f);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped)]
    [InlineData(ScrollRect.MovementType.Elastic)]
    public void The_ends_hold_the_content_in_the_view(ScrollRect.MovementType movement)
    {
        _scroll.Movement = movement;
        _ui.Down(new Vector2(540, 1100));
        _ui.MoveTo(new Vector2(540, 900), 4); // pull down past the top
        if (movement == ScrollRect.MovementType.Clamped) Approx.Equal(0, Offset);
        else Assert.InRange(Offset, -199f, -1f); // stretched, but less than the pointer moved
        _ui.Up();
        _ui.Step(120);
        Approx.Equal(0, Offset, 0.5f);

        // Each drag covers 550, so three ask for 1650, more than the 1400 available, and the list
        // has to stop at its end.
        _ui.Drag(new Vector2(540, 700), new Vector2(540, 1250), 3);
        _ui.Drag(new Vector2(540, 700), new Vector2(540, 1250), 3);
        _ui.Drag(new Vector2(540, 700), new Vector2(540, 1250), 3);
        _ui.Step(240);
        Approx.Equal(1400, Offset, 0.5f);
        Approx.Equal(0f, _scroll.VerticalNormalizedPosition, 1e-3f);
    }

    [Fact]
    public void The_wheel_scrolls_over_the_view_and_stops_at_the_ends()
    {
        _ui.Wheel(new Vector2(540, 960), -1);
        Approx.Equal(60, Offset);
        // Three notches back ask for 60 - 180 = -120, which is held at 0.
        _ui.Wheel(new Vector2(540, 960), 3);
        Approx.Equal(0, Offset);
        _ui.Wheel(new Vector2(100, 100), -1); // not over the view
        Approx.Equal(0, Offset);
    }

    [Fact]
    public void Vertical_scrolling_switched_off_ignores_drags_and_wheel()
    {
        _scroll.Vertical = false;
        _ui.Drag(new Vector2(540, 800), new Vector2(540, 1100));
        _ui.Wheel(new Vector2(540, 960), -2);
        _ui.Step(30);
        Approx.Equal(0, Offset);
        // A tap on a row button still clicks it.
        _ui.Tap(OnRowButton);
        Assert.Equal(1, _clicks);

        _scroll.Vertical = true;
        _ui.Wheel(new Vector2(540, 960), -2);
        // Two notches of 60 each; a larger offset would mean that the input ignored earlier had
        // been stored.
        Approx.Equal(120, Offset);
    }

    [Fact]
    public void A_button_in_the_list_clicks_on_a_tap_but_a_drag_from_it_scrolls_instead()
    {
        _ui.Tap(OnRowButton);
        Assert.Equal(1, _clicks);

        // Small jitter under the threshold of 10 reference pixels is still a tap.
        _ui.Down(OnRowButton);
        _ui.MoveTo(OnRowButton + new Vector2(0, 8), 2);
        _ui.Up();
        Assert.Equal(2, _clicks);
        Approx.Equal(0, Offset);

        _ui.Down(OnRowButton);
        _ui.MoveTo(OnRowButton + new Vector2(0, 40), 4);
        Assert.NotEqual(SelectionState.Pressed, _rowButton.CurrentState); // released when the drag took over
        _ui.MoveTo(OnRowButton + new Vector2(0, 100), 4);
        _ui.Up();
        Assert.Equal(2, _clicks);
        Assert.True(Offset > 90, $"content at {Offset}");
    }

    [Fact]
    public void Normalized_position_reads_and_places_the_content()
    {
        var seen = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(seen.Add);
        _scroll.VerticalNormalizedPosition = 0f;
        // No frame has run since the assignment, so the setter itself must move the content.
        Approx.Equal(1400, Offset);
        _scroll.VerticalNormalizedPosition = 0.5f;
        Approx.Equal(700, Offset);
        _ui.Step();
        // Two assignments before one frame give a single notification with the latest position, so
        // listeners don't see the 0 in between.
        Approx.Equal(0.5f, Assert.Single(seen).Y, 1e-3f);

        // Rows added this frame are laid out before the position is applied.
        for (int i = 0; i < 10; i++)
            new GameObject("extra", rect: true, _content).AddComponent<LayoutElement>(e => e.PreferredHeight = 100);
        _scroll.VerticalNormalizedPosition = 0f;
        // Thirty rows make 3000, less the 600 view; a stale layout would stop the list at 1400.
        Approx.Equal(2400, Offset);
    }

    [Fact]
    public void Scrolling_runs_on_real_time_while_the_game_is_paused()
    {
        // With game time stopped, movement after the release can come only from unscaled time.
        _ui.World.Clock.TimeScale = 0f;
        _ui.Down(new Vector2(540, 800));
        _ui.MoveTo(new Vector2(540, 1100), 6);
        _ui.Up();
        float atRelease = Offset;
        _ui.Step(5);
        Assert.True(Offset > atRelease);
    }

    [Fact]
    public void A_short_list_stays_at_the_top()
    {
        // Counting down keeps the lower indexes valid while rows go. Rows 0 to 2 stay, so 300 of
        // content in a 600 view leaves no distance to scroll.
        for (int i = _content.ChildCount - 1; i >= 3; i--) EngineObject.Destroy(_content.GetChild(i).GameObject);
        _ui.Step(2);
        Assert.Equal(300, _content.Size.Y);
        _ui.Drag(new Vector2(540, 800), new Vector2(540, 1100));
        _ui.Step(60);
        Approx.Equal(0, Offset);
        Approx.Equal(1f, _scroll.VerticalNormalizedPosition);
    }
}
