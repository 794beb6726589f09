/*
 * Exercises the speed switch, a TimeController with a slower arrow, a faster arrow and a label
 * that is itself a button. Speeds run from 1x to 3x in steps of a half, and each check compares
 * the real Time.TimeScale, the label text and often the saved value. Most tests use the small
 * switch from BuildSwitch and press buttons by object name; one uses the real GameHud and clicks
 * at screen positions. A new RunHarness for each case gives it a save without a stored speed.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Control;

public class TimeControllerTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Builds a switch with a GameController beside it and runs one step so that it is ready to
    /// read. The saved speed is taken up during this, so a test that wants one must store it before
    /// calling. The object names "Slower", "Faster" and "Label" are what the press test looks for.
    /// </summary>
    TimeController BuildSwitch()
    {
        new GameObject("Game Controller").AddComponent<GameController>();
        var canvas = UiFactory.ScreenCanvas();
        var root = UiFactory.Rect(canvas.Transform, "Speed", new Vector2(300, 100));
        var label = UiFactory.Label(root, "Speed Text", "", 40, Color.White);
        var slower = UiFactory.Button(UiFactory.Rect(root, "Slower", new Vector2(80, 80), new Vector2(-100, 0)), "<", Color.White);
        var faster = UiFactory.Button(UiFactory.Rect(root, "Faster", new Vector2(80, 80), new Vector2(100, 0)), ">", Color.White);
        var middle = UiFactory.Button(UiFactory.Rect(root, "Label", new Vector2(100, 80)), "", Color.White);
        var control = root.GameObject.AddComponent<TimeController>(t =>
        {
            t._speedText = label;
            t._leftButton = slower;
            t._rightButton = faster;
            t._labelButton = middle;
        });
        _h.Step();
        return control;
    }

    string Label(TimeController c) => c._speedText!.Content;

    [Fact]
    public void Normal_speed_reads_1x_and_only_the_faster_button_works()
    {
        var control = BuildSwitch();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1x", Label(control));
        Assert.False(control._leftButton!.Interactable);
        Assert.True(control._rightButton!.Interactable);
    }

    // Each press is "<" (left arrow), ">" (right arrow) or "L" (the label), followed by the label expected after it.
    [Theory]
    [InlineData(">:1.5x >:2x >:2.5x >:3x >:3x")] // the right arrow stops at 3x
    [InlineData(">:1.5x >:2x <:1.5x <:1x <:1x")] // the left arrow stops at 1x
    [InlineData("L:1.5x L:2x L:2.5x L:3x L:1x")] // the label steps up and wraps to 1x
    [InlineData(">:1.5x >:2x >:2.5x >:3x <:2.5x L:3x L:1x")]
    public void Each_hit_area_steps_by_a_half_and_the_label_reads_the_real_speed(string presses)
    {
        var control = BuildSwitch();
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A press such as ">:1.5x" splits into the area '>' and the label "1.5x"; trimming the
            // x gives the speed 1.5.
            var (area, expected) = (press[0], press[2..]);
            _h.Press(area switch { '<' => "Slower", '>' => "Faster", _ => "Label" });
            float speed = float.Parse(expected.TrimEnd('x'), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(speed == Time.TimeScale, $"after '{area}' the run goes at {Time.TimeScale}, not {speed}");
            Assert.Equal(expected, Label(control));
            // The saved value must match after each press, also after one at the end of the range:
            // a second '>' at 3x leaves 3 stored.
            Assert.Equal(speed, SaveSystem.LoadValue(SaveKeys.LastTimeScale, 0f));
            // At 1x only the faster arrow works, at 3x only the slower one, and in between both
            // do.
            Assert.Equal(speed > 1f, control._leftButton!.Interactable);
            Assert.Equal(speed < 3f, control._rightButton!.Interactable);
        }
    }

    [Theory]
    [InlineData(1f, 1f, "1x")]
    [InlineData(1.5f, 1.5f, "1.5x")] // an older switch's "2x" runs as fast as before and now says so
    [InlineData(2f, 2f, "2x")]
    [InlineData(2.5f, 2.5f, "2.5x")]
    [InlineData(3f, 3f, "3x")]
    [InlineData(1.3f, 1.5f, "1.5x")] // off the steps: the nearest step
    [InlineData(1.2f, 1f, "1x")]
    [InlineData(7f, 3f, "3x")] // out of the range: its end
    [InlineData(0.4f, 1f, "1x")]
    [InlineData(-2f, 1f, "1x")] // damaged: normal speed
    [InlineData(float.NaN, 1f, "1x")]
    [InlineData(float.PositiveInfinity, 1f, "1x")]
    public void A_run_starts_at_the_saved_speed_on_the_nearest_step(float stored, float speed, string label)
    {
        // Stored before the switch is built, because the speed is read as it starts. A value of
        // 1.3 lies 0.2 from 1.5 and 0.3 from 1, so it becomes 1.5; 1.2 is nearer to 1.
        SaveSystem.SaveValue(SaveKeys.LastTimeScale, stored);
        var control = BuildSwitch();
        Assert.Equal(speed, Time.TimeScale);
        Assert.Equal(label, Label(control));
        Assert.Equal(speed, control.ShownSpeed);
    }

    [Fact]
    public void The_three_hit_areas_of_the_hud_switch_each_take_their_own_taps()
    {
        var canvas = UiFactory.ScreenCanvas();
        var hud = GameHud.Build(canvas.RectTransform!);
        var control = hud.SpeedSwitch.AddComponent<TimeController>(t =>
        {
            t._speedText = hud.SpeedText;
            t._leftButton = hud.SpeedDownButton;
            t._rightButton = hud.SpeedUpButton;
            t._labelButton = hud.SpeedLabelButton;
        });
        _h.Step();

        // Clicking the centre of the button's rectangle in screen space tests the layout too: if
        // another area covered that point, the label would show the wrong step.
        Vector2 At(Button b) => canvas.RootCanvas.CanvasToScreen(b.RectTransform!.CanvasRect.Center);
        void Tap(Button b, string expected)
        {
            _h.ClickScreen(At(b));
            Assert.Equal(expected, Label(control));
        }

        // The order mixes the areas so that each expected label depends on the tap before it, and
        // the last tap wraps from 3x to 1x.
        Tap(hud.SpeedUpButton, "1.5x");
        Tap(hud.SpeedLabelButton, "2x");
        Tap(hud.SpeedUpButton, "2.5x");
        Tap(hud.SpeedDownButton, "2x");
        Tap(hud.SpeedLabelButton, "2.5x");
        Tap(hud.SpeedLabelButton, "3x");
        Tap(hud.SpeedLabelButton, "1x");
        // The label's area lies between the arrows, wide enough for the longest label.
        var label = hud.SpeedLabelButton.RectTransform!.CanvasRect;
        // The label area may touch the arrows' edges but not overlap them.
        Assert.True(label.X >= hud.SpeedDownButton.RectTransform!.CanvasRect.XMax);
        Assert.True(label.XMax <= hud.SpeedUpButton.RectTransform!.CanvasRect.X);
        Assert.True(label.Width >= 2.5f * hud.SpeedText.FontSize, $"label area {label.Width} wide");
    }

    [Fact]
    public void While_a_panel_is_open_the_switch_changes_nothing()
    {
        var control = BuildSwitch();
        GameEventManager.GamePause(true);
        // Called directly, so the refusal is tested on the method itself and not on a button being
        // disabled.
        control.SpeedUp();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("1x", Label(control));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.LastTimeScale));
        GameEventManager.GamePause(false);
        // Back to 1, not 1.5: the refused step was not remembered during the pause.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_speed_other_than_the_two_leaves_the_label_as_it_was()
    {
        var control = BuildSwitch();
        // Only the label update is called, with a value that is not on the steps; the text must
        // stay "1x" and not become "0.3x".
        control.UpdateSpeedText(0.3f);
        Assert.Equal("1x", Label(control));
    }
}
