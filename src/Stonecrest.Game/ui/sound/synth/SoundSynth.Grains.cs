using System.Runtime.CompilerServices;

namespace Varnhold.Utilitys;

internal sealed partial class SoundSynth
{
    /// <summary>
    /// Crackle: tiny grains of high-passed noise scattered at random, about <paramref name="perSecond"/>
    /// of them a second, each dying away within <paramref name="grain"/> seconds, the band kept between
    /// <paramref name="highPass"/> and <paramref name="lowPass"/> Hz. Fire, sparks, straw, gravel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Crackle(float at, float length, float perSecond, Envelope env, float gain,
        float grain = 0.002f, float highPass = 1200f, float lowPass = 7000f)
    {
        length = env.Audible(length);
        var (start, n) = Range(at, length);
        if (n == 0) return;
        float chance = perSecond / Rate;
        float fade = MathF.Exp(-1f / (grain * Rate));
        var voice = Scratch(ref s_voice, n);
        var dice = Scratch(ref s_steps, n);
        _random.FillNoise(voice, n);
        _random.FillNoise(dice, n);
        // A grain starts wherever the dice (uniform in [-1, 1)) land in the top `chance` of their range.
        float threshold = 1f - 2f * chance, level = 0f;
        for (int k = 0; k < n; k++)
        {
            float d = dice[k];
            if (d > threshold) level = 0.3f + 0.7f * (d - threshold) / (1f - threshold);
            voice[k] *= level;
            level *= fade;
        }
        new HighPass(highPass).Run(voice, 0, n);
        new TwoPoleLowPass(lowPass).Run(voice, 0, n);
        var levels = Scratch(ref s_levels, n);
        env.Render(levels, n, length);
        MixIn(start, voice, levels, n, gain);
    }

    /// <summary>
    /// A creak: a stick-slip chain of tiny knocks, their rate sliding from <paramref name="rateFrom"/> to
    /// <paramref name="rateTo"/> a second with a little jitter, each ringing a narrow wooden resonance
    /// at <paramref name="centre"/> Hz and a lower one under it. A hinge, a lid, a floorboard.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Creak(float at, float length, float rateFrom, float rateTo, float centre, Envelope env, float gain)
    {
        var (start, n) = Range(at, length);
        if (n == 0) return;
        var voice = Scratch(ref s_voice, n);
        Array.Clear(voice, 0, n);
        float ratio = MathF.Pow(rateTo / rateFrom, 1f / n);
        float position = 0f;
        while (position < n)
        {
            int k = (int)position;
            voice[k] = _random.Range(0.6f, 1f);
            float rate = rateFrom * MathF.Pow(ratio, k);
            position += Rate / rate * _random.Range(0.8f, 1.2f);
        }
        var wood = new BandPass(centre, 7f);
        var body = new BandPass(centre * 0.38f, 4f);
        for (int k = 0; k < n; k++)
        {
            float x = voice[k];
            voice[k] = wood.Process(x) + 0.6f * body.Process(x);
        }
        // A band-pass lets each single-sample knock through as a faint click across the whole band;
        // wood does not ring up there, so the top is taken off.
        new TwoPoleLowPass(3 * centre).Run(voice, 0, n);
        float loudest = 0f;
        for (int k = 0; k < n; k++) loudest = MathF.Max(loudest, MathF.Abs(voice[k]));
        // The narrow bands pass only a little of each knock; bring the creak up so `gain` is its peak.
        if (loudest > 0f)
        {
            float scale = 1f / loudest;
            for (int k = 0; k < n; k++) voice[k] *= scale;
        }
        var levels = Scratch(ref s_levels, n);
        env.Render(levels, n, length);
        MixIn(start, voice, levels, n, gain);
    }
}
