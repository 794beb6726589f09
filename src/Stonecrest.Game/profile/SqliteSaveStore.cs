using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Stonecrest.Engine.Storage;

namespace Varnhold.Utilitys;

/// <summary>
/// The player's save file: typed values by key in one SQLite table. Every <c>SaveValue</c> is its
/// own committed and synced transaction (WAL journal, synchronous FULL), so a write is on disk when
/// the call returns and a kill at any moment loses nothing that was acknowledged. A file that cannot
/// be read as a save is renamed aside, kept, and replaced by a fresh one. Values read or written are
/// mirrored in memory (the file is the only writer's), so the game's frequent reads cost no query.
/// </summary>
public sealed class SqliteSaveStore : IDisposable
{
    /// <summary>Name of the save file inside the data folder.</summary>
    public const string FileName = "save.db";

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
    private readonly SqliteCommand _upsert;
    private readonly Dictionary<string, (string Type, object Value)?> _mirror = new(StringComparer.Ordinal);
    // Mirror entries as they were before the open batch first touched them, to undo on a rollback.
    private readonly Dictionary<string, (string Type, object Value)?> _batchUndo = new(StringComparer.Ordinal);
    private int _batchDepth;
    private bool _disposed;

    /// <summary>
    /// Opens the save file at <paramref name="databasePath"/> (creating it when absent) in an existing
    /// folder. A damaged file is set aside (see <see cref="SetAsideFile"/>) and a fresh one started.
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
        _upsert = Command(
            "INSERT INTO save (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
    }

    /// <summary>Full path of the save file.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// Called just before each commit reaches the file (a single write, a batch or the reset), for
    /// tools that stop the process at a commit boundary.
    /// </summary>
    public Action? BeforeCommit { get; set; }

    /// <summary>The preferences store cleared together with the save.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>
    /// Full path of the damaged save file that was renamed aside when this store opened, or null
    /// when the file was readable (or absent).
    /// </summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>Stores a bool under <paramref name="key"/>, durably.</summary>
    public void SaveValue(string key, bool value) => Write(key, BoolType, value ? 1L : 0L);

    /// <summary>Stores an int under <paramref name="key"/>, durably.</summary>
    public void SaveValue(string key, int value) => Write(key, IntType, (long)value);

    /// <summary>Stores a float under <paramref name="key"/>, durably; every value comes back bit for bit.</summary>
    public void SaveValue(string key, float value) =>
        Write(key, FloatType, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Stores a date-time under <paramref name="key"/>, durably, as a local time (a UTC time is converted).</summary>
    public void SaveValue(string key, DateTime value) =>
        Write(key, DateTimeType, AsLocal(value).ToString("o", CultureInfo.InvariantCulture));

    /// <summary>Stores a list of strings (such as skill names, in order) under <paramref name="key"/>, durably.</summary>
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
    /// when it returns, or none is when it throws (the exception goes on to the caller). Reads inside
    /// see its own writes. Batches nest; only the outermost one commits.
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
            Execute("BEGIN IMMEDIATE");
            _batchDepth = 1;
            try
            {
                operation();
                BeforeCommit?.Invoke();
                Execute("COMMIT");
                _batchUndo.Clear();
            }
            catch
            {
                try { Execute("ROLLBACK"); }
                catch (SqliteException) { /* the transaction is already gone */ }
                foreach (var (key, old) in _batchUndo) _mirror[key] = old;
                _batchUndo.Clear();
                throw;
            }
            finally
            {
                _batchDepth = 0;
            }
        }
    }

    /// <summary>Whether any value is stored under <paramref name="key"/>.</summary>
    public bool HasSavedKey(string key)
    {
        lock (_lock) return Find(key) is not null;
    }

    /// <summary>The full reset: removes every key of the save and clears the preferences store.</summary>
    public void DeleteSaveFile()
    {
        lock (_lock)
        {
            ThrowIfDisposed();
            if (_batchDepth == 0) BeforeCommit?.Invoke();
            using (var delete = _connection.CreateCommand())
            {
                delete.CommandText = "DELETE FROM save";
                delete.ExecuteNonQuery();
            }
            _mirror.Clear();
            Preferences.DeleteAll();
        }
    }

    /// <summary>Every stored key with its decoded value, in key order (for reports and debugging).</summary>
    public SortedDictionary<string, object?> AllValues()
    {
        var result = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        lock (_lock)
        {
            ThrowIfDisposed();
            var keys = new List<(string Key, string Type)>();
            using (var all = _connection.CreateCommand())
            {
                all.CommandText = "SELECT key, type FROM save";
                using var reader = all.ExecuteReader();
                while (reader.Read()) keys.Add((reader.GetString(0), reader.GetString(1)));
            }
            foreach (var (key, type) in keys)
            {
                result[key] = type switch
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

    /// <summary>Closes the save file.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            _disposed = true;
            _select.Dispose();
            _upsert.Dispose();
            _connection.Dispose();
        }
    }

    private void Write(string key, string type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (Find(key) is { } old && old.Type != type)
                _warnings.WriteLine($"Save key \"{key}\" held a {old.Type} value and now holds a {type} value.");
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$type"].Value = type;
            _upsert.Parameters["$value"].Value = value;
            if (_batchDepth == 0) BeforeCommit?.Invoke();
            _upsert.ExecuteNonQuery();
            if (_batchDepth > 0 && !_batchUndo.ContainsKey(key)) _batchUndo[key] = _mirror.GetValueOrDefault(key);
            _mirror[key] = (type, value);
        }
    }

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

}
