/*
 * Prints what single prefabs cost in allocated bytes, split into instantiating one and its first
 * three frames. It asserts nothing, and a name that doesn't load is reported and skipped.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Autoplay;

public class ZzAllocProbe2(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        h.Step(10);
        foreach (var name in new[] { "Arrow", "ArrowHit", "DamageText", "StarText", "Gold", "SpawnIn", "Dummy", "Wolf", "BigShell", "Bomber" })
        {
            var t = Resources.Load(name);
            if (t is null) { output.WriteLine(name + " missing"); continue; }
            // A throwaway copy goes first, so that one-time costs such as JIT compilation don't
            // count towards the measured build.
            EngineObject.Destroy(EngineObject.Instantiate(t));
            h.Step(2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var go = EngineObject.Instantiate(t, new Vector3(5, 0, 5), Quaternion.Identity);
            long built = GC.GetAllocatedBytesForCurrentThread() - before;
            h.Step(3);
            long life = GC.GetAllocatedBytesForCurrentThread() - before - built;
            output.WriteLine($"{name}: build {built} B, first 3 frames {life} B");
            EngineObject.Destroy(go);
            h.Step(2);
        }
    }
}
