/*
 * Checks what happens when a run goes beyond the last entry of the level list: the end scene on
 * the first pass, then generated levels with stronger enemies and bosses in turn. Two tests play
 * the shipped list in the full game scene, and the last drives a bare LevelManager over a list of
 * three. Progress lives in static PlayerManager fields, so each test sets Level and MaxLevel
 * before the run or the manager starts. Level indices count from zero, which makes the list's
 * length the index of the first level past it.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Levels;

/// <summary>Runs past the end of the shipped level list, in the game scene.</summary>
public class EndlessRunTests
{
    /// <summary>
    /// Writes static statistics that mark the tutorial as done and three games as played, so it has
    /// to be called before StartRun.
    /// </summary>
    static void ReturningPlayer()
    {
        Statistics.numberOfGamesPlayed = 3;
        Statistics.tutorialCompleted = true;
    }

    static int ListLength(RunHarness h) => h.Content.Levels.levelList.Count;

    [Fact]
    public void After_the_end_scene_the_next_run_goes_on_past_the_list_from_the_last_boss_s_checkpoint()
    {
        using var h = new RunHarness();
        ReturningPlayer();
        int count = ListLength(h);
        // The last index of the list. Starting a run there leads to the end scene instead of a
        // battle.
        PlayerManager.Level = count - 1;
        h.StartRun();
        Assert.True(h.StepUntil(() => h.World.Scenes.ActiveScene.Name == EndGameScene.Name, 5f), "the first pass past the end did not show the end scene");

        // The last boss's checkpoint: the level after it, the first past the list.
        PlayerManager.Level = count;
        // Clears the events of the first pass, so the score panel count below covers the second
        // run alone.
        h.Events.Clear();
        h.StartRun();
        Assert.True(h.StepUntil(() => Battlefield.Alive(h).Count > 0, 10f), "no enemy came past the list");

        var levels = ScriptReferences.levelManager!;
        Assert.Equal(GameScene.Name, h.World.Scenes.ActiveScene.Name);
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));
        // The texts count from one: index count reads as count + 1, and the next level as count +
        // 2.
        Assert.Equal(count, levels.levelIndex);
        Assert.Equal((count + 1).ToString(), levels._currentLevelText!.Content);
        Assert.Equal((count + 2).ToString(), levels._nextLevelText!.Content);
        // One marker per ordinary level up to the next boss, nine levels on.
        Assert.Equal(9, levels.BossLenghtMarkers.Count);

        var record = h.Content.Levels.LevelAt(count);
        var enemy = Battlefield.Alive(h)[0];
        // The spawned enemy's health is its template's base value times the scale of the level
        // record, and that scale must exceed the one of the last listed level.
        Assert.Equal(enemy.Data!.health * record.enemyHealthScale, enemy.health, 3);
        Assert.True(record.enemyHealthScale > h.Content.Levels.levelList[^1].enemyHealthScale);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_boss_past_the_list_comes_in_turn_with_grown_health_and_its_death_stores_the_checkpoint()
    {
        using var h = new RunHarness();
        ReturningPlayer();
        int count = ListLength(h);
        // Nine ordinary levels, count to count + 8, come before the first boss past the list.
        int bossIndex = count + 9;
        // Marks an earlier run as having already gone past the end, so this one is not sent to the
        // end scene.
        PlayerManager.MaxLevel = count;
        PlayerManager.Level = bossIndex;
        h.StartRun();
        h.StepSeconds(1f);
        var levels = ScriptReferences.levelManager!;
        Assert.True(levels.ActiveLevel.bossActive);
        Assert.True(levels._nextLevelIcon!.ActiveSelf);

        // Filling the level's required EXP is what calls the boss in.
        GameEventManager.AddEXP(levels.ActiveLevel.requiredEXP);
        Assert.True(h.StepUntil(() => Battlefield.Alive(h).Any(e => e.isBoss), 10f), "the boss never came");
        var boss = Battlefield.Alive(h).First(e => e.isBoss);
        var record = h.Content.Levels.LevelAt(bossIndex);
        Assert.Equal(h.Content.Levels.endless!.bosses[0], boss.Data!.name);
        Assert.Equal(boss.Data.health * record.enemyHealthScale, boss.health, 3);

        h.StepSeconds(0.6f);
        // One point more than the remaining health kills the boss in a single hit, however far its
        // health has been scaled up.
        boss.TakeDamage(boss.currentHealth + 1f);
        Assert.True(h.StepUntil(() => h.Events.Count("OnCheckpointPanelEvent") > 0, 3f), "no checkpoint past the list");
        // The stored checkpoint is the level after the boss, so the next run does not repeat the
        // fight.
        Assert.Equal(bossIndex + 1, PlayerManager.Level);
        Assert.Equal(1, PlayerManager.KilledBossCount);
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));
    }

    // A list of three levels (a boss last) whose rules repeat it past its end.
    static LevelSettings SmallList() => new()
    {
        levelList = Enumerable.Range(0, 3).Select(i => new LevelData
        {
            levelIndex = i, requiredEXP = 10, spawnTime = 1000f, bossActive = i == 2, bossTemplate = i == 2 ? "BigShell" : null,
            enemys = [new EnemyChanceData { enemy = "Dummy", chance = 1 }],
        }).ToList(),
        endless = new EndlessRules { repeatLast = 3, growingLevels = 10, enemyHealthGrowth = 1.5f },
    };

    /// <summary>
    /// The deciding value is 3, the list's length and so the first index past it. A best of 2 only
    /// reached the last listed level, so that run still ends; a best of 3 has been past it before.
    /// </summary>
    [Theory]
    // best level before the run | the run ends at the end of the list
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(40, false)]
    public void Going_past_the_end_of_the_list_ends_only_the_first_run_that_does_it(int bestBefore, bool ends)
    {
        using var h = new RunHarness();
        SceneRegistry.Register(LevelManager.EndGameScene, () => new GameObject("End Of The Game"));
        Battlefield.RegisterEnemies(h);
        Battlefield.Registry();
        var settings = SmallList();
        PlayerManager.MaxLevel = bestBefore;
        PlayerManager.Level = 1;
        // Built by hand because Battlefield.Levels appends a quiet level, which would move the end
        // of the list.
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>(m =>
        {
            m.levelList = Level.ListFrom(settings);
            m.endlessLevels = settings;
            m._currentLevelText = new GameObject("Level", true).AddComponent<Stonecrest.Engine.UI.Text>();
        });
        h.Step();
        // The run starts at index 1, so this call reaches the last listed level, 2, and the next
        // one steps past the list to 3.
        GameEventManager.NextLevel();
        Assert.Equal(2, manager.levelIndex);
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));

        GameEventManager.NextLevel();

        Assert.Equal(3, manager.levelIndex);
        // The best level only rises: 0 becomes 3, while 40 stays 40.
        Assert.Equal(Math.Max(bestBefore, 3), PlayerManager.MaxLevel);
        if (ends)
        {
            // Two panel events are expected, true and then false. The scene itself is checked only
            // after one more frame.
            Assert.Equal(new[] { true, false }, h.Events.Of("OnScorePanelEvent").Select(e => e.Arg<bool>()));
            h.Step();
            Assert.Equal(LevelManager.EndGameScene, h.World.Scenes.ActiveScene.Name);
            return;
        }
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));
        Assert.Equal("4", manager._currentLevelText!.Content);
        // Index 3 repeats level 0 of the list, so it has no boss, and its enemies already carry
        // the growth factor of 1.5.
        Assert.Equal(1.5f, manager.ActiveLevel.data!.enemyHealthScale);
        Assert.False(manager.ActiveLevel.bossActive);
        GameEventManager.AddEXP(10f);
        GameEventManager.NextLevel();
        GameEventManager.AddEXP(10f);
        GameEventManager.NextLevel();
        // Index 5 repeats level 2, the list's boss level, since 5 - 3 = 2.
        Assert.Equal(5, manager.levelIndex);
        Assert.True(manager.ActiveLevel.bossActive);
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));
    }
}
