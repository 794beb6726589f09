/*
 * Exercises the table of finished runs in the SQLite save store, each test in its own temporary
 * folder. The tests write through one store, dispose it and open another on the same file, so the
 * second reading comes from disk and not from memory. Records turns the runs into short strings
 * for comparison, while Scalar looks into a database file without going through the store.
 */
using Microsoft.Data.Sqlite;
using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>The save's table of finished runs: written with the values' transactions, kept through failures, wiped and copied by the reset.</summary>
public sealed class RunStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Takes the warnings of both the save store and the preferences store; the layout test
    /// requires it to stay empty.
    /// </summary>
    private readonly StringWriter _warnings = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File(SqliteSaveStore.FileName);

    /// <summary>
    /// Each call gives a new store on the same file, which the caller must dispose before opening
    /// the next.
    /// </summary>
    private SqliteSaveStore OpenStore() => new(SavePath, new PreferencesStore(_folder.Path, _warnings), _warnings);

    /// <summary>
    /// Each run reads id:version:record, so "2:1:paid" is run 2 in layout version 1 with the text
    /// "paid".
    /// </summary>
    private static string[] Records(SqliteSaveStore store) => store.Runs().Select(r => $"{r.Id}:{r.Version}:{r.Record}").ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_lands_with_its_batch_or_not_at_all(bool crash)
    {
        using (var store = OpenStore())
        {
            // Written outside the batch, so it is committed by itself and must outlive the crash.
            store.AddRun(1, "first");
            var batch = () => store.Batch(() =>
            {
                store.SaveValue("gold", 40);
                store.AddRun(1, "paid");
                store.UpdateRun(1, 1, "first, changed");
                // Thrown after all three writes, so a value, a new run and a changed run all have
                // to be undone together.
                if (crash) throw new InvalidOperationException("crash before the commit");
            });
            if (crash) Assert.Throws<InvalidOperationException>(batch);
            else batch();
            string[] expected = crash ? ["1:1:first"] : ["1:1:first, changed", "2:1:paid"];
            // The open store must show the rolled-back state as well, not just the file read
            // below.
            Assert.Equal(expected, Records(store));
        }
        using var reopened = OpenStore();
        Assert.Equal(crash ? ["1:1:first"] : ["1:1:first, changed", "2:1:paid"], Records(reopened));
        Assert.Equal(crash ? 0 : 40, reopened.LoadValue("gold", 0));
        // Changing an id that does not exist returns false and does not throw.
        Assert.False(reopened.UpdateRun(7, 1, "no such run"));
    }

    [Fact]
    public void Runs_that_cannot_be_written_are_kept_in_memory_and_written_when_saving_works_again()
    {
        using (var store = OpenStore())
        {
            store.FailWrites("the disk is full");
            store.Batch(() =>
            {
                store.SaveValue("gold", 5);
                store.AddRun(1, "during the failure");
            });
            // The value and the run count as one pending write each, although they came in one
            // batch.
            Assert.Equal(2, store.PendingWrites);
            // The held run can already be read and has its id, 1, which it keeps once written.
            Assert.Equal(["1:1:during the failure"], Records(store));
            store.FailWrites(null);
            Assert.True(store.RetryWrites());
        }
        using var reopened = OpenStore();
        Assert.Equal(["1:1:during the failure"], Records(reopened));
    }

    [Fact]
    public void The_reset_copies_the_runs_aside_with_the_save_then_removes_them()
    {
        using (var store = OpenStore())
        {
            store.AddRun(1, "only a run");
            store.DeleteSaveFile();
            Assert.Empty(store.Runs());
            Assert.NotNull(store.LastResetCopy);
            // The copy is taken before the wipe, so it still holds the one run. COUNT comes back
            // as a 64-bit number, hence 1L.
            Assert.Equal(1L, Scalar(store.LastResetCopy!, "SELECT COUNT(*) FROM runs"));
            store.AddRun(1, "after the reset");
        }
        using var reopened = OpenStore();
        // Numbering starts again at 1 after the reset.
        Assert.Equal(["1:1:after the reset"], Records(reopened));
    }

    [Fact]
    public void A_save_of_the_first_layout_keeps_its_values_and_gains_the_runs_table()
    {
        // Builds a version 1 save by hand, with a values table and no runs table. Pooling is off
        // so that disposing the connection really closes the file before the store opens it.
        using (var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE save (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value); " +
                                  "INSERT INTO save VALUES ('gold', 'int', 7); PRAGMA application_id = " + 0x53544E43 + "; PRAGMA user_version = 1;";
            command.ExecuteNonQuery();
        }
        using (var store = OpenStore())
        {
            // The old file must be upgraded in place; setting it aside would lose the gold.
            Assert.Null(store.SetAsideFile);
            Assert.Equal(7, store.LoadValue("gold", 0));
            Assert.Empty(store.Runs());
            store.AddRun(1, "the first run");
        }
        Assert.Equal(2L, Scalar(SavePath, "PRAGMA user_version"));
        using var reopened = OpenStore();
        Assert.Equal(["1:1:the first run"], Records(reopened));
        Assert.Equal("", _warnings.ToString());
    }

    /// <summary>
    /// Opens read-only, so looking cannot change the file or create a missing one. The cast suits
    /// SQLite integers only, which arrive as long.
    /// </summary>
    private static long Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
