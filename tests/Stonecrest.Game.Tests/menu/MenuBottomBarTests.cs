/*
 * Drives the bottom bar of a loaded menu through its buttons and checks how it looks during and
 * after a move. Every test gets its own fixture, which opens the menu on page 2, and disposes it
 * afterwards. A press starts two things, the bar's light and the pager's slide, and their
 * durations can differ, so the tests step by chosen times and check each separately.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Stonecrest.Game.Tests.Menu;

public class MenuBottomBarTests : IDisposable
{
    readonly MenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Both colours are read from the loaded content, so a new colour in the menu file needs no
    /// change here.
    /// </summary>
    Color Active => Color.FromHex(Varnhold.Utilitys.Content.Current.Menu.activeColor);
    Color Passive => Color.FromHex(Varnhold.Utilitys.Content.Current.Menu.passiveColor);

    /// <summary>
    /// Goes through all five buttons, so it proves that the old button has gone dark as well as
    /// that the new one is lit.
    /// </summary>
    void AssertSelectedOnly(int page)
    {
        for (int k = 0; k < 5; k++)
        {
            var b = _menu.BottomButton(k);
            bool on = k == page;
            Assert.Equal(on, b.Selected);
            Assert.Equal(on ? 150f : 25f, b.GetComponent<LayoutElement>()!.PreferredWidth, 2);
            Assert.Equal(on ? Active : Passive, b.GetComponent<Image>()!.Color);
            Assert.Equal(on, b._title.GameObject.ActiveSelf);
            Assert.Equal(on ? new Vector2(0, 50) : Vector2.Zero, b._glow.RectTransform!.AnchoredPosition);
            Assert.Equal(on ? 1.15f : 1f, b._icon.Transform.LocalScale.X, 3);
            Assert.Equal(on ? b._activeColor : b._passiveColor, b._icon.Color);
        }
    }

    [Fact]
    public void The_bar_has_one_titled_button_per_page_in_page_order_and_lights_the_home_button()
    {
        var bar = _menu.Object("BottomPanels").Transform;
        Assert.Equal(new[] { "Store", "Skills", "Home", "Abilities", "Records" }, bar.Children.Select(c => c.GameObject.Name));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Enumerable.Range(0, 5).Select(k => _menu.BottomButton(k).Index));
        Assert.Equal("Abilities", _menu.BottomButton(3)._title.Content);
        AssertSelectedOnly(2);
        // The lit button is wider on screen too.
        Assert.True(bar.Children[2].GameObject.RectTransform!.Size.X > bar.Children[1].GameObject.RectTransform!.Size.X + 100f);
    }

    [Fact]
    public void Pressing_a_button_slides_the_light_over_the_move_and_moves_the_pager_there()
    {
        _menu.BottomButton(3).GetComponent<Button>()!.Press();
        _menu.StepSeconds(0.05f);
        float width = _menu.BottomButton(3).GetComponent<LayoutElement>()!.PreferredWidth;
        // Three frames are half of the 0.1 second move. The width should be about halfway between
        // 25 and 150, and the range rules out both ends.
        Assert.InRange(width, 40f, 135f);
        _menu.StepSeconds(0.1f);
        Assert.Equal(3, _menu.Controller.CurrentIndex);
        AssertSelectedOnly(3);
    }

    [Fact]
    public void A_jump_keeps_the_bar_on_the_short_time()
    {
        _menu.BottomButton(0).GetComponent<Button>()!.Press();
        // 0.11 seconds rounds up to 7 frames, about 0.117 seconds: past the bar's 0.1 but short of
        // the pager's 0.2. The later 8 frames bring the total to 0.25.
        _menu.StepSeconds(0.11f);
        // The bar is done after the plain time while the pager still slides for twice as long.
        Assert.True(_menu.Transitation.isMoving);
        AssertSelectedOnly(0);
        _menu.StepSeconds(0.12f);
        Assert.Equal(0, _menu.Controller.CurrentIndex);
    }

    [Fact]
    public void Pressing_the_button_of_the_page_shown_warns_and_changes_nothing()
    {
        _menu.BottomButton(2).GetComponent<Button>()!.Press();
        _menu.StepSeconds(0.2f);
        Assert.Contains("[warn] Index is not found", Log.Tail);
        Assert.False(_menu.Transitation.isMoving);
        Assert.Equal(2, _menu.Controller.CurrentIndex);
        AssertSelectedOnly(2);
    }
}
