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

    WindowedStart(DesktopHost host, PreferencesStore? early)
    {
        Host = host;
        _early = early;
    }

    /// <summary>The host whose window is open.</summary>
    public DesktopHost Host { get; }

    /// <summary>The data folder's preferences store (the game's start uses the same one).</summary>
    public PreferencesStore Preferences => _early ?? SaveSystem.Preferences;

    /// <summary>
    /// Starts the game and opens the window side by side; returns once both are up. A failed start throws
    /// its <see cref="GameStartException"/>, and when no window can be opened the
    /// <see cref="WindowUnavailableException"/> comes after the start is done, unless the start failed first;
    /// either way the window is closed again.
    /// </summary>
    public static WindowedStart Open(World world, GameStartOptions start, (int Width, int Height)? windowSize)
    {
        // The preferences are read while the host is made and its workers start.
        var preferences = Task.Run(() => OpenPreferences(start.DataDir));
        var host = new DesktopHost();
        try
        {
            host.Prepare();
            var early = preferences.GetAwaiter().GetResult();
            return new WindowedStart(host, OpenBeside(world, start, host, early, windowSize));
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    // Returns the preferences opened early, if any.
    static PreferencesStore? OpenBeside(World world, GameStartOptions start, DesktopHost host, PreferencesStore? early,
        (int Width, int Height)? windowSize)
    {
        // A thread of its own: the thread pool is busy with the content and the fonts.
        var game = Task.Factory.StartNew(() => GameApp.Start(world, start with { Preferences = early, SoundsLater = true }),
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
        return early;
    }

    /// <summary>
    /// Called once the first frame is on screen: the sounds are synthesised from here on (on the thread
    /// pool, with every core it can get), no longer competing with the window and the splash. The splash
    /// and the loading screen play no sound; whatever plays first waits for them.
    /// </summary>
    public void FirstFrameShown() => GameApp.WarmSounds();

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
