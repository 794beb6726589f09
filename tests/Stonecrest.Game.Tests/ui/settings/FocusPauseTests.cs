/*
 * Checks that losing the window's focus adds one pause to the game clock, stops time and mutes
 * both sound groups, and that regaining it takes back only that one pause. The tests flip the
 * harness input's Focused flag, step the run so that the game can react, and then read GameClock,
 * Time and the mixer. Two further cases keep the game running without focus: the setting turned
 * off, and a built-in player driving the input.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiSettings;

public class FocusPauseTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Counts the pause events that carried false; the log is cleared just before the focus goes,
    /// so a second resume would make this 2.
    /// </summary>
    int Unpauses() => _h.Events.Of("GamePauseEvent").Count(e => !e.Arg<bool>());

    [Theory]
    // a panel already open, the scene changes while the window is away, the speed once the window is back
    [InlineData(false, false, 1.5f)]
    [InlineData(true, false, 0f)]
    [InlineData(false, true, 1f)]
    public void Losing_the_focus_pauses_and_mutes_and_coming_back_resumes_once(bool panelOpen, bool sceneChanges, float speedAfter)
    {
        GameEventManager.GameSpeed(1.5f);
        if (panelOpen) GameEventManager.GamePause(true);
        // Pauses are counted: with a panel open this is 1, rises to 2 while the window is away and
        // must fall back to 1, which keeps time at 0.
        int held = GameClock.PauseCount;
        _h.Step();
        _h.Events.Clear();
        var mixer = _h.World.Audio.Mixer;

        _h.Input.Focused = false;
        _h.Step();
        Assert.Equal(held + 1, GameClock.PauseCount);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, mixer.Gain("music"));
        Assert.Equal(0f, mixer.Gain("sound"));
        // Another second without focus must not add a pause per frame.
        _h.StepSeconds(1f);
        Assert.Equal(held + 1, GameClock.PauseCount);

        if (sceneChanges)
        {
            // The new scene starts with no pause held; it is paused anew while the window is away.
            GameClock.SceneEntered();
            held = 0;
            _h.Step();
            Assert.Equal(1, GameClock.PauseCount);
            Assert.Equal(0f, Time.TimeScale);
        }

        _h.Input.Focused = true;
        _h.StepSeconds(0.5f);
        Assert.Equal(held, GameClock.PauseCount);
        Assert.Equal(1, Unpauses());
        // After a scene change the expected speed is 1, not the 1.5 set at the start.
        Assert.Equal(speedAfter, Time.TimeScale);
        Assert.Equal(1f, mixer.Gain("music"));
        Assert.DoesNotContain(Log.Tail, l => l.Contains("nothing held"));
    }

    [Fact]
    public void With_the_setting_off_the_game_plays_on_in_the_background()
    {
        GameSettings.PauseInBackground = false;
        _h.Step();
        _h.Input.Focused = false;
        _h.StepSeconds(0.5f);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, _h.World.Audio.Mixer.Gain("sound"));
    }

    [Fact]
    public void A_built_in_player_keeps_playing_when_the_window_has_no_focus()
    {
        // Under a virtual display with no window manager the window may never get the focus.
        _h.Input.Focused = false;
        Varnhold.Utilitys.DrivenInput.WrapOn(_h.World.Input, device => new Varnhold.Utilitys.AutoplayInput(device));
        _h.StepSeconds(0.5f);
        // The raw device still says unfocused; the wrapped input is what makes the screen report
        // focus.
        Assert.True(Screen.Focused);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, _h.World.Audio.Mixer.Gain("sound"));
    }
}
