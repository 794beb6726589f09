/*
 * Drives the settings dialog on a panel scene without a castle and checks that its switches,
 * sliders and window rows act on the game and survive a restart. Open raises the routed event and
 * returns the single dialog on the canvas; Restart closes it and opens the save again from the
 * same folder. Tests that need a window put a FakeWindow in Application.Window before calling
 * Open, then read the dialog, GameSettings, the mixer or the window's request log.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiSettings;

public class SettingsPanelTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Fails unless exactly one dialog is on the canvas, so an earlier one has to be closed first,
    /// as Restart does.
    /// </summary>
    SettingsPanel Open()
    {
        GameEventManager.OnSettingsPanel(true);
        _scene.Run.Step();
        var panel = Assert.Single(_scene.PanelsOnCanvas<SettingsPanel>());
        _scene.Run.StepSeconds(0.5f);
        return panel;
    }

    /// <summary>
    /// PanelsOnCanvas returns a new list, so closing panels inside the loop cannot disturb the
    /// walk.
    /// </summary>
    void CloseAll()
    {
        foreach (var p in _scene.PanelsOnCanvas<SettingsPanel>()) p.Close();
        _scene.Run.StepSeconds(0.5f);
    }

    /// <summary>Starts the game again on the same save, as the next start of the app would read it.</summary>
    void Restart()
    {
        CloseAll();
        // The save system is reset before the same folder is opened, so that values checked later
        // have to come from what was stored.
        SaveSystem.Reset();
        SaveSystem.Open(_scene.Run.DataDir);
    }

    /// <summary>
    /// Knob position and track colour must both say on. With a knob 40 wide, a position of -20 or
    /// less counts as off. Callers let 0.3 seconds pass after a press before asking.
    /// </summary>
    static bool IsOn(SwitchKnob s) => s.Knob.AnchoredPosition.X > -s.Knob.Rect.Width / 2f && s.Image.Color == SwitchPanel.OnColor;

    public static TheoryData<string> Switches() => new() { "damageNumbers", "screenShake", "pauseInBackground", "msaa" };

    /// <summary>
    /// Pairs a switch's knob with its stored setting. The result is nullable because the
    /// smooth-edges choice can be null, when none has been made.
    /// </summary>
    static (Func<SettingsPanel, SwitchKnob> Knob, Func<bool?> Saved) Switch(string which) => which switch
    {
        "damageNumbers" => (p => p._damageNumbers, () => GameSettings.DamageNumbers),
        "screenShake" => (p => p._screenShake, () => GameSettings.ScreenShake),
        "pauseInBackground" => (p => p._pauseInBackground, () => GameSettings.PauseInBackground),
        _ => (p => p._msaa, () => GameSettings.Msaa),
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_starts_on_flips_off_when_pressed_and_stays_off_after_a_restart(string which)
    {
        Application.Window = new FakeWindow { SmoothEdges = true };
        var (knob, saved) = Switch(which);
        var panel = Open();
        Assert.True(IsOn(knob(panel)));
        // Not false rather than true, since an unmade smooth-edges choice reads as null.
        Assert.NotEqual(false, saved());

        knob(panel).Button.Press();
        _scene.Run.StepSeconds(0.3f);
        Assert.False(IsOn(knob(panel)));
        Assert.Equal(false, saved());

        Restart();
        Assert.Equal(false, saved());
        Assert.False(IsOn(knob(Open())));
    }

    [Theory]
    [InlineData("music", 0.25f)]
    [InlineData("sound", 0.6f)]
    public void A_press_on_a_loudness_slider_sets_the_mixer_and_the_loudness_is_kept_after_a_restart(string which, float at)
    {
        var panel = Open();
        var slider = which == "music" ? panel._musicVolume : panel._soundVolume;
        Assert.Equal(1f, slider.Value);
        // Press the track where the knob's centre would be at that loudness.
        var area = slider.HandleRect!.Parent as RectTransform;
        // The handle's parent is the strip the knob's centre travels along, so 0.25 aims a quarter
        // of the way from its left edge. Measuring on the whole slider could miss that by part of
        // a knob.
        var r = area!.CanvasRect;
        var point = _scene.Canvas.CanvasToScreen(new Vector2(r.XMin + r.Width * at, r.Center.Y));
        _scene.Run.ClickScreen(point);
        _scene.Run.Step();

        Assert.Equal(at, slider.Value, 2);
        // The mixer works in decibels: 0.25 gives about -24.1 dB and 0.6 about -8.9 dB.
        float expectDb = 40f * MathF.Log10(at);
        Assert.True(SoundManager.mixer!.GetFloat(which, out float db));
        Assert.Equal(expectDb, db, 1);
        Assert.Equal(at, which == "music" ? GameSettings.MusicVolume : GameSettings.SoundVolume, 2);

        // Switched off, the group is muted; on again, back at the chosen loudness.
        if (which == "music") panel.MusicToggle(); else panel.SoundToggle();
        SoundManager.mixer.GetFloat(which, out db);
        Assert.Equal(AudioMixer.MuteDb, db);
        if (which == "music") panel.MusicToggle(); else panel.SoundToggle();

        Restart();
        // The sound manager is set up again so that the mixer takes its level from the stored
        // loudness, not from the slider moved earlier.
        SoundManager.Initialize();
        SoundManager.MixerInitialize();
        SoundManager.mixer.GetFloat(which, out db);
        Assert.Equal(expectDb, db, 1);
        var again = Open();
        Assert.Equal(at, (which == "music" ? again._musicVolume : again._soundVolume).Value, 2);
    }

    /// <summary>
    /// The steps wrap round at both ends. A current size that is not offered, such as 800x600, has
    /// no place in the list, so next goes to the first size and previous to the last.
    /// </summary>
    [Theory]
    // start size, arrow, the size asked for (the offered sizes are 540x960, 720x1280, 1280x720)
    [InlineData(540, 960, "next", "720x1280")]
    [InlineData(1280, 720, "next", "540x960")]
    [InlineData(540, 960, "previous", "1280x720")]
    [InlineData(800, 600, "next", "540x960")]
    [InlineData(800, 600, "previous", "1280x720")]
    public void The_size_arrows_step_through_the_offered_sizes_and_the_label_follows(int w, int h, string arrow, string asked)
    {
        var window = new FakeWindow { WindowedSize = (w, h) };
        Application.Window = window;
        var panel = Open();
        Assert.Equal($"{w} x {h}", panel._windowSizeText.Content);

        (arrow == "next" ? panel._windowSizeNext : panel._windowSizePrevious).Press();
        _scene.Run.Step();
        // Comparing the whole log also proves that one press makes one request.
        Assert.Equal(new[] { asked }, window.Requests);
        Assert.Equal(asked.Replace("x", " x "), panel._windowSizeText.Content);
    }

    [Fact]
    public void Fullscreen_follows_the_window_and_its_switch_asks_the_window_to_change()
    {
        var window = new FakeWindow();
        Application.Window = window;
        var panel = Open();
        Assert.False(IsOn(panel._fullscreen));

        panel._fullscreen.Button.Press();
        _scene.Run.StepSeconds(0.3f);
        Assert.Equal(new[] { "fullscreen" }, window.Requests);
        Assert.True(IsOn(panel._fullscreen));

        // F11 while the dialog is open: the switch follows the window.
        window.Fullscreen = false;
        _scene.Run.StepSeconds(0.3f);
        Assert.False(IsOn(panel._fullscreen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_rows_and_quit_show_only_with_a_window_and_vibration_never_on_a_desktop(bool windowed)
    {
        Application.Window = windowed ? new FakeWindow() : null;
        var panel = Open();
        Assert.All(panel._windowRows, row => Assert.Equal(windowed, row.ActiveInHierarchy));
        Assert.Equal(windowed, panel._buttonQuit!.GameObject.ActiveInHierarchy);
        Assert.False(panel._hapticsToggle.GameObject.ActiveInHierarchy);
        Assert.True(panel._musicToggle.GameObject.ActiveInHierarchy);

        // Called directly because the button is hidden without a window; in that case the call
        // must not request a quit.
        panel.Quit();
        Assert.Equal(windowed, Application.QuitRequested);
    }
}
