/*
 * Checks how the guided run introduces gold: the dialog that announces it, and the switch that
 * lets kills drop it. The first test drives the dialog by events in a quiet fixture, while the
 * second lets the autoplayer fight its way to the gold step at index 5.
 */
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Tutorial;

public class TutorialGoldAndLootTests
{
    [Fact]
    public void The_gold_dialog_holds_one_pause_and_tells_the_guided_run_it_is_closing_before_giving_it_back()
    {
        using var f = new TutorialFixture(quiet: true);
        var pauses = GameController.Instance!;
        int before = pauses.PauseCount;
        int pauseAtClose = -1;
        // Records the pause count at the moment the closing event is raised. Its value must still
        // include the dialog's own pause; -1 would mean the event never came.
        GameEventManager.OnTutorialGoldPanelEvent += v => { if (!v) pauseAtClose = pauses.PauseCount; };

        GameEventManager.OnTutorialGoldPanel(true);
        f.H.Step();
        var dialog = f.H.FindComponent<TutorialGoldPanel>()!;
        Assert.Equal(before + 1, pauses.PauseCount);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, f.H.SoundCount(SoundManager.Sound.Complete));
        f.H.StepSeconds(0.6f);
        Assert.Equal(1f, dialog._popupTransform.LocalScale.X, 2);

        // The second press must change nothing: one closing event is expected, and the pause count
        // must end at its old value, not one below it.
        dialog._button.Press();
        dialog._button.Press();
        Assert.Equal(before + 1, pauseAtClose);
        Assert.True(f.H.StepUntil(() => f.H.FindComponent<TutorialGoldPanel>() is null, 1f));
        Assert.Equal(before, pauses.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(f.H.Events.Of("OnTutorialGoldPanelEvent"), e => !e.Arg<bool>());
    }

    [Fact]
    public void Kills_drop_no_gold_before_the_gold_step_and_do_from_it_on()
    {
        using var f = new TutorialFixture(seed: 2, autoplay: true);
        var castle = f.H.Castle;
        Assert.False(castle.Loot);
        Assert.True(f.UntilIndex(5, 300f), "the gold step was not reached");
        // The bar step fires early when the held level-up waits, so the kills before the gold step are at least a full bar's.
        Assert.True(RunReport.Kills >= TutorialPanel4.Kills, $"only {RunReport.Kills} kills before the gold step");
        Assert.Equal(0, castle.earnedGold);
        Assert.Equal(0, castle.coins);
        // UntilIndex stops once the index reaches 5, so one more frame runs before the loot switch
        // is read.
        f.H.Step();
        Assert.True(castle.Loot);
        int kills = RunReport.Kills;
        Assert.True(f.H.StepUntil(() => castle.earnedGold > 0, 120f), "no gold dropped after the gold step began");
        Assert.True(RunReport.Kills > kills);
    }
}
