using Stonecrest.Engine.Storage;

namespace Stonecrest.Desktop;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// Where the window was and how big, and whether it covered its monitor: kept in the preferences
/// beside the save, so the next start opens it the same way. The position is the window's top-left
/// corner on the desktop; null when the window system may place it.
/// </summary>
public readonly record struct WindowPlacement(int? X, int? Y, int Width, int Height, bool Fullscreen)
{
    public const string XKey = "windowx", YKey = "windowy", WidthKey = "windowwidth", HeightKey = "windowheight",
        FullscreenKey = "windowfullscreen";

    /// <summary>The first start's window: portrait, like a phone.</summary>
    public static WindowPlacement Default => new(null, null, 540, 960, false);

    /// <summary>The smallest window the game lays out in.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>The remembered placement, or <see cref="Default"/> for what was never stored or is out of range.</summary>
    public static WindowPlacement Load(PreferencesStore prefs)
    {
        int w = prefs.GetInt(WidthKey, 0), h = prefs.GetInt(HeightKey, 0);
        if (w < MinWidth || h < MinHeight || w > 16384 || h > 16384) return Default with { Fullscreen = prefs.GetInt(FullscreenKey, 0) == 1 };
        int? x = prefs.HasKey(XKey) ? prefs.GetInt(XKey) : null;
        int? y = prefs.HasKey(YKey) ? prefs.GetInt(YKey) : null;
        return new WindowPlacement(x is null || y is null ? null : x, x is null || y is null ? null : y, w, h, prefs.GetInt(FullscreenKey, 0) == 1);
    }

    /// <summary>Stores this placement; a store that cannot be written is reported, not thrown.</summary>
    public void Save(PreferencesStore prefs)
    {
        try
        {
            prefs.SetInt(WidthKey, Width);
            prefs.SetInt(HeightKey, Height);
            if (X is { } x && Y is { } y)
            {
                prefs.SetInt(XKey, x);
                prefs.SetInt(YKey, y);
            }
            prefs.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"The window's size and place could not be remembered: {e.Message}");
        }
    }

    /// <summary>
    /// This placement kept on a monitor: the one that holds the window's centre, else the
    /// <paramref name="fallback"/> one (the window then opens centred on it). A window bigger than its
    /// monitor shrinks to fit; one that hangs over an edge moves back inside.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<MonitorArea> monitors, int fallback)
    {
        if (monitors.Count == 0) return this;
        int w = Math.Max(MinWidth, Width), h = Math.Max(MinHeight, Height);
        MonitorArea? home = null;
        if (X is { } x0 && Y is { } y0)
            foreach (var m in monitors)
                if (m.Contains(x0 + w / 2, y0 + h / 2)) { home = m; break; }
        var on = home ?? monitors[Math.Clamp(fallback, 0, monitors.Count - 1)];
        w = Math.Min(w, on.Width);
        h = Math.Min(h, on.Height);
        if (home is null) return new WindowPlacement(on.X + (on.Width - w) / 2, on.Y + (on.Height - h) / 2, w, h, Fullscreen);
        int x = Math.Clamp(X!.Value, on.X, on.X + on.Width - w), y = Math.Clamp(Y!.Value, on.Y, on.Y + on.Height - h);
        return new WindowPlacement(x, y, w, h, Fullscreen);
    }
}
