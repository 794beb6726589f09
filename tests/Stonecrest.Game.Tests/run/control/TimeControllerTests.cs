/*
 * Checks the speed switch, a label with a slower and a faster button that toggles the game between
 * time scales 1 and 1.5. BuildSwitch creates the GameController first, then the widgets and the
 * TimeController, and steps one frame so that the starting speed is applied. Tests press the
 * buttons by object name or call SpeedUp directly, then compare the time scale, the label and the
 * stored speed. A stored speed has to be saved before BuildSwitch to have an effect.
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

    TimeController BuildSwitch()
    {
        // The controller handles the pause and speed events, so without it the switch's requests
        // would leave the time scale as it is.
        new GameObject("Game Controller").AddComponent<GameController>();
        var canvas = UiFactory.ScreenCanvas();
        var root = UiFactory.Rect(canvas.Transform, "Speed", new Vector2(300, 100));
        var label = UiFactory.Label(root, "Label", "", 40, Color.White);
        var slower = UiFactory.Button(UiFactory.Rect(root, "Slower", new Vector2(80, 80), new Vector2(-100, 0)), "<", Color.White);
        var faster = UiFactory.Button(UiFactory.Rect(root, "Faster", new Vector2(80, 80), new Vector2(100, 0)), ">", Color.White);
        // The label and buttons are handed over in the callback so that the component has them by
        // the time it starts.
        var control = root.GameObject.AddComponent<TimeController>(t =>
        {
            t._speedText = label;
            t._leftButton = slower;
            t._rightButton = faster;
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

    [Fact]
    public void The_faster_button_switches_to_one_and_a_half_stores_it_and_reads_2x()
    {
        var control = BuildSwitch();
        _h.Press("Faster");
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(1.5f, SaveSystem.LoadValue(SaveKeys.LastTimeScale, 0f));
        // The label is not the factor itself: 1.5 is shown as 2x.
        Assert.Equal("2x", Label(control));
        Assert.True(control._leftButton!.Interactable);
        Assert.False(control._rightButton!.Interactable);

        // At the faster speed the button is off, and asking anyway changes nothing.
        control.SpeedUp();
        Assert.Equal(1.5f, Time.TimeScale);

        _h.Press("Slower");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1x", Label(control));
    }

    [Fact]
    public void A_run_starts_at_the_speed_chosen_in_an_earlier_run()
    {
        // Saved ahead of the build, because the speed is picked up during start-up.
        SaveSystem.SaveValue(SaveKeys.LastTimeScale, 1.5f);
        var control = BuildSwitch();
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal("2x", Label(control));
    }

    [Fact]
    public void While_a_panel_is_open_the_switch_changes_nothing()
    {
        var control = BuildSwitch();
        GameEventManager.GamePause(true);
        // Called directly, so the request is made whatever state the button is in. It must be
        // dropped entirely: scale 0, label unchanged, nothing stored, and normal speed back after
        // the close.
        control.SpeedUp();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("1x", Label(control));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.LastTimeScale));
        GameEventManager.GamePause(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_speed_other_than_the_two_leaves_the_label_as_it_was()
    {
        var control = BuildSwitch();
        // 0.3 has no label of its own, so the last text, 1x, stays.
        control.UpdateSpeedText(0.3f);
        Assert.Equal("1x", Label(control));
    }
}
