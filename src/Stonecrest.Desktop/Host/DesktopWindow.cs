using Raylib_cs;
using Stonecrest.Engine;

namespace Stonecrest.Desktop;

/// <summary>
/// The open raylib window as the game sees it (<see cref="IAppWindow"/>): fullscreen is a borderless
/// window over the monitor, and the game's requests are applied by the host between frames. It keeps
/// the windowed size and place while fullscreen, so leaving fullscreen and the next start restore them.
/// </summary>
public sealed class DesktopWindow : IAppWindow
{
    /// <summary>The sizes a player may pick, before those that do not fit the monitor are left out.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Sizes = new[] { (540, 960), (720, 1280), (1280, 720), (1920, 1080) };

    bool? _wantFullscreen;
    (int Width, int Height)? _wantSize;
    WindowPlacement _windowed = WindowPlacement.Default;

    /// <summary>Raised after the window changed by a request or by F11, with the placement to remember.</summary>
    public event Action<WindowPlacement>? Changed;

    /// <summary>Fullscreen as asked for: a change asked for this frame shows at once, though it is applied before the next.</summary>
    public bool Fullscreen => _wantSize is not null ? false : _wantFullscreen ?? IsFullscreenNow;

    public (int Width, int Height) WindowedSize =>
        _wantSize ?? (IsFullscreenNow ? (_windowed.Width, _windowed.Height) : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public bool SmoothEdges { get; internal set; }

    static bool IsFullscreenNow => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public IReadOnlyList<(int Width, int Height)> OfferedSizes
    {
        get
        {
            var m = CurrentMonitor();
            return Sizes.Where(s => s.Width <= m.Width && s.Height <= m.Height).ToArray();
        }
    }

    public void SetFullscreen(bool fullscreen) => _wantFullscreen = fullscreen;

    public void SetWindowedSize(int width, int height) => _wantSize = (Math.Max(WindowPlacement.MinWidth, width), Math.Max(WindowPlacement.MinHeight, height));

    /// <summary>Flips fullscreen (the F11 key).</summary>
    public void ToggleFullscreen() => _wantFullscreen = !Fullscreen;

    /// <summary>Right after the window opened: moves and sizes it as remembered, kept on a monitor, and goes fullscreen if it was.</summary>
    internal void Restore(WindowPlacement placement)
    {
        var kept = placement.ClampTo(Monitors(), Raylib.GetCurrentMonitor());
        Raylib.SetWindowSize(kept.Width, kept.Height);
        if (kept.X is { } x && kept.Y is { } y) Raylib.SetWindowPosition(x, y);
        _windowed = kept with { Fullscreen = false };
        if (kept.Fullscreen && !IsFullscreenNow) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Between frames: carries out what the game asked for.</summary>
    internal void Apply()
    {
        bool changed = false;
        if (_wantSize is { } size)
        {
            _wantSize = null;
            if (IsFullscreenNow) Raylib.ToggleBorderlessWindowed();
            var at = Raylib.GetWindowPosition();
            var kept = new WindowPlacement((int)at.X, (int)at.Y, size.Width, size.Height, false).ClampTo(Monitors(), Raylib.GetCurrentMonitor());
            Raylib.SetWindowSize(kept.Width, kept.Height);
            if (kept.X is { } x && kept.Y is { } y) Raylib.SetWindowPosition(x, y);
            _windowed = kept;
            _wantFullscreen = null;
            changed = true;
        }
        if (_wantFullscreen is { } full)
        {
            _wantFullscreen = null;
            if (full != IsFullscreenNow)
            {
                if (full) _windowed = Current() with { Fullscreen = false };
                Raylib.ToggleBorderlessWindowed();
                changed = true;
            }
        }
        if (changed) Changed?.Invoke(Placement());
    }

    /// <summary>What to remember now: the windowed size and place, and whether the window is fullscreen.</summary>
    internal WindowPlacement Placement() => IsFullscreenNow ? _windowed with { Fullscreen = true } : Current();

    static WindowPlacement Current()
    {
        var p = Raylib.GetWindowPosition();
        return new WindowPlacement((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    static MonitorArea CurrentMonitor()
    {
        int i = Raylib.GetCurrentMonitor();
        return new MonitorArea(0, 0, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
    }

    static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new MonitorArea((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }
}
