namespace Stonecrest.Desktop;

/// <summary>
/// Measures text with the game's real font, so the engine's word wrap and preferred sizes match
/// what is drawn. Widths equal raylib's MeasureTextEx with no extra spacing, computed from the
/// glyph table without building strings.
/// </summary>
public sealed class RaylibTextMeasurer
{
    readonly UiFonts _fonts;

    public RaylibTextMeasurer(UiFonts fonts)
    {
        _fonts = fonts;
        MeasureWidthFunc = MeasureWidth;
    }

    /// <summary><see cref="MeasureWidth(string, float)"/> as one cached delegate, to pass to the layout without allocating.</summary>
    public Func<string, float, float> MeasureWidthFunc { get; }

    /// <summary>The advance of <paramref name="text"/> at <paramref name="fontSize"/> pixels; fits the engine's layout callback.</summary>
    public float MeasureWidth(string text, float fontSize) => MeasureWidth(text.AsSpan(), fontSize);

    /// <summary>The advance of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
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

    /// <summary>Height of one line at <paramref name="fontSize"/> pixels.</summary>
    public float LineHeight(float fontSize) => fontSize;
}
