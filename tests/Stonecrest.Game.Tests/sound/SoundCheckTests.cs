using Stonecrest.Engine.Audio;
using Varnhold.Utilitys;
using Xunit.Abstractions;
using static Stonecrest.Game.Tests.Sound.SoundCheckMeasures;

namespace Stonecrest.Game.Tests.Sound;

/// <summary>
/// Checks every clip as the player hears it: at the volume the game plays it with, through the mixer
/// at its default levels. Each theory runs per clip, so a failure names the clip.
/// </summary>
public sealed class SoundCheckTests(BuiltSounds built, ITestOutputHelper output) : IClassFixture<BuiltSounds>
{
    // Every effect is played at half volume (the bow's volume varies up to that), and so is the music.
    private const float PlayVolume = 0.5f;

    private static readonly string[] EffectNames = Enum.GetNames<SoundManager.Sound>();

    private static readonly string[] MusicNames = { SoundLibrary.MenuMusicName, SoundLibrary.RunMusicName };

    public static TheoryData<string> Effects() => new(EffectNames);

    public static TheoryData<string> AllClips() => new(EffectNames.Concat(MusicNames));

    public static TheoryData<string> Music() => new(MusicNames);

    private bool IsMusic(string name) => MusicNames.Contains(name);

    private AudioClip[] Variants(string name) => name switch
    {
        SoundLibrary.MenuMusicName => new[] { built.MenuMusic },
        SoundLibrary.RunMusicName => new[] { built.RunMusic },
        _ => built.Effects[name],
    };

    /// <summary>The samples the device is handed: the clip times the source volume times the mixer group's gain.</summary>
    private float[] Played(string name, AudioClip clip)
    {
        float gain = Math.Clamp(PlayVolume, 0f, 1f) * new AudioMixer().Gain(IsMusic(name) ? "music" : "sound");
        return clip.Samples.Select(x => x * gain).ToArray();
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Peaks_at_or_below_minus_one_dBFS_without_clipping(string name)
    {
        foreach (var clip in Variants(name))
        {
            // The played level, and the clip itself as the export writes it: neither may reach full scale.
            Assert.True(Db(ClipMeasures.Peak(Played(name, clip))) <= -1, $"{clip.Name} peaks at {Db(ClipMeasures.Peak(Played(name, clip))):F2} dBFS as played");
            Assert.True(Db(ClipMeasures.Peak(clip.Samples)) <= -1, $"{clip.Name} peaks at {Db(ClipMeasures.Peak(clip.Samples)):F2} dBFS in the clip");
            Assert.Equal(0, ClippedSamples(clip.Samples));
        }
    }

    // Effects that stand in for one another are equally loud, so none jumps out of the mix. The
    // families come from the sound list's names.
    public static TheoryData<string> Families() => new(FamilyOf.Keys);

    private static readonly Dictionary<string, string[]> FamilyOf = new()
    {
        ["hits"] = EffectNames.Where(n => n.Contains("TakeDamage")).ToArray(),
        // Gold picked up and the score panel's rewards counting in.
        ["coins"] = EffectNames.Where(n => n is "Coin" or "GainScorePanel").ToArray(),
        ["buttons"] = EffectNames.Where(n => n.StartsWith("Button")).ToArray(),
        ["fanfares"] = Fanfares,
        ["deaths"] = EffectNames.Where(n => n.EndsWith("Death")).ToArray(),
        ["potions"] = EffectNames.Where(n => n.EndsWith("Potion")).ToArray(),
    };

    private static string[] Fanfares => EffectNames.Where(n => n.StartsWith("Achievement") || (n.EndsWith("Panel") && n != "GainScorePanel")).ToArray();

    private double LoudnessDb(string name) => Variants(name).Max(c => Db(LoudRms(Played(name, c), c.SampleRate)));

    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_of_effects_is_within_3_dB_of_each_other(string family)
    {
        var members = FamilyOf[family];
        Assert.True(members.Length >= 2, $"{family} has {members.Length} member");
        var levels = members.ToDictionary(n => n, LoudnessDb);
        output.WriteLine(string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:F1} dB")));
        Assert.True(levels.Values.Max() - levels.Values.Min() <= 3, $"{family}: " + string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:F1} dB")));
    }

    [Fact]
    public void A_click_is_quieter_than_any_fanfare()
    {
        double loudestClick = FamilyOf["buttons"].Max(LoudnessDb), quietestFanfare = Fanfares.Min(LoudnessDb);
        Assert.True(loudestClick < quietestFanfare, $"clicks up to {loudestClick:F1} dB, fanfares from {quietestFanfare:F1} dB");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Fades_in_from_and_out_to_silence(string name)
    {
        foreach (var clip in Variants(name))
        {
            var s = clip.Samples;
            float peak = ClipMeasures.Peak(s);
            int ms = clip.SampleRate / 1000;
            Assert.True(MathF.Abs(s[0]) <= 1f / 32768 && MathF.Abs(s[^1]) <= 1f / 32768, $"{clip.Name} starts at {s[0]} and ends at {s[^1]}");
            // Within the first quarter millisecond and the last millisecond the sound is still, or
            // again, under a tenth of its peak: it swells in and dies away rather than switching.
            Assert.True(MaxAbs(s, 0, ms / 4) <= 0.1f * peak, $"{clip.Name} starts abruptly");
            Assert.True(MaxAbs(s, s.Length - ms, ms) <= 0.1f * peak, $"{clip.Name} stops abruptly");
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Has_no_dc_offset(string name)
    {
        foreach (var clip in Variants(name))
        {
            // A mean a thousandth of full scale off zero (-60 dB) is inaudible but shows an offset left in.
            Assert.InRange(ClipMeasures.Mean(clip.Samples), -1e-3, 1e-3);
        }
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_loop_joins_seamlessly_after_a_whole_number_of_beats(string name)
    {
        var clip = Variants(name)[0];
        var s = clip.Samples;
        int bpm = name == SoundLibrary.MenuMusicName ? SoundLibrary.MenuBeatsPerMinute : SoundLibrary.RunBeatsPerMinute;
        double beats = s.Length * bpm / (60.0 * clip.SampleRate);
        double offBySamples = Math.Abs(beats - Math.Round(beats)) * 60.0 * clip.SampleRate / bpm;
        Assert.True(offBySamples < 1, $"{name} is {beats:F4} beats long");
        float seam = MathF.Abs(s[0] - s[^1]), normal = StepQuantile(s, 0.001);
        Assert.True(seam <= normal, $"{name}: the step from end to start is {seam}, a normal step at most {normal}");
    }

    [Fact]
    public void The_attack_sound_is_over_before_the_next_swing()
    {
        // The castle swings several times a second and the sound may start again every 0.1 s; a
        // longer ring would smear the swings into one noise.
        foreach (var clip in built.Effects[nameof(SoundManager.Sound.PlayerAttack)])
        {
            var s = clip.Samples;
            float floor = ClipMeasures.Peak(s) / 100; // -40 dB
            int last = Array.FindLastIndex(s, x => MathF.Abs(x) > floor);
            double audible = (last + 1.0) / clip.SampleRate;
            output.WriteLine($"{clip.Name}: {clip.Length:F3} s long, audible for {audible:F3} s");
            Assert.True(audible <= 0.1, $"{clip.Name} rings for {audible:F3} s");
            Assert.True(clip.Length <= 0.12f, $"{clip.Name} lasts {clip.Length:F3} s");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Is_no_near_copy_of_another_effect(string name)
    {
        var print = built.Spectrograms[name];
        var (nearest, distance) = EffectNames.Where(n => n != name)
            .Select(n => (n, Distance(print, built.Spectrograms[n])))
            .MinBy(p => p.Item2);
        output.WriteLine($"{name}: nearest {nearest} at {distance:F1} dB");
        Assert.True(distance > NearCopyDb, $"{name} is a near-copy of {nearest} ({distance:F1} dB apart)");
    }

    // Two effects closer than this are as alike as a sound and its own variant a semitone away (those
    // come out 0.3 to 6 dB apart). Effects told apart easily by eye on the spectrogram sheet, such as
    // the two fanfare tiers or a hit and the castle's hit, measure 6.5 dB and more.
    private const double NearCopyDb = 5;

    [Theory]
    [MemberData(nameof(Effects))]
    public void Variants_are_alike_by_the_same_measure(string name)
    {
        // Keeps the distance honest: it must find a sound's own variants close.
        var variants = Variants(name);
        var first = built.Spectrograms[name];
        foreach (var other in variants.Skip(1))
        {
            double distance = Distance(first, Spectrogram(other.Samples, other.SampleRate));
            output.WriteLine($"{other.Name}: {distance:F1} dB from the first");
            Assert.True(distance <= 6.5, $"{other.Name} is {distance:F1} dB from the first variant");
        }
    }
}
