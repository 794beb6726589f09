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
}
