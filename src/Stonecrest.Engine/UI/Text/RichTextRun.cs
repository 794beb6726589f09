namespace Stonecrest.Engine.UI;

/// <summary>What a parsed rich-text run is.</summary>
public enum RichTextRunKind
{
    /// <summary>Characters of one style.</summary>
    Text,
    /// <summary>An inline icon, a square of the current font size.</summary>
    Sprite,
    /// <summary>An explicit line break (a newline or &lt;br&gt;).</summary>
    LineBreak,
}

/// <summary>
/// One piece of parsed rich text. Text and breaks point into <see cref="RichTextLayoutInput.PlainText"/>
/// (a break is its '\n'); a sprite takes no characters there.
/// </summary>
public readonly struct RichTextRun
{
    internal RichTextRun(RichTextRunKind kind, int start, int length, RichStyle style, int spriteIndex = -1, bool spriteTinted = false)
    {
        Kind = kind;
        Start = start;
        Length = length;
        Style = style;
        SpriteIndex = spriteIndex;
        SpriteTinted = spriteTinted;
    }

    public RichTextRunKind Kind { get; }

    /// <summary>First character of the run in the plain text.</summary>
    public int Start { get; }

    /// <summary>Number of characters in the plain text (0 for a sprite).</summary>
    public int Length { get; }

    /// <summary>The style in effect where the run appears.</summary>
    public RichStyle Style { get; }

    /// <summary>Which inline icon a sprite run shows (0 coin, 1 star, 2 gem); -1 for other runs.</summary>
    public int SpriteIndex { get; }

    /// <summary>The icon's name ("coin", "star", "gem"), or null for runs that are not sprites.</summary>
    public string? SpriteIconName => RichText.SpriteIconName(SpriteIndex);

    /// <summary>
    /// True when the sprite asked to take the text colour (tint=1); otherwise icons keep their own colours
    /// and only take the colour's alpha.
    /// </summary>
    public bool SpriteTinted { get; }

    public override string ToString() => Kind switch
    {
        RichTextRunKind.Sprite => $"Sprite {SpriteIndex} {Style}",
        _ => $"{Kind} [{Start}, {Start + Length}) {Style}",
    };
}
