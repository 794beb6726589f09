using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// Baked outlines of a face's glyphs, laid out like the face's own atlas so an outline glyph is drawn
/// with the same quad as the glyph: one texture per face, outline width (in the face's pixels, to an
/// eighth), ring of copies, boldness and the copies' alpha, made the first time a text asks for it.
/// </summary>
sealed class OutlineAtlases
{
    readonly Dictionary<(FontFace Face, int Eighths, int Step, bool Bold, byte Alpha), Texture2D> _baked = new();

    /// <summary>
    /// The baked outline for copies at <paramref name="directions"/> (every <paramref name="step"/>th) times
    /// <paramref name="radius"/> face pixels, each doubled <paramref name="boldShift"/> to the right for bold
    /// text and laid with alpha <paramref name="copyAlpha"/> (0-255), to be drawn opaque; false when the outline
    /// would reach past the glyphs' padding, where only the copies draw it whole.
    /// </summary>
    public bool TryGet(FontFace face, float radius, Vector2[] directions, int step, float boldShift, byte copyAlpha,
        out Texture2D texture)
    {
        int eighths = (int)MathF.Round(radius * 8f);
        bool bold = boldShift > 0f;
        // A copy's soft edge reaches up to a pixel past its offset; up to half a pixel of it may fall outside
        // the quad, where it is fainter than an eighth.
        if (eighths <= 0 || eighths / 8f + boldShift + 0.5f > face.Font.GlyphPadding) { texture = default; return false; }
        var key = (face, eighths, step, bold, copyAlpha);
        if (_baked.TryGetValue(key, out texture)) return true;
        var offsets = new List<Vector2>();
        for (int i = 0; i < directions.Length; i += step)
        {
            var o = directions[i] * (eighths / 8f);
            offsets.Add(o);
            if (bold) offsets.Add(o + new Vector2(boldShift, 0f));
        }
        texture = Bake(face, offsets.ToArray(), copyAlpha / 255f);
        _baked[key] = texture;
        return true;
    }

    static unsafe Texture2D Bake(FontFace face, Vector2[] offsets, float copyAlpha)
    {
        var font = face.Font;
        int tw = font.Texture.Width, th = font.Texture.Height, pad = font.GlyphPadding;
        var alpha = new byte[tw * th];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var image = font.Glyphs[i].Image;
            var rec = font.Recs[i];
            int w = (int)rec.Width, h = (int)rec.Height, x0 = (int)rec.X - pad, y0 = (int)rec.Y - pad;
            if (w <= 0 || h <= 0 || image.Data == null || image.Width != w || image.Height != h) continue;
            var coverage = new byte[w * h];
            int bytes = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : image.Format == PixelFormat.UncompressedGrayscale ? 1 : 0;
            if (bytes == 0) continue;
            var data = (byte*)image.Data;
            for (int p = 0; p < coverage.Length; p++) coverage[p] = data[p * bytes + bytes - 1];
            var cell = OutlineBake.Glyph(coverage, w, h, pad, offsets, copyAlpha);
            int cw = w + 2 * pad, ch = h + 2 * pad;
            for (int y = 0; y < ch; y++)
                for (int x = 0; x < cw; x++)
                {
                    int ax = x0 + x, ay = y0 + y;
                    if ((uint)ax >= (uint)tw || (uint)ay >= (uint)th) continue;
                    ref byte dst = ref alpha[ay * tw + ax];
                    dst = Math.Max(dst, cell[y * cw + x]);
                }
        }
        var pixels = (byte*)Raylib.MemAlloc((uint)(tw * th * 2));
        for (int p = 0; p < alpha.Length; p++) { pixels[p * 2] = 255; pixels[p * 2 + 1] = alpha[p]; }
        var atlas = new Image { Data = pixels, Width = tw, Height = th, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Unload()
    {
        foreach (var t in _baked.Values) Raylib.UnloadTexture(t);
        _baked.Clear();
    }
}
