/*
 * Checks the bounds, drawing lists and tinted colours that a ModelRenderer derives from its parts.
 * Tests add parts with a shape, material and placement, then read local or world bounds or
 * effective colours back. The list test goes through RenderSettings, which is held per world and
 * follows components as they are enabled, disabled or destroyed. A new World is made before each
 * test's objects.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Tests.Rendering;

public class ModelRendererTests
{
    readonly World _world;

    public ModelRendererTests()
    {
        Log.Echo = false;
        _world = new World();
    }

    /// <summary>
    /// The expected boxes follow from the unit shapes: a capsule is 2 high, a cylinder 1. Turning
    /// the cylinder of height 4 by 90 degrees about Z lays it along X, from -2 to 2. The ring
    /// reaches 0.8 * 2 = 1.6 and has no thickness, and the torus tube has radius (0.5 - 0.3) / 2 =
    /// 0.1, hence its height of 0.1 either way.
    /// </summary>
    public static TheoryData<Shape, Vector3, Vector3, Vector3, float, float, Vector3, Vector3> Parts => new()
    {
        // shape, position, scale, euler, inner, outer radius, expected min, expected max
        { Shape.Cube, new(0, 1, 0), new(2, 2, 2), default, 0.4f, 0.5f, new(-1, 0, -1), new(1, 2, 1) },
        { Shape.Sphere, new(1, 0, 0), Vector3.One, default, 0.4f, 0.5f, new(0.5f, -0.5f, -0.5f), new(1.5f, 0.5f, 0.5f) },
        { Shape.Capsule, Vector3.Zero, Vector3.One, default, 0.4f, 0.5f, new(-0.5f, -1, -0.5f), new(0.5f, 1, 0.5f) },
        { Shape.Cylinder, Vector3.Zero, new(1, 4, 1), new(0, 0, 90), 0.4f, 0.5f, new(-2, -0.5f, -0.5f), new(2, 0.5f, 0.5f) },
        { Shape.Ring, new(0, 0.05f, 0), new(2, 1, 2), default, 0.3f, 0.8f, new(-1.6f, 0.05f, -1.6f), new(1.6f, 0.05f, 1.6f) },
        { Shape.Torus, Vector3.Zero, Vector3.One, default, 0.3f, 0.5f, new(-0.5f, -0.1f, -0.5f), new(0.5f, 0.1f, 0.5f) },
        { Shape.Disc, Vector3.Zero, new(3, 1, 3), default, 0.4f, 0.5f, new(-1.5f, 0, -1.5f), new(1.5f, 0, 1.5f) },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Part_bounds_follow_the_shape_and_its_placement(Shape shape, Vector3 position, Vector3 scale, Vector3 euler,
        float inner, float outer, Vector3 min, Vector3 max)
    {
        var model = new GameObject("model").AddComponent<ModelRenderer>();
        var part = model.Add(shape, Material.Lit(Color.Grey), position, scale, euler);
        // The radii change after the part was added, so LocalBounds has to take in later edits to
        // a part.
        part.InnerRadius = inner;
        part.OuterRadius = outer;
        var b = model.LocalBounds;
        Assert.True(Vector3.Distance(min, b.Min) < 1e-4f, $"min {b.Min}");
        Assert.True(Vector3.Distance(max, b.Max) < 1e-4f, $"max {b.Max}");
    }

    [Fact]
    public void Model_bounds_cover_visible_parts_and_follow_the_object()
    {
        var go = new GameObject("castle");
        var model = go.AddComponent<ModelRenderer>();
        // Stands on the ground: centre 1.5 with half its height of 3 gives y from 0 to 3, and the
        // radius is 1.5.
        model.Add(Shape.Cylinder, Material.Lit(Color.Grey), new Vector3(0, 1.5f, 0), new Vector3(3, 3, 3));
        var banner = model.Add(Shape.Cube, Material.Lit(Color.Blue), new Vector3(0, 5, 0), new Vector3(0.1f, 2, 1));
        Assert.Equal(5f + 1f, model.LocalBounds.Max.Y, 4);
        banner.Visible = false;
        // With the banner hidden the top falls back to the cylinder's, 1.5 + 1.5 = 3.
        Assert.Equal(3f, model.LocalBounds.Max.Y, 4);

        go.Transform.Position = new Vector3(10, 0, 0);
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        // The local box (-1.5, 0, -1.5) to (1.5, 3, 1.5) is doubled first and then moved by 10
        // along X, which gives x from 7 to 13.
        var world = model.WorldBounds;
        Assert.True(Vector3.Distance(new Vector3(7, 0, -3), world.Min) < 1e-4f, $"min {world.Min}");
        Assert.True(Vector3.Distance(new Vector3(13, 6, 3), world.Max) < 1e-4f, $"max {world.Max}");
        // PartToWorld joins the part's placement with the object's: the unit corner becomes (1.5,
        // 3, 1.5) in the model, then (13, 6, 3) in the world.
        var corner = Vector3.Transform(new Vector3(0.5f, 0.5f, 0.5f), model.PartToWorld(model.Parts[0]));
        Assert.True(Vector3.Distance(new Vector3(13, 6, 3), corner) < 1e-4f);
    }

    [Fact]
    public void Renderer_lists_hold_the_drawable_components_while_enabled()
    {
        var settings = RenderSettings.For(_world);
        var model = new GameObject("enemy").AddComponent<ModelRenderer>();
        var light = new GameObject("sun").AddComponent<Light>();
        Assert.Contains(model, settings.Models);
        Assert.Contains(light, settings.Lights);
        Assert.True(model.IsDrawn);

        model.Tint = Color.White.WithAlpha(0f);
        Assert.False(model.IsDrawn);
        model.Enabled = false;
        Assert.DoesNotContain(model, settings.Models);
        model.Enabled = true;
        // The tint still has zero alpha here, so being listed depends on Enabled and not on
        // IsDrawn.
        Assert.Contains(model, settings.Models);

        EngineObject.Destroy(model.GameObject);
        EngineObject.Destroy(light.GameObject);
        // The lists are checked after a step, which gives the destroyed objects a frame to be
        // removed.
        _world.Step(1f / 60f);
        Assert.Empty(settings.Models);
        Assert.Empty(settings.Lights);
        // Current is compared before another World is made on the next line, so that world can't
        // influence it.
        Assert.Same(settings, RenderSettings.Current);
        Assert.NotSame(settings, RenderSettings.For(new World()));
    }

    [Fact]
    public void Tint_multiplies_colour_and_emission()
    {
        var model = new GameObject("enemy").AddComponent<ModelRenderer>();
        var part = model.Add(Shape.Sphere, Material.Glowing(new Color(0.5f, 1f, 1f), new Color(0.2f, 0.2f, 0.2f)), Vector3.Zero, Vector3.One);
        model.Tint = new Color(1f, 0.5f, 0.5f, 0.5f);
        // Channels multiply one by one, alpha included: green is 1 * 0.5, and the opaque part
        // takes the tint's alpha of 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), model.EffectiveColor(part));
        Assert.Equal(new Color(0.2f, 0.1f, 0.1f, 1f * 0.5f), model.EffectiveEmission(part));
    }
}
