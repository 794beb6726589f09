using Stonecrest.Engine.Storage;

namespace Varnhold.Utilitys;

/// <summary>
/// The game's one door to its persistent data: the save file and the preferences store of the data
/// folder. Every read goes to the file and every write is durable when it returns, so the game keeps
/// no copies and needs no flush.
/// </summary>
public static class SaveSystem
{
    private const string WriteCheckFileName = ".stonecrest-write-check";

    private static SqliteSaveStore? _store;

    /// <summary>The data folder of the open stores, or null when none is open.</summary>
    public static string? DataDirectory { get; private set; }

    /// <summary>Whether <see cref="Open"/> has been called and the stores not closed since.</summary>
    public static bool IsOpen => _store is not null;

    /// <summary>
    /// A message for the player when an unreadable save or preferences file was set aside at the
    /// last <see cref="Open"/>; null when both files were fine.
    /// </summary>
    public static string? StartupNotice { get; private set; }

    /// <summary>The engine's small preferences store, cleared together with the save.</summary>
    public static PreferencesStore Preferences => Store.Preferences;

    /// <summary>
    /// Opens the save file and the preferences store in <paramref name="dataDir"/>, creating the
    /// folder when needed, and closes any stores opened before.
    /// </summary>
    /// <exception cref="SaveStoreUnavailableException">The folder cannot be created, written or opened.</exception>
    public static void Open(string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        Reset();
        var folder = Path.GetFullPath(dataDir);
        PreferencesStore preferences;
        SqliteSaveStore store;
        try
        {
            PrepareFolder(folder);
            preferences = new PreferencesStore(folder);
            store = new SqliteSaveStore(Path.Combine(folder, SqliteSaveStore.FileName), preferences);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreUnavailableException(folder, Describe(folder, ex), ex);
        }
        _store = store;
        DataDirectory = folder;
        StartupNotice = Notice(store.SetAsideFile, preferences.SetAsideFile);
    }

    /// <summary>
    /// Called just before each commit of the open save reaches the file; a crash test sets it to stop
    /// the process exactly at a commit boundary.
    /// </summary>
    public static Action? BeforeCommit
    {
        get => Store.BeforeCommit;
        set => Store.BeforeCommit = value;
    }

    /// <summary>Stores a bool under <paramref name="key"/>.</summary>
    public static void SaveValue(string key, bool value) => Store.SaveValue(key, value);

    /// <summary>Stores an int under <paramref name="key"/>.</summary>
    public static void SaveValue(string key, int value) => Store.SaveValue(key, value);

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public static void SaveValue(string key, float value) => Store.SaveValue(key, value);

    /// <summary>Stores a local date-time under <paramref name="key"/>.</summary>
    public static void SaveValue(string key, DateTime value) => Store.SaveValue(key, value);

    /// <summary>Stores a list of skill names, in order, under <paramref name="key"/>.</summary>
    public static void SaveValue(string key, IReadOnlyList<string> value) => Store.SaveValue(key, value);

    /// <summary>The stored bool, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static bool LoadValue(string key, bool defaultValue) => Store.LoadValue(key, defaultValue);

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static int LoadValue(string key, int defaultValue) => Store.LoadValue(key, defaultValue);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static float LoadValue(string key, float defaultValue) => Store.LoadValue(key, defaultValue);

    /// <summary>A copy of the stored list of skill names, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static List<string> LoadValue(string key, List<string> defaultValue) => Store.LoadValue(key, defaultValue);

    /// <summary>The stored local date-time; call it after <see cref="HasSavedKey"/> returned true.</summary>
    public static DateTime LoadDateTime(string key) => Store.LoadDateTime(key);

    /// <summary>
    /// Runs one player operation (a purchase, a claim, a pay-out) as a single transaction: all of its
    /// writes land together or none does. Reads inside see its own writes; batches nest.
    /// </summary>
    public static void Batch(Action operation) => Store.Batch(operation);

    /// <summary>Like <see cref="Batch(Action)"/>, returning the operation's result.</summary>
    public static T Batch<T>(Func<T> operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        T result = default!;
        Store.Batch(() => result = operation());
        return result;
    }

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public static bool HasSavedKey(string key) => Store.HasSavedKey(key);

    /// <summary>The full reset of progress: removes every save key and clears the preferences store.</summary>
    public static void DeleteSaveFile() => Store.DeleteSaveFile();

    /// <summary>Every stored key with its value, in key order.</summary>
    public static SortedDictionary<string, object?> AllValues() => Store.AllValues();

    /// <summary>Closes the stores; the startup notice stays readable.</summary>
    public static void Close()
    {
        _store?.Dispose();
        _store = null;
        DataDirectory = null;
    }

    /// <summary>Closes the stores and forgets the startup notice, for a clean start in tests.</summary>
    public static void Reset()
    {
        Close();
        StartupNotice = null;
    }

    private static SqliteSaveStore Store =>
        _store ?? throw new InvalidOperationException("The save store is not open; call SaveSystem.Open first.");

    // Creates the folder and proves it takes a synced file, so a folder that cannot hold the save
    // is reported at start-up with its reason, not at the first write in a run.
    private static void PrepareFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        var probe = Path.Combine(folder, WriteCheckFileName);
        using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.WriteByte(1);
            stream.Flush(flushToDisk: true);
        }
        File.Delete(probe);
    }

    private static string Describe(string folder, Exception ex)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path)) return $"\"{path}\" is a file, not a folder";
        }
        return ex is UnauthorizedAccessException
            ? "permission to write there was denied"
            : $"writing there failed ({ex.Message})";
    }

    private static string? Notice(string? saveSetAside, string? preferencesSetAside)
    {
        var parts = new List<string>();
        if (saveSetAside is not null)
            parts.Add("Your save file could not be read, so a new one was started. " +
                      $"The old file was kept as {Path.GetFileName(saveSetAside)}.");
        if (preferencesSetAside is not null)
            parts.Add("Your preferences file could not be read, so the preferences were reset. " +
                      $"The old file was kept as {Path.GetFileName(preferencesSetAside)}.");
        return parts.Count == 0 ? null : string.Join(" ", parts);
    }
}
