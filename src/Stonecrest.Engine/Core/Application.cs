namespace Stonecrest.Engine;

/// <summary>App-wide facts and requests: the version string, the data folder, quitting.</summary>
public static class Application
{
    /// <summary>The app's version string, shown in the menu.</summary>
    public static string Version { get; set; } = "0.0.0";

    /// <summary>The per-user folder that holds the save file, preferences and logs.</summary>
    public static string PersistentDataPath { get; set; } = ".";

    /// <summary>True in a headless run (no window, no audio).</summary>
    public static bool IsHeadless { get; set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host loop to stop after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Forgets a quit request (a new world in tests).</summary>
    public static void ResetQuit() => QuitRequested = false;
}
