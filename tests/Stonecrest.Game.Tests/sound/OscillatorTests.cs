using System.Numerics;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Sound;

public sealed class OscillatorTests(ITestOutputHelper output)
{
    // A high note's partials above half the sample rate must not fold back as inharmonic whistles:
    // the energy away from the note's harmonics stays this far under the note.
    [Theory]
    [InlineData("Triangle", 1500.0)]
    [InlineData("Triangle", 3100.0)]
    public void A_high_note_does_not_fold_back(string shape, double hz)
    {
        var wave = Enum.Parse<Waveform>(shape);
        const int n = 8192, rate = 44100;
        var steps = Enumerable.Repeat((float)(hz / rate), n).ToArray();
        var samples = new float[n];
        Oscillator.Render(wave, steps, samples, n);
        var spectrum = samples.Select((x, i) => new Complex(x * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n)), 0)).ToArray();
        SoundCheckMeasures.Fft(spectrum);
        double harmonic = 0, folded = 0;
        for (int bin = 1; bin < n / 2; bin++)
        {
            double f = (double)bin * rate / n, power = spectrum[bin].Magnitude * spectrum[bin].Magnitude;
            double nearest = Math.Round(f / hz) * hz;
            if (Math.Abs(f - nearest) < 40) harmonic += power;
            else folded += power;
        }
        double db = 10 * Math.Log10(folded / harmonic);
        output.WriteLine($"{wave} at {hz} Hz: folded partials {db:F1} dB");
        Assert.True(db < -50, $"{wave} at {hz} Hz folds back {db:F1} dB");
    }
}
