namespace Stonecrest.Desktop;

/// <summary>Cosines and sines around a circle, computed once for drawing rings and discs.</summary>
sealed class RingTable
{
    readonly float[] _cos, _sin;

    public RingTable(int segments)
    {
        Segments = segments;
        _cos = new float[segments + 1];
        _sin = new float[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            _cos[i] = MathF.Cos(a);
            _sin[i] = MathF.Sin(a);
        }
    }

    public int Segments { get; }

    public (float Cos, float Sin) this[int i] => (_cos[i], _sin[i]);

    /// <summary>Largest outline error, in pixels, a ring drawn with fewer segments may show.</summary>
    public const float MaxErrorPixels = 0.3f;

    /// <summary>
    /// The stride through a table of <paramref name="segments"/> entries for a circle of <paramref name="radiusPixels"/>
    /// on screen: the largest divisor of the count whose polygon stays within <see cref="MaxErrorPixels"/> of the circle.
    /// </summary>
    public static int StepFor(float radiusPixels, int segments)
    {
        if (!(radiusPixels > 0f)) return 1;
        int best = 1;
        for (int step = 2; step <= segments / 8; step++)
        {
            if (segments % step != 0) continue;
            int edges = segments / step;
            if (radiusPixels * (1f - MathF.Cos(MathF.PI / edges)) <= MaxErrorPixels) best = step;
        }
        return best;
    }
}
