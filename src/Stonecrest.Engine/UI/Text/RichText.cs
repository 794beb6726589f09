namespace Stonecrest.Engine.UI;

/// <summary>
/// The game's rich text: &lt;color=name|#RRGGBB[AA]&gt; (or &lt;#RRGGBB&gt;) … &lt;/color&gt;,
/// &lt;size=N|Npx|N%|Nem|+N|-N&gt; … &lt;/size&gt; (percent, em and signed sizes are relative to the base size),
/// &lt;b&gt; … &lt;/b&gt;, &lt;sprite=N&gt; / &lt;sprite name="coin"&gt; (optionally tint=1), &lt;br&gt;,
/// &lt;noparse&gt; … &lt;/noparse&gt;, and newlines. Tag names ignore case; closing tags undo the latest
/// matching opening tag. Anything that is not a well-formed known tag, including a closing tag with nothing
/// to close, stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>How many inline icons there are: 0 coin, 1 star, 2 gem.</summary>
    public const int SpriteCount = 3;

    private static readonly string[] SpriteNames = ["coin", "star", "gem"];

    /// <summary>The icon name of an inline sprite index ("coin", "star", "gem"), or null for an unknown index.</summary>
    public static string? SpriteIconName(int index) =>
        (uint)index < (uint)SpriteNames.Length ? SpriteNames[index] : null;

    /// <summary>The sprite index of an icon name, ignoring case; -1 when there is no such icon.</summary>
    public static int SpriteIndex(ReadOnlySpan<char> iconName)
    {
        for (int i = 0; i < SpriteNames.Length; i++)
            if (iconName.Equals(SpriteNames[i], StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>
    /// True for the characters where a line may wrap: spaces and other whitespace, and the zero-width space.
    /// The no-break spaces (U+00A0, U+2007, U+202F) are not, and line breaks are handled as breaks.
    /// </summary>
    public static bool IsBreakOpportunity(char c) => c switch
    {
        '\u200B' => true,
        '\n' or '\r' => false,
        _ => char.IsWhiteSpace(c) && !IsNoBreakSpace(c),
    };

    /// <summary>True for a space that joins its neighbours on one line (U+00A0, U+2007, U+202F).</summary>
    public static bool IsNoBreakSpace(char c) => c is '\u00A0' or '\u2007' or '\u202F';

    /// <summary>Parses a rich text into runs; <paramref name="baseStyle"/> is the style of untagged text.</summary>
    public static RichTextLayoutInput Parse(string text, RichStyle baseStyle)
    {
        ArgumentNullException.ThrowIfNull(text);

        // Most texts carry no markup at all: keep the string itself and make a single run.
        if (text.AsSpan().IndexOfAny('<', '\n', '\r') < 0)
        {
            RichTextRun[] runs = text.Length == 0
                ? []
                : [new RichTextRun(RichTextRunKind.Text, 0, text.Length, baseStyle)];
            return new RichTextLayoutInput(text, baseStyle, text, runs);
        }

        return new RichTextParser(text, baseStyle).Run();
    }

    /// <summary>The text without its tags, as it reads on screen (sprites leave nothing, &lt;br&gt; becomes '\n').</summary>
    public static string StripTags(string text) => Parse(text, RichStyle.Default).PlainText;
}
