/*
 * Tests the oscillator's waveforms from two sides: high notes must be free of aliasing, and low
 * notes must still look like the shape they are named after. Both tests fill an array with a
 * constant phase step, the note's frequency divided by the sample rate, and let Oscillator.Render
 * draw from it. The first judges the result by its spectrum, the second sample by sample.
 */
using System.Numerics;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Sound;

public sealed class OscillatorTests(ITestOutputHelper output)
{
    // A high note's partials above half the sample rate must not fold back as inharmonic whistles:
    // the energy away from the note's harmonics stays this far under the note.
    [Theory]
    [InlineData("Triangle", 1500.0, -50)]
    [InlineData("Triangle", 3100.0, -50)]
    [InlineData("Square", 3100.0, -60)]
    [InlineData("Square", 4700.0, -60)]
    [InlineData("Saw", 1900.0, -60)]
    [InlineData("Saw", 3100.0, -60)]
    public void A_high_note_does_not_fold_back(string shape, double hz, double limitDb)
    {
        var wave = Enum.Parse<Waveform>(shape);
        const int n = 8192, rate = 44100;
        var steps = Enumerable.Repeat((float)(hz / rate), n).ToArray();
        var samples = new float[n];
        Oscillator.Render(wave, steps, samples, n);
        // The Hann window fades both ends of the block. Without it, a note that does not fit a
        // whole number of cycles would leak across the spectrum and count as folded energy.
        var spectrum = samples.Select((x, i) => new Complex(x * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n)), 0)).ToArray();
        SoundCheckMeasures.Fft(spectrum);
        double harmonic = 0, folded = 0;
        for (int bin = 1; bin < n / 2; bin++)
        {
            double f = (double)bin * rate / n, power = spectrum[bin].Magnitude * spectrum[bin].Magnitude;
            // Bins are about 5.4 Hz wide, and energy within 40 Hz of a multiple of the note counts
            // as its own. For a square at 3100 Hz, the ninth partial at 27900 Hz would fold to
            // 16200, which is 700 Hz from the nearest multiple, 15500, and so counts as folded.
            double nearest = Math.Round(f / hz) * hz;
            if (Math.Abs(f - nearest) < 40) harmonic += power;
            else folded += power;
        }
        // These are power sums, hence the factor 10: a limit of -60 dB allows a millionth of the
        // harmonic power.
        double db = 10 * Math.Log10(folded / harmonic);
        output.WriteLine($"{wave} at {hz} Hz: folded partials {db:F1} dB");
        Assert.True(db < limitDb, $"{wave} at {hz} Hz folds back {db:F1} dB");
    }

    // Drawn without folding, the shapes are still the shapes: a low note matches the textbook wave
    // but for the ripple at its edges.
    [Theory]
    [InlineData("Triangle")]
    [InlineData("Square")]
    [InlineData("Saw")]
    public void A_low_note_keeps_its_shape(string shape)
    {
        var wave = Enum.Parse<Waveform>(shape);
        const int n = 4410;
        const double hz = 100, rate = 44100;
        var steps = Enumerable.Repeat((float)(hz / rate), n).ToArray();
        var samples = new float[n];
        Oscillator.Render(wave, steps, samples, n);
        double error = 0;
        for (int i = 0; i < n; i++)
        {
            // The phase runs from 0 to 1 in each cycle of 441 samples, ten cycles in all. The
            // ideal triangle starts at 0, falls to -1 at a quarter and peaks at 1 at three
            // quarters, so a render with the opposite sign would fail.
            double p = i * hz / rate % 1;
            double ideal = wave switch
            {
                Waveform.Triangle => 4 * Math.Abs((p + 0.25) % 1 - 0.5) - 1,
                Waveform.Square => p < 0.5 ? 1 : -1,
                _ => 2 * p - 1,
            };
            error += (samples[i] - ideal) * (samples[i] - ideal);
        }
        double rms = Math.Sqrt(error / n);
        output.WriteLine($"{shape}: {rms:F4} from the ideal shape");
        Assert.True(rms < 0.06, $"{shape} is {rms:F4} from its shape");
    }
}
