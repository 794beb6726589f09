using Stonecrest.Engine.Audio;

namespace Stonecrest.Game.Tests.Sound;

/// <summary>Plain measurements of a clip's samples, written independently of the synthesiser they check.</summary>
internal static class ClipMeasures
{
    public static float Peak(float[] s) => s.Length == 0 ? 0f : s.Max(MathF.Abs);

    public static double Rms(float[] s, int from = 0, int count = -1)
    {
        if (count < 0) count = s.Length - from;
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / count);
    }

    public static double Mean(float[] s) => s.Average(x => (double)x);

    public static int ZeroCrossings(float[] s, int from, int to)
    {
        int count = 0;
        for (int i = from + 1; i < to; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f)) count++;
        }
        return count;
    }

    /// <summary>
    /// The clip's "RMS frequency" in Hz: how fast it moves compared with how loud it is. About the
    /// pitch for a pure tone, higher the brighter a sound; a cheap stand-in for a spectral centroid.
    /// </summary>
    public static double Brightness(AudioClip clip)
    {
        var s = clip.Samples;
        double power = 0, slope = 0;
        for (int i = 1; i < s.Length; i++)
        {
            power += s[i] * (double)s[i];
            double d = s[i] - (double)s[i - 1];
            slope += d * d;
        }
        return Math.Sqrt(slope / power) * clip.SampleRate / (2 * Math.PI);
    }

    /// <summary>Onsets per second: 20 ms frames at least half as loud again as the frame before.</summary>
    public static double OnsetRate(AudioClip clip)
    {
        var s = clip.Samples;
        int frame = clip.SampleRate / 50, onsets = 0;
        double previous = 0;
        for (int start = 0; start + frame <= s.Length; start += frame)
        {
            double level = Rms(s, start, frame);
            if (level > 1.5 * previous && level > 0.02) onsets++;
            previous = level;
        }
        return onsets / clip.Length;
    }

    private static readonly double[] BandCentres = Enumerable.Range(0, 14).Select(i => 100 * Math.Pow(2, i * 0.5)).ToArray();
    private const int Frame = 1024;
    private static readonly double[] Hann = Enumerable.Range(0, Frame).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Frame)).ToArray();

    /// <summary>
    /// A coarse fingerprint: the share of energy in half-octave bands from 100 Hz to 9 kHz (Goertzel
    /// on every other 1024-sample frame) and the loudness over ten equal slices of the clip.
    /// </summary>
    public static (double[] Spectrum, double[] Envelope) Fingerprint(AudioClip clip)
    {
        var s = clip.Samples;
        var spectrum = new double[BandCentres.Length];
        for (int start = 0; start + Frame <= s.Length; start += 2 * Frame)
        {
            for (int b = 0; b < BandCentres.Length; b++)
            {
                double coefficient = 2 * Math.Cos(2 * Math.PI * BandCentres[b] / clip.SampleRate), s1 = 0, s2 = 0;
                for (int i = 0; i < Frame; i++)
                {
                    double s0 = s[start + i] * Hann[i] + coefficient * s1 - s2;
                    s2 = s1;
                    s1 = s0;
                }
                spectrum[b] += s1 * s1 + s2 * s2 - coefficient * s1 * s2;
            }
        }
        double total = spectrum.Sum();
        for (int b = 0; b < spectrum.Length; b++) spectrum[b] /= total;

        var envelope = new double[10];
        for (int i = 0; i < s.Length; i++) envelope[Math.Min(9, (int)((long)i * 10 / s.Length))] += s[i] * (double)s[i];
        double loudest = envelope.Max();
        for (int i = 0; i < envelope.Length; i++) envelope[i] = Math.Sqrt(envelope[i] / loudest);
        return (spectrum, envelope);
    }

    /// <summary>0 for equal fingerprints; half from the spectra and half from the envelopes, each at most 1.</summary>
    public static double Distance((double[] Spectrum, double[] Envelope) a, (double[] Spectrum, double[] Envelope) b)
    {
        double spectrum = a.Spectrum.Zip(b.Spectrum, (x, y) => Math.Abs(x - y)).Sum() / 2;
        double envelope = a.Envelope.Zip(b.Envelope, (x, y) => Math.Abs(x - y)).Sum() / a.Envelope.Length;
        return (spectrum + envelope) / 2;
    }
}
