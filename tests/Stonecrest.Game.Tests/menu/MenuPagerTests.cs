/*
 * Checks where the pager stands, which pages run and when the current index changes. Pages lie
 * side by side, 1080 units apart, and the whole strip moves left to show a later one. A move is
 * sampled at its start, at half time and just after its end, because the running pages and the
 * index change at different moments.
 */
using System.Numerics;
using Stonecrest.Engine;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

public class MenuPagerTests : IDisposable
{
    readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    Vector2 PagerPosition => _menu.Transitation.RectTransform!.AnchoredPosition;

    /// <summary>
    /// Looks at the panel's first child, not the panel itself, because that child is what is
    /// switched on and off.
    /// </summary>
    bool ContentActive(int page) => _menu.Controller.GetMenuPanel(page)!.Transform.Children[0].GameObject.ActiveSelf;

    [Fact]
    public void The_menu_opens_on_home_with_each_page_a_screen_wide_and_only_home_running()
    {
        var c = _menu.Controller;
        Assert.Equal(new[] { "Store", "Skills", "Home", "Abilities", "Records" },
            Enumerable.Range(0, c.IndexLenght).Select(i => c.GetMenuPanel(i)!.GameObject.Name));
        Assert.Equal(2, c.CurrentIndex);
        Assert.Equal(new Vector2(1080, 1920), c._screensize);
        for (int k = 0; k < c.IndexLenght; k++)
        {
            Assert.Equal(new Vector3(-1080 * k, 0, 0), c.GetIndexPosition(k));
            Assert.Equal(k == 2, ContentActive(k));
        }
        Assert.Equal(new Vector2(-2160, 0), PagerPosition);
        // The page on screen is the home page, at the screen's place.
        Assert.Equal(0, c.GetMenuPanel(2)!.RectTransform!.CanvasRect.X, 1);
        Assert.Equal(new[] { "MenuHomePanel" }, _menu.PageViews());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(3, 0.1f, 0.5f)]
    [InlineData(1, 0.1f, 0.5f)]
    [InlineData(0, 0.2f, 0.97f)]
    [InlineData(4, 0.2f, 0.97f)]
    public void A_move_to_a_neighbour_is_short_and_even_a_jump_takes_twice_as_long_and_eases_out(int to, float seconds,
        float doneAtHalfTime)
    {
        const int from = 2;
        UIEventManager.SwipeToIndex(to);
        Assert.True(_menu.Transitation.isMoving);
        // Both pages run while the pager slides; the old one stops and the index changes only at the end.
        Assert.True(ContentActive(from));
        Assert.True(ContentActive(to));

        _menu.StepSeconds(seconds / 2f);
        // The share of the way covered, whichever the direction. From page 2 to 3, a position of
        // -2700 gives -540 / -1080 = 0.5. From page 2 to 0, about -65 gives 0.97.
        float done = (PagerPosition.X - -1080f * from) / (-1080f * (to - from));
        Assert.Equal(doneAtHalfTime, done, 0.05f);
        Assert.Equal(from, _menu.Controller.CurrentIndex);
        Assert.True(_menu.Transitation.isMoving);

        // The extra 0.02 seconds carries the clock past the end. For a short move this is 5 more
        // frames, 8 in all, or about 0.133 seconds against 0.1.
        _menu.StepSeconds(seconds / 2f + 0.02f);
        Assert.False(_menu.Transitation.isMoving);
        Assert.Equal(to, _menu.Controller.CurrentIndex);
        Assert.False(ContentActive(from));
        Assert.True(ContentActive(to));
        Assert.Equal(new Vector2(-1080 * to, 0), PagerPosition);
        Assert.Equal(0, Log.ErrorCount);
    }
}
