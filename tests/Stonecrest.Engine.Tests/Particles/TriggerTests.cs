/*
 * Checks how particles crossing a collider are reported to a handler and how they can be killed on
 * entry. MakeStream builds a collector ball and a system that fires three particles at it, and
 * puts a TriggerRecorder on the system's own object to receive the callbacks. The recorder notes
 * one entry per callback, and the tests compare those entries with the times at which the
 * particles must cross the ball.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Tests.Particles;

/// <summary>Records trigger reports; optionally kills the particles that enter, as a coin collector does.</summary>
sealed class TriggerRecorder : Component, IParticleTriggerHandler
{
    /// <summary>
    /// Shared by both queries and kept between callbacks, so that recording needs no new list each
    /// time.
    /// </summary>
    readonly List<Particle> _scratch = new(256);
    public readonly List<(int Frame, int Entered, int Exited, float MinZ, float MaxZ)> Calls = new();
    public bool KillEntering;

    public void OnParticleTrigger(ParticleSystem system)
    {
        int exited = system.GetTriggerParticles(ParticleTriggerEvent.Exit, _scratch);
        // Enter is read last because the loop and SetTriggerParticles below work on what this call
        // leaves in _scratch; of the exits only the count is used.
        int entered = system.GetTriggerParticles(ParticleTriggerEvent.Enter, _scratch);
        // If nothing entered, both keep these start values, so MinZ and MaxZ mean something only
        // where Entered is above 0.
        float minZ = float.MaxValue, maxZ = float.MinValue;
        for (int i = 0; i < _scratch.Count; i++)
        {
            minZ = MathF.Min(minZ, _scratch[i].Position.Z);
            maxZ = MathF.Max(maxZ, _scratch[i].Position.Z);
            if (!KillEntering) continue;
            // A remaining lifetime of 0 makes the particle die. The changed entry is put back in
            // the list, which SetTriggerParticles then hands to the system.
            var p = _scratch[i];
            p.RemainingLifetime = 0f;
            _scratch[i] = p;
        }
        if (KillEntering) system.SetTriggerParticles(ParticleTriggerEvent.Enter, _scratch);
        Calls.Add((Time.FrameCount, entered, exited, minZ, maxZ));
    }
}

public class TriggerTests : ParticleFixture
{
    SphereCollider MakeCollector()
    {
        var go = new GameObject("collector");
        go.Transform.Position = new Vector3(0f, 0f, 5f);
        return go.AddComponent<SphereCollider>(c => { c.Radius = 1f; c.IsTrigger = true; });
    }

    /// <summary>Three particles fly along +Z at 5 units a second through a ball from z 4 to z 6.</summary>
    (ParticleSystem, TriggerRecorder) MakeStream(ParticleTriggerAction enter, ParticleTriggerAction exit)
    {
        var collector = MakeCollector();
        var ps = MakeSystem(ps =>
        {
            ps.Loop = false;
            ps.Duration = 1f;
            ps.StartSpeed = 5f;
            ps.StartLifetime = 3f;
            ps.SimulationSpace = SimulationSpace.World;
            ps.Shape = StraightAlongZ();
            ps.Bursts.Add(new Burst(0f, 3));
            ps.Trigger.Enabled = true;
            ps.Trigger.Colliders.Add(collector);
            ps.Trigger.Enter = enter;
            ps.Trigger.Exit = exit;
        });
        return (ps, ps.GameObject.AddComponent<TriggerRecorder>());
    }

    [Fact]
    public void Entering_and_leaving_a_trigger_are_each_reported_once()
    {
        var (ps, recorder) = MakeStream(ParticleTriggerAction.Callback, ParticleTriggerAction.Callback);
        // At 5 units a second the particles reach z 4 at 0.8 s and z 6 at 1.2 s, so 2 s covers the
        // whole crossing.
        Run(2f);

        var enters = recorder.Calls.Where(c => c.Entered > 0).ToList();
        var exits = recorder.Calls.Where(c => c.Exited > 0).ToList();
        Assert.Single(enters);
        Assert.Single(exits);
        Assert.Equal(3, enters[0].Entered);
        Assert.Equal(3, exits[0].Exited);
        // A frame moves a particle 5/60, about 0.083 units, so the first position inside the ball
        // lies less than 0.1 past its edge.
        Assert.InRange(enters[0].MinZ, 4f, 4.1f);
        // Crossing 2 units takes 0.4 s, or 24 frames; 20 leaves room for rounding at both edges.
        Assert.True(exits[0].Frame > enters[0].Frame + 20);
        Assert.Equal(3, ps.ParticleCount);
        // Outside a callback there is nothing to read.
        Assert.Equal(0, ps.GetTriggerParticles(ParticleTriggerEvent.Enter, new List<Particle>()));
    }

    [Theory]
    [InlineData(ParticleTriggerAction.Kill, false)]
    [InlineData(ParticleTriggerAction.Callback, true)]
    public void Particles_can_die_as_they_enter(ParticleTriggerAction enter, bool handlerKills)
    {
        var (ps, recorder) = MakeStream(enter, ParticleTriggerAction.Ignore);
        recorder.KillEntering = handlerKills;
        // At 0.75 s the particles are at about z 3.75, just short of the ball; a tenth of a second
        // later they have passed z 4.
        Run(0.75f);
        Assert.Equal(3, ps.ParticleCount);
        Run(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        // The Kill action works without calling the handler, so only the callback case records an
        // entry, and the ignored exit adds none.
        Assert.Equal(handlerKills ? 1 : 0, recorder.Calls.Count);
    }

    [Fact]
    public void A_switched_off_trigger_collider_is_not_entered()
    {
        var (ps, recorder) = MakeStream(ParticleTriggerAction.Callback, ParticleTriggerAction.Callback);
        // The collider stays in the trigger's list; being disabled must be enough for particles to
        // pass through it unreported.
        ps.Trigger.Colliders[0].Enabled = false;
        Run(2f);
        Assert.Empty(recorder.Calls);
    }
}
