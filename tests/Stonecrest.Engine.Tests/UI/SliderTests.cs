/*
 * Checks how a Slider turns pointer positions into values, and values into the geometry of its
 * fill and handle. MakeSlider builds the track, fill area and fill with a top value of 10, and the
 * tests press, drag or assign Value and compare the results. With the track at x 340..740 one unit
 * is 40 pixels, so the value from left to right is (x - 340) / 40. The last test nests the slider
 * in a ScrollRect to see which of the two takes the drag.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class SliderTests
{
    readonly UiFixture _ui = new();

    // A 400 px track centred at (540, 500): x 340..740. The fill stretches from the left to the value.
    Slider MakeSlider(Transform parent, Vector2 center, bool filledImage = false)
    {
        var bg = UiFixture.Box("slider", parent, center, new Vector2(400, 40));
        var area = new GameObject("fill area", rect: true, bg.Transform).RectTransform!;
        // The area covers the whole track, so a fill measured against its parent is measured
        // against the full 400 pixels.
        area.Stretch();
        var fill = new GameObject("fill", rect: true, area).RectTransform!;
        fill.Stretch();
        fill.GameObject.AddComponent<Image>(i => { if (filledImage) i.Type = ImageType.Filled; });
        var slider = bg.GameObject.AddComponent<Slider>(s =>
        {
            s.MaxValue = 10;
            s.FillRect = fill;
        });
        return slider;
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer()
    {
        var slider = MakeSlider(_ui.Root, new Vector2(540, 500));
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        _ui.Step();

        _ui.Down(new Vector2(440, 500));
        Approx.Equal(2.5f, slider.Value);
        _ui.MoveTo(new Vector2(640, 500), 2);
        Approx.Equal(7.5f, slider.Value);
        // Past the right end: (900 - 340) / 40 = 14, held at 10.
        _ui.MoveTo(new Vector2(900, 520), 1);
        Assert.Equal(10f, slider.Value);
        _ui.Up();
        // The two-frame move passes x 540, which gives the 5, and the release adds no entry.
        // Rounding hides small float errors in the values.
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f }, seen.Select(v => MathF.Round(v, 3)));

        // The fill covers the track up to the value.
        Approx.Equal(new Rect(340, 480, 400, 40), slider.FillRect!.CanvasRect);
        slider.Value = 3;
        Approx.Equal(new Rect(340, 480, 120, 40), slider.FillRect!.CanvasRect);
    }

    [Fact]
    public void Whole_numbers_round_and_the_range_clamps()
    {
        var slider = MakeSlider(_ui.Root, new Vector2(540, 500));
        slider.WholeNumbers = true;
        _ui.Step();
        _ui.Tap(new Vector2(470, 500)); // 3.25 of 10
        Assert.Equal(3f, slider.Value);

        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
        // Lowering the maximum has to pull in the value already stored, not just later
        // assignments.
        slider.MaxValue = 5;
        Assert.Equal(5f, slider.Value);
        // NaN compares false with both ends of a range, so a clamp made of plain comparisons would
        // let it through; 0 is expected instead.
        slider.SetValueWithoutNotify(float.NaN);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_filled_image_fill_shows_the_value_as_its_fill_amount()
    {
        var slider = MakeSlider(_ui.Root, new Vector2(540, 500), filledImage: true);
        slider.Value = 4;
        var img = slider.FillRect!.GameObject.GetComponent<Image>()!;
        Approx.Equal(0.4f, img.FillAmount);
        Approx.Equal(new Rect(340, 480, 400, 40), slider.FillRect.CanvasRect);
        // The rect keeps its full size and just the painted part shrinks: 0.4 of 400 is 160,
        // starting at the left edge, -200 from the centre.
        Approx.Equal(new Rect(-200, -20, 160, 40), img.FilledRect(slider.FillRect.Rect));
    }

    [Theory]
    [InlineData(Slider.SliderDirection.LeftToRight, 460, 340)]
    [InlineData(Slider.SliderDirection.RightToLeft, 620, 620)]
    public void The_handle_sits_at_the_value_and_reversed_sliders_fill_from_the_other_end(
        Slider.SliderDirection direction, float handleX, float fillX)
    {
        var slider = MakeSlider(_ui.Root, new Vector2(540, 500));
        var handle = UiFixture.Rect("handle", slider.FillRect!.Parent!, Vector2.Zero, new Vector2(20, 60));
        slider.HandleRect = handle;
        slider.Direction = direction;
        slider.Value = 3;
        // Value 3 is 120 pixels from the low end: 340 + 120 = 460, or 740 - 120 = 620 when
        // reversed, where the fill runs from 620 to 740.
        Approx.Equal(handleX, handle.CanvasRect.Center.X);
        Approx.Equal(new Rect(fillX, 480, 120, 40), slider.FillRect.CanvasRect);

        // Pressing near the right end of a reversed slider means a low value.
        _ui.Step();
        _ui.Tap(new Vector2(700, 500));
        Approx.Equal(direction == Slider.SliderDirection.RightToLeft ? 1f : 9f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var slider = MakeSlider(_ui.Root, new Vector2(540, 500));
        slider.Interactable = false;
        _ui.Step();
        _ui.Drag(new Vector2(440, 500), new Vector2(700, 500));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_slider_in_a_scroll_view_takes_the_drag_itself()
    {
        var view = UiFixture.Rect("view", _ui.Root, new Vector2(540, 500), new Vector2(600, 300));
        view.GameObject.AddComponent<Image>();
        // Centred on the view and 1000 high, the content has its bottom-left at (240, 0), so a
        // slider at (300, 500) inside it lands at (540, 500) on the canvas.
        var content = UiFixture.Rect("content", view, new Vector2(300, 150), new Vector2(600, 1000));
        var scroll = view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        var slider = MakeSlider(content, new Vector2(300, 500));
        _ui.Step();
        var before = content.AnchoredPosition;

        // The pointer also rises 60 and leaves the slider's 480..520 band, yet the slider must
        // keep the drag and take its value from x alone.
        _ui.Drag(new Vector2(440, 500), new Vector2(640, 560));
        Approx.Equal(7.5f, slider.Value);
        Assert.Equal(before, content.AnchoredPosition);
        Assert.False(scroll.IsDragging);
    }
}
