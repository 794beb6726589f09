namespace Stonecrest.Engine.Particles;

/// <summary>A number along a particle's life (0 born, 1 gone), linear between keys and flat beyond the end keys.</summary>
public sealed class FloatCurve
{
    readonly float[] _times;
    readonly float[] _values;

    /// <summary>Keys as (time 0..1, value); at least one; sorted by time here.</summary>
    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = sorted.Select(k => Math.Clamp(k.Time, 0f, 1f)).ToArray();
        _values = sorted.Select(k => k.Value).ToArray();
    }

    /// <summary>A straight line from <paramref name="from"/> at birth to <paramref name="to"/> at the end.</summary>
    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (t >= _times[last]) return _values[last];
        for (int i = 1; i <= last; i++)
        {
            if (t > _times[i]) continue;
            float span = _times[i] - _times[i - 1];
            if (span <= 0f) return _values[i];
            float k = (t - _times[i - 1]) / span;
            return _values[i - 1] + (_values[i] - _values[i - 1]) * k;
        }
        return _values[last];
    }
}
