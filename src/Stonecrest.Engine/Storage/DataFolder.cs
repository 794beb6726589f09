namespace Stonecrest.Engine.Storage;

/// <summary>Where the game keeps its save file, preferences and logs when no folder is given.</summary>
public static class DataFolder
{
    /// <summary>The operating-system families whose data-folder conventions differ.</summary>
    internal enum Platform { Linux, Windows, MacOS }

    /// <summary>
    /// The per-user data folder: <c>$XDG_DATA_HOME/stonecrest</c> (or <c>~/.local/share/stonecrest</c>)
    /// on Linux and other Unix systems, <c>%LOCALAPPDATA%\Stonecrest</c> on Windows and
    /// <c>~/Library/Application Support/Stonecrest</c> on macOS. The folder is not created here.
    /// </summary>
    public static string Default()
    {
        var platform = OperatingSystem.IsWindows() ? Platform.Windows
            : OperatingSystem.IsMacOS() ? Platform.MacOS
            : Platform.Linux;
        return Resolve(platform, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
    }

    internal static string Resolve(Platform platform, Func<string, string?> environment, string home, string localAppData)
    {
        switch (platform)
        {
            case Platform.Windows:
                if (localAppData.Length == 0) throw NoHome("the local application data folder");
                return Path.Combine(localAppData, "Stonecrest");
            case Platform.MacOS:
                if (home.Length == 0) throw NoHome("the home folder");
                return Path.Combine(home, "Library", "Application Support", "Stonecrest");
            default:
                // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "stonecrest");
                if (home.Length == 0) throw NoHome("the home folder");
                return Path.Combine(home, ".local", "share", "stonecrest");
        }
    }

    private static InvalidOperationException NoHome(string what) =>
        new($"The data folder could not be chosen because {what} is not known; give one with --data-dir.");
}
