using Stonecrest.Engine.UI;

namespace Stonecrest.Desktop;

/// <summary>
/// Measures text with the game's real font, so the engine's word wrap and preferred sizes match
/// what is drawn. Widths equal raylib's MeasureTextEx with no extra spacing, computed from the
/// glyph table without building strings.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    readonly UiFonts _fonts;

    public RaylibTextMeasurer(UiFonts fonts)
    {
        _fonts = fonts;
        MeasureWidthFunc = Measure;
    }

    /// <summary><see cref="Measure(string, float)"/> as one cached delegate, to pass to the layout without allocating.</summary>
    public Func<string, float, float> MeasureWidthFunc { get; }

    /// <summary>The advance of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    public float Measure(string text, float fontSize) => Measure(text.AsSpan(), fontSize);

    /// <summary>The advance of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (!_fonts.Loaded || text.IsEmpty || fontSize <= 0) return 0f;
        var face = _fonts.Measure;
        float width = 0f;
        for (int i = 0; i < text.Length;)
        {
            int cp = FontFace.NextCodepoint(text, ref i);
            if (cp == '\n') continue;
            width += face.Advance(face.Index(cp));
        }
        return width * fontSize / face.BaseSize;
    }

    /// <summary>Distance from one line's top to the next at <paramref name="fontSize"/> pixels: the font's full height plus a small gap.</summary>
    public float LineHeight(float fontSize) => fontSize * 1.15f;
}
