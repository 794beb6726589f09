/*
 * Measures the managed bytes that running particle systems allocate while they are ticked, and
 * requires zero. Both tests first run the world so that one-time costs are paid, then read the
 * thread's allocation counter on either side of a loop of ticks. They tick ParticleSystems
 * directly instead of stepping the world, so other per-frame work stays out of the figure. The
 * asserts come after the second reading because they may allocate themselves.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Tests.Particles;

[Collection(Stonecrest.Engine.Tests.Core.AloneCollection.Name)]
public class AllocationTests : ParticleFixture
{
    [Fact]
    public void Running_systems_allocate_nothing_per_frame()
    {
        var collector = new GameObject("collector");
        collector.Transform.Position = new Vector3(0f, 2f, 3f);
        var sphere = collector.AddComponent<SphereCollider>(c => c.Radius = 0.8f);
        var coins = MakeSystem(ps =>
        {
            // At 150 a second and a mean life of 1.15 s, the rate alone would keep about 170
            // particles alive before any are killed, which leaves room for bursts under the limit
            // of 300.
            ps.RateOverTime = 150f;
            ps.MaxParticles = 300;
            ps.StartLifetime = new MinMaxFloat(0.8f, 1.5f);
            ps.StartSpeed = new MinMaxFloat(1f, 3f);
            ps.StartColor = new MinMaxColor(Color.Yellow, Color.White);
            ps.Bursts.Add(new Burst(0.2f, 5, 10, Cycles: 0, Interval: 0.3f));
            ps.Shape = new ParticleShape { Type = ParticleShapeType.Hemisphere, Radius = 1f };
            ps.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.5f, Color.Yellow), (1f, Color.Clear));
            ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
            ps.AttractTo = collector.Transform;
            ps.GravityModifier = 0.2f;
            ps.Drag = 0.5f;
            ps.Duration = 1f;
            ps.Trigger.Enabled = true;
            ps.Trigger.Colliders.Add(sphere);
            ps.Trigger.Exit = ParticleTriggerAction.Kill;
        });
        // The recorder is added so that the trigger callbacks run inside the measured ticks as
        // well.
        coins.GameObject.AddComponent<TriggerRecorder>(r => r.KillEntering = true);
        MakeSystem(ps =>
        {
            ps.SimulationSpace = SimulationSpace.World;
            ps.RateOverTime = 60f;
            ps.StartLifetime = 0.5f;
            ps.Shape = new ParticleShape { Type = ParticleShapeType.Box };
        });
        var recorder = coins.GetComponent<TriggerRecorder>()!;
        // Two seconds outlast the longest life of 1.5 s, so births and deaths are both under way
        // before the measure starts.
        Run(2f);
        recorder.Calls.Clear();
        // The recorder's list belongs to the test, and growing it would count as an allocation.
        // Clear drops the warm-up calls, and the capacity is reserved before the first reading.
        recorder.Calls.Capacity = 1000;
        var systems = ParticleSystems.For(World);

        // The counter covers the current thread only, so the figure holds what Tick allocates on
        // this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++) systems.Tick(World);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty pass: a system with few particles or no trigger calls could
        // reach zero bytes by doing nothing.
        Assert.True(coins.ParticleCount > 50);
        Assert.NotEmpty(recorder.Calls);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_system_given_its_limit_when_built_allocates_nothing_on_its_first_frames()
    {
        static ParticleSystem Make() => MakeSystem(ps =>
        {
            ps.RateOverTime = 120f;
            // At 120 a second and a life of one second about 120 are alive at once, so the limit
            // of 200 isn't reached.
            ps.MaxParticles = 200;
            ps.StartLifetime = 1f;
        });
        // A first system runs the code once, so the measure holds only the second system's own work.
        Make();
        Run(1f);
        var systems = ParticleSystems.For(World);
        // Built after the warm-up but before the first reading, so the cost of building it is left
        // out while its first frames are counted.
        var fresh = Make();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) systems.Tick(World);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(fresh.ParticleCount > 50);
        Assert.Equal(0, allocated);
    }
}
