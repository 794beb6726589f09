/*
 * Creates particle systems and fills in their settings. System makes the object, runs the caller's
 * setup on the new component, then sizes its particle limit with Capacity. The effect methods only
 * write settings to a system they are handed, so they can do the work inside that setup. Those
 * with bursts append to the list and do not clear it, so applying one twice to the same system
 * doubles its burst. All of them simulate in world space, so particles already emitted stay behind
 * when their object moves.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>The run's particle effects, built in code: sparks, flames, smoke, glows and bursts.</summary>
public static class FxKit
{
    /// <summary>
    /// A particle system on a new child object. Unless <paramref name="setup"/> sets its own limit, the
    /// system holds only as many particles as its rate and bursts can keep alive, since it reserves that
    /// many when it first plays.
    /// </summary>
    public static ParticleSystem System(Transform? parent, string name, Vector3 localPosition, Action<ParticleSystem> setup)
    {
        var go = new GameObject(name, false, parent);
        go.Transform.LocalPosition = localPosition;
        int defaultLimit = -1;
        return go.AddComponent<ParticleSystem>(p =>
        {
            // The limit is noted before setup runs, and an unchanged value afterwards means that
            // setup chose none. A setup that picks exactly the default number counts as not having
            // chosen, and gets the computed limit.
            defaultLimit = p.MaxParticles;
            setup(p);
            // This has to follow setup, because Capacity reads the rate, lifetime and bursts
            // written there.
            if (p.MaxParticles == defaultLimit) p.MaxParticles = Capacity(p);
        });
    }

    /// <summary>The most particles a system can have alive at once, with a little room.</summary>
    public static int Capacity(ParticleSystem p)
    {
        // Particles alive from steady emission level off at rate times lifetime, and the longest
        // lifetime gives the upper figure. At 14 per second and up to 6 seconds that is 84.
        float fromRate = p.RateOverTime * p.StartLifetime.Max;
        int fromBursts = 0;
        // A burst counts with its largest size for each cycle, and a cycle count below 1 is taken
        // as 1.
        foreach (var b in p.Bursts) fromBursts += b.MaxCount * Math.Max(1, b.Cycles);
        // Only the steady part gets the extra quarter. With 84 from the rate and one single-cycle
        // burst of 40 the result is 105 + 40 + 2 = 147. With no rate and no bursts the sum is 2,
        // which the floor raises to 4.
        return Math.Max(4, (int)MathF.Ceiling(fromRate * 1.25f) + fromBursts + 2);
    }

    /// <summary>A one-shot burst of bright sparks flying out (arrow hits).</summary>
    public static void Sparks(ParticleSystem p, Color color, int count, float speed)
    {
        p.Loop = false;
        p.Duration = 0.3f;
        p.RateOverTime = 0f;
        // The rate is zero, so the burst is the sole source of particles; a count of zero or less
        // adds none and the effect stays empty.
        if (count > 0) p.Bursts.Add(new Burst(0f, count));
        p.StartLifetime = new MinMaxFloat(0.18f, 0.4f);
        // The given speed is the upper limit and the slowest sparks get half of it: 6 gives 3 to
        // 6. Drag then slows them during their short life.
        p.StartSpeed = new MinMaxFloat(speed * 0.5f, speed);
        p.StartSize = new MinMaxFloat(0.12f, 0.26f);
        p.StartColor = new MinMaxColor(color, Color.White);
        p.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 0.1f };
        p.Drag = 2f;
        p.GravityModifier = 0.4f;
        p.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        p.Render.Mode = ParticleRenderMode.StretchedBillboard;
        p.Render.LengthScale = 1.5f;
        p.Render.SpeedScale = 0.03f;
        p.Render.Sprite = ParticleSprite.Star;
        p.Render.Blend = ParticleBlend.Additive;
        p.SimulationSpace = SimulationSpace.World;
    }

    /// <summary>Licking flames rising from a small area, looping.</summary>
    public static void Flames(ParticleSystem p, float radius, float rate, float size)
    {
        p.Loop = true;
        // The flames do not start by themselves, so the owner has to call for them to play.
        p.PlayOnAwake = false;
        p.RateOverTime = rate;
        p.StartLifetime = new MinMaxFloat(0.45f, 0.8f);
        p.StartSpeed = new MinMaxFloat(1.2f, 2.2f);
        p.StartSize = new MinMaxFloat(size * 0.6f, size);
        p.StartColor = new MinMaxColor(Color.FromHex("#FFD23F"), Color.FromHex("#FF7A1A"));
        // White at the start leaves the start colour as it is; the later keys redden it, and alpha
        // 0 at the end lets a flame fade instead of vanishing at once.
        p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.5f, Color.FromHex("#FF5A1F")),
            (1f, Color.FromHex("#A01800").WithAlpha(0f)));
        // Sizes are factors of the start size: a flame begins at 0.6, is full at 30% of its life
        // and shrinks to 0.1, which gives the pointed, licking look.
        p.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 0.1f));
        p.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Radius = radius, Angle = 12f };
        p.Render.Blend = ParticleBlend.Additive;
        p.SimulationSpace = SimulationSpace.World;
    }

    /// <summary>Dark smoke drifting up, looping.</summary>
    public static void Smoke(ParticleSystem p, float radius, float rate, float size, Color color)
    {
        p.Loop = true;
        p.PlayOnAwake = false;
        p.RateOverTime = rate;
        p.StartLifetime = new MinMaxFloat(1.4f, 2.4f);
        p.StartSpeed = new MinMaxFloat(0.8f, 1.5f);
        p.StartSize = new MinMaxFloat(size * 0.6f, size);
        // No blend mode is set here, unlike in the other effects. Additive blending can only
        // brighten what is behind it, so dark smoke would hardly show.
        p.StartColor = new MinMaxColor(color, LookKit.Lighter(color, 0.25f));
        p.StartRotation = new MinMaxFloat(0f, 360f);
        p.AngularVelocity = new MinMaxFloat(-40f, 40f);
        p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White.WithAlpha(0.75f)),
            (1f, Color.White.WithAlpha(0f)));
        // Each puff grows from half its start size to 1.6 times it while its alpha falls, so the
        // smoke seems to spread and thin out.
        p.SizeOverLifetime = FloatCurve.Linear(0.5f, 1.6f);
        p.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Radius = radius, Angle = 18f };
        p.SimulationSpace = SimulationSpace.World;
    }

    /// <summary>Soft glowing motes rising around an object, looping (boss auras, poison bubbles).</summary>
    public static void Aura(ParticleSystem p, Color color, float radius, float rate, float size, bool playOnAwake = true)
    {
        p.Loop = true;
        p.PlayOnAwake = playOnAwake;
        p.RateOverTime = rate;
        p.StartLifetime = new MinMaxFloat(0.8f, 1.5f);
        p.StartSpeed = new MinMaxFloat(0.3f, 0.9f);
        p.StartSize = new MinMaxFloat(size * 0.5f, size);
        p.StartColor = new MinMaxColor(color, LookKit.Lighter(color, 0.5f));
        // Alpha rises over the first quarter of the life and falls to 0 by the end, so in a
        // continuous stream no mote pops in or out.
        p.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.25f, Color.White), (1f, Color.White.WithAlpha(0f)));
        p.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Radius = radius, RadiusThickness = 0.4f, Angle = 6f };
        p.Render.Blend = ParticleBlend.Additive;
        p.SimulationSpace = SimulationSpace.World;
    }

    /// <summary>A one-shot puff of soft particles bursting outwards (spawn-in, pickups, buffs).</summary>
    public static void Puff(ParticleSystem p, Color color, int count, float radius, float speed, float size, bool playOnAwake = true)
    {
        p.Loop = false;
        p.PlayOnAwake = playOnAwake;
        p.Duration = 0.5f;
        p.RateOverTime = 0f;
        // Everything is emitted at time 0, so with lifetimes up to 0.8 seconds the last particle
        // outlives the 0.5-second duration.
        if (count > 0) p.Bursts.Add(new Burst(0f, count));
        p.StartLifetime = new MinMaxFloat(0.4f, 0.8f);
        p.StartSpeed = new MinMaxFloat(speed * 0.4f, speed);
        p.StartSize = new MinMaxFloat(size * 0.5f, size);
        p.StartColor = new MinMaxColor(color, LookKit.Lighter(color, 0.6f));
        p.ColorOverLifetime = ColorGradient.FadeOut();
        p.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        p.Shape = new ParticleShape { Type = ParticleShapeType.Hemisphere, Radius = radius };
        p.Drag = 1.5f;
        p.Render.Blend = ParticleBlend.Additive;
        p.SimulationSpace = SimulationSpace.World;
    }

    /// <summary>Stars rising from a ring on the ground (level-up buffs on the castle), one shot.</summary>
    public static void RisingStars(ParticleSystem p, Color color, int count, float radius)
    {
        p.Loop = false;
        p.PlayOnAwake = false;
        p.Duration = 0.8f;
        p.RateOverTime = 0f;
        // The stars come in two waves. Giving the second wave the remainder keeps the total equal
        // to count when it is odd: 7 becomes 3 and then 4, and 1 becomes 0 and then 1. The second
        // wave's time must stay within the 0.8-second duration.
        p.Bursts.Add(new Burst(0f, count / 2));
        p.Bursts.Add(new Burst(0.25f, count - count / 2));
        p.StartLifetime = new MinMaxFloat(0.8f, 1.3f);
        p.StartSpeed = new MinMaxFloat(0.2f, 0.6f);
        p.StartSize = new MinMaxFloat(0.25f, 0.5f);
        p.StartColor = new MinMaxColor(color, Color.White);
        p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        p.Shape = new ParticleShape { Type = ParticleShapeType.Circle, Radius = radius, RadiusThickness = 0.1f };
        // Negative gravity does the lifting, since the start speed is low and the circle shape
        // gives no upward push of its own.
        p.GravityModifier = -0.35f;
        p.Render.Sprite = ParticleSprite.Star;
        p.Render.Blend = ParticleBlend.Additive;
        p.SimulationSpace = SimulationSpace.World;
    }
}
