using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

public class GameSceneTests
{
    [Fact]
    public void The_scene_builds_and_runs_without_errors()
    {
        using var h = new RunHarness(1);
        SceneRegistry.Register(GameScene.Name, GameScene.Build);
        h.World.Scenes.LoadSceneNow(GameScene.Name);
        h.StepSeconds(20);
        foreach (var line in Log.Tail) Console.WriteLine(line);
        Assert.Equal(0, Log.ErrorCount);
    }
}
