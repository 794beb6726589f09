namespace Stonecrest.Engine.Audio;

/// <summary>
/// The mixer: named groups ("music", "sound") whose volume parameters are in decibels; -80 dB is mute.
/// A source plays through one group, its loudness multiplied by the group's gain.
/// </summary>
public sealed class AudioMixer
{
    public const float MuteDb = -80f;
    readonly Dictionary<string, float> _db = new(StringComparer.Ordinal) { ["music"] = 0f, ["sound"] = 0f };

    /// <summary>Sets an exposed parameter (a group's volume in dB); false when no such parameter exists.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_db.ContainsKey(name)) return false;
        _db[name] = Math.Clamp(decibels, MuteDb, 20f);
        return true;
    }

    /// <summary>
    /// Silences every group without touching their volumes (the app in the background); false gives
    /// them back as they were.
    /// </summary>
    public bool Muted { get; set; }

    public bool GetFloat(string name, out float decibels) => _db.TryGetValue(name, out decibels);

    /// <summary>Linear gain of a group: 0 at -80 dB or below, 1 at 0 dB.</summary>
    public float Gain(string group)
    {
        if (Muted) return 0f;
        if (!_db.TryGetValue(group, out float db)) return 1f;
        return db <= MuteDb ? 0f : MathF.Pow(10f, db / 20f);
    }

    public IEnumerable<string> Parameters => _db.Keys;
}
