/*
 * Checks that DeleteSaveFile first copies the save and the preferences to files with a ".reset-"
 * timestamp suffix and only then wipes. Tests find the copies by file name and open them as
 * ordinary stores to see which state they hold. Further cases cover the limit on kept copies, a
 * copy that cannot be made, and two resets close together. The store, its preferences and its
 * copies all live in one temporary folder per test.
 */
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>The reset copies the save aside before it wipes anything, and never wipes without the copy.</summary>
public sealed class SqliteSaveResetTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _warnings = new();

    public void Dispose() => _folder.Dispose();

    private SqliteSaveStore OpenStore(string? path = null) =>
        new(path ?? _folder.File(SqliteSaveStore.FileName), new PreferencesStore(_folder.Path, _warnings), _warnings);

    /// <summary>
    /// Leaves out the -wal and -shm files SQLite may place beside a database, which would otherwise
    /// be counted as copies.
    /// </summary>
    private string[] Copies(string prefix) =>
        _folder.FileNames().Where(n => n.StartsWith(prefix + ".reset-") && !n.EndsWith("-wal") && !n.EndsWith("-shm")).ToArray();

    [Fact]
    public void The_reset_first_keeps_a_readable_copy_of_the_save_and_the_preferences()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 500);
            store.SaveValue("playeractiveskilllist", ["skill_bomb"]);
            store.Preferences.SetInt("tutorialbegin", 1);
            store.Batch(() =>
            {
                // Not yet committed when the reset runs, so it must be missing from the copy.
                store.SaveValue("gems", 9);
                store.DeleteSaveFile();
                store.SaveValue("level", 0);
            });
            Assert.False(store.HasSavedKey("gold"));
        }

        var saveCopy = Assert.Single(Copies(SqliteSaveStore.FileName));
        Assert.Matches(@"^save\.db\.reset-\d{8}-\d{6}$", saveCopy);
        // The copy is a save of its own, holding everything committed before the reset.
        using (var copy = new SqliteSaveStore(_folder.File(saveCopy), new PreferencesStore(_folder.Path, TextWriter.Null), _warnings))
        {
            // Null means the copy was accepted as a valid save and not put aside as damaged.
            Assert.Null(copy.SetAsideFile);
            Assert.Equal(500, copy.LoadValue("gold", 0));
            // A reset inside an operation copies the save as it was before the operation.
            Assert.False(copy.HasSavedKey("gems"));
            Assert.Equal(["skill_bomb"], copy.LoadValue("playeractiveskilllist", new List<string>()));
        }
        // Both copies share one suffix: cutting "save.db" off the save copy's name leaves
        // ".reset-" and the time, which is added to the preferences name.
        var preferencesCopy = PreferencesStore.FileName + saveCopy[SqliteSaveStore.FileName.Length..];
        Assert.Contains("\"tutorialbegin\": 1", File.ReadAllText(_folder.File(preferencesCopy)));
    }

    [Fact]
    public void Only_the_newest_copies_are_kept()
    {
        var names = new List<string>();
        using (var store = OpenStore())
        {
            // Three resets more than the limit, so the copies of rounds 1 to 3 must be deleted.
            for (var i = 1; i <= SqliteSaveStore.ResetBackupsKept + 3; i++)
            {
                store.SaveValue("round", i);
                store.Preferences.SetInt("round", i);
                store.DeleteSaveFile();
            }
        }
        var kept = Copies(SqliteSaveStore.FileName);
        Assert.Equal(SqliteSaveStore.ResetBackupsKept, kept.Length);
        Assert.Equal(SqliteSaveStore.ResetBackupsKept, Copies(PreferencesStore.FileName).Length);
        // Each copy is identified by the round stored in it, which proves that the oldest went,
        // not just that the count is right.
        var rounds = kept.Select(name =>
        {
            using var copy = new SqliteSaveStore(_folder.File(name), new PreferencesStore(_folder.Path, TextWriter.Null), TextWriter.Null);
            return copy.LoadValue("round", 0);
        }).Order();
        Assert.Equal(Enumerable.Range(4, SqliteSaveStore.ResetBackupsKept), rounds);
    }

    [Fact]
    public void When_the_copy_cannot_be_made_nothing_is_wiped()
    {
        using var store = OpenStore();
        store.SaveValue("gold", 500);
        store.Preferences.SetInt("tutorialbegin", 1);
        // Makes the copy itself fail, before any wiping begins.
        store.FailWrites("the disk is full");

        var error = Assert.Throws<SaveBackupFailedException>(store.DeleteSaveFile);

        Assert.StartsWith("Your progress was not deleted: it could not be copied to save.db.reset-", error.Message);
        Assert.EndsWith("because the disk is full.", error.Message);
        Assert.Equal(500, store.LoadValue("gold", 0));
        Assert.Equal(1, store.Preferences.GetInt("tutorialbegin"));
        // A failed attempt leaves no partial copy behind.
        Assert.Empty(Copies(SqliteSaveStore.FileName));
        store.FailWrites(null);
        // The same call succeeds once writing works, so the failure left the store usable.
        store.DeleteSaveFile();
        Assert.Single(Copies(SqliteSaveStore.FileName));
    }

    [Fact]
    public void A_copy_in_the_way_is_never_replaced()
    {
        using var store = OpenStore();
        store.SaveValue("gold", 1);
        store.DeleteSaveFile();
        var first = Assert.Single(Copies(SqliteSaveStore.FileName));
        // Taken before the second reset, to show later that the first copy was not rewritten.
        var firstBytes = File.ReadAllBytes(_folder.File(first));
        // A second reset in the same second takes a numbered name.
        File.Copy(_folder.File(first), _folder.File(first) + ".bak");
        store.SaveValue("gold", 2);
        store.DeleteSaveFile();

        Assert.Equal(firstBytes, File.ReadAllBytes(_folder.File(first)));
        // The .bak file matches the prefix as well, so it is left out. Two copies remain, one for
        // each reset.
        Assert.Equal(2, Copies(SqliteSaveStore.FileName).Count(n => !n.EndsWith(".bak")));
    }
}
