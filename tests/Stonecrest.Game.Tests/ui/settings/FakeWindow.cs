/*
 * Stands in for the app's window in the settings tests: each request is logged as text and applied
 * to the properties at once, so a dialog that reads the window back sees the change immediately.
 */
using Stonecrest.Engine;

namespace Stonecrest.Game.Tests.UiSettings;

/// <summary>A window that takes every request at once and remembers them, for the settings dialog.</summary>
sealed class FakeWindow : IAppWindow
{
    public bool Fullscreen { get; set; }
    public (int Width, int Height) WindowedSize { get; set; } = (540, 960);
    public bool SmoothEdges { get; set; } = true;
    public IReadOnlyList<(int Width, int Height)> OfferedSizes { get; set; } = new[] { (540, 960), (720, 1280), (1280, 720) };
    public List<string> Requests { get; } = new();

    public void SetFullscreen(bool fullscreen)
    {
        Requests.Add(fullscreen ? "fullscreen" : "windowed");
        Fullscreen = fullscreen;
    }

    /// <summary>
    /// Asking for a size also leaves fullscreen; the log entry has no spaces, as in "720x1280".
    /// </summary>
    public void SetWindowedSize(int width, int height)
    {
        Requests.Add($"{width}x{height}");
        Fullscreen = false;
        WindowedSize = (width, height);
    }
}
