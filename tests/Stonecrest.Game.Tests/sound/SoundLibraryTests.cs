/*
 * Checks the synthesised sound library against numeric bounds: which sounds exist, their level,
 * length and pitch, how far apart they are, and how the music loops join. BuiltSounds builds the
 * clips when xUnit constructs it, once for each test class that takes it as a fixture, and the
 * tests then only read them. One test builds everything a second time to compare samples and
 * measure the time. The measuring is done by ClipMeasures, and comparisons between different
 * sounds use the first variant of each.
 */
using System.Diagnostics;
using Stonecrest.Engine.Audio;
using Varnhold.Utilitys;
using Xunit.Abstractions;

namespace Stonecrest.Game.Tests.Sound;

/// <summary>Builds the whole library once for all the tests below.</summary>
public sealed class BuiltSounds
{
    /// <summary>
    /// Built in the property initialiser, so the cost falls in the fixture's construction and not
    /// in a test's own time.
    /// </summary>
    public IReadOnlyDictionary<string, AudioClip[]> Effects { get; } = SoundLibrary.BuildEffects();

    public AudioClip MenuMusic { get; } = SoundLibrary.BuildMenuMusic();

    public AudioClip RunMusic { get; } = SoundLibrary.BuildRunMusic();

    /// <summary>
    /// Any name other than "menu" gives the run music, so a misspelt one is not reported.
    /// </summary>
    public AudioClip Music(string which) => which == "menu" ? MenuMusic : RunMusic;

    /// <summary>The sound check's spectrogram of each effect's first variant, drawn once.</summary>
    public IReadOnlyDictionary<string, double[,]> Spectrograms => _spectrograms ??=
        Effects.ToDictionary(e => e.Key, e => SoundCheckMeasures.Spectrogram(e.Value[0].Samples, e.Value[0].SampleRate));

    /// <summary>
    /// Filled on first use, so a test class that never asks for spectrograms does not pay for them.
    /// No lock is needed while xUnit runs the tests of one class one after another.
    /// </summary>
    private Dictionary<string, double[,]>? _spectrograms;
}

/// <summary>
/// The tests share one set of clips through the fixture, so a test that wrote into a Samples array
/// would change what later tests measure.
/// </summary>
public sealed class SoundLibraryTests(BuiltSounds built, ITestOutputHelper output) : IClassFixture<BuiltSounds>
{
    // Every sound the game plays, in the order of its sound list.
    private static readonly string[] Names =
    {
        "PlayerAttack", "Bow", "SnakeDeath", "TakeDamageEnemy", "Coin", "Achievement1", "Achievement2",
        "Achievement3", "NextLevelPanel", "ButtonPositive", "ButtonNegative", "Upgrade", "HPPotion",
        "ManaPotion", "GainPotion", "ShellDeath", "DummyDeath", "CheckpointPanel", "CastleDestroy",
        "PlayerTakeDamage", "CastleRevive", "SecondChancePanel", "RevivePanel", "Fire1", "Fire2", "Fire3",
        "ChestOpen", "ChestClose", "GameStart", "BossIncoming", "Fireball", "ScorePanel", "GainScorePanel",
        "Whoosh", "Collect", "Complete",
    };

    // The big moments may ring for up to 3 s; everything else is over within 1.5 s.
    private static readonly HashSet<string> LongSounds =
        new() { "CastleDestroy", "BossIncoming", "Achievement2", "Achievement3", "NextLevelPanel", "CastleRevive", "ScorePanel" };

    /// <summary>
    /// One case per name, so a failure names the sound. A name with no built effect fails on the
    /// dictionary lookup.
    /// </summary>
    public static TheoryData<string> AllNames() => new(Names);

    [Fact]
    public void Builds_every_sound_of_the_game_and_nothing_else()
    {
        // Sorted on both sides, so only the set of names counts: a missing, extra or renamed sound
        // fails, a reordered one does not.
        Assert.Equal(Names.Order(), built.Effects.Keys.Order());
        Assert.All(built.Effects.Values, variants => Assert.NotEmpty(variants));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_variant_is_clean_audio_of_a_fitting_length(string name)
    {
        foreach (var clip in built.Effects[name])
        {
            var s = clip.Samples;
            Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
            Assert.All(s, x => Assert.True(float.IsFinite(x)));
            // The floor catches a sound that came out too faint, the ceiling keeps headroom below
            // full scale.
            Assert.InRange(ClipMeasures.Peak(s), 0.3f, 0.9f);
            // A single spike could meet the peak range alone; the RMS shows that there is sound
            // around it.
            Assert.True(ClipMeasures.Rms(s) > 0.02, $"{clip.Name} is nearly silent");
            Assert.InRange(ClipMeasures.Mean(s), -0.002, 0.002);
            // Starting or stopping away from zero is heard as a click.
            Assert.InRange(s[0], -0.005f, 0.005f);
            Assert.InRange(s[^1], -0.005f, 0.005f);
            // The 3.05 leaves a twentieth of a second of slack over the 3 s limit.
            Assert.InRange(clip.Length, 0.05f, LongSounds.Contains(name) ? 3.05f : 1.5f);
        }
    }

    [Fact]
    public void Rebuilding_gives_the_same_samples_within_the_start_up_budget()
    {
        // The watch covers only the rebuild and is stopped before the slow sample comparisons.
        var watch = Stopwatch.StartNew();
        var effects = SoundLibrary.BuildEffects();
        var menu = SoundLibrary.BuildMenuMusic();
        var run = SoundLibrary.BuildRunMusic();
        watch.Stop();
        output.WriteLine($"All effects and both loops built in {watch.ElapsedMilliseconds} ms");

        foreach (var name in Names)
        {
            // Compared first, so that the loop below covers the variants of both builds.
            Assert.Equal(built.Effects[name].Length, effects[name].Length);
            // Exact equality with no tolerance: any unseeded randomness in the synthesis would
            // fail here.
            for (int v = 0; v < effects[name].Length; v++) Assert.Equal(built.Effects[name][v].Samples, effects[name][v].Samples);
        }
        Assert.Equal(built.MenuMusic.Samples, menu.Samples);
        Assert.Equal(built.RunMusic.Samples, run.Samples);
        // A generous bound for a slow machine and an unoptimised build; it catches a build gone badly wrong.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 4);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Variants_of_a_sound_differ_a_little(string name)
    {
        var variants = built.Effects[name];
        double brightness = ClipMeasures.Brightness(variants[0]);
        // Starts at 1 because variant 0 is the reference. A sound with a single variant passes
        // without a check.
        for (int v = 1; v < variants.Length; v++)
        {
            Assert.NotEqual(variants[0].Samples, variants[v].Samples);
            Assert.Equal(variants[0].Length, variants[v].Length);
            // Roughly three quarters to four thirds: with a first variant at 1000 Hz, the others
            // must lie between 750 and 1330 Hz.
            Assert.InRange(ClipMeasures.Brightness(variants[v]) / brightness, 0.75, 1.33);
        }
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var prints = Names.ToDictionary(n => n, n => ClipMeasures.Fingerprint(built.Effects[n][0]));
        for (int i = 0; i < Names.Length; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a sound with itself: 36
            // names give 630 pairs.
            for (int j = i + 1; j < Names.Length; j++)
            {
                double distance = ClipMeasures.Distance(prints[Names[i]], prints[Names[j]]);
                Assert.True(distance > 0.05, $"{Names[i]} and {Names[j]} sound alike ({distance:F3})");
            }
        }
    }

    [Theory]
    [InlineData("Bow", "Coin")]
    [InlineData("Bow", "Whoosh")]
    [InlineData("Bow", "BossIncoming")]
    [InlineData("Bow", "PlayerAttack")]
    [InlineData("Coin", "Whoosh")]
    [InlineData("Coin", "BossIncoming")]
    [InlineData("Whoosh", "BossIncoming")]
    [InlineData("TakeDamageEnemy", "PlayerTakeDamage")]
    [InlineData("HPPotion", "ManaPotion")]
    [InlineData("ChestOpen", "ChestClose")]
    [InlineData("SecondChancePanel", "RevivePanel")]
    [InlineData("Fire1", "Fire3")]
    public void Sounds_heard_side_by_side_are_clearly_apart(string a, string b)
    {
        double distance = ClipMeasures.Distance(ClipMeasures.Fingerprint(built.Effects[a][0]), ClipMeasures.Fingerprint(built.Effects[b][0]));
        // Three times the distance asked of an arbitrary pair, since these sounds are easily
        // confused in play.
        Assert.True(distance > 0.15, $"{a} and {b} are too close ({distance:F3})");
    }

    // Hits and thuds are dull, horns and rumbles deep, chimes and clicks bright.
    [Theory]
    [InlineData("TakeDamageEnemy", 0.05, 0.3, 0, 600)]
    [InlineData("PlayerTakeDamage", 0.1, 0.5, 0, 1000)]
    [InlineData("ChestClose", 0.1, 0.5, 0, 600)]
    [InlineData("HPPotion", 0.3, 0.8, 0, 600)]
    [InlineData("BossIncoming", 2.0, 3.05, 0, 400)]
    [InlineData("CastleDestroy", 2.0, 3.05, 0, 700)]
    [InlineData("Coin", 0.2, 0.8, 1000, 5000)]
    [InlineData("GainScorePanel", 0.1, 0.4, 1000, 5000)]
    [InlineData("ButtonPositive", 0.05, 0.12, 500, 3000)]
    [InlineData("ButtonNegative", 0.05, 0.12, 300, 3000)]
    [InlineData("Bow", 0.2, 0.7, 400, 3000)]
    [InlineData("PlayerAttack", 0.1, 0.3, 800, 5000)]
    [InlineData("Whoosh", 0.25, 0.6, 800, 5000)]
    public void A_sound_has_the_length_and_pitch_its_use_calls_for(string name, double minSeconds, double maxSeconds, double minHz, double maxHz)
    {
        var clip = built.Effects[name][0];
        // Seconds here, hertz below. A lower bound of 0 Hz in the table means that only the upper
        // one matters.
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.InRange(ClipMeasures.Brightness(clip), minHz, maxHz);
    }

    [Theory]
    [InlineData("ButtonPositive", true)]
    [InlineData("ButtonNegative", false)]
    public void A_yes_click_rises_and_a_no_click_falls(string name, bool rises)
    {
        var s = built.Effects[name][0].Samples;
        int third = s.Length / 3;
        // Zero crossings stand in for pitch, as a higher tone crosses zero more often.
        int early = ClipMeasures.ZeroCrossings(s, 0, third), later = ClipMeasures.ZeroCrossings(s, third, 2 * third);
        // The 10% margin makes a steady pitch fail both ways: with 20 early crossings, a rising
        // click needs at least 23 later and a falling one at most 17.
        Assert.True(rises ? later > early * 1.1 : later < early * 0.9, $"{name}: {early} then {later} crossings");
    }

    [Theory]
    [InlineData("Achievement1", "Achievement2", "Achievement3", true)]
    [InlineData("Fire1", "Fire2", "Fire3", false)]
    public void Higher_tiers_last_longer(string low, string middle, string high, bool alsoBrighter)
    {
        var tiers = new[] { low, middle, high }.Select(n => built.Effects[n][0]).ToArray();
        // Strictly longer at each step, so two tiers of equal length fail.
        Assert.True(tiers[0].Length < tiers[1].Length && tiers[1].Length < tiers[2].Length);
        // The fire tiers are compared by length only.
        if (!alsoBrighter) return;
        var brightness = tiers.Select(ClipMeasures.Brightness).ToArray();
        Assert.True(brightness[0] < brightness[1] && brightness[1] < brightness[2], string.Join(" < ", brightness));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("run")]
    public void A_music_loop_is_quiet_and_loops_without_a_click(string which)
    {
        var clip = built.Music(which);
        var s = clip.Samples;
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 15f, 30f);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        // A lower ceiling than the 0.9 allowed for effects, which keeps the music beneath them.
        Assert.InRange(ClipMeasures.Peak(s), 0.4f, 0.6f);
        Assert.True(ClipMeasures.Rms(s) > 0.03, "the loop is nearly silent");
        Assert.InRange(ClipMeasures.Mean(s), -0.002, 0.002);
        // The end runs into the start: both sit at zero, so the join is seamless.
        Assert.InRange(s[0], -0.005f, 0.005f);
        // With both ends within 0.005 of zero, the step across the join is at most 0.01.
        Assert.InRange(s[^1], -0.005f, 0.005f);
        // And nowhere inside does the wave jump like a click.
        float largestStep = 0f;
        // Compares neighbours inside the clip only; the step from the last sample to the first is
        // bounded by the two checks above.
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(largestStep < 0.25f, $"a step of {largestStep}");
    }

    [Fact]
    public void The_run_music_is_busier_than_the_calm_menu_music()
    {
        double menu = ClipMeasures.OnsetRate(built.MenuMusic), run = ClipMeasures.OnsetRate(built.RunMusic);
        // With one onset per second in the menu music, the run music needs more than two.
        Assert.True(run > 2 * menu, $"run {run:F2} onsets/s, menu {menu:F2}");
        Assert.NotEqual(built.MenuMusic.Length, built.RunMusic.Length);
    }
}
