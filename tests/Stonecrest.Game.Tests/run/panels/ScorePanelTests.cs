/*
 * Drives the score panel from a fallen castle's run and checks what it pays, shows and logs on
 * opening, and how the player leaves it. Open seeds the save, brings the castle down and presses
 * the revive panel's end button; a test then steps the harness through the timed display sequence
 * and presses the panel's own buttons. The pay-out is done by the time the panel exists, so gold,
 * gems and chests can be read without waiting, while texts, scales and fades need stepped time.
 * Save values, run records and LastPayout are reached statically, so a test sets the ones it
 * depends on before the panel opens.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.RunPanels;

public class ScorePanelTests : IDisposable
{
    /// <summary>Real seconds of the whole display sequence with its four reward rows.</summary>
    const float SequenceSeconds = 0.25f + 0.1f + 0.5f + 4 * 0.25f + 2.5f;

    /// <summary>Real seconds after which the sequence has surely finished (each wait resumes on a later frame).</summary>
    const float AfterSequence = SequenceSeconds + 0.3f;

    /// <summary>
    /// Null at the start of each test, because xUnit builds a new instance of the class per test
    /// case; set by Open or, for the level-list test, directly.
    /// </summary>
    FallenCastleRun? _run;

    /// <summary>
    /// A test can fail before it has built a run, as the extra coin test does when its first
    /// assertion fails, hence the null check.
    /// </summary>
    public void Dispose() => _run?.Dispose();

    /// <summary>
    /// Valid only once _run is set; before that the null-forgiving operator just hides the null and
    /// the first member access throws.
    /// </summary>
    FallenCastleRun Run => _run!;

    /// <summary>A run ending at level index <paramref name="score"/> with the run's gold, as the revive panel ends it.</summary>
    ScorePanelController Open(int score = 0, int coins = 0, int earnedGold = 0, bool ads = true, int gold = 0, int giftLevel = 0,
        int[]? earlier = null)
    {
        // The order matters here: the run is built first, then the save and the castle get their
        // values, then the castle falls, so that the amounts below are the ones paid.
        _run = new FallenCastleRun(ads: ads);
        // Earlier records go in before this run ends, which keeps them ahead of its own record in
        // RunRecords.All().
        foreach (int kept in earlier ?? []) RunRecords.Add(new RunRecord { score = kept });
        SaveSystem.SaveValue(SaveKeys.Gold, gold);
        SaveSystem.SaveValue(SaveKeys.GiftLevel, giftLevel);
        Run.Castle.coins = coins;
        Run.Castle.earnedGold = earnedGold;
        Run.Fall();
        // Set after the fall and before the button press, since the panel takes its score from the
        // level index when it opens.
        ScriptReferences.levelManager!.levelIndex = score;
        Run.H.Press(RevivePanelTemplate.EndGameButtonName);
        // Fails here, rather than later in a test, when the press opened no panel or more than
        // one.
        return Assert.Single(Run.Panels<ScorePanelController>());
    }

    static bool Shown(GameObject row) => row.ActiveSelf;

    /// <summary>
    /// Gifts are the difference between the level reached and the highest level paid before. Level
    /// 10 from nothing gives 30 gems and 2 chests and level 5 gives 12 and 1, so level 10 after 5
    /// gives 30 - 12 = 18 gems and 2 - 1 = 1 chest. A row is shown only when its amount is above
    /// zero.
    /// </summary>
    [Theory]
    // score, coins, earned gold, gift level paid before | gems, chests, rows shown: kill gold, collected, gems, chest
    [InlineData(0, 0, 0, 0, 0, 0, false, false, false, false)]
    [InlineData(3, 7, 12, 0, 0, 0, true, true, false, false)]
    [InlineData(5, 0, 30, 0, 12, 1, true, false, true, true)]
    [InlineData(10, 4, 0, 0, 30, 2, false, true, true, true)]
    [InlineData(10, 4, 4, 5, 18, 1, true, true, true, true)]
    [InlineData(10, 1, 1, 10, 0, 0, true, true, false, false)]
    [InlineData(3, 2, 0, 8, 0, 0, false, true, false, false)]
    public void Opening_pays_the_run_and_the_level_gifts_into_the_profile_at_once(int score, int coins, int earned, int giftLevel,
        int gems, int chests, bool killRow, bool collectedRow, bool gemRow, bool chestRow)
    {
        var panel = Open(score, coins, earned, gold: 100, giftLevel: giftLevel);

        Assert.Equal(score, panel.score);
        // Picked-up coins and gold from kills are added to the 100 already saved: 7 and 12 make
        // 119.
        Assert.Equal(100 + coins + earned, PlayerManager.Gold);
        Assert.Equal(gems, PlayerManager.Gem);
        Assert.Equal(chests, PlayerManager.WoodChest);
        // The highest level paid only rises: a run ending below it leaves it.
        Assert.Equal(Math.Max(score, giftLevel), SaveSystem.LoadValue(SaveKeys.GiftLevel, -1));
        // _coinObject is the row for kill gold and _coinBonusObject the one for collected coins,
        // in the order of the four flags.
        Assert.Equal([killRow, collectedRow, gemRow, chestRow],
            [Shown(panel._coinObject), Shown(panel._coinBonusObject), Shown(panel._gemObject), Shown(panel.chestObject)]);
        Assert.Equal([earned.ToString(), coins.ToString()], [panel._coinGiftText.Content, panel._coinBonusGiftText.Content]);
        // The gem and chest texts are checked only for rows that are shown; the two gold texts
        // above must hold "0" even in a hidden row.
        if (gemRow) Assert.Equal(gems.ToString(), panel._gemGiftText.Content);
        if (chestRow) Assert.Equal(chests.ToString(), panel.chestGiftText.Content);
        Assert.Equal(new ScorePayout(score, coins + earned, 0, gems, chests), ScorePanelController.LastPayout);
    }

    /// <summary>
    /// The panel is closed and opened again by event within one run, so the castle's coins are the
    /// same both times and only the saved gift level differs.
    /// </summary>
    [Fact]
    public void A_second_run_ending_at_the_same_level_pays_no_gift_again()
    {
        Open(score: 10, coins: 3, earnedGold: 2);
        Assert.Equal((30, 2), (PlayerManager.Gem, PlayerManager.WoodChest));
        GameEventManager.OnScorePanel(false);
        // Closing takes effect on the next frame, so a step is needed before the panel is gone.
        Run.H.Step();
        Assert.Empty(Run.Panels<ScorePanelController>());

        GameEventManager.OnScorePanel(true);
        var second = Assert.Single(Run.Panels<ScorePanelController>());
        Assert.Equal((30, 2), (PlayerManager.Gem, PlayerManager.WoodChest));
        Assert.False(second._gemObject.ActiveSelf);
        Assert.False(second.chestObject.ActiveSelf);
        // Gold has no such guard: 3 + 2 is paid at each opening, which makes 10.
        Assert.Equal(10, PlayerManager.Gold);
    }

    /// <summary>
    /// At least four earlier runs are needed, so that this one is the fifth. The share counts
    /// strictly lower scores among the earlier runs only and drops the fraction: one of six is
    /// 16.67 and reads 16%, and four ties read 0%.
    /// </summary>
    [Theory]
    // earlier runs' scores, this run's score | the line ("" for none)
    [InlineData(new int[0], 3, "")]
    [InlineData(new[] { 1, 2, 3 }, 9, "")]
    [InlineData(new[] { 1, 2, 3, 4 }, 9, "Better than 100% of your runs")]
    [InlineData(new[] { 1, 2, 3, 9 }, 9, "Better than 75% of your runs")]
    [InlineData(new[] { 5, 5, 5, 5 }, 5, "Better than 0% of your runs")]
    [InlineData(new[] { 1, 5, 9, 9 }, 5, "Better than 25% of your runs")]
    [InlineData(new[] { 9, 9, 9, 9, 9, 1 }, 5, "Better than 16% of your runs")]
    [InlineData(new[] { 0, 0, 0, 0 }, 0, "Better than 0% of your runs")]
    public void The_beat_line_compares_the_run_with_the_players_earlier_runs_once_five_exist(int[] earlier, int score, string line)
    {
        var panel = Open(score, earlier: earlier);
        // The score text is still empty when the panel opens, so the sequence has to run for a
        // while before the lines can be read.
        Run.H.StepSeconds(1f);
        Assert.Equal(line, panel._beatText.Content);
        Assert.Equal(score.ToString(), panel._scoreText.Content);
        // The run just paid out is kept too, after the earlier ones.
        Assert.Equal([.. earlier, score], RunRecords.All().Select(r => r.score));
    }

    /// <summary>
    /// An odd count lands on the odd neighbour of its half: 1 gives 1, 3 gives 1, 5 gives 3 and 7
    /// gives 3. That equals rounding one and a half times the coins to even and taking the coins
    /// off again: 3 makes 4.5, then 4, so 1 extra.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    [InlineData(10, 5)]
    public void The_extra_coin_video_adds_half_the_collected_gold_rounded_to_even_halves(int coins, int extra)
    {
        Assert.Equal(extra, ScorePanelController.ExtraCoin(coins));
        Open(coins: coins, earnedGold: 4, gold: 50);
        Run.H.StepSeconds(AfterSequence);
        // The zero row presses the button too, although its scale stays at zero without coins; the
        // video then adds nothing but is still logged.
        Run.H.Press(ScorePanelTemplate.ClaimButtonName);
        Run.WatchVideo();

        // Kill gold is left out of the halving: with 5 coins the total is 50 + 4 + 5 + 3 = 62.
        Assert.Equal(50 + 4 + coins + extra, PlayerManager.Gold);
        Assert.Equal(extra, ScorePanelController.LastPayout!.ExtraCoin);
        Assert.Single(Run.Analytics(), e => e == "Game_GameAds/ExtraCoin=1");
    }

    [Fact]
    public void A_video_that_is_not_watched_to_the_end_pays_nothing_and_still_leads_on()
    {
        Open(coins: 8, gold: 0);
        Run.H.StepSeconds(AfterSequence);
        Run.H.Press(ScorePanelTemplate.ClaimButtonName);
        // Lets the video run for 20 frames only, so closing it counts as giving up.
        Run.H.Step(20);
        Run.Video().Close();
        Run.H.Step(2);
        // The 8 collected coins were paid on opening and stay; only the extra 4 are missing.
        Assert.Equal(8, PlayerManager.Gold);
        Assert.Empty(Run.Panels<ScorePanelController>());
        Assert.DoesNotContain(Run.Analytics(), e => e.StartsWith("Game_GameAds"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sequence_plays_on_real_time_while_paused_and_only_then_lets_a_tap_lead_on(bool ads)
    {
        // Coins and kill gold but no level gifts, so two of the four rows are visible and the
        // claim button depends on ads alone.
        var panel = Open(coins: 2, earnedGold: 5, ads: ads);
        Assert.Equal(new Vector3(0, 1, 1), panel._title.LocalScale);
        Assert.Equal(Vector3.Zero, panel._claimButton.Transform.LocalScale);
        Assert.Equal("", panel._scoreText.Content);
        Assert.All(panel._lootsParent.Children, r => Assert.Equal(0f, r.GameObject.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Equal(0f, Time.TimeScale);
        // Game time must not move at all during the sequence, because the time scale is zero; only
        // unscaled time can carry it.
        float gameTime = Time.Elapsed;
        int sceneLoads = Run.H.World.Scenes.History.Count;

        // Stops at 4.15 of the 4.35 seconds, where a tap must still be ignored.
        Run.H.StepSeconds(SequenceSeconds - 0.2f);
        Run.H.Press(ScorePanelTemplate.TapButtonName);
        Run.H.Step();
        Assert.Same(panel, Assert.Single(Run.Panels<ScorePanelController>()));
        Assert.False(panel.backToMenuClick);

        // Goes on to about 4.45 seconds, just past the end, when the tap is unlocked.
        Run.H.StepSeconds(0.3f);
        Assert.True(panel.backToMenuClick);
        Assert.Equal(gameTime, Time.Elapsed);
        Assert.Equal(Vector3.One, panel._title.LocalScale);
        Assert.Equal(Vector3.One, panel._shield.LocalScale);
        Assert.Equal(0f, panel._shield.LocalEulerAngles.Z, 3);
        Assert.All(panel._lootsParent.Children, r => Assert.Equal(1f, r.GameObject.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Equal(ads ? Vector3.One : Vector3.Zero, panel._claimButton.Transform.LocalScale);
        // Two visible rows, two chimes.
        Assert.Equal(2, Run.H.SoundCount(SoundManager.Sound.GainScorePanel));
        Assert.Equal(1, Run.H.SoundCount(SoundManager.Sound.ScorePanel));

        // Two samples of the hint's alpha half a second apart must differ, which shows that it
        // keeps animating while the game is paused.
        Run.H.StepSeconds(0.5f);
        float hint = panel._continueText.Color.A;
        Run.H.StepSeconds(0.5f);
        Assert.NotEqual(hint, panel._continueText.Color.A, 2);

        Run.H.Press(ScorePanelTemplate.TapButtonName);
        Run.H.Step();
        Assert.Empty(Run.Panels<ScorePanelController>());
        Run.H.StepSeconds(3f);
        Assert.Equal(sceneLoads + 1, Run.H.World.Scenes.History.Count);
        Assert.Equal(ScorePanelController.MenuScene, Run.H.World.Scenes.History[^1]);
        // None of the run's pauses came along: the menu holds only the pause of its owned-chest popup.
        int open = Run.Panels<OpenChestMenu>().Count;
        Assert.Equal(open, Run.Pauses);
        Assert.Equal(open == 0 ? 1f : 0f, Time.TimeScale);
    }

    [Fact]
    public void With_no_coins_picked_up_the_video_that_would_pay_nothing_is_not_offered()
    {
        // Same ads setting as the case where the button grows to full size; only the missing coins
        // keep it at zero.
        var panel = Open(coins: 0, earnedGold: 5, ads: true);
        Run.H.StepSeconds(AfterSequence);
        Assert.Equal(Vector3.Zero, panel._claimButton.Transform.LocalScale);
    }

    [Fact]
    public void With_a_menu_scene_leaving_asks_the_loading_screen_for_it()
    {
        Open();
        // With the menu scene registered, leaving raises the loading panel event with the scene's
        // name, and the scene history must not change in that step.
        SceneRegistry.Register(ScorePanelController.MenuScene, static () => { });
        int sceneLoads = Run.H.World.Scenes.History.Count;
        Run.H.StepSeconds(AfterSequence);
        Run.H.Press(ScorePanelTemplate.TapButtonName);
        Run.H.Step();
        Assert.Equal(["Menu"], Run.H.Events.Of("OnLoadingPanelEvent").Select(e => e.Arg<string>()));
        Assert.Equal(sceneLoads, Run.H.World.Scenes.History.Count);
        Assert.Empty(Run.Panels<ScorePanelController>());
    }

    [Fact]
    public void A_video_result_before_the_sequence_ends_pays_once_and_the_panel_stays_until_a_tap()
    {
        var panel = Open(coins: 10);
        // One second is well inside the sequence, so the reward arrives while taps are still
        // ignored.
        Run.H.StepSeconds(1f);
        panel.GiveReward(true);
        // The second result and the later claim must change nothing: no new video opens, and the
        // gold stays at 10 + 5.
        panel.GiveReward(true);
        panel.Claim();
        Run.H.Step();
        Assert.Empty(Run.H.World.FindObjectsOfType<RewardedVideoOverlay>());
        Assert.Equal(10 + 5, PlayerManager.Gold);
        Assert.Same(panel, Assert.Single(Run.Panels<ScorePanelController>()));

        Run.H.StepSeconds(AfterSequence);
        Run.H.Press(ScorePanelTemplate.TapButtonName);
        Run.H.Step();
        Assert.Empty(Run.Panels<ScorePanelController>());
        Assert.Equal(15, PlayerManager.Gold);
    }

    [Fact]
    public void Opening_counts_a_game_played_and_logs_the_screen_and_the_level_index()
    {
        Open(score: 6);
        Run.H.Step();
        // This count goes with the fixture's default of games played; the level-list test starts
        // from 0 and expects 1.
        Assert.Equal(2, Statistics.numberOfGamesPlayed);
        var analytics = Run.Analytics();
        Assert.Contains("Game_ScreenView/Screen=GameScorePanel", analytics);
        Assert.Contains("Game_LevelEnd/Level=6", analytics);
    }

    [Fact]
    public void The_end_of_the_level_list_pays_out_and_counts_the_game_though_its_panel_goes_in_the_same_step()
    {
        _run = new FallenCastleRun(gamesPlayed: 0);
        SaveSystem.SaveValue(SaveKeys.Gold, 0);
        var levels = ScriptReferences.levelManager!;
        // The last valid index, so NextLevel moves on to an index equal to the list's length, and
        // that is the level paid and logged.
        levels.levelIndex = levels.levelList.Count - 1;
        Run.Castle.coins = 6;
        Run.Castle.earnedGold = 9;

        GameEventManager.NextLevel();
        // Both events are raised inside the call, before a frame runs, so the pay-out cannot rely
        // on the panel living to its next update.
        Assert.Equal([true, false], Run.H.Events.Of("OnScorePanelEvent").Select(e => e.Arg<bool>()));
        Run.H.Step();

        Assert.Empty(Run.Panels<ScorePanelController>());
        Assert.Equal(15, PlayerManager.Gold);
        Assert.Equal(1, Statistics.numberOfGamesPlayed);
        Assert.Equal(levels.levelList.Count, SaveSystem.LoadValue(SaveKeys.GiftLevel, -1));
        Assert.Contains($"Game_LevelEnd/Level={levels.levelList.Count}", Run.Analytics());
        Assert.Equal(1, Run.H.SoundCount(SoundManager.Sound.ScorePanel));
    }
}
