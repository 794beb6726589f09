using Stonecrest.Engine.Storage;

namespace Varnhold.Utilitys;

/// <summary>
/// The game's one door to its persistent data: the save file and the preferences store of the data
/// folder. While saving works, every write (or whole <see cref="Batch(Action)"/>) is on disk when it
/// returns, so the game needs no flush. Reads do not query the file each time: the save store keeps a
/// mirror in memory of every value read or written. When the file cannot be written (a full
/// disk, an I/O error) nothing is thrown: the game plays on with the values held in memory,
/// <see cref="WriteProblem"/> says why, and each later write retries them. Every wipe is preceded by a
/// copy of the save (see <see cref="DeleteSaveFile"/>).
/// </summary>
public static class SaveSystem
{
    private const string WriteCheckFileName = ".stonecrest-write-check";

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public SqliteSaveStore? _store;
        public string? DataDirectory;
        public string? StartupNotice;
        public Action<string?>? WriteProblemChanged;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    private static SqliteSaveStore? _store { get => Ctx._store; set => Ctx._store = value; }

    /// <summary>The data folder of the open stores, or null when none is open.</summary>
    public static string? DataDirectory { get => Ctx.DataDirectory; private set => Ctx.DataDirectory = value; }

    /// <summary>Whether <see cref="Open"/> has been called and the stores not closed since.</summary>
    public static bool IsOpen => _store is not null;

    /// <summary>
    /// A message for the player when an unreadable save or preferences file was set aside at the
    /// last <see cref="Open"/>; null when both files were fine.
    /// </summary>
    public static string? StartupNotice { get => Ctx.StartupNotice; private set => Ctx.StartupNotice = value; }

    /// <summary>The engine's small preferences store, cleared together with the save.</summary>
    public static PreferencesStore Preferences => Store.Preferences;

    /// <summary>
    /// Opens the save file and the preferences store in <paramref name="dataDir"/>, creating the
    /// folder when needed, and closes any stores opened before. <paramref name="preferences"/>, when
    /// given, is the preferences store of that folder already opened (the window reads it before the
    /// save is open); it is used instead of a second one.
    /// </summary>
    /// <exception cref="SaveStoreUnavailableException">The folder cannot be created, written or opened.</exception>
    /// <exception cref="ArgumentException"><paramref name="preferences"/> belongs to another folder.</exception>
    public static void Open(string dataDir, PreferencesStore? preferences = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        var folder = Path.GetFullPath(dataDir);
        if (preferences is not null && !InFolder(preferences, folder))
            throw new ArgumentException($"The preferences store '{preferences.FilePath}' is not in the data folder '{folder}'.", nameof(preferences));
        Reset();
        SqliteSaveStore store;
        try
        {
            PrepareFolder(folder);
            preferences ??= new PreferencesStore(folder);
            store = new SqliteSaveStore(Path.Combine(folder, SqliteSaveStore.FileName), preferences);
        }
        catch (PreferencesUnavailableException ex)
        {
            throw new SaveStoreUnavailableException(folder, ex.Reason, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreUnavailableException(folder, Describe(folder, ex), ex);
        }
        store.WriteProblemChanged += RaiseWriteProblemChanged;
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

    /// <summary>
    /// Why progress cannot be saved right now, in plain words ("the disk is full"); null while saving
    /// works (and when no store is open).
    /// </summary>
    public static string? WriteProblem => _store?.WriteProblem;

    /// <summary>
    /// Raised with the new <see cref="WriteProblem"/> when saving stops working (or its reason changes)
    /// and with null when it works again. Opening the stores again (and <see cref="Reset"/>) drops every
    /// listener, so those of a world thrown away never hear of the next one.
    /// </summary>
    public static event Action<string?>? WriteProblemChanged { add => Ctx.WriteProblemChanged += value; remove => Ctx.WriteProblemChanged -= value; }

    /// <summary>How many values are held in memory because they could not be written yet.</summary>
    public static int PendingWrites => _store?.PendingWrites ?? 0;

    /// <summary>
    /// Test seam for the failure of a full disk: while <paramref name="reason"/> is set, every commit of
    /// the save fails just before it reaches the file (and the reset cannot make its copy), with
    /// <paramref name="reason"/> as the <see cref="WriteProblem"/>. Null lets commits through again; the
    /// values held meanwhile are written with the next write or <see cref="RetryWrites"/>. It holds for
    /// the open store only.
    /// </summary>
    public static void FailWrites(string? reason)
    {
        Store.FailWrites(reason);
    }

    /// <summary>Tries again to write the values held in memory; true when nothing is left unwritten.</summary>
    public static bool RetryWrites() => Store.RetryWrites();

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

    /// <summary>
    /// Keeps a finished run's record (its layout <paramref name="version"/> and text) and returns its id; inside a
    /// <see cref="Batch(Action)"/> it lands in the same transaction as the batch's values.
    /// </summary>
    public static long AddRun(int version, string record) => Store.AddRun(version, record);

    /// <summary>Replaces the record of the run <paramref name="id"/>; false when there is no such run.</summary>
    public static bool UpdateRun(long id, int version, string record) => Store.UpdateRun(id, version, record);

    /// <summary>Every finished run kept, oldest first.</summary>
    public static IReadOnlyList<StoredRun> Runs() => Store.Runs();

    /// <summary>How many finished runs are kept.</summary>
    public static int RunCount => Store.RunCount;

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public static bool HasSavedKey(string key) => Store.HasSavedKey(key);

    /// <summary>
    /// The full reset of progress: copies the save and preferences aside as <c>save.db.reset-&lt;UTC time&gt;</c>
    /// and <c>prefs.json.reset-&lt;UTC time&gt;</c> (the newest few are kept), then removes every save key
    /// and every finished run and clears the preferences store.
    /// </summary>
    /// <exception cref="SaveBackupFailedException">The copy could not be made, so nothing was deleted.</exception>
    public static void DeleteSaveFile() => Store.DeleteSaveFile();

    /// <summary>Full path of the copy the last <see cref="DeleteSaveFile"/> made, or null when it had nothing to copy.</summary>
    public static string? LastResetCopy => _store?.LastResetCopy;

    /// <summary>Every stored key with its value, in key order.</summary>
    public static SortedDictionary<string, object?> AllValues() => Store.AllValues();

    /// <summary>
    /// Closes the stores, trying once more to write what is held in memory (what still cannot be
    /// written is named in the log); the startup notice stays readable.
    /// </summary>
    public static void Close()
    {
        if (_store is { } store) store.WriteProblemChanged -= RaiseWriteProblemChanged;
        _store?.Dispose();
        _store = null;
        DataDirectory = null;
    }

    /// <summary>Closes the stores and forgets the startup notice and the listeners, for a clean start.</summary>
    public static void Reset()
    {
        Close();
        StartupNotice = null;
        Ctx.WriteProblemChanged = null;
    }

    private static void RaiseWriteProblemChanged(string? problem) => Ctx.WriteProblemChanged?.Invoke(problem);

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

    private static bool InFolder(PreferencesStore preferences, string folder) =>
        string.Equals(Path.GetFullPath(Path.GetDirectoryName(preferences.FilePath)!), Path.TrimEndingDirectorySeparator(folder),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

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
