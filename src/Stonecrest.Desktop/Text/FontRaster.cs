using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// A font's glyphs rasterised into an atlas image in memory: the part of loading a font that needs no
/// window, so it can run on a worker thread while the window opens. <see cref="Upload"/> then makes
/// the texture on the window's thread. The steps and their settings are raylib's own
/// (<c>LoadFontFromMemory</c>), so the result is the font raylib would have loaded.
/// </summary>
public sealed unsafe class FontRaster
{
    // Raylib's padding around each glyph in the atlas of a TrueType font, and its simple row packing.
    const int GlyphPadding = 4, PackRows = 0;

    Font _font;
    Image _atlas;
    int _state; // 0 waiting, 1 uploaded, 2 freed

    FontRaster(string path, Font font, Image atlas)
    {
        Path = path;
        _font = font;
        _atlas = atlas;
    }

    /// <summary>The font file the glyphs come from.</summary>
    public string Path { get; }

    /// <summary>The size in pixels the glyphs were rasterised at.</summary>
    public int BaseSize => _font.BaseSize;

    /// <summary>The atlas's size in pixels.</summary>
    public (int Width, int Height) AtlasSize => (_atlas.Width, _atlas.Height);

    /// <summary>The glyphs as raylib keeps them (codepoint, offsets, advance and image), before the upload.</summary>
    internal GlyphInfo* Glyphs => _font.Glyphs;

    /// <summary>Where each glyph sits in the atlas.</summary>
    internal Rectangle* Recs => _font.Recs;

    /// <summary>How many glyphs there are.</summary>
    public int GlyphCount => _font.GlyphCount;

    /// <summary>
    /// Reads and rasterises the font file at <paramref name="path"/>; null when it cannot be read or
    /// holds no usable TrueType data. Any thread, no window needed.
    /// </summary>
    internal static FontRaster? TryMake(string path, int baseSize, IReadOnlyList<int> codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (data.Length == 0) return null;
        var points = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = points)
            glyphs = Raylib.LoadFontData(file, data.Length, baseSize, cps, points.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, baseSize, GlyphPadding, PackRows);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, points.Length);
            if (atlas.Data != null) Raylib.UnloadImage(atlas);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        // As raylib does: each glyph's image becomes its piece of the atlas (grey and alpha).
        for (int i = 0; i < points.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = points.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
        };
        FontLoader.WidenNoBreakSpace(font);
        return new FontRaster(path, font, atlas);
    }

    /// <summary>
    /// Makes the atlas a texture and hands over the font (unload it with <c>Raylib.UnloadFont</c>); null,
    /// with everything freed, when the texture cannot be made. Once only, on the window's thread.
    /// </summary>
    public Font? Upload()
    {
        if (_state != 0) throw new InvalidOperationException("This font raster was already used.");
        var font = _font;
        font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (font.Texture.Id == 0 || !Raylib.IsFontValid(font))
        {
            Free();
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _state = 1;
        return font;
    }

    /// <summary>Frees the glyphs and the atlas without making a texture (a raster not needed after all).</summary>
    public void Free()
    {
        if (_state != 0) return;
        if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
        Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib.MemFree(_font.Recs);
        _atlas = default;
        _state = 2;
    }
}
