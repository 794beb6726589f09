/*
 * Tests how the rich text markup is parsed into styled runs. Most theories feed a string through
 * Describe, which parses it with the Base style and writes the runs as one readable line, so a row
 * states text, colour, size and run borders at once. Others check StripTags, the sprite names and
 * the characters that allow a wrap. The last test parses random mixes of tag fragments and checks
 * that the runs and the plain text always fit together.
 */
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class RichTextParseTests
{
    /// <summary>
    /// Size 20 is the reference for relative sizes in the rows below, and white marks text that no
    /// colour tag reached.
    /// </summary>
    private static readonly RichStyle Base = new(Color.White, 20f);

    // Writes runs as "'text' #COLOUR size [b]", "sprite0 ..." and "br", joined by " | ".
    private static string Describe(string text)
    {
        var parsed = RichText.Parse(text, Base);
        return string.Join(" | ", parsed.Runs.Select(run => run.Kind switch
        {
            RichTextRunKind.Text => $"'{parsed.GetText(run)}' {Style(run.Style)}",
            RichTextRunKind.Sprite => $"sprite{run.SpriteIndex}{(run.SpriteTinted ? " tint" : "")} {Style(run.Style)}",
            _ => "br",
        }));

        // Colour and size are written for sprites as well as text, since both carry a style. A hex
        // colour has two more digits only when it is not fully opaque, as in #EB303880.
        static string Style(RichStyle s) => $"{s.Color.ToHex()} {s.FontSize}{(s.Bold ? " b" : "")}";
    }

    /// <summary>
    /// A closing tag goes back to the colour that was in force before its opening tag, so "d" is
    /// red again after the green "c". Short hex doubles its digits, #0F0 being #00FF00. Tags with
    /// nothing between them leave no empty run behind.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Level Completed!", "'Level Completed!' #FFFFFF 20")]
    [InlineData("<color=red>Boss incoming</color>", "'Boss incoming' #FF0000 20")]
    [InlineData("<color=yellow>5</color><color=grey> >> 6</color>", "'5' #FFFF00 20 | ' >> 6' #808080 20")]
    [InlineData("a<color=red>b<color=#00FF00>c</color>d</color>e",
        "'a' #FFFFFF 20 | 'b' #FF0000 20 | 'c' #00FF00 20 | 'd' #FF0000 20 | 'e' #FFFFFF 20")]
    [InlineData("<color=#EB303880>x", "'x' #EB303880 20")]
    [InlineData("<#0F0>x</color>y", "'x' #00FF00 20 | 'y' #FFFFFF 20")]
    [InlineData("<COLOR=Red>x</Color>y", "'x' #FF0000 20 | 'y' #FFFFFF 20")]
    [InlineData("<color=\"blue\">x", "'x' #0000FF 20")]
    [InlineData("<color=red></color>x", "'x' #FFFFFF 20")]
    public void Colours_nest_and_close_in_order(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    /// <summary>
    /// Percent, em and signed sizes refer to the base size of 20, not to the enclosing tag: 50%
    /// inside 200% is 10, not 20, and 1.5em inside 12px is 30. A signed number is an offset, so -30
    /// would give -10 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData("<size=40>More Attack</size>\n<sprite=0> 12",
        "'More Attack' #FFFFFF 40 | br | sprite0 #FFFFFF 20 | ' 12' #FFFFFF 20")]
    [InlineData("<size=75%>x</size>y", "'x' #FFFFFF 15 | 'y' #FFFFFF 20")]
    [InlineData("<size=200%>a<size=50%>b</size>c</size>d",
        "'a' #FFFFFF 40 | 'b' #FFFFFF 10 | 'c' #FFFFFF 40 | 'd' #FFFFFF 20")]
    [InlineData("<size=+10>a</size><size=-5>b", "'a' #FFFFFF 30 | 'b' #FFFFFF 15")]
    [InlineData("<size=12px>a<size=1.5em>b", "'a' #FFFFFF 12 | 'b' #FFFFFF 30")]
    [InlineData("<size=-30>a", "'a' #FFFFFF 0")]
    public void Sizes_are_absolute_or_relative_to_the_base_size(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    /// <summary>
    /// An icon can be chosen by index or by name in any letter case, or by both if they agree. The
    /// style's colour is recorded even on a sprite without the tint flag, so whoever draws it has
    /// to look at SpriteTinted before applying the colour.
    /// </summary>
    [Theory]
    [InlineData("<sprite=0><sprite=1><sprite=2>", "sprite0 #FFFFFF 20 | sprite1 #FFFFFF 20 | sprite2 #FFFFFF 20")]
    [InlineData("<sprite name=\"coin\"><sprite name=STAR><sprite name='gem'>",
        "sprite0 #FFFFFF 20 | sprite1 #FFFFFF 20 | sprite2 #FFFFFF 20")]
    [InlineData("<sprite index=1><sprite=1 name=\"star\"><sprite=2/>", "sprite1 #FFFFFF 20 | sprite1 #FFFFFF 20 | sprite2 #FFFFFF 20")]
    [InlineData("<sprite=0 tint=1><sprite=0 tint=0>", "sprite0 tint #FFFFFF 20 | sprite0 #FFFFFF 20")]
    [InlineData("+5 <sprite=1> +3 <sprite=0>",
        "'+5 ' #FFFFFF 20 | sprite1 #FFFFFF 20 | ' +3 ' #FFFFFF 20 | sprite0 #FFFFFF 20")]
    [InlineData("Super Revive\n<color=#EB3038><sprite=2>50",
        "'Super Revive' #FFFFFF 20 | br | sprite2 #EB3038 20 | '50' #EB3038 20")]
    [InlineData("<size=40><sprite=2></size>", "sprite2 #FFFFFF 40")]
    public void Sprites_take_the_style_where_they_stand(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    /// <summary>
    /// A "\r\n" pair is one break, not two. Bold and colour close independently: &lt;/b&gt; ends
    /// bold although a colour was opened inside it, and the following text stays red.
    /// </summary>
    [Theory]
    [InlineData("a<br>b<BR/>c<br />d", "'a' #FFFFFF 20 | br | 'b' #FFFFFF 20 | br | 'c' #FFFFFF 20 | br | 'd' #FFFFFF 20")]
    [InlineData("a\r\nb", "'a' #FFFFFF 20 | br | 'b' #FFFFFF 20")]
    [InlineData("a\n\nb", "'a' #FFFFFF 20 | br | br | 'b' #FFFFFF 20")]
    [InlineData("\n", "br")]
    [InlineData("<b>a</b>b", "'a' #FFFFFF 20 b | 'b' #FFFFFF 20")]
    [InlineData("<b><color=red>a</b>b", "'a' #FF0000 20 b | 'b' #FF0000 20")]
    [InlineData("Insufficient\u00A0Experience Stars", "'Insufficient\u00A0Experience Stars' #FFFFFF 20")]
    public void Breaks_bold_and_no_break_spaces(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    /// <summary>
    /// A rejected tag is kept as plain text and merges with the text around it, so the whole input
    /// comes back as one run in the base style. Valid names with bad values, contradictory
    /// attributes such as index 0 with name "star", and closing tags with nothing open are treated
    /// this way. Note that a negative percentage is rejected, while a negative plain size is an
    /// offset.
    /// </summary>
    [Theory]
    [InlineData("<color=nope>x</color>")]
    [InlineData("a < b > c")]
    [InlineData("<unknown>x</unknown>")]
    [InlineData("<i>x</i>")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-50%>x")]
    [InlineData("<size=NaN>x")]
    [InlineData("<size=>x")]
    [InlineData("<sprite=7>")]
    [InlineData("<sprite=-1>")]
    [InlineData("<sprite>")]
    [InlineData("<sprite name=\"heart\">")]
    [InlineData("<sprite name=\"coin>")]
    [InlineData("<sprite=0 name=\"star\">")]
    [InlineData("<sprite=0 tint=2>")]
    [InlineData("<sprite=0 size=3>")]
    [InlineData("<color=red")]
    [InlineData("<color=red extra=1>x")]
    [InlineData("<color=red/>x")]
    [InlineData("<b=1>x")]
    [InlineData("</b>x")]
    [InlineData("</size></color>x")]
    [InlineData("</noparse>")]
    [InlineData("<>")]
    [InlineData("<br=2>")]
    [InlineData("5 <3 and 4> 2")]
    public void Malformed_or_unknown_tags_stay_as_written(string text)
    {
        Assert.Equal($"'{text}' #FFFFFF 20", Describe(text));
    }

    /// <summary>
    /// A tag left open holds to the end of the text. A surplus closing tag becomes text and joins
    /// what follows. Inside noparse only its own closing tag is recognised, so the other tags
    /// appear as written while the colour set before it stays in force.
    /// </summary>
    [Theory]
    [InlineData("<<color=red>x", "'<' #FFFFFF 20 | 'x' #FF0000 20")]
    [InlineData("<color=red>a<size=30>b", "'a' #FF0000 20 | 'b' #FF0000 30")]
    [InlineData("x<color=red>", "'x' #FFFFFF 20")]
    [InlineData("<color=red>a</color></color>b", "'a' #FF0000 20 | '</color>b' #FFFFFF 20")]
    [InlineData("<noparse><color=red></noparse>x", "'<color=red>x' #FFFFFF 20")]
    [InlineData("<color=red><noparse></color>x", "'</color>x' #FF0000 20")]
    public void Unclosed_and_stray_tags(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    /// <summary>
    /// Sprites leave nothing behind, not even a placeholder, so " 50" keeps its leading space. The
    /// different kinds of break all become a single "\n", and unknown tags remain.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Boss</color> incoming", "Boss incoming")]
    [InlineData("<sprite=2> 50", " 50")]
    [InlineData("<size=40>More Attack</size>\n<sprite=0> 12", "More Attack\n 12")]
    [InlineData("a<br>b\r\nc", "a\nb\nc")]
    [InlineData("<foo>bar</foo>", "<foo>bar</foo>")]
    [InlineData("Insufficient\u00A0Experience", "Insufficient\u00A0Experience")]
    public void StripTags_gives_the_text_as_read(string text, string expected)
    {
        Assert.Equal(expected, RichText.StripTags(text));
    }

    [Theory]
    [InlineData(0, "coin")]
    [InlineData(1, "star")]
    [InlineData(2, "gem")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void Sprite_indices_name_their_icons(int index, string? name)
    {
        Assert.Equal(name, RichText.SpriteIconName(index));
        // Runs the lookup the other way with an upper-case name, which also shows that case is
        // ignored. Rows with no name are skipped, as there is nothing to look up.
        if (name != null) Assert.Equal(index, RichText.SpriteIndex(name.ToUpperInvariant()));
    }

    /// <summary>
    /// No-break spaces are excluded because they must hold their neighbours together. A newline is
    /// not a wrap opportunity either, since the parser already makes it a break run of its own. A
    /// hyphen does not allow a wrap.
    /// </summary>
    [Theory]
    [InlineData(' ', true)]
    [InlineData('\t', true)]
    [InlineData('\u200B', true)]
    [InlineData('\u2003', true)]
    [InlineData('\u00A0', false)]
    [InlineData('\u202F', false)]
    [InlineData('\u2007', false)]
    [InlineData('\n', false)]
    [InlineData('a', false)]
    [InlineData('-', false)]
    public void Break_opportunities(char c, bool expected)
    {
        Assert.Equal(expected, RichText.IsBreakOpportunity(c));
    }

    [Fact]
    public void Any_input_parses_into_runs_that_tile_the_plain_text()
    {
        // Random mixes of tag fragments: nothing throws, and the runs account for every plain character.
        string[] fragments =
        [
            "<", ">", "/", "=", "\"", "color", "size", "sprite", "b", "br", "noparse", "red", "#FF0000", "#12",
            "40", "50%", "+3", "0", "1", "7", " name=", "coin", " ", "a", "\u00A0", "\n", "\r", "</color>",
            "<color=red>", "<size=30>", "<sprite=1>", "<b>", "</b>", "</size>",
        ];
        // The fixed seed produces the same 2000 samples on each run, so a failure can be repeated.
        var rng = new RandomStream(31);
        for (int sample = 0; sample < 2000; sample++)
        {
            // The upper bound of Range is exclusive, as its use as an array index requires, so a
            // sample has 1 to 24 fragments.
            var text = string.Concat(Enumerable.Range(0, rng.Range(1, 25)).Select(_ => fragments[rng.Range(0, fragments.Length)]));
            var parsed = RichText.Parse(text, Base);

            int position = 0;
            foreach (var run in parsed.Runs)
            {
                // A run must start exactly where the previous one ended, which rules out gaps and
                // overlaps. Sprites have length 0 and so do not move the position, while a break
                // counts as one "\n".
                Assert.Equal(position, run.Start);
                if (run.Kind == RichTextRunKind.Sprite) Assert.Equal(0, run.Length);
                if (run.Kind == RichTextRunKind.Text) Assert.True(run.Length > 0);
                if (run.Kind == RichTextRunKind.LineBreak) Assert.Equal("\n", parsed.GetText(run));
                position += run.Length;
            }
            // Without this check, characters missing after the last run would go unnoticed.
            Assert.Equal(parsed.PlainText.Length, position);
            // StripTags is given no style, yet it has to agree with the parser on what is a tag
            // and what is text.
            Assert.Equal(parsed.PlainText, RichText.StripTags(text));

            // Text without any '<' loses nothing but its line-break style.
            if (!text.Contains('<')) Assert.Equal(text.Replace("\r\n", "\n").Replace('\r', '\n'), parsed.PlainText);
        }
    }
}
