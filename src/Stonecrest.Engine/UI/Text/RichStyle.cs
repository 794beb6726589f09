namespace Stonecrest.Engine.UI;

/// <summary>How a piece of rich text is drawn: colour, font size in pixels and weight.</summary>
public readonly record struct RichStyle(Color Color, float FontSize, bool Bold = false)
{
    /// <summary>White, 36 px, regular: the text widget's default.</summary>
    public static RichStyle Default => new(Color.White, 36f);
}
