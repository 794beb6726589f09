/*
 * Builds the run's visual templates and field scenery inside a RunHarness and checks the result:
 * named objects, effects that remove themselves, a blinking loot warning, repeatable scenery and a
 * range ring of the right width. Every test opens its own harness with using, so it is disposed
 * when the test ends. Tests that load templates by name call RunLooks.Register first, while the
 * field tests call the FieldLook builders directly.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Look;

public class RunLooksTests
{
    [Fact]
    public void Every_look_template_builds_without_errors()
    {
        using var h = new RunHarness();
        RunLooks.Register();
        foreach (var name in RunLooks.All)
        {
            var template = Resources.Load(name);
            Assert.True(template is not null, name);
            var go = EngineObject.Instantiate(template!, new Vector3(1, 1, 1), Quaternion.Identity);
            Assert.Equal(name, go.Name);
        }
        h.StepSeconds(1);
        // The check comes after a second of frames, so errors logged while the components run
        // count as well as those from building them.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(RunLooks.ArrowHit)]
    [InlineData(RunLooks.CoinBurst)]
    public void One_shot_effects_remove_themselves(string name)
    {
        using var h = new RunHarness();
        RunLooks.Register();
        var go = EngineObject.Instantiate(Resources.Load(name)!);
        h.StepSeconds(3);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void The_loot_warning_is_hidden_until_shown_and_then_blinks_the_loot()
    {
        using var h = new RunHarness();
        RunLooks.Register();
        var loot = EngineObject.Instantiate(Resources.Load(RunLooks.GoldLook)!);
        var warning = EngineObject.Instantiate(Resources.Load(RunLooks.LootWarning)!, loot.Transform);
        var coin = loot.GetComponentInChildren<ModelRenderer>()!;
        Assert.False(warning.ActiveSelf);
        h.Step(2);
        warning.SetActive(true);
        var alphas = new List<float>();
        // One reading can't show a blink, so sixty frames are sampled: the alpha has to fall below
        // 0.5 and also rise above 0.9.
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            alphas.Add(coin.Tint.A);
        }
        Assert.Contains(alphas, a => a < 0.5f);
        Assert.Contains(alphas, a => a > 0.9f);
        Assert.True(warning.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void The_field_has_a_ground_for_touches_and_looks_the_same_every_time()
    {
        using var h = new RunHarness();
        var first = FieldLook.Build();
        var second = FieldLook.Build();
        var a = first.GetComponentsInChildren<ModelRenderer>();
        var b = second.GetComponentsInChildren<ModelRenderer>();
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++) Assert.Equal(a[i].Transform.Position, b[i].Transform.Position);
        var ray = new Stonecrest.Engine.Physics.Ray(new Vector3(3, 10, 4), -Vector3.UnitY);
        Assert.True(Stonecrest.Engine.Physics.Physics.Raycast(ray, out var hit, 100f, Stonecrest.Engine.Physics.LayerMask.GetMask("Ground")));
        Assert.Equal(0f, hit.Point.Y, 3);
        // The rule stream is untouched by the scatter.
        Rng.Seed(7);
        // The first number after seed 7 is noted, then the seed is set again and a field is built
        // before drawing. A draw from Rng inside Build would shift the sequence and could change
        // the number.
        int expected = Rng.Range(0, 1000);
        Rng.Seed(7);
        FieldLook.Build();
        Assert.Equal(expected, Rng.Range(0, 1000));
    }

    [Fact]
    public void The_range_ring_is_as_wide_as_the_range_at_the_zones_scale()
    {
        using var h = new RunHarness();
        var castle = new GameObject("Castle");
        var ring = FieldLook.BuildRangeRing(castle.Transform, Varnhold.Game.Controllers.CastleZone.ScalePerRange);
        // A range of 8 has to give a ring 16 wide, because the range is a radius and the bounds
        // measure the diameter.
        ring.Transform.LocalScale = Vector3.One * (8f * Varnhold.Game.Controllers.CastleZone.ScalePerRange);
        var model = ring.GetComponent<ModelRenderer>()!;
        Assert.Equal(16f, model.WorldBounds.Size.X, 2);
    }
}
