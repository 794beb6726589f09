namespace Stonecrest.Engine.UI;

/// <summary>
/// A rich text parsed once: its runs in order and its plain text. Immutable, so a text widget keeps it
/// until its text or base style changes and lays it out again only when its width changes.
/// </summary>
public sealed class RichTextLayoutInput
{
    private readonly RichTextRun[] _runs;

    internal RichTextLayoutInput(string source, RichStyle baseStyle, string plainText, RichTextRun[] runs)
    {
        Source = source;
        BaseStyle = baseStyle;
        PlainText = plainText;
        _runs = runs;
    }

    /// <summary>The text as written, tags included.</summary>
    public string Source { get; }

    /// <summary>The style of untagged text.</summary>
    public RichStyle BaseStyle { get; }

    /// <summary>The text without tags; line breaks are '\n', sprites leave nothing.</summary>
    public string PlainText { get; }

    /// <summary>Text runs, sprites and line breaks in reading order.</summary>
    public IReadOnlyList<RichTextRun> Runs => _runs;

    /// <summary>The characters of a run, without copying.</summary>
    public ReadOnlySpan<char> GetSpan(in RichTextRun run) => PlainText.AsSpan(run.Start, run.Length);

    /// <summary>The characters of a run as a string.</summary>
    public string GetText(in RichTextRun run) => PlainText.Substring(run.Start, run.Length);
}
