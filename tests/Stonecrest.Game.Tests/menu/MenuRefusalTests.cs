/*
 * Checks that the pager refuses what it cannot do: pages out of range, the page already shown, and
 * placement during a move. Log.Reset comes just before the calls under test, so that the whole log
 * can be compared with the one expected line.
 */
using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Game.Tests.Menu;

public class MenuRefusalTests : IDisposable
{
    readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    void AssertOnHomeStill()
    {
        Assert.Equal(2, _menu.Controller.CurrentIndex);
        Assert.False(_menu.Transitation.isMoving);
        Assert.Equal(new Vector2(-2160, 0), _menu.Transitation.RectTransform!.AnchoredPosition);
        Assert.True(_menu.BottomButton(2).Selected);
    }

    [Theory]
    [InlineData("move", -1, "warn")]
    [InlineData("move", 5, "warn")]
    [InlineData("move", 2, "warn")]
    [InlineData("set", -1, "error")]
    [InlineData("set", 5, "error")]
    public void Pages_out_of_range_never_move_the_pager_and_log_that_the_index_is_not_found(string how, int index, string level)
    {
        Log.Reset();
        if (how == "move") _menu.Transitation.MoveIndex(index);
        else _menu.Transitation.SetIndex(index);
        // Longer than the 0.2 s of the longest move, so a move started by mistake would have ended
        // on another page.
        _menu.StepSeconds(0.3f);
        Assert.Equal(new[] { $"[{level}] Index is not found" }, Log.Tail);
        AssertOnHomeStill();
    }

    [Fact]
    public void The_position_of_a_page_that_is_not_there_is_the_home_page_and_an_error()
    {
        Log.Reset();
        // Falls back to the home page's position, -1080 * 2, whereas GetMenuPanel gives null for
        // the same index.
        Assert.Equal(new Vector3(-2160, 0, 0), _menu.Controller.GetIndexPosition(9));
        Assert.Equal(new[] { "[error] Index is not found" }, Log.Tail);
        Assert.Null(_menu.Controller.GetMenuPanel(9));
    }

    [Fact]
    public void Placing_the_pager_during_a_move_does_nothing_and_without_one_swaps_the_pages_at_once()
    {
        _menu.Transitation.MoveRight();
        // Ignored because the move to page 3 is still running, so the pager must end on 3 and not
        // on 0.
        _menu.Transitation.SetIndex(0);
        _menu.StepSeconds(0.2f);
        Assert.Equal(3, _menu.Controller.CurrentIndex);

        _menu.Transitation.SetIndex(0);
        // No frame is stepped after SetIndex, so index, position, contents and buttons must all
        // change within the call.
        Assert.Equal(0, _menu.Controller.CurrentIndex);
        Assert.Equal(Vector2.Zero, _menu.Transitation.RectTransform!.AnchoredPosition);
        Assert.True(_menu.Controller.GetMenuPanel(0)!.Transform.Children[0].GameObject.ActiveSelf);
        Assert.False(_menu.Controller.GetMenuPanel(3)!.Transform.Children[0].GameObject.ActiveSelf);
        Assert.True(_menu.BottomButton(0).Selected);
        Assert.False(_menu.BottomButton(3).Selected);
    }
}
