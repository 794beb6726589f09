using System.Numerics;

namespace Stonecrest.Game.Tests.Sound;

/// <summary>The sound check's measurements, written from textbook definitions, apart from the synthesiser.</summary>
internal static class SoundCheckMeasures
{
    public static double Db(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-12));

    /// <summary>Samples at full scale, or runs of three or more equal samples at the clip's peak (a flattened top).</summary>
    public static int ClippedSamples(float[] s)
    {
        float peak = ClipMeasures.Peak(s);
        int clipped = 0, run = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float size = MathF.Abs(s[i]);
            if (size >= 1f) clipped++;
            run = size == peak && i > 0 && s[i] == s[i - 1] ? run + 1 : 0;
            if (run >= 2) clipped++;
        }
        return clipped;
    }

    /// <summary>
    /// How loud a clip is while it sounds: the RMS of its loudest 100 ms (the whole clip when shorter).
    /// A whole-clip RMS would call a long ringing fanfare quiet only because of its tail.
    /// </summary>
    public static double LoudRms(float[] s, int rate)
    {
        int window = Math.Min(s.Length, rate / 10);
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            if (i >= window) sum -= s[i - window] * (double)s[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(best, 0) / window);
    }

    public static float MaxAbs(float[] s, int from, int count)
    {
        float m = 0f;
        for (int i = from; i < from + count; i++) m = MathF.Max(m, MathF.Abs(s[i]));
        return m;
    }

    /// <summary>The size of step between neighbouring samples that only this fraction of steps exceeds.</summary>
    public static float StepQuantile(float[] s, double fraction)
    {
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[Math.Clamp((int)((1 - fraction) * steps.Length), 0, steps.Length - 1)];
    }

    private const int Frame = 2048;
    private const int Slices = 8;
    private static readonly double[] Hann = Enumerable.Range(0, Frame).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Frame)).ToArray();

    // Third-octave bands from 63 Hz to 16 kHz.
    private static readonly double[] BandEdges = Enumerable.Range(0, 26).Select(i => 63 * Math.Pow(2, (i - 0.5) / 3)).ToArray();

    /// <summary>
    /// A coarse spectrogram: energy in third-octave bands over eight equal slices of the clip, in dB
    /// below the clip's loudest cell, floored at -60 dB (where the ear stops telling sounds apart).
    /// </summary>
    public static double[,] Spectrogram(float[] s, int rate)
    {
        int bands = BandEdges.Length - 1;
        var cells = new double[Slices, bands];
        int hop = Frame / 4;
        var buffer = new Complex[Frame];
        for (int start = -Frame / 2; start < s.Length - Frame / 2; start += hop)
        {
            for (int i = 0; i < Frame; i++)
            {
                int at = start + i;
                buffer[i] = at >= 0 && at < s.Length ? s[at] * Hann[i] : 0;
            }
            Fft(buffer);
            int slice = Math.Clamp((int)((long)(start + Frame / 2) * Slices / s.Length), 0, Slices - 1);
            for (int bin = 1; bin < Frame / 2; bin++)
            {
                double hz = (double)bin * rate / Frame;
                int band = Array.FindIndex(BandEdges, e => e > hz) - 1;
                if (band < 0 || band >= bands) continue;
                cells[slice, band] += buffer[bin].Magnitude * buffer[bin].Magnitude;
            }
        }
        double loudest = cells.Cast<double>().Max();
        for (int t = 0; t < Slices; t++)
            for (int b = 0; b < bands; b++)
                cells[t, b] = Math.Max(-60, 10 * Math.Log10(Math.Max(cells[t, b], 1e-30) / loudest));
        return cells;
    }

    /// <summary>The mean gap in dB between two spectrograms, cell by cell: 0 for copies, tens of dB for unlike sounds.</summary>
    public static double Distance(double[,] a, double[,] b)
    {
        double sum = 0;
        foreach (var (x, y) in a.Cast<double>().Zip(b.Cast<double>())) sum += Math.Abs(x - y);
        return sum / a.Length;
    }

    /// <summary>In-place radix-2 FFT.</summary>
    public static void Fft(Complex[] x)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int size = 2; size <= n; size <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / size);
            for (int start = 0; start < n; start += size)
            {
                Complex w = 1;
                for (int k = 0; k < size / 2; k++)
                {
                    var even = x[start + k];
                    var odd = x[start + k + size / 2] * w;
                    x[start + k] = even + odd;
                    x[start + k + size / 2] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}
