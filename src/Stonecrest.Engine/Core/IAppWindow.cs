namespace Stonecrest.Engine;

/// <summary>
/// The app's window as the game may change it: windowed or fullscreen, and the windowed size. The
/// desktop host provides one; a headless run has none (<see cref="Application.Window"/> is null).
/// Changes asked for during a frame take effect before the next one.
/// </summary>
public interface IAppWindow
{
    /// <summary>True while the window covers its monitor.</summary>
    bool Fullscreen { get; }

    /// <summary>The size of the window when it is not fullscreen, in pixels.</summary>
    (int Width, int Height) WindowedSize { get; }

    /// <summary>Whether edges are smoothed (multisampled) now; a change takes effect when the window next opens.</summary>
    bool SmoothEdges { get; }

    /// <summary>Window sizes offered to the player that fit the current monitor, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> OfferedSizes { get; }

    /// <summary>Covers the monitor (true) or goes back to the windowed size and place (false).</summary>
    void SetFullscreen(bool fullscreen);

    /// <summary>Leaves fullscreen if needed and resizes the window, kept on its monitor.</summary>
    void SetWindowedSize(int width, int height);
}
