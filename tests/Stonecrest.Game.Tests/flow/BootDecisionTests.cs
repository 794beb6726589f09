/*
 * Boots the app through FlowApp and checks which way the boot decides. A player without a finished
 * run has the old data wiped and enters the tutorial scene directly; one with signs of progress
 * keeps the save and reaches the menu through the loading screen. A test arranges the save first,
 * with SaveValue or with raw entries that may be damaged, then boots, then reads scene history,
 * events, keys and analytics counts. The arranging has to come before Boot, because Boot returns
 * only after the decision has been made.
 */
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Flow;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class BootDecisionTests : IDisposable
{
    readonly FlowApp _app = new(instantLoads: true);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Fills both stores, the save and the preferences, so a test can tell whether a wipe reached
    /// the two of them. Gold 750 and window_width 800 are the values later read back to prove that
    /// nothing was lost.
    /// </summary>
    void SeedOldProgress(int gamesPlayed, int tutorialBegin)
    {
        PlayerManager.Gold = 750;
        SaveSystem.SaveValue(SaveKeys.NumberOfGamesPlayed, gamesPlayed);
        SaveSystem.SaveValue(SaveKeys.AutoLoot, true);
        SaveSystem.SaveValue(SaveKeys.RateManagerPermission, 0);
        SaveSystem.Preferences.SetInt(SaveKeys.TutorialBegin, tutorialBegin);
        SaveSystem.Preferences.SetInt("window_width", 800);
    }

    [Theory]
    [InlineData(false, 0)] // the very first start: nothing saved yet
    [InlineData(true, 1)] // quit during the first run: old data and the begin mark are there
    public void A_player_without_a_finished_run_starts_the_guided_run_with_everything_wiped(bool oldData, int tutorialBegin)
    {
        if (oldData) SeedOldProgress(gamesPlayed: 0, tutorialBegin);

        _app.Boot();

        Assert.Equal(new[] { RunHarnessScenes.Empty, BootScene.Name, GameApp.TutorialSceneName }, _app.History);
        // The guided run is entered without the loading screen, so there must be no request event,
        // no operation and no load in progress.
        Assert.Equal(0, _app.Run.Events.Count("OnLoadingPanelEvent"));
        Assert.Null(_app.Loading.Operation);
        Assert.False(_app.Loading.IsLoading);
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.Gold));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.AutoLoot));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.RateManagerPermission));
        Assert.False(SaveSystem.Preferences.HasKey("window_width"));
        // The wipe clears the preferences too, as the missing window_width shows, so the begin
        // mark has to be written after it to be found here.
        Assert.Equal(1, SaveSystem.Preferences.GetInt(SaveKeys.TutorialBegin));
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.TutorialBegin));
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.AppOpen));
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.ScreenView));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_new_players_wipe_that_cannot_copy_the_save_first_deletes_nothing_and_still_starts_the_guided_run()
    {
        SeedOldProgress(gamesPlayed: 0, tutorialBegin: 1);
        // The wipe copies the save before deleting. With writes failing there is no copy, so the
        // deletion must be skipped while the start of the guided run goes ahead.
        SaveSystem.FailWrites("the disk is full");

        _app.Boot();

        Assert.Equal(new[] { RunHarnessScenes.Empty, BootScene.Name, GameApp.TutorialSceneName }, _app.History);
        // Writing is allowed again before the old values are read back; the decision is already
        // over by now.
        SaveSystem.FailWrites(null);
        Assert.Equal(750, PlayerManager.Gold);
        Assert.Equal(800, SaveSystem.Preferences.GetInt("window_width"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_returning_player_keeps_the_profile_goes_to_the_menu_through_the_loading_screen_and_loses_auto_loot()
    {
        SeedOldProgress(gamesPlayed: 2, tutorialBegin: 1);

        _app.Boot();

        // Boot runs only a few frames after the analytics check, far fewer than the bar needs to
        // climb, so the load is still under way here and the menu is awaited further down.
        var request = Assert.Single(_app.Run.Events.Of("OnLoadingPanelEvent"));
        Assert.Equal("Menu", request.Arg<string>());
        Assert.True(_app.Loading.IsLoading);
        // The second argument is true, so a result of false shows that false was stored; a merely
        // missing key would not prove that.
        Assert.False(SaveSystem.LoadValue(SaveKeys.AutoLoot, true));
        Assert.Equal(750, PlayerManager.Gold);
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.TutorialBegin));
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.AppOpen));

        Assert.True(_app.Run.StepUntil(() => !_app.Loading.IsLoading, 5f));
        Assert.Equal(new[] { RunHarnessScenes.Empty, BootScene.Name, "Menu" }, _app.History);
    }

    // One sign of a finished run each, stored as (key, kind, value).
    public static TheoryData<string, string, object> SignsOfProgress => new()
    {
        { SaveKeys.GiftLevel, "int", 5L },
        { SaveKeys.Gem, "int", 30L },
        { SaveKeys.Daily, "int", 2L },
        { SaveKeys.TutorialCompleted, "bool", 1L },
        { SaveKeys.FirstChest, "bool", 1L },
        { "basedamagelevel", "int", 3L },
        { "basemanalevel", "int", 1L },
        { SaveKeys.AbilitiesLevelBlue, "int", 2L },
        { SaveKeys.PlayerSkillSlotNumber, "int", 2L },
        { "skill_bomb", "int", 1L },
        { "skill_bombCard", "int", 1L },
        { SaveKeys.AchievementPrefix + "attack_tier_2", "bool", 1L },
        { SaveKeys.DailyClaimDate, "datetime", "2026-03-01T00:00:00.0000000" },
        // A damaged value is a sign too: only a save holding nothing of the kind is new.
        { SaveKeys.GiftLevel, "int", "garbage" },
        { SaveKeys.Gem, "int", -7L },
    };

    [Theory]
    [MemberData(nameof(SignsOfProgress))]
    public void A_damaged_games_played_count_with_progress_elsewhere_keeps_the_save_and_goes_to_the_menu(string key, string kind, object value)
    {
        SeedOldProgress(gamesPlayed: 0, tutorialBegin: 1);
        // Replaces the seeded count of 0 with text that is no number, so the decision has to rest
        // on the other key put in next.
        Stonecrest.Game.Tests.Profile.RawSave.Put(SaveKeys.NumberOfGamesPlayed, "int", "text");
        Stonecrest.Game.Tests.Profile.RawSave.Put(key, kind, value);
        // Counted after the raw entries are in place, so the comparison after the boot covers the
        // damaged ones as well.
        int keys = SaveSystem.AllValues().Count;

        _app.Boot();

        Assert.Equal("Menu", Assert.Single(_app.Run.Events.Of("OnLoadingPanelEvent")).Arg<string>());
        Assert.Equal(750, PlayerManager.Gold);
        Assert.True(SaveSystem.HasSavedKey(key));
        Assert.Equal(keys, SaveSystem.AllValues().Count);
        Assert.True(SaveSystem.Preferences.HasKey("window_width"));
        // The player has played: the menu tour and the runs treat them as returning.
        Assert.Equal(1, Statistics.numberOfGamesPlayed);
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.TutorialBegin));
    }

    /// <summary>
    /// The rows are a negative count, a text under the int kind and a fraction under the float
    /// kind. No other progress is seeded, so the damaged count alone must lead to the menu, and it
    /// is then read as 1.
    /// </summary>
    [Theory]
    [InlineData("int", -3L)]
    [InlineData("int", "text")]
    [InlineData("float", "2.5")]
    public void A_damaged_games_played_count_alone_is_kept_as_a_sign_of_a_finished_run(string kind, object value)
    {
        Stonecrest.Game.Tests.Profile.RawSave.Put(SaveKeys.NumberOfGamesPlayed, kind, value);

        _app.Boot();

        Assert.Equal("Menu", Assert.Single(_app.Run.Events.Of("OnLoadingPanelEvent")).Arg<string>());
        Assert.Equal(1, Statistics.numberOfGamesPlayed);
    }

    [Fact]
    public void A_save_holding_only_first_run_values_is_still_wiped_for_the_new_player_start()
    {
        // Values a first run writes while it plays, and fresh values of the progress keys.
        SaveSystem.SaveValue(SaveKeys.MaxScore, 12);
        SaveSystem.SaveValue(SaveKeys.MaxLevel, 12);
        SaveSystem.SaveValue(SaveKeys.KilledBossCount, 1);
        SaveSystem.SaveValue(SaveKeys.Level, 11);
        SaveSystem.SaveValue(SaveKeys.Star, 40f);
        // From here on the keys are ones that can speak for a finished run, but at their fresh
        // values. Having the key is not enough: Gem at 0 is wiped here, while Gem at 30 or -7 in
        // SignsOfProgress keeps the save.
        SaveSystem.SaveValue(SaveKeys.NumberOfGamesPlayed, 0);
        SaveSystem.SaveValue(SaveKeys.Gem, 0);
        SaveSystem.SaveValue(SaveKeys.AbilitiesLevelRed, SaveKeys.AbilitiesLevelDefault);
        SaveSystem.SaveValue(SaveKeys.TutorialCompleted, false);
        SaveSystem.SaveValue("basedamagelevel", 0);

        _app.Boot();

        Assert.Equal(GameApp.TutorialSceneName, _app.ActiveScene);
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.Level));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.KilledBossCount));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.NumberOfGamesPlayed));
    }

    [Fact]
    public void A_failed_analytics_check_is_logged_as_an_error_and_the_boot_goes_on()
    {
        // The text returned by the check must turn up in the log as the single error. The boot
        // still reaches the tutorial scene, and only the app reference stays null.
        AnalyticsController.DependencyCheck = () => "UnavailableOther";

        _app.Boot();

        Assert.Equal(GameApp.TutorialSceneName, _app.ActiveScene);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(Log.Tail, l => l.Contains("UnavailableOther"));
        Assert.Null(AnalyticsController.Instance!.app);
    }

    [Fact]
    public void The_boot_waits_for_the_analytics_check_to_answer()
    {
        // Boot is not used here because it waits for the check itself. The check runs off the
        // frame loop: 30 frames pass while it is blocked, and the app must still be in the boot
        // scene with no app-open event counted.
        using var answer = new ManualResetEventSlim();
        AnalyticsController.DependencyCheck = () =>
        {
            // The time limit keeps the checking thread from hanging for good if the test fails
            // before it sets the answer.
            answer.Wait(TimeSpan.FromSeconds(5));
            return null;
        };
        _app.World.Scenes.LoadSceneNow(BootScene.Name);
        _app.Run.Step(30);
        Assert.Equal(BootScene.Name, _app.ActiveScene);
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.AppOpen));

        answer.Set();
        var check = AnalyticsController.Instance!.CheckTask!;
        // Set only releases the other thread, so the task's end is awaited in real time first;
        // frames stepped too early could run out before the boot sees the result.
        Assert.True(SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(5)));
        _app.Run.Step(3);
        Assert.Equal(GameApp.TutorialSceneName, _app.ActiveScene);
    }
}

/// <summary>The scene the test harness starts on.</summary>
static class RunHarnessScenes
{
    public const string Empty = Stonecrest.Game.Tests.Harness.RunHarness.EmptyScene;
}
