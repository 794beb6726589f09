/*
 * Drives SqliteSaveStore through failing writes and checks memory and disk separately. FailWrites
 * makes writes fail with a given reason until it is called with null, and one test provokes a real
 * full-disk error through a page limit instead. LoadValue shows what the game would see, while
 * OnDisk reads the committed row over its own connection. Most tests then let saving work again
 * and check that the held values reach the file, often by closing the store and opening another on
 * the same path.
 */
using Microsoft.Data.Sqlite;
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Writes that cannot reach the file: nothing is thrown, nothing held is lost, and operations stay whole.</summary>
public sealed class SqliteSaveFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by each store a test opens, so warnings from a closed store can still be checked.
    /// </summary>
    private readonly StringWriter _warnings = new();
    /// <summary>
    /// Records each change in order. A null entry means saving works again.
    /// </summary>
    private readonly List<string?> _problems = new();

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File(SqliteSaveStore.FileName);

    private SqliteSaveStore OpenStore()
    {
        var store = new SqliteSaveStore(SavePath, new PreferencesStore(_folder.Path, _warnings), _warnings);
        // Attached after construction, so a change raised inside the constructor would not be
        // recorded.
        store.WriteProblemChanged += _problems.Add;
        return store;
    }

    // What another process reading the file would find under a key, or null.
    private long? OnDisk(string key)
    {
        // A separate connection sees only committed data. Without pooling, disposing it really
        // closes the file.
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM save WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // SQLite integers arrive as long. A missing row, or a value of another storage class,
        // gives null, so use this for integer keys only.
        return command.ExecuteScalar() is long value ? value : null;
    }

    [Fact]
    public void Writes_that_fail_are_kept_read_back_and_written_together_once_saving_works()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 10);
            store.FailWrites("the disk is full");

            store.SaveValue("gold", 25);
            store.SaveValue("healthpotion", 2);
            store.SaveValue("star", float.NaN);

            Assert.Equal(25, store.LoadValue("gold", 0));
            Assert.True(store.HasSavedKey("healthpotion"));
            // The three keys saved since the failure: gold, healthpotion and star. The earlier
            // gold value of 10 is already committed.
            Assert.Equal(3, store.PendingWrites);
            Assert.Equal("the disk is full", store.WriteProblem);
            Assert.Equal(10, OnDisk("gold"));
            Assert.Null(OnDisk("healthpotion"));
            Assert.Equal(2, store.AllValues()["healthpotion"]);

            store.FailWrites(null);
            // One successful save is enough to leave nothing pending, so the held writes go out
            // along with the new one.
            store.SaveValue("gems", 4);

            Assert.Null(store.WriteProblem);
            Assert.Equal(0, store.PendingWrites);
        }
        // Saving stopped once and came back once, however many writes failed in between.
        Assert.Equal(["the disk is full", null], _problems);
        // One warning line for the stop and one for the recovery.
        Assert.Equal(2, Lines(_warnings.ToString(), "save file"));
        using var reopened = OpenStore();
        Assert.Equal([25, 2, 4], new[] { "gold", "healthpotion", "gems" }.Select(k => reopened.LoadValue(k, 0)));
        Assert.True(float.IsNaN(reopened.LoadValue("star", 0f)));
    }

    [Fact]
    public void A_full_file_is_reported_as_a_full_disk_and_a_batch_reaches_it_whole_or_not_at_all()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 100);
            // The file may not grow: the next page it needs is a full disk to SQLite.
            Pragma(store, "PRAGMA max_page_count = " + Pragma(store, "PRAGMA page_count"));
            // 2000 names need more pages than the frozen file has, so this write is the one that
            // cannot fit.
            var bulky = Enumerable.Range(0, 2000).Select(i => "skill_" + i).ToList();

            store.Batch(() =>
            {
                store.SaveValue("gold", 40);
                store.SaveValue("playeractiveskilllist", bulky);
            });

            Assert.Equal("the disk is full", store.WriteProblem);
            Assert.Equal(40, store.LoadValue("gold", 0));
            Assert.Equal(bulky, store.LoadValue("playeractiveskilllist", new List<string>()));
            // The new gold value would have fitted by itself, but it is rolled back together with
            // the list.
            Assert.Equal(100, OnDisk("gold"));

            // The limit has to be lifted before the retry, or the same batch would fail again.
            Pragma(store, "PRAGMA max_page_count = 1000000");
            Assert.True(store.RetryWrites());
            Assert.Equal(40, OnDisk("gold"));
        }
        using var reopened = OpenStore();
        Assert.Equal(2000, reopened.LoadValue("playeractiveskilllist", new List<string>()).Count);
    }

    [Fact]
    public void An_operation_that_throws_puts_memory_back_with_the_values_held_from_before()
    {
        using var store = OpenStore();
        store.SaveValue("gold", 100);
        store.FailWrites("the disk is full");
        // Held in memory only: the disk still has 100, so a rollback that reread the file would
        // give the wrong value.
        store.SaveValue("gold", 90);

        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SaveValue("gold", 0);
            store.SaveValue("level", 3);
            throw new InvalidOperationException("the purchase failed half way");
        }));

        Assert.Equal(90, store.LoadValue("gold", 0));
        Assert.False(store.HasSavedKey("level"));
        // Only the gold write held from before the batch remains. The batch's own gold and level
        // writes are dropped.
        Assert.Equal(1, store.PendingWrites);
        store.FailWrites(null);
        Assert.True(store.RetryWrites());
        Assert.Equal(90, OnDisk("gold"));
        Assert.Null(OnDisk("level"));
    }

    [Fact]
    public void A_wipe_that_cannot_be_written_keeps_the_save_empty_in_memory_until_it_can()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 500);
            store.SaveValue("level", 4);
            // The copy before the wipe is made; then the disk fails.
            store.BeforeCommit = () => store.FailWrites("the disk reported an error");

            store.DeleteSaveFile();
            // Cleared so that the next save does not run the hook again.
            store.BeforeCommit = null;
            store.SaveValue("gold", 3);

            Assert.False(store.HasSavedKey("level"));
            Assert.Equal(3, store.LoadValue("gold", 0));
            Assert.Equal(["gold"], store.AllValues().Keys);
            // The old save is still whole on disk while memory already shows the wiped one.
            Assert.Equal(500, OnDisk("gold"));
            // No save follows, so closing the store is what must write the wipe and then the new
            // gold. Reversed, the wipe would remove gold too.
            store.FailWrites(null);
        }
        using var reopened = OpenStore();
        Assert.Equal(3, reopened.LoadValue("gold", 0));
        Assert.False(reopened.HasSavedKey("level"));
    }

    [Fact]
    public void Closing_with_writes_still_held_tries_once_more_and_names_what_is_lost()
    {
        using (var store = OpenStore())
        {
            store.FailWrites("the disk is full");
            store.SaveValue("kept", 1);
            // Saving works again before the store closes, so the last attempt succeeds and "kept"
            // reaches the file.
            store.FailWrites(null);
        }
        using (var store = OpenStore())
        {
            Assert.Equal(1, store.LoadValue("kept", 0));
            store.FailWrites("the disk is full");
            store.SaveValue("gold", 7);
            // This store closes while writes still fail. The warning lists both keys in the order
            // they were saved.
            store.SaveValue("gems", 2);
        }
        Assert.Contains("lost: 2 key(s): gold, gems", _warnings.ToString());
        using var reopened = OpenStore();
        Assert.False(reopened.HasSavedKey("gold"));
        Assert.Equal(1, reopened.LoadValue("kept", 0));
    }

    private static long Pragma(SqliteSaveStore store, string sql)
    {
        using var command = store.Connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Counts matching lines, so a line that contains the text twice counts once.
    /// </summary>
    private static int Lines(string text, string containing) =>
        text.Split('\n').Count(line => line.Contains(containing));
}
