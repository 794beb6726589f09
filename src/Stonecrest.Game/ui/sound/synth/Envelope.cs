using System.Runtime.CompilerServices;

namespace Varnhold.Utilitys;

/// <summary>
/// An amplitude envelope: a linear attack, then either an exponential decay (percussive) or a
/// decay to a sustain level held until a linear release at the end of the note.
/// </summary>
internal readonly struct Envelope
{
    // Every note closes with this short ramp, so a voice cut at its length never clicks.
    private const float EndRamp = 0.004f;

    private readonly float _attack;
    private readonly float _decay;
    private readonly float _sustain;
    private readonly float _release;
    private readonly bool _exponential;

    private Envelope(float attack, float decay, float sustain, float release, bool exponential)
    {
        _attack = MathF.Max(attack, 0.0005f);
        _decay = MathF.Max(decay, 0.0005f);
        _sustain = sustain;
        _release = MathF.Max(release, 0.0005f);
        _exponential = exponential;
    }

    /// <summary>A struck or plucked note: attack, then decay with time constant <paramref name="decay"/> seconds.</summary>
    public static Envelope Perc(float attack, float decay) => new(attack, decay, 0f, 0f, true);

    /// <summary>A held note: attack, decay to <paramref name="sustain"/>, release over the last <paramref name="release"/> seconds.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) => new(attack, decay, sustain, release, false);

    /// <summary>
    /// How much of a note of <paramref name="length"/> seconds can be heard: a percussive note is
    /// over once it has decayed below -80 dB, so the silence after it need not be computed.
    /// </summary>
    public float Audible(float length) => _exponential ? MathF.Min(length, _attack + 9.2f * _decay) : length;

    /// <summary>
    /// Writes the levels of the first <paramref name="count"/> samples of a note of <paramref name="length"/>
    /// seconds into <paramref name="levels"/> (fewer samples than the note has when it runs past the end of its sound).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(float[] levels, int count, float length)
    {
        const float rate = SoundSynth.Rate;
        int total = Math.Max(count, (int)(length * rate));
        int attack = Math.Min(Math.Max(1, (int)(_attack * rate)), total);
        float perAttack = 1f / attack;
        int i = 0;
        for (; i < attack && i < count; i++) levels[i] = i * perAttack;
        if (_exponential)
        {
            // A running product: no sample costs an exponential.
            float v = 1f, fall = MathF.Exp(-1f / (_decay * rate));
            for (; i < count; i++)
            {
                levels[i] = v;
                v *= fall;
            }
        }
        else
        {
            int decayEnd = attack + Math.Max(1, (int)(_decay * rate));
            float perDecay = (1f - _sustain) / (decayEnd - attack);
            for (; i < decayEnd && i < count; i++) levels[i] = 1f - (i - attack) * perDecay;
            if (i < count) Array.Fill(levels, _sustain, i, count - i);
            ScaleDown(levels, count, total, Math.Max(1, (int)(_release * rate)));
        }
        ScaleDown(levels, count, total, Math.Max(1, (int)(EndRamp * rate)));
    }

    // Scales the last `span` samples of a note of `total` samples by a ramp falling to zero.
    private static void ScaleDown(float[] levels, int count, int total, int span)
    {
        int from = Math.Max(0, total - span);
        float per = 1f / (total - from);
        for (int k = from; k < count; k++) levels[k] *= (total - k) * per;
    }
}
