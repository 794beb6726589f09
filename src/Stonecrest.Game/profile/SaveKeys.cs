namespace Varnhold.Game.Managers;

/// <summary>
/// Every key of the save file, with the default a read of an absent key gives. Keys are case-sensitive and
/// each is always used with one value type (noted on each constant). Readers outside the profile use
/// these constants too, so a key is spelt in one place only.
/// </summary>
public static class SaveKeys
{
    /// <summary>int: gold balance.</summary>
    public const string Gold = "gold";
    /// <summary>int: gem balance.</summary>
    public const string Gem = "gem";
    /// <summary>float: experience stars kept at the last checkpoint.</summary>
    public const string Star = "star";
    /// <summary>int: level index at which the next run starts (the last checkpoint).</summary>
    public const string Level = "level";
    /// <summary>int: highest level number reached.</summary>
    public const string MaxScore = "maxscore";
    /// <summary>int: highest level number reached, kept for the attribution service.</summary>
    public const string MaxLevel = "maxlevel";
    /// <summary>int: bosses killed over all runs.</summary>
    public const string KilledBossCount = "killedbosscount";
    /// <summary>int: unopened wooden chests.</summary>
    public const string WoodChest = "woodchest";
    /// <summary>int: daily rewards claimed in the current cycle.</summary>
    public const string Daily = "daily";
    /// <summary>int: day of the month (1 to 31) of the last daily claim; absent reads as today's day minus 1.</summary>
    public const string DailyTime = "dailyTime";
    /// <summary>date-time: local time of the last daily claim; absent until the first claim (check with HasSavedKey).</summary>
    public const string DailyClaimTime = "daily_time";
    /// <summary>date-time: calendar date of the last daily claim (the claim rule compares whole dates).</summary>
    public const string DailyClaimDate = "dailyclaimdate";
    /// <summary>int: unlocked tiers of the red ability group.</summary>
    public const string AbilitiesLevelRed = "abilitieslevelred";
    /// <summary>int: unlocked tiers of the yellow ability group.</summary>
    public const string AbilitiesLevelYellow = "abilitieslevelyellow";
    /// <summary>int: unlocked tiers of the blue ability group.</summary>
    public const string AbilitiesLevelBlue = "abilitieslevelblue";
    /// <summary>int: health potions owned.</summary>
    public const string HealthPotion = "healthpotion";
    /// <summary>int: mana potions owned.</summary>
    public const string ManaPotion = "manapotion";
    /// <summary>int: the highest level up to which the level gifts have been paid; it only rises.</summary>
    public const string GiftLevel = "giftlevel";
    /// <summary>int: finished runs; 0 means the tutorial run is still ahead.</summary>
    public const string NumberOfGamesPlayed = "numberofgamesplayed";
    /// <summary>bool: the menu tour has been finished.</summary>
    public const string TutorialCompleted = "tutorialcompleted";
    /// <summary>bool: a wooden chest has delivered the guaranteed first skill.</summary>
    public const string FirstChest = "firstChest";
    /// <summary>int: active-skill slots owned (at most 4).</summary>
    public const string PlayerSkillSlotNumber = "playerskillslotnumber";
    /// <summary>list of skill names: the equipped skills, in equip order.</summary>
    public const string PlayerActiveSkillList = "playeractiveskilllist";
    /// <summary>bool: automatic loot collection bought; cleared at every app start.</summary>
    public const string AutoLoot = "autoloot";
    /// <summary>float: the game speed last chosen.</summary>
    public const string LastTimeScale = "lasttimescale";
    /// <summary>date-time: when the game was last seen running (written each minute and at quit); absent before the first.</summary>
    public const string LastSeen = "lastseen";
    /// <summary>float: seconds away not yet paid out as away gold (at most the cap of content/away.json).</summary>
    public const string AwaySeconds = "awayseconds";
    /// <summary>bool: the skill bar fires ready skills by itself.</summary>
    public const string AutoCast = "autocast";
    /// <summary>bool: music enabled.</summary>
    public const string MusicOn = "musicOn";
    /// <summary>bool: sound effects enabled.</summary>
    public const string SoundOn = "soundOn";
    /// <summary>int: 4x multisampled edges in a window: 1 on, 0 off; missing lets the window decide (off on a software renderer).</summary>
    public const string Msaa = "msaa";
    /// <summary>float, 0 to 1: loudness of the music when it is on; missing is full.</summary>
    public const string MusicVolume = "musicvolume";
    /// <summary>float, 0 to 1: loudness of the sound effects when they are on; missing is full.</summary>
    public const string SoundVolume = "soundvolume";
    /// <summary>bool: damage numbers float up from hits; missing is on.</summary>
    public const string DamageNumbers = "damagenumbers";
    /// <summary>bool: the camera shakes when the castle is hit; missing is on.</summary>
    public const string ScreenShake = "screenshake";
    /// <summary>bool: the game pauses and falls silent while its window is in the background; missing is on.</summary>
    public const string PauseInBackground = "pauseinbackground";
    /// <summary>bool: haptic feedback enabled.</summary>
    public const string HapticsOn = "hapticsOn";
    /// <summary>int: 1 while the store-rating prompt may still be shown, 0 once it was shown.</summary>
    public const string RateManagerPermission = "ratemanager_permission";
    /// <summary>int, in the preferences store beside the save: the tutorial-begin analytics event was sent.</summary>
    public const string TutorialBegin = "tutorialbegin";

    /// <summary>Prefix of the achievement flags ("achievement" followed by the achievement's id).</summary>
    public const string AchievementPrefix = "achievement";
    /// <summary>Suffix of a skill's card count key (the skill's name followed by "Card").</summary>
    public const string CardSuffix = "Card";

    public const int HealthPotionDefault = 3;
    public const int ManaPotionDefault = 3;
    public const int AbilitiesLevelDefault = 1;
    public const int PlayerSkillSlotNumberDefault = 1;
    public const float LastTimeScaleDefault = 1f;
    public const int RateManagerPermissionDefault = 1;

    /// <summary>int: level of a skill, 0 while it is not owned. The key is the skill's member name, such as "skill_bomb".</summary>
    public static string SkillLevel(SkillName skill) => (uint)skill < (uint)SkillKeys.Length ? SkillKeys[(int)skill] : skill.ToString();

    /// <summary>int: cards of a skill collected towards its next level, such as "skill_bombCard".</summary>
    public static string SkillCard(SkillName skill) => (uint)skill < (uint)CardKeys.Length ? CardKeys[(int)skill] : skill + CardSuffix;

    /// <summary>bool: an achievement completed.</summary>
    public static string Achievement(string achievementId) => AchievementPrefix + achievementId;

    /// <summary>int: the ability's level bought with gold in the menu, such as "basedamagelevel".</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static string BaseAbilityLevel(EnumAbility ability) => BaseKeys[AbilityIndex(ability)];

    /// <summary>int: the ability's in-run level kept at the last checkpoint, such as "gamedamagelevel".</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static string GameAbilityLevel(EnumAbility ability) => GameKeys[AbilityIndex(ability)];

    // Built once: these keys are read every time a castle or a menu list is built.
    private static readonly string[] SkillKeys = Enum.GetNames<SkillName>();
    private static readonly string[] CardKeys = Array.ConvertAll(SkillKeys, name => name + CardSuffix);
    private static readonly string[] BaseKeys = AbilityKeys("base");
    private static readonly string[] GameKeys = AbilityKeys("game");

    private static int AbilityIndex(EnumAbility ability) =>
        (uint)ability < (uint)BaseKeys.Length ? (int)ability : throw new ArgumentOutOfRangeException(nameof(ability), ability, "not an ability");

    private static string[] AbilityKeys(string prefix)
    {
        var keys = new string[EnumAbilityExtensions.All.Count];
        foreach (var ability in EnumAbilityExtensions.All)
            keys[(int)ability] = prefix + ability.ToString().ToLowerInvariant() + "level";
        return keys;
    }
}
