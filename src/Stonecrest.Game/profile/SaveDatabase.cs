using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Varnhold.Utilitys;

/// <summary>Opens the SQLite file behind <see cref="SqliteSaveStore"/> and proves it is a healthy save.</summary>
internal static class SaveDatabase
{
    /// <summary>
    /// The mark in the header of every Stonecrest save (<c>PRAGMA application_id</c>): the ASCII of
    /// "STNC", so that the file tells itself apart from other SQLite databases.
    /// </summary>
    public const int ApplicationId = 0x53544E43;

    /// <summary>
    /// The layout of the save (<c>PRAGMA user_version</c>): 1 is one table of typed values by key; 2 adds
    /// the <c>runs</c> table of finished runs, one versioned record each.
    /// </summary>
    public const int SchemaVersion = 2;

    /// <summary>The table of finished runs: a rising id, the record's own version and its JSON.</summary>
    public const string CreateRunsTable =
        "CREATE TABLE IF NOT EXISTS runs (id INTEGER PRIMARY KEY, version INTEGER NOT NULL, record TEXT NOT NULL)";

    // SQLite's primary result codes for a file that is not, or no longer, a readable database.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the save file, creating it when absent, and proves it is a healthy save before anything
    /// is written to it, so that a damaged file can be set aside exactly as it was found.
    /// </summary>
    /// <exception cref="DamagedSaveException">The file is not a readable save.</exception>
    /// <exception cref="SaveStoreUnavailableException">SQLite cannot open or write the file for another reason.</exception>
    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            // The file must really be closed on dispose so it can be renamed aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Closing a connection normally folds the write-ahead log into the main file; while the
            // file is unproven that must not happen, so a damaged save and its log stay as found.
            SetCheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            var marked = CheckOwnership(connection);
            var hasTable = CheckColumns(connection) && HasTable(connection, "runs");
            SetCheckpointOnClose(connection, true);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            // Without this macOS does not push synced data past the drive's cache.
            Execute(connection, "PRAGMA fullfsync = ON");
            // A save that is already marked and laid out is not written to at all on opening.
            if (!marked || !hasTable)
                Execute(connection, "BEGIN IMMEDIATE; " +
                    "CREATE TABLE IF NOT EXISTS save (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value); " +
                    CreateRunsTable + "; " +
                    $"PRAGMA application_id = {ApplicationId}; " +
                    $"PRAGMA user_version = {SchemaVersion}; COMMIT");
            return connection;
        }
        catch (SqliteException ex) when ((ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new DamagedSaveException(ex.Message);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            throw Unavailable(path, $"the save file could not be opened ({ex.Message})", ex);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read()) problems.Add(reader.GetString(0));
        if (problems is not ["ok"]) throw new DamagedSaveException("integrity check: " + string.Join("; ", problems));
    }

    // A file carrying our mark is ours. An unmarked one is ours only when it is empty (a new save) or
    // holds nothing but the save table (written before saves were marked); anything else belongs to
    // another program and is never written into.
    // Returns whether the file carries our mark and layout version already.
    private static bool CheckOwnership(SqliteConnection connection)
    {
        var id = ScalarInt(connection, "PRAGMA application_id");
        if (id == ApplicationId) return ScalarInt(connection, "PRAGMA user_version") >= SchemaVersion;
        if (id != 0) throw new DamagedSaveException($"the file is another program's database (application id 0x{id:X8})");
        using var schema = connection.CreateCommand();
        schema.CommandText = "SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
        using var reader = schema.ExecuteReader();
        while (reader.Read())
        {
            var (type, name) = (reader.GetString(0), reader.GetString(1));
            if (type == "table" && name == "save") continue;
            throw new DamagedSaveException($"the file is another program's database (it holds the {type} \"{name}\")");
        }
        return false;
    }

    private static long ScalarInt(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static bool HasTable(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT EXISTS (SELECT 1 FROM sqlite_schema WHERE type = 'table' AND name = $name)";
        command.Parameters.AddWithValue("$name", name);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    // Returns whether the save table is there.
    private static bool CheckColumns(SqliteConnection connection)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info('save')";
        using var reader = info.ExecuteReader();
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read()) columns.Add(reader.GetString(0));
        // No table yet is a new save; a table of another shape is some other program's file.
        if (columns.Count > 0 && !columns.SetEquals(["key", "type", "value"]))
            throw new DamagedSaveException("the file holds a table \"save\" that is not a save table");
        return columns.Count > 0;
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        var result = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        if (result != raw.SQLITE_OK) throw new SqliteException("could not set the checkpoint-on-close option", result);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static SaveStoreUnavailableException Unavailable(string path, string reason, Exception inner) =>
        new(Path.GetDirectoryName(path) ?? path, reason, inner);
}

/// <summary>The save file is not a readable save; it is to be set aside.</summary>
internal sealed class DamagedSaveException(string message) : Exception(message);
