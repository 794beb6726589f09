using Stonecrest.Engine.Audio;

namespace Varnhold.Utilitys;

/// <summary>
/// Writes every sound of the game to a folder as WAV files, so they can be heard and checked outside
/// the game: each effect's first variant under its name in the sound list, and the two music loops.
/// </summary>
public static class SoundExport
{
    /// <summary>The clips the export writes, by file name without extension, in the sound list's order, the music last.</summary>
    public static IReadOnlyList<(string Name, AudioClip Clip)> Clips()
    {
        var effects = SoundLibrary.BuildEffects();
        var clips = new List<(string, AudioClip)>();
        foreach (var sound in Enum.GetValues<SoundManager.Sound>())
            clips.Add((sound.ToString(), effects[sound.ToString()][0]));
        clips.Add((SoundLibrary.MenuMusicName, SoundLibrary.BuildMenuMusic()));
        clips.Add((SoundLibrary.RunMusicName, SoundLibrary.BuildRunMusic()));
        return clips;
    }

    /// <summary>Writes every clip into <paramref name="folder"/> (which must exist) and returns how many files it wrote.</summary>
    public static int WriteAll(string folder)
    {
        var clips = Clips();
        foreach (var (name, clip) in clips) WavFile.Write(Path.Combine(folder, name + ".wav"), clip);
        return clips.Count;
    }
}
