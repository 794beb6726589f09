using Stonecrest.Desktop;
using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest;

/// <summary>
/// A start in a window: the window, its graphics and fonts come up on this thread while the game starts
/// (the save, the content, the templates, the splash) on a thread of its own, and the first frame waits
/// for both. Of the game the window needs only where it was and whether it smooths its edges; both are
/// read from the preferences file of the data folder, which opens at once, so the window does not wait
/// for the save. Nothing steps or draws the world until the game's start is done, so it is built by one
/// thread at a time, as in a headless start.
/// </summary>
sealed class WindowedStart
{
    readonly PreferencesStore? _early;

    WindowedStart(PreferencesStore? early) => _early = early;

    /// <summary>The data folder's preferences store (the game's start uses the same one).</summary>
    public PreferencesStore Preferences => _early ?? SaveSystem.Preferences;

    /// <summary>
    /// Starts the game and opens the window side by side; returns once both are up. A failed start throws
    /// its <see cref="GameStartException"/> (the window, if open, is the caller's to close), and when no window
    /// can be opened the <see cref="WindowUnavailableException"/> comes after the start is done, unless the
    /// start failed first.
    /// </summary>
    public static WindowedStart Open(World world, GameStartOptions start, DesktopHost host, (int Width, int Height)? windowSize)
    {
        host.Prepare();
        var early = OpenPreferences(start.DataDir);
        // A thread of its own: the thread pool is busy with the sounds, the content and the fonts.
        var game = Task.Factory.StartNew(() => GameApp.Start(world, start with { Preferences = early }),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        void WaitForGame() => game.GetAwaiter().GetResult();

        bool? msaa;
        if (early is null || !GameSettings.TryMsaaBeforeSave(early, out msaa))
        {
            // Only the save knows (it comes from a version that kept the choice there alone): wait for it once.
            WaitForGame();
            msaa = GameSettings.Msaa;
        }
        WindowPlacement placement;
        if (windowSize is { } size) placement = WindowPlacement.Default with { Width = size.Width, Height = size.Height };
        else
        {
            if (early is null) WaitForGame();
            placement = WindowPlacement.Load(early ?? SaveSystem.Preferences);
        }
        try
        {
            host.Open(new HostOptions { Placement = placement, Msaa = msaa });
        }
        catch (WindowUnavailableException)
        {
            // A start that fails is reported rather than the window, as when the window came second.
            WaitForGame();
            throw;
        }
        WaitForGame();
        GameSettings.KeepMsaaCopy();
        return new WindowedStart(early);
    }

    /// <summary>The preferences store of the data folder, or null when it cannot be opened (the game's start then says why).</summary>
    static PreferencesStore? OpenPreferences(string dataDir)
    {
        try
        {
            return new PreferencesStore(Path.GetFullPath(dataDir));
        }
        catch (Exception e) when (e is PreferencesUnavailableException or IOException or UnauthorizedAccessException
                                       or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
