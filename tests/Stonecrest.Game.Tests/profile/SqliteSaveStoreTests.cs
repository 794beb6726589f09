/*
 * Covers what SqliteSaveStore promises when the disk works: exact round trips for each value type,
 * batches that commit whole or not at all, defaults for absent or mistyped keys, and recovery from
 * files it cannot use. Most tests write through one store, let its using block close it, and open
 * another on the same path, so that the second can only know what reached the file. Where the file
 * format itself matters, raw SQLite connections write or read it behind the store's back. Helpers
 * at the end build damaged, foreign and unmarked files and compare values by type.
 */
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// A new instance, and with it a new folder, serves each test case, so no case sees another's file.
/// </summary>
public sealed class SqliteSaveStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Collects warnings from all stores of a test, so it can also show that none were given.
    /// </summary>
    private readonly StringWriter _warnings = new();

    public void Dispose() => _folder.Dispose();

    private SqliteSaveStore OpenStore() =>
        new(_folder.File(SqliteSaveStore.FileName), new PreferencesStore(_folder.Path, _warnings), _warnings);

    /// <summary>
    /// Picks the edges of each type: the integer limits, negative zero, subnormal floats, NaN and
    /// the infinities, a time with a fraction of a second, and lists that are empty, hold
    /// duplicates, or need escaping and Unicode. Save and AssertStored must handle each type added
    /// here.
    /// </summary>
    public static TheoryData<object> StoredValues() => new()
    {
        true,
        false,
        0,
        -1,
        -250,
        int.MinValue,
        int.MaxValue,
        0f,
        -0f,
        0.1f,
        -3.75f,
        float.Epsilon,
        1e-40f,
        float.MaxValue,
        float.MinValue,
        float.NaN,
        float.PositiveInfinity,
        float.NegativeInfinity,
        new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Local).AddTicks(1234567),
        new DateTime(2025, 7, 1, 6, 30, 0, DateTimeKind.Local),
        new List<string>(),
        new List<string> { "skill_bomb" },
        new List<string> { "skill_anger", "skill_null", "skill_anger", "ünïcödé \"quoted\" ,[]" },
        Enumerable.Repeat("Überraschung ✓ 🏰", 60).ToList(),
    };

    [Fact]
    public void The_file_holds_each_value_as_text_or_integer_under_its_type_and_runs_beside_them()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 250);
            store.SaveValue("sound", true);
            store.SaveValue("speed", 0.1f);
            store.SaveValue("skills", new List<string> { "skill_bomb", "Bär" });
            store.SaveValue("spent", 1);
            store.Batch(() =>
            {
                // Overwrites the 1 saved earlier. Zero is kept as a row of its own and does not
                // remove the key.
                store.SaveValue("spent", 0);
                store.AddRun(1, "{\"score\":3}");
            });
        }
        var rows = new List<string>();
        // Pooling is off so that closing the connection releases the file and the folder can be
        // deleted.
        var builder = new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = _folder.File(SqliteSaveStore.FileName), Pooling = false };
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection(builder.ToString()))
        {
            connection.Open();
            using var read = connection.CreateCommand();
            // typeof(value) gives the storage class SQLite really used, which can differ from the
            // type name the store writes in its own column.
            read.CommandText = "SELECT key, type, typeof(value), value FROM save ORDER BY key";
            using (var r = read.ExecuteReader())
                while (r.Read()) rows.Add($"{r.GetString(0)} {r.GetString(1)} {r.GetString(2)} {r.GetValue(3)}");
            read.CommandText = "SELECT id, typeof(id), version, typeof(version), typeof(record), record FROM runs";
            using (var r = read.ExecuteReader())
                while (r.Read()) rows.Add($"run {r.GetInt64(0)} {r.GetString(1)} {r.GetInt64(2)} {r.GetString(3)} {r.GetString(4)} {r.GetString(5)}");
        }
        Assert.Equal(
        [
            "gold int integer 250",
            "skills list text [\"skill_bomb\",\"B\\u00E4r\"]",
            "sound bool integer 1",
            "speed float text 0.1",
            "spent int integer 0",
            "run 1 integer 1 integer text {\"score\":3}",
        ], rows);
    }

    [Fact]
    public void A_batch_commits_all_its_writes_or_none_and_sees_its_own_writes()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 100);
            store.Batch(() =>
            {
                store.SaveValue("gold", 40);
                // A batch inside a batch joins the outer one, and its write is committed with it.
                store.Batch(() => store.SaveValue("level", 3));
                // Reads inside the batch see its own uncommitted value, 40 and not 100.
                Assert.Equal(40, store.LoadValue("gold", 0));
            });
            // The exception must reach the caller as well as undo the batch.
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.SaveValue("gold", 0);
                store.SaveValue("gems", 9);
                throw new InvalidOperationException("crash half way");
            }));
            // The failed batch is undone in memory as on disk.
            Assert.Equal(40, store.LoadValue("gold", 0));
            Assert.False(store.HasSavedKey("gems"));
        }
        // Checks the file itself: the first batch is there, including the nested write, and the
        // failed one is not.
        using var reopened = OpenStore();
        Assert.Equal(40, reopened.LoadValue("gold", 0));
        Assert.Equal(3, reopened.LoadValue("level", 0));
        Assert.False(reopened.HasSavedKey("gems"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_batch_puts_back_every_value_it_touched_also_after_a_reset_inside_it(bool reset)
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 100);
            store.SaveValue("level", 7);
            store.AddRun(1, "{}");
        }
        // A second store starts from the file alone, with nothing left in memory from the first.
        using (var store = OpenStore())
        {
            // Level is read before the batch and gold is not, so the rollback is tested for a
            // value already read and for one first touched by a write.
            Assert.Equal(7, store.LoadValue("level", 0));
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.SaveValue("gold", 1);
                store.SaveValue("fresh", 2);
                // Reading an absent key inside the batch gives the default. The check for gems
                // below shows that this left no key behind.
                Assert.Equal(100, store.LoadValue("gems", 100));
                if (reset)
                {
                    // The wipe is part of the batch too, so the exception must bring back the
                    // wiped values as well as undo the later writes.
                    store.DeleteSaveFile();
                    store.SaveValue("gold", 3);
                    store.SaveValue("after", 4);
                    store.AddRun(1, "{\"late\":1}");
                }
                store.SaveValue("level", 8);
                throw new InvalidOperationException("crash half way");
            }));
            // The same checks run twice: first on the live store, which tests its memory, then,
            // for the null entry, on a newly opened store, which tests the file.
            foreach (var s in new[] { store, null })
            {
                var check = s ?? OpenStore();
                Assert.Equal(100, check.LoadValue("gold", 0));
                Assert.Equal(7, check.LoadValue("level", 0));
                Assert.False(check.HasSavedKey("fresh"));
                Assert.False(check.HasSavedKey("after"));
                Assert.False(check.HasSavedKey("gems"));
                Assert.Equal(1, check.RunCount);
                Assert.Equal(0, check.PendingWrites);
                // Only the extra store is closed here. The live one is still needed for the next
                // batch.
                if (s is null) check.Dispose();
            }
            // A later batch writes on from there.
            store.Batch(() => store.SaveValue("gold", 150));
        }
        using var reopened = OpenStore();
        Assert.Equal(150, reopened.LoadValue("gold", 0));
        Assert.Equal(7, reopened.LoadValue("level", 0));
    }

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Every_value_type_comes_back_exactly_also_after_reopening(object value)
    {
        const string key = "value";
        using (var store = OpenStore())
        {
            Save(store, key, value);
            // Checked once before closing and once after reopening, so an error in memory can be
            // told from one in the file.
            AssertStored(store, key, value);
        }
        using (var reopened = OpenStore())
        {
            AssertStored(reopened, key, value);
            Assert.Null(reopened.SetAsideFile);
        }
        // A clean round trip gives no warnings, even for NaN and the infinities.
        Assert.Empty(_warnings.ToString());
    }

    [Fact]
    public void A_utc_time_is_kept_as_the_same_moment_in_local_time()
    {
        var utc = new DateTime(2025, 1, 15, 12, 0, 0, DateTimeKind.Utc);
        using var store = OpenStore();
        store.SaveValue("daily_time", utc);
        var loaded = store.LoadDateTime("daily_time");
        // The kind changes from Utc to Local on the way through, so callers get local times
        // whatever they saved.
        Assert.Equal(DateTimeKind.Local, loaded.Kind);
        // Compared in UTC so that the result does not depend on the machine's time zone.
        Assert.Equal(utc, loaded.ToUniversalTime());
    }

    [Fact]
    public void Absent_keys_give_their_defaults_and_reading_never_creates_a_key()
    {
        using var store = OpenStore();
        var defaultList = new List<string> { "kept" };

        Assert.True(store.LoadValue("musicOn", true));
        Assert.Equal(3, store.LoadValue("healthpotion", 3));
        Assert.Equal(1f, store.LoadValue("lasttimescale", 1f));
        // For an absent key the caller's own list comes back, not a copy, so changing the result
        // changes the default.
        Assert.Same(defaultList, store.LoadValue("playeractiveskilllist", defaultList));

        // Had a read stored its default, the key would now exist and later reads with another
        // default would be ignored.
        foreach (var key in new[] { "musicOn", "healthpotion", "lasttimescale", "playeractiveskilllist" })
            Assert.False(store.HasSavedKey(key));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_later_writes_replace_earlier_ones()
    {
        using var store = OpenStore();
        store.SaveValue("gold", 10);
        store.SaveValue("Gold", 99);
        store.SaveValue("gold", 25);

        Assert.Equal(25, store.LoadValue("gold", 0));
        Assert.Equal(99, store.LoadValue("Gold", 0));
        // A third spelling finds nothing, although two others are stored.
        Assert.False(store.HasSavedKey("GOLD"));
    }

    [Fact]
    public void A_list_read_back_is_a_copy_the_caller_may_change()
    {
        using var store = OpenStore();
        store.SaveValue("playeractiveskilllist", new List<string> { "skill_bomb" });

        // The change is made to the returned list only. The second read must not show it.
        store.LoadValue("playeractiveskilllist", new List<string>()).Add("skill_anger");

        Assert.Equal(["skill_bomb"], store.LoadValue("playeractiveskilllist", new List<string>()));
    }

    /// <summary>
    /// Keys with quotes, SQL text or the name of a query parameter must work like any other.
    /// </summary>
    [Theory]
    [InlineData("x'); DROP TABLE save; --")]
    [InlineData("$key")]
    [InlineData("")]
    [InlineData("achievement\"7\" OR 1=1")]
    public void Keys_are_data_never_part_of_a_query(string key)
    {
        using var store = OpenStore();
        store.SaveValue("gold", 5);
        store.SaveValue(key, 7);

        Assert.Equal(7, store.LoadValue(key, 0));
        // The table and the other row are still there, so the key was not run as SQL.
        Assert.Equal(5, store.LoadValue("gold", 0));
        // One added space makes a different key, so keys are not trimmed.
        Assert.False(store.HasSavedKey(key + " "));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "bool")]
    [InlineData("int", "list")]
    [InlineData("list", "int")]
    [InlineData("float", "int")]
    [InlineData("bool", "datetime")]
    public void Reading_a_key_as_another_type_gives_the_default_and_a_warning(string storedAs, string readAs)
    {
        using var store = OpenStore();
        // The values are chosen so that a silent conversion would show: a stored 4 read as float
        // would give 4 and not the default of -1.
        Save(store, "key", storedAs switch
        {
            "int" => 4,
            "float" => 4f,
            "bool" => true,
            _ => new List<string> { "skill_bomb" },
        });

        switch (readAs)
        {
            case "int": Assert.Equal(-1, store.LoadValue("key", -1)); break;
            case "float": Assert.Equal(-1f, store.LoadValue("key", -1f)); break;
            case "bool": Assert.False(store.LoadValue("key", false)); break;
            case "datetime": Assert.Equal(DateTime.MinValue, store.LoadDateTime("key")); break;
            default:
                var fallback = new List<string>();
                // The fallback is returned as the same instance, as for an absent key.
                Assert.Same(fallback, store.LoadValue("key", fallback));
                break;
        }
        Assert.Contains("\"key\"", _warnings.ToString());
        // A mistyped read leaves the stored value in place, so reading it with the right type
        // later still works.
        Assert.True(store.HasSavedKey("key"));
    }

    /// <summary>
    /// Text that parses as a float is accepted: '1e39' is beyond float range and becomes infinity.
    /// Unparsable text, a number stored as REAL (1.5) and NULL give the default of -1 with a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("'NaN'", float.NaN, false)]
    [InlineData("'Infinity'", float.PositiveInfinity, false)]
    [InlineData("'-Infinity'", float.NegativeInfinity, false)]
    [InlineData("'1e39'", float.PositiveInfinity, false)]
    [InlineData("'not a number'", -1f, true)]
    [InlineData("1.5", -1f, true)]
    [InlineData("NULL", -1f, true)]
    public void A_float_written_by_hand_reads_as_stored_or_as_the_default_and_never_stops_the_store(
        string storedSql, float expected, bool warned)
    {
        using (var store = OpenStore()) store.SaveValue("gold", 1);
        // Written with plain SQL after the first store has closed, because SaveValue would not
        // produce such rows.
        Sql(_folder.File(SqliteSaveStore.FileName), $"INSERT INTO save VALUES ('star', 'float', {storedSql})");

        var store2 = OpenStore();
        // Compared as bits, so that NaN must match exactly.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(store2.LoadValue("star", -1f)));
        // The key is listed even when its value cannot be read as a float.
        Assert.True(store2.AllValues().ContainsKey("star"));
        // A write after the odd row was read shows that the store still saves.
        store2.SaveValue("gold", 2);
        store2.Dispose();

        // The warning must appear exactly when the default was used, and not for NaN or infinity.
        Assert.Equal(warned, _warnings.ToString().Contains("\"star\""));
        using var reopened = OpenStore();
        Assert.Equal(2, reopened.LoadValue("gold", 0));
    }

    [Fact]
    public void An_absent_date_time_reads_as_the_earliest_date_with_a_warning()
    {
        using var store = OpenStore();
        // LoadDateTime takes no default from the caller, so DateTime.MinValue means absent, and
        // callers must expect it.
        Assert.Equal(DateTime.MinValue, store.LoadDateTime("daily_time"));
        Assert.Contains("daily_time", _warnings.ToString());
    }

    [Fact]
    public void Deleting_the_save_file_clears_every_key_and_the_preferences_for_good()
    {
        using (var store = OpenStore())
        {
            store.SaveValue("gold", 500);
            store.SaveValue("daily_time", DateTime.Now);
            store.SaveValue("playeractiveskilllist", ["skill_bomb"]);
            store.Preferences.SetInt("tutorialbegin", 1);

            // Clears memory and file as well as the preferences, which are kept in a separate
            // file.
            store.DeleteSaveFile();

            Assert.Equal(0, store.LoadValue("gold", 0));
            Assert.False(store.HasSavedKey("daily_time"));
            Assert.Empty(store.LoadValue("playeractiveskilllist", new List<string>()));
            Assert.Equal(0, store.Preferences.GetInt("tutorialbegin", 0));

            // The store stays usable after the wipe. After reopening, this value is the only one
            // of the earlier keys to be found.
            store.SaveValue("gold", 3);
        }
        using var reopened = OpenStore();
        Assert.Equal(3, reopened.LoadValue("gold", 0));
        Assert.False(reopened.HasSavedKey("daily_time"));
        Assert.False(reopened.Preferences.HasKey("tutorialbegin"));
    }

    /// <summary>
    /// Each entry pairs a label with an action that leaves an unusable file at the path. They fall
    /// into two groups: files SQLite cannot read properly, and valid databases that are not
    /// recognised as a save because of their application id, tables, columns or extra objects.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles() => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, GarbageBytes(8192)) },
        { "garbage with a write-ahead log", path =>
            {
                File.WriteAllBytes(path, GarbageBytes(4096));
                // A log left behind would be picked up by the fresh database of the same name, so
                // it must be moved along with its main file.
                File.WriteAllBytes(path + "-wal", GarbageBytes(1000));
            } },
        { "a save cut to half its length", path => Truncate(path, keep: length => length / 2) },
        { "a save cut inside its header", path => Truncate(path, keep: _ => 60) },
        { "a save with a scrambled page", path => ScramblePage(path) },
        { "another program's database", path => ForeignDatabase(path) },
        { "a database marked by another program", path => UnmarkedSave(path, "PRAGMA application_id = 305419896;") },
        { "a database of other tables", path => Sql(path, "CREATE TABLE scores (id INTEGER PRIMARY KEY, points REAL); INSERT INTO scores VALUES (1, 2.5);") },
        { "an old save beside another table", path => UnmarkedSave(path, "CREATE TABLE scores (points REAL);") },
        { "an old save with a view", path => UnmarkedSave(path, "CREATE VIEW golds AS SELECT value FROM save;") },
    };

    [Theory]
    [InlineData("no file")]
    [InlineData("an empty file")]
    [InlineData("an unmarked save")]
    [InlineData("a marked save")]
    public void A_new_file_or_one_of_ours_is_used_and_carries_our_mark(string found)
    {
        var path = _folder.File(SqliteSaveStore.FileName);
        switch (found)
        {
            // A file of zero length counts as new, not as damaged.
            case "an empty file": File.WriteAllBytes(path, []); break;
            case "an unmarked save": UnmarkedSave(path, ""); break;
            case "a marked save":
                using (var first = OpenStore()) first.SaveValue("gold", 7);
                break;
        }
        using (var store = OpenStore())
        {
            Assert.Null(store.SetAsideFile);
            // Only the two cases whose label ends in "save" begin with gold, so they must give 7
            // and the others the default of 0.
            Assert.Equal(found.EndsWith("save") ? 7 : 0, store.LoadValue("gold", 0));
        }
        // Read after the store has closed. All four cases end with the same application_id and
        // user_version, so an unmarked save is marked on opening without losing its gold.
        Assert.Equal([0x53544E43L, 2L], [Scalar(path, "PRAGMA application_id"), Scalar(path, "PRAGMA user_version")]);
        // None of these files may be mistaken for a damaged one.
        Assert.DoesNotContain(_folder.FileNames(), name => name.Contains(".damaged-"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_kept_aside_untouched_and_a_fresh_one_started(string damage, Action<string> spoil)
    {
        var path = _folder.File(SqliteSaveStore.FileName);
        spoil(path);
        // Read before the store opens, because opening moves the file away and starts another at
        // the same path.
        var damagedBytes = File.ReadAllBytes(path);
        var walBytes = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : null;

        using (var store = OpenStore())
        {
            // The label is passed as the message, so a failure names the kind of damage.
            Assert.True(store.SetAsideFile is not null, damage);
            Assert.StartsWith(path + ".damaged-", store.SetAsideFile);
            // Compared byte for byte: the kept file must not be repaired or altered, or it would
            // be worth less for a later rescue.
            Assert.Equal(damagedBytes, File.ReadAllBytes(store.SetAsideFile));
            if (walBytes is not null) Assert.Equal(walBytes, File.ReadAllBytes(store.SetAsideFile + "-wal"));
            Assert.Equal(0, store.LoadValue("gold", 0));
            // The fresh save must accept writes at once, in the same session.
            store.SaveValue("gold", 12);
        }
        using var reopened = OpenStore();
        // The second opening finds a valid save and puts nothing aside, so recovery happens once
        // per damaged file.
        Assert.Null(reopened.SetAsideFile);
        Assert.Equal(12, reopened.LoadValue("gold", 0));
        // Log and shared-memory files are left out, so exactly one main file was kept.
        Assert.Single(_folder.FileNames(), name => name.Contains(".damaged-") && !name.EndsWith("-wal") && !name.EndsWith("-shm"));
    }

    [Fact]
    public void A_second_damaged_save_never_replaces_the_first_kept_copy()
    {
        var path = _folder.File(SqliteSaveStore.FileName);
        string first, second;
        // The two seeds give different contents, so a swapped or overwritten copy would be
        // noticed.
        File.WriteAllBytes(path, GarbageBytes(512, seed: 1));
        using (var store = OpenStore()) first = store.SetAsideFile!;
        File.WriteAllBytes(path, GarbageBytes(512, seed: 2));
        using (var store = OpenStore()) second = store.SetAsideFile!;

        // Both may be put aside within the same second, so a name built from the time alone could
        // clash.
        Assert.NotEqual(first, second);
        Assert.Equal(GarbageBytes(512, seed: 1), File.ReadAllBytes(first));
        Assert.Equal(GarbageBytes(512, seed: 2), File.ReadAllBytes(second));
    }

    /// <summary>
    /// Theory data arrives as object, so the overload of SaveValue is chosen here by the value's
    /// runtime type. A type without a case throws, so it cannot pass untested.
    /// </summary>
    private static void Save(SqliteSaveStore store, string key, object value)
    {
        switch (value)
        {
            case bool b: store.SaveValue(key, b); break;
            case int i: store.SaveValue(key, i); break;
            case float f: store.SaveValue(key, f); break;
            case DateTime d: store.SaveValue(key, d); break;
            case List<string> l: store.SaveValue(key, l); break;
            default: throw new ArgumentException($"no save type for {value.GetType()}");
        }
    }

    /// <summary>
    /// Each default passed to LoadValue is meant to differ from the stored value, so a lost value
    /// cannot pass as a match.
    /// </summary>
    private static void AssertStored(SqliteSaveStore store, string key, object value)
    {
        Assert.True(store.HasSavedKey(key));
        switch (value)
        {
            case bool b: Assert.Equal(b, store.LoadValue(key, !b)); break;
            // The default is 7, or 8 when 7 itself is stored.
            case int i: Assert.Equal(i, store.LoadValue(key, i == 7 ? 8 : 7)); break;
            case float f:
                // Compare bits so that -0 and NaN are checked too.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.LoadValue(key, 42f)));
                break;
            case DateTime d:
                var loaded = store.LoadDateTime(key);
                // Ticks and kind are checked separately because DateTime equality ignores the
                // kind.
                Assert.Equal(d.Ticks, loaded.Ticks);
                Assert.Equal(DateTimeKind.Local, loaded.Kind);
                break;
            case List<string> l: Assert.Equal(l, store.LoadValue(key, new List<string> { "default" })); break;
        }
    }

    /// <summary>
    /// The same seed and length give the same bytes each time, so a test can build them again for
    /// comparison and need not keep them.
    /// </summary>
    private static byte[] GarbageBytes(int length, int seed = 7)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    // A real save with enough keys to span many pages, closed cleanly so everything sits in the main file.
    private static void WriteRealSave(string path)
    {
        // Disposed on return, so callers can open the file for damage straight away.
        using var store = new SqliteSaveStore(path, new PreferencesStore(Path.GetDirectoryName(path)!), TextWriter.Null);
        for (var i = 0; i < 300; i++)
            store.SaveValue("skill_" + i, Enumerable.Range(0, 40).Select(n => $"skill_{i}_{n}").ToList());
    }

    /// <summary>
    /// The function gets the full length and returns the length to keep: half of it in one case, 60
    /// bytes in the other, which is less than SQLite's 100-byte header.
    /// </summary>
    private static void Truncate(string path, Func<long, long> keep)
    {
        WriteRealSave(path);
        using var stream = new FileStream(path, FileMode.Open);
        stream.SetLength(keep(stream.Length));
    }

    private static void ScramblePage(string path)
    {
        WriteRealSave(path);
        using var stream = new FileStream(path, FileMode.Open);
        // SQLite's usual page size, used to land inside a single page.
        var pageSize = 4096;
        // A page from the middle of the values, past the pages of the tables' roots.
        stream.Position = pageSize * (stream.Length / pageSize / 2) + 10;
        // The start is 10 bytes into the page. Writing 4096 - 20 = 4076 bytes ends 10 bytes before
        // the next page, so the neighbours stay intact. In a file of 40 pages, 40 / 2 = 20 gives
        // position 4096 * 20 + 10 = 81930.
        stream.Write(GarbageBytes(pageSize - 20));
    }

    // A save as written before saves carried a mark, with "gold" = 7 and, after it, extra SQL.
    private static void UnmarkedSave(string path, string extraSql) => Sql(path,
        "CREATE TABLE save (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value); " +
        "INSERT INTO save VALUES ('gold', 'int', 7); " + extraSql);

    /// <summary>
    /// Creates the database if none exists and runs all statements in the string. Pooling is off so
    /// that the file is free for the store that opens it next.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Opened read-only, so looking at the file cannot change it or create a missing one. The query
    /// must return an integer, or the cast fails.
    /// </summary>
    private static long Scalar(string path, string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    private static void ForeignDatabase(string path)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The table is also called save but has other columns, so the name alone must not be
        // enough to accept a file.
        command.CommandText = "CREATE TABLE save (id INTEGER PRIMARY KEY, score REAL); INSERT INTO save (score) VALUES (1.5);";
        command.ExecuteNonQuery();
    }
}
