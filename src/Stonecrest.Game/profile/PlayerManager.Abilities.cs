using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The ability lookups by EnumAbility, for code that walks all fifteen (the castle, the upgrade lists).
public sealed partial class PlayerManager
{
    /// <summary>
    /// The one lookup of an ability: its value, price, label and colour, from this profile's tables (or
    /// the loaded content's while no profile is awake).
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static AbilityEntry Lookup(EnumAbility ability) => new(ability, Table(ability));

    /// <summary>The ability's value before any level bonus, as a float.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static float FirstAbilityValue(EnumAbility ability) => Lookup(ability).First;

    /// <summary>
    /// The ability's bonus at <paramref name="level"/> of either counter, as a float: the same answer as
    /// its family's Base...Value (so -1 for a critical-chance level beyond the price table).
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static float AbilityValue(EnumAbility ability, int level) => Lookup(ability).Value(level);

    /// <summary>The price of reaching <paramref name="level"/> of the ability, or -1 when its table has no such level.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static int AbilityPrice(EnumAbility ability, int level) => Lookup(ability).Price(level);

    /// <summary>
    /// The ability's stat with a menu level and a run level: first value + bonus at the menu level + bonus
    /// at the run level. Outside a run pass 0 as the run level (its bonus is 0).
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static float AbilityStat(EnumAbility ability, int menuLevel, int runLevel) => Lookup(ability).Stat(menuLevel, runLevel);

    /// <summary>The ability's stored menu level (bought with gold).</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static int GetBaseAbilityLevel(EnumAbility ability) => AbilityLevel(ability, SaveKeys.BaseAbilityLevel(ability));

    /// <summary>Stores the ability's menu level.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static void SetBaseAbilityLevel(EnumAbility ability, int level) => SaveSystem.SaveValue(SaveKeys.BaseAbilityLevel(ability), level);

    /// <summary>The ability's in-run level stored at the last checkpoint.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static int GetGameAbilityLevel(EnumAbility ability) => AbilityLevel(ability, SaveKeys.GameAbilityLevel(ability));

    /// <summary>Stores the ability's in-run level (done at a checkpoint).</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public static void SetGameAbilityLevel(EnumAbility ability, int level) => SaveSystem.SaveValue(SaveKeys.GameAbilityLevel(ability), level);

    /// <summary>The ability's display name.</summary>
    public string GetAbilityName(EnumAbility ability) => Entry(ability).Name;

    /// <summary>The one-line description shown under the ability's name.</summary>
    public string GetAbilityInfo(EnumAbility ability) => Entry(ability).Info;

    /// <summary>The name of the ability's button icon.</summary>
    public string GetAbilityIcon(EnumAbility ability) => Entry(ability).Icon;

    /// <summary>The colour of the ability's upgrade button (its colour group).</summary>
    public EnumColors GetAbilityColor(EnumAbility ability) => Entry(ability).Color;

    // This profile's own tables, which the class-level lookup reads while this profile is the awake one.
    AbilityEntry Entry(EnumAbility ability) => new(ability, GetTable(ability));

    // A stored level runs from 0 to the table's last priced level; one past it reads as that last level.
    private static int AbilityLevel(EnumAbility ability, string key) =>
        CheckedReads.Int(key, 0, 0, Math.Max(0, Lookup(ability).MaxLevel), clampHigh: true);
}
