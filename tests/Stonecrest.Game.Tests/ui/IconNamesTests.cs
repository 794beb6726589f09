/*
 * Checks that the desktop painter knows each icon name the game lists.
 */
using Stonecrest.Desktop;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Ui;

public class IconNamesTests
{
    [Fact]
    public void The_backend_paints_every_icon_the_game_names()
    {
        var missing = IconNames.All.Where(n => !IconPainter.Has(n)).ToList();
        Assert.Empty(missing);
        // An unknown name must be refused, or the check above would prove nothing.
        Assert.False(IconPainter.Has("no_such_icon"));
    }
}
