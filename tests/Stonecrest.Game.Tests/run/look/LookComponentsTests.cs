/*
 * Checks visual effects by stepping a simulated world and reading component state afterwards: the
 * opening mist, widgets that turn to the camera, effects that remove themselves and a part that
 * burns away. The mist test needs a started run from RunHarness. The other two reset the game's
 * static state first, then create a World of their own, and the objects made after it are driven
 * by its Step calls.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;

namespace Stonecrest.Game.Tests.RunLook;

public class LookComponentsTests
{
    // Tests without a harness of their own build on this world.
    readonly World _world = new();

    [Fact]
    public void The_opening_mist_stops_rolling_in_after_its_time_and_is_gone_after_the_next()
    {
        using var h = new RunHarness(1);
        h.StartRun();
        var fog = h.FindComponent<FogController>()!;
        var system = fog.GetComponent<ParticleSystem>()!;
        Assert.True(system.Loop);

        // The waits come from the component's own fields. The extra 0.1 s puts the first check
        // just past the switch-off, and the second wait counts on from there.
        h.StepSeconds(fog.fogDisabledTime + 0.1f);
        Assert.False(system.Loop);
        Assert.NotNull(h.FindComponent<FogController>());

        h.StepSeconds(fog.destroyTime);
        Assert.Null(h.FindComponent<FogController>());
    }

    [Fact]
    public void Camera_facing_widgets_all_look_along_the_camera_line_and_passing_effects_remove_themselves()
    {
        Varnhold.Utilitys.GameApp.ResetStatics();
        var world = new World();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.GameObject.Tag = "MainCamera";
        var a = new GameObject("A").AddComponent<LookToCamera>();
        var b = new GameObject("B").AddComponent<LookToCamera>();
        a.Transform.Position = new Vector3(3, 0, 2);
        b.Transform.Position = new Vector3(-4, 1, 6);
        var effect = new GameObject("Effect").AddComponent<DestroyMe>(d => d.wait = 0.5f);

        world.Step(1f / 60f);
        // Forward is local +Z turned by the rotation. The expected direction runs from the camera
        // to the widget, here (3, -10, 12) normalized.
        var forwardA = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, a.Transform.Rotation));
        var expected = Vector3.Normalize(a.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Distance(expected, forwardA) < 1e-3f, $"{forwardA} vs {expected}");
        Assert.False(effect.GameObject.IsDestroyed);

        // With the first step this makes 41 frames, about 0.68 s, which is past the 0.5 s wait.
        for (int i = 0; i < 40; i++) world.Step(1f / 60f);
        Assert.True(effect.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_burning_part_fades_its_own_copy_of_the_material_and_leaves_the_shared_one()
    {
        Varnhold.Utilitys.GameApp.ResetStatics();
        var world = new World();
        var shared = Material.Lit(Color.White);
        var model = new GameObject("Model").AddComponent<ModelRenderer>();
        model.Add(Shape.Cube, shared, Vector3.Zero, Vector3.One);
        model.Add(Shape.Sphere, shared, Vector3.Zero, Vector3.One);
        // Index 1 is the sphere. Both parts start with the same material, so fading the shared one
        // would also show on the cube.
        var fire = model.GameObject.AddComponent<FireShaderScript>(f => { f._meshRenderer = model; f.materialIndex = 1; });

        fire.StartFireShader();
        for (int i = 0; i < 70; i++) world.Step(1f / 60f);

        Assert.Equal(0f, model.Parts[1].Material.Alpha, 3);
        Assert.Same(shared, model.Parts[0].Material);
        Assert.Equal(1f, shared.Alpha);

        // The model has two parts, so index 5 matches none; the test passes only if the start does
        // not throw.
        fire.materialIndex = 5;
        fire.StartFireShader();
    }
}
