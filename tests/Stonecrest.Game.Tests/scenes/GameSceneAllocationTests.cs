/*
 * Measures the memory a running level allocates per frame once the sources of new objects are
 * quiet. The harness starts a run with the autoplayer installed, events and the level manager are
 * switched off, and a few motionless enemies are placed by hand. After a settling time, 600 frames
 * are stepped between two readings of the current thread's allocation counter.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class GameSceneAllocationTests
{
    [Fact]
    public void Between_spawns_and_shots_the_run_allocates_nothing_per_frame()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        Autoplayer.Install(h.World);
        h.Events.Enabled = false;
        ScriptReferences.levelManager!.Enabled = false;
        h.Step(60);
        // Enemies posing and labelled on the field, out of the archer's reach.
        for (int i = 0; i < 5; i++)
        {
            // Even indexes give wolves and odd ones big shells: three and two, at x = -18, -16,
            // -14, -12 and -10.
            var name = i % 2 == 0 ? "Wolf" : "BigShell";
            var enemy = EngineObject.Instantiate(Resources.Load(name)!, new Vector3(-18f + i * 2f, 0f, 18f), Quaternion.Identity);
            enemy.GetComponent<Movement>()!.speed = 0f;
        }
        // The wait outlasts the camera's zoom by a second, so neither the zoom nor the enemies'
        // creation falls into the measured frames.
        h.StepSeconds(SetMainCamera.ZoomSeconds + 1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 600;
        Stonecrest.Game.Tests.Harness.FrameAllocation.AssertNone(perFrame);
    }
}
