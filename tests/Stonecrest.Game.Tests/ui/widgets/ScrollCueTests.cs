/*
 * Checks that the scroll cue's two markers follow the list's position. The test builds a list of
 * fixed-height rows in a harness world, attaches the cue and steps frames before reading it, first
 * at the top and then, for an overflowing list, at the end.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiWidgets;

public class ScrollCueTests
{
    // A 600-pixel window over rows of 200: three rows and their spacing overflow it, two fit.
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void The_cue_shows_while_more_of_the_list_lies_below_and_never_for_a_list_that_fits(int rows, bool overflows)
    {
        using var h = new RunHarness();
        var canvas = UiFactory.ScreenCanvas();
        var view = UiFactory.Rect(canvas.RectTransform!, "Scroll Holder", new Vector2(800, 600));
        var list = AbilityListParts.ScrollList(view, "List", Vector2.Zero, Vector2.Zero, new RectOffset(0, 0, 0, 0));
        for (int i = 0; i < rows; i++)
        {
            var row = UiFactory.Rect(list, "Row " + i, new Vector2(800, 200));
            row.GameObject.AddComponent<LayoutElement>(e => { e.PreferredHeight = 200f; e.MinHeight = 200f; });
        }
        // The cue goes on the object two levels above the row container that ScrollList returns.
        var cue = ScrollCue.Attach((RectTransform)list.Parent!.Parent!, Palette.Card);
        h.Step(3);

        Assert.Equal(overflows, cue.Overflows);
        Assert.Equal(overflows, cue._moreBelow.ActiveSelf);
        Assert.False(cue._moreAbove.ActiveSelf, "at the top nothing lies above");
        // A list that fits has no other end to scroll to.
        if (!overflows) return;

        // Zero is the bottom of the list, one the top.
        cue._scroll.VerticalNormalizedPosition = 0f;
        h.Step(2);
        Assert.False(cue._moreBelow.ActiveSelf, "at the end nothing lies below");
        Assert.True(cue._moreAbove.ActiveSelf);
    }
}
