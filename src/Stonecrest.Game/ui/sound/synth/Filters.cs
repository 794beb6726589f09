using System.Runtime.CompilerServices;

namespace Varnhold.Utilitys;

/// <summary>A one-pole low-pass filter (6 dB per octave).</summary>
internal struct LowPass
{
    private float _coefficient;
    private float _state;

    /// <summary>A filter with its cutoff at <paramref name="cutoff"/> Hz, at rest.</summary>
    public LowPass(float cutoff)
    {
        _coefficient = Coefficient(cutoff);
        _state = 0f;
    }

    /// <summary>The smoothing coefficient for a cutoff in Hz; cheap enough to use every few samples of a sweep.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Coefficient(float cutoff)
    {
        float w = Oscillator.Tau * MathF.Min(cutoff, SoundSynth.Rate * 0.45f) / SoundSynth.Rate;
        return w / (1f + w);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => _state += _coefficient * (x - _state);

    /// <summary>Filters <paramref name="n"/> samples of <paramref name="data"/> from <paramref name="start"/>, in place.</summary>
    public void Run(float[] data, int start, int n)
    {
        float a = _coefficient, y = _state;
        for (int i = start; i < start + n; i++) data[i] = y += a * (data[i] - y);
        _state = y;
    }
}

/// <summary>A one-pole high-pass filter: the input minus its low-passed copy.</summary>
internal struct HighPass
{
    private readonly float _coefficient;
    private float _low;

    /// <summary>A filter with its cutoff at <paramref name="cutoff"/> Hz, at rest.</summary>
    public HighPass(float cutoff)
    {
        _coefficient = LowPass.Coefficient(cutoff);
        _low = 0f;
    }

    /// <summary>Filters <paramref name="n"/> samples of <paramref name="data"/> from <paramref name="start"/>, in place.</summary>
    public void Run(float[] data, int start, int n)
    {
        float a = _coefficient, low = _low;
        for (int i = start; i < start + n; i++)
        {
            float x = data[i];
            low += a * (x - low);
            data[i] = x - low;
        }
        _low = low;
    }
}

/// <summary>Two one-pole low-passes in a row (12 dB per octave), the shared cutoff movable while it runs.</summary>
internal struct TwoPoleLowPass
{
    private float _coefficient;
    private float _first;
    private float _second;

    /// <summary>A filter with its cutoff at <paramref name="cutoff"/> Hz, at rest.</summary>
    public TwoPoleLowPass(float cutoff)
    {
        _coefficient = LowPass.Coefficient(cutoff);
        _first = _second = 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetCutoff(float cutoff) => _coefficient = LowPass.Coefficient(cutoff);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        _first += _coefficient * (x - _first);
        return _second += _coefficient * (_first - _second);
    }

    /// <summary>Filters <paramref name="n"/> samples of <paramref name="data"/> from <paramref name="start"/>, in place.</summary>
    public void Run(float[] data, int start, int n)
    {
        float a = _coefficient, y1 = _first, y2 = _second;
        for (int i = start; i < start + n; i++)
        {
            y1 += a * (data[i] - y1);
            data[i] = y2 += a * (y1 - y2);
        }
        _first = y1;
        _second = y2;
    }
}

/// <summary>A resonant band-pass (state-variable, trapezoidal form, stable while its centre moves).</summary>
internal struct BandPass
{
    private readonly float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    /// <summary>A band around <paramref name="centre"/> Hz, narrower the higher <paramref name="q"/>, at rest.</summary>
    public BandPass(float centre, float q)
    {
        _k = 1f / MathF.Max(q, 0.1f);
        _a1 = _a2 = _a3 = _ic1 = _ic2 = 0f;
        SetCentre(centre);
    }

    /// <summary>Moves the centre of the band, keeping the filter's state.</summary>
    public void SetCentre(float centre)
    {
        float g = MathF.Tan(MathF.PI * MathF.Min(centre, SoundSynth.Rate * 0.45f) / SoundSynth.Rate);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; the output is scaled so the gain at the centre is one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return v1 * _k;
    }
}
