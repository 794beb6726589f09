namespace Varnhold.Utilitys;

// The castle's fall and rise, fire, the boss horn and the chests.
public static partial class SoundLibrary
{
    // The castle collapsing: a deep boom, a long rumble and stones clattering down for a while after.
    private static void CastleDestroy(SoundSynth s, float pitch)
    {
        s.Tone(0f, 1.4f, 72f, Waveform.Sine, Envelope.Perc(0.005f, 0.4f), 0.7f, toFreq: 30f, glide: 0.9f);
        s.Noise(0f, 3f, Envelope.Adsr(0.03f, 0.7f, 0.45f, 1.6f), 1.3f, lowPass: 260f, lowPassTo: 90f);
        s.Noise(0f, 0.7f, Envelope.Perc(0.002f, 0.16f), 0.9f, lowPass: 3000f, highPass: 300f);
        s.Crackle(0.05f, 2.5f, 250f, Envelope.Perc(0.02f, 0.7f), 0.7f, grain: 0.004f, highPass: 500f, lowPass: 3500f);
        for (int i = 0; i < 36; i++)
        {
            // Debris thins out as it settles: most pieces land early.
            float r = s.Random.NextFloat();
            float at = 0.08f + 2.3f * r * r;
            float f = s.Random.Range(180f, 900f);
            float gain = s.Random.Range(0.25f, 0.6f) * (1f - 0.6f * r);
            s.Tone(at, 0.08f, f, Waveform.Sine, Envelope.Perc(0.001f, 0.018f), gain, toFreq: f * 0.8f);
            s.Noise(at, 0.03f, Envelope.Perc(0.0005f, 0.006f), gain * 0.6f, lowPass: 4000f, highPass: 600f);
        }
    }

    // The castle revived: a chord that rises and brightens in a shimmer of sparkles.
    private static void CastleRevive(SoundSynth s, float pitch)
    {
        int[] chord = { 60, 64, 67, 72 };
        foreach (int note in chord)
        {
            float f = Instruments.Hz(note);
            s.Tone(0f, 1.9f, f * 0.5f, Waveform.Sine, Envelope.Adsr(0.6f, 0.3f, 0.8f, 0.6f), 0.25f, toFreq: f, glide: 1.3f, vibrato: 0.004f);
            s.Tone(0f, 1.9f, f, Waveform.Triangle, Envelope.Adsr(0.9f, 0.3f, 0.7f, 0.6f), 0.12f, toFreq: f * 2f, glide: 1.3f, vibrato: 0.006f, lowPass: 3000f);
        }
        s.Sparkle(0.1f, 1.8f, 40, 1500f, 8000f, 0.15f, rising: true);
        foreach (int note in new[] { 84, 88, 91 }) s.Chime(1.3f, Instruments.Hz(note), 0.8f, 0.25f);
        s.Echo(0.17f, 0.3f);
    }

    // A fire, size 1 to 3: it catches with a soft whoomph, then roars and pops. A bigger fire is
    // longer, deeper and busier.
    private static void Fire(SoundSynth s, int size)
    {
        float length = s.Seconds;
        s.Noise(0f, 0.4f + 0.1f * size, Envelope.Perc(0.03f, 0.08f + 0.04f * size), 0.4f + 0.2f * size, lowPass: 900f, lowPassTo: 250f);
        // A small fire is mostly crackle; from the middle size on the roar carries it.
        s.Noise(0f, length, Envelope.Adsr(0.08f, 0.2f, 0.7f, length * 0.5f), FireRoar[size], lowPass: 200f + 225f * size);
        s.BandNoise(0f, length, Envelope.Adsr(0.1f, 0.1f, 0.6f, length * 0.5f), 0.25f, 700f, 1300f, 1.5f);
        s.Crackle(0f, length, 10f + 10f * size, Envelope.Adsr(0.02f, 0.1f, 0.9f, length * 0.4f), 1.2f, grain: 0.004f, highPass: 800f, lowPass: 4500f);
        s.Crackle(0f, length, 100f * size, Envelope.Adsr(0.05f, 0.1f, 0.7f, length * 0.4f), 0.25f, grain: 0.001f, highPass: 2000f, lowPass: 6000f);
        if (size == 3) s.Tone(0f, 0.6f, 90f, Waveform.Sine, Envelope.Perc(0.01f, 0.15f), 0.5f, toFreq: 45f);
    }

    // The roar's loudness for each fire size (1 to 3).
    private static readonly float[] FireRoar = { 0f, 0.15f, 0.85f, 1.25f };

    private static void Fire1(SoundSynth s, float pitch) => Fire(s, 1);

    private static void Fire2(SoundSynth s, float pitch) => Fire(s, 2);

    private static void Fire3(SoundSynth s, float pitch) => Fire(s, 3);

    // The boss horn: two blasts of a low war horn on A, the second long, each struck with a drum.
    private static void BossIncoming(SoundSynth s, float pitch)
    {
        (float At, float Length)[] blasts = { (0f, 0.7f), (0.9f, 1.9f) };
        foreach (var (at, length) in blasts)
        {
            s.Brass(at, length, Instruments.Hz(45), 0.45f, 0.5f, attack: 0.12f);
            s.Brass(at, length, Instruments.Hz(52), 0.25f, 0.4f, attack: 0.15f);
            s.Tone(at, length, Instruments.Hz(33), Waveform.Sine, Envelope.Adsr(0.1f, 0.2f, 0.8f, 0.3f), 0.15f);
            s.Kick(at, 0.6f);
        }
        s.Echo(0.23f, 0.25f, 1200f);
    }

    // A chest opening: the lid's hinge creaks, then treasure sparkles up.
    private static void ChestOpen(SoundSynth s, float pitch)
    {
        s.Creak(0f, 0.5f, 40f, 120f, 950f, Envelope.Adsr(0.05f, 0.1f, 0.8f, 0.15f), 0.55f);
        int[] notes = { 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++) s.Chime(0.4f + 0.06f * i, Instruments.Hz(notes[i]), 0.7f, 0.3f);
        s.Sparkle(0.4f, 0.9f, 20, 3000f, 8000f, 0.15f);
        s.Echo(0.12f, 0.25f);
    }

    // The chest panel closing: a wooden lid thumping shut and its latch clicking.
    private static void ChestClose(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.3f, 95f, Waveform.Sine, Envelope.Perc(0.002f, 0.07f), 0.9f, toFreq: 60f, glide: 0.12f);
        s.Tone(0f, 0.14f, 245f, Waveform.Sine, Envelope.Perc(0.001f, 0.035f), 0.7f);
        s.Tone(0f, 0.08f, 610f, Waveform.Sine, Envelope.Perc(0.001f, 0.018f), 0.4f);
        s.Noise(0f, 0.05f, Envelope.Perc(0.001f, 0.012f), 0.45f, lowPass: 2500f);
        // The latch: a bright metal click a moment after the lid lands, which tells it from a blow.
        s.Noise(0.12f, 0.02f, Envelope.Perc(0.0005f, 0.004f), 0.5f, highPass: 2500f);
        s.Tone(0.12f, 0.06f, 2900f, Waveform.Sine, Envelope.Perc(0.0005f, 0.012f), 0.2f);
    }
}
