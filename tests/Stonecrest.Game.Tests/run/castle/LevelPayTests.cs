using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

/// <summary>Gold Per Level and Stars Per Level, with the shipped tables: gold 5 + [0, 1, 3, 5, ...], stars 0 + [0, 3, 7, 11, 16, ...].</summary>
public class LevelPayTests
{
    [Theory]
    // menu and run levels of Gold Per Level, then of Stars Per Level, gold held back | gold and stars per completed level
    [InlineData(0, 0, 0, 0, false, 5, 0f)]
    [InlineData(3, 0, 0, 2, false, 10, 7f)]
    [InlineData(1, 2, 4, 1, false, 9, 19f)]
    [InlineData(1, 2, 4, 1, true, 0, 19f)]     // the guided first run holds gold back, not stars
    public void Each_completed_level_pays_what_the_two_abilities_say_once_and_a_boss_level_at_its_boss_s_death(
        int goldMenu, int goldRun, int starsMenu, int starsRun, bool goldHeldBack, int gold, float stars)
    {
        using var h = new RunHarness(seed: 3);
        h.Content.Enemies.Get("BigShell").health = 5f;
        Battlefield.RegisterEnemies(h);
        Battlefield.Registry();
        PlayerManager.BaseGoldPerLevelLevel = goldMenu;
        PlayerManager.GameGoldPerLevelLevel = goldRun;
        PlayerManager.BaseExpPerLevelLevel = starsMenu;
        PlayerManager.GameExpPerLevelLevel = starsRun;
        var castle = RunFixtures.Castle(c => c.Loot = !goldHeldBack);
        var levels = Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(10), Battlefield.BossLevel(10, "BigShell") });
        h.Step(2);
        Assert.Equal((0, 0f), (castle.coins, castle.stars));

        GameEventManager.AddEXP(10f);
        Assert.Equal((gold, stars), (castle.coins, castle.stars));
        GameEventManager.AddEXP(10f); // a completed level pays no more
        Assert.Equal((gold, stars), (castle.coins, castle.stars));

        GameEventManager.NextLevel();
        GameEventManager.AddEXP(10f);
        // The boss level's bar is full, but the level is done only when its boss dies.
        Assert.Equal((gold, stars), (castle.coins, castle.stars));
        Assert.True(h.StepUntil(() => Battlefield.Alive(h).Any(e => e.isBoss), 3f), "the boss never came");
        h.StepSeconds(0.6f);
        float before = castle.stars;
        Battlefield.Alive(h).First(e => e.isBoss).TakeDamage(100f);
        Assert.True(h.StepUntil(() => h.Events.Count("OnCheckpointPanelEvent") > 0, 3f));

        Assert.Equal(2 * gold, castle.coins);
        // The boss's own stars come after the checkpoint; the level's are in it.
        Assert.Equal(PlayerManager.Star, before + stars);
        Assert.Equal(1, levels.levelIndex);
    }
}
