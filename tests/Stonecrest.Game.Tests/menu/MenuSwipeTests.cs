/*
 * Checks how swipes turn the menu's pages, starting from page 2. Swipes enter at three levels: a
 * ready-made vector given to the swipe detector, a scripted pointer drag, and the UI events raised
 * directly. The constructor records every sound that starts, so a test can compare the page
 * reached with the whooshes heard; xUnit builds a new instance per case, so both start fresh.
 */
using System.Numerics;
using Stonecrest.Engine;
using Varnhold.UI.Managers;

namespace Stonecrest.Game.Tests.Menu;

public class MenuSwipeTests : IDisposable
{
    readonly MenuFixture _menu = new();
    readonly List<string> _played = new();

    public MenuSwipeTests() => _menu.World.Audio.VoiceStarted += v => _played.Add(v.Clip.Name);

    public void Dispose() => _menu.Dispose();

    int Whooshes => _played.Count(n => n.StartsWith("Whoosh"));

    /// <summary>
    /// A negative dx leads to page 3 and a positive one to page 1. The 60 and 61 rows and the 299
    /// and 300 rows show that both limits are strict.
    /// </summary>
    [Theory]
    [InlineData(-400f, 0f, 3)]
    [InlineData(400f, 0f, 1)]
    [InlineData(-400f, 299f, 3)]
    [InlineData(400f, -299f, 1)]
    [InlineData(-400f, 300f, 2)]
    [InlineData(400f, -450f, 2)]
    [InlineData(-60f, 0f, 2)]
    [InlineData(61f, 0f, 1)]
    [InlineData(0.5f, 0f, 2)]
    public void A_sideways_swipe_turns_the_page_the_finger_pulls_towards_unless_it_is_too_short_or_too_steep(float dx, float dy,
        int page)
    {
        // The shipped menu needs more than 60 pixels sideways and less than 300 up or down.
        Assert.Equal(60, _menu.Swipes.minX);
        Assert.Equal(300, _menu.Swipes.maxY);
        _menu.Swipes.Swipe(new Vector2(dx, dy));
        _menu.StepSeconds(0.2f);
        Assert.Equal(page, _menu.Controller.CurrentIndex);
        Assert.Equal(page == 2 ? 0 : 1, Whooshes);
    }

    [Theory]
    [InlineData(0, 400f)]
    [InlineData(4, -400f)]
    public void A_swipe_past_the_first_or_last_page_whooshes_but_stays(int edge, float dx)
    {
        _menu.Transitation.SetIndex(edge);
        _menu.Swipes.Swipe(new Vector2(dx, 0f));
        _menu.StepSeconds(0.2f);
        Assert.Equal(edge, _menu.Controller.CurrentIndex);
        Assert.False(_menu.Transitation.isMoving);
        // The whoosh belongs to the accepted swipe and not to a page change, so it sounds at the
        // edge too.
        Assert.Equal(1, Whooshes);
    }

    [Fact]
    public void Turned_off_swipes_neither_move_nor_whoosh()
    {
        _menu.Swipes.isEnabled = false;
        _menu.Swipes.Swipe(new Vector2(-400f, 0f));
        _menu.StepSeconds(0.2f);
        Assert.Equal(2, _menu.Controller.CurrentIndex);
        Assert.Equal(0, Whooshes);
    }

    [Fact]
    public void A_mouse_drag_across_the_screen_is_a_swipe()
    {
        var input = (ScriptedInput)_menu.World.Input.Source;
        input.PointerPosition = new Vector2(800f, 1000f);
        input.PointerHeld = true;
        _menu.Step(2);
        // Five moves take the pointer from 800 to 300 with only 10 of vertical drift. The swipe is
        // judged from the press and the release around them.
        for (int i = 1; i <= 5; i++)
        {
            input.PointerPosition = new Vector2(800f - 100f * i, 1010f);
            _menu.Step(1);
        }
        input.PointerHeld = false;
        _menu.Step(1);
        _menu.StepSeconds(0.2f);
        Assert.Equal(3, _menu.Controller.CurrentIndex);
    }

    [Fact]
    public void Swipes_during_a_move_are_dropped_not_queued()
    {
        // The first call starts the move from 2 to 3. Had the others been queued, the menu would
        // end on page 0.
        UIEventManager.SwipeLeft();
        UIEventManager.SwipeLeft();
        UIEventManager.SwipeToIndex(0);
        _menu.StepSeconds(0.5f);
        Assert.Equal(3, _menu.Controller.CurrentIndex);
        Assert.Equal(0, Log.ErrorCount);
        Assert.DoesNotContain(Log.Tail, l => l.Contains("Index is not found"));
    }
}
