namespace Varnhold.Utilitys;

// Clicks, swipes and the small rewards of the menus and panels.
public static partial class SoundLibrary
{
    // A confirming click: a tick and a short blip that rises.
    private static void ButtonPositive(SoundSynth s, float pitch)
    {
        s.Noise(0f, 0.006f, Envelope.Perc(0.0005f, 0.0015f), 0.4f, highPass: 3000f);
        s.Tone(0f, 0.07f, 760f * pitch, Waveform.Triangle, Envelope.Perc(0.001f, 0.022f), 1f, toFreq: 1250f * pitch, glide: 0.035f);
    }

    // A cancelling click: the same tick with a blip that falls.
    private static void ButtonNegative(SoundSynth s, float pitch)
    {
        s.Noise(0f, 0.006f, Envelope.Perc(0.0005f, 0.0015f), 0.4f, highPass: 3000f);
        s.Tone(0f, 0.08f, 700f * pitch, Waveform.Triangle, Envelope.Perc(0.001f, 0.025f), 1f, toFreq: 380f * pitch, glide: 0.045f);
    }

    // A swipe between menu pages: air rushing past, swelling and fading.
    private static void Whoosh(SoundSynth s, float pitch)
    {
        s.BandNoise(0f, 0.42f, Envelope.Adsr(0.17f, 0f, 1f, 0.24f), 1f, 400f * pitch, 2000f * pitch, 2.2f);
        s.Noise(0f, 0.42f, Envelope.Adsr(0.2f, 0f, 1f, 0.2f), 0.25f, lowPass: 500f * pitch, lowPassTo: 1400f * pitch);
    }

    // Gold picked up: a bright two-note chime, the second note higher and longer.
    private static void Coin(SoundSynth s, float pitch)
    {
        s.Chime(0f, Instruments.Hz(83) * pitch, 0.12f, 0.6f);
        s.Tone(0f, 0.07f, Instruments.Hz(83) * pitch, Waveform.Square, Envelope.Perc(0.001f, 0.03f), 0.08f, lowPass: 6000f);
        s.Chime(0.075f, Instruments.Hz(88) * pitch, 0.42f, 0.8f);
        s.Tone(0.075f, 0.2f, Instruments.Hz(88) * pitch, Waveform.Square, Envelope.Perc(0.001f, 0.05f), 0.08f, lowPass: 6000f);
    }

    // One reward line of the score panel counting in: a quick pop and a high tick of a chime.
    private static void GainScorePanel(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.04f, 300f * pitch, Waveform.Sine, Envelope.Perc(0.001f, 0.012f), 0.5f, toFreq: 900f * pitch);
        s.Chime(0.015f, Instruments.Hz(91) * pitch, 0.22f, 0.7f);
    }

    // A new skill card shown: a glittering glissando up to a held chime.
    private static void Collect(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.3f, 700f * pitch, Waveform.Sine, Envelope.Adsr(0.02f, 0.1f, 0.6f, 0.1f), 0.3f, toFreq: 2300f * pitch);
        int[] notes = { 76, 80, 83, 88 };
        for (int i = 0; i < notes.Length; i++) s.Chime(0.04f * i, Instruments.Hz(notes[i]) * pitch, 0.2f, 0.35f);
        s.Chime(0.17f, Instruments.Hz(92) * pitch, 0.55f, 0.6f);
        s.Sparkle(0.05f, 0.5f, 14, 2500f, 7000f, 0.15f, rising: true);
        s.Echo(0.11f, 0.3f);
    }

    // A tutorial step done: a plucked pick-up note and a warm major chord.
    private static void Complete(SoundSynth s, float pitch)
    {
        s.Pluck(0f, 0.25f, Instruments.Hz(67) * pitch, 0.6f, brightness: 0.6f, decay: 0.2f, lowPass: 5000f);
        int[] chord = { 72, 76, 79 };
        foreach (int note in chord) s.Pluck(0.14f, 0.8f, Instruments.Hz(note) * pitch, 0.5f, brightness: 0.6f, decay: 0.35f, lowPass: 5000f);
        s.Chime(0.14f, Instruments.Hz(84) * pitch, 0.8f, 0.45f);
    }

    // An ability tier bought: a quick square arpeggio climbing over a rising sweep, ending in sparkle.
    private static void Upgrade(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.32f, 380f * pitch, Waveform.Triangle, Envelope.Adsr(0.02f, 0.1f, 0.7f, 0.1f), 0.25f, toFreq: 1500f * pitch);
        int[] notes = { 72, 76, 79, 84, 88 };
        for (int i = 0; i < notes.Length; i++)
        {
            s.Tone(0.05f * i, 0.14f, Instruments.Hz(notes[i]) * pitch, Waveform.Square, Envelope.Perc(0.002f, 0.05f), 0.3f, lowPass: 3500f);
        }
        s.Chime(0.25f, Instruments.Hz(91) * pitch, 0.45f, 0.45f);
        s.Sparkle(0.25f, 0.35f, 8, 3000f, 6000f, 0.15f);
        s.Echo(0.09f, 0.25f);
    }
}
