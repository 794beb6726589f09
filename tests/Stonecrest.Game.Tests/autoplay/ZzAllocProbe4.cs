/*
 * Finds what five standing wolves cost in allocated bytes per frame, by switching off poses,
 * movement, animators and the castle's targeting and printing a figure after each change. The
 * level manager is disabled first, and the wolves are placed by hand. It asserts nothing; the
 * output is the result.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Autoplay;

public class ZzAllocProbe4(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        h.Events.Enabled = false;
        ScriptReferences.levelManager!.Enabled = false;
        h.Step(120);
        for (int i = 0; i < 5; i++)
        {
            // The wolves stand in a row half a unit apart, with x from -19 to -17, and a speed of
            // 0 keeps them there.
            var e = EngineObject.Instantiate(Resources.Load("Wolf")!, new Vector3(-19 + i * 0.5f, 0, 19), Quaternion.Identity);
            e.GetComponent<Movement>()!.speed = 0f;
        }
        h.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        output.WriteLine($"5 frozen wolves out of range: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
        // Lets 10 frames pass after a switch before counting 600, so the change itself stays out
        // of the average.
        void Measure(string what)
        {
            h.Step(10);
            long b = GC.GetAllocatedBytesForCurrentThread();
            h.Step(600);
            output.WriteLine($"{what}: {(GC.GetAllocatedBytesForCurrentThread() - b) / 600.0:0.0} B/frame");
        }
        foreach (var m in h.World.FindObjectsOfType<EnemyPose>()) m.Enabled = false;
        Measure("without poses");
        // Poses return before movement goes off, so the first two figures each lack one part.
        foreach (var m in h.World.FindObjectsOfType<EnemyPose>()) m.Enabled = true;
        foreach (var m in h.World.FindObjectsOfType<Movement>()) m.Enabled = false;
        Measure("without movement");
        foreach (var m in h.World.FindObjectsOfType<Movement>()) m.Enabled = true;
        // Animators stay off from here on, so the remaining figures stack: animators, then
        // movement too, then targeting too.
        foreach (var m in h.World.FindObjectsOfType<Stonecrest.Engine.Animation.Animator>()) m.Enabled = false;
        Measure("without animators");
        foreach (var m in h.World.FindObjectsOfType<Movement>()) m.Enabled = false;
        h.Step(10);
        before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        output.WriteLine($"without animators and movement: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
        h.Castle.GetComponent<TargetController>()!.Enabled = false;
        h.Step(10);
        before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        output.WriteLine($"and without targeting: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
    }
}
