using Stonecrest.Engine.Audio;
using Stonecrest.Engine.Storage;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// The player's choices beyond the sound player's switches: how loud music and effects are, whether
/// damage numbers show and the camera shakes, whether the game pauses in the background, and smooth
/// edges in a window. Each is read from the save when it is needed and written at once, like every
/// other saved value.
/// </summary>
public static class GameSettings
{
    /// <summary>Below this loudness a group is muted outright.</summary>
    public const float SilentVolume = 0.01f;

    /// <summary>Loudness of the music, 0 to 1 (full when never chosen).</summary>
    public static float MusicVolume
    {
        get => Volume(SaveKeys.MusicVolume);
        set => SetVolume(SaveKeys.MusicVolume, value);
    }

    /// <summary>Loudness of the sound effects, 0 to 1 (full when never chosen).</summary>
    public static float SoundVolume
    {
        get => Volume(SaveKeys.SoundVolume);
        set => SetVolume(SaveKeys.SoundVolume, value);
    }

    /// <summary>Whether hits show floating damage numbers.</summary>
    public static bool DamageNumbers
    {
        get => SaveSystem.LoadValue(SaveKeys.DamageNumbers, true);
        set => SaveSystem.SaveValue(SaveKeys.DamageNumbers, value);
    }

    /// <summary>Whether the camera shakes when the castle is hit.</summary>
    public static bool ScreenShake
    {
        get => SaveSystem.LoadValue(SaveKeys.ScreenShake, true);
        set => SaveSystem.SaveValue(SaveKeys.ScreenShake, value);
    }

    /// <summary>Whether the game pauses and falls silent while its window is in the background.</summary>
    public static bool PauseInBackground
    {
        get => SaveSystem.LoadValue(SaveKeys.PauseInBackground, true);
        set => SaveSystem.SaveValue(SaveKeys.PauseInBackground, value);
    }

    /// <summary>
    /// Smooth edges (4x multisampling) in a window: the player's choice, or null while the window decides
    /// by itself (off on a software renderer). The window reads it when it opens. The save holds it; a copy
    /// beside the window's place in the preferences lets the window open before the save is read.
    /// </summary>
    public static bool? Msaa
    {
        get => MsaaFrom(SaveSystem.LoadValue(SaveKeys.Msaa, -1));
        set
        {
            SaveSystem.SaveValue(SaveKeys.Msaa, MsaaCode(value));
            KeepMsaaCopy();
        }
    }

    /// <summary>The preferences key of the copy of <see cref="Msaa"/> (-1 for none, 0 off, 1 on).</summary>
    public const string MsaaPreferenceKey = "windowmsaa";

    /// <summary>
    /// <see cref="Msaa"/> as known before the save is open, from the preferences of the data folder: true with
    /// the copy kept there, or with null when the folder has no save yet (nothing can have been chosen);
    /// false when only the save can tell (a save from before the copy was kept, or preferences lost).
    /// </summary>
    public static bool TryMsaaBeforeSave(PreferencesStore preferences, out bool? msaa)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        msaa = null;
        if (preferences.HasKey(MsaaPreferenceKey))
        {
            msaa = MsaaFrom(preferences.GetInt(MsaaPreferenceKey, -1));
            return true;
        }
        string? folder = Path.GetDirectoryName(preferences.FilePath);
        return folder is not null && !File.Exists(Path.Combine(folder, SqliteSaveStore.FileName));
    }

    /// <summary>Makes the preferences' copy of <see cref="Msaa"/> match the save, which stands when they differ.</summary>
    public static void KeepMsaaCopy()
    {
        var preferences = SaveSystem.Preferences;
        int code = SaveSystem.LoadValue(SaveKeys.Msaa, -1);
        if (preferences.HasKey(MsaaPreferenceKey) && preferences.GetInt(MsaaPreferenceKey, -1) == code) return;
        try
        {
            preferences.SetInt(MsaaPreferenceKey, code);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save still holds the choice; the next start reads it there.
            Stonecrest.Engine.Log.Warning($"The smooth-edges choice could not be copied to the preferences: {e.Message}");
        }
    }

    static bool? MsaaFrom(int code) => code switch { 0 => false, 1 => true, _ => null };

    static int MsaaCode(bool? msaa) => msaa is null ? -1 : msaa.Value ? 1 : 0;

    /// <summary>
    /// A mixer group's level for a switch and a loudness: muted when off or near silent, otherwise the
    /// loudness squared as a gain (a slider's middle sounds about half as loud).
    /// </summary>
    public static float GroupDb(bool on, float volume)
    {
        if (!on || !(volume >= SilentVolume)) return AudioMixer.MuteDb;
        return MathF.Max(AudioMixer.MuteDb, 40f * MathF.Log10(MathF.Min(volume, 1f)));
    }

    /// <summary>Sets both mixer groups from the switches and loudnesses.</summary>
    public static void ApplyMixer()
    {
        var mixer = SoundManager.mixer;
        if (mixer is null) return;
        mixer.SetFloat("music", GroupDb(SoundManager.musicOn, MusicVolume));
        mixer.SetFloat("sound", GroupDb(SoundManager.soundOn, SoundVolume));
    }

    // A damaged or hand-edited value must not make the mixer or a slider misbehave.
    static float Volume(string key)
    {
        float v = SaveSystem.LoadValue(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }

    static void SetVolume(string key, float value)
    {
        SaveSystem.SaveValue(key, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f);
        ApplyMixer();
    }
}
