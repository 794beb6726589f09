namespace Stonecrest.Desktop;

/// <summary>
/// When the window smooths edges with 4x multisampling. A player's choice stands; without one it is
/// on, except on a software renderer (where it costs a large share of every frame) and once the
/// frame budget has been missed for several seconds in a row.
/// </summary>
public sealed class MsaaPolicy
{
    /// <summary>Frame work over this many milliseconds misses a 60 Hz frame.</summary>
    public const float BudgetMs = 1000f / 60f;

    /// <summary>How long the budget must be missed, in seconds of frames, before multisampling is given up.</summary>
    public const float MissedSeconds = 3f;

    static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast" };

    readonly bool? _chosen;
    float _missedFor;
    bool _rendererSeen;

    /// <param name="chosen">The player's choice, or null to decide here.</param>
    /// <param name="softwareExpected">
    /// Whether the machine looks as if it will render in software (see <see cref="NoGpuDevice"/>); without a
    /// choice the window then opens without multisampling, which cannot be added once it is open.
    /// </param>
    public MsaaPolicy(bool? chosen, bool softwareExpected = false)
    {
        _chosen = chosen;
        Enabled = chosen ?? !softwareExpected;
    }

    /// <summary>Whether multisampling is on now.</summary>
    public bool Enabled { get; private set; }

    /// <summary>True when a GL renderer name belongs to a software renderer.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// Once the window is open, with the renderer's name: false when that turned multisampling off; true when
    /// the window opened without it on a guess the renderer proved wrong (the next start should have it);
    /// null when nothing changed. Either answer is worth saving.
    /// </summary>
    public bool? RendererKnown(string renderer)
    {
        if (_chosen is not null || renderer.Length == 0 || _rendererSeen) return null;
        _rendererSeen = true;
        bool software = IsSoftware(renderer);
        if (Enabled && software)
        {
            Enabled = false;
            return false;
        }
        return !Enabled && !software ? true : null;
    }

    /// <summary>
    /// True on Linux when no GPU device node exists (no DRM render node, no NVIDIA device): Mesa then can
    /// only render in software. Elsewhere false.
    /// </summary>
    public static bool NoGpuDevice()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            bool render = Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any();
            return !render && !File.Exists("/dev/nvidia0");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// After each frame, with its work and how long it lasted: true on the frame that turns
    /// multisampling off because every frame of the last <see cref="MissedSeconds"/> missed the budget.
    /// </summary>
    public bool FrameDone(float workMs, float seconds)
    {
        if (_chosen is not null || !Enabled) return false;
        _missedFor = workMs > BudgetMs ? _missedFor + MathF.Max(0f, seconds) : 0f;
        if (_missedFor < MissedSeconds) return false;
        Enabled = false;
        return true;
    }
}
