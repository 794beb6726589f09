/*
 * Follows a boss kill through the checkpoint popup to the level-up panel, at normal and at raised
 * game speed. A FallenCastleRun supplies the scene at level 9; the test ends the boss, waits out
 * the delay, and presses the button both before and after the popup is ready. Pause counts and
 * recorded events show which panel holds the run at each stage.
 */
using System.Numerics;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.RunPanels;

public class CheckpointPanelTests : IDisposable
{
    // Level 9 is the first boss level of the shipped list.
    readonly FallenCastleRun _run = new(level: 9);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_boss_kill_shows_the_checkpoint_a_game_second_later_and_its_button_leads_to_the_level_up_panel(float speed)
    {
        GameEventManager.GameSpeed(speed);
        ScriptReferences.levelManager!.ActiveLevel.BossDeath();
        _run.H.Step();
        var panel = Assert.Single(_run.Panels<CheckpointPanel>());
        Assert.Equal(1, _run.H.SoundCount(SoundManager.Sound.CheckpointPanel));
        Assert.Equal(10, PlayerManager.Level);
        Assert.Equal(Vector3.Zero, panel._popupTransform.LocalScale);

        // Short of a game second the popup is hidden, the run goes on and the button does nothing.
        _run.H.StepSeconds(0.9f / speed);
        panel._button.Press();
        Assert.Equal(0, _run.Pauses);
        Assert.Equal(0f, panel._dimed.Color.A);
        Assert.Equal(speed, Time.TimeScale);

        // The first part brings the game time to 1.1 s; the extra 0.6 s is real time for the popup
        // to open, as opening pauses the run.
        _run.H.StepSeconds(0.2f / speed + 0.6f);
        Assert.Equal(1, _run.Pauses);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(Vector3.One, panel._popupTransform.LocalScale);
        Assert.Equal(1f, panel._dimed.Color.A);
        Assert.Equal(0, _run.H.Events.Count("OnNextLevelPanelEvent"));
        Assert.Equal(_run.H.Content.Texts.checkpointPanel.title, panel._titleText.Content);

        _run.H.Events.Clear();
        panel._button.Press();
        // The second press checks that a double tap doesn't open a second level-up panel.
        panel._button.Press();
        _run.H.StepSeconds(0.2f);

        Assert.Empty(_run.Panels<CheckpointPanel>());
        Assert.Single(_run.Panels<NextLevelPanel>());
        Assert.Equal(["GamePauseEvent", "OnNextLevelPanelEvent", "OnVolumeBossControllerEvent"],
            _run.H.Events.Names().Where(n => n is "GamePauseEvent" or "OnNextLevelPanelEvent" or "OnVolumeBossControllerEvent").Take(3));
        Assert.False(_run.H.Events.Last("OnVolumeBossControllerEvent")!.Arg<bool>());
        // Only the level-up panel's own pause is held now.
        Assert.Equal(1, _run.Pauses);
    }
}
