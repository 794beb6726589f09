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
    public static void Render(Waveform wave, float[] steps, float[] output, int n)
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
                // at phase 0, the bottom at phase 0.5) are rounded with polyBLAMP, for the same reason
                // the square's edges are smoothed: a sharp corner folds high partials back as whistles.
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
            case Waveform.Square:
                for (int k = 0; k < n; k++)
                {
                    float dt = steps[k];
                    float half = phase + 0.5f;
                    if (half >= 1f) half -= 1f;
                    output[k] = (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep(half, dt);
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
            default:
                for (int k = 0; k < n; k++)
                {
                    float dt = steps[k];
                    output[k] = 2f * phase - 1f - PolyBlep(phase, dt);
                    phase += dt;
                    if (phase >= 1f) phase -= 1f;
                }
                break;
        }
    }

    // The hard edges of saw and square are smoothed with polyBLEP, which keeps high notes from
    // folding back into harsh inharmonic whistles.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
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
