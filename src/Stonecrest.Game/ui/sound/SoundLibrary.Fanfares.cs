namespace Varnhold.Utilitys;

// Fanfares and chimes for the panels that open during and after a run.
public static partial class SoundLibrary
{
    // A brass line of (MIDI note, start, length) steps and a closing chord held under chimes.
    private static void Fanfare(SoundSynth s, (int Note, float At, float Length)[] line, int[] chord, float chordAt, float chordLength, float brightness)
    {
        foreach (var (note, at, length) in line) s.Brass(at, length, Instruments.Hz(note), 0.35f, brightness);
        foreach (int note in chord)
        {
            s.Brass(chordAt, chordLength, Instruments.Hz(note), 0.25f, brightness, attack: 0.02f);
            s.Chime(chordAt, Instruments.Hz(note + 12), chordLength, 0.12f + 0.1f * brightness);
        }
    }

    // Lowest combo tier: a short three-note call.
    private static void Achievement1(SoundSynth s, float pitch)
    {
        Fanfare(s, new[] { (72, 0f, 0.1f), (76, 0.1f, 0.1f) }, new[] { 79 }, 0.2f, 0.75f, 0.3f);
        s.Echo(0.14f, 0.2f);
    }

    // Middle combo tier: a longer climb to a full chord.
    private static void Achievement2(SoundSynth s, float pitch)
    {
        Fanfare(s, new[] { (67, 0f, 0.1f), (72, 0.1f, 0.1f), (76, 0.2f, 0.1f), (79, 0.3f, 0.12f) },
            new[] { 72, 76, 79, 84 }, 0.42f, 1.0f, 0.55f);
        s.Sparkle(0.45f, 0.8f, 10, 3000f, 7000f, 0.12f);
        s.Echo(0.14f, 0.25f);
    }

    // Highest combo tier: a triumphant run in triplets, a drum hit, and a bright chord with bells.
    private static void Achievement3(SoundSynth s, float pitch)
    {
        var line = new (int, float, float)[] { (67, 0f, 0.09f), (72, 0.09f, 0.09f), (76, 0.18f, 0.09f), (79, 0.27f, 0.18f), (76, 0.45f, 0.09f), (79, 0.54f, 0.09f) };
        Fanfare(s, line, new[] { 72, 76, 79, 84, 88 }, 0.66f, 1.6f, 0.85f);
        s.Kick(0.66f, 0.7f);
        s.Bell(0.66f, Instruments.Hz(96), 1.4f, 0.15f);
        s.Sparkle(0.7f, 1.4f, 24, 3000f, 8000f, 0.14f, rising: true);
        s.Echo(0.16f, 0.28f);
    }

    // Level-up: harp strings sweeping up a whole octave and a half into a brass chord.
    private static void NextLevelPanel(SoundSynth s, float pitch)
    {
        int[] run = { 62, 66, 69, 74, 78, 81, 86 };
        for (int i = 0; i < run.Length; i++) s.Pluck(0.06f * i, 0.9f, Instruments.Hz(run[i]), 0.45f, brightness: 0.6f, decay: 0.3f, lowPass: 5000f);
        foreach (int note in new[] { 62, 66, 69, 74 }) s.Brass(0.42f, 1.3f, Instruments.Hz(note), 0.22f, 0.6f, attack: 0.04f);
        s.Bell(0.42f, Instruments.Hz(90), 1.5f, 0.18f);
        s.Sparkle(0.45f, 1.2f, 16, 3000f, 7500f, 0.12f);
        s.Echo(0.15f, 0.25f);
    }

    // The run begins: a drum and a horn call up the fifth, under a cymbal swell.
    private static void GameStart(SoundSynth s, float pitch)
    {
        s.Kick(0f, 0.8f);
        s.Kick(0.3f, 0.6f);
        s.Snare(0.15f, 0.3f);
        s.Brass(0f, 0.14f, Instruments.Hz(60), 0.35f, 0.5f);
        s.Brass(0.15f, 0.14f, Instruments.Hz(67), 0.35f, 0.5f);
        s.Brass(0.3f, 0.9f, Instruments.Hz(72), 0.35f, 0.6f);
        s.Brass(0.3f, 0.9f, Instruments.Hz(64), 0.22f, 0.5f);
        s.Noise(0.1f, 0.8f, Envelope.Adsr(0.15f, 0.3f, 0.4f, 0.4f), 0.05f, highPass: 4000f);
        s.Echo(0.15f, 0.2f);
    }

    // The score panel: a harp chord rolled slowly upwards over a soft pad, a bell on top.
    private static void ScorePanel(SoundSynth s, float pitch)
    {
        int[] roll = { 48, 55, 60, 64, 67, 72, 76 };
        for (int i = 0; i < roll.Length; i++) s.Pluck(0.07f * i, 1.4f, Instruments.Hz(roll[i]), 0.4f, brightness: 0.4f, decay: 0.5f, lowPass: 4000f);
        foreach (int note in new[] { 60, 64, 67 }) s.Pad(0.1f, 1.7f, Instruments.Hz(note), 0.12f, attack: 0.3f, release: 0.8f);
        s.Bell(0.5f, Instruments.Hz(84), 1.3f, 0.2f);
        s.Echo(0.18f, 0.22f);
    }

    // A checkpoint reached: two bell strokes, the second a fifth higher.
    private static void CheckpointPanel(SoundSynth s, float pitch)
    {
        s.Bell(0f, Instruments.Hz(79), 0.9f, 0.5f);
        s.Bell(0.18f, Instruments.Hz(86), 1.1f, 0.55f);
        s.Pad(0f, 1.2f, Instruments.Hz(67), 0.12f, attack: 0.1f, release: 0.6f);
        s.Echo(0.2f, 0.2f);
    }

    // A second chance: a hopeful rising fourth and a gentle major chord.
    private static void SecondChancePanel(SoundSynth s, float pitch)
    {
        s.Chime(0f, Instruments.Hz(76), 0.5f, 0.5f);
        s.Chime(0.2f, Instruments.Hz(81), 1.1f, 0.55f);
        foreach (int note in new[] { 69, 73, 76 }) s.Pad(0.15f, 1.2f, Instruments.Hz(note), 0.12f, attack: 0.2f, release: 0.6f);
        s.Sparkle(0.25f, 0.8f, 8, 2500f, 5000f, 0.08f, rising: true);
    }

    // The revive offer after the castle falls: a slow, falling minor line over a low pad.
    private static void RevivePanel(SoundSynth s, float pitch)
    {
        int[] line = { 81, 77, 74 };
        for (int i = 0; i < line.Length; i++) s.Bell(0.22f * i, Instruments.Hz(line[i]), 0.9f, 0.45f);
        foreach (int note in new[] { 50, 57, 62, 65 }) s.Pad(0f, 1.35f, Instruments.Hz(note), 0.1f, attack: 0.25f, release: 0.7f);
        s.Echo(0.24f, 0.2f);
    }
}
