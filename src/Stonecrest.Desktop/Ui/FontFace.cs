using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>One loaded raylib font with a fast codepoint-to-glyph lookup (raylib's own search is linear).</summary>
sealed class FontFace
{
    readonly int[] _latin = new int[256];
    readonly Dictionary<int, int> _other = new();
    readonly int _fallback;

    public FontFace(Font font)
    {
        Font = font;
        Array.Fill(_latin, -1);
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int cp = font.Glyphs[i].Value;
                if ((uint)cp < 256) _latin[cp] = i;
                else _other.TryAdd(cp, i);
            }
        }
        _fallback = _latin['?'] >= 0 ? _latin['?'] : 0;
    }

    public Font Font { get; }

    /// <summary>The size in pixels the glyphs were rasterised at.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>The glyph index for a codepoint; the question mark when the font lacks it.</summary>
    public int Index(int codepoint)
    {
        if ((uint)codepoint < 256) return _latin[codepoint] >= 0 ? _latin[codepoint] : _fallback;
        return _other.TryGetValue(codepoint, out int i) ? i : _fallback;
    }

    /// <summary>Horizontal advance of a glyph at the base size, computed as raylib's text measuring does.</summary>
    public unsafe float Advance(int index)
    {
        var g = Font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[index].Width + g.OffsetX;
    }

    public unsafe GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public unsafe Rectangle Rec(int index) => Font.Recs[index];

    /// <summary>Reads the next codepoint of <paramref name="text"/> at <paramref name="i"/>, joining surrogate pairs.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i++];
        if (char.IsHighSurrogate(c) && i < text.Length && char.IsLowSurrogate(text[i])) return char.ConvertToUtf32(c, text[i++]);
        return c;
    }
}
