namespace Varnhold.Utilitys;

/// <summary>
/// Thrown by the reset when the save could not be copied aside first; nothing was deleted. Its
/// message is a plain sentence for the player.
/// </summary>
public sealed class SaveBackupFailedException : Exception
{
    public SaveBackupFailedException(string copyName, string reason, Exception? inner = null)
        : base($"Your progress was not deleted: it could not be copied to {copyName} first because {reason}.", inner)
    {
        Reason = reason;
    }

    /// <summary>Why the copy could not be made, in plain words.</summary>
    public string Reason { get; }
}
