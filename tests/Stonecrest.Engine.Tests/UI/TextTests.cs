/*
 * Checks how a Text component measures, wraps, aligns, sizes and colours its content, and when it
 * lays it out again. Label makes a centred text box, and the tests change one property at a time
 * and read Layout, the preferred sizes or the resolved font size, mostly without running a frame.
 * The expected numbers rest on the current TextMeasure, a static setting that one test swaps and
 * must put back.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class TextTests
{
    readonly UiFixture _ui = new();

    Text Label(string content, Vector2 size, float fontSize = 40)
    {
        var rt = UiFixture.Rect("label", _ui.Root, new Vector2(540, 960), size);
        return rt.GameObject.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
        });
    }

    [Theory]
    // "Hi" at 40 px is 36 x 40 in a 200 x 100 box whose pivot is its centre (x -100..100, y -50..50)
    [InlineData(TextAnchor.UpperLeft, true, -100, 10)]
    [InlineData(TextAnchor.UpperLeft, false, -100, 10)]
    [InlineData(TextAnchor.MiddleCenter, true, -18, -20)]
    [InlineData(TextAnchor.MiddleCenter, false, -18, -20)]
    [InlineData(TextAnchor.LowerRight, true, 64, -50)]
    [InlineData(TextAnchor.UpperRight, false, 64, 10)]
    [InlineData(TextAnchor.MiddleLeft, false, -100, -20)]
    public void Alignment_places_the_lines_in_the_box(TextAnchor anchor, bool wrap, float x, float y)
    {
        var text = Label("Hi", new Vector2(200, 100));
        text.Alignment = anchor;
        text.WordWrap = wrap;
        var run = text.Layout.Lines.Single().Runs.Single();
        // The rect is relative to the pivot: the top line starts at y 50 - 40 = 10, right
        // alignment puts x at 100 - 36 = 64, and centring puts x at -36 / 2 = -18.
        Approx.Equal(new Rect(x, y, 36, 40), text.RunRect(run));
    }

    [Fact]
    public void Long_text_wraps_at_the_box_width_and_reports_its_preferred_size()
    {
        var text = Label("aaaa aaaa", new Vector2(120, 200));
        Assert.Equal(2, text.Layout.Lines.Count);
        // Eight letters of half the font size and a space of 0.28 make 171.2, the width without
        // wrapping. That exceeds the 120 box, while each word alone takes 80.
        Approx.Equal(4 * 0.5f * 40 * 2 + 0.28f * 40, text.PreferredWidth);
        // The first line advances by 1.2 times the font size and the last adds just its own
        // height: 48 + 40 = 88.
        Approx.Equal(40 * 1.2f + 40, text.PreferredHeight);

        text.WordWrap = false;
        Assert.Single(text.Layout.Lines);
        Approx.Equal(40, text.PreferredHeight);
    }

    [Fact]
    public void Auto_size_picks_the_largest_whole_size_that_fits()
    {
        var box = new Vector2(200, 50);
        var text = Label("aaaa aaaa aaaa aaaa", box);
        text.AutoSize = true;
        text.MinFontSize = 10;
        text.MaxFontSize = 60;
        // By the measures used above this comes to 22: two lines are 2.2 x 22 = 48.4 high, whereas
        // at 23 they need 50.6, and a single line would be 203.3 wide.
        float size = text.ResolvedFontSize;
        Assert.InRange(size, 10f, 60f);
        Assert.Equal(MathF.Round(size), size);
        Assert.True(text.Layout.Height <= box.Y && text.Layout.Width <= box.X);

        var bigger = Label("aaaa aaaa aaaa aaaa", box, size + 1);
        Assert.True(bigger.Layout.Height > box.Y || bigger.Layout.Width > box.X, "one size larger should not fit");

        text.Content = "a";
        Assert.Equal(50f, text.ResolvedFontSize); // limited by the box height
        // A thousand characters don't fit at any permitted size, so the minimum is used even
        // though the text overflows.
        text.Content = string.Concat(Enumerable.Repeat("aaaa ", 200));
        Assert.Equal(10f, text.ResolvedFontSize);

        // A wider box lets it grow again.
        text.Content = "aaaa aaaa aaaa aaaa";
        text.RectTransform!.SizeDelta = new Vector2(2000, 50);
        // On one line the text is about 442 wide at size 50, so the height is the limit again.
        Assert.Equal(50f, text.ResolvedFontSize);
    }

    [Fact]
    public void Tagged_runs_keep_their_colour_untagged_ones_follow_the_text_colour()
    {
        var text = Label("<color=#FF0000>red</color> plain <sprite=0>", new Vector2(800, 100));
        text.Color = new Color(0, 0, 0, 0.5f);
        var runs = text.Layout.Lines.Single().Runs;
        var draw = text.EffectiveColor;
        // The tag replaces the colour but not the alpha, so fading the text fades tagged runs too.
        Assert.Equal(new Color(1, 0, 0, 0.5f), Text.RunColor(runs[0], draw));
        Assert.Equal(new Color(0, 0, 0, 0.5f), Text.RunColor(runs[1], draw));
        var sprite = runs.Single(r => r.IsSprite);
        Assert.Equal("coin", sprite.SpriteIconName);
        // A sprite starts from white instead of the text's black, which would blot out its
        // picture, and still takes the alpha.
        Assert.Equal(new Color(1, 1, 1, 0.5f), Text.RunColor(sprite, draw));
    }

    [Fact]
    public void Layout_is_reused_until_the_text_its_box_or_the_measurer_changes()
    {
        var text = Label("score 10", new Vector2(400, 100));
        var first = text.Layout;
        text.Color = Color.Red;       // a fade or tint does not lay out again
        _ui.Step();
        _ui.Draw();
        Assert.Same(first, text.Layout);

        text.Content = "score 11";
        var second = text.Layout;
        Assert.NotSame(first, second);
        text.RectTransform!.SizeDelta = new Vector2(300, 100);
        Assert.NotSame(second, text.Layout);

        // The measurer is shared static state; without the restore in the finally block a failed
        // check would leave later tests measuring with the wrong one.
        var old = TextMeasure.Current;
        try
        {
            TextMeasure.Current = new FixedMeasurer();
            // "score 11" has 8 characters, each a full font size wide under this measurer, so a
            // layout kept from before the swap would give a smaller width.
            Approx.Equal(8 * 40, text.PreferredWidth);
        }
        finally
        {
            TextMeasure.Current = old;
        }
        Approx.Equal(new ApproximateTextMeasurer().Measure("score 11", 40), text.PreferredWidth);
    }

    sealed class FixedMeasurer : ITextMeasurer
    {
        public float Measure(string text, float fontSize) => text.Length * fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void Labels_over_a_button_do_not_block_it()
    {
        var button = UiFixture.ButtonAt("button", _ui.Root, new Vector2(300, 300), new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The caption is larger than the button and created after it under the same parent, so it
        // covers the point that is tapped.
        UiFixture.Rect("caption", _ui.Root, new Vector2(300, 300), new Vector2(300, 200)).GameObject.AddComponent<Text>(t => t.Content = "Buy");
        _ui.Step();
        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(1, clicks);
    }
}
