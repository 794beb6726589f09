/*
 * Keeps the icon names as plain strings in one array per theme, while the enemy names are derived
 * from the members of EnemyKind. All joins the arrays and the enemy names into one sequence. Enemy
 * turns a single kind's name into its icon name and falls back to a HUD icon when the name doesn't
 * parse.
 */
namespace Varnhold.Utilitys;

/// <summary>Every icon the game draws by name; the backend paints each in code.</summary>
public static class IconNames
{
    /// <summary>
    /// These names carry no prefix, as in Hud, so a name put in both arrays would come out of All
    /// twice.
    /// </summary>
    public static readonly string[] Currencies = { "coin", "star", "gem" };

    /// <summary>
    /// "skull" has to stay here: Enemy returns it for an unknown kind, and All gets it only from
    /// this array.
    /// </summary>
    public static readonly string[] Hud =
    {
        "heart", "mana", "skull", "pause", "play", "settings", "close", "check", "lock", "arrow_left", "arrow_right",
        "arrow_up", "speed", "video", "gift", "trophy", "calendar", "music", "sound", "haptics", "autoloot", "home",
        "skills_page", "abilities_page", "store", "soon", "info", "plus", "crown", "fire", "shield", "sword",
        "coins_stack", "checkpoint", "chart",
        "fullscreen", "window", "damage_numbers", "shake", "background_pause", "smooth_edges", "quit",
    };

    /// <summary>A head for each enemy kind, for the records page.</summary>
    public static IEnumerable<string> Enemies => Enum.GetNames<EnemyKind>().Select(kind => "enemy_" + kind);

    /// <summary>The icon of an enemy kind by its name; the skull for a kind this game does not know.</summary>
    public static string Enemy(string kind) => Enum.TryParse<EnemyKind>(kind, out _) ? "enemy_" + kind : "skull";

    public static readonly string[] Items = { "potion_health", "potion_mana", "chest_wooden", "chest_unique", "chest_open", "chest_unique_open" };

    /// <summary>
    /// Each name is "ability_" plus the exact spelling of an EnumAbility member, so
    /// EnumAbility.Damage matches "ability_Damage".
    /// </summary>
    public static readonly string[] Abilities =
    {
        "ability_Damage", "ability_CriticalChance", "ability_CriticalMultiplier", "ability_AttackSpeed", "ability_Range",
        "ability_Meter", "ability_GoldChancePerKilledEnemy", "ability_GoldPerLevel", "ability_GoldPerEnemy",
        "ability_ExpPerEnemy", "ability_ExpPerLevel", "ability_Health", "ability_HealthRegeneration", "ability_Mana",
        "ability_ManaRegeneration",
    };

    /// <summary>
    /// The prefix keeps "skill_lock" and "skill_shield" apart from the HUD's "lock" and "shield".
    /// </summary>
    public static readonly string[] Skills =
    {
        "skill_anger", "skill_bullseye", "skill_criticalChance", "skill_lock", "skill_shield", "skill_poisonArrows",
        "skill_lightningStrike", "skill_poisonIvy", "skill_secondChance", "skill_meteorShower", "skill_power",
        "skill_bloodthirsty", "skill_bomb", "skill_mine", "skill_collusion", "skill_goldenHit", "skill_fasterAttack",
        "skill_manaProjection", "skill_arrowStreak", "skill_manaStealer",
    };

    /// <summary>
    /// Concat is lazy and drops no duplicates; each enumeration walks the arrays again, with the
    /// enemy names last.
    /// </summary>
    public static IEnumerable<string> All => Currencies.Concat(Hud).Concat(Items).Concat(Abilities).Concat(Skills).Concat(Enemies);
}
