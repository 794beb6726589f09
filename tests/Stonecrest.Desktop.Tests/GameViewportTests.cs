namespace Stonecrest.Desktop.Tests;

public class GameViewportTests
{
    [Theory]
    // window; the game view: a window as wide as 9:16 or wider is used whole, a narrower one is letterboxed
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void Wide_windows_are_used_whole_and_narrow_ones_keep_a_9_16_view(int ww, int wh, int x, int y, int w, int h) =>
        Assert.Equal(new GameViewport(x, y, w, h), GameViewport.Fit(ww, wh));
}
