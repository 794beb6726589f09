using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// A laid-out piece of one line: a glyph run to draw with its style, or a sprite box. Coordinates are in
/// pixels from the top-left of the text box, y downwards; pieces of a line share its bottom edge.
/// </summary>
public readonly struct RichTextPlacedRun
{
    internal RichTextPlacedRun(string text, RichStyle style, float x, float y, float width, float height,
        int spriteIndex = -1, bool spriteTinted = false)
    {
        Text = text;
        Style = style;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        SpriteIndex = spriteIndex;
        SpriteTinted = spriteTinted;
    }

    /// <summary>True for an inline icon, false for a glyph run.</summary>
    public bool IsSprite => SpriteIndex >= 0;

    /// <summary>The characters to draw (empty for a sprite).</summary>
    public string Text { get; }

    public RichStyle Style { get; }
    public float X { get; }
    public float Y { get; }
    public float Width { get; }

    /// <summary>The font size of the run; a sprite's box is this tall and this wide.</summary>
    public float Height { get; }

    /// <summary>Which icon a sprite shows (0 coin, 1 star, 2 gem); -1 for glyph runs.</summary>
    public int SpriteIndex { get; }

    /// <summary>The sprite's icon name, or null for glyph runs.</summary>
    public string? SpriteIconName => RichText.SpriteIconName(SpriteIndex);

    /// <summary>True when the sprite takes the text colour; see <see cref="RichTextRun.SpriteTinted"/>.</summary>
    public bool SpriteTinted { get; }

    public override string ToString() =>
        IsSprite ? $"Sprite {SpriteIndex} at ({X}, {Y}) {Width}x{Height}" : $"\"{Text}\" at ({X}, {Y}) {Width}x{Height}";
}

/// <summary>One line of laid-out rich text.</summary>
public sealed class RichTextLine
{
    internal RichTextLine(RichTextPlacedRun[] runs, float x, float y, float width, float height)
    {
        Runs = runs;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>Glyph runs and sprites from left to right.</summary>
    public IReadOnlyList<RichTextPlacedRun> Runs { get; }

    /// <summary>Left edge of the line's content after alignment.</summary>
    public float X { get; }

    /// <summary>Top of the line.</summary>
    public float Y { get; }

    /// <summary>Width of the content, without the spaces dropped at a wrap.</summary>
    public float Width { get; }

    /// <summary>The tallest font size on the line (an empty line takes the size in effect there).</summary>
    public float Height { get; }
}

/// <summary>Rich text broken into positioned lines, and the size they cover.</summary>
public sealed class RichTextLayoutResult
{
    internal RichTextLayoutResult(RichTextLine[] lines, float width, float height)
    {
        Lines = lines;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<RichTextLine> Lines { get; }

    /// <summary>The widest line's width.</summary>
    public float Width { get; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; }

    public Vector2 Size => new(Width, Height);
}
