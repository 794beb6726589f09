namespace Stonecrest.Engine.UI;

/// <summary>Measures text in a font: what layouts and auto-sizing use to decide line breaks and sizes.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> at a font size in pixels.</summary>
    float Measure(string text, float fontSize);

    /// <summary>Distance from one line's top to the next at a font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>
/// The measurer every text uses. Headless it is <see cref="ApproximateTextMeasurer"/>, which gives
/// the same answer on every machine; the desktop backend installs one that asks the real font.
/// </summary>
public static class TextMeasure
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public ITextMeasurer _current = new ApproximateTextMeasurer();
        public int Version;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static ITextMeasurer _current { get => Ctx._current; set => Ctx._current = value; }

    public static ITextMeasurer Current
    {
        get => _current;
        set
        {
            _current = value ?? throw new ArgumentNullException(nameof(value));
            Version++;
        }
    }

    /// <summary>Changes whenever the measurer is replaced, so texts lay themselves out again.</summary>
    public static int Version { get => Ctx.Version; private set => Ctx.Version = value; }

    internal static readonly Func<string, float, float> MeasureFunc = static (s, size) => _current.Measure(s, size);
}

/// <summary>
/// A font-free measurer: each character has a fixed advance as a fraction of the font size (narrow
/// punctuation, ordinary lower case, wider capitals and digits, widest m and w), lines are 1.2 sizes apart.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Measure(string text, float fontSize)
    {
        float em = 0f;
        foreach (char c in text) em += Advance(c);
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>The advance of one character in font sizes.</summary>
    public static float Advance(char c) => c switch
    {
        ' ' or '\u00A0' or '\u2007' or '\u202F' => 0.28f,
        '\u200B' or '\n' or '\r' => 0f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.25f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.35f,
        'm' or 'w' or 'M' or 'W' => 0.8f,
        >= '0' and <= '9' => 0.55f,
        >= 'A' and <= 'Z' => 0.65f,
        _ when char.IsLowSurrogate(c) => 0f,
        _ => 0.5f,
    };
}
