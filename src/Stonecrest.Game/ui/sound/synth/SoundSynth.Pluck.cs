using System.Runtime.CompilerServices;

namespace Varnhold.Utilitys;

internal sealed partial class SoundSynth
{
    /// <summary>
    /// A plucked string (Karplus-Strong): a burst of noise circulating in a delay line one period long,
    /// averaged on every pass so the high partials die first. The pitch may drop from <paramref name="freq"/>
    /// to <paramref name="toFreq"/> over <paramref name="drop"/> seconds, like a bowstring going slack.
    /// <paramref name="brightness"/> (0 to 1) colours the pluck; the fundamental dies away with time constant <paramref name="decay"/>.
    /// A <paramref name="lowPass"/> cutoff damps the ring of the upper partials, for a duller string.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Pluck(float at, float length, float freq, float gain,
        float toFreq = 0f, float drop = 0.05f, float brightness = 0.7f, float decay = 0.4f, float lowPass = 0f)
    {
        var (start, n) = Range(at, length);
        if (n == 0) return;
        float target = toFreq > 0f ? toFreq : freq;
        var line = new float[(int)(Rate / MathF.Min(freq, target)) + 4];
        int period = Math.Min((int)(Rate / freq), line.Length - 2);

        // The pluck: noise, low-passed more the duller the string, without a DC offset.
        var soften = new LowPass(800f + 9000f * brightness);
        float mean = 0f;
        for (int i = 0; i < period; i++) mean += line[i] = soften.Process(_random.NextSigned());
        mean /= period;
        for (int i = 0; i < period; i++) line[i] -= mean;

        int dropSamples = target == freq ? 0 : Math.Max(1, (int)(drop * Rate));
        float ratio = dropSamples > 0 ? MathF.Pow(target / freq, 1f / dropSamples) : 1f;
        float f = freq, previous = 0f, loss = MathF.Exp(-1f / (freq * decay));
        // The averaging below delays by half a sample, so the line is read half a sample short.
        // The read point sits `whole + fraction` samples behind the write point.
        float delay = Rate / f - 0.5f;
        int whole = (int)delay;
        float fraction = delay - whole;
        int write = period, size = line.Length;
        var voice = Scratch(ref s_voice, n);
        for (int k = 0; k < n; k++)
        {
            int newer = write - whole;
            if (newer < 0) newer += size;
            int older = newer == 0 ? size - 1 : newer - 1;
            float y = line[newer] + (line[older] - line[newer]) * fraction;
            line[write] = loss * 0.5f * (y + previous);
            previous = y;
            if (++write == size) write = 0;
            if (k < dropSamples)
            {
                f *= ratio;
                delay = Rate / f - 0.5f;
                whole = (int)delay;
                fraction = delay - whole;
                loss = MathF.Exp(-1f / (f * decay));
            }
            voice[k] = y;
        }
        if (lowPass > 0f) new TwoPoleLowPass(lowPass).Run(voice, 0, n);
        var levels = Scratch(ref s_levels, n);
        Envelope.Adsr(0.001f, 0f, 1f, 0.03f).Render(levels, n, length);
        MixIn(start, voice, levels, n, gain);
    }
}
