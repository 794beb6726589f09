/*
 * Checks FrameStats, which answers percentiles of frame times without keeping the frames, against
 * a plain sorted list. Of fills a FrameStats from a sequence, Exact computes the true percentile
 * from the same numbers, and the theory compares the two over the data sets from Samples. The
 * other tests cover the empty case, unusable readings, Restart and the promise that Add allocates
 * nothing.
 */
namespace Stonecrest.Game.Tests.App;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class FrameStatsTests
{
    /// <summary>The frame of rank ceil(p% of n) in the sorted list of every frame.</summary>
    static double Exact(IReadOnlyList<double> frames, double p)
    {
        if (frames.Count == 0) return 0;
        var sorted = frames.OrderBy(f => f).ToArray();
        // Rank counts from 1 and the index from 0. For two frames, p50 gives ceil(1) - 1 = 0, the
        // faster one; p0 gives -1, which the clamp below lifts to 0.
        int i = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    static FrameStats Of(IEnumerable<double> frames)
    {
        var stats = new FrameStats();
        foreach (var f in frames) stats.Add(f);
        return stats;
    }

    public static TheoryData<string, double[]> Samples()
    {
        // The fixed seed makes the samples the same in each run, so a failure can be repeated.
        var rng = new Random(20260105);
        return new TheoryData<string, double[]>
        {
            { "uniform", Enumerable.Range(0, 50_000).Select(_ => rng.NextDouble() * 40).ToArray() },
            { "skewed", Enumerable.Range(0, 50_000).Select(_ => Math.Exp(rng.NextDouble() * 4) / 3).ToArray() },
            { "bucket edges", Enumerable.Range(0, 3_000).Select(i => i * 0.01 % 7).ToArray() },
            { "one frame", [3.14159] },
            { "two frames", [0.2, 9.7] },
            { "all alike", Enumerable.Repeat(1.234, 999).ToArray() },
            { "huge outliers", [.. Enumerable.Range(0, 1_000).Select(i => 2 + i % 50 * 0.013), 250.5, 1e6, 5e9] },
            { "mostly outliers", [.. Enumerable.Range(0, 300).Select(i => 150.0 + i * 37.3), 0.5, 12_000, 1e12] },
        };
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Percentiles_match_the_exact_ones_to_a_hundredth_of_a_millisecond_in_the_fine_range(string name, double[] frames)
    {
        var stats = Of(frames);
        Assert.Equal(frames.Length, stats.Frames);
        foreach (double p in new[] { 0, 1, 50, 90, 99, 99.9, 100 })
        {
            double exact = Exact(frames, p), got = stats.Percentile(p);
            // The allowed error depends on where the exact value lies: under 0.01 ms in the fine
            // range, under 1 ms up to the coarse limit. Beyond that limit the result only has to
            // stay between the limit and the slowest frame.
            double tolerance = exact < FrameStats.FineRangeMs ? 0.01 : exact < FrameStats.CoarseRangeMs ? 1 : 0;
            if (exact >= FrameStats.CoarseRangeMs)
                Assert.True(got >= FrameStats.CoarseRangeMs && got <= frames.Max(), $"{name} p{p}: {got} for {exact}");
            else
                Assert.True(Math.Abs(got - exact) < tolerance, $"{name} p{p}: {got} for {exact}");
        }
        // The fastest and the slowest frame are exact, and nothing lies outside them.
        Assert.Equal(frames.Min(), stats.Percentile(0));
        Assert.Equal(frames.Max(), stats.Percentile(100));
        Assert.InRange(stats.Percentile(50), frames.Min(), frames.Max());
    }

    [Fact]
    public void No_frames_give_zero_and_a_bad_reading_counts_as_a_free_frame()
    {
        Assert.Equal(0, new FrameStats().Percentile(50));
        Assert.Equal(0, new FrameStats().Percentile(99));

        var stats = Of([-3, double.NaN, 4]);
        Assert.Equal(3, stats.Frames);
        // The negative and the NaN reading count as 0, so the sorted frames are 0, 0, 4 and the
        // median has rank 2.
        Assert.Equal(0, stats.Percentile(50), 0.01);
        Assert.Equal(4, stats.Percentile(100));
    }

    [Fact]
    public void A_restart_forgets_the_frames_and_game_time_before_it()
    {
        var stats = Of([50, 60, 70]);
        stats.AddGameTime(2f);
        stats.Restart();
        Assert.Equal(0, stats.Frames);
        Assert.Equal(0, stats.GameSeconds);
        stats.Add(1);
        stats.Add(3);
        stats.AddGameTime(1f / 60f);
        stats.AddGameTime(1f / 30f);
        Assert.Equal(2, stats.Frames);
        Assert.Equal(3, stats.Percentile(100));
        Assert.Equal(1, stats.Percentile(0));
        Assert.Equal(0.05, stats.GameSeconds, 1e-6);
    }

    [Fact]
    public void Recording_frames_allocates_nothing_however_many_there_are()
    {
        var stats = new FrameStats();
        // One frame goes in before the measurement, so that one-time costs of the first call are
        // not counted.
        stats.Add(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2_000_000; i++) stats.Add(i % 1000 * 0.02);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2_000_001, stats.Frames);
        // The values run from 0 to 19.98 in steps of 0.02, 2,000 times each, plus the single 1
        // from above. Rank 1,980,001 of 2,000,001 is the last 19.78.
        Assert.Equal(Exact([1, .. Enumerable.Range(0, 2_000_000).Select(i => i % 1000 * 0.02)], 99), stats.Percentile(99), 0.01);
    }
}
