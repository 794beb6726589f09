/*
 * Checks the behaviour shared by the pause and settings dialogs: three on/off switches, opening,
 * and closing through the resume button. Each test opens a dialog by raising its game event and
 * stepping the scene, then acts on the panel and steps further to reach known points of its
 * animations. The switch state lives in static SoundManager members and in SaveSystem, so it
 * outlasts a panel, and the tests read it there as well as on the knob. Time scale is zero while a
 * dialog is open, so every slide, fade and scale checked here has to advance on real time.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiDialogs;

public class SwitchPanelTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Raising the event and stepping once is enough for the panel to exist but leaves its opening
    /// animation barely begun. Assert.Single fails the test if none or more than one panel of that
    /// kind is on the canvas.
    /// </summary>
    SwitchPanel Open(bool pause)
    {
        if (pause) GameEventManager.OnPausePanel(true);
        else GameEventManager.OnSettingsPanel(true);
        _scene.Run.Step();
        return pause ? Assert.Single(_scene.PanelsOnCanvas<PausePanel>()) : Assert.Single(_scene.PanelsOnCanvas<SettingsPanel>());
    }

    /// <summary>
    /// Gathers what one switch touches, so one test body serves all three. Switch is a delegate
    /// because the flag must be read anew after each toggle. Mixer is null for haptics, which has
    /// no audio group to check.
    /// </summary>
    static (RectTransform Knob, Image Image, Func<bool> Switch, string Key, string? Mixer) Knob(SwitchPanel panel, string which) =>
        which switch
        {
            "music" => (panel._musicToggle, panel._musicToggleImage, () => SoundManager.musicOn, SaveKeys.MusicOn, "music"),
            "sound" => (panel._soundToggle, panel._soundToggleImage, () => SoundManager.soundOn, SaveKeys.SoundOn, "sound"),
            _ => (panel._hapticsToggle, panel._hapticsToggleImage, () => SoundManager.hapticsOn, SaveKeys.HapticsOn, null),
        };

    /// <summary>
    /// An unknown group yields NaN, which equals no expected level, so the caller's assertion fails
    /// instead of passing on a default of zero.
    /// </summary>
    static float Db(string group) => SoundManager.mixer!.GetFloat(group, out float db) ? db : float.NaN;

    static void Toggle(SwitchPanel panel, string which)
    {
        switch (which)
        {
            case "music": panel.MusicToggle(); break;
            case "sound": panel.SoundToggle(); break;
            default: panel.HapticsToggle(); break;
        }
    }

    public static TheoryData<bool, string> Switches() => new()
    {
        { true, "music" }, { true, "sound" }, { true, "haptics" },
        { false, "music" }, { false, "sound" }, { false, "haptics" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_flips_is_stored_and_its_knob_slides_and_turns_red_then_back_on_real_time(bool pause, string which)
    {
        var panel = Open(pause);
        _scene.Run.StepSeconds(0.5f);
        var (knob, image, isOn, key, mixer) = Knob(panel, which);
        float width = knob.Rect.Width;
        // With a zero width the on and off positions would coincide and the slide checks below
        // would prove nothing.
        Assert.True(width > 0);
        Assert.Equal(0f, Time.TimeScale);
        int taps = Haptics.LightTaps;

        Toggle(panel, which);
        Assert.False(isOn());
        // The fallback is the opposite of the expected value, so a key that was never stored fails
        // here; the check after switching back on does the same with false.
        Assert.False(SaveSystem.LoadValue(key, true));
        if (mixer is not null) Assert.Equal(AudioMixer.MuteDb, Db(mixer));
        _scene.Run.StepSeconds(0.1f);
        // At 0.1 s the knob must still be short of its end, which rules out a jump; by 0.25 s in
        // total it has arrived.
        Assert.NotEqual(-width, knob.AnchoredPosition.X);
        _scene.Run.StepSeconds(0.15f);
        Assert.Equal(-width, knob.AnchoredPosition.X, 2);
        Assert.Equal(SwitchPanel.OffColor, image.Color);
        Assert.Equal(taps, Haptics.LightTaps);

        Toggle(panel, which);
        _scene.Run.StepSeconds(0.25f);
        Assert.True(isOn());
        Assert.True(SaveSystem.LoadValue(key, false));
        if (mixer is not null) Assert.Equal(0f, Db(mixer));
        Assert.Equal(0f, knob.AnchoredPosition.X, 2);
        Assert.Equal(SwitchPanel.OnColor, image.Color);
        // Only switching haptics on gives a tap: the count stays level when it goes off and for
        // both audio switches.
        Assert.Equal(which == "haptics" ? taps + 1 : taps, Haptics.LightTaps);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_switch_flipped_on_one_dialog_is_seen_by_the_other(bool firstIsPause, bool secondIsPause)
    {
        var first = Open(firstIsPause);
        _scene.Run.StepSeconds(0.5f);
        first.MusicToggle();
        first.HapticsToggle();
        first.Close();
        _scene.Run.StepSeconds(0.5f);
        Assert.True(first.GameObject.IsDestroyed);

        var second = Open(secondIsPause);
        _scene.Run.StepSeconds(0.3f);
        // The off position is minus the knob's own width. Sound was left alone, so its knob at 0
        // shows that the other two states were not applied to everything.
        Assert.Equal(-second._musicToggle.Rect.Width, second._musicToggle.AnchoredPosition.X, 2);
        Assert.Equal(SwitchPanel.OffColor, second._musicToggleImage.Color);
        Assert.Equal(SwitchPanel.OffColor, second._hapticsToggleImage.Color);
        Assert.Equal(0f, second._soundToggle.AnchoredPosition.X, 2);
        Assert.Equal(SwitchPanel.OnColor, second._soundToggleImage.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dialog_opens_paused_on_real_time_and_its_resume_button_closes_it_restoring_the_chosen_speed(bool pause)
    {
        // A speed other than 1 shows that closing brings back the chosen speed and not merely the
        // normal one.
        GameEventManager.GameSpeed(1.5f);
        var panel = Open(pause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(panel._popupTransform.LocalScale.X < 0.2f);
        _scene.Run.StepSeconds(0.45f);
        Assert.Equal(Vector3.One, panel._popupTransform.LocalScale);
        Assert.Equal(Palette.Backdrop.A, panel._dimed.Color.A, 3);

        panel._buttonResume.Press();
        // The second press lands while the panel is already closing and must not release the pause
        // again; the event count at the end proves it.
        panel._buttonResume.Press();
        // Closing takes longer than 0.2 s and is over by 0.35 s, and the game stays stopped until
        // the panel is gone.
        _scene.Run.StepSeconds(0.2f);
        Assert.False(panel.GameObject.IsDestroyed);
        Assert.Equal(0f, Time.TimeScale);
        _scene.Run.StepSeconds(0.15f);
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(1, _scene.Run.Events.Of("GamePauseEvent").Count(e => !e.Arg<bool>()));
    }
}
