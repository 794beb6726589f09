/*
 * Plays whole runs through the harness and checks what they start with, that a minute of fighting
 * works, and that a seed determines the outcome. Saved values are written before StartRun, which
 * builds the run from them; tests then step time and read the castle and the event log.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Control;

public class RunStartTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_run_registers_its_single_components_and_starts_at_the_saved_speed_and_checkpoint()
    {
        SaveSystem.SaveValue(SaveKeys.LastTimeScale, 1.5f);
        PlayerManager.Star = 20f;
        PlayerManager.GameDamageLevel = 2;
        _h.StartRun();

        var castle = _h.Castle;
        Assert.NotNull(ScriptReferences.levelManager);
        Assert.NotNull(ScriptReferences.enemyController);
        Assert.NotNull(ScriptReferences.mainCamera);
        Assert.NotNull(GameController.Instance);
        Assert.NotNull(GoldSpawner.Instance);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(20f, castle.stars);
        Assert.Equal(2, castle.playerDamageLevel);
        Assert.Equal(castle.health, castle.currentHealth);
        Assert.Same(castle.healthBar, _h.FindComponent<Player>()!.healthBar);
    }

    [Fact]
    public void A_minute_of_the_run_spawns_enemies_that_the_castle_shoots_without_errors()
    {
        _h.StartRun();
        _h.StepSeconds(60f);

        Assert.True(_h.Events.Count("OnSpawnEnemyEvent") > 0, "nothing spawned");
        Assert.True(_h.Events.Count("DamageToEnemyEvent") > 0, "no arrow hit");
        Assert.True(_h.Events.Count("OnDeathEnemyEvent") > 0, "nothing died");
        // A hit sets the combo back to 0, so an empty combo at the end is accepted if the castle
        // was damaged during the run.
        Assert.True(_h.Castle.combo > 0 || _h.Events.Count("DamageToPlayerEvent") > 0);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        // Plays 30 seconds in a harness of its own. The events are turned into a list of strings
        // before the harness is disposed, and the frame number in each string makes a shift in
        // timing count as a difference.
        static (List<string> Events, float Health, int EarnedGold, float Stars) Play(ulong seed)
        {
            using var h = new RunHarness(seed);
            h.StartRun();
            h.StepSeconds(30f);
            var events = h.Events.All.Select(e => $"{e.Frame}:{e}").ToList();
            return (events, h.Castle.currentHealth, h.Castle.earnedGold, h.Castle.stars);
        }

        // The runs share static state such as time and events, so this harness is closed before
        // others open. The class's Dispose closes it again afterwards, which means
        // RunHarness.Dispose has to bear a second call.
        _h.Dispose();
        var first = Play(7);
        var second = Play(7);
        // Two runs in which nothing happened would also be equal; requiring a death makes the
        // comparison mean something.
        Assert.Contains(first.Events, e => e.Contains("OnDeathEnemyEvent"));
        Assert.Equal(first.Events, second.Events);
        Assert.Equal((first.Health, first.EarnedGold, first.Stars), (second.Health, second.EarnedGold, second.Stars));
    }
}
