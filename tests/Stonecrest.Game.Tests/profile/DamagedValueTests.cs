/*
 * Feeds unusable values into the save and checks what the game makes of them. The first class
 * writes a raw entry with RawSave, reads it through the profile and looks in the log for a warning
 * about that key. The second class damages the checkpoint before it starts a run, then checks the
 * level, stars, time scale and run report. Both rely on the shared log, where repaired values may
 * leave warnings but no errors.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// A damaged save value (the wrong kind, out of range, not finite) reads as the value the game can use,
/// and a run starts properly on it.
/// </summary>
public sealed class DamagedValueTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    /// <summary>
    /// Fields are initialised before the constructor body, so the world already exists here and
    /// whatever its setup logged is wiped before the test begins.
    /// </summary>
    public DamagedValueTests() => Log.Reset();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read from the loaded content when needed, because attribute arguments must be constants. The
    /// rows name such limits by a text that Expected swaps for the number.
    /// </summary>
    private static int LevelCount => GameContent.Current.Levels.LevelCount;

    private static int DamageMaxLevel => GameContent.Current.Abilities.Get(EnumAbility.Damage).MaxLevel;

    // What the game reads for a key, through the profile.
    private static object Read(string key) => key switch
    {
        SaveKeys.Level => (object)PlayerManager.Level,
        SaveKeys.Star => PlayerManager.Star,
        SaveKeys.Gold => PlayerManager.Gold,
        SaveKeys.Gem => PlayerManager.Gem,
        SaveKeys.WoodChest => PlayerManager.WoodChest,
        SaveKeys.HealthPotion => PlayerManager.GetHealthPotionCount(),
        SaveKeys.MaxScore => PlayerManager.MaxScore,
        SaveKeys.Daily => PlayerManager.Daily,
        SaveKeys.AbilitiesLevelRed => PlayerManager.AbilitiesLevelRed,
        SaveKeys.NumberOfGamesPlayed => Statistics.numberOfGamesPlayed,
        SaveKeys.PlayerSkillSlotNumber => PlayerManager.Instance!.GetActiveSkillSlotNumber(),
        "basedamagelevel" => PlayerManager.BaseDamageLevel,
        "gamedamagelevel" => PlayerManager.GameDamageLevel,
        "skill_bomb" => PlayerManager.Instance!.GetSkillLevel(SkillName.skill_bomb),
        "skill_bombCard" => PlayerManager.Instance!.GetSkillCardCount(SkillName.skill_bomb),
        _ => throw new ArgumentException("no reader for " + key),
    };

    // Expected values that depend on the shipped tables.
    private static object Expected(object expected) => expected switch
    {
        "level count" => LevelCount,
        "damage max" => DamageMaxLevel,
        _ => expected,
    };

    /// <summary>
    /// Puts the type in front of the value, so an int 0 ("Int32 0") and a float 0 ("Single 0") do
    /// not pass as equal. The invariant culture keeps the text the same on every machine.
    /// </summary>
    private static string Shown(object value) =>
        value.GetType().Name + " " + Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Values above the range fall to the upper bound, as day 12 does to the day count. Values
    /// below it become 0 or the key's own default, as a potion count of -1 does. A value of the
    /// wrong kind is not converted: the int 7 stored for the stars reads as 0.
    /// </summary>
    [Theory]
    // key, stored kind, stored value, what the game reads, whether the profile logs it (a value of the
    // wrong kind is reported by the store itself)
    [InlineData(SaveKeys.Level, "int", -5L, 0, true)]
    [InlineData(SaveKeys.Level, "int", 2_000_000_000L, "level count", true)]
    [InlineData(SaveKeys.Level, "int", "abc", 0, false)]
    [InlineData(SaveKeys.Star, "float", "NaN", 0f, true)]
    [InlineData(SaveKeys.Star, "float", "Infinity", 0f, true)]
    [InlineData(SaveKeys.Star, "float", "-3", 0f, true)]
    [InlineData(SaveKeys.Star, "int", 7L, 0f, false)]
    [InlineData(SaveKeys.Gold, "int", -40L, 0, true)]
    [InlineData(SaveKeys.Gem, "int", -1L, 0, true)]
    [InlineData(SaveKeys.Gem, "bool", 1L, 0, false)]
    [InlineData(SaveKeys.WoodChest, "int", -2L, 0, true)]
    [InlineData(SaveKeys.HealthPotion, "int", -1L, SaveKeys.HealthPotionDefault, true)]
    [InlineData(SaveKeys.MaxScore, "int", -9L, 0, true)]
    [InlineData(SaveKeys.Daily, "int", 12L, DailySettings.DayCount, true)]
    [InlineData(SaveKeys.Daily, "int", -1L, 0, true)]
    [InlineData(SaveKeys.AbilitiesLevelRed, "int", -2L, SaveKeys.AbilitiesLevelDefault, true)]
    [InlineData(SaveKeys.NumberOfGamesPlayed, "int", "text", 0, false)]
    [InlineData(SaveKeys.NumberOfGamesPlayed, "int", -3L, 0, true)]
    [InlineData(SaveKeys.PlayerSkillSlotNumber, "int", 9L, PlayerManager.MaxActiveSkillSlots, true)]
    [InlineData(SaveKeys.PlayerSkillSlotNumber, "int", 0L, SaveKeys.PlayerSkillSlotNumberDefault, true)]
    [InlineData("basedamagelevel", "int", 9999L, "damage max", true)]
    [InlineData("basedamagelevel", "int", -3L, 0, true)]
    [InlineData("gamedamagelevel", "int", -1L, 0, true)]
    [InlineData("skill_bomb", "int", 7L, SkillValidation.MaxLevel, true)]
    [InlineData("skill_bombCard", "int", -5L, 0, true)]
    public void A_damaged_value_reads_as_its_default_or_its_nearest_bound_and_is_logged_once(
        string key, string kind, object stored, object expected, bool logged)
    {
        // Written in raw form, with the kind named separately, so that kind and content can
        // contradict each other.
        RawSave.Put(key, kind, stored);

        Assert.Equal(Shown(Expected(expected)), Shown(Read(key)));
        // The second read must give the same answer and, as the single warning below shows, must
        // not log again.
        Assert.Equal(Shown(Expected(expected)), Shown(Read(key)));

        // The quotes around the key matter: without them a search for skill_bomb would also find
        // lines about skill_bombCard.
        var warnings = Log.Tail.Where(l => l.Contains($"\"{key}\"", StringComparison.Ordinal)).ToList();
        if (logged)
        {
            var line = Assert.Single(warnings);
            // The warning has to contain the stored value, such as -5, so that the log shows what
            // was wrong with the save.
            Assert.Contains(Convert.ToString(stored, System.Globalization.CultureInfo.InvariantCulture)!, line);
        }
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Each row gives two values that must both survive. They guard against a repair that is too
    /// strict and cuts down a legitimate save.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.Gold, 0, 1000)]
    [InlineData(SaveKeys.Level, 0, 3)]
    [InlineData(SaveKeys.Level, 100, 5000)]
    [InlineData("basedamagelevel", 0, 2)]
    public void Values_in_range_read_as_stored_without_a_warning(string key, int low, int high)
    {
        foreach (var value in new[] { low, high })
        {
            // Saved the normal way, so kind and value agree and only the range check is at work.
            SaveSystem.SaveValue(key, value);
            Assert.Equal(Shown(value), Shown(Read(key)));
        }
        Assert.DoesNotContain(Log.Tail, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
    }
}

/// <summary>
/// A run on a save whose checkpoint is damaged starts at the first level with enemies coming, and the
/// run report can still be written.
/// </summary>
public sealed class DamagedCheckpointRunTests : IDisposable
{
    private readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The speed is unusable in both rows, once as NaN and once as a plain 0, and either way the
    /// run must go at normal speed.
    /// </summary>
    [Theory]
    [InlineData(-5L, "NaN", "NaN")]
    [InlineData(-1L, "-Infinity", "0")]
    public void A_run_on_a_damaged_checkpoint_starts_at_the_first_level_and_enemies_come(long level, string stars, string speed)
    {
        // The damage has to be in the save before StartRun, so that the run begins on it.
        RawSave.Put(SaveKeys.Level, "int", level);
        RawSave.Put(SaveKeys.Star, "float", stars);
        RawSave.Put(SaveKeys.LastTimeScale, "float", speed);

        _h.StartRun();
        // Waits up to 20 seconds for the first enemy, since a run could start without an error and
        // still never send one.
        Assert.True(_h.StepUntil(() => ScriptReferences.enemyController!.GetEnemyCount() > 0, 20f), "no enemy came");

        Assert.Equal(0, ScriptReferences.levelManager!.levelIndex);
        Assert.Equal(0f, _h.Castle.stars);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// By default System.Text.Json throws on a float that is NaN, so the report has to carry such a
    /// value as text or it could not be written at all.
    /// </summary>
    [Fact]
    public void The_run_report_shows_a_damaged_float_as_text()
    {
        RawSave.Put(SaveKeys.Star, "float", "NaN");
        _h.StartRun();

        var json = System.Text.Json.JsonSerializer.Serialize(GameApp.ReportFields());

        Assert.Contains("\"star\":\"NaN\"", json);
    }
}
