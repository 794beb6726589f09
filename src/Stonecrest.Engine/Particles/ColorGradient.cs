namespace Stonecrest.Engine.Particles;

/// <summary>
/// Colour (with alpha) along a particle's life, from 0 (born) to 1 (gone), blended linearly between
/// keys. Before the first key it holds the first colour, after the last the last.
/// </summary>
public sealed class ColorGradient
{
    readonly float[] _times;
    readonly Color[] _colors;

    /// <summary>Keys as (time 0..1, colour); at least one; sorted by time here.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        _times = sorted.Select(k => Math.Clamp(k.Time, 0f, 1f)).ToArray();
        _colors = sorted.Select(k => k.Color).ToArray();
    }

    /// <summary>From one colour at birth to another at the end.</summary>
    public static ColorGradient Blend(Color from, Color to) => new((0f, from), (1f, to));

    /// <summary>Keeps the colour and fades the alpha from 1 to 0.</summary>
    public static ColorGradient FadeOut() => new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    public int KeyCount => _times.Length;

    public Color Evaluate(float t)
    {
        if (t <= _times[0]) return _colors[0];
        int last = _times.Length - 1;
        if (t >= _times[last]) return _colors[last];
        for (int i = 1; i <= last; i++)
        {
            if (t > _times[i]) continue;
            float span = _times[i] - _times[i - 1];
            return span <= 0f ? _colors[i] : Color.Lerp(_colors[i - 1], _colors[i], (t - _times[i - 1]) / span);
        }
        return _colors[last];
    }
}
