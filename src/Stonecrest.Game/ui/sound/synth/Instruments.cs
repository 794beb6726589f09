namespace Varnhold.Utilitys;

/// <summary>Instruments built from the synth's voices, shared by the effects and the music.</summary>
internal static class Instruments
{
    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>A bright chime: a sine with a quieter octave and twelfth that die first.</summary>
    public static void Chime(this SoundSynth s, float at, float freq, float length, float gain)
    {
        s.Tone(at, length, freq, Waveform.Sine, Envelope.Perc(0.002f, length * 0.3f), gain);
        s.Tone(at, length * 0.6f, freq * 2f, Waveform.Sine, Envelope.Perc(0.001f, length * 0.12f), gain * 0.3f);
        s.Tone(at, length * 0.4f, freq * 3.01f, Waveform.Sine, Envelope.Perc(0.001f, length * 0.06f), gain * 0.12f);
    }

    private static readonly float[] BellRatios = { 1f, 2f, 2.76f, 4.07f, 5.43f };
    private static readonly float[] BellGains = { 1f, 0.45f, 0.3f, 0.16f, 0.1f };
    private static readonly float[] BellDecays = { 0.35f, 0.22f, 0.15f, 0.09f, 0.06f };

    /// <summary>A small bell: inharmonic partials, the higher ones shorter-lived.</summary>
    public static void Bell(this SoundSynth s, float at, float freq, float length, float gain)
    {
        for (int i = 0; i < BellRatios.Length; i++)
        {
            float partial = freq * BellRatios[i];
            if (partial > 12000f) break;
            s.Tone(at, length, partial, Waveform.Sine, Envelope.Perc(0.002f, length * BellDecays[i]), gain * BellGains[i]);
        }
    }

    /// <summary>
    /// A brass note: two slightly detuned saws whose brightness swells with the note, bending up
    /// into pitch at the start. <paramref name="brightness"/> (0 to 1) opens the tone.
    /// </summary>
    public static void Brass(this SoundSynth s, float at, float length, float freq, float gain, float brightness, float attack = 0.03f)
    {
        var env = Envelope.Adsr(attack, 0.12f, 0.7f, MathF.Min(0.15f, length * 0.4f));
        float cutoff = freq * (1.5f + 5f * brightness) + 300f;
        s.Tone(at, length, freq * 0.97f, Waveform.Saw, env, gain, toFreq: freq, glide: 0.05f,
            vibrato: 0.004f, lowPass: cutoff, brightWithEnv: true, detune: 0.003f);
    }

    /// <summary>A soft pad chord note: a triangle, slow to swell and fade.</summary>
    public static void Pad(this SoundSynth s, float at, float length, float freq, float gain, float attack = 0.4f, float release = 0.6f) =>
        s.Tone(at, length, freq, Waveform.Triangle, Envelope.Adsr(attack, 0.3f, 0.8f, release), gain);

    /// <summary>A soft kick drum: a sine falling fast in pitch.</summary>
    public static void Kick(this SoundSynth s, float at, float gain) =>
        s.Tone(at, 0.22f, 140f, Waveform.Sine, Envelope.Perc(0.002f, 0.07f), gain, toFreq: 48f, glide: 0.07f);

    /// <summary>A short closed hi-hat tick.</summary>
    public static void Hat(this SoundSynth s, float at, float gain) =>
        s.Noise(at, 0.05f, Envelope.Perc(0.001f, 0.012f), gain, highPass: 7000f);

    /// <summary>A brushed snare: a band of noise over a short low tone.</summary>
    public static void Snare(this SoundSynth s, float at, float gain)
    {
        s.BandNoise(at, 0.16f, Envelope.Perc(0.002f, 0.05f), gain, 2400f, 1800f, 0.8f);
        s.Tone(at, 0.08f, 190f, Waveform.Sine, Envelope.Perc(0.001f, 0.025f), gain * 0.5f, toFreq: 150f);
    }

    /// <summary>A dull impact: a low sine dropping in pitch with a puff of dark noise.</summary>
    public static void Thud(this SoundSynth s, float at, float freq, float length, float gain)
    {
        s.Tone(at, length, freq, Waveform.Sine, Envelope.Perc(0.002f, length * 0.3f), gain, toFreq: freq * 0.45f, glide: length * 0.5f);
        s.Noise(at, length * 0.4f, Envelope.Perc(0.001f, length * 0.08f), gain * 0.3f, lowPass: 1200f);
    }

    /// <summary>
    /// Sparkles: <paramref name="count"/> tiny high pings at random moments in the span, each at a random
    /// pitch between <paramref name="low"/> and <paramref name="high"/> Hz. With <paramref name="rising"/>
    /// the later pings are higher.
    /// </summary>
    public static void Sparkle(this SoundSynth s, float at, float length, int count, float low, float high, float gain, bool rising = false)
    {
        for (int i = 0; i < count; i++)
        {
            float when = s.Random.NextFloat();
            float place = rising ? MathF.Min(1f, when + s.Random.Range(-0.15f, 0.15f)) : s.Random.NextFloat();
            float freq = low * MathF.Pow(high / low, MathF.Max(0f, place));
            s.Tone(at + when * length, 0.12f, freq, Waveform.Sine, Envelope.Perc(0.001f, 0.03f), gain * s.Random.Range(0.5f, 1f));
        }
    }
}
