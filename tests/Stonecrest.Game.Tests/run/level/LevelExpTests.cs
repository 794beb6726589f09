/*
 * Checks how experience moves a run forward: the bar and its cap, the level-up panel, the bonus
 * wheel offer, bonus marking, and the saved level and best records. Manager builds a LevelManager
 * wired to a slider, steps once so it starts, and then empties the event log, so the counts in the
 * tests begin after start-up. Tests then raise AddEXP or NextLevel and read both the manager's
 * state and the logged events. Saved values and GameApp.Dev are static and have to be set before
 * Manager is called. The video service is static too, so Dispose replaces it.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Levels;

public class LevelExpTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Battlefield.Videos _videos = new();

    public LevelExpTests()
    {
        AdManager.Service = _videos;
    }

    public void Dispose()
    {
        AdManager.Service = new VideoOverlayService();
        _h.Dispose();
    }

    LevelManager Manager(params Level[] levels)
    {
        var slider = new GameObject("EXP Bar", true).AddComponent<Slider>();
        var manager = Battlefield.Levels(levels, m => m._slider = slider);
        _h.Step();
        // Start-up raises events of its own, which would otherwise be mixed into the counts that
        // the tests compare.
        _h.Events.Clear();
        return manager;
    }

    [Fact]
    public void The_bar_never_overflows_and_the_next_level_starts_empty()
    {
        var manager = Manager(Battlefield.OrdinaryLevel(10), Battlefield.OrdinaryLevel(20));

        GameEventManager.AddEXP(7f);
        _h.World.Clock.TimeScale = 0f; // the bar moves in real time
        // A quarter of a second is enough for the bar to reach 7, although scaled time stands
        // still.
        _h.StepSeconds(0.25f);
        Assert.Equal(7f, manager._slider!.Value, 3);
        GameEventManager.AddEXP(7f);
        // The second 7 makes 14 and is cut to the 10 the level needs, which completes it. The
        // third finds the level complete: it still raises an update event, hence three of them,
        // but no second panel or colour change.
        GameEventManager.AddEXP(7f);

        var first = manager.levelList[0];
        Assert.Equal(10f, first.EXP);
        Assert.True(first.completed);
        Assert.Equal(1, _h.Events.Count("OnNextLevelPanelEvent"));
        Assert.True(_h.Events.Last("OnNextLevelPanelEvent")!.Arg<bool>());
        Assert.Equal(1, _h.Events.Count("BossLenghtChangeColorEvent"));
        Assert.Equal(3, _h.Events.Count("UpdateEXPComponentsEvent"));
        // No step has run since the bar stood at 7, so filling the level puts the bar at its end
        // at once instead of letting it glide there.
        Assert.Equal(10f, manager._slider!.Value);

        // The new level's size and its empty bar are in place when the call returns, without a
        // step.
        GameEventManager.NextLevel();
        Assert.Equal(1, manager.levelIndex);
        Assert.Equal(0f, manager.ActiveLevel.EXP);
        Assert.Equal(20f, manager._slider.MaxValue);
        Assert.Equal(0f, manager._slider.Value);
    }

    [Fact]
    public void A_full_bar_on_a_boss_level_opens_no_level_up_panel()
    {
        // A boss level still caps at its need, 12 becoming 10, and is marked completed. Only the
        // panel and the colour change stay away.
        var manager = Manager(Battlefield.BossLevel(10, "BigShell"), Battlefield.OrdinaryLevel(10));
        GameEventManager.AddEXP(12f);
        Assert.True(manager.ActiveLevel.completed);
        Assert.Equal(10f, manager.ActiveLevel.EXP);
        Assert.Equal(0, _h.Events.Count("OnNextLevelPanelEvent"));
        Assert.Equal(0, _h.Events.Count("BossLenghtChangeColorEvent"));
    }

    // A bonus level of 25 EXP: its integer half is 12, so the offer comes above 12, not above 12.5.
    [Theory]
    [InlineData(true, new[] { 12f }, false, true)]
    [InlineData(true, new[] { 12f, 0.5f }, true, false)]
    [InlineData(true, new[] { 13f, 5f }, true, false)]
    [InlineData(false, new[] { 13f, 5f }, false, false)]
    [InlineData(true, new[] { 30f }, false, true)] // past the half and the end in one kill
    public void A_bonus_level_offers_the_wheel_once_when_its_EXP_first_passes_half_the_bar(
        bool videoReady, float[] kills, bool offered, bool stillBonus)
    {
        _videos.Ready = videoReady;
        var manager = Manager(Battlefield.OrdinaryLevel(25), Battlefield.OrdinaryLevel(25));
        // The flag is set by hand because the level a run starts on is not marked as bonus.
        manager.ActiveLevel.bonus = true;

        // Kills of 12 and 0.5 reach 12.5, which is above 12, so the offer comes on the second.
        // With 13 and 5 the offer comes at 13 and uses up the flag, so 18 brings no other. A
        // single 30 fills the bar to 25 and completes the level, so no offer is made and the flag
        // stays.
        foreach (var exp in kills) GameEventManager.AddEXP(exp);

        Assert.Equal(offered ? 1 : 0, _h.Events.Count("OnWheelPanelEvent"));
        if (offered) Assert.True(_h.Events.Last("OnWheelPanelEvent")!.Arg<bool>());
        // The flag is also dropped when no video is ready: with 13 and 5 the chance passes without
        // an offer.
        Assert.Equal(stillBonus, manager.ActiveLevel.bonus);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_K_debug_key_offers_the_wheel_only_with_the_debugging_keys_on(bool dev, int offers)
    {
        // Dev is static, so it is set before the manager starts and turned off again at the end
        // for the tests that follow.
        GameApp.Dev = dev;
        Manager(Battlefield.OrdinaryLevel(25), Battlefield.OrdinaryLevel(25));
        _h.PressKey(Stonecrest.Engine.Key.K);
        Assert.Equal(offers, _h.Events.Count("OnWheelPanelEvent"));
        GameApp.Dev = false;
    }

    /// <summary>
    /// From 13, 17 and 3 the run enters 14, 18 and 4, which are bonus levels. From 19 it enters 20,
    /// which is not. From 14 it enters 15, which shows that the index entered decides, not the one
    /// left behind.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(17, true)]
    [InlineData(3, true)]
    [InlineData(19, false)]
    [InlineData(14, false)]
    public void Entering_a_level_whose_index_ends_in_4_or_8_makes_it_a_bonus_level(int from, bool bonus)
    {
        var levels = Enumerable.Range(0, 30).Select(_ => Battlefield.OrdinaryLevel(10)).ToArray();
        PlayerManager.Level = from;
        var manager = Manager(levels);
        Assert.Equal(from, manager.levelIndex);
        // This holds for the row that starts on 14 as well: resuming on an index that ends in 4
        // does not mark it, only moving there with NextLevel does.
        Assert.False(manager.ActiveLevel.bonus);

        GameEventManager.NextLevel();

        Assert.Equal(from + 1, manager.levelIndex);
        Assert.Equal(bonus, manager.ActiveLevel.bonus);
    }

    [Fact]
    public void A_run_resumes_at_the_saved_level_and_records_new_best_levels()
    {
        PlayerManager.Level = 5;
        PlayerManager.MaxScore = 5;
        PlayerManager.MaxLevel = 8;
        var manager = Manager(Enumerable.Range(0, 10).Select(_ => Battlefield.OrdinaryLevel(10)).ToArray());

        Assert.Equal(5, manager.levelIndex);
        // Starting on index 5 counts as level 6, which lifts the stored 5. The same 6 is below the
        // stored 8, so MaxLevel is left alone.
        Assert.Equal(6, PlayerManager.MaxScore);
        Assert.Equal(8, PlayerManager.MaxLevel);
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.LevelStart));

        // Four moves lead from index 5 to 9, and both records then read 9.
        for (int i = 0; i < 4; i++) GameEventManager.NextLevel();

        Assert.Equal(9, manager.levelIndex);
        // The best level number is the active index + 1.
        Assert.Equal(9, PlayerManager.MaxScore);
        Assert.Equal(9, PlayerManager.MaxLevel);
        // Of the four moves just one lifts MaxLevel, from 8 to 9, and one level-up event is
        // counted.
        Assert.Equal(1, AttributionTracker.EventCounts().GetValueOrDefault(AttributionTracker.LevelUpToken));
        // Index 9 is the last of ten levels, and arriving there by NextLevel leaves the run open.
        Assert.Equal(0, _h.Events.Count("OnScorePanelEvent"));
    }
}
