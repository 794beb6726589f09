using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Run.Levels;

[Collection(AloneCollection.Name)]
public class RunAllocationTests
{
    readonly ITestOutputHelper _out;

    public RunAllocationTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// The game scene holding off a steady stream of one level's mix: enemies spawn, walk in, are shot, pay out,
    /// die and come back as new ones, a couple a second, for a minute after the pools have filled.
    /// </summary>
    static (long BytesPerFrame, int Kills) SteadyFight()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        Autoplayer.Install(h.World);
        h.Events.Enabled = false;
        var levels = ScriptReferences.levelManager!;
        // A run never plays the last level of its list: a quiet one follows the long one.
        levels.levelList = [Battlefield.OrdinaryLevel(1_000_000, 1f, ("Wolf", 2), ("Shell", 1), ("Snake", 1)),
            new Level { requiredEXP = 1000, spawnTime = 1000f }];
        levels.levelIndex = 0;
        levels.SetChances();
        var castle = ScriptReferences.player!;
        castle.importal = true;
        castle.damage = 200f;
        GameEventManager.SetPlayerRadius(14f);
        h.StepSeconds(60f);

        int kills = 0;
        GameEventManager.OnDeathEnemyEvent += _ => kills++;
        const int frames = 3600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(frames);
        return ((GC.GetAllocatedBytesForCurrentThread() - before) / frames, kills);
    }

    [Fact]
    public void A_steady_fight_reuses_its_enemies_numbers_loot_and_sounds()
    {
        var (perFrame, kills) = SteadyFight();
        _out.WriteLine($"{perFrame} B per frame, {kills} kills");
        Assert.True(kills > 60, $"the castle kept killing ({kills} kills)");
        // Building each enemy (12 to 16 KB), number and loot anew costs several hundred bytes a frame here; with
        // everything reused, each spawn scaling its enemy's own ranges and each kill counted without boxing, it
        // stays near 50 (the tweens of each kill's numbers and loot).
        Assert.True(perFrame < 64, $"{perFrame} B allocated per frame");
    }
}
