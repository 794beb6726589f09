using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// The game's balance and catalogue data, read from the content folder at start-up and checked as a
/// whole: each file on its own, then the names and numbers files use to point at each other.
/// </summary>
public sealed partial class Content
{
    public const string FolderName = "content";
    public const string LevelsFile = "levels.json";
    public const string EnemiesFile = "enemies.json";
    public const string AbilitiesFile = "abilities.json";
    public const string TiersFile = "tiers.json";
    public const string GiftsFile = "gifts.json";
    public const string SkillsFile = "skills.json";
    public const string ChestsFile = "chests.json";
    public const string AchievementsFile = "achievements.json";
    public const string WheelFile = "wheel.json";
    public const string StoreFile = "store.json";
    public const string DailyFile = "daily.json";
    public const string SkillMenuFile = "skillmenu.json";
    public const string TextsFile = "texts.json";

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Content? _current;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    private static Content? _current { get => Ctx._current; set => Ctx._current = value; }

    private Content(string directory, LevelSettings levels, EnemySettings enemies, AbilitySettings abilities,
        BuyAbilitiesSettings tiers, GiftSettings gifts, Catalogue catalogue)
    {
        Directory = directory;
        Levels = levels;
        Enemies = enemies;
        Abilities = abilities;
        Tiers = tiers;
        Gifts = gifts;
        Skills = catalogue.Skills!;
        Chests = catalogue.Chests!;
        Achievements = catalogue.Achievements!;
        Wheel = catalogue.Wheel!;
        Store = catalogue.Store!;
        Daily = catalogue.Daily!;
        SkillMenu = catalogue.SkillMenu!;
        Texts = catalogue.Texts!;
        Away = catalogue.Away!;
        _menu = catalogue.Menu;
    }

    /// <summary>The content the game runs on; set once at start-up (and by tests).</summary>
    /// <exception cref="InvalidOperationException">Read before any content was loaded.</exception>
    public static Content Current
    {
        get => _current ?? throw new InvalidOperationException("The game's content has not been loaded yet (Content.LoadCurrent at start-up).");
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether <see cref="Current"/> has been set.</summary>
    public static bool IsLoaded => _current is not null;

    /// <summary>The folder the content was read from.</summary>
    public string Directory { get; }

    /// <summary>The run's levels, in order.</summary>
    public LevelSettings Levels { get; }

    /// <summary>The enemy templates.</summary>
    public EnemySettings Enemies { get; }

    /// <summary>The fifteen ability tables.</summary>
    public AbilitySettings Abilities { get; }

    /// <summary>The colour tiers' gold prices.</summary>
    public BuyAbilitiesSettings Tiers { get; }

    /// <summary>The level gifts.</summary>
    public GiftSettings Gifts { get; }

    /// <summary>The skill catalogue.</summary>
    public SkillSettings Skills { get; }

    /// <summary>The chests' prices, draws and bonus gold.</summary>
    public ChestSettings Chests { get; }

    /// <summary>The quest panel's achievements.</summary>
    public AchievementSettings Achievements { get; }

    /// <summary>The prize wheel's pieces.</summary>
    public WheelSettings Wheel { get; }

    /// <summary>The store's gold packs and the auto-loot offer.</summary>
    public StoreSettings Store { get; }

    /// <summary>The daily reward calendar.</summary>
    public DailySettings Daily { get; }

    /// <summary>The skill menu's slot price and texts.</summary>
    public SkillMenuSettings SkillMenu { get; }

    /// <summary>Texts of the run's small panels and of both tutorials.</summary>
    public TextsSettings Texts { get; }

    /// <summary>The gold a returning player finds after a while away.</summary>
    public AwaySettings Away { get; }

    /// <summary>Finds the content folder (see <see cref="FindDirectory()"/>), loads it and makes it <see cref="Current"/>.</summary>
    /// <exception cref="ContentException">The folder is missing or its content has problems.</exception>
    public static Content LoadCurrent(string? contentDir = null)
    {
        var content = LoadAll(contentDir ?? FindDirectory());
        Current = content;
        return content;
    }

    /// <summary>Loads and checks every content file.</summary>
    /// <exception cref="ContentException">Every problem found, in every file.</exception>
    public static Content LoadAll(string contentDir)
    {
        var errors = new ContentErrors();
        var levels = ContentLoader.Load<LevelSettings>(contentDir, LevelsFile, errors);
        var enemies = ContentLoader.Load<EnemySettings>(contentDir, EnemiesFile, errors);
        var abilities = ContentLoader.Load<AbilitySettings>(contentDir, AbilitiesFile, errors);
        var tiers = ContentLoader.Load<BuyAbilitiesSettings>(contentDir, TiersFile, errors);
        var gifts = ContentLoader.Load<GiftSettings>(contentDir, GiftsFile, errors);

        if (levels is not null && enemies is not null)
        {
            CheckLevelEnemies(errors.InFile(ContentLoader.FileLabel(contentDir, LevelsFile)), levels, enemies);
            CheckEndlessLevels(errors.InFile(ContentLoader.FileLabel(contentDir, LevelsFile)), levels, enemies);
        }
        if (levels is not null && gifts is not null)
            CheckGiftLevels(errors.InFile(ContentLoader.FileLabel(contentDir, GiftsFile)), gifts, levels);

        var catalogue = LoadCatalogue(contentDir, errors);
        CheckCatalogue(contentDir, errors, catalogue, levels, abilities);

        if (errors.HasProblems) throw new ContentException(errors.Problems);
        return new Content(Path.GetFullPath(contentDir), levels!, enemies!, abilities!, tiers!, gifts!, catalogue);
    }

    /// <summary>
    /// The content folder: the one next to the program (the build copies it there), else the first one
    /// found walking up from the working directory, stopping at the repository's root.
    /// </summary>
    /// <exception cref="ContentException">No content folder was found.</exception>
    public static string FindDirectory() => FindDirectory(AppContext.BaseDirectory, System.IO.Directory.GetCurrentDirectory());

    /// <summary><see cref="FindDirectory()"/> from the given program and working folders.</summary>
    public static string FindDirectory(string programDir, string workingDir)
    {
        string beside = Path.Combine(programDir, FolderName);
        if (IsContentFolder(beside)) return Path.GetFullPath(beside);

        for (var dir = new DirectoryInfo(workingDir); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (IsContentFolder(candidate)) return candidate;
            if (IsRepositoryRoot(dir)) break;
        }
        throw new ContentException(
            $"content folder not found: looked for '{FolderName}' next to the program ({programDir}) and in {workingDir} and its parents up to the repository's root");
    }

    private static bool IsContentFolder(string dir) => File.Exists(Path.Combine(dir, LevelsFile));

    private static bool IsRepositoryRoot(DirectoryInfo dir) =>
        File.Exists(Path.Combine(dir.FullName, "Stonecrest.sln")) || Path.Exists(Path.Combine(dir.FullName, ".git"));

    private static void CheckLevelEnemies(ContentErrors errors, LevelSettings levels, EnemySettings enemies)
    {
        for (int i = 0; i < levels.levelList.Count; i++)
        {
            if (levels.levelList[i] is not { } level) continue;
            var at = errors.At(nameof(LevelSettings.levelList), i);

            // The most EXP one kill of the mix gives; every kill adds its template's EXP, unscaled.
            float bestExp = 0f;
            bool mixKnown = true;
            for (int c = 0; c < level.enemys.Count; c++)
            {
                if (level.enemys[c] is not { enemy.Length: > 0 } chance)
                {
                    mixKnown = false;
                    continue;
                }
                var field = at.At(nameof(LevelData.enemys), c).At(nameof(EnemyChanceData.enemy));
                if (!enemies.TryGet(chance.enemy, out var template))
                {
                    field.Add($"no enemy template is named '{chance.enemy}'");
                    mixKnown = false;
                }
                else if (template.isBoss)
                {
                    field.Add($"'{chance.enemy}' is a boss; bosses come only as a boss level's bossTemplate");
                    mixKnown = false;
                }
                else
                {
                    bestExp = Math.Max(bestExp, template.exp);
                    CheckScaledNumbers(at, level, template);
                }
            }
            if (mixKnown && level.enemys.Count > 0) CheckReachable(at, level, bestExp);

            if (level.HasBossTemplate)
            {
                var field = at.At(nameof(LevelData.bossTemplate));
                if (!enemies.TryGet(level.bossTemplate, out var boss))
                    field.Add($"no enemy template is named '{level.bossTemplate}'");
                else if (!boss.isBoss)
                    field.Add($"'{level.bossTemplate}' is not a boss template (isBoss is false), so its death would never end the level");
                else
                    CheckScaledNumbers(at, level, boss);
            }
        }
    }

    /// <summary>
    /// The bar adds each kill's EXP to a float, so it fills only if the mix's best kill still adds to the
    /// sum on the way to requiredEXP (3 EXP a kill no longer counts past 67,108,864).
    /// </summary>
    private static void CheckReachable(ContentErrors level, LevelData data, float bestExp)
    {
        if (bestExp <= 0)
            level.Add(nameof(LevelData.requiredEXP), "can never be reached: no enemy of this level's mix gives EXP");
        else if (!FiniteNumbers.SumReaches(bestExp, data.requiredEXP))
            level.Add(nameof(LevelData.requiredEXP), FormattableString.Invariant(
                $"can never be reached: the bar adds up kills' EXP, and {bestExp} (the most a kill of this level gives) stops counting at {FiniteNumbers.SumStallsAt(bestExp):N0}"));
    }

    /// <summary>A template's numbers times the level's scales must stay where the game counts them exactly.</summary>
    private static void CheckScaledNumbers(ContentErrors level, LevelData data, EnemyTemplate template)
    {
        // A template that is too large on its own has its problem in enemies.json already.
        if (template.health <= FiniteNumbers.MaxWhole)
            Scaled(level, nameof(LevelData.enemyHealthScale), template, data.HealthOf(template), EnemyTemplate.HealthTooLarge, "health");
        if (template.damage is { } damage && damage.max <= FiniteNumbers.MaxWhole)
            Scaled(level, nameof(LevelData.enemyDamageScale), template, data.DamageOf(template).max, EnemyTemplate.DamageTooLarge, "damage");
        // One problem per scale and template: the gold's, else the stars'.
        if (template.coins is { } coins && coins.max <= FiniteNumbers.MaxWhole
            && Scaled(level, nameof(LevelData.enemyRewardScale), template, data.CoinsOf(template).max, EnemyTemplate.RewardTooLarge, "gold"))
            return;
        if (template.stars is { } stars && stars.max <= FiniteNumbers.MaxWhole)
            Scaled(level, nameof(LevelData.enemyRewardScale), template, data.StarsOf(template).max, EnemyTemplate.RewardTooLarge, "stars");
    }

    private static bool Scaled(ContentErrors level, string scale, EnemyTemplate template, float value, string what, string quantity)
    {
        if (value <= FiniteNumbers.MaxWhole) return false;
        string size = float.IsFinite(value) ? value.ToString("G3", System.Globalization.CultureInfo.InvariantCulture) : "too large for a float";
        level.Add(scale, $"makes {template.name}'s {quantity} {size}, more than {FiniteNumbers.MaxWholeText}: above that {what}");
        return true;
    }

    private static void CheckGiftLevels(ContentErrors errors, GiftSettings gifts, LevelSettings levels)
    {
        // With levels past the list, every score can be reached.
        if (levels.IsEndless) return;
        // A run's score is the index of the level it ended in, so the last index is the highest score.
        int highestScore = levels.levelList.Count - 1;
        for (int i = 0; i < gifts.gifts.Count; i++)
        {
            if (gifts.gifts[i] is { } gift && gift.level > highestScore)
                errors.At(nameof(GiftSettings.gifts), i).Add("level",
                    $"is never reached: the highest score is {highestScore} with {levels.levelList.Count} levels");
        }
    }
}
