/*
 * Loads the game scene by hand, drops a Gold prefab near the castle and, after two seconds, prints
 * the state of its model renderers to the console. It asserts nothing, so it fails only if
 * something on the way throws.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

public class GameSceneProbe
{
    [Fact]
    public void Probe()
    {
        using var h = new RunHarness(1);
        SceneRegistry.Register(GameScene.Name, GameScene.Build);
        h.World.Scenes.LoadSceneNow(GameScene.Name);
        h.Step(2);
        var g = EngineObject.Instantiate(Resources.Load("Gold")!, new Vector3(0, 1, -3.5f), Quaternion.Identity);
        h.StepSeconds(2);
        foreach (var m in g.GetComponentsInChildren<ModelRenderer>(true))
            Console.WriteLine($"{m.GameObject.Name} drawn={m.IsDrawn} active={m.GameObject.ActiveInHierarchy} pos={m.Transform.Position} scale={m.Transform.LossyScale} tint={m.Tint.A}");
    }
}
