namespace Stonecrest.Engine;

/// <summary>App-wide facts and requests: the version string, the data folder, quitting.</summary>
public static class Application
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public string Version = "0.0.0";
        public string PersistentDataPath = ".";
        public bool IsHeadless;
        public bool QuitRequested;
        public IAppWindow? Window;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The app's version string, shown in the menu.</summary>
    public static string Version { get => Ctx.Version; set => Ctx.Version = value; }

    /// <summary>The per-user folder that holds the save file, preferences and logs.</summary>
    public static string PersistentDataPath { get => Ctx.PersistentDataPath; set => Ctx.PersistentDataPath = value; }

    /// <summary>True in a headless run (no window, no audio).</summary>
    public static bool IsHeadless { get => Ctx.IsHeadless; set => Ctx.IsHeadless = value; }

    /// <summary>The app's window, or null when there is none (headless).</summary>
    public static IAppWindow? Window { get => Ctx.Window; set => Ctx.Window = value; }

    public static bool QuitRequested { get => Ctx.QuitRequested; private set => Ctx.QuitRequested = value; }

    /// <summary>Asks the host loop to stop after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Forgets a quit request (a new world in tests).</summary>
    public static void ResetQuit() => QuitRequested = false;
}
