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

    /// <param name="chosen">The player's choice, or null to decide here.</param>
    public MsaaPolicy(bool? chosen)
    {
        _chosen = chosen;
        Enabled = chosen ?? true;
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

    /// <summary>Once the window is open: true when the renderer's name turned multisampling off.</summary>
    public bool RendererKnown(string renderer)
    {
        if (_chosen is not null || !Enabled || !IsSoftware(renderer)) return false;
        Enabled = false;
        return true;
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
