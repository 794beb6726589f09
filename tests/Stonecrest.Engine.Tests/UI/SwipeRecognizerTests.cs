using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class SwipeRecognizerTests
{
    readonly UiFixture _ui = new();
    readonly SwipeRecognizer _swipes;
    readonly List<Vector2> _reported = new();

    public SwipeRecognizerTests()
    {
        _swipes = new GameObject("Swipes").AddComponent<SwipeRecognizer>();
        _swipes.Swiped.AddListener(_reported.Add);
        _ui.Step();
    }

    /// <summary>Presses at a screen point, moves in even steps over several frames, releases at the end.</summary>
    void DragScreen(Vector2 from, Vector2 travel, int frames = 8)
    {
        _ui.Input.PointerPosition = from;
        _ui.Input.PointerHeld = true;
        _ui.Step();
        for (int i = 1; i <= frames; i++)
        {
            _ui.Input.PointerPosition = from + travel * (i / (float)frames);
            _ui.Step();
        }
        _ui.Input.PointerHeld = false;
        _ui.Step();
    }

    [Theory]
    // travel in screen pixels, time scale, reported
    [InlineData(-220f, 12f, 1f, true)]   // left
    [InlineData(260f, -40f, 1f, true)]   // right
    [InlineData(6f, 380f, 1f, true)]     // up: reported too, the listener judges it
    [InlineData(-30f, -500f, 0f, true)]  // down, with the game paused
    [InlineData(180f, 0f, 0f, true)]     // right, with the game paused
    [InlineData(0f, 0f, 1f, false)]      // a tap
    [InlineData(9f, -7f, 0f, false)]     // a tap with a little jitter
    public void Each_finished_drag_reports_its_travel_in_screen_pixels_and_taps_report_nothing(
        float dx, float dy, float timeScale, bool reported)
    {
        _ui.World.Clock.TimeScale = timeScale;
        var travel = new Vector2(dx, dy);
        DragScreen(new Vector2(270, 480), travel);

        if (!reported)
        {
            Assert.Empty(_reported);
            return;
        }
        var got = Assert.Single(_reported);
        Assert.True(Vector2.Distance(travel, got) < 0.01f, $"expected {travel}, got {got}");
    }

    [Fact]
    public void Nothing_is_reported_before_release_and_each_press_counts_once()
    {
        _ui.Input.PointerPosition = new Vector2(100, 100);
        _ui.Input.PointerHeld = true;
        _ui.Step();
        _ui.Input.PointerPosition = new Vector2(400, 120);
        _ui.Step(5);
        Assert.Empty(_reported);
        Assert.True(_swipes.IsTracking);
        _ui.Input.PointerHeld = false;
        _ui.Step(5);
        DragScreen(new Vector2(400, 300), new Vector2(-150, 0));
        Assert.Equal(new[] { new Vector2(300, 20), new Vector2(-150, 0) }, _reported);
    }

    [Theory]
    // what the press starts on, reported
    [InlineData("vertical list", true)]
    [InlineData("horizontal list", false)]
    [InlineData("slider", false)]
    [InlineData("display bar", true)]     // a slider that is not interactable only shows a value
    [InlineData("button", true)]
    public void A_press_on_a_widget_that_drags_sideways_itself_is_not_a_swipe(string widget, bool reported)
    {
        var rt = UiFixture.Rect(widget, _ui.Root, new Vector2(540, 960), new Vector2(800, 600));
        rt.GameObject.AddComponent<Image>();
        switch (widget)
        {
            case "vertical list":
            case "horizontal list":
                var content = UiFixture.Rect("content", rt, new Vector2(400, 300), new Vector2(1600, 1200));
                rt.GameObject.AddComponent<ScrollRect>(s =>
                {
                    s.Content = content;
                    s.Horizontal = widget == "horizontal list";
                    s.Vertical = widget == "vertical list";
                });
                break;
            case "slider":
            case "display bar":
                rt.GameObject.AddComponent<Slider>(s => s.Interactable = widget == "slider");
                break;
            case "button":
                rt.GameObject.AddComponent<Button>();
                break;
        }
        _ui.Step();

        // From the widget's middle (screen 270, 480) sideways past its edge.
        DragScreen(_ui.Screen(new Vector2(540, 960)), new Vector2(-240, 20));
        Assert.Equal(reported, _reported.Count == 1);
    }

    [Fact]
    public void A_disabled_recogniser_reports_nothing()
    {
        _swipes.Enabled = false;
        DragScreen(new Vector2(300, 300), new Vector2(200, 0));
        Assert.Empty(_reported);

        // A press held while it is switched back on is not half a swipe.
        _ui.Input.PointerPosition = new Vector2(300, 300);
        _ui.Input.PointerHeld = true;
        _ui.Step();
        _swipes.Enabled = true;
        _ui.Input.PointerPosition = new Vector2(500, 300);
        _ui.Step();
        _ui.Input.PointerHeld = false;
        _ui.Step();
        // Nor is one that it was switched off and on again during.
        _ui.Input.PointerHeld = true;
        _ui.Step();
        _swipes.Enabled = false;
        _ui.Step();
        _swipes.Enabled = true;
        _ui.Input.PointerPosition = new Vector2(100, 300);
        _ui.Step();
        _ui.Input.PointerHeld = false;
        _ui.Step();
        Assert.Empty(_reported);
    }
}
