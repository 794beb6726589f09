/*
 * Tests how parsed rich text is broken into lines and placed. Lay parses a string with the Base
 * style and runs the layout with FixedWidth, a made-up measure that keeps the sums simple: 10 px
 * per character at size 20, with sprites as wide as the font size. Wrapping tests turn the result
 * back into a string with Lines; the others read positions and sizes of lines and runs directly.
 * No real font is involved, so the expected numbers can be worked out by hand.
 */
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class RichTextLayoutTests
{
    private static readonly RichStyle Base = new(Color.White, 20f);

    // Every UTF-16 character is half the font size wide: 10 px at the base size.
    private static float FixedWidth(string text, float fontSize) => text.Length * fontSize / 2f;

    /// <summary>
    /// A maxWidth of zero means no limit, which several tests use to keep text on one line unless
    /// it contains a break.
    /// </summary>
    private static RichTextLayoutResult Lay(string text, float maxWidth, float lineSpacing = 1f,
        TextAlignment alignment = TextAlignment.Left) =>
        RichTextLayout.Layout(RichText.Parse(text, Base), maxWidth, FixedWidth, lineSpacing, alignment);

    // Lines joined by "|", sprites written as [icon].
    private static string Lines(RichTextLayoutResult layout) =>
        string.Join("|", layout.Lines.Select(line =>
            string.Concat(line.Runs.Select(run => run.IsSprite ? $"[{run.SpriteIconName}]" : run.Text))));

    [Theory]
    [InlineData("hello world", 200f, "hello world")]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("aaa bbb ccc", 70f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 69f, "aaa|bbb|ccc")]
    [InlineData("aaa   bbb", 50f, "aaa|bbb")]
    [InlineData("x ab cd", 50f, "x ab|cd")]
    [InlineData("x ab\u00A0cd", 50f, "x|ab\u00A0cd")]
    [InlineData("Insufficient\u00A0Experience Stars", 240f, "Insufficient\u00A0Experience|Stars")]
    [InlineData("aaa bbb ccc", 0f, "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", float.PositiveInfinity, "aaa bbb ccc")]
    [InlineData("  aa bb", 100f, "  aa bb")]
    [InlineData("aa\n  bb", 100f, "aa|  bb")]
    [InlineData("<color=red>ab</color>cd ef", 40f, "abcd|ef")]
    [InlineData("<sprite=0>100 gold", 60f, "[coin]100|gold")]
    [InlineData("+5 <sprite=1> +3 <sprite=0>", 60f, "+5 [star]|+3 [coin]")]
    public void Wraps_at_spaces_only(string text, float maxWidth, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, maxWidth)));
    }

    /// <summary>
    /// A word too wide for the box first moves to a line of its own and is then cut, four
    /// characters to 40 px. At least one character goes on each line, even at 5 px. An emoji is two
    /// UTF-16 units, so 20 px here, and is never cut in half although 25 px would leave room for
    /// part of the next.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 40f, "abcd|efgh|ij")]
    [InlineData("hi abcdefghij", 40f, "hi|abcd|efgh|ij")]
    [InlineData("abcdefghij ok", 40f, "abcd|efgh|ij|ok")]
    [InlineData("abcdefgh ok", 40f, "abcd|efgh|ok")]
    [InlineData("ab<color=red>cdefgh</color>", 40f, "abcd|efgh")]
    [InlineData("abc", 5f, "a|b|c")]
    [InlineData("\U0001F600\U0001F600\U0001F600", 25f, "\U0001F600|\U0001F600|\U0001F600")]
    public void Breaks_words_wider_than_the_box_by_characters(string text, float maxWidth, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, maxWidth)));
    }

    [Theory]
    [InlineData("a\nb<br>c", "a|b|c")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("a\n", "a|")]
    [InlineData("\n", "|")]
    [InlineData("More Attack\n<sprite=0> 120", "More Attack|[coin] 120")]
    public void Honours_explicit_breaks(string text, string expected)
    {
        // The box is far wider than any row's text, so the line breaks seen come from the text
        // alone. A break at the very end still opens an empty last line.
        Assert.Equal(expected, Lines(Lay(text, 1000f)));
    }

    [Fact]
    public void Places_glyph_runs_and_sprite_squares_side_by_side()
    {
        // Spaces at a style change stay in the run they were written in: "ab " takes 30 px, the
        // sprite 20, "c" 10 and " d" 20, which gives the 80 px checked at the end.
        var line = Assert.Single(Lay("ab <color=red><sprite=1>c</color> d", 0f).Lines);

        Assert.Collection(line.Runs,
            run => Assert.Equal(("ab ", 0f, 30f, false), (run.Text, run.X, run.Width, run.IsSprite)),
            run =>
            {
                Assert.Equal((30f, 20f, 20f, true, "star"), (run.X, run.Width, run.Height, run.IsSprite, run.SpriteIconName));
                Assert.Equal(Color.Red, run.Style.Color);
            },
            run => Assert.Equal(("c", 50f, 10f, Color.Red), (run.Text, run.X, run.Width, run.Style.Color)),
            run => Assert.Equal((" d", 60f, 20f), (run.Text, run.X, run.Width)));
        Assert.Equal(80f, line.Width);
    }

    [Fact]
    public void Lines_stack_by_their_tallest_size_times_the_spacing()
    {
        var layout = Lay("a<size=40>B<sprite=2></size>\nc\n<size=30>\n</size>d", 0f, lineSpacing: 1.5f);

        Assert.Equal("aB[gem]|c||d", Lines(layout));
        // Each line moves the next one down by its height times 1.5: 40 gives 60, 20 gives 30 more
        // and 30 gives 45 more, so the last starts at 135. The empty third line has no runs and
        // takes its height of 30 from the style of its break.
        Assert.Equal([0f, 60f, 90f, 135f], layout.Lines.Select(l => l.Y));
        Assert.Equal([40f, 20f, 30f, 20f], layout.Lines.Select(l => l.Height));
        // Small text sits on the line's bottom edge, next to the tall text.
        Assert.Equal([20f, 0f, 0f], layout.Lines[0].Runs.Select(r => r.Y));
        Assert.Equal(40f, layout.Lines[0].Runs[2].Width);
        // The width is 10 + 20 + 40 from the first line. The height is 135 + 20, since the spacing
        // is not added below the last line.
        Assert.Equal(new System.Numerics.Vector2(70f, 155f), layout.Size);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 100f, 0f, 0f)]
    [InlineData(TextAlignment.Center, 100f, 40f, 30f)]
    [InlineData(TextAlignment.Right, 100f, 80f, 60f)]
    [InlineData(TextAlignment.Center, 0f, 10f, 0f)]
    [InlineData(TextAlignment.Right, 0f, 20f, 0f)]
    public void Aligns_each_line_in_the_box(TextAlignment alignment, float maxWidth, float firstX, float secondX)
    {
        // The lines are 20 and 40 px wide. In a 100 px box centring gives (100 - 20) / 2 = 40 and
        // 30. Without a limit the widest line serves as the box, so the first line centres at (40
        // - 20) / 2 = 10.
        var layout = Lay("ab\n<color=red>ab</color>cd", maxWidth, alignment: alignment);

        Assert.Equal([firstX, secondX], layout.Lines.Select(l => l.X));
        Assert.Equal(firstX, layout.Lines[0].Runs[0].X);
        // Run positions already include the line's offset, so a renderer must not add the line's X
        // again.
        Assert.Equal([secondX, secondX + 20f], layout.Lines[1].Runs.Select(r => r.X));
        // The reported width is that of the widest line, 40, even when the box is 100.
        Assert.Equal(40f, layout.Width);
    }

    [Fact]
    public void Spaces_at_a_wrap_or_the_end_take_no_width()
    {
        // Right alignment makes uncounted spaces visible: each line is 30 px, so it starts at 50 -
        // 30 = 20. Counting the trailing spaces would shift the text left.
        var layout = Lay("aaa   bbb   ", 50f, alignment: TextAlignment.Right);

        Assert.Equal([30f, 30f], layout.Lines.Select(l => l.Width));
        Assert.Equal([20f, 20f], layout.Lines.Select(l => l.X));
    }

    [Fact]
    public void Empty_text_has_no_lines_and_no_size()
    {
        var layout = Lay("", 100f);

        Assert.Empty(layout.Lines);
        Assert.Equal(System.Numerics.Vector2.Zero, layout.Size);
    }

    [Fact]
    public void Sizes_change_the_measured_width()
    {
        var measured = new List<(string, float)>();
        // The measure records each request, which shows that a piece is measured at its own font
        // size. The total is 2 characters at 20 px plus 3 at 10 px, so 70.
        var layout = RichTextLayout.Layout(RichText.Parse("<size=40>ab</size> cd", Base), 0f,
            (text, size) => { measured.Add((text, size)); return FixedWidth(text, size); }, 1f);

        Assert.Contains(("ab", 40f), measured);
        Assert.Contains(("cd", 20f), measured);
        Assert.Equal(70f, layout.Width);
    }

    [Fact]
    public void A_faulty_measure_cannot_hang_or_corrupt_the_layout()
    {
        var parsed = RichText.Parse("abc def", Base);

        // A NaN width never counts as too wide, so the text stays on one line. An infinite width
        // makes each character too wide, and the layout must still place one per line to move
        // forward.
        var nan = RichTextLayout.Layout(parsed, 20f, (_, _) => float.NaN, 1f);
        var huge = RichTextLayout.Layout(parsed, 20f, (_, _) => float.PositiveInfinity, 1f);

        Assert.Equal("abc def", Lines(nan));
        Assert.Equal("a|b|c|d|e|f", Lines(huge));
    }
}
