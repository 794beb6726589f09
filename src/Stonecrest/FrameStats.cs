namespace Stonecrest;

/// <summary>
/// Per-frame work time (update and draw, without the wait for the next frame) and the bytes allocated
/// on the main thread after a warm-up, for the run report. Frame times go into a histogram of fixed
/// size, so a soak of any length keeps the same few kilobytes: 0.01 ms buckets up to
/// <see cref="FineRangeMs"/>, 1 ms buckets up to <see cref="CoarseRangeMs"/>, and one bucket above
/// that; the exact fastest and slowest frames are kept beside it.
/// </summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 600;

    /// <summary>Below this a percentile is within 0.005 ms of the exact one.</summary>
    public const double FineRangeMs = 100;

    /// <summary>Below this (and above the fine range) a percentile is within 0.5 ms of the exact one.</summary>
    public const double CoarseRangeMs = 10_000;

    const double FineStep = 0.01, CoarseStep = 1;
    const int FineBuckets = (int)(FineRangeMs / FineStep);
    const int CoarseBuckets = (int)((CoarseRangeMs - FineRangeMs) / CoarseStep);

    readonly long[] _counts = new long[FineBuckets + CoarseBuckets + 1];
    double _min = double.PositiveInfinity, _max = double.NegativeInfinity;
    long _allocAtWarmup = -1;
    long _allocAtEnd = -1;

    public long Frames { get; private set; }

    /// <summary>Game seconds the world advanced over the frames: the sum of each frame's scaled time step.</summary>
    public double GameSeconds { get; private set; }

    public void AddGameTime(float gameDelta) => GameSeconds += gameDelta;

    /// <summary>Forgets every frame so far: the figures then cover only the frames that follow.</summary>
    public void Restart()
    {
        Array.Clear(_counts);
        _min = double.PositiveInfinity;
        _max = double.NegativeInfinity;
        _allocAtWarmup = -1;
        _allocAtEnd = -1;
        Frames = 0;
        GameSeconds = 0;
    }

    public void Add(double workMs)
    {
        // A clock that steps back reads as a free frame rather than losing the frame.
        if (!(workMs >= 0)) workMs = 0;
        _counts[Bucket(workMs)]++;
        _min = Math.Min(_min, workMs);
        _max = Math.Max(_max, workMs);
        if (++Frames == WarmupFrames) _allocAtWarmup = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// The p-th percentile (0-100) of frame work time in milliseconds: the frame of rank ceil(p% of the
    /// frames), as in a sorted list of every frame, read off the middle of its bucket. The fastest and the
    /// slowest frame are exact, and no answer lies outside them.
    /// </summary>
    public double Percentile(double p)
    {
        if (Frames == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(p / 100.0 * Frames), 1, Frames);
        if (rank == 1) return _min;
        if (rank == Frames) return _max;
        long seen = 0;
        for (int i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return Math.Clamp(Middle(i), _min, _max);
        }
        return _max;
    }

    static int Bucket(double ms)
    {
        if (ms < FineRangeMs) return Math.Min((int)(ms / FineStep), FineBuckets - 1);
        if (ms < CoarseRangeMs) return FineBuckets + Math.Min((int)((ms - FineRangeMs) / CoarseStep), CoarseBuckets - 1);
        return FineBuckets + CoarseBuckets;
    }

    // The top bucket has no middle: its frames read as the slowest one (clamped by the caller).
    static double Middle(int bucket) => bucket < FineBuckets
        ? (bucket + 0.5) * FineStep
        : bucket < FineBuckets + CoarseBuckets ? FineRangeMs + (bucket - FineBuckets + 0.5) * CoarseStep : double.PositiveInfinity;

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
