using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

// The menu's catalogue files and the checks between them and the run's files.
public sealed partial class Content
{
    public const string MenuFile = "menu.json";
    public const string AwayFile = "away.json";

    private sealed record Catalogue(
        SkillSettings? Skills, ChestSettings? Chests, AchievementSettings? Achievements, WheelSettings? Wheel,
        StoreSettings? Store, DailySettings? Daily, SkillMenuSettings? SkillMenu, TextsSettings? Texts, MenuSettings? Menu,
        AwaySettings? Away);

    private readonly MenuSettings? _menu;

    /// <summary>The menu's pages, their order and the bottom bar's look.</summary>
    public MenuSettings Menu => _menu!;

    // When the menu tour asks for its two claims, right after the first run, the player has bought exactly
    // one red tier (the tour walks them through it) and owns exactly one skill (the first chest's card).
    // Nothing else is certain then, and only rows exactly at their target are sure to come first.
    private static readonly Dictionary<AchievementKind, int> SureAtTourClaims = new()
    {
        [AchievementKind.UnlockMoreAttack] = 1,
        [AchievementKind.SkillCount] = 1,
    };

    /// <summary>How many achievements the menu tour has the player claim.</summary>
    public const int TourClaims = 2;

    private static Catalogue LoadCatalogue(string contentDir, ContentErrors errors) => new(
        ContentLoader.Load<SkillSettings>(contentDir, SkillsFile, errors),
        ContentLoader.Load<ChestSettings>(contentDir, ChestsFile, errors),
        ContentLoader.Load<AchievementSettings>(contentDir, AchievementsFile, errors),
        ContentLoader.Load<WheelSettings>(contentDir, WheelFile, errors),
        ContentLoader.Load<StoreSettings>(contentDir, StoreFile, errors),
        ContentLoader.Load<DailySettings>(contentDir, DailyFile, errors),
        ContentLoader.Load<SkillMenuSettings>(contentDir, SkillMenuFile, errors),
        ContentLoader.Load<TextsSettings>(contentDir, TextsFile, errors),
        ContentLoader.Load<MenuSettings>(contentDir, MenuFile, errors),
        ContentLoader.Load<AwaySettings>(contentDir, AwayFile, errors));

    private static void CheckCatalogue(string contentDir, ContentErrors errors, Catalogue catalogue, LevelSettings? levels, AbilitySettings? abilities)
    {
        ContentErrors In(string file) => errors.InFile(ContentLoader.FileLabel(contentDir, file));

        if (catalogue.Skills is { skills: not null } skills && abilities?.mana is { firstValue: > 0 } mana)
            CheckSkillMana(In(SkillsFile), skills, mana.firstValue);
        if (catalogue.Achievements is { achievements: not null } achievements)
            CheckAchievementTargets(In(AchievementsFile), achievements, levels, catalogue.Skills);
        if (catalogue.Texts is { menuTour: not null } texts && catalogue.Skills is { skills: not null } catalogueSkills)
            CheckTourSkill(In(TextsFile), texts, catalogueSkills);
    }

    // A run starts with full mana, so a castle without Mana upgrades holds exactly the first value.
    private static void CheckSkillMana(ContentErrors errors, SkillSettings skills, float startMana)
    {
        for (int i = 0; i < skills.skills.Count; i++)
        {
            if (skills.skills[i] is not { skillType: SkillType.active, skillLevel: not null } skill) continue;
            for (int l = 0; l < skill.skillLevel.Count; l++)
            {
                if (skill.skillLevel[l] is { } level && level.mana > startMana)
                    errors.At(nameof(SkillSettings.skills), i).At(nameof(Skill.skillLevel), l).Add(nameof(SkillLevel.mana),
                        $"costs {level.mana}, more than the {startMana} mana of a castle without Mana upgrades (abilities.json mana.firstValue): it could never be used there");
            }
        }
    }

    private static void CheckAchievementTargets(ContentErrors errors, AchievementSettings achievements, LevelSettings? levels, SkillSettings? skills)
    {
        // Past the end of an endless list there are always more bosses and higher scores.
        bool endless = levels is { IsEndless: true };
        int? bosses = endless ? null : levels?.levelList?.Count(l => l is { bossActive: true });
        int? highestScore = endless ? null : levels?.levelList is { } list ? list.Count - 1 : null;
        int? findable = skills?.skills is not null ? skills.FindableCount : null;

        for (int i = 0; i < achievements.achievements.Count; i++)
        {
            if (achievements.achievements[i] is not { } a) continue;
            (int? most, string why) = a.kind switch
            {
                AchievementKind.KillBosses => (bosses, $"levels.json has {bosses} boss levels"),
                AchievementKind.Highscore => (highestScore, $"the highest score with the levels of levels.json is {highestScore}"),
                AchievementKind.SkillCount => (findable, $"skills.json has {findable} skills that a chest can give"),
                _ => ((int?)null, ""),
            };
            if (most is int m && a.conditionTarget > m)
                errors.At(nameof(AchievementSettings.achievements), i).Add(nameof(AchievementData.conditionTarget), $"is never reached: {why}");
        }

        int sure = achievements.achievements.Count(a => a is not null && SureAtTourClaims.TryGetValue(a.kind, out int v) && a.conditionTarget == v);
        if (sure < TourClaims)
            errors.Add(nameof(AchievementSettings.achievements),
                $"the menu tour has a new player claim {TourClaims} achievements right after the first run, and only UnlockMoreAttack and SkillCount with target 1 are sure to be reached then: {sure} listed");
    }

    // The tour's second text sends the player to the skill the first chest gave, by its name.
    private static void CheckTourSkill(ContentErrors errors, TextsSettings texts, SkillSettings skills)
    {
        if (!skills.TryGet(ChestSettings.FirstChestSkill, out var skill) || skill.displayName is not { Length: > 0 } name) return;
        int index = texts.menuTour.FindIndex(t => t is not null && t.name == "text2");
        if (index >= 0 && texts.menuTour[index].text is { } text && !text.Contains(name, StringComparison.Ordinal))
            errors.At(nameof(TextsSettings.menuTour), index).Add(nameof(TourText.text),
                $"must name '{name}', the skill the first chest gives, which the tour asks the player to open");
    }
}
