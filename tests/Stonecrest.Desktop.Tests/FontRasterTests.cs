using Raylib_cs;

namespace Stonecrest.Desktop.Tests;

/// <summary>
/// The font is rasterised on worker threads before the window opens; what they make must be exactly the
/// font raylib's own loading makes (which, without a window, stops short of the texture), or the text
/// would look different.
/// </summary>
public unsafe class FontRasterTests
{
    [Fact]
    public void Glyphs_rasterised_side_by_side_are_the_ones_raylib_loads()
    {
        int[] sizes = { 20, 34, 56, 96 };
        var rasters = sizes.AsParallel().WithDegreeOfParallelism(sizes.Length).Select(FontLoader.Rasterize).ToArray();
        if (rasters[0] is null)
        {
            // No TrueType font on this machine: the game draws with raylib's built-in font, nothing to compare.
            Assert.All(rasters, Assert.Null);
            return;
        }
        try
        {
            var codepoints = FontLoader.Codepoints.ToArray();
            for (int s = 0; s < sizes.Length; s++)
            {
                var raster = rasters[s]!;
                var expected = Raylib.LoadFontEx(raster.Path, sizes[s], codepoints, codepoints.Length);
                try
                {
                    Assert.Equal(sizes[s], raster.BaseSize);
                    Assert.Equal(expected.GlyphCount, raster.GlyphCount);
                    int space = Index(expected, ' '), noBreak = Index(expected, 0xa0);
                    for (int i = 0; i < expected.GlyphCount; i++)
                    {
                        GlyphInfo want = expected.Glyphs[i], got = raster.Glyphs[i];
                        Assert.Equal(want.Value, got.Value);
                        Assert.Equal(want.OffsetX, got.OffsetX);
                        Assert.Equal(want.OffsetY, got.OffsetY);
                        // The no-break space gets the space's advance (raylib leaves it at 0).
                        Assert.Equal(i == noBreak && want.AdvanceX == 0 ? expected.Glyphs[space].AdvanceX : want.AdvanceX, got.AdvanceX);
                        Assert.Equal(expected.Recs[i], raster.Recs[i]);
                        Assert.Equal(Pixels(want.Image), Pixels(got.Image));
                    }
                }
                finally
                {
                    Raylib.UnloadFontData(expected.Glyphs, expected.GlyphCount);
                    Raylib.MemFree(expected.Recs);
                }
            }
        }
        finally
        {
            foreach (var raster in rasters) raster?.Free();
        }
    }

    [Fact]
    public void A_missing_or_empty_font_file_gives_no_raster()
    {
        string path = Path.Combine(Path.GetTempPath(), $"empty-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, []);
        try
        {
            Assert.Null(FontRaster.TryMake(path, 34, FontLoader.Codepoints));
            Assert.Null(FontRaster.TryMake(path + ".missing", 34, FontLoader.Codepoints));
        }
        finally
        {
            File.Delete(path);
        }
    }

    static int Index(Font font, int codepoint)
    {
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value == codepoint) return i;
        throw new InvalidOperationException($"No glyph for U+{codepoint:X4}.");
    }

    static byte[] Pixels(Image image)
    {
        if (image.Data == null) return [];
        int bytes = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
        return new Span<byte>(image.Data, bytes).ToArray();
    }
}
