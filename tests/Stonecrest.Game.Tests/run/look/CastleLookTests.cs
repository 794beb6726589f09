/*
 * Checks the castle model that CastleLook.Build puts under a transform and returns as a set of
 * parts: keep, archer, arrow start, effects and health canvas. Tests build it on a bare object,
 * step the harness so that the parts can update, and read their state. The shot test also adds an
 * Animator to the castle, whose pose time drives the archer's bow.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Look;

public class CastleLookTests
{
    [Fact]
    public void The_keep_stays_upright_while_the_archer_turns_with_the_castle()
    {
        using var h = new RunHarness();
        var castle = new GameObject("Castle");
        var parts = CastleLook.Build(castle.Transform);
        castle.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        h.Step();
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared. A value of 1 means the keep has not turned at all, although its parent has.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(parts.Keep.Transform.Rotation, Quaternion.Identity)), 3);
        var facing = parts.Archer.Transform.Forward;
        // A quarter turn about Y takes the forward direction from Z to X.
        Assert.Equal(1f, facing.X, 2);
        // Arrows start at the bow, on top of the keep and in front of the archer.
        Assert.True(parts.ArrowStart.Position.Y > CastleLook.FloorHeight);
        Assert.True(parts.ArrowStart.Position.X > 0.2f);
    }

    [Fact]
    public void The_effects_wait_to_be_played()
    {
        using var h = new RunHarness();
        var parts = CastleLook.Build(new GameObject("Castle").Transform);
        h.Step(5);
        var effects = new[] { parts.FireEffects[0], parts.FireEffects[1], parts.Explosion, parts.BuffEffect, parts.ImportalEffect,
            parts.PoisonEffect, parts.HealEffect, parts.ManaEffect, parts.BullseyeEffect };
        // The effect's name is passed as the message, so a failure tells which one started by
        // itself.
        Assert.All(effects, e => Assert.False(e.IsPlaying, e.Name));
        Assert.NotNull(parts.FireEffects[1].GetComponent<Stonecrest.Engine.Audio.AudioSource>());
        Assert.Equal(Stonecrest.Engine.UI.RenderMode.WorldSpace, parts.HealthCanvas.RenderMode);
    }

    [Fact]
    public void The_immortality_dome_shows_only_while_its_effect_plays()
    {
        using var h = new RunHarness();
        var parts = CastleLook.Build(new GameObject("Castle").Transform);
        var dome = parts.ImportalEffect.GetComponentInChildren<Stonecrest.Engine.Rendering.ModelRenderer>(true)!;
        h.Step(3);
        Assert.False(dome.IsDrawn);
        parts.ImportalEffect.Play();
        // The half seconds after Play and after Stop give the dome time to appear and to vanish.
        h.StepSeconds(0.5f);
        Assert.True(dome.IsDrawn);
        parts.ImportalEffect.Stop();
        h.StepSeconds(0.5f);
        Assert.False(dome.IsDrawn);
    }

    [Fact]
    public void The_archer_draws_through_each_shot_and_lets_go_at_the_shot_point()
    {
        using var h = new RunHarness();
        var castle = new GameObject("Castle");
        var parts = CastleLook.Build(castle.Transform);
        var animator = castle.AddComponent<Animator>(a => a.Controller = ArcherAnimator.Create());
        animator.SetFloat(ArcherAnimator.AttackSpeed, 1f);
        var draws = new List<(float Time, float Draw, bool Nocked)>();
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            // Pose time is stored with each sample because the checks below go by the place in the
            // shot clip, not by the number of frames stepped.
            draws.Add((animator.PoseTime, parts.Archer.Draw, parts.Archer.ArrowNocked));
        }
        // The two windows leave out the start of the pull and a short span around the shot point,
        // where the draw is in between. Inside them the bow is either well drawn with an arrow on
        // it, or fully slack with none.
        var before = draws.Where(d => d.Time is > 0.3f and < ArcherPose.ShotPoint - 0.02f).ToList();
        var after = draws.Where(d => d.Time is > ArcherPose.ShotPoint + 0.1f and < 0.95f).ToList();
        // Assert.All passes on an empty list, so both windows must first be shown to hold samples.
        Assert.NotEmpty(before);
        Assert.NotEmpty(after);
        Assert.All(before, d => Assert.True(d.Draw > 0.6f && d.Nocked));
        Assert.All(after, d => Assert.True(d.Draw == 0f && !d.Nocked));
    }
}
