using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Stonecrest.Engine.Storage;

namespace Varnhold.Utilitys;

/// <summary>
/// The player's save file: typed values by key in one SQLite table, and the records of finished runs
/// in a second (WAL journal, synchronous FULL), marked as a Stonecrest save in its header. Values read or written are mirrored in memory (the file
/// is the only writer's), so the game's frequent reads cost no query.
/// <para>What holds: a single <c>SaveValue</c> and a whole <see cref="Batch"/> are each one synced
/// transaction, so when saving works a write is on disk when the call returns, and a kill at any
/// moment leaves every operation wholly there or wholly absent. When a write cannot reach the file
/// (a full disk, an I/O error, a read-only file) nothing is thrown: the value stays in memory, reads
/// return it, <see cref="WriteProblem"/> says why, and every later write first retries all of them in
/// the same transaction, so an operation still lands whole or not at all. <see cref="DeleteSaveFile"/>
/// copies the save aside before it wipes anything. A file that cannot be read as a save, or that is
/// another program's database, is renamed aside, kept, and replaced by a fresh one.</para>
/// </summary>
public sealed class SqliteSaveStore : IDisposable
{
    /// <summary>Name of the save file inside the data folder.</summary>
    public const string FileName = "save.db";

    /// <summary>How many copies made before a wipe are kept; older ones are deleted.</summary>
    public const int ResetBackupsKept = 5;

    private const string BoolType = "bool";
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string DateTimeType = "datetime";
    private const string ListType = "list";

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly object _lock = new();
    private readonly TextWriter _warnings;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    // The row writes run inside the batch's transaction, which already holds the write lock, so they step
    // their statements directly: a write binds into kept statements and allocates nothing of its own.
    private readonly RowStatement _upsert;
    private readonly RowStatement _delete;
    private readonly RowStatement _insertRun;
    // The transaction's own statements, prepared once like the writes (a write then makes no new command).
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly Dictionary<string, (string Type, object Value)?> _mirror = new(StringComparer.Ordinal);
    // What the outermost batch changed in the mirror: each key's entry before its first write (Had false when
    // the mirror did not know it), so a failed batch puts back only what it touched. A wipe inside the batch
    // instead keeps the whole mirror as it was when the batch began.
    private readonly Dictionary<string, (bool Had, (string Type, object Value)? Entry)> _journal = new(StringComparer.Ordinal);
    private Dictionary<string, (string Type, object Value)?>? _mirrorAtBatchStart;
    // Keys whose value in the mirror has not reached the file yet (a null value is a removal), in the
    // order they were first written.
    private readonly List<string> _pendingOrder = new();
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    // Ids of finished runs whose record has not reached the file yet, in the order first written.
    private readonly List<long> _pendingRuns = new();
    // Every run in the file and in memory, by rising id, read from the file once on first use.
    private List<StoredRun>? _runs;
    // A wipe that has not reached the file yet: until it has, keys the mirror does not know are absent.
    private bool _pendingWipe;
    private int _batchDepth;
    private string? _simulatedFailure;
    private bool _disposed;

    /// <summary>
    /// Opens the save file at <paramref name="databasePath"/> (creating it when absent) in an existing
    /// folder. A damaged or foreign file is set aside (see <see cref="SetAsideFile"/>) and a fresh one started.
    /// </summary>
    /// <param name="databasePath">Path of the save file.</param>
    /// <param name="preferences">The preferences store that <see cref="DeleteSaveFile"/> clears as well.</param>
    /// <param name="warnings">Where warning lines go; standard error when null.</param>
    /// <exception cref="SaveStoreUnavailableException">The file can neither be opened nor set aside.</exception>
    public SqliteSaveStore(string databasePath, PreferencesStore preferences, TextWriter? warnings = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        ArgumentNullException.ThrowIfNull(preferences);
        DatabasePath = Path.GetFullPath(databasePath);
        Preferences = preferences;
        _warnings = warnings ?? Console.Error;
        _connection = OpenOrReplaceDamaged();
        _select = Command("SELECT type, value FROM save WHERE key = $key", "$key");
        _upsert = new RowStatement(_connection,
            "INSERT INTO save (key, type, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _delete = new RowStatement(_connection, "DELETE FROM save WHERE key = ?1");
        _insertRun = new RowStatement(_connection,
            "INSERT INTO runs (id, version, record) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (id) DO UPDATE SET version = excluded.version, record = excluded.record");
        _begin = Command("BEGIN IMMEDIATE");
        _commit = Command("COMMIT");
        _rollback = Command("ROLLBACK");
    }

    /// <summary>Full path of the save file.</summary>
    public string DatabasePath { get; }

    // For tests that bring about real SQLite failures (such as a size limit that fills the "disk").
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Called just before each commit reaches the file (a single write, a batch or the reset), for
    /// tools that stop the process at a commit boundary.
    /// </summary>
    public Action? BeforeCommit { get; set; }

    /// <summary>The preferences store cleared together with the save.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>
    /// Full path of the damaged or foreign save file that was renamed aside when this store opened,
    /// or null when the file was a readable save (or absent).
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>
    /// Why the last write could not reach the file, in plain words ("the disk is full"); null while
    /// saving works. The values not yet written are kept in memory and retried with the next write.
    /// </summary>
    public string? WriteProblem { get; private set; }

    /// <summary>Raised with the new <see cref="WriteProblem"/> when it becomes set, changes or clears (null).</summary>
    public event Action<string?>? WriteProblemChanged;

    /// <summary>How many keys hold a value in memory that has not reached the file yet.</summary>
    public int PendingWrites
    {
        get { lock (_lock) return _pending.Count + _pendingRuns.Count + (_pendingWipe ? 1 : 0); }
    }

    /// <summary>
    /// Test seam: while <paramref name="reason"/> is set, every commit fails just before it reaches the
    /// file, exactly as a full disk would, with that reason as the <see cref="WriteProblem"/>; null lets
    /// commits through again (the values kept meanwhile are written with the next write or
    /// <see cref="RetryWrites"/>).
    /// </summary>
    public void FailWrites(string? reason)
    {
        lock (_lock) _simulatedFailure = reason;
    }

    /// <summary>Tries again to write the values kept in memory; true when nothing is left unwritten.</summary>
    public bool RetryWrites()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            return _batchDepth > 0 || Flush();
        }
    }

    /// <summary>Stores a bool under <paramref name="key"/>.</summary>
    public void SaveValue(string key, bool value) => Write(key, BoolType, value ? 1L : 0L);

    /// <summary>Stores an int under <paramref name="key"/>.</summary>
    public void SaveValue(string key, int value) => Write(key, IntType, (long)value);

    /// <summary>Stores a float under <paramref name="key"/>; every value comes back bit for bit.</summary>
    public void SaveValue(string key, float value) =>
        Write(key, FloatType, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Stores a date-time under <paramref name="key"/> as a local time (a UTC time is converted).</summary>
    public void SaveValue(string key, DateTime value) =>
        Write(key, DateTimeType, AsLocal(value).ToString("o", CultureInfo.InvariantCulture));

    /// <summary>Stores a list of strings (such as skill names, in order) under <paramref name="key"/>.</summary>
    public void SaveValue(string key, IReadOnlyList<string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, ListType, JsonSerializer.Serialize(value));
    }

    /// <summary>The bool stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public bool LoadValue(string key, bool defaultValue) =>
        Read(key, BoolType, defaultValue, v => (long)v != 0);

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int LoadValue(string key, int defaultValue) =>
        Read(key, IntType, defaultValue, v => checked((int)(long)v));

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float LoadValue(string key, float defaultValue) =>
        Read(key, FloatType, defaultValue, v => float.Parse((string)v, NumberStyles.Float, CultureInfo.InvariantCulture));

    /// <summary>
    /// A new copy of the list stored under <paramref name="key"/>, or <paramref name="defaultValue"/>
    /// itself when there is none.
    /// </summary>
    public List<string> LoadValue(string key, List<string> defaultValue) =>
        Read(key, ListType, defaultValue, v =>
        {
            var list = JsonSerializer.Deserialize<List<string>>((string)v) ?? throw new FormatException("the list is null");
            if (list.Contains(null!)) throw new FormatException("the list holds a null entry");
            return list;
        });

    /// <summary>
    /// The local date-time stored under <paramref name="key"/>. Meant to be called after
    /// <see cref="HasSavedKey"/> returned true; otherwise it warns and returns <see cref="DateTime.MinValue"/>.
    /// </summary>
    public DateTime LoadDateTime(string key)
    {
        var value = Read(key, DateTimeType, (DateTime?)null,
            v => AsLocal(DateTime.ParseExact((string)v, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)));
        if (value is { } found) return found;
        if (!HasSavedKey(key)) _warnings.WriteLine($"Save key \"{key}\" holds no date-time; using the earliest date.");
        return DateTime.MinValue;
    }

    /// <summary>
    /// Runs <paramref name="operation"/> as one transaction: every write it makes is committed together
    /// when it returns, or none is when it throws (the exception goes on to the caller, and memory is
    /// put back as it was). Reads inside see its own writes. Batches nest; only the outermost one
    /// commits. When the commit cannot reach the file the batch's writes stay in memory and are
    /// retried, still together, with the next write.
    /// </summary>
    public void Batch(Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        lock (_lock)
        {
            ThrowIfDisposed();
            if (_batchDepth > 0)
            {
                _batchDepth++;
                try { operation(); }
                finally { _batchDepth--; }
                return;
            }
            _journal.Clear();
            _mirrorAtBatchStart = null;
            var start = new BatchSnapshot([.. _pendingOrder], _pendingWipe, [.. _pendingRuns], _runs is null ? null : [.. _runs]);
            _batchDepth = 1;
            try
            {
                operation();
                _batchDepth = 0;
                Flush();
            }
            catch
            {
                Restore(start);
                throw;
            }
            finally
            {
                _batchDepth = 0;
                _journal.Clear();
                _mirrorAtBatchStart = null;
            }
        }
    }

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public bool HasSavedKey(string key)
    {
        lock (_lock) return Find(key) is not null;
    }

    /// <summary>
    /// The full reset: copies the save aside as <c>save.db.reset-&lt;UTC time&gt;</c> (and the preferences
    /// as <c>prefs.json.reset-&lt;UTC time&gt;</c>, keeping the newest <see cref="ResetBackupsKept"/>), then
    /// removes every key and every finished run of the save and clears the preferences store. An empty save is not copied.
    /// </summary>
    /// <exception cref="SaveBackupFailedException">
    /// The copy could not be made; then nothing was removed, and the caller must not wipe anything else either.
    /// </exception>
    public void DeleteSaveFile()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            // Values still waiting for the file belong in the copy, so they get one more try first.
            if (_batchDepth == 0) Flush();
            if (!_pendingWipe) BackUp();
            if (_batchDepth > 0) _mirrorAtBatchStart ??= MirrorAtBatchStart();
            _mirror.Clear();
            _pending.Clear();
            _pendingOrder.Clear();
            _pendingRuns.Clear();
            _runs = [];
            _pendingWipe = true;
            try
            {
                Preferences.DeleteAll();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _warnings.WriteLine($"The preferences file {Preferences.FilePath} could not be deleted ({ex.Message}).");
            }
            if (_batchDepth == 0) Flush();
        }
    }

    /// <summary>
    /// Adds a finished run (its record's layout <paramref name="version"/> and text) and returns its id.
    /// Like a value it is written with the current write or <see cref="Batch"/>, in the same
    /// transaction, and kept in memory while the file cannot be written. The reset removes every run.
    /// </summary>
    public long AddRun(int version, string record)
    {
        ArgumentNullException.ThrowIfNull(record);
        lock (_lock)
        {
            ThrowIfDisposed();
            var runs = LoadRuns();
            var run = new StoredRun(runs.Count == 0 ? 1 : runs[^1].Id + 1, version, record);
            runs.Add(run);
            WriteRun(run.Id);
            return run.Id;
        }
    }

    /// <summary>Replaces the record of the run <paramref name="id"/> (written like <see cref="AddRun"/>); false when there is no such run.</summary>
    public bool UpdateRun(long id, int version, string record)
    {
        ArgumentNullException.ThrowIfNull(record);
        lock (_lock)
        {
            ThrowIfDisposed();
            var runs = LoadRuns();
            int index = IndexOfRun(runs, id);
            if (index < 0) return false;
            runs[index] = new StoredRun(id, version, record);
            WriteRun(id);
            return true;
        }
    }

    /// <summary>Every finished run, oldest first, with those still waiting for the file.</summary>
    public IReadOnlyList<StoredRun> Runs()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            return [.. LoadRuns()];
        }
    }

    /// <summary>How many finished runs are kept.</summary>
    public int RunCount
    {
        get { lock (_lock) { ThrowIfDisposed(); return LoadRuns().Count; } }
    }

    private void WriteRun(long id)
    {
        if (!_pendingRuns.Contains(id)) _pendingRuns.Add(id);
        if (_batchDepth == 0) Flush();
    }

    private static int IndexOfRun(List<StoredRun> runs, long id)
    {
        int lo = 0, hi = runs.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (runs[mid].Id == id) return mid;
            if (runs[mid].Id < id) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }

    private List<StoredRun> LoadRuns()
    {
        if (_runs is not null) return _runs;
        var runs = new List<StoredRun>();
        // After a wipe that has not reached the file, the runs the file still holds are gone.
        if (!_pendingWipe)
        {
            using var all = _connection.CreateCommand();
            all.CommandText = "SELECT id, version, record FROM runs ORDER BY id";
            using var reader = all.ExecuteReader();
            while (reader.Read())
                runs.Add(new StoredRun(reader.GetInt64(0), reader.GetInt32(1), reader.IsDBNull(2) ? "" : reader.GetString(2)));
        }
        return _runs = runs;
    }

    /// <summary>Every stored key with its decoded value, in key order (for reports and debugging).</summary>
    public SortedDictionary<string, object?> AllValues()
    {
        var result = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        lock (_lock)
        {
            ThrowIfDisposed();
            var keys = new HashSet<string>(StringComparer.Ordinal);
            if (!_pendingWipe)
            {
                using var all = _connection.CreateCommand();
                all.CommandText = "SELECT key FROM save";
                using var reader = all.ExecuteReader();
                while (reader.Read()) keys.Add(reader.GetString(0));
            }
            // Values kept in memory for the file count as stored.
            foreach (var (key, entry) in _mirror)
            {
                if (entry is null) keys.Remove(key);
                else keys.Add(key);
            }
            foreach (var key in keys)
            {
                result[key] = Find(key)?.Type switch
                {
                    BoolType => LoadValue(key, false),
                    IntType => LoadValue(key, 0),
                    FloatType => LoadValue(key, 0f),
                    DateTimeType => LoadDateTime(key).ToString("o", CultureInfo.InvariantCulture),
                    ListType => LoadValue(key, new List<string>()),
                    _ => null,
                };
            }
        }
        return result;
    }

    /// <summary>Closes the save file, trying once more to write what is still kept in memory.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            if (_batchDepth == 0 && !Flush())
            {
                var keys = _pendingOrder.Count == 0 ? "" : ": " + string.Join(", ", _pendingOrder);
                var runs = _pendingRuns.Count == 0 ? "" : $", {_pendingRuns.Count} finished run(s)";
                _warnings.WriteLine(
                    $"The save file {DatabasePath} was closed with changes that could not be written ({WriteProblem}); " +
                    $"lost: {(_pendingWipe ? "the reset, " : "")}{_pendingOrder.Count} key(s){keys}{runs}.");
            }
            _disposed = true;
            _select.Dispose();
            _upsert.Dispose();
            _delete.Dispose();
            _insertRun.Dispose();
            _begin.Dispose();
            _commit.Dispose();
            _rollback.Dispose();
            try
            {
                _connection.Dispose();
            }
            catch (SqliteException ex)
            {
                _warnings.WriteLine($"The save file {DatabasePath} did not close cleanly ({ex.Message}).");
            }
        }
    }

    private void Write(string key, string type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ThrowIfDisposed();
            if (OldType(key) is { } oldType && oldType != type)
                _warnings.WriteLine($"Save key \"{key}\" held a {oldType} value and now holds a {type} value.");
            if (_batchDepth > 0 && _mirrorAtBatchStart is null && !_journal.ContainsKey(key))
                _journal[key] = _mirror.TryGetValue(key, out var before) ? (true, before) : (false, null);
            _mirror[key] = (type, value);
            if (_pending.Add(key)) _pendingOrder.Add(key);
            if (_batchDepth == 0) Flush();
        }
    }

    // The kind of value stored under the key, for the warning when a write changes it; a file that
    // cannot even be read must not stop the write, which goes to memory first.
    private string? OldType(string key)
    {
        try
        {
            return Find(key)?.Type;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    // Writes every kept value (and a kept wipe) in one transaction. A failure to write leaves them
    // kept and is reported through WriteProblem; any other exception (from BeforeCommit) goes on.
    private bool Flush()
    {
        if (_pending.Count == 0 && _pendingRuns.Count == 0 && !_pendingWipe) return true;
        try
        {
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0) _rollback.ExecuteNonQuery();
            _begin.ExecuteNonQuery();
            try
            {
                if (_pendingWipe) Execute("DELETE FROM save; DELETE FROM runs");
                foreach (var key in _pendingOrder) WriteRow(key, _mirror.GetValueOrDefault(key));
                foreach (var id in _pendingRuns) InsertRun(_runs![IndexOfRun(_runs, id)]);
                BeforeCommit?.Invoke();
                if (_simulatedFailure is { } reason) throw new SimulatedWriteFailure(reason);
                _commit.ExecuteNonQuery();
            }
            catch
            {
                try { _rollback.ExecuteNonQuery(); }
                catch (SqliteException) { /* the transaction is already gone */ }
                throw;
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException)
        {
            SetWriteProblem(Describe(ex), ex);
            return false;
        }
        _pending.Clear();
        _pendingOrder.Clear();
        _pendingRuns.Clear();
        _pendingWipe = false;
        SetWriteProblem(null, null);
        return true;
    }

    private void WriteRow(string key, (string Type, object Value)? entry)
    {
        if (entry is { } value)
        {
            _upsert.Bind(1, key);
            _upsert.Bind(2, value.Type);
            if (value.Value is long number) _upsert.Bind(3, number);
            else _upsert.Bind(3, (string)value.Value);
            _upsert.Run();
        }
        else
        {
            _delete.Bind(1, key);
            _delete.Run();
        }
    }

    private void InsertRun(StoredRun run)
    {
        _insertRun.Bind(1, run.Id);
        _insertRun.Bind(2, run.Version);
        _insertRun.Bind(3, run.Record);
        _insertRun.Run();
    }

    private void SetWriteProblem(string? problem, Exception? cause)
    {
        if (problem == WriteProblem) return;
        WriteProblem = problem;
        // One line when saving stops or comes back, not one per failed write.
        _warnings.WriteLine(problem is null
            ? $"The save file {DatabasePath} is written again; nothing kept in memory is lost."
            : $"The save file {DatabasePath} cannot be written because {problem} ({cause?.Message}); " +
              "values are kept in memory and written as soon as saving works again.");
        WriteProblemChanged?.Invoke(problem);
    }

    // The mirror as the running batch found it: today's mirror with the batch's own writes taken back.
    private Dictionary<string, (string Type, object Value)?> MirrorAtBatchStart()
    {
        var whole = new Dictionary<string, (string Type, object Value)?>(_mirror, StringComparer.Ordinal);
        foreach (var (key, (had, entry)) in _journal)
        {
            if (had) whole[key] = entry;
            else whole.Remove(key);
        }
        return whole;
    }

    private void Restore(BatchSnapshot snapshot)
    {
        if (_mirrorAtBatchStart is { } whole)
        {
            _mirror.Clear();
            foreach (var (key, entry) in whole) _mirror[key] = entry;
        }
        else
        {
            foreach (var (key, (had, entry)) in _journal)
            {
                if (had) _mirror[key] = entry;
                else _mirror.Remove(key);
            }
        }
        _pending.Clear();
        _pendingOrder.Clear();
        foreach (var key in snapshot.PendingOrder)
        {
            _pending.Add(key);
            _pendingOrder.Add(key);
        }
        _pendingWipe = snapshot.PendingWipe;
        _pendingRuns.Clear();
        _pendingRuns.AddRange(snapshot.PendingRuns);
        _runs = snapshot.Runs;
    }

    /// <summary>Full path of the copy the last <see cref="DeleteSaveFile"/> made, or null when it had nothing to copy.</summary>
    public string? LastResetCopy { get; private set; }

    // Copies the save file aside as a consistent database (VACUUM INTO), with the preferences file.
    private void BackUp()
    {
        LastResetCopy = null;
        var preferencesPath = Preferences.FilePath;
        var saveCopy = DatabasePath + ".reset-";
        var preferencesCopy = preferencesPath + ".reset-";
        var made = new List<string>();
        try
        {
            if (!HasRows() && !File.Exists(preferencesPath)) return;
            var suffix = FreeResetSuffix();
            (saveCopy, preferencesCopy) = (DatabasePath + suffix, preferencesPath + suffix);
            if (_simulatedFailure is { } reason) throw new SimulatedWriteFailure(reason);
            made.Add(saveCopy);
            using (var vacuum = _connection.CreateCommand())
            {
                vacuum.CommandText = "VACUUM INTO $path";
                vacuum.Parameters.AddWithValue("$path", saveCopy);
                vacuum.ExecuteNonQuery();
            }
            SyncFile(saveCopy);
            if (File.Exists(preferencesPath))
            {
                made.Add(preferencesCopy);
                File.Copy(preferencesPath, preferencesCopy);
                SyncFile(preferencesCopy);
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Only what this copy began is removed; the names were free when it began.
            foreach (var partial in made)
            {
                try { File.Delete(partial); }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { /* left for the player */ }
            }
            throw new SaveBackupFailedException(Path.GetFileName(saveCopy), Describe(ex), ex);
        }
        _warnings.WriteLine($"The save was copied to {saveCopy} before the reset.");
        LastResetCopy = saveCopy;
        PruneBackups(preferencesPath);
    }

    // ".reset-<UTC time>", with a number higher than any copy before it in the same second, so that
    // names keep their order even after the oldest were deleted.
    private string FreeResetSuffix()
    {
        var suffix = ".reset-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var taken = Directory.GetFiles(Path.GetDirectoryName(DatabasePath)!, "*" + suffix + "*")
            .Select(name => ResetNumber(name.Substring(name.LastIndexOf(suffix, StringComparison.Ordinal) + suffix.Length)))
            .DefaultIfEmpty(0).Max();
        return taken > 0 ? suffix + "-" + (taken + 1).ToString(CultureInfo.InvariantCulture) : suffix;
    }

    // The number of a copy from the text after its time stamp: 1 for none ("" or a companion such as
    // "-wal"), n for "-n" (with anything after it).
    private static int ResetNumber(string rest) =>
        rest.Length > 1 && rest[0] == '-' && int.TryParse(new string(rest[1..].TakeWhile(char.IsAsciiDigit).ToArray()),
            NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 1;

    private bool HasRows()
    {
        using var any = _connection.CreateCommand();
        any.CommandText = "SELECT EXISTS (SELECT 1 FROM save) OR EXISTS (SELECT 1 FROM runs)";
        return Convert.ToInt64(any.ExecuteScalar(), CultureInfo.InvariantCulture) != 0;
    }

    private void PruneBackups(string preferencesPath)
    {
        var folder = Path.GetDirectoryName(DatabasePath)!;
        var prefix = Path.GetFileName(DatabasePath) + ".reset-";
        // Newest first: by the time stamp, then by the number added to a name taken in the same second.
        var copies = Directory.GetFiles(folder, prefix + "*")
            .Select(Path.GetFileName)
            .Where(name => !CompanionSuffixes.Any(name!.EndsWith))
            .Select(name => (Name: name!, Stamp: name!.Substring(prefix.Length)))
            .OrderByDescending(c => c.Stamp.Length >= 15 ? c.Stamp[..15] : c.Stamp, StringComparer.Ordinal)
            .ThenByDescending(c => c.Stamp.Length >= 15 ? ResetNumber(c.Stamp[15..]) : 1)
            .Select(c => c.Name)
            .Skip(ResetBackupsKept);
        foreach (var name in copies)
        {
            var suffix = name!.Substring(Path.GetFileName(DatabasePath).Length);
            try
            {
                File.Delete(Path.Combine(folder, name));
                File.Delete(preferencesPath + suffix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _warnings.WriteLine($"The old reset copy {name} could not be deleted ({ex.Message}).");
            }
        }
    }

    private static void SyncFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        stream.Flush(flushToDisk: true);
    }

    // SQLite's primary result codes, in the player's words.
    private static string Describe(Exception ex) => ex switch
    {
        SimulatedWriteFailure simulated => simulated.Message,
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) switch
        {
            13 => "the disk is full",
            10 => "the disk reported an error",
            8 => "the save file is read-only",
            14 => "the save file cannot be opened",
            5 or 6 => "another program is using the save file",
            3 or 23 => "permission to write the save was denied",
            11 or 26 => "the save file is damaged",
            _ => $"writing the save failed ({sqlite.Message})",
        },
        UnauthorizedAccessException => "permission to write there was denied",
        IOException io when io.HResult is 28 or 0x70 or unchecked((int)0x80070070) => "the disk is full",
        _ => $"writing failed ({ex.Message})",
    };

    private T Read<T>(string key, string type, T defaultValue, Func<object, T> decode)
    {
        lock (_lock)
        {
            if (Find(key) is not { } stored) return defaultValue;
            if (stored.Type != type)
            {
                _warnings.WriteLine($"Save key \"{key}\" holds a {stored.Type} value, not a {type}; using the default.");
                return defaultValue;
            }
            try
            {
                return decode(stored.Value);
            }
            catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException or JsonException)
            {
                _warnings.WriteLine($"Save key \"{key}\" holds an unreadable {type} value ({ex.Message}); using the default.");
                return defaultValue;
            }
        }
    }

    private (string Type, object Value)? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_mirror.TryGetValue(key, out var known)) return known;
        // After a wipe that has not reached the file, what the file still holds is gone.
        if (_pendingWipe) return null;
        _select.Parameters["$key"].Value = key;
        (string Type, object Value)? found;
        using (var reader = _select.ExecuteReader())
            found = reader.Read() ? (reader.GetString(0), reader.GetValue(1)) : null;
        _mirror[key] = found;
        return found;
    }

    private static DateTime AsLocal(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Local),
        _ => value,
    };

    private SqliteConnection OpenOrReplaceDamaged()
    {
        try
        {
            return SaveDatabase.Open(DatabasePath);
        }
        catch (DamagedSaveException damage)
        {
            try
            {
                SetAsideFile = DamagedFile.SetAside(DatabasePath, CompanionSuffixes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw Unavailable($"the save file is damaged and could not be moved aside ({ex.Message})", ex);
            }
            _warnings.WriteLine(
                $"The save file {DatabasePath} could not be read ({damage.Message}); it was kept as {SetAsideFile} and a new save was started.");
            try
            {
                return SaveDatabase.Open(DatabasePath);
            }
            catch (DamagedSaveException again)
            {
                throw Unavailable($"a new save file could not be started there ({again.Message})", again);
            }
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private SaveStoreUnavailableException Unavailable(string reason, Exception inner) =>
        SaveDatabase.Unavailable(DatabasePath, reason, inner);

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    /// <summary>
    /// One prepared statement of the save's connection, bound by position and stepped once per write. Text is
    /// bound from a kept UTF-8 buffer (SQLite copies it), so binding makes no bytes of its own.
    /// </summary>
    private sealed class RowStatement : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly sqlite3_stmt _statement;
        private byte[] _utf8 = new byte[256];

        public RowStatement(SqliteConnection connection, string sql)
        {
            _connection = connection;
            int rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out _statement);
            SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        }

        public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(_statement, index, value));

        public void Bind(int index, string value)
        {
            int length = Encoding.UTF8.GetMaxByteCount(value.Length);
            if (_utf8.Length < length) _utf8 = new byte[Math.Max(length, _utf8.Length * 2)];
            int written = Encoding.UTF8.GetBytes(value, _utf8);
            Check(raw.sqlite3_bind_text(_statement, index, _utf8.AsSpan(0, written)));
        }

        /// <summary>Steps the statement to its end; a failure is thrown as the driver throws it, and the statement is ready again either way.</summary>
        public void Run()
        {
            int rc = raw.sqlite3_step(_statement);
            try
            {
                if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW) SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
            }
            finally
            {
                raw.sqlite3_reset(_statement);
            }
        }

        private void Check(int rc) => SqliteException.ThrowExceptionForRC(rc, _connection.Handle);

        public void Dispose() => _statement.Dispose();
    }

    private sealed record BatchSnapshot(List<string> PendingOrder, bool PendingWipe, List<long> PendingRuns, List<StoredRun>? Runs);

    /// <summary>The failure <see cref="FailWrites"/> puts in place of a commit.</summary>
    private sealed class SimulatedWriteFailure(string reason) : IOException(reason);
}

/// <summary>One finished run as the save keeps it: its record's layout version and its text.</summary>
public sealed record StoredRun(long Id, int Version, string Record);
