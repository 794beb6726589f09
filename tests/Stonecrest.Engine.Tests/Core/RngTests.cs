/*
 * Tests the random number stream and the static Rng that draws from a shared one. RngTests pins
 * the raw sequence, then checks bounds, edge cases and the spread of ints, floats and points over
 * many draws. The seeds are fixed, so a statistical check gives the same result on each run of the
 * same code. SharedRngTests makes a world first and compares Rng, draw by draw, with a stream of
 * its own that has the same seed.
 */
using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Engine.Tests.Core;

public class RngTests
{
    [Fact]
    public void Stream_matches_the_published_pcg32_sequence()
    {
        // Reference output of the PCG32 demo program for seed 42, sequence 54: pins the sequence on
        // every platform and .NET version.
        var stream = new RandomStream(42, 54);
        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];

        // The expected values only set the number of draws, six in all.
        Assert.Equal(expected, expected.Select(_ => stream.NextUInt()).ToArray());
    }

    [Fact]
    public void Same_seed_gives_same_sequence_and_reseeding_restarts_it()
    {
        var a = new RandomStream(1234);
        var b = new RandomStream(1234);
        var other = new RandomStream(1235);

        var first = Draw(a, 50);
        Assert.Equal(first, Draw(b, 50));
        Assert.NotEqual(first, Draw(other, 50));

        a.Seed(1234);
        Assert.Equal(first, Draw(a, 50));

        // Int and float draws alternate, so the two kinds must advance the stream alike on each
        // replay.
        static (int, float)[] Draw(RandomStream s, int n) =>
            Enumerable.Range(0, n).Select(_ => (s.Range(0, 1000), s.Range(-1f, 1f))).ToArray();
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(0, 2)]
    [InlineData(-10, -5)]
    [InlineData(-3, 3)]
    [InlineData(7, 8)]
    public void Int_range_covers_min_to_max_minus_one_and_never_max(int min, int max)
    {
        var stream = new RandomStream(5);
        var seen = new HashSet<int>();
        // With at most 100 possible values, 20,000 draws make it practically certain that each
        // turns up.
        for (int i = 0; i < 20_000; i++)
        {
            int v = stream.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // For -3 and 3 the sorted set must be exactly -3, -2, -1, 0, 1, 2.
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    /// <summary>
    /// An empty or reversed range gives min and does not throw, even for the widest reversed pair.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 2)]
    [InlineData(-1, -4)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Int_range_returns_min_when_max_is_not_above_it(int min, int max)
    {
        var stream = new RandomStream(5);
        for (int i = 0; i < 100; i++) Assert.Equal(min, stream.Range(min, max));
    }

    [Fact]
    public void Int_range_spanning_all_ints_stays_in_bounds()
    {
        // The span here is 4,294,967,295, which does not fit in an int, so working out max - min
        // in int arithmetic would overflow.
        var stream = new RandomStream(8);
        bool negative = false, positive = false;
        for (int i = 0; i < 1000; i++)
        {
            int v = stream.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(10f, -10f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(float.MinValue, float.MaxValue)]
    public void Float_range_stays_between_the_bounds(float a, float b)
    {
        var stream = new RandomStream(11);
        // The bounds may come in either order, as in 10 and -10. From float.MinValue to
        // float.MaxValue the difference itself overflows to infinity, which the IsFinite check
        // would catch.
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        for (int i = 0; i < 20_000; i++)
        {
            float v = stream.Range(a, b);
            Assert.True(float.IsFinite(v));
            Assert.InRange(v, lo, hi);
        }
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3f, 12.5f)]
    [InlineData(10f, -10f)]
    public void Float_range_includes_both_bounds_exactly(float a, float b)
    {
        // The extreme random bits map onto the bounds themselves, not a rounding error short of them.
        Assert.Equal(a, RandomStream.MapInclusive(a, b, RandomStream.ToUnit(0u)));
        // The lowest bits give the first argument and the highest the second, also when the first
        // is the larger.
        Assert.Equal(b, RandomStream.MapInclusive(a, b, RandomStream.ToUnit(uint.MaxValue)));
        Assert.Equal(1f, RandomStream.ToUnit(uint.MaxValue));
        // An input of 255 still gives exactly 0, so the low eight bits do not show in the result.
        Assert.Equal(0f, RandomStream.ToUnit(255u));
    }

    [Fact]
    public void Value_reaches_close_to_both_ends()
    {
        var stream = new RandomStream(3);
        // Each starts at the opposite end, so the first draw replaces them. About 20 of the
        // 200,000 draws should fall within 0.0001 of either end.
        float min = 1f, max = 0f;
        for (int i = 0; i < 200_000; i++)
        {
            float v = stream.Value;
            Assert.InRange(v, 0f, 1f);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        Assert.True(min < 1e-4f, $"min {min}");
        Assert.True(max > 1f - 1e-4f, $"max {max}");
    }

    [Fact]
    public void Int_draws_are_roughly_uniform()
    {
        var stream = new RandomStream(2024);
        const int buckets = 10, draws = 100_000;
        var counts = new int[buckets];
        // The draws run from -3 to 6; adding 3 turns them into bucket indexes 0 to 9.
        for (int i = 0; i < draws; i++) counts[stream.Range(-3, 7) + 3]++;

        // Nine degrees of freedom: 30 is far beyond the 0.1% tail (27.9).
        Assert.True(ChiSquare(counts, draws) < 30, string.Join(",", counts));
    }

    [Fact]
    public void Float_draws_are_roughly_uniform()
    {
        var stream = new RandomStream(77);
        const int buckets = 20, draws = 100_000;
        var counts = new int[buckets];
        // Value can be exactly 1, which would give index 20; the cap puts it in the last bucket,
        // 19.
        for (int i = 0; i < draws; i++) counts[Math.Min(buckets - 1, (int)(stream.Value * buckets))]++;

        // Nineteen degrees of freedom: 0.1% tail at 43.8.
        Assert.True(ChiSquare(counts, draws) < 45, string.Join(",", counts));
    }

    [Fact]
    public void Points_in_the_unit_circle_are_inside_and_spread_by_area()
    {
        var stream = new RandomStream(6);
        const int draws = 50_000;
        int innerHalf = 0;
        var quadrants = new int[4];
        for (int i = 0; i < draws; i++)
        {
            Vector2 p = stream.InsideUnitCircle;
            Assert.True(p.Length() <= 1f, $"{p}");
            if (p.Length() <= 0.5f) innerHalf++;
            // The signs form a two-bit index: 1 for a negative X plus 2 for a negative Y, so
            // (-0.5, 0.5) counts in quadrant 1.
            quadrants[(p.X < 0 ? 1 : 0) + (p.Y < 0 ? 2 : 0)]++;
        }

        // A disc of half the radius holds a quarter of the area.
        Assert.InRange(innerHalf / (double)draws, 0.23, 0.27);
        // A quarter of the points should land in each quadrant; the margin of 0.02 allows for
        // chance.
        Assert.All(quadrants, q => Assert.InRange(q / (double)draws, 0.23, 0.27));
    }

    [Fact]
    public void Points_on_and_in_the_unit_sphere()
    {
        var stream = new RandomStream(9);
        const int draws = 30_000;
        Vector3 sum = Vector3.Zero;
        int innerHalf = 0;
        for (int i = 0; i < draws; i++)
        {
            Vector3 on = stream.OnUnitSphere;
            Assert.InRange(on.Length(), 0.9999f, 1.0001f);
            // Evenly spread directions cancel out. For 30,000 points the mean vector is typically
            // about 0.006 long, so the limit of 0.02 leaves room for chance but catches a lean to
            // one side.
            sum += on;

            Vector3 inside = stream.InsideUnitSphere;
            Assert.True(inside.Length() <= 1f, $"{inside}");
            if (inside.Length() <= 0.5f) innerHalf++;
        }

        Assert.True((sum / draws).Length() < 0.02f, $"mean {sum / draws}");
        // A ball of half the radius holds an eighth of the volume.
        Assert.InRange(innerHalf / (double)draws, 0.11, 0.14);
    }

    /// <summary>
    /// Sums the squared distance from an even spread, divided by the expected count. Counts of 6
    /// and 4 for 10 draws expect 5 each and give 1/5 + 1/5 = 0.4. The counts must add up to draws.
    /// </summary>
    private static double ChiSquare(int[] counts, int draws)
    {
        // The cast keeps the division from dropping a fraction.
        double expected = (double)draws / counts.Length;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }
}

public class SharedRngTests
{
    // The shared streams belong to a world.
    readonly World _world = new();

    [Fact]
    public void Static_rng_is_seeded_in_one_place()
    {
        Rng.Seed(99);
        var fromStatic = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 100)).ToArray();
        Rng.Seed(99);
        var again = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 100)).ToArray();
        // A stream made with the same seed must match the static one from its first draw, so
        // seeding Rng adds nothing of its own.
        var stream = new RandomStream(99);

        Assert.Equal(fromStatic, again);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => stream.Range(0, 100)).ToArray(), fromStatic);
    }

    [Fact]
    public void Static_members_draw_from_the_shared_stream()
    {
        Rng.Seed(5);
        var stream = new RandomStream(5);

        // The two streams advance in step through these lines. A member that drew more or fewer
        // numbers than its counterpart would also upset the comparisons after it.
        Assert.Equal(stream.Value, Rng.Value);
        Assert.Equal(stream.Range(-2f, 3f), Rng.Range(-2f, 3f));
        Assert.Equal(stream.InsideUnitCircle, Rng.InsideUnitCircle);
        Assert.Equal(stream.InsideUnitSphere, Rng.InsideUnitSphere);
        Assert.Equal(stream.OnUnitSphere, Rng.OnUnitSphere);
        Assert.Same(Rng.Shared, Rng.Shared);
    }
}
