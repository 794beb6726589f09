using Stonecrest.Engine.Storage;

namespace Stonecrest.Desktop.Tests;

public class WindowPlacementTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-tests", "window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    static readonly MonitorArea[] TwoMonitors = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    // saved x, y, width, height; the fallback monitor; where and how big it opens
    [InlineData(100, 50, 540, 960, 0, 100, 50, 540, 960)]        // on the first monitor: as it was
    [InlineData(2000, 10, 720, 1280, 0, 2000, 0, 720, 1024)]     // taller than the second monitor: fits it
    [InlineData(1600, 100, 540, 960, 0, 1380, 100, 540, 960)]    // centre on the first, hanging off it: moved back in
    [InlineData(1700, 900, 540, 960, 0, 690, 60, 540, 960)]      // centre on no monitor: centred on the fallback
    [InlineData(5000, 5000, 540, 960, 1, 2290, 32, 540, 960)]    // a monitor that is gone: centred on the fallback
    [InlineData(null, null, 3000, 2000, 0, 0, 0, 1920, 1080)]    // never placed, too big: fills the monitor
    public void A_remembered_window_opens_on_a_monitor_that_holds_it(int? x, int? y, int w, int h, int fallback,
        int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), new WindowPlacement(x, y, w, h, false).ClampTo(TwoMonitors, fallback));

    [Theory]
    [InlineData(120, 80, 1280, 720, true)]
    [InlineData(-300, 40, 540, 960, false)]
    public void Size_place_and_fullscreen_come_back_from_the_preferences(int x, int y, int w, int h, bool fullscreen)
    {
        var placement = new WindowPlacement(x, y, w, h, fullscreen);
        placement.Save(new PreferencesStore(_dir, TextWriter.Null));
        Assert.Equal(placement, WindowPlacement.Load(new PreferencesStore(_dir, TextWriter.Null)));
    }

    [Fact]
    public void Nothing_or_nonsense_in_the_preferences_opens_the_first_window()
    {
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(new PreferencesStore(_dir, TextWriter.Null)));
        var prefs = new PreferencesStore(_dir, TextWriter.Null);
        prefs.SetInt(WindowPlacement.WidthKey, -5);
        prefs.SetInt(WindowPlacement.HeightKey, 100000);
        prefs.SetInt(WindowPlacement.XKey, 10);
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(prefs));
    }
}
