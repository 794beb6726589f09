namespace Stonecrest;

/// <summary>
/// Per-frame work time (update and draw, without the wait for the next frame) and the bytes allocated
/// on the main thread after a warm-up, for the run report.
/// </summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 600;
    float[] _ms;
    long _allocAtWarmup = -1;
    long _allocAtEnd = -1;

    /// <summary>Room for <paramref name="expectedFrames"/> frames up front, so recording never allocates in a run of known length.</summary>
    public FrameStats(int expectedFrames = 1 << 16) => _ms = new float[Math.Max(16, expectedFrames)];

    public int Frames { get; private set; }

    public void Add(double workMs)
    {
        if (Frames == _ms.Length) Array.Resize(ref _ms, _ms.Length * 2);
        _ms[Frames++] = (float)workMs;
        if (Frames == WarmupFrames) _allocAtWarmup = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The p-th percentile (0-100) of frame work time in milliseconds.</summary>
    public double Percentile(double p)
    {
        if (Frames == 0) return 0;
        var sorted = _ms.AsSpan(0, Frames).ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(p / 100.0 * Frames) - 1;
        return sorted[Math.Clamp(i, 0, Frames - 1)];
    }

    /// <summary>Marks the end of the measured frames, before any report work allocates.</summary>
    public void Finish() => _allocAtEnd = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Average bytes allocated per frame after the warm-up, or null for a shorter run.</summary>
    public double? AllocatedBytesPerFrame()
    {
        if (_allocAtWarmup < 0 || Frames <= WarmupFrames) return null;
        long end = _allocAtEnd >= 0 ? _allocAtEnd : GC.GetAllocatedBytesForCurrentThread();
        return (end - _allocAtWarmup) / (double)(Frames - WarmupFrames);
    }
}
