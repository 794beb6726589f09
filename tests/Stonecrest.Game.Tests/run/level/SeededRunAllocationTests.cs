using Stonecrest;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Run.Levels;

[Collection(AloneCollection.Name)]
public class SeededRunAllocationTests
{
    readonly ITestOutputHelper _out;

    public SeededRunAllocationTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// The seeded headless run of the game scene, played by the built-in player until its score panel has
    /// paid out, counted as the run report counts it: the main thread's bytes per frame after the warm-up.
    /// Everything a run builds the first time (enemies of each kind, the level-up and score panels, the
    /// record written at the end) is inside it.
    /// </summary>
    [Fact]
    public void A_seeded_run_to_its_score_panel_allocates_little_per_frame()
    {
        var dir = Path.Combine(Path.GetTempPath(), "stonecrest-tests", "seeded-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var world = new World();
        try
        {
            Log.Echo = false;
            Application.IsHeadless = true;
            Application.PersistentDataPath = dir;
            GameApp.Start(world, new GameStartOptions(dir, GameScene.Name, 1, false, ClockStart: CommandLine.SimulatedClockStart, Simulated: true));
            Autoplayer.Install(world);
            var stats = new FrameStats();
            while (GameApp.RunsFinished < 1 && stats.Frames < 40_000)
            {
                world.Step(1f / 60f);
                stats.Add(0);
            }
            stats.Finish();
            double perFrame = stats.AllocatedBytesPerFrame() ?? double.NaN;
            _out.WriteLine($"{perFrame:F1} B per frame over {stats.Frames} frames");
            Assert.True(GameApp.RunsFinished >= 1, $"the run reached its score panel ({stats.Frames} frames)");
            // About 60 here (the run builds its enemies and level-up panel while it is set up, the run record's reader is made on a worker at start); the rest of the margin is the compiler's own work, which varies with the machine's load.
            Assert.True(perFrame < 76, $"{perFrame:F1} B allocated per frame");
        }
        finally
        {
            GameApp.Stop();
            SaveSystem.Reset();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
