using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

/// <summary>
/// Builds every sound of the game in memory at start-up: the 36 effects, each with one or more
/// variants that differ a little in pitch and grain, and the two music loops. Every build gives
/// the same samples.
/// </summary>
public static partial class SoundLibrary
{
    private delegate void Recipe(SoundSynth s, float pitch);

    /// <summary>One effect: its length in seconds, the peak it is normalised to (its loudness against the others) and how many variants it has.</summary>
    private readonly record struct Effect(string Name, float Seconds, float Peak, int Variants, Recipe Draw);

    // Variant n plays at this pitch ratio, so repeated sounds (arrows, hits, coins) do not drone.
    private static readonly float[] VariantPitch = { 1f, 1.059f, 0.944f };

    private static readonly Effect[] Effects =
    {
        new("PlayerAttack", 0.12f, 0.55f, 3, PlayerAttack),
        new("Bow", 0.5f, 0.8f, 3, Bow),
        new("SnakeDeath", 0.5f, 0.47f, 2, SnakeDeath),
        new("TakeDamageEnemy", 0.2f, 0.7f, 3, TakeDamageEnemy),
        new("Coin", 0.5f, 0.7f, 3, Coin),
        new("Achievement1", 1.1f, 0.72f, 1, Achievement1),
        new("Achievement2", 1.7f, 0.82f, 1, Achievement2),
        new("Achievement3", 2.7f, 0.85f, 1, Achievement3),
        new("NextLevelPanel", 2.0f, 0.82f, 1, NextLevelPanel),
        new("ButtonPositive", 0.08f, 0.55f, 2, ButtonPositive),
        new("ButtonNegative", 0.09f, 0.55f, 2, ButtonNegative),
        new("Upgrade", 0.8f, 0.75f, 2, Upgrade),
        new("HPPotion", 0.55f, 0.7f, 2, HPPotion),
        new("ManaPotion", 0.7f, 0.7f, 2, ManaPotion),
        new("GainPotion", 1.0f, 0.75f, 1, GainPotion),
        new("ShellDeath", 0.35f, 0.8f, 2, ShellDeath),
        new("DummyDeath", 0.65f, 0.88f, 2, DummyDeath),
        new("CheckpointPanel", 1.3f, 0.75f, 1, CheckpointPanel),
        new("CastleDestroy", 3.0f, 0.85f, 1, CastleDestroy),
        new("PlayerTakeDamage", 0.35f, 0.8f, 3, PlayerTakeDamage),
        new("CastleRevive", 2.2f, 0.8f, 1, CastleRevive),
        new("SecondChancePanel", 1.4f, 0.65f, 1, SecondChancePanel),
        new("RevivePanel", 1.4f, 0.75f, 1, RevivePanel),
        new("Fire1", 0.7f, 0.65f, 1, Fire1),
        new("Fire2", 1.0f, 0.72f, 1, Fire2),
        new("Fire3", 1.4f, 0.8f, 1, Fire3),
        new("ChestOpen", 1.4f, 0.78f, 1, ChestOpen),
        new("ChestClose", 0.35f, 0.78f, 1, ChestClose),
        new("GameStart", 1.4f, 0.8f, 1, GameStart),
        new("BossIncoming", 3.0f, 0.85f, 1, BossIncoming),
        new("Fireball", 0.7f, 0.8f, 2, Fireball),
        new("ScorePanel", 1.9f, 0.78f, 1, ScorePanel),
        new("GainScorePanel", 0.25f, 0.65f, 3, GainScorePanel),
        new("Whoosh", 0.42f, 0.7f, 3, Whoosh),
        new("Collect", 0.8f, 0.75f, 1, Collect),
        new("Complete", 1.0f, 0.75f, 1, Complete),
    };

    /// <summary>
    /// Builds every sound effect, keyed by its member name in the game's sound list, each with its
    /// variants. The clips are built side by side on the thread pool: each depends only on its own
    /// recipe and seed, so the samples are the same however the work is split.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip[]> BuildEffects()
    {
        var jobs = new List<(int Effect, int Variant)>();
        for (int e = 0; e < Effects.Length; e++)
            for (int v = 0; v < Effects[e].Variants; v++) jobs.Add((e, v));
        var built = new AudioClip[jobs.Count];
        Parallel.For(0, jobs.Count, () => 0, (j, _, none) =>
        {
            var (e, v) = jobs[j];
            var effect = Effects[e];
            var synth = new SoundSynth(effect.Seconds, Seed(effect.Name, v));
            effect.Draw(synth, VariantPitch[v]);
            built[j] = synth.Finish(effect.Variants == 1 ? effect.Name : $"{effect.Name}_{v + 1}", effect.Peak);
            return none;
        }, _ => SoundSynth.ReleaseWorkingSpace());

        var clips = new Dictionary<string, AudioClip[]>(Effects.Length);
        int next = 0;
        foreach (var effect in Effects)
        {
            clips.Add(effect.Name, built[next..(next + effect.Variants)]);
            next += effect.Variants;
        }
        return clips;
    }

    // FNV-1a of the name: string.GetHashCode differs between runs, and the sounds must not.
    private static uint Seed(string name, int variant)
    {
        uint hash = 2166136261u;
        foreach (char c in name) hash = (hash ^ c) * 16777619u;
        return hash ^ (uint)(variant * 0x9E3779B9u);
    }
}
