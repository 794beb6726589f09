/*
 * Checks the static RunReport against the live game. One test lets the autoplayer play 3600 frames
 * and compares the report's fields with the castle, the level manager and the harness's event log.
 * The other unloads the run scene and checks that the last values survive until ResetStatics.
 * Because the report is static, both tests reset it before StartRun, so counts from an earlier run
 * can't leak in.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Autoplay;

public class RunReportTests
{
    [Fact]
    public void The_report_counts_kills_and_panels_and_shows_the_runs_values()
    {
        using var h = new RunHarness(3);
        RunReport.ResetStatics();
        h.StartRun();
        Autoplayer.Install(h.World);
        h.Step(3600);
        var fields = RunReport.Fields();
        string[] keys = { "levelIndex", "kills", "castleHealth", "runCoins", "runEarnedGold", "stars", "panelsOpened", "analyticsEvents" };
        Assert.All(keys, k => Assert.True(fields.ContainsKey(k), k));
        var castle = h.Castle;
        // The casts unbox, so they also pin each field's exact type: a kill count stored as a
        // float would throw here.
        Assert.Equal(h.Events.Count("AddEXPEvent"), (int)fields["kills"]!);
        Assert.Equal(ScriptReferences.levelManager!.levelIndex, (int)fields["levelIndex"]!);
        Assert.Equal(castle.coins, (int)fields["runCoins"]!);
        Assert.Equal(castle.earnedGold, (int)fields["runEarnedGold"]!);
        Assert.Equal(MathF.Round(castle.currentHealth, 2), (float)fields["castleHealth"]!);
        Assert.Equal(MathF.Round(castle.stars, 2), (float)fields["stars"]!);
        var panels = (IReadOnlyDictionary<string, int>)fields["panelsOpened"]!;
        // The event carries true for opening and false for closing, so closings are left out.
        int opened = h.Events.Of("OnNextLevelPanelEvent").Count(e => e.Arg<bool>());
        Assert.True(opened > 0);
        Assert.Equal(opened, panels["NextLevelPanel"]);
        var analytics = (IReadOnlyDictionary<string, int>)fields["analyticsEvents"]!;
        Assert.True(analytics.ContainsKey("Game_LevelUp"));
    }

    [Fact]
    public void The_values_stay_after_the_run_scene_is_gone_and_a_new_start_clears_them()
    {
        using var h = new RunHarness(3);
        RunReport.ResetStatics();
        h.StartRun();
        h.Step(1200);
        // Taken before the scene change, since afterwards the castle may no longer be reachable.
        int kills = RunReport.Kills;
        float health = ScriptReferences.player!.currentHealth;
        h.World.Scenes.LoadSceneNow(RunHarness.EmptyScene);
        h.Step(2);
        var fields = RunReport.Fields();
        Assert.Equal(kills, (int)fields["kills"]!);
        Assert.Equal(MathF.Round(health, 2), (float)fields["castleHealth"]!);
        RunReport.ResetStatics();
        Assert.Equal(0, (int)RunReport.Fields()["kills"]!);
        Assert.Empty((IReadOnlyDictionary<string, int>)RunReport.Fields()["panelsOpened"]!);
    }
}
