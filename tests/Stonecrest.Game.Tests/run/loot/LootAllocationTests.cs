/*
 * Measures the managed memory allocated over 300 frames while the castle regenerates and a finger
 * is held down with five bags on the field.
 */
using System.Numerics;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run.Loot;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class LootAllocationTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_regenerating_castle_and_a_held_touch_over_lying_loot_allocate_nothing_per_frame()
    {
        var camera = RunFixtures.MainCamera();
        RunFixtures.Ground();
        var castle = RunFixtures.Castle();
        var spawner = RunFixtures.Spawner(castle);
        RunFixtures.Collector(camera, 1f);
        _h.Step();
        // The bags lie around x 6 to 10, out of reach of the touch held at x -4 with radius 1, so
        // all five remain.
        for (int i = 0; i < 5; i++) spawner.Spawn(new Vector3(6 + i, 1, 6), LootType.Gold, 1);
        castle.healthRegeneration = 0.001f;
        castle.currentHealth = 1f;
        _h.Events.Enabled = false;
        _h.Hold(_h.ScreenPointOf(new Vector3(-4, 0, -2)));
        // Warm-up frames keep start-up allocations out of the count.
        _h.Step(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _h.Step(300);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;

        Assert.Equal(5, spawner._lootList.Count);
        Assert.True(castle.currentHealth > 1f);
        Stonecrest.Game.Tests.Harness.FrameAllocation.AssertNone(perFrame);
    }
}
