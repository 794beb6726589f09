using System.Numerics;

namespace Stonecrest.Desktop;

/// <summary>
/// A glyph's outline worked out once on the CPU: the coverage that drawing the glyph again at each of
/// a ring of offsets would leave (each copy over the ones before, as alpha blending lays them), so a
/// text's outline can be one quad per glyph instead of a dozen copies of the whole run every frame.
/// </summary>
static class OutlineBake
{
    /// <summary>
    /// The outline of a glyph whose coverage (0-255, <paramref name="width"/> x <paramref name="height"/>, rows
    /// top down) sits inside <paramref name="pad"/> empty pixels on each side: the padded cell's coverage,
    /// where each copy is the padded cell moved by an offset (pixels, y down) and sampled bilinearly, as the
    /// copies' quads are on screen, and laid with <paramref name="copyAlpha"/>, the copies' colour's alpha.
    /// </summary>
    public static byte[] Glyph(ReadOnlySpan<byte> coverage, int width, int height, int pad, ReadOnlySpan<Vector2> offsets,
        float copyAlpha = 1f)
    {
        int w = width + 2 * pad, h = height + 2 * pad;
        var cell = new float[w * h];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cell[(y + pad) * w + x + pad] = coverage[y * width + x] / 255f;
        var result = new byte[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float clear = 1f;
                foreach (var o in offsets)
                    clear *= 1f - copyAlpha * Sample(cell, w, h, x + 0.5f - o.X, y + 0.5f - o.Y);
                result[y * w + x] = (byte)MathF.Round((1f - clear) * 255f);
            }
        return result;
    }

    // A copy's quad covers only its own cell: outside it, nothing.
    static float Sample(float[] cell, int w, int h, float px, float py)
    {
        if (px < 0f || py < 0f || px > w || py > h) return 0f;
        float u = px - 0.5f, v = py - 0.5f;
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        float a = At(cell, w, h, x0, y0), b = At(cell, w, h, x0 + 1, y0);
        float c = At(cell, w, h, x0, y0 + 1), d = At(cell, w, h, x0 + 1, y0 + 1);
        return (a * (1f - fx) + b * fx) * (1f - fy) + (c * (1f - fx) + d * fx) * fy;
    }

    // Beyond the cell lies another glyph's empty padding.
    static float At(float[] cell, int w, int h, int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? 0f : cell[y * w + x];
}
