/*
 * Exercises the preferences store against real files in a temporary folder: exact round trips,
 * type mismatches, deletions, damaged files, interrupted or failing writes, and blocked paths.
 * Open builds a fresh store over the test's folder, so opening again after a change shows what
 * reached the disk rather than what the first store holds in memory. The tests call no save step;
 * a setter or deletion must have written by the time it returns. Warnings from the stores of one
 * test gather in a shared writer, and Dispose removes the folder afterwards.
 */
using Stonecrest.Engine.Storage;

namespace Stonecrest.Engine.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the random name gives each
    /// case its own folder. The path is merely composed here; nothing creates the folder yet, which
    /// is why Dispose checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stonecrest-tests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _warnings = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private PreferencesStore Open() => new(_folder, _warnings);

    private string PrefsFile => Path.Combine(_folder, PreferencesStore.FileName);

    /// <summary>
    /// Covers the ends of the int range, floats that text formats easily lose (negative zero, NaN,
    /// infinity, the smallest step), and strings with quotes, backslashes, braces and a line break.
    /// </summary>
    public static TheoryData<object> Values() => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.5f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.NegativeInfinity, 0.1f,
        "", "plain", "ünïcödé \"quoted\" \\ {}\n",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_comes_back_exactly_also_from_a_new_store(object value)
    {
        Set(Open(), "key", value);

        foreach (var store in new[] { Open(), Open() })
        {
            Assert.True(store.HasKey("key"));
            switch (value)
            {
                // The default differs from the stored value in its lowest bit, so 0 is asked with
                // default 1 and -1 with -2. A lost key can therefore not pass by returning the
                // default.
                case int i: Assert.Equal(i, store.GetInt("key", i ^ 1)); break;
                case float f:
                    // Compares bit patterns because -0f and 0f count as equal by value, which
                    // would hide a lost sign.
                    Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.GetFloat("key", 42f)));
                    break;
                case string s: Assert.Equal(s, store.GetString("key", "default")); break;
            }
        }
        Assert.Empty(_warnings.ToString());
    }

    [Fact]
    public void Absent_or_other_typed_keys_give_the_default_and_keys_are_case_sensitive()
    {
        var store = Open();
        store.SetInt("tutorialbegin", 1);

        Assert.Equal(7, store.GetInt("TutorialBegin", 7));
        Assert.Equal(2.5f, store.GetFloat("tutorialbegin", 2.5f));
        Assert.Equal("none", store.GetString("tutorialbegin", "none"));
        // Asking for another type warns with the key's name, yet leaves the stored int in place,
        // as the next read shows.
        Assert.Contains("tutorialbegin", _warnings.ToString());
        Assert.Equal(1, store.GetInt("tutorialbegin"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_value_and_deletions_last()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("a", "now a string");
        store.SetFloat("b", 2f);
        store.SetInt("c", 3);
        store.DeleteKey("b");

        var reopened = Open();
        Assert.Equal("now a string", reopened.GetString("a"));
        // Gives the default 0 rather than the earlier 1: a key holds one value of one type, so the
        // string must have pushed out the int on disk too.
        Assert.Equal(0, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("c"));

        reopened.DeleteAll();
        Assert.False(reopened.HasKey("a"));
        Assert.False(Open().HasKey("c"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"ints\": { \"tutorialbegin\": 1 ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"tutorialbegin\": \"one\" } }")]
    [InlineData("{ \"ints\": { \"tutorialbegin\": 1.5 } }")]
    [InlineData("{ \"floats\": { \"volume\": \"loud\" } }")]
    [InlineData("{ \"ints\": [1] }")]
    [InlineData("{ \"strings\": { \"name\": null } }")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string damaged)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(PrefsFile, damaged);

        var store = Open();

        // Even a file with a single wrongly typed entry is refused whole, and its text survives
        // unchanged under the new name.
        Assert.False(store.HasKey("tutorialbegin"));
        Assert.NotNull(store.SetAsideFile);
        Assert.StartsWith(PrefsFile + ".damaged-", store.SetAsideFile);
        Assert.Equal(damaged, File.ReadAllText(store.SetAsideFile));
        Assert.False(File.Exists(PrefsFile));

        store.SetInt("tutorialbegin", 1);
        var reopened = Open();
        Assert.Null(reopened.SetAsideFile);
        Assert.Equal(1, reopened.GetInt("tutorialbegin"));
    }

    [Fact]
    public void A_write_cut_short_before_it_replaced_the_file_leaves_the_previous_values()
    {
        Open().SetInt("tutorialbegin", 1);
        File.WriteAllText(PrefsFile + ".tmp", "{ \"ints\": { \"tutorialbeg");

        var store = Open();

        Assert.Null(store.SetAsideFile);
        Assert.Equal(1, store.GetInt("tutorialbegin"));
        // Opening also clears away the leftover temporary file, whose half-written text must not
        // be read as values.
        Assert.Equal([PreferencesStore.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_leaves_the_store_as_it_was()
    {
        var store = Open();
        store.SetInt("kept", 1);
        // A folder where the temporary file would go makes the next write fail.
        Directory.CreateDirectory(PrefsFile + ".tmp");

        // Which of the two exception types arises depends on how the platform reports a folder in
        // the file's place.
        Assert.True(Record.Exception(() => store.SetInt("lost", 2)) is IOException or UnauthorizedAccessException);
        Assert.True(Record.Exception(() => store.SetInt("kept", 5)) is IOException or UnauthorizedAccessException);

        // The values in memory must go back to match the disk: the new key is absent and the
        // changed one still reads 1, not 5.
        Assert.False(store.HasKey("lost"));
        Assert.Equal(1, store.GetInt("kept"));
    }

    [Theory]
    [InlineData(PreferencesStore.FileName)]
    [InlineData(PreferencesStore.FileName + ".tmp")]
    public void A_folder_where_the_file_must_go_is_refused_at_once_and_left_alone(string folderName)
    {
        // The inner folder makes the obstacle non-empty, and its survival shows that nothing was
        // deleted to make room.
        var inTheWay = Path.Combine(_folder, folderName, "kept");
        Directory.CreateDirectory(inTheWay);

        var error = Assert.Throws<PreferencesUnavailableException>(Open);

        // The error names the preferences file in both cases, even when the temporary file's place
        // is the one taken.
        Assert.Equal(PrefsFile, error.Path);
        Assert.Contains($"\"{PrefsFile}\"", error.Reason);
        Assert.True(Directory.Exists(inTheWay));
    }

    private static void Set(PreferencesStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }
}
