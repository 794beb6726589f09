using System.Numerics;

namespace Stonecrest.Desktop.Tests;

public class OutlineBakeTests
{
    // A 3x2 glyph: a solid pixel, a half-covered one and empty ones.
    static readonly byte[] Glyph = { 255, 128, 0, 0, 255, 0 };
    const int W = 3, H = 2, Pad = 3, CellW = W + 2 * Pad;

    static float At(byte[] cell, int x, int y) => cell[(y + Pad) * CellW + x + Pad] / 255f;

    [Fact]
    public void A_copy_in_place_is_the_glyph_itself_and_nothing_lies_outside_it()
    {
        var cell = OutlineBake.Glyph(Glyph, W, H, Pad, new[] { Vector2.Zero });
        for (int y = -Pad; y < H + Pad; y++)
            for (int x = -Pad; x < W + Pad; x++)
            {
                bool inside = x >= 0 && y >= 0 && x < W && y < H;
                float expected = inside ? Glyph[y * W + x] / 255f : 0f;
                Assert.Equal(expected, At(cell, x, y), 2);
            }
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(-2, -1)]
    public void A_whole_pixel_offset_moves_the_glyph_that_far_right_and_down(int dx, int dy)
    {
        var cell = OutlineBake.Glyph(Glyph, W, H, Pad, new[] { new Vector2(dx, dy) });
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                Assert.Equal(Glyph[y * W + x] / 255f, At(cell, x + dx, y + dy), 2);
    }

    [Fact]
    public void A_half_pixel_offset_blends_neighbours_as_a_filtered_texture_does()
    {
        var cell = OutlineBake.Glyph(Glyph, W, H, Pad, new[] { new Vector2(0.5f, 0f) });
        // Halfway between the solid pixel and the half-covered one, and between the empty pad and the solid pixel.
        Assert.Equal((1f + 128f / 255f) / 2f, At(cell, 1, 0), 2);
        Assert.Equal(0.5f, At(cell, 0, 0), 2);
    }

    [Fact]
    public void Overlapping_copies_lay_over_each_other_as_alpha_blending_does()
    {
        // Two copies over the half-covered pixel: once itself, once the solid pixel moved onto it.
        var offsets = new[] { Vector2.Zero, new Vector2(1f, 0f) };
        var cell = OutlineBake.Glyph(Glyph, W, H, Pad, offsets, copyAlpha: 0.9f);
        float half = 128f / 255f;
        Assert.Equal(1f - (1f - 0.9f * half) * (1f - 0.9f), At(cell, 1, 0), 2);
        // Where only one copy reaches, it keeps its own alpha: 0.9 of the solid pixel, not more.
        Assert.Equal(0.9f, At(cell, 0, 0), 2);
    }
}
