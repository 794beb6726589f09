/*
 * Prints the allocation and time per frame of an autoplayed run, as five consecutive windows of
 * 1200 frames; it asserts nothing, so its result is the test output.
 */
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Autoplay;

public class ZzAllocProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var h = new RunHarness(1);
        RunReport.ResetStatics();
        h.StartRun();
        Autoplayer.Install(h.World);
        h.Events.Enabled = false;
        // Warm-up frames, which keep one-time costs such as JIT compilation out of the first
        // window.
        h.Step(1200);
        for (int k = 0; k < 5; k++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = System.Diagnostics.Stopwatch.StartNew();
            h.Step(1200);
            output.WriteLine($"{(GC.GetAllocatedBytesForCurrentThread() - before) / 1200.0:0} B/frame, {sw.Elapsed.TotalMilliseconds / 1200.0:0.000} ms/frame, level {ScriptReferences.levelManager!.levelIndex}, enemies {ScriptReferences.enemyController!.GetEnemyCount()}, ts {Stonecrest.Engine.Time.TimeScale}");
        }
    }
}
