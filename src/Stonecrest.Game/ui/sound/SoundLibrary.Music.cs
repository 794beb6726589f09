using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

// The two music loops. Both are eight bars long; every note ends before the loop does and the echo
// wraps around, so the last bar flows back into the first without a seam.
public static partial class SoundLibrary
{
    /// <summary>A note of a part: MIDI pitch, start and length in beats.</summary>
    private readonly record struct Note(int Pitch, float At, float Length);

    private const int Bars = 8;

    /// <summary>The tempo of the menu's loop and of a run's, in beats a minute; each loop is a whole number of beats.</summary>
    public const int MenuBeatsPerMinute = 72, RunBeatsPerMinute = 112;

    public const string MenuMusicName = "MenuMusic", RunMusicName = "RunMusic";

    /// <summary>Builds the calm music loop of the menu: a harp over a soft pad, with a flute melody (72 beats a minute, about 27 s).</summary>
    public static AudioClip BuildMenuMusic()
    {
        const float beat = 60f / MenuBeatsPerMinute;
        var s = new SoundSynth(Bars * 4 * beat, 0x4D454E55);
        // D, Bm, G, A, D, Bm, Em, A: pad voicing (three notes) and bass root for each bar.
        int[][] chords = { new[] { 57, 62, 66 }, new[] { 59, 62, 66 }, new[] { 59, 62, 67 }, new[] { 57, 61, 64 },
                           new[] { 57, 62, 66 }, new[] { 59, 62, 66 }, new[] { 59, 64, 67 }, new[] { 57, 61, 64 } };
        int[] roots = { 50, 47, 43, 45, 50, 47, 40, 45 };
        int[] arpeggio = { 0, 1, 2, 1, 0, 2, 1, 2 };
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * 4 * beat;
            bool last = bar == Bars - 1;
            float padLength = (last ? 3.7f : 4.6f) * beat;
            foreach (int pitch in chords[bar]) s.Pad(start, padLength, Instruments.Hz(pitch), 0.07f, attack: 0.8f, release: 1.3f);
            s.Tone(start, 1.9f * beat, Instruments.Hz(roots[bar]), Waveform.Sine, Envelope.Adsr(0.05f, 0.4f, 0.7f, 0.4f), 0.22f);
            s.Tone(start + 2 * beat, (last ? 1.5f : 1.9f) * beat, Instruments.Hz(roots[bar] + 7), Waveform.Sine, Envelope.Adsr(0.05f, 0.4f, 0.7f, 0.4f), 0.15f);
            int steps = last ? 6 : 8;
            for (int i = 0; i < steps; i++)
            {
                float at = start + i * 0.5f * beat;
                float length = MathF.Min(1.6f * beat, s.Seconds - 0.1f - at);
                int pitch = chords[bar][arpeggio[i]] + 12;
                s.Pluck(at, length, Instruments.Hz(pitch), i % 4 == 0 ? 0.2f : 0.14f, brightness: 0.45f, decay: 0.5f);
            }
        }
        Note[] melody =
        {
            new(81, 0, 1.5f), new(78, 1.5f, 0.5f), new(76, 2, 1), new(74, 3, 1),
            new(78, 4, 2), new(71, 6, 1), new(74, 7, 1),
            new(79, 8, 1.5f), new(81, 9.5f, 0.5f), new(83, 10, 1), new(79, 11, 1),
            new(81, 12, 3),
            new(81, 16, 1.5f), new(78, 17.5f, 0.5f), new(81, 18, 1), new(86, 19, 1),
            new(85, 20, 1), new(83, 21, 1), new(78, 22, 2),
            new(79, 24, 1), new(76, 25, 1), new(83, 26, 1), new(79, 27, 1),
            new(78, 28, 1), new(76, 29, 2),
        };
        foreach (var note in melody) Flute(s, note.At * beat, note.Length * beat, Instruments.Hz(note.Pitch), 0.1f);
        s.LoopEcho(0.75f * beat, 0.3f, 2500f);
        SoundSynth.ReleaseWorkingSpace();
        return s.FinishLoop(MenuMusicName, 0.5f);
    }

    /// <summary>Builds the livelier music loop of a run: drums, a plucked bass and a square lead (112 beats a minute, about 17 s).</summary>
    public static AudioClip BuildRunMusic()
    {
        const float beat = 60f / RunBeatsPerMinute;
        var s = new SoundSynth(Bars * 4 * beat, 0x52554E21);
        // Am, F, C, G, Am, F, G, E.
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 57, 60, 65 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 },
                           new[] { 57, 60, 64 }, new[] { 57, 60, 65 }, new[] { 55, 59, 62 }, new[] { 56, 59, 64 } };
        int[] roots = { 45, 41, 48, 43, 45, 41, 43, 40 };
        int[] bassSteps = { 0, 0, 12, 0, 0, 12, 0, 7 };
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * 4 * beat;
            bool last = bar == Bars - 1;
            foreach (int pitch in chords[bar]) s.Pad(start, (last ? 3.6f : 4.3f) * beat, Instruments.Hz(pitch), 0.05f, attack: 0.15f, release: 0.5f);
            for (int i = 0; i < 8; i++)
            {
                float at = start + i * 0.5f * beat;
                s.Pluck(at, 0.45f * beat, Instruments.Hz(roots[bar] + bassSteps[i]), 0.22f, brightness: 0.35f, decay: 0.3f);
                if (!(last && i == 7)) s.Hat(at, i % 2 == 1 ? 0.07f : 0.04f);
            }
            s.Kick(start, 0.3f);
            s.Kick(start + 2 * beat, 0.3f);
            if (bar % 2 == 1) s.Kick(start + 2.5f * beat, 0.2f);
            s.Snare(start + beat, 0.18f);
            s.Snare(start + 3 * beat, last ? 0.12f : 0.18f);
            if (last) s.Snare(start + 3.5f * beat, 0.1f);
        }
        Note[] lead =
        {
            new(76, 0, 0.5f), new(81, 0.5f, 0.5f), new(83, 1, 0.5f), new(84, 1.5f, 1), new(83, 2.5f, 0.5f), new(81, 3, 1),
            new(84, 4, 1), new(81, 5, 0.5f), new(77, 5.5f, 0.5f), new(81, 6, 1.5f),
            new(79, 8, 0.5f), new(76, 8.5f, 0.5f), new(79, 9, 0.5f), new(84, 9.5f, 1), new(83, 10.5f, 0.5f), new(79, 11, 1),
            new(83, 12, 1.5f), new(81, 13.5f, 0.5f), new(79, 14, 1), new(74, 15, 1),
            new(76, 16, 0.5f), new(81, 16.5f, 0.5f), new(83, 17, 0.5f), new(84, 17.5f, 1), new(88, 18.5f, 0.5f), new(86, 19, 1),
            new(84, 20, 1), new(81, 21, 0.5f), new(84, 21.5f, 0.5f), new(86, 22, 1.5f),
            new(83, 24, 0.5f), new(86, 24.5f, 0.5f), new(83, 25, 0.5f), new(79, 25.5f, 1), new(81, 26.5f, 0.5f), new(83, 27, 1),
            new(80, 28, 1), new(83, 29, 1), new(76, 30, 1.5f),
        };
        foreach (var note in lead)
        {
            s.Tone(note.At * beat, note.Length * beat * 0.95f, Instruments.Hz(note.Pitch), Waveform.Square,
                Envelope.Adsr(0.01f, 0.12f, 0.6f, 0.06f), 0.1f, vibrato: 0.004f, lowPass: 2400f, brightWithEnv: true);
        }
        s.LoopEcho(0.75f * beat, 0.25f, 2200f);
        SoundSynth.ReleaseWorkingSpace();
        return s.FinishLoop(RunMusicName, 0.5f);
    }

    // A soft flute: a triangle with gentle vibrato and a breath of noise at the start of each note.
    private static void Flute(SoundSynth s, float at, float length, float freq, float gain)
    {
        s.Tone(at, length, freq, Waveform.Triangle, Envelope.Adsr(0.07f, 0.15f, 0.8f, 0.2f), gain, vibrato: 0.005f, vibratoRate: 5f);
        s.BandNoise(at, MathF.Min(length, 0.15f), Envelope.Perc(0.02f, 0.04f), gain * 0.3f, freq * 2f, freq * 2f, 4f);
    }
}
