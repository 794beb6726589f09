/*
 * Checks when an outline or a vignette is in effect, and what is left when it is switched off. The
 * constructor makes the world first, because the tests create objects without naming one and then
 * look effects up under _world. Each test adds an effect to an object, flips one switch at a time
 * and reads the result back through the models, RenderSettings or Vignette.Current.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Tests.Effects;

public class EffectSwitchTests
{
    readonly World _world;

    public EffectSwitchTests()
    {
        Log.Echo = false;
        _world = new World();
    }

    [Fact]
    public void Outline_marks_the_models_of_its_object_and_below_while_enabled()
    {
        var enemy = new GameObject("enemy");
        // The third argument is the parent, so head sits two levels below the outline's object and
        // proves that marking goes deeper than direct children.
        var body = new GameObject("body", false, enemy.Transform).AddComponent<ModelRenderer>();
        var head = new GameObject("head", false, body.Transform).AddComponent<ModelRenderer>();
        var bystander = new GameObject("tree").AddComponent<ModelRenderer>();
        var outline = enemy.AddComponent<Outline>(o => { o.Color = Color.Red; o.Width = 4f; });

        Assert.Same(outline, body.ActiveOutline);
        Assert.Same(outline, head.ActiveOutline);
        Assert.Null(bystander.ActiveOutline);
        var marked = new List<ModelRenderer>();
        outline.GetMarkedModels(marked);
        Assert.Equal(new[] { body, head }, marked);
        Assert.Contains(outline, RenderSettings.For(_world).Outlines);

        outline.Enabled = false;
        Assert.Null(body.ActiveOutline);
        Assert.Null(head.ActiveOutline);
        Assert.DoesNotContain(outline, RenderSettings.For(_world).Outlines);

        outline.Enabled = true;
        // The colour is changed after the models were marked and read back through head, so a
        // change must show without marking again.
        outline.Color = Color.Yellow;
        Assert.Equal(Color.Yellow, head.ActiveOutline!.Color);
    }

    [Fact]
    public void Vignette_in_effect_follows_its_object_its_component_and_its_own_switch()
    {
        Assert.Null(Vignette.Current);
        var volume = new GameObject("boss volume");
        var boss = volume.AddComponent<Vignette>(v => { v.Intensity = 0.3f; v.Color = Color.Red; });
        Assert.Same(boss, Vignette.Current);
        Assert.True(boss.IsShown);

        volume.SetActive(false);
        Assert.Null(Vignette.Current);
        volume.SetActive(true);
        Assert.Same(boss, Vignette.Current);

        boss.Active = false;
        Assert.Null(Vignette.Current);
        Assert.False(boss.IsShown);
        boss.Active = true;

        // With both switched on, the later and stronger vignette is expected; turning it off must
        // hand the screen back to boss, which was not touched in between.
        var other = new GameObject("other").AddComponent<Vignette>(v => v.Intensity = 0.5f);
        Assert.Same(other, Vignette.Current);
        other.Enabled = false;
        Assert.Same(boss, Vignette.Current);
        Assert.Same(boss, Vignette.For(_world));
    }

    [Theory]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.45f, 0.45f, true)]
    [InlineData(1.7f, 1f, true)]
    public void Vignette_intensity_stays_between_zero_and_one(float set, float expected, bool shown)
    {
        var v = new GameObject("volume").AddComponent<Vignette>();
        // Out-of-range values are clamped, not refused: -0.5 reads back as 0 and 1.7 as 1. An
        // intensity of 0 also makes IsShown false, though the component is still enabled.
        v.Intensity = set;
        Assert.Equal(expected, v.Intensity);
        Assert.Equal(shown, v.IsShown);
        v.Smoothness = 5f;
        Assert.Equal(1f, v.Smoothness);
        Assert.Equal(new Vector2(0.5f, 0.5f), v.Center);
    }
}
