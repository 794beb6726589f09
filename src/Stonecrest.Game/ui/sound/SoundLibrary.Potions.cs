namespace Varnhold.Utilitys;

// Potions picked up, drunk and won.
public static partial class SoundLibrary
{
    // A gulp: a low sine blip bending up, muffled, with a smaller bubble after it.
    private static void Gulp(SoundSynth s, float at, float freq, float gain)
    {
        s.Tone(at, 0.11f, freq, Waveform.Sine, Envelope.Perc(0.004f, 0.035f), gain, toFreq: freq * 2.2f, lowPass: 1400f);
        s.Tone(at + 0.045f, 0.06f, freq * 1.7f, Waveform.Sine, Envelope.Perc(0.002f, 0.015f), gain * 0.4f, toFreq: freq * 3.2f, lowPass: 1400f);
        s.Noise(at, 0.08f, Envelope.Perc(0.003f, 0.02f), gain * 0.15f, lowPass: 450f);
    }

    // Health potion: three warm, low gulps.
    private static void HPPotion(SoundSynth s, float pitch)
    {
        for (int i = 0; i < 3; i++) Gulp(s, 0.14f * i + s.Random.Range(0f, 0.015f), 190f * pitch * (1f + 0.06f * i), 1f - 0.15f * i);
    }

    // Mana potion: lighter gulps and a faint magic shimmer trailing after them.
    private static void ManaPotion(SoundSynth s, float pitch)
    {
        for (int i = 0; i < 3; i++) Gulp(s, 0.12f * i + s.Random.Range(0f, 0.015f), 235f * pitch * (1f + 0.08f * i), 0.9f - 0.15f * i);
        s.Tone(0.12f, 0.55f, Instruments.Hz(86) * pitch, Waveform.Sine, Envelope.Adsr(0.12f, 0.1f, 0.6f, 0.25f), 0.12f, vibrato: 0.01f, vibratoRate: 7f);
        s.Sparkle(0.15f, 0.45f, 8, 2800f, 6000f, 0.1f, rising: true);
    }

    // A potion won: a cork pops, bubbles rise, and a bright chord rings.
    private static void GainPotion(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.05f, 650f * pitch, Waveform.Sine, Envelope.Perc(0.0005f, 0.012f), 0.8f, toFreq: 220f * pitch);
        s.Noise(0f, 0.03f, Envelope.Perc(0.0005f, 0.006f), 0.4f, lowPass: 3000f);
        for (int i = 0; i < 6; i++)
        {
            float f = 260f * pitch * MathF.Pow(1.2f, i) * s.Random.Range(0.95f, 1.05f);
            s.Tone(0.07f + 0.045f * i, 0.07f, f, Waveform.Sine, Envelope.Perc(0.002f, 0.02f), 0.4f, toFreq: f * 2f, lowPass: 2500f);
        }
        int[] chord = { 76, 80, 83 };
        foreach (int note in chord) s.Chime(0.36f, Instruments.Hz(note) * pitch, 0.6f, 0.35f);
        s.Sparkle(0.36f, 0.4f, 8, 3000f, 6500f, 0.12f);
        s.Echo(0.12f, 0.25f);
    }
}
