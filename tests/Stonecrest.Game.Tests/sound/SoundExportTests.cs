/*
 * Checks the sound export by running it into a temporary folder and reading the results back with
 * a small WAV parser of its own. xUnit creates a new instance for each test case, so each starts
 * with an empty folder, which Dispose deletes afterwards. ReadWav asserts the header fields before
 * it decodes samples, so a malformed file fails there and not in the sample comparison. The last
 * two tests cover the --export-sounds option: which folders are refused, and that a missing one is
 * created.
 */
using System.Buffers.Binary;
using Stonecrest.Engine.Audio;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Sound;

/// <summary>The sound export writes files that any audio tool reads back as the clips the game plays.</summary>
public sealed class SoundExportTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("stonecrest-sounds-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Reads a mono 16-bit PCM WAV by its header fields: the rate and the samples as floats.</summary>
    private static (int Rate, float[] Samples) ReadWav(string path)
    {
        var b = File.ReadAllBytes(path).AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b[..4]));
        // The RIFF size leaves out its own first 8 bytes.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b[8..16]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..])); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..])); // mono
        int rate = BinaryPrimitives.ReadInt32LittleEndian(b[24..]);
        // Bytes per second: one channel of two-byte samples, so 22050 Hz gives 44100.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b[36..40]));
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(b[40..]);
        // The samples must start at byte 44 and fill the rest, so an extra chunk fails here.
        Assert.Equal(b.Length - 44, bytes);
        var samples = new float[bytes / 2];
        // Dividing by 32767, not 32768, brings a stored 32767 back as exactly 1.
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]) / 32767f;
        return (rate, samples);
    }

    [Fact]
    public void Writes_every_effect_and_both_loops_as_the_game_builds_them()
    {
        int written = SoundExport.WriteAll(_root);

        var expected = Enum.GetNames<SoundManager.Sound>().Append(SoundLibrary.MenuMusicName).Append(SoundLibrary.RunMusicName).ToArray();
        // 36 effects plus the two music loops; adding a sound changes this number.
        Assert.Equal(38, written);
        // Sorted on both sides, because a directory listing promises no order.
        Assert.Equal(expected.Order(), Directory.GetFiles(_root).Select(Path.GetFileNameWithoutExtension).Order());
        var effects = SoundLibrary.BuildEffects();
        // The export holds an effect's first variant. These clips are built afresh, so the match
        // also relies on repeatable builds.
        var clips = effects.ToDictionary(e => e.Key, e => e.Value[0]);
        clips[SoundLibrary.MenuMusicName] = SoundLibrary.BuildMenuMusic();
        clips[SoundLibrary.RunMusicName] = SoundLibrary.BuildRunMusic();
        foreach (var name in expected)
        {
            var (rate, samples) = ReadWav(Path.Combine(_root, name + ".wav"));
            var clip = clips[name];
            Assert.Equal(clip.SampleRate, rate);
            Assert.Equal(clip.Samples.Length, samples.Length);
            // Within half a step of 16 bits, everywhere.
            for (int i = 0; i < samples.Length; i++)
                Assert.True(MathF.Abs(samples[i] - clip.Samples[i]) <= 0.6f / 32767f, $"{name} sample {i}: {samples[i]} for {clip.Samples[i]}");
        }
    }

    [Fact]
    public void Samples_past_full_scale_are_held_at_it_and_broken_ones_written_silent()
    {
        var clip = new AudioClip("edges", new[] { 0f, 1f, -1f, 1.5f, -3f, float.NaN, float.PositiveInfinity, 0.5f }, 22050);
        string path = Path.Combine(_root, "edges.wav");
        WavFile.Write(path, clip);

        var (rate, samples) = ReadWav(path);
        Assert.Equal(22050, rate);
        // Infinity becomes 0, not 1. The comparison is exact: -1 must be stored as -32767, and 0.5
        // * 32767 = 16383.5 as 16384.
        Assert.Equal(new[] { 0f, 1f, -1f, 1f, -1f, 0f, 0f, 16384 / 32767f }, samples);
    }

    [Theory]
    [InlineData("", "--export-sounds needs a folder")]
    [InlineData("{root}/file", "--export-sounds '{root}/file' is a file, not a folder.")]
    [InlineData("{root}/file/wav", "--export-sounds '{root}/file/wav' cannot be used: '{root}/file' is a file")]
    public void A_bad_folder_is_named_in_one_sentence(string path, string expected)
    {
        // Puts a real file in the way for the {root} cases. The token is filled in at run time
        // because attribute arguments must be constants.
        File.WriteAllText(Path.Combine(_root, "file"), "not a folder");

        string? problem = LaunchPaths.Problem(new LaunchOptions { ExportSoundsDir = path.Replace("{root}", _root) });

        Assert.NotNull(problem);
        Assert.StartsWith(expected.Replace("{root}", _root), problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_missing_folder_is_made_and_the_option_parses()
    {
        // Two levels are missing, so the parent has to be made as well.
        string folder = Path.Combine(_root, "new", "wav");
        var options = CommandLine.Parse(new[] { "--export-sounds", folder });

        Assert.Equal(folder, options.ExportSoundsDir);
        Assert.Null(LaunchPaths.Problem(options));
        Assert.True(Directory.Exists(folder));
        Assert.Throws<UsageException>(() => CommandLine.Parse(new[] { "--export-sounds" }));
    }
}
