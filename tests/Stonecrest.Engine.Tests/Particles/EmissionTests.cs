/*
 * Checks how many particles a system holds over time and how its clock, seed, play state, curves
 * and simulation space act on them. Each test builds a system with MakeSystem, which starts from
 * zero rate, zero speed and a 10 s lifetime, so that only what the test sets has an effect. Run
 * then steps the world in whole frames of 1/60 s. Times are mostly chosen to fall between two
 * emissions, so that rounding in a frame cannot shift a count.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;

namespace Stonecrest.Engine.Tests.Particles;

public class EmissionTests : ParticleFixture
{
    /// <summary>
    /// Each row gives a name, a setup, the seconds to run and the lowest and highest count allowed.
    /// Particles live 10 s unless the row says otherwise, so most counts are totals: 10 a second
    /// for 1.05 s gives 10. With a 0.5 s lifetime only about 10 x 0.5 = 5 are alive at once, hence
    /// 4 to 6. The burst repeated three times fires at 0.1, 0.3 and 0.5 s, so two of them, 4
    /// particles, are out by 0.35 s.
    /// </summary>
    public static TheoryData<string, Action<ParticleSystem>, float, int, int> Counts => new()
    {
        { "rate over time", ps => ps.RateOverTime = 10f, 1.05f, 10, 10 },
        { "lifetime ends particles", ps => { ps.RateOverTime = 10f; ps.StartLifetime = 0.5f; }, 2.05f, 4, 6 },
        { "burst at the start", ps => ps.Bursts.Add(new Burst(0f, 5)), 0.25f, 5, 5 },
        { "second burst due", TwoBursts(loop: false), 0.75f, 8, 8 },
        { "one-shot bursts do not repeat", TwoBursts(loop: false), 1.5f, 8, 8 },
        { "looping bursts repeat each cycle", TwoBursts(loop: true), 1.25f, 13, 13 },
        { "repeated burst, two of three due", ps => ps.Bursts.Add(new Burst(0.1f, 2, 2, Cycles: 3, Interval: 0.2f)), 0.35f, 4, 4 },
        { "repeated burst, all three", ps => ps.Bursts.Add(new Burst(0.1f, 2, 2, Cycles: 3, Interval: 0.2f)), 0.8f, 6, 6 },
        { "random burst size", ps => ps.Bursts.Add(new Burst(0f, 3, 6)), 0.1f, 3, 6 },
        { "max particles", ps => { ps.MaxParticles = 4; ps.Bursts.Add(new Burst(0f, 10)); ps.RateOverTime = 30f; }, 1f, 4, 4 },
        { "before the start delay", ps => { ps.StartDelay = 0.5f; ps.Bursts.Add(new Burst(0f, 5)); }, 0.4f, 0, 0 },
        { "after the start delay", ps => { ps.StartDelay = 0.5f; ps.Bursts.Add(new Burst(0f, 5)); }, 0.6f, 5, 5 },
    };

    /// <summary>
    /// Five particles at 0 s and three at 0.5 s of a 1 s cycle. A one-shot stays at 8; a looping
    /// system has 5 + 3 + 5 = 13 at 1.25 s, as its second cycle has fired only the first burst.
    /// </summary>
    static Action<ParticleSystem> TwoBursts(bool loop) => ps =>
    {
        ps.Duration = 1f;
        ps.Loop = loop;
        ps.Bursts.Add(new Burst(0f, 5));
        ps.Bursts.Add(new Burst(0.5f, 3));
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Particle_count_follows_rates_bursts_and_lifetimes(string name, Action<ParticleSystem> setup, float seconds, int min, int max)
    {
        var ps = MakeSystem(setup);
        Run(seconds);
        Assert.True(ps.ParticleCount >= min && ps.ParticleCount <= max, $"{name}: {ps.ParticleCount} particles");
    }

    [Fact]
    public void Same_seed_plays_the_same_effect_and_another_seed_does_not()
    {
        var first = Record(77);
        Assert.Equal(first, Record(77));
        Assert.NotEqual(first, Record(78));
    }

    List<(Vector3, Vector3, Color, float, uint)> Record(ulong seed)
    {
        // Run steps whatever World holds, so the new world must replace the old one. Seeding comes
        // before the system is made, so that both recordings draw the same random numbers from the
        // start.
        World = NewWorld(seed);
        var ps = MakeSystem(ps =>
        {
            ps.RateOverTime = 40f;
            ps.Bursts.Add(new Burst(0f, 5, 15));
            ps.StartSpeed = new MinMaxFloat(1f, 4f);
            ps.StartSize = new MinMaxFloat(0.2f, 0.6f);
            ps.StartLifetime = new MinMaxFloat(0.5f, 2f);
            ps.StartColor = new MinMaxColor(Color.Red, Color.Yellow);
            ps.Shape = new ParticleShape { Type = ParticleShapeType.Sphere, Radius = 2f };
            ps.GravityModifier = 0.5f;
        });
        Run(1f);
        var list = new List<(Vector3, Vector3, Color, float, uint)>();
        foreach (var p in ps.Particles) list.Add((p.Position, p.Velocity, p.Color, p.Size, p.RandomSeed));
        // Two empty lists would compare equal and let the same-seed check pass for nothing.
        Assert.NotEmpty(list);
        return list;
    }

    [Fact]
    public void Time_scale_zero_freezes_a_game_time_system_but_not_a_real_time_one()
    {
        var game = MakeSystem(ps => { ps.RateOverTime = 20f; ps.StartSpeed = 1f; });
        var real = MakeSystem(ps => { ps.RateOverTime = 20f; ps.StartSpeed = 1f; ps.UseUnscaledTime = true; });
        Run(0.5f);
        int gameCount = game.ParticleCount, realCount = real.ParticleCount;
        var gameFirst = game.Particles[0].Position;
        var realFirst = real.Particles[0].Position;

        // Both systems have the same rate and speed and differ only in UseUnscaledTime, so any
        // difference after this line comes from the clock they follow.
        World.Clock.TimeScale = 0f;
        Run(1f);

        Assert.Equal(gameCount, game.ParticleCount);
        Assert.Equal(gameFirst, game.Particles[0].Position);
        Assert.Equal(0.5f, game.Time, 2);
        // One real second at 20 a second adds 20; one less is accepted for a particle falling just
        // past the last frame. The first particle moves about 1 unit in that time, and its 10 s
        // lifetime keeps it at index 0.
        Assert.True(real.ParticleCount >= realCount + 19);
        Assert.True(Vector3.Distance(realFirst, real.Particles[0].Position) > 0.9f);
    }

    [Fact]
    public void Switching_looping_off_ends_emission_with_the_current_cycle()
    {
        var ps = MakeSystem(ps => { ps.Duration = 1f; ps.RateOverTime = 10f; });
        Run(1.5f);
        // At 1.5 s the system is halfway through its second cycle, so emission has to go on until
        // 2 s and not stop here. At 1.9 s about 19 particles are out, and at 2.2 s the count has
        // settled near 20.
        ps.Loop = false;
        Run(0.4f);
        Assert.True(ps.IsEmitting);
        Assert.InRange(ps.ParticleCount, 18, 19);
        Run(0.3f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying, "particles still alive keep a one-shot playing");
        int final = ps.ParticleCount;
        Assert.InRange(final, 19, 20);
        // The count must hold for another second: emission is over, and no particle has reached
        // its 10 s lifetime yet.
        Run(1f);
        Assert.Equal(final, ps.ParticleCount);
    }

    [Fact]
    public void Stop_pause_and_play_again()
    {
        var ps = MakeSystem(ps => { ps.RateOverTime = 10f; ps.StartSpeed = 1f; });
        Run(1.05f);
        ps.Pause();
        var frozen = ps.Particles[0].Position;
        Run(0.5f);
        Assert.Equal(frozen, ps.Particles[0].Position);
        Assert.False(ps.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        // Play after Pause carries on from the same time, 1.05 s, although half a second of frames
        // ran while paused.
        Assert.Equal(1.05f, ps.Time, 2);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        int count = ps.ParticleCount;
        Run(0.5f);
        Assert.Equal(count, ps.ParticleCount);
        // Stop by default ends emission only: the particles already out remain, so the system is
        // alive though not playing.
        Assert.True(ps.IsAlive());

        ps.Play();
        // Play after Stop starts again from 0, unlike after Pause. The old particles stay, so 0.55
        // s at 10 a second adds 5 to the earlier count.
        Assert.Equal(0f, ps.Time);
        Run(0.55f);
        Assert.Equal(count + 5, ps.ParticleCount);
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Play_and_stop_reach_the_systems_below()
    {
        var parent = MakeSystem(ps => { ps.PlayOnAwake = false; ps.RateOverTime = 10f; }, "parent");
        var child = MakeSystem(ps => { ps.PlayOnAwake = false; ps.RateOverTime = 10f; }, "child");
        // Both systems have PlayOnAwake off, so only the call on the parent below can start the
        // child.
        child.Transform.SetParent(parent.Transform);
        Run(0.5f);
        Assert.False(parent.IsAlive());

        parent.Play();
        Run(0.55f);
        Assert.True(child.IsPlaying);
        Assert.Equal(5, child.ParticleCount);

        parent.Stop(withChildren: true, ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
        // Emit works on a stopped system. The parent has no particles of its own, so it counts as
        // alive only when its children are asked too.
        child.Emit(2);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
    }

    [Fact]
    public void Colour_and_size_follow_their_curves_over_a_particle_life()
    {
        var ps = MakeSystem(ps =>
        {
            ps.StartLifetime = 1f;
            ps.StartSize = 2f;
            ps.StartColor = Color.Red;
            ps.Bursts.Add(new Burst(0f, 1));
            ps.ColorOverLifetime = ColorGradient.Blend(Color.White, Color.Blue.WithAlpha(0f));
            ps.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
        });
        // The frame that emits the particle does not age it, so 31 frames bring it to 30/60 s,
        // half of its 1 s life.
        Run(31f / 60f);
        var p = ps.Particles[0];
        // Curves multiply the start values. Halfway from white to clear blue is (0.5, 0.5, 1,
        // 0.5); times red that gives (0.5, 0, 0, 0.5). Size is 2 x 0.5 = 1.
        Assert.Equal(0.5f, p.NormalizedAge, 3);
        Assert.Equal(0.5f, p.Color.R, 3);
        Assert.Equal(0f, p.Color.G, 3);
        Assert.Equal(0f, p.Color.B, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
        Assert.Equal(1f, p.Size, 3);

        // The keys are given out of order, so the gradient has to sort them. Times outside 0 to 1
        // take the nearest end colour, and 0.5 lies (0.5 - 0.25) / (1 - 0.25) = 1/3 of the way
        // from yellow to clear.
        var three = new ColorGradient((1f, Color.Clear), (0f, Color.White), (0.25f, Color.Yellow));
        Assert.Equal(Color.White, three.Evaluate(-1f));
        Assert.Equal(Color.Yellow, three.Evaluate(0.25f));
        Assert.Equal(Color.Lerp(Color.Yellow, Color.Clear, 1f / 3f), three.Evaluate(0.5f));
        Assert.Equal(Color.Clear, three.Evaluate(2f));
    }

    [Theory]
    [InlineData(SimulationSpace.Local)]
    [InlineData(SimulationSpace.World)]
    public void Local_particles_move_with_their_object_and_world_particles_stay(SimulationSpace space)
    {
        var ps = MakeSystem(ps => { ps.SimulationSpace = space; ps.Bursts.Add(new Burst(0f, 1)); });
        // Moved before the first frame, so the burst is born at x = 1. Start speed is 0, so after
        // the second move only the simulation space decides whether the particle is at 6 or still
        // at 1.
        ps.Transform.Position = new Vector3(1f, 0f, 0f);
        Run(0.1f);
        ps.Transform.Position = new Vector3(6f, 0f, 0f);
        Run(0.1f);
        var expected = space == SimulationSpace.Local ? new Vector3(6f, 0f, 0f) : new Vector3(1f, 0f, 0f);
        Assert.Equal(expected, ps.WorldPosition(ps.Particles[0]));
        // RenderMatrix must take the stored position to the same world point as WorldPosition in
        // either space, or particles would be drawn away from where they are.
        Assert.Equal(expected, Vector3.Transform(ps.Particles[0].Position, ps.RenderMatrix));
    }
}
