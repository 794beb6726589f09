/*
 * Checks the static SaveSystem, which joins the save database and the preferences file of one data
 * folder. The tests open it on a temporary folder, and most then close and open it again to see
 * what reached the disk. They cover lasting values, the full reset, damaged files, folders that
 * cannot be used and the notices sent when writing fails and recovers. As the state is static, it
 * has to be cleared after each test.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

public sealed class SaveSystemTests : IDisposable
{
    // The save's store belongs to a world.
    readonly World _world = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Reset comes before the folder is removed, so the static state does not go on pointing at
        // a deleted folder or reach the next test.
        SaveSystem.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Values_and_preferences_outlive_closing_and_the_full_reset_clears_both()
    {
        // Neither "new" nor "data" exists yet, so Open has to create the whole path.
        var dataDir = Path.Combine(_folder.Path, "new", "data");
        SaveSystem.Open(dataDir);
        // A first start with no files is normal and must not be explained to the player as a loss.
        Assert.Null(SaveSystem.StartupNotice);
        SaveSystem.SaveValue("gold", 40);
        SaveSystem.SaveValue("playeractiveskilllist", ["skill_bomb", "skill_anger"]);
        SaveSystem.Preferences.SetInt("tutorialbegin", 1);
        SaveSystem.Close();

        SaveSystem.Open(dataDir);
        Assert.Equal(40, SaveSystem.LoadValue("gold", 0));
        Assert.Equal(["skill_bomb", "skill_anger"], SaveSystem.LoadValue("playeractiveskilllist", new List<string>()));
        Assert.Equal(1, SaveSystem.Preferences.GetInt("tutorialbegin", 0));

        // One call clears the save and the preferences. Closing and opening again shows that both
        // are gone from disk too.
        SaveSystem.DeleteSaveFile();
        SaveSystem.Close();
        SaveSystem.Open(dataDir);

        Assert.False(SaveSystem.HasSavedKey("gold"));
        Assert.Empty(SaveSystem.LoadValue("playeractiveskilllist", new List<string>()));
        Assert.Equal(0, SaveSystem.Preferences.GetInt("tutorialbegin", 0));
    }

    [Fact]
    public void The_preferences_opened_before_the_save_are_the_store_the_game_writes_to()
    {
        // The window reads and writes the preferences while the save opens: one store, so neither loses the other's writes.
        var early = new PreferencesStore(_folder.Path, TextWriter.Null);
        SaveSystem.Open(_folder.Path, early);
        Assert.Same(early, SaveSystem.Preferences);
        early.SetInt("windowwidth", 720);
        SaveSystem.Preferences.SetInt("tutorialbegin", 1);
        SaveSystem.Close();

        // A new store reads the file afresh, so finding both values proves that neither write
        // overwrote the other.
        var reread = new PreferencesStore(_folder.Path, TextWriter.Null);
        Assert.Equal(720, reread.GetInt("windowwidth"));
        Assert.Equal(1, reread.GetInt("tutorialbegin"));
    }

    [Fact]
    public void Preferences_of_another_folder_are_refused_and_nothing_is_opened()
    {
        using var other = new TempFolder();
        var foreign = new PreferencesStore(other.Path, TextWriter.Null);
        // Preferences from another folder would split the player's data over two places. The
        // refusal comes before the save is created, as the missing file below shows.
        Assert.Throws<ArgumentException>(() => SaveSystem.Open(_folder.Path, foreign));
        Assert.False(SaveSystem.IsOpen);
        Assert.False(File.Exists(_folder.File(SqliteSaveStore.FileName)));
    }

    [Theory]
    [InlineData(true, false, "Your save file could not be read, so a new one was started. The old file was kept as save.db.damaged-")]
    [InlineData(false, true, "Your preferences file could not be read, so the preferences were reset. The old file was kept as prefs.json.damaged-")]
    [InlineData(true, true, "The old file was kept as save.db.damaged-")]
    public void A_file_set_aside_at_start_is_explained_to_the_player_once(bool damageSave, bool damagePreferences, string expected)
    {
        // One file is plain text instead of a database, the other is JSON cut off in the middle.
        if (damageSave) File.WriteAllText(_folder.File(SqliteSaveStore.FileName), "this is not a save");
        if (damagePreferences) File.WriteAllText(_folder.File(PreferencesStore.FileName), "{ \"ints\": ");

        SaveSystem.Open(_folder.Path);

        var notice = SaveSystem.StartupNotice;
        Assert.NotNull(notice);
        Assert.Contains(expected, notice);
        // The notice must name just the files that were damaged, so each name is checked for
        // presence and for absence.
        Assert.Equal(damageSave, notice.Contains("save file"));
        Assert.Equal(damagePreferences, notice.Contains("preferences file"));
        // Takes the word after the first "kept as " and strips the full stop that ends the
        // sentence. The dots inside the name stay, so "prefs.json.damaged-1." gives
        // "prefs.json.damaged-1".
        var keptName = notice.Split("kept as ")[1].Split(' ')[0].TrimEnd('.');
        Assert.True(File.Exists(_folder.File(keptName)), $"{keptName} is not in the data folder");

        SaveSystem.Close();
        SaveSystem.Open(_folder.Path);
        // The first opening already replaced the damaged files, so the second finds good ones and
        // has nothing to tell.
        Assert.Null(SaveSystem.StartupNotice);
    }

    /// <summary>
    /// The file stands at the data folder itself, one level above it and two levels above it.
    /// </summary>
    [Theory]
    [InlineData("blocker", "")]
    [InlineData("blocker", "saves")]
    [InlineData("blocker", "saves/deeper")]
    public void A_folder_that_cannot_hold_the_save_is_reported_by_name_with_its_reason(string fileInTheWay, string below)
    {
        var blocker = _folder.File(fileInTheWay);
        File.WriteAllText(blocker, "a file, not a folder");
        var dataDir = below.Length == 0 ? blocker : Path.Combine(blocker, below);

        var error = Assert.Throws<SaveStoreUnavailableException>(() => SaveSystem.Open(dataDir));

        // The message gives the full path asked for and also the file that blocks it, which may
        // lie further up.
        Assert.Equal($"The save folder \"{Path.GetFullPath(dataDir)}\" cannot be used because \"{blocker}\" is a file, not a folder.",
            error.Message);
        Assert.False(SaveSystem.IsOpen);
    }

    [Fact]
    public void A_preferences_file_that_is_a_folder_stops_the_start_with_a_plain_sentence()
    {
        var prefs = _folder.File(PreferencesStore.FileName);
        Directory.CreateDirectory(prefs);

        var error = Assert.Throws<SaveStoreUnavailableException>(() => SaveSystem.Open(_folder.Path));

        Assert.Equal($"The save folder \"{_folder.Path}\" cannot be used because its preferences file \"{prefs}\" is a folder, not a file.",
            error.Message);
        Assert.False(SaveSystem.IsOpen);
        // The folder in the way is left where it is, not set aside like a damaged file, and no
        // save is created next to it.
        Assert.True(Directory.Exists(prefs));
        Assert.False(File.Exists(_folder.File(SqliteSaveStore.FileName)));
    }

    [Fact]
    public void Listeners_hear_when_saving_stops_and_works_again_and_a_new_open_drops_them()
    {
        var heard = new List<string?>();
        SaveSystem.Open(_folder.Path);
        SaveSystem.WriteProblemChanged += heard.Add;

        SaveSystem.FailWrites("the disk is full");
        SaveSystem.Batch(() => SaveSystem.SaveValue("gold", 5));
        SaveSystem.SaveValue("gems", 1);
        Assert.Equal("the disk is full", SaveSystem.WriteProblem);
        // The batch with its single value and the separate value make two writes held back.
        Assert.Equal(2, SaveSystem.PendingWrites);
        // Reading gives the held value, so the game goes on with 5 although the disk does not have
        // it yet.
        Assert.Equal(5, SaveSystem.LoadValue("gold", 0));
        SaveSystem.FailWrites(null);
        Assert.True(SaveSystem.RetryWrites());
        Assert.Null(SaveSystem.WriteProblem);
        // Two writes failed but the listener heard the problem once; null then tells it that
        // saving works again.
        Assert.Equal(["the disk is full", null], heard);

        // Opens again without closing first. The gold of 5 is still there, but the listener is
        // dropped, so the failure below leaves its count at two.
        SaveSystem.Open(_folder.Path);
        Assert.Equal(5, SaveSystem.LoadValue("gold", 0));
        SaveSystem.FailWrites("the disk is full");
        SaveSystem.SaveValue("gold", 6);
        Assert.Equal(2, heard.Count);
    }
}
