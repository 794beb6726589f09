/*
 * Checks the stride RingTable.StepFor picks for a ring of a given pixel radius: it must divide the
 * segments, leave at least 8 edges and be the coarsest within MaxErrorPixels. Error works out the
 * deviation independently for comparison.
 */
namespace Stonecrest.Desktop.Tests;

public class RingTableTests
{
    /// <summary>
    /// The gap between the circle and the middle of a straight edge: radius 40 with 24 edges gives
    /// 40 * (1 - cos 7.5°), about 0.34 pixels.
    /// </summary>
    static float Error(float radius, int edges) => radius * (1f - MathF.Cos(MathF.PI / edges));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(4f)]
    [InlineData(15f)]
    [InlineData(40f)]
    [InlineData(100f)]
    [InlineData(300f)]
    [InlineData(5000f)]
    public void The_stride_is_the_coarsest_that_stays_within_the_error(float radius)
    {
        const int segments = 96;
        int step = RingTable.StepFor(radius, segments);
        Assert.Equal(0, segments % step);
        Assert.True(segments / step >= 8);
        // Within the error, or already the finest.
        Assert.True(step == 1 || Error(radius, segments / step) <= RingTable.MaxErrorPixels);
        // No coarser divisor (down to 8 edges) would do.
        for (int coarser = step + 1; coarser <= segments / 8; coarser++)
            if (segments % coarser == 0) Assert.True(Error(radius, segments / coarser) > RingTable.MaxErrorPixels, $"stride {coarser}");
    }

    [Fact]
    public void Big_rings_keep_every_segment_and_tiny_ones_get_eight_edges()
    {
        Assert.Equal(1, RingTable.StepFor(2000f, 96));
        // Stride 12 turns 96 segments into 8 edges, the fewest allowed.
        Assert.Equal(12, RingTable.StepFor(1f, 96));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_size_that_is_not_one_draws_every_segment(float radius) => Assert.Equal(1, RingTable.StepFor(radius, 96));
}
