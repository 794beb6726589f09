/*
 * Covers what happens after the castle falls: the free second chance, the revive offer with its
 * video and gem buttons, the countdown, and the score panel. Start creates a FallenCastleRun from
 * profile values, flags are set on its castle, and Fall destroys it and waits until the panel has
 * started. Two pauses are normally held at that point, one by the fall and one by the panel, and
 * the tests count them to see who still holds the run. Waiting happens in real time, because the
 * game time is stopped.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.RunPanels;

public class RevivePanelTests : IDisposable
{
    FallenCastleRun? _run;

    public void Dispose() => _run?.Dispose();

    /// <summary>
    /// Keeps the run in the field so that Dispose and Panel can reach it, and returns it for direct
    /// use. Each test calls this once, as a second call would replace a run that is still
    /// undisposed.
    /// </summary>
    FallenCastleRun Start(int gamesPlayed = 1, int level = 0, int gems = 0, bool ads = true) =>
        _run = new FallenCastleRun(gamesPlayed, level, gems, ads);

    RevivePanel Panel() => Assert.Single(_run!.Panels<RevivePanel>());

    /// <summary>
    /// The on and off state of these buttons is held in their CanvasGroup, which supplies both
    /// Interactable and Alpha.
    /// </summary>
    static CanvasGroup Group(Button button) => button.GetComponent<CanvasGroup>()!;

    // Level 9 is the first boss level of the shipped list.
    [Theory]
    [InlineData(1, 0, false, "revive")]
    [InlineData(5, 3, false, "revive")]
    [InlineData(0, 0, false, "score")]
    [InlineData(1, 9, false, "score")]
    [InlineData(0, 9, false, "score")]
    [InlineData(1, 0, true, "second chance")]
    [InlineData(0, 0, true, "second chance")]
    [InlineData(1, 9, true, "second chance")]
    public void A_fallen_castle_gets_the_second_chance_first_and_no_revive_in_a_boss_level_or_the_first_game(
        int gamesPlayed, int level, bool secondChance, string expected)
    {
        var run = Start(gamesPlayed, level);
        run.Castle.secondChance = secondChance;
        // The count is taken just before the fall, so screen views logged while the run was
        // starting are left out.
        int viewsBefore = AnalyticsController.EventCount(AnalyticsEvents.ScreenView);
        run.Fall();

        Assert.Equal(expected == "revive", run.Panels<RevivePanel>().Count == 1);
        Assert.Equal(expected == "second chance", run.Panels<SecondChancePanel>().Count == 1);
        Assert.Equal(expected == "score", run.Panels<ScorePanelController>().Count == 1);
        // The flag must be false in all cases: where it was set, the fall has used it up.
        Assert.False(run.Castle.secondChance);
        // The second chance steps in before the revive event is raised, which is why that case
        // expects 0. The score cases still expect 1, because the revive panel is requested and
        // then declines to make an offer.
        Assert.Equal(expected == "second chance" ? 0 : 1, run.H.Events.Count("OnRevivePanelEvent"));
        // A revive panel that ends the run at once still logs its screen view; the score panel logs its own.
        int views = AnalyticsController.EventCount(AnalyticsEvents.ScreenView) - viewsBefore;
        Assert.Equal(expected switch { "revive" => 1, "score" => 2, _ => 0 }, views);
        // A skipped offer opens no popup: only the fall's pause holds.
        if (expected == "score") Assert.Equal(1, run.Pauses);
        else Assert.Equal(2, run.Pauses);
    }

    [Fact]
    public void After_the_second_chance_the_next_fall_of_the_run_gets_the_revive_offer()
    {
        var run = Start();
        run.Castle.secondChance = true;
        run.Fall();
        var second = Assert.Single(run.Panels<SecondChancePanel>());
        second._button.Press();
        run.H.Step();
        // The fall's pause is released once the castle has risen, so the pause count is read after
        // this wait.
        run.LetCastleRise();
        Assert.False(run.Castle.playerIsDead);
        Assert.Equal(0, run.Pauses);

        run.Fall();
        Assert.Single(run.Panels<RevivePanel>());
        Assert.Empty(run.Panels<SecondChancePanel>());
        Assert.Equal(1, run.H.Events.Count("OnSecondChancePanelEvent"));
    }

    /// <summary>
    /// Accepts the offer in the way the kind names. The video has to be watched to its end to earn
    /// the revive, while the other two take effect from the press. An unlisted kind is treated as
    /// the second chance.
    /// </summary>
    static void TakeRevive(FallenCastleRun run, string kind)
    {
        switch (kind)
        {
            case "video":
                run.H.Press("ReviveButton");
                run.WatchVideo();
                break;
            case "gems":
                run.H.Press("SuperReviveButton");
                break;
            default:
                run.Panels<SecondChancePanel>()[0]._button.Press();
                break;
        }
    }

    [Theory]
    [InlineData("video", 0.5f)]
    [InlineData("gems", 1f)]
    [InlineData("second chance", 0f)]
    public void Each_revive_gives_back_both_pauses_once_the_castle_has_risen(string kind, float health)
    {
        var run = Start(gems: 20);
        // Added before the revive so that the immortality event, which is looked up by name
        // further down, is among those recorded.
        run.H.Events.Watch(typeof(BuffEventManager));
        run.Castle.secondChance = kind == "second chance";
        run.Castle.TakeDamage((int)(run.Castle.health * 0.2f));
        run.H.Events.Clear();
        run.Fall();
        Assert.Equal(2, run.Pauses);
        Assert.Equal(0f, Time.TimeScale);

        TakeRevive(run, kind);
        run.H.Step();
        // The panel gives back its pause straight away, but the fall's pause stays until the
        // castle is up. The castle counts as dead in between.
        Assert.Equal(1, run.Pauses);
        Assert.True(run.Castle.playerIsDead);
        run.LetCastleRise();

        Assert.Equal(0, run.Pauses);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.Castle.playerIsDead);
        // A paid revive leaves the castle immortal for a moment.
        Assert.Equal(kind != "second chance", run.Castle.importal);
        Assert.Equal(kind == "second chance" ? [] : [RevivePanel.ImmortalSeconds], run.H.Events.Of("SetPlayerImportalEvent").Select(e => e.Arg<float>()));
        Assert.Equal(1, run.H.Events.Count("ReviveEvent"));
        Assert.Equal(0, run.H.Events.Count("OnScorePanelEvent"));
        Assert.Empty(run.Panels<RevivePanel>());
        Assert.Empty(run.Panels<SecondChancePanel>());
        // A video restores half the health and gems restore all of it. The second chance row
        // carries a 0 that is not compared.
        if (kind != "second chance") Assert.Equal(run.Castle.health * health, run.Castle.currentHealth, 3);
        // True means the offer is still unused, so a paid revive turns off its own flag and leaves
        // the other one alone.
        Assert.Equal(kind != "video", run.Castle.Revive);
        Assert.Equal(kind != "gems", run.Castle.SuperRevive);
        Assert.Equal(kind == "gems" ? 0 : 20, PlayerManager.Gem);
        var paid = run.Analytics().Where(e => e.StartsWith("Game_GameAds") || e.StartsWith("Game_Purchase"));
        Assert.Equal(kind switch { "video" => ["Game_GameAds/Revive=1"], "gems" => ["Game_Purchase/SuperRevive=1"], _ => [] }, paid);
        Assert.Equal(kind == "second chance" ? 1 : 0, run.H.SoundCount(SoundManager.Sound.SecondChancePanel));
        Assert.Equal(1, run.H.SoundCount(SoundManager.Sound.CastleRevive));
    }

    [Fact]
    public void Ending_the_run_opens_the_score_panel_and_leaves_both_pauses_held()
    {
        var run = Start();
        run.Fall();
        run.H.Press("EndGameButton");
        run.H.Step();
        Assert.Empty(run.Panels<RevivePanel>());
        Assert.Single(run.Panels<ScorePanelController>());
        Assert.Equal(2, run.Pauses);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(run.Castle.playerIsDead);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_and_ends_the_run_after_ten_seconds()
    {
        var run = Start();
        run.Fall();
        var panel = Panel();
        // Noted after the fall and compared at the end: the game clock must not move while the
        // countdown runs.
        float gameTime = Time.Elapsed;
        Assert.Equal(1, run.H.SoundCount(SoundManager.Sound.RevivePanel));

        run.H.StepSeconds(9.8f);
        Assert.Same(panel, Panel());
        // After 9.8 of the 10 seconds about 0.02 of the slider is left. The range allows for frame
        // rounding but excludes zero, which would mean the countdown had ended.
        Assert.InRange(panel._timeSlider.Value, 0.001f, 0.05f);
        Assert.Equal(0, run.H.Events.Count("OnScorePanelEvent"));

        // This brings the total to 10.1 s, just past the end of the countdown.
        run.H.StepSeconds(0.3f);
        Assert.Equal(gameTime, Time.Elapsed);
        Assert.Equal([true], run.H.Events.Of("OnScorePanelEvent").Select(e => e.Arg<bool>()));
        Assert.Empty(run.Panels<RevivePanel>());
        Assert.Single(run.Panels<ScorePanelController>());
    }

    [Fact]
    public void Once_the_video_is_pressed_the_countdown_no_longer_ends_the_run_and_the_video_decides()
    {
        var run = Start();
        run.Fall();
        run.H.StepSeconds(8f);
        run.H.Press("ReviveButton");
        Assert.False(Panel().reviveIsEnable);
        Assert.False(Group(Panel()._buttonRevive).Interactable);

        // 8 + 3 = 11 s, past the countdown's ten, yet the run must not end while the video is
        // still playing.
        run.H.StepSeconds(3f);
        Assert.Equal(0, run.H.Events.Count("OnScorePanelEvent"));
        Assert.Single(run.Panels<RevivePanel>());

        // The video has now had 5.2 s, enough to finish and trigger the revive.
        run.H.StepSeconds(2.2f);
        Assert.Equal(1, run.H.Events.Count("ReviveEvent"));
        Assert.Equal(0, run.H.Events.Count("OnScorePanelEvent"));
        run.LetCastleRise();
        Assert.Equal(0, run.Pauses);
    }

    [Fact]
    public void A_video_closed_early_ends_the_run()
    {
        var run = Start();
        run.Fall();
        run.H.Press("ReviveButton");
        run.H.Step(30);
        // Closing after 30 frames is too early for the reward. The run ends, but the video revive
        // stays unused and no ad is logged.
        run.Video().Close();
        run.H.Step();
        Assert.Equal(0, run.H.Events.Count("ReviveEvent"));
        Assert.Single(run.Panels<ScorePanelController>());
        Assert.Empty(run.Panels<RevivePanel>());
        Assert.True(run.Castle.Revive);
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.GameAds));
        // The overlay gave back its own pause; the fall's and the panel's stay for the scene load.
        Assert.Equal(2, run.Pauses);
    }

    /// <summary>
    /// 19 is one gem short of the price and 20 is just enough. The red colour marks a lack of gems
    /// and nothing else: in the last row the button is off because the revive was used, and the
    /// price keeps its normal colour.
    /// </summary>
    [Theory]
    [InlineData(19, true, false, "Super Revive\n<color=#EB3038><sprite=2>20")]
    [InlineData(0, true, false, "Super Revive\n<color=#EB3038><sprite=2>20")]
    [InlineData(20, true, true, "Super Revive\n<sprite=2>20")]
    [InlineData(500, true, true, "Super Revive\n<sprite=2>20")]
    [InlineData(20, false, false, "Super Revive\n<sprite=2>20")]
    public void The_gem_button_shows_its_price_and_is_on_only_when_the_gems_pay_and_it_is_unused(int gems, bool unused, bool on, string text)
    {
        var run = Start(gems: gems);
        // Set before the fall, because the panel takes the button's state from the castle when it
        // opens.
        run.Castle.SuperRevive = unused;
        run.Fall();
        var panel = Panel();
        Assert.Equal(text, panel._buttonSuperReviveText.Content);
        Assert.Equal(on, Group(panel._buttonSuperRevive).Interactable);
        Assert.Equal(on ? 1f : RevivePanel.OffAlpha, Group(panel._buttonSuperRevive).Alpha);
        Assert.Equal(on, run.H.FindButton("SuperReviveButton")!.IsInteractable());
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_video_button_is_on_only_when_the_video_revive_is_unused_and_a_video_is_ready(bool unused, bool ads, bool on)
    {
        var run = Start(ads: ads);
        run.Castle.Revive = unused;
        run.Fall();
        var group = Group(Panel()._buttonRevive);
        Assert.Equal(on, group.Interactable);
        Assert.Equal(on ? 1f : RevivePanel.OffAlpha, group.Alpha);
    }

    [Fact]
    public void After_a_gem_revive_the_gem_button_stays_off_for_the_run_even_with_gems_enough()
    {
        var run = Start(gems: 100);
        run.Fall();
        run.H.Press("SuperReviveButton");
        run.LetCastleRise();
        Assert.Equal(80, PlayerManager.Gem);

        run.Fall();
        var panel = Panel();
        Assert.False(Group(panel._buttonSuperRevive).Interactable);
        // Calls the method directly to get past the disabled button. The gems stay at 80 and the
        // event count at 1, so the method itself has to refuse a second use.
        panel.SuperRevive();
        Assert.Equal(80, PlayerManager.Gem);
        Assert.Equal(1, run.H.Events.Count("ReviveEvent"));
    }

    [Fact]
    public void A_gem_revive_the_profile_refuses_revives_nothing_and_leaves_the_offer_open()
    {
        var run = Start(gems: 5);
        run.Fall();
        var panel = Panel();

        // Five gems can't pay the price of 20 and the button is off, so the direct call is what
        // reaches the refusal by the profile.
        panel.SuperRevive();
        run.H.Step();

        Assert.Equal(5, PlayerManager.Gem);
        Assert.Equal("Not Enough gems", run.H.Events.Last("WarningEvent")!.Arg<string>(1));
        Assert.Equal(0, run.H.Events.Count("ReviveEvent"));
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.Purchase));
        Assert.True(run.Castle.playerIsDead);
        // A refused payment must not use up the gem revive, and IsDone has to stay false so that
        // the offer can still be answered in another way.
        Assert.True(run.Castle.SuperRevive);
        Assert.False(panel.IsDone);
        Assert.Same(panel, Panel());
        Assert.False(Group(panel._buttonSuperRevive).Interactable);
        // The revive panel's and the warning's pause on top of the fall's.
        Assert.Equal(3, run.Pauses);
    }
}
