using System.Runtime.CompilerServices;
using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

/// <summary>
/// A mono sample buffer that a sound is drawn into, voice by voice (tones, noise, plucks, crackle),
/// then finished into a clip: DC removed, both ends faded so it never clicks, peak normalised.
/// A voice is rendered in stages (envelope, pitch, wave, filter) into working arrays, each stage a
/// tight loop of its own, then mixed in; nothing is allocated per sample.
/// </summary>
internal sealed partial class SoundSynth
{
    /// <summary>The sample rate of every built sound.</summary>
    public const int Rate = AudioClip.DefaultSampleRate;

    private readonly float[] _samples;
    private XorShift _random;

    // Working space for the voice being drawn, shared by every sound built on a thread and grown
    // to the longest voice, so building the whole library allocates little but the sounds.
    [ThreadStatic] private static float[]? s_levels;
    [ThreadStatic] private static float[]? s_steps;
    [ThreadStatic] private static float[]? s_voice;
    [ThreadStatic] private static float[]? s_unison;

    /// <summary>A silent buffer of <paramref name="seconds"/>; <paramref name="seed"/> drives every noise and random choice in it.</summary>
    public SoundSynth(float seconds, uint seed)
    {
        _samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * Rate))];
        _random = new XorShift(seed);
    }

    /// <summary>The length of the sound being drawn.</summary>
    public float Seconds => (float)_samples.Length / Rate;

    /// <summary>The buffer's generator, for recipes that scatter events (sparkles, debris) at random.</summary>
    public ref XorShift Random => ref _random;

    /// <summary>
    /// A pitched voice. The pitch glides exponentially from <paramref name="freq"/> to <paramref name="toFreq"/>
    /// over <paramref name="glide"/> seconds (the whole note when 0); <paramref name="vibrato"/> is a depth
    /// as a fraction of the pitch that fades in over the first 0.15 s. A <paramref name="lowPass"/> cutoff
    /// softens the tone; with <paramref name="brightWithEnv"/> the cutoff follows the envelope, as a horn's does.
    /// A <paramref name="detune"/> adds a second oscillator that much sharper (a fraction of the pitch), for a fuller, beating tone.
    /// </summary>
    public void Tone(float at, float length, float freq, Waveform wave, Envelope env, float gain,
        float toFreq = 0f, float glide = 0f, float vibrato = 0f, float vibratoRate = 5.5f,
        float lowPass = 0f, bool brightWithEnv = false, float detune = 0f)
    {
        length = env.Audible(length);
        var (start, n) = Range(at, length);
        if (n == 0) return;
        var levels = Scratch(ref s_levels, n);
        env.Render(levels, n, length);
        var steps = Scratch(ref s_steps, n);
        Pitch(steps, n, freq, toFreq, glide > 0f ? glide : length, vibrato, vibratoRate);
        var voice = Scratch(ref s_voice, n);
        // Behind a low-pass, partials three octaves above its cutoff are 36 dB down before they
        // are even drawn: they are left out, which keeps low brass notes quick to build.
        float ceiling = lowPass > 0f ? 8f * lowPass / Rate : Oscillator.Top;
        Oscillator.Render(wave, steps, voice, n, ceiling);
        if (detune > 0f) AddDetuned(wave, steps, voice, n, detune, ceiling);
        if (lowPass > 0f && brightWithEnv) SoftenWithEnv(voice, levels, n, lowPass);
        else if (lowPass > 0f) new TwoPoleLowPass(lowPass).Run(voice, 0, n);
        MixIn(start, voice, levels, n, gain);
    }

    /// <summary>
    /// White noise through an optional two-pole low-pass, whose cutoff sweeps exponentially from
    /// <paramref name="lowPass"/> to <paramref name="lowPassTo"/>, and an optional high-pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float at, float length, Envelope env, float gain,
        float lowPass = 0f, float lowPassTo = 0f, float highPass = 0f)
    {
        length = env.Audible(length);
        var (start, n) = Range(at, length);
        if (n == 0) return;
        var voice = Scratch(ref s_voice, n);
        _random.FillNoise(voice, n);
        if (lowPass > 0f && lowPassTo > 0f && lowPassTo != lowPass)
        {
            // The cutoff moves every 8 samples, a step too small to hear.
            var filter = new TwoPoleLowPass(lowPass);
            float ratio = MathF.Pow(lowPassTo / lowPass, 8f / n), cutoff = lowPass;
            for (int k = 0; k < n; k++)
            {
                if ((k & 7) == 0)
                {
                    filter.SetCutoff(cutoff);
                    cutoff *= ratio;
                }
                voice[k] = filter.Process(voice[k]);
            }
        }
        else if (lowPass > 0f)
        {
            new TwoPoleLowPass(lowPass).Run(voice, 0, n);
        }
        if (highPass > 0f) new HighPass(highPass).Run(voice, 0, n);
        var levels = Scratch(ref s_levels, n);
        env.Render(levels, n, length);
        MixIn(start, voice, levels, n, gain);
    }

    /// <summary>Noise through a resonant band whose centre sweeps exponentially: wind, whooshes, hisses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BandNoise(float at, float length, Envelope env, float gain, float centre, float centreTo, float q)
    {
        length = env.Audible(length);
        var (start, n) = Range(at, length);
        if (n == 0) return;
        var voice = Scratch(ref s_voice, n);
        _random.FillNoise(voice, n);
        // Retuning every 16 samples is smooth to the ear and saves most of the tangent calls.
        float ratio = MathF.Pow(centreTo / centre, 16f / n), current = centre;
        var band = new BandPass(centre, q);
        for (int k = 0; k < n; k++)
        {
            if ((k & 15) == 0)
            {
                band.SetCentre(current);
                current *= ratio;
            }
            voice[k] = band.Process(voice[k]);
        }
        var levels = Scratch(ref s_levels, n);
        env.Render(levels, n, length);
        MixIn(start, voice, levels, n, gain);
    }

    // The phase step of every sample of a note: the glide, then the vibrato on top.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pitch(float[] steps, int n, float freq, float toFreq, float glide, float vibrato, float vibratoRate)
    {
        float step = freq / Rate;
        int k = 0;
        if (toFreq > 0f && toFreq != freq)
        {
            float glideSamples = MathF.Max(1f, glide * Rate);
            float ratio = MathF.Pow(toFreq / freq, 1f / glideSamples);
            int glideEnd = Math.Min(n, (int)glideSamples);
            for (; k < glideEnd; k++)
            {
                steps[k] = step;
                step *= ratio;
            }
        }
        if (k < n) Array.Fill(steps, step, k, n - k);
        if (vibrato <= 0f) return;
        // The vibrato fades in over the first 0.15 s, so a note starts on its pitch. Its sine is a
        // rotating (sin, cos) pair: two multiplies a sample instead of a sine.
        float depth = 0f, depthStep = vibrato / (0.15f * Rate);
        float turn = Oscillator.Tau * vibratoRate / Rate, sinTurn = MathF.Sin(turn), cosTurn = MathF.Cos(turn);
        float sin = 0f, cos = 1f;
        for (k = 0; k < n; k++)
        {
            if (depth < vibrato) depth += depthStep;
            steps[k] *= 1f + depth * sin;
            float next = sin * cosTurn + cos * sinTurn;
            cos = cos * cosTurn - sin * sinTurn;
            sin = next;
        }
    }

    // A second oscillator a little sharper, at 60% of the first, mixed into the voice before it is filtered.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddDetuned(Waveform wave, float[] steps, float[] voice, int n, float detune, float ceiling)
    {
        float sharper = 1f + detune;
        for (int k = 0; k < n; k++) steps[k] *= sharper;
        var second = Scratch(ref s_unison, n);
        Oscillator.Render(wave, steps, second, n, ceiling);
        for (int k = 0; k < n; k++) voice[k] += 0.6f * second[k];
    }

    // A two-pole low-pass whose cutoff follows the envelope, retuned every 8 samples.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SoftenWithEnv(float[] voice, float[] levels, int n, float cutoff)
    {
        var filter = new TwoPoleLowPass(cutoff);
        for (int k = 0; k < n; k++)
        {
            if ((k & 7) == 0) filter.SetCutoff(cutoff * (0.2f + 0.8f * levels[k]));
            voice[k] = filter.Process(voice[k]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MixIn(int start, float[] voice, float[] levels, int n, float gain)
    {
        var target = _samples;
        for (int k = 0; k < n; k++) target[start + k] += voice[k] * levels[k] * gain;
    }

    /// <summary>Lets go of the working space once a batch of sounds is built.</summary>
    public static void ReleaseWorkingSpace() => s_levels = s_steps = s_voice = s_unison = null;

    private static float[] Scratch(ref float[]? buffer, int n)
    {
        if (buffer == null || buffer.Length < n) buffer = new float[Math.Max(n, 2 * Rate)];
        return buffer;
    }

    /// <summary>
    /// Finishes the buffer into a clip whose loudest sample is <paramref name="peak"/>. The top of the
    /// band is rolled off gently, so nothing in any sound is shrill, and the fade-out is long enough
    /// (a tenth of the sound, at most 0.2 s) that echoes and ringing tails end softly.
    /// </summary>
    public AudioClip Finish(string name, float peak)
    {
        new TwoPoleLowPass(12000f).Run(_samples, 0, _samples.Length);
        new HighPass(20f).Run(_samples, 0, _samples.Length);
        RemoveMean();
        Fade(0.002f, Math.Clamp(0.1f * Seconds, 0.01f, 0.2f));
        Normalise(peak);
        return new AudioClip(name, _samples, Rate);
    }

    private (int Start, int Count) Range(float at, float length)
    {
        int start = Math.Clamp((int)(at * Rate), 0, _samples.Length);
        int end = Math.Clamp((int)((at + length) * Rate), start, _samples.Length);
        return (start, end - start);
    }
}
