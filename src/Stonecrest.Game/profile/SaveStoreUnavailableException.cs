namespace Varnhold.Utilitys;

/// <summary>
/// Thrown when the save folder cannot hold the save file at all (it cannot be created, written or
/// opened). Its message is a plain sentence for the player that names the folder and the reason.
/// </summary>
public sealed class SaveStoreUnavailableException : Exception
{
    public SaveStoreUnavailableException(string folder, string reason, Exception? inner = null)
        : base($"The save folder \"{folder}\" cannot be used because {reason}.", inner)
    {
        Folder = folder;
        Reason = reason;
    }

    /// <summary>The folder that could not be used.</summary>
    public string Folder { get; }

    /// <summary>Why it could not be used, in plain words.</summary>
    public string Reason { get; }
}
