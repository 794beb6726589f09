namespace Stonecrest.Desktop;

/// <summary>
/// The work time of every frame (input, world step and drawing, without the wait for the next
/// frame) in milliseconds, kept so a report can quote percentiles.
/// </summary>
public sealed class FrameTimes
{
    float[] _ms = new float[4096];
    float[] _sorted = Array.Empty<float>();

    /// <summary>Frames recorded.</summary>
    public int Count { get; private set; }

    /// <summary>The most recent frame's work time.</summary>
    public float Last => Count == 0 ? 0f : _ms[Count - 1];

    /// <summary>The recorded work times, oldest first.</summary>
    public ReadOnlySpan<float> Milliseconds => _ms.AsSpan(0, Count);

    /// <summary>Adds one frame's work time.</summary>
    public void Record(float milliseconds)
    {
        // Grows by doubling, so a long session allocates a handful of times in total, never per frame.
        if (Count == _ms.Length) Array.Resize(ref _ms, _ms.Length * 2);
        _ms[Count++] = milliseconds;
    }

    /// <summary>
    /// The work time that <paramref name="percent"/> percent of the frames stay at or under
    /// (nearest rank; 50 is the median), or 0 when nothing was recorded. Sorts a copy, so call it
    /// for a report, not every frame.
    /// </summary>
    public float Percentile(double percent)
    {
        if (Count == 0) return 0f;
        if (_sorted.Length < Count) _sorted = new float[_ms.Length];
        Array.Copy(_ms, _sorted, Count);
        Array.Sort(_sorted, 0, Count);
        double p = Math.Clamp(percent, 0, 100);
        int rank = (int)Math.Ceiling(p / 100.0 * Count);
        return _sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    /// <summary>Forgets every recorded frame.</summary>
    public void Clear() => Count = 0;
}
