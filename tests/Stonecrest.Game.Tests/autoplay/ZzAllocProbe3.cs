/*
 * Narrows down which part of an idle run scene allocates, by switching parts off and printing the
 * bytes per frame over 600 frames. It goes through the castle's components, then named scene
 * objects, and last adds the autoplayer. It asserts nothing.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Autoplay;

public class ZzAllocProbe3(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        h.Events.Enabled = false;
        ScriptReferences.levelManager!.Enabled = false;
        h.Step(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        output.WriteLine($"idle scene: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
        var castle = h.World.Objects.First(o => o.Name == "Castle");
        foreach (var c in castle.GetComponents<Component>())
        {
            // One component is off at a time and comes back on below, so each figure compares
            // directly with the idle one.
            c.Enabled = false;
            h.Step(60);
            before = GC.GetAllocatedBytesForCurrentThread();
            h.Step(600);
            output.WriteLine($"without {c.GetType().Name}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
            c.Enabled = true;
        }
        foreach (var name in new[] { "HUD", "Field", "Keep", "Castle", "Canvas", "World Canvas", "Gold Spawner", "Main Camera", "Level Manager", "Game Controller", "PlayerManager", "Run Report", "Boss Volume Switch" })
        {
            var go = h.World.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);
            if (go is null) { output.WriteLine(name + " missing"); continue; }
            // Objects stay inactive, so these figures add up: each line is also without the
            // objects found before it. An object's share is the drop from the previous line.
            go.SetActive(false);
            h.Step(60);
            before = GC.GetAllocatedBytesForCurrentThread();
            h.Step(600);
            output.WriteLine($"without {name}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
        }
        // Compare this with the last object's figure, as the objects above are still inactive.
        var auto = Autoplayer.Install(h.World);
        h.Step(60);
        before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(600);
        output.WriteLine($"idle scene + autoplayer: {(GC.GetAllocatedBytesForCurrentThread() - before) / 600.0:0.0} B/frame");
    }
}
