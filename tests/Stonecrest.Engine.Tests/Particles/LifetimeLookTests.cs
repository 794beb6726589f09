/*
 * Checks that a particle's colour and size over its lifetime don't depend on when or how often
 * they are read. Burning makes the system under test, and Looks reads colour, size and age of its
 * live particles into a list that can be compared. One test steps two equal systems in separate
 * worlds with different reading habits; the other pins down when a new gradient and a direct write
 * to a particle take effect.
 */
using Stonecrest.Engine.Particles;

namespace Stonecrest.Engine.Tests.Particles;

/// <summary>A particle's colour and size read the same whenever and however often they are read.</summary>
public class LifetimeLookTests : ParticleFixture
{
    static readonly ColorGradient Fade = new((0f, Color.White), (0.4f, Color.Yellow), (1f, Color.Red.WithAlpha(0f)));
    static readonly ColorGradient Blue = ColorGradient.Blend(Color.Blue, Color.Green);

    /// <summary>
    /// Made in the current world. With a life of 2 s and 20 births a second, none dies within the
    /// 90 frames used below and about 30 are alive at the end.
    /// </summary>
    ParticleSystem Burning() => MakeSystem(ps =>
    {
        ps.StartLifetime = 2f;
        ps.StartSize = 3f;
        ps.StartColor = new Color(1f, 0.5f, 0.5f);
        ps.RateOverTime = 20f;
        ps.ColorOverLifetime = Fade;
        ps.SizeOverLifetime = FloatCurve.Linear(1f, 0.25f);
    });

    List<(Color, float, float)> Looks(ParticleSystem ps)
    {
        var list = new List<(Color, float, float)>();
        foreach (var p in ps.Particles) list.Add((p.Color, p.Size, p.Age));
        return list;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void Reading_every_few_frames_gives_the_looks_of_reading_every_frame(int every)
    {
        var eachFrame = Burning();
        World = NewWorld(99);
        var sometimes = Burning();
        // World now refers to a third world, so the two systems are reached through their own
        // GameObject.World.
        World = NewWorld(99);
        // Both systems live in their own worlds under the same seed: step them side by side.
        var eachWorld = eachFrame.GameObject.World;
        var sometimesWorld = sometimes.GameObject.World;
        for (int frame = 1; frame <= 90; frame++)
        {
            eachWorld.Step(1f / 60f);
            _ = Looks(eachFrame);
            sometimesWorld.Step(1f / 60f);
            // For 7 the last read before the end is at frame 84, and for 1000 there is none, so
            // the final read has to catch up over several frames or the whole run.
            if (frame % every == 0) _ = Looks(sometimes);
        }
        var expected = Looks(eachFrame);
        Assert.True(expected.Count > 20);
        Assert.Equal(expected, Looks(sometimes));
        foreach (var (color, size, age) in expected)
        {
            // Divides by the start lifetime of 2 s. At age 1, t is 0.5, the size curve gives 0.625
            // and the size is 3 * 0.625 = 1.875.
            float t = age / 2f;
            Assert.Equal(new Color(1f, 0.5f, 0.5f) * Fade.Evaluate(t), color);
            Assert.Equal(3f * FloatCurve.Linear(1f, 0.25f).Evaluate(t), size);
        }
    }

    [Fact]
    public void A_curve_set_between_steps_shows_from_the_next_step_and_a_script_write_lasts_until_then()
    {
        var ps = Burning();
        Run(0.5f);
        var before = Looks(ps);
        ps.ColorOverLifetime = Blue;
        // The particles keep the looks of the last step, although the system already holds the new
        // gradient.
        Assert.Equal(before, Looks(ps));

        // Particles gives access to the stored particle, so the write must still be there on the
        // next read.
        ps.Particles[0].Color = Color.Black;
        Assert.Equal(Color.Black, ps.Particles[0].Color);

        World.Step(1f / 60f);
        // The loop includes particle 0, so it also shows that the step replaced the black written
        // above.
        foreach (var p in ps.Particles)
            Assert.Equal(new Color(1f, 0.5f, 0.5f) * Blue.Evaluate(p.NormalizedAge), p.Color);
    }
}
