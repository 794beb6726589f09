/*
 * Checks what happens to an effect's object once the effect has finished, meaning emission is over
 * and the last particle has died. Each test runs to just before or well past that moment, worked
 * out from duration and lifetime, and then looks at whether the object is destroyed, disabled or
 * left alone.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;

namespace Stonecrest.Engine.Tests.Particles;

public class StopActionTests : ParticleFixture
{
    [Fact]
    public void One_shot_effect_destroys_its_object_when_its_last_particle_dies()
    {
        int stopped = 0;
        var ps = MakeSystem(ps =>
        {
            ps.Loop = false;
            ps.Duration = 0.2f;
            ps.StartLifetime = 0.5f;
            ps.Bursts.Add(new Burst(0f, 3));
            ps.StopAction = ParticleStopAction.Destroy;
        });
        ps.Stopped += _ => stopped++;
        // Emission ends at 0.2 s, but the burst from time 0 lives until 0.5 s. At 0.45 s the
        // object must still be there, and at 0.55 s it must be gone.
        Run(0.45f);
        Assert.False(ps.GameObject == null);
        Assert.True(ps.IsPlaying);
        Run(0.1f);
        Assert.True(ps.GameObject == null);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Looping_effect_is_destroyed_only_after_stop_and_its_particles_are_gone()
    {
        var ps = MakeSystem(ps =>
        {
            ps.RateOverTime = 10f;
            ps.StartLifetime = 0.5f;
            ps.StopAction = ParticleStopAction.Destroy;
        });
        Run(3f);
        Assert.False(ps.GameObject == null);
        // The youngest particle is nearly new at this point and has up to 0.5 s left, so the
        // object has to outlast the stop by about that long.
        ps.Stop();
        Run(0.45f);
        Assert.False(ps.GameObject == null);
        Run(0.1f);
        Assert.True(ps.GameObject == null);
    }

    [Theory]
    [InlineData(ParticleStopAction.None)]
    [InlineData(ParticleStopAction.Disable)]
    public void Other_stop_actions_keep_the_object(ParticleStopAction action)
    {
        var ps = MakeSystem(ps =>
        {
            ps.Loop = false;
            ps.Duration = 0.2f;
            ps.StartLifetime = 0.3f;
            ps.Bursts.Add(new Burst(0f, 2));
            ps.StopAction = action;
        });
        Run(1f);
        Assert.False(ps.GameObject == null);
        Assert.True(ps.IsStopped);
        // Disable leaves the object in place but inactive; None leaves it active.
        Assert.Equal(action == ParticleStopAction.None, ps.GameObject.ActiveSelf);
    }

    [Fact]
    public void Reactivating_a_play_on_awake_effect_plays_it_again()
    {
        var ps = MakeSystem(ps =>
        {
            ps.Loop = false;
            ps.Duration = 0.2f;
            ps.StartLifetime = 0.3f;
            ps.Bursts.Add(new Burst(0f, 2));
        });
        Run(1f);
        Assert.True(ps.IsStopped);
        // The first burst died long before, so the 2 particles counted at the end can only come
        // from a new play started by switching the object on.
        ps.GameObject.SetActive(false);
        ps.GameObject.SetActive(true);
        Run(0.1f);
        Assert.Equal(2, ps.ParticleCount);
    }
}
