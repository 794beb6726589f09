/*
 * Checks the easing curves in EaseFunctions.Evaluate by their values and by their shape. The
 * theories draw their cases from the Ease enum, partly by filtering on member names, so a newly
 * added ease is picked up without editing the lists, though it needs an entry in the midpoint
 * table. General rules come first: ends, continuity, monotonic rise, symmetry and mirroring.
 * Hand-worked values then pin the curves that those rules leave open.
 */
using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Tweening;

public class EaseTests
{
    // Midpoints worked out by hand from the curves' definitions.
    private static readonly Dictionary<Ease, float> Midpoints = new()
    {
        [Ease.Linear] = 0.5f,
        [Ease.InSine] = 1f - MathF.Sqrt(0.5f),
        [Ease.OutSine] = MathF.Sqrt(0.5f),
        [Ease.InOutSine] = 0.5f,
        [Ease.InQuad] = 0.25f,
        [Ease.OutQuad] = 0.75f,
        [Ease.InOutQuad] = 0.5f,
        [Ease.InCubic] = 0.125f,
        [Ease.OutCubic] = 0.875f,
        [Ease.InOutCubic] = 0.5f,
        [Ease.InQuart] = 0.0625f,
        [Ease.OutQuart] = 0.9375f,
        [Ease.InOutQuart] = 0.5f,
        [Ease.InQuint] = 0.03125f,
        [Ease.OutQuint] = 0.96875f,
        [Ease.InOutQuint] = 0.5f,
        [Ease.InExpo] = 0.03125f,
        [Ease.OutExpo] = 0.96875f,
        [Ease.InOutExpo] = 0.5f,
        [Ease.InCirc] = 1f - MathF.Sqrt(0.75f),
        [Ease.OutCirc] = MathF.Sqrt(0.75f),
        [Ease.InOutCirc] = 0.5f,
        [Ease.InBack] = -0.0876975f,
        [Ease.OutBack] = 1.0876975f,
        [Ease.InOutBack] = 0.5f,
        [Ease.InElastic] = -0.015625f,
        [Ease.OutElastic] = 1.015625f,
        [Ease.InOutElastic] = 0.5f,
        [Ease.InBounce] = 0.234375f,
        [Ease.OutBounce] = 0.765625f,
        [Ease.InOutBounce] = 0.5f,
        [Ease.Flash] = 0.5f,
    };

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Back and Elastic overshoot, Bounce falls back between its hits and Flash returns to 0
    /// midway, so a test for a steady rise can't include them.
    /// </summary>
    public static TheoryData<Ease> MonotonicEases() => new(Enum.GetValues<Ease>().Where(e =>
        !e.ToString().Contains("Back") && !e.ToString().Contains("Elastic") && !e.ToString().Contains("Bounce") && e != Ease.Flash));

    /// <summary>
    /// Linear has no InOut prefix but is symmetric too, so it is added by hand.
    /// </summary>
    public static TheoryData<Ease> InOutEases() => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut")).Append(Ease.Linear));

    /// <summary>
    /// Derives the partner from the name: InSine loses its first two letters and becomes Out +
    /// Sine. InOut names also start with In and have to be left out, or they would give names such
    /// as OutOutSine that fail to parse.
    /// </summary>
    public static TheoryData<Ease, Ease> InOutPairs()
    {
        var pairs = new TheoryData<Ease, Ease>();
        foreach (var e in Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("In") && !e.ToString().StartsWith("InOut")))
            pairs.Add(e, Enum.Parse<Ease>("Out" + e.ToString()[2..]));
        return pairs;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_passes_its_midpoint(Ease ease)
    {
        // Gives a clear message for an ease missing from the table, instead of a
        // KeyNotFoundException further down.
        Assert.True(Midpoints.ContainsKey(ease), $"no midpoint worked out for {ease}");
        // The ends are compared without tolerance, so a tween finishes exactly on its target
        // value.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(Midpoints[ease], EaseFunctions.Evaluate(ease, 0.5f), 1e-6f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_and_clamps_outside_0_to_1(Ease ease)
    {
        float previous = EaseFunctions.Evaluate(ease, 0f);
        // Steps of 0.0001 are fine enough for the limit below: at its steep end a circular ease
        // moves by about sqrt(2 * 0.0001) = 0.014 in one step.
        for (int i = 1; i <= 10_000; i++)
        {
            float value = EaseFunctions.Evaluate(ease, i / 10_000f);
            // 0.02 leaves room for the circular eases, whose slope is vertical at an end.
            Assert.True(Math.Abs(value - previous) < 0.02f, $"{ease} jumps at t={i / 10_000f}: {previous} -> {value}");
            previous = value;
        }

        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
        // NaN fails every ordinary comparison, so it can slip through a plain range check; the
        // expected result is the start value.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(MonotonicEases))]
    public void Plain_eases_never_go_back_or_leave_0_to_1(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float value = EaseFunctions.Evaluate(ease, i / 1000f);
            // Equality is allowed, since neighbouring samples may round to the same float on flat
            // stretches.
            Assert.True(value >= previous, $"{ease} goes back at t={i / 1000f}");
            Assert.InRange(value, 0f, 1f);
            previous = value;
        }
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void InOut_eases_are_point_symmetric_about_the_middle(Ease ease)
    {
        for (int i = 0; i <= 100; i++)
        {
            float t = i / 100f;
            // Example with InOutQuad: 0.125 at t = 0.25 and 1 - 0.125 = 0.875 at t = 0.75. At t =
            // 0.5 the rule forces the value 0.5.
            Assert.Equal(1f - EaseFunctions.Evaluate(ease, t), EaseFunctions.Evaluate(ease, 1f - t), 1e-5f);
        }
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Out_eases_mirror_their_In_ease(Ease inEase, Ease outEase)
    {
        for (int i = 0; i <= 100; i++)
        {
            float t = i / 100f;
            // The Out curve is the In curve turned half a circle: for Quad at t = 0.2, 1 - 0.8 *
            // 0.8 = 0.36, which equals OutQuad there.
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t), EaseFunctions.Evaluate(outEase, t), 1e-5f);
        }
    }

    /// <summary>
    /// The curve hits 1 at 1, 2 and 2.5 parts of 2.75. The first arc is (2.75t) squared, so t = 0.2
    /// gives 0.55 * 0.55 = 0.3025. The second has its low point of 0.75 at 1.5 / 2.75, so t = 0.5
    /// gives 0.125 * 0.125 + 0.75 = 0.765625. The other samples fall on the two smaller arcs after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3025f)]
    [InlineData(1f / 2.75f, 1f)]
    [InlineData(0.5f, 0.765625f)]
    [InlineData(2f / 2.75f, 1f)]
    [InlineData(0.8f, 0.94f)]
    [InlineData(0.9f, 0.988125f)]
    [InlineData(2.5f / 2.75f, 1f)]
    [InlineData(0.95f, 0.984531f)]
    public void OutBounce_touches_the_end_at_each_bounce(float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutBounce, t), 1e-5f);
    }

    /// <summary>
    /// For most of these a quarter is half the In curve's midpoint: InQuad has 0.25 there, so
    /// InOutQuad gives 0.125. Back and Elastic break the pattern, as half of -0.0876975 is not
    /// -0.0996818; their InOut forms use different constants and can't be built from the In curve.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutSine, 0.1464466f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.015625f)]
    [InlineData(Ease.InOutCirc, 0.0669873f)]
    [InlineData(Ease.InOutBack, -0.0996818f)]
    [InlineData(Ease.InOutElastic, 0.0119692f)]
    [InlineData(Ease.InOutBounce, 0.1171875f)]
    public void InOut_eases_at_a_quarter(Ease ease, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.25f), 1e-5f);
    }

    [Fact]
    public void Back_and_elastic_overshoot_while_bounce_stays_inside()
    {
        // 1001 samples include both t = 0 and t = 1.
        var samples = Enumerable.Range(0, 1001).Select(i => i / 1000f).ToArray();
        float Min(Ease e) => samples.Min(t => EaseFunctions.Evaluate(e, t));
        float Max(Ease e) => samples.Max(t => EaseFunctions.Evaluate(e, t));

        // Bounding the dip on both sides fixes its size at about a tenth of the range, and not
        // just its sign.
        Assert.InRange(Min(Ease.InBack), -0.11f, -0.09f);
        Assert.InRange(Max(Ease.OutBack), 1.09f, 1.11f);
        Assert.True(Min(Ease.InOutBack) < 0f && Max(Ease.InOutBack) > 1f);
        Assert.True(Min(Ease.InElastic) < 0f && Max(Ease.OutElastic) > 1f);
        foreach (var e in new[] { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce })
        {
            // The small margin above 1 allows for float rounding where the bounce touches the end.
            Assert.True(Min(e) >= 0f && Max(e) <= 1f + 1e-6f, e.ToString());
        }
    }

    [Fact]
    public void Flash_reaches_the_end_returns_and_reaches_it_again()
    {
        // The curve has three legs of equal length: up, down and up again. That is also why its
        // midpoint is 0.5, halfway down the second leg.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Flash, 1f / 3f), 5);
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Flash, 2f / 3f), 5);
        // Just short of 1, so the value comes from the third leg itself and not from special
        // treatment of the end.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Flash, 0.999999f), 4);
    }
}
