namespace Stonecrest.Desktop;

/// <summary>How the desktop host opens its window and when it stops.</summary>
public sealed class HostOptions
{
    /// <summary>Window title.</summary>
    public string Title { get; set; } = "Stonecrest";

    /// <summary>Where the window opens and how big, and whether fullscreen (kept on a monitor); null opens <see cref="Width"/> x <see cref="Height"/>.</summary>
    public WindowPlacement? Placement { get; set; }

    /// <summary>Called with the placement to remember when the window changed size or fullscreen, and when it closes.</summary>
    public Action<WindowPlacement>? WindowChanged { get; set; }

    /// <summary>Window width in pixels at start when no <see cref="Placement"/> is given (portrait by default, like a phone).</summary>
    public int Width { get; set; } = 540;

    /// <summary>Window height in pixels at start.</summary>
    public int Height { get; set; } = 960;

    /// <summary>Stops after this many frames; 0 or less runs until the window closes or a quit is requested.</summary>
    public int MaxFrames { get; set; }

    /// <summary>When set, the last drawn frame is saved to this PNG path before the window closes.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Longest real frame time passed to the world, so a stall slows the game instead of jumping it.</summary>
    public float MaxFrameDelta { get; set; } = 0.1f;

    /// <summary>Called after every frame has been drawn and shown, with the host (for reports and scripted quits).</summary>
    public Action<DesktopHost>? FrameDone { get; set; }

    /// <summary>4x multisampled edges: the player's saved choice, or null to let the host decide (see <see cref="MsaaPolicy"/>).</summary>
    public bool? Msaa { get; set; }

    /// <summary>
    /// Assemblies whose code is compiled in the background once the first frame is shown (see <see cref="CodeWarmup"/>),
    /// so a first enemy or a first panel does not stop a frame to compile; empty compiles nothing ahead.
    /// </summary>
    public IReadOnlyList<System.Reflection.Assembly> WarmUpAssemblies { get; set; } = Array.Empty<System.Reflection.Assembly>();

    /// <summary>Called when the host turns multisampling off by itself, so the choice can be saved with the other settings.</summary>
    public Action<bool>? MsaaDecided { get; set; }
}
