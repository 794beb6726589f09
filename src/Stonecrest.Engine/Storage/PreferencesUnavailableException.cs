namespace Stonecrest.Engine.Storage;

/// <summary>
/// The preferences file cannot be used at all: it is a folder, or it cannot be read or written. Unlike
/// a damaged file it cannot be set aside and replaced, so the game cannot start on it.
/// </summary>
public sealed class PreferencesUnavailableException : IOException
{
    public PreferencesUnavailableException(string path, string reason, Exception? inner = null)
        : base($"The preferences cannot be used because {reason}.", inner)
    {
        Path = path;
        Reason = reason;
    }

    /// <summary>Full path of the preferences file.</summary>
    public string Path { get; }

    /// <summary>Why it cannot be used, in plain words, naming the file.</summary>
    public string Reason { get; }
}
