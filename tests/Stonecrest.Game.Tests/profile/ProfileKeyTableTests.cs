using System.Reflection;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// Every profile value against the save file's key table: a fresh profile reads the default, a change
/// is in the store under exactly that key at once, and a value put in the store is what the profile
/// reads next (no copy is kept).
/// </summary>
public sealed class ProfileKeyTableTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Values travel as object so that int, float and bool properties fit in one table.
    /// </summary>
    private sealed record Accessor(Func<object> Get, Action<object> Set);

    /// <summary>
    /// The cast unboxes and does not convert, so a row in Keys must hold exactly the accessor's
    /// type; an int given for star would throw.
    /// </summary>
    private static Accessor Int(Func<int> get, Action<int> set) => new(() => get(), v => set((int)v));

    private static Accessor Bool(Func<bool> get, Action<bool> set) => new(() => get(), v => set((bool)v));

    private static Accessor Float(Func<float> get, Action<float> set) => new(() => get(), v => set((float)v));

    /// <summary>
    /// Looked up on each use, because the accessor table is static while each test creates a new
    /// profile.
    /// </summary>
    private static PlayerManager Profile => PlayerManager.Instance!;

    /// <summary>
    /// The entries are delegates, so nothing is read when the table is built and each call reaches
    /// the profile of the running test. The keys must match the save file letter for letter,
    /// including mixed case such as firstChest.
    /// </summary>
    private static readonly Dictionary<string, Accessor> Accessors = new()
    {
        ["gold"] = Int(() => PlayerManager.Gold, v => PlayerManager.Gold = v),
        ["gem"] = Int(() => PlayerManager.Gem, v => PlayerManager.Gem = v),
        ["star"] = Float(() => PlayerManager.Star, v => PlayerManager.Star = v),
        ["level"] = Int(() => PlayerManager.Level, v => PlayerManager.Level = v),
        ["maxscore"] = Int(() => PlayerManager.MaxScore, v => PlayerManager.MaxScore = v),
        ["maxlevel"] = Int(() => PlayerManager.MaxLevel, v => PlayerManager.MaxLevel = v),
        ["killedbosscount"] = Int(() => PlayerManager.KilledBossCount, v => PlayerManager.KilledBossCount = v),
        ["woodchest"] = Int(() => PlayerManager.WoodChest, v => PlayerManager.WoodChest = v),
        ["daily"] = Int(() => PlayerManager.Daily, v => PlayerManager.Daily = v),
        ["abilitieslevelred"] = Int(() => PlayerManager.AbilitiesLevelRed, v => PlayerManager.AbilitiesLevelRed = v),
        ["abilitieslevelyellow"] = Int(() => PlayerManager.AbilitiesLevelYellow, v => PlayerManager.AbilitiesLevelYellow = v),
        ["abilitieslevelblue"] = Int(() => PlayerManager.AbilitiesLevelBlue, v => PlayerManager.AbilitiesLevelBlue = v),
        ["healthpotion"] = Int(PlayerManager.GetHealthPotionCount, PlayerManager.SetHealthPotion),
        ["manapotion"] = Int(PlayerManager.GetManaPotionCount, PlayerManager.SetManaPotion),
        ["numberofgamesplayed"] = Int(() => Statistics.numberOfGamesPlayed, v => Statistics.numberOfGamesPlayed = v),
        ["tutorialcompleted"] = Bool(() => Statistics.tutorialCompleted, v => Statistics.tutorialCompleted = v),
        ["firstChest"] = Bool(() => TutorialManager.firstChest, v => TutorialManager.firstChest = v),
        ["skill_bomb"] = Int(() => Profile.GetSkillLevel(SkillName.skill_bomb), v => SetSkillLevel(SkillName.skill_bomb, v)),
        ["skill_manaStealerCard"] = Int(() => Profile.GetSkillCardCount(SkillName.skill_manaStealer),
            v => Profile.SetCardToSkill(SkillName.skill_manaStealer, v)),
    };

    // Levels only go up by one through the profile, so a test level is reached step by step.
    private static void SetSkillLevel(SkillName skill, int level)
    {
        while (Profile.GetSkillLevel(skill) < level) Profile.AddSkillLevel(skill);
    }

    /// <summary>
    /// Each row holds the key, the value a fresh profile reads and a different value to write. The
    /// two must differ, or a setter that does nothing could not be told from one that works.
    /// </summary>
    public static TheoryData<string, object, object> Keys => new()
    {
        { "gold", 0, 250 },
        { "gem", 0, 40 },
        { "star", 0f, 12.5f },
        { "level", 0, 10 },
        { "maxscore", 0, 23 },
        { "maxlevel", 0, 23 },
        { "killedbosscount", 0, 3 },
        { "woodchest", 0, 2 },
        { "daily", 0, 4 },
        { "abilitieslevelred", 1, 3 },
        { "abilitieslevelyellow", 1, 2 },
        { "abilitieslevelblue", 1, 2 },
        { "healthpotion", 3, 7 },
        { "manapotion", 3, 0 },
        { "numberofgamesplayed", 0, 5 },
        { "tutorialcompleted", false, true },
        { "firstChest", false, true },
        { "skill_bomb", 0, 2 },
        { "skill_manaStealerCard", 0, 6 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_value_reads_its_default_then_lives_in_the_store_under_its_key(string key, object defaultValue, object value)
    {
        var accessor = Accessors[key];
        // The getter runs before the key is looked for, which proves that reading a default does
        // not write it to the store.
        Assert.Equal(defaultValue, accessor.Get());
        Assert.False(SaveSystem.HasSavedKey(key));

        accessor.Set(value);
        Assert.Equal(value, Stored(key, value));

        // The default is written behind the profile's back. For gold the profile set 250 and the
        // store now says 0, so a cached copy would still answer 250.
        Store(key, defaultValue);
        Assert.Equal(defaultValue, accessor.Get());
    }

    [Theory]
    [InlineData(EnumAbility.Damage, "basedamagelevel", "gamedamagelevel")]
    [InlineData(EnumAbility.CriticalChance, "basecriticalchancelevel", "gamecriticalchancelevel")]
    [InlineData(EnumAbility.CriticalMultiplier, "basecriticalmultiplierlevel", "gamecriticalmultiplierlevel")]
    [InlineData(EnumAbility.AttackSpeed, "baseattackspeedlevel", "gameattackspeedlevel")]
    [InlineData(EnumAbility.Range, "baserangelevel", "gamerangelevel")]
    [InlineData(EnumAbility.Meter, "basemeterlevel", "gamemeterlevel")]
    [InlineData(EnumAbility.GoldChancePerKilledEnemy, "basegoldchanceperkilledenemylevel", "gamegoldchanceperkilledenemylevel")]
    [InlineData(EnumAbility.GoldPerLevel, "basegoldperlevellevel", "gamegoldperlevellevel")]
    [InlineData(EnumAbility.GoldPerEnemy, "basegoldperenemylevel", "gamegoldperenemylevel")]
    [InlineData(EnumAbility.ExpPerEnemy, "baseexpperenemylevel", "gameexpperenemylevel")]
    [InlineData(EnumAbility.ExpPerLevel, "baseexpperlevellevel", "gameexpperlevellevel")]
    [InlineData(EnumAbility.Health, "basehealthlevel", "gamehealthlevel")]
    [InlineData(EnumAbility.HealthRegeneration, "basehealthregenerationlevel", "gamehealthregenerationlevel")]
    [InlineData(EnumAbility.Mana, "basemanalevel", "gamemanalevel")]
    [InlineData(EnumAbility.ManaRegeneration, "basemanaregenerationlevel", "gamemanaregenerationlevel")]
    public void Each_ability_keeps_its_two_level_counters_under_their_own_keys(EnumAbility ability, string baseKey, string gameKey)
    {
        // For Damage the names become BaseDamageLevel and GameDamageLevel. Renaming a property or
        // an enum member breaks this lookup at run time, not at compile time.
        var baseLevel = typeof(PlayerManager).GetProperty($"Base{ability}Level", BindingFlags.Public | BindingFlags.Static)!;
        var gameLevel = typeof(PlayerManager).GetProperty($"Game{ability}Level", BindingFlags.Public | BindingFlags.Static)!;
        Assert.Equal(0, baseLevel.GetValue(null));
        Assert.Equal(0, gameLevel.GetValue(null));

        // Different numbers are used so that swapped counters or keys are noticed.
        baseLevel.SetValue(null, 4);
        gameLevel.SetValue(null, 7);
        // The fallback of -1 is returned when the key is missing, so a counter saved under another
        // key cannot pass.
        Assert.Equal(4, SaveSystem.LoadValue(baseKey, -1));
        Assert.Equal(7, SaveSystem.LoadValue(gameKey, -1));
        Assert.Equal(4, PlayerManager.GetBaseAbilityLevel(ability));
        Assert.Equal(7, PlayerManager.GetGameAbilityLevel(ability));

        // The opposite direction: values placed in the store must be what the properties read
        // next.
        SaveSystem.SaveValue(baseKey, 2);
        SaveSystem.SaveValue(gameKey, 3);
        Assert.Equal(2, baseLevel.GetValue(null));
        Assert.Equal(3, gameLevel.GetValue(null));
    }

    [Fact]
    public void A_fresh_profile_owns_no_skill_one_slot_and_nothing_equipped()
    {
        // Walking the whole enum means a skill added later is covered without changing the test.
        foreach (var skill in Enum.GetValues<SkillName>())
        {
            Assert.Equal(0, _world.Profile.GetSkillLevel(skill));
            Assert.Equal(0, _world.Profile.GetSkillCardCount(skill));
        }
        Assert.Equal(1, _world.Profile.GetActiveSkillSlotNumber());
        Assert.Empty(_world.Profile.GetActiveSkillList());
        Assert.Equal(1, _world.Profile.GetActiveEmptySlotNumber());
    }

    /// <summary>
    /// Only the day of the month is kept. On the 17th a fresh profile reads 16, so today still
    /// counts as unclaimed; on the 1st it reads 0, not the last day of the month before.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(17, 16)]
    [InlineData(31, 30)]
    public void A_fresh_daily_day_is_yesterday_and_a_claim_stores_today_whatever_is_passed(int today, int freshReading)
    {
        // The clock is replaced by a fixed date so the result does not depend on the day the test
        // runs.
        PlayerManager.LocalNow = () => new DateTime(2031, 3, today, 9, 30, 0);
        Assert.Equal(freshReading, PlayerManager.DailyTime);

        // The assigned number is ignored and the setter saves the clock's day: 99 assigned on the
        // 17th stores 17.
        PlayerManager.DailyTime = 99;
        Assert.Equal(today, SaveSystem.LoadValue("dailyTime", -1));
        Assert.Equal(today, PlayerManager.DailyTime);
    }

    /// <summary>
    /// The type of the sample value picks the load overload. Each fallback is a value the test does
    /// not expect, the lowest int, NaN or the opposite bool, so a missing key fails the comparison
    /// instead of matching by chance.
    /// </summary>
    private static object Stored(string key, object like) => like switch
    {
        int => SaveSystem.LoadValue(key, int.MinValue),
        float => SaveSystem.LoadValue(key, float.NaN),
        bool b => SaveSystem.LoadValue(key, !b),
        _ => throw new ArgumentException($"no store type for {like.GetType()}"),
    };

    /// <summary>
    /// The pattern unboxes the value so that the save overload of its real type is called.
    /// Supporting another type needs a case both here and in Stored.
    /// </summary>
    private static void Store(string key, object value)
    {
        switch (value)
        {
            case int i: SaveSystem.SaveValue(key, i); break;
            case float f: SaveSystem.SaveValue(key, f); break;
            case bool b: SaveSystem.SaveValue(key, b); break;
        }
    }
}
