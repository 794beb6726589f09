/*
 * Measures a crowded battle for speed and for memory allocated per frame. The constructor
 * registers looks, arrows and enemies, which must exist before the test loads them by name. The
 * test then builds a castle that shoots and a level manager at level 20, lets the field fill for a
 * simulated minute, and measures a second minute.
 */
using System.Diagnostics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Run.Levels;

/// <summary>
/// The speed figure comes from the wall clock, so work running beside this test would lower it.
/// </summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class BattleLoadTests : IDisposable
{
    readonly RunHarness _h = new(seed: 4);
    readonly ITestOutputHelper _out;

    public BattleLoadTests(ITestOutputHelper output)
    {
        _out = output;
        RunLooks.Register();
        ArrowTemplates.Register();
        Battlefield.RegisterEnemies(_h);
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_battle_with_ten_enemies_runs_far_faster_than_real_time_and_allocates_little_per_frame()
    {
        Battlefield.Registry();
        var castle = RunFixtures.Castle(p => p.arrowPrefab = Resources.Load(ArrowController.TemplateName));
        castle.GameObject.AddComponent<Animator>(a => a.Controller = ArcherAnimator.Create());
        castle.GameObject.AddComponent<TargetController>();
        RunFixtures.Spawner(castle);
        new GameObject("World Canvas").AddComponent<WorldCanvasController>();
        PlayerManager.Level = 20;
        Battlefield.Levels(Level.ListFrom(_h.Content.Levels), m => m.spawnEffect = Resources.Load(RunLooks.SpawnIn));
        _h.Step();
        castle.importal = true; // the castle holds, so the field stays full
        // Stops the harness from recording events, whose growing list would otherwise count
        // towards the allocations.
        _h.Events.Enabled = false;

        // Warm-up: the field reaches its ten enemies here, so start-up costs stay out of the
        // measured frames.
        _h.StepSeconds(60f);
        Assert.Equal(10, ScriptReferences.enemyController!.GetEnemyCount());

        const int frames = 3600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        _h.Step(frames);
        clock.Stop();
        // Counts this thread's allocations only, and the integer division drops any fraction of a
        // byte.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        // Simulated seconds over real seconds: 3600 frames are 60 seconds, so passing 100x means
        // finishing in under 0.6 seconds.
        double speed = frames * RunHarness.FrameTime / clock.Elapsed.TotalSeconds;
        _out.WriteLine($"{perFrame} bytes per frame, {speed:F0}x real time, {_h.Events.All.Count} events");

        // Enemies die and are replaced during the measurement, so the count may dip slightly below
        // ten.
        Assert.InRange(ScriptReferences.enemyController.GetEnemyCount(), 8, 10);
        Assert.True(perFrame < 1024, $"{perFrame} bytes per frame");
        Assert.True(speed > 100, $"{speed:F0}x real time");
        Assert.Equal(0, Log.ErrorCount);
    }
}
