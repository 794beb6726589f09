using System.Runtime.CompilerServices;

namespace Varnhold.Utilitys;

/// <summary>The basic oscillator shapes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>Oscillators: a shape rendered over a run of samples, the phase advancing by a given step each sample.</summary>
internal static class Oscillator
{
    /// <summary>A full turn in radians.</summary>
    public const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Fills the first <paramref name="n"/> samples of <paramref name="output"/> with <paramref name="wave"/>,
    /// starting at phase zero and moving on by <paramref name="steps"/>[k] (a fraction of a cycle) after
    /// sample k. Each shape has its own loop, so no sample pays for choosing the shape.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Waveform wave, float[] steps, float[] output, int n, float ceiling = Top)
    {
        float phase = 0f;
        switch (wave)
        {
            case Waveform.Sine:
                for (int k = 0; k < n; k++)
                {
                    // Folded into a quarter turn either side of zero, where a short odd polynomial
                    // is within 4e-6 of the sine: cheaper than MathF.Sin or a table, and written
                    // out here because this loop runs for most voices of every sound.
                    float x = phase < 0.5f ? phase : phase - 1f;
                    if (x > 0.25f) x = 0.5f - x;
                    else if (x < -0.25f) x = -0.5f - x;
                    float a = x * Tau, a2 = a * a;
                    output[k] = a * (1f - a2 * (1f / 6f - a2 * (1f / 120f - a2 * (1f / 5040f - a2 * (1f / 362880f)))));
                    phase += steps[k];
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            case Waveform.Triangle:
                // Offset by a quarter cycle so it starts at zero, like the sine. Its corners (the top
                // at phase 0, the bottom at phase 0.5) are rounded with polyBLAMP: a sharp corner
                // folds high partials back as whistles. Its partials fall fast, so that is enough.
                phase = 0.25f;
                for (int k = 0; k < n; k++)
                {
                    float dt = steps[k];
                    float half = phase + 0.5f;
                    if (half >= 1f) half -= 1f;
                    output[k] = 4f * MathF.Abs(phase - 0.5f) - 1f + 4f * dt * (PolyBlamp(half, dt) - PolyBlamp(phase, dt));
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            default:
                RenderSeries(wave, steps, output, n, MathF.Min(ceiling, Top));
                break;
        }
    }

    // Square and saw are drawn as their Fourier series, summed only over the partials below the
    // top of the band: a partial above half the sample rate would fold back as an inharmonic
    // whistle, and theirs fall too slowly to round the edges instead. The highest ones fade out,
    // so a gliding note never switches one on with a tick.
    /// <summary>The highest partial drawn, in cycles a sample (17.6 kHz at 44.1 kHz).</summary>
    public const float Top = 0.4f;

    // Partials fade out over the last quarter below the ceiling.
    private const float FadeShare = 0.25f;
    private const int MaxPartial = 1024;

    private static readonly float[] SquareWeights = Weights(h => h % 2 == 1 ? 4f / (MathF.PI * h) : 0f);
    private static readonly float[] SawWeights = Weights(h => -2f / (MathF.PI * h));

    private static float[] Weights(Func<int, float> weight)
    {
        var w = new float[MaxPartial + 1];
        for (int h = 1; h <= MaxPartial; h++) w[h] = weight(h);
        return w;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderSeries(Waveform wave, float[] steps, float[] output, int n, float ceiling)
    {
        // Partials come from the recurrence sin((h+1)a) = 2cos(a) sin(ha) - sin((h-1)a), so no sine
        // is taken per partial; the square's odd partials step two at a time.
        var weights = wave == Waveform.Square ? SquareWeights : SawWeights;
        int stride = wave == Waveform.Saw ? 1 : 2;
        float fadeFrom = ceiling * (1f - FadeShare), fadeWidth = ceiling * FadeShare;
        float phase = 0f;
        for (int k = 0; k < n; k++)
        {
            float dt = steps[k];
            int top = Math.Min(MaxPartial, (int)(ceiling / MathF.Max(dt, 1e-6f)));
            float angle = Tau * phase, sin = MathF.Sin(angle), cos = MathF.Cos(angle);
            // With odd partials only the recurrence steps two partials at a time.
            float twice = stride == 1 ? 2f * cos : 2f * (2f * cos * cos - 1f);
            // sin(a), and the partial before it: sin(0) a step back, sin(-a) two steps back.
            float current = sin, previous = stride == 1 ? 0f : -sin;
            float sum = 0f;
            for (int h = 1; h <= top; h += stride)
            {
                float at = h * dt, w = weights[h];
                if (at > fadeFrom) w *= (ceiling - at) / fadeWidth;
                sum += w * current;
                float next = twice * current - previous;
                previous = current;
                current = next;
            }
            output[k] = sum;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
        }
    }

    // The integral of polyBLEP: the residual that rounds a corner where the slope flips.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlamp(float t, float dt)
    {
        if (t < dt)
        {
            t = t / dt - 1f;
            return -t * t * t * (1f / 3f);
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt + 1f;
            return t * t * t * (1f / 3f);
        }
        return 0f;
    }
}
