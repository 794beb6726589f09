/*
 * Checks what a particle system does once it has nothing alive and nothing left to emit. One test
 * lets a world-space system go idle, moves it or its parent, wakes it by Play or Emit, and looks
 * at where the new particle is born. The other counts Stopped events across long idle stretches
 * and a replay.
 */
using System.Numerics;
using Stonecrest.Engine.Particles;

namespace Stonecrest.Engine.Tests.Particles;

/// <summary>An idle system (nothing alive, nothing emitting) sits out the frames, and starts again where its object is then.</summary>
public class IdleSystemTests : ParticleFixture
{
    [Theory]
    [InlineData("play", false)]
    [InlineData("play", true)]
    [InlineData("emit", false)]
    [InlineData("emit", true)]
    public void A_system_woken_after_idling_gives_birth_where_its_object_is_now(string wake, bool moveParent)
    {
        var parent = new GameObject("holder").Transform;
        var ps = MakeSystem(ps =>
        {
            ps.SimulationSpace = SimulationSpace.World;
            ps.PlayOnAwake = false;
            ps.Loop = false;
            ps.Duration = 0.5f;
            ps.StartLifetime = 0.2f;
            ps.Bursts.Add(new Burst(0f, 1));
        });
        ps.Transform.SetParent(parent, false);
        ps.Play();
        Run(0.5f); // the burst's particle lives and dies; the system is idle from here on
        Assert.True(ps.IsStopped);

        if (moveParent) parent.Position = new Vector3(0f, 0f, 8f);
        else ps.Transform.LocalPosition = new Vector3(0f, 0f, 8f);
        // The object has already moved when these twelve idle frames pass, so the waking call
        // can't rely on a pose from before the idling.
        Run(0.2f);
        if (wake == "play") ps.Play();
        else ps.Emit(1);
        // One frame is enough for the birth and far shorter than the 0.2 s life, so exactly one
        // particle is there to check.
        Run(1f / 60f);

        Assert.Equal(1, ps.ParticleCount);
        // The start speed is 0, so the particle stays where it was born. A pose left from before
        // the move would put it at the origin.
        Assert.Equal(new Vector3(0f, 0f, 8f), ps.WorldPosition(ps.Particles[0]));
    }

    [Fact]
    public void An_idle_system_still_reports_its_stop_once()
    {
        int stops = 0;
        var ps = MakeSystem(ps =>
        {
            ps.Loop = false;
            ps.Duration = 0.1f;
            ps.StartLifetime = 0.05f;
            ps.Bursts.Add(new Burst(0f, 1));
        });
        ps.Stopped += _ => stops++;
        // Emission and the last particle are over after about 0.15 s, and the many frames that
        // follow must not raise Stopped again.
        Run(1f);
        Assert.Equal(1, stops);
        ps.Play();
        Run(1f);
        Assert.Equal(2, stops);
    }
}
