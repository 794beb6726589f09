using System.Runtime.CompilerServices;
using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

internal sealed partial class SoundSynth
{
    /// <summary>A feedback echo, each repeat a little darker than the last: a sense of space for fanfares and chimes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Echo(float delay, float feedback, float damping = 3500f)
    {
        int d = Math.Max(1, (int)(delay * Rate));
        float darken = LowPass.Coefficient(damping), repeat = 0f;
        for (int i = d; i < _samples.Length; i++)
        {
            repeat += darken * (_samples[i - d] - repeat);
            _samples[i] += feedback * repeat;
        }
    }

    /// <summary>
    /// The same echo for a music loop: the repeats from the end of the loop fall into its start, so
    /// the loop played over and over sounds like one continuous piece. The bass is kept out of the
    /// repeats, which keeps the mix clear and lets the loop settle to quiet at its end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LoopEcho(float delay, float feedback, float damping = 3000f)
    {
        int length = _samples.Length;
        int d = Math.Clamp((int)(delay * Rate), 1, length - 1);
        var dry = (float[])_samples.Clone();
        float darken = LowPass.Coefficient(damping), thin = LowPass.Coefficient(300f), repeat = 0f, low = 0f;
        // The first lap misses the repeats that should come round from the loop's end into its
        // start. A second pass over the first few delays adds them; each delay later the missing
        // part has faded by another factor of the feedback, so a handful of delays is enough.
        int redo = Math.Min(length, d * 6);
        for (int n = 0; n < length + redo; n++)
        {
            int i = n < length ? n : n - length;
            int from = i - d;
            if (from < 0) from += length;
            repeat += darken * (_samples[from] - repeat);
            low += thin * (repeat - low);
            _samples[i] = dry[i] + feedback * (repeat - low);
        }
    }

    /// <summary>Finishes a music loop: no filtering that would differ at its two ends, only DC removal, short fades and normalising.</summary>
    public AudioClip FinishLoop(string name, float peak, float fade = 0.02f)
    {
        RemoveMean();
        Fade(fade, fade);
        Normalise(peak);
        return new AudioClip(name, _samples, Rate);
    }

    private void RemoveMean()
    {
        double sum = 0;
        for (int i = 0; i < _samples.Length; i++) sum += _samples[i];
        float mean = (float)(sum / _samples.Length);
        for (int i = 0; i < _samples.Length; i++) _samples[i] -= mean;
    }

    // Raised-cosine fades: they start and end with zero slope, so neither end is heard as a click.
    private void Fade(float fadeIn, float fadeOut)
    {
        int length = _samples.Length;
        int first = Math.Min(length / 2, (int)(fadeIn * Rate));
        for (int i = 0; i < first; i++) _samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / first);
        int last = Math.Min(length / 2, (int)(fadeOut * Rate));
        for (int i = 0; i < last; i++) _samples[length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / last);
    }

    private void Normalise(float peak)
    {
        float loudest = 0f;
        foreach (float x in _samples)
        {
            float size = x < 0f ? -x : x;
            if (size > loudest) loudest = size;
        }
        if (loudest <= 0f) return;
        float scale = peak / loudest;
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= scale;
    }
}
