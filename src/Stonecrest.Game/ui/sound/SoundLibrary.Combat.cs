namespace Varnhold.Utilitys;

// Hits, deaths and shots on the battlefield.
public static partial class SoundLibrary
{
    // The castle's swing: a quick swish with a short, high twang, lighter than the bow.
    private static void PlayerAttack(SoundSynth s, float pitch)
    {
        // It plays several times a second, so it is over in under a tenth of one.
        s.BandNoise(0f, 0.09f, Envelope.Adsr(0.012f, 0.02f, 0.6f, 0.05f), 0.7f, 2400f * pitch, 700f * pitch, 2f);
        s.Pluck(0.008f, 0.09f, 600f * pitch, 0.8f, toFreq: 470f * pitch, drop: 0.025f, brightness: 0.5f, decay: 0.025f, lowPass: 4000f);
    }

    // An arrow leaving: a low bowstring plucked hard, its pitch dropping as it goes slack, and a thwip.
    private static void Bow(SoundSynth s, float pitch)
    {
        s.Pluck(0f, 0.48f, 210f * pitch, 1f, toFreq: 150f * pitch, drop: 0.07f, brightness: 0.45f, decay: 0.11f, lowPass: 3000f);
        s.Tone(0f, 0.09f, 105f * pitch, Waveform.Sine, Envelope.Perc(0.001f, 0.025f), 0.25f);
        s.BandNoise(0.01f, 0.1f, Envelope.Perc(0.004f, 0.03f), 0.3f, 3800f * pitch, 1600f * pitch, 2f);
    }

    // A snake-like enemy dying: a wet, wobbling squelch sinking in pitch, with a few bubbles.
    private static void SnakeDeath(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.42f, 320f * pitch, Waveform.Triangle, Envelope.Adsr(0.01f, 0.1f, 0.6f, 0.15f), 0.6f,
            toFreq: 85f * pitch, vibrato: 0.18f, vibratoRate: 17f, lowPass: 900f);
        s.Noise(0f, 0.3f, Envelope.Perc(0.004f, 0.08f), 0.5f, lowPass: 2200f, lowPassTo: 250f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.05f + 0.09f * i + s.Random.Range(0f, 0.03f);
            s.Tone(at, 0.06f, s.Random.Range(280f, 420f) * pitch, Waveform.Sine, Envelope.Perc(0.002f, 0.018f), 0.35f,
                toFreq: 760f * pitch, lowPass: 1500f);
        }
    }

    // A hit on an enemy: a soft, short thud with a dull tap on top, so it carries on small speakers.
    private static void TakeDamageEnemy(SoundSynth s, float pitch)
    {
        s.Thud(0f, 150f * pitch, 0.18f, 1f);
        s.BandNoise(0f, 0.06f, Envelope.Perc(0.001f, 0.012f), 1.2f, 1300f * pitch, 700f * pitch, 1.2f);
    }

    // A shell enemy cracking: a sharp crack over a hollow, woody knock, then a few bits falling.
    private static void ShellDeath(SoundSynth s, float pitch)
    {
        s.Noise(0f, 0.03f, Envelope.Perc(0.0005f, 0.006f), 0.9f, highPass: 1500f);
        s.Tone(0f, 0.26f, 430f * pitch, Waveform.Sine, Envelope.Perc(0.001f, 0.05f), 0.7f, toFreq: 390f * pitch);
        s.Tone(0f, 0.14f, 1170f * pitch, Waveform.Sine, Envelope.Perc(0.001f, 0.025f), 0.3f);
        s.Crackle(0.03f, 0.25f, 90f, Envelope.Perc(0.002f, 0.08f), 0.5f, grain: 0.003f, highPass: 900f);
    }

    // The training dummy falling apart: rustling straw and a few dry wooden knocks.
    private static void DummyDeath(SoundSynth s, float pitch)
    {
        s.Crackle(0f, 0.6f, 450f, Envelope.Perc(0.004f, 0.18f), 0.7f, grain: 0.003f, highPass: 1800f, lowPass: 6000f);
        s.BandNoise(0f, 0.45f, Envelope.Perc(0.01f, 0.12f), 0.25f, 3500f, 2200f, 0.7f);
        float[] knocks = { 0f, 0.11f, 0.24f };
        for (int i = 0; i < knocks.Length; i++)
        {
            float f = (320f - 30f * i) * pitch * s.Random.Range(0.95f, 1.05f);
            s.Tone(knocks[i], 0.1f, f, Waveform.Sine, Envelope.Perc(0.001f, 0.022f), 0.6f - 0.12f * i);
            s.Tone(knocks[i], 0.06f, f * 2.4f, Waveform.Sine, Envelope.Perc(0.001f, 0.012f), 0.25f);
        }
    }

    // The castle taking a hit: a heavier thump than an enemy's, with a crunch of stone.
    private static void PlayerTakeDamage(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.32f, 100f * pitch, Waveform.Sine, Envelope.Perc(0.002f, 0.08f), 0.7f, toFreq: 42f * pitch, glide: 0.15f);
        s.Tone(0f, 0.12f, 230f * pitch, Waveform.Triangle, Envelope.Perc(0.001f, 0.03f), 0.5f, toFreq: 120f * pitch);
        s.BandNoise(0f, 0.14f, Envelope.Perc(0.001f, 0.035f), 1.6f, 1600f * pitch, 600f * pitch, 1f);
        s.Crackle(0.005f, 0.12f, 900f, Envelope.Perc(0.001f, 0.04f), 0.8f, grain: 0.0012f, highPass: 2000f);
    }

    // The lightning strike: a falling electric zap wrapped in crackle, over a small thunderclap.
    private static void Fireball(SoundSynth s, float pitch)
    {
        s.Tone(0f, 0.35f, 1900f * pitch, Waveform.Saw, Envelope.Perc(0.001f, 0.09f), 0.4f, toFreq: 110f * pitch,
            vibrato: 0.25f, vibratoRate: 55f, lowPass: 5000f);
        s.Crackle(0f, 0.6f, 1400f, Envelope.Perc(0.001f, 0.15f), 0.9f, grain: 0.0015f, highPass: 1500f, lowPass: 8000f);
        s.Noise(0.02f, 0.6f, Envelope.Perc(0.01f, 0.15f), 0.25f, lowPass: 320f);
        s.Tone(0.02f, 0.45f, 85f * pitch, Waveform.Sine, Envelope.Perc(0.005f, 0.1f), 0.2f, toFreq: 40f * pitch);
    }
}
