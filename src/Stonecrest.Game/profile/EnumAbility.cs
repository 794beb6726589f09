namespace Varnhold.Game.Managers;

/// <summary>
/// The castle's fifteen upgradeable abilities. The numbers are fixed: save keys, balance tables and the
/// upgrade lists are all keyed by them.
/// </summary>
public enum EnumAbility
{
    Damage = 0,
    CriticalChance = 1,
    CriticalMultiplier = 2,
    AttackSpeed = 3,
    Range = 4,
    Meter = 5,
    GoldChancePerKilledEnemy = 6,
    GoldPerLevel = 7,
    GoldPerEnemy = 8,
    ExpPerEnemy = 9,
    ExpPerLevel = 10,
    Health = 11,
    HealthRegeneration = 12,
    Mana = 13,
    ManaRegeneration = 14,
}

/// <summary>Facts about abilities that never change with the balance data.</summary>
public static class EnumAbilityExtensions
{
    /// <summary>Every ability, in enumeration order.</summary>
    public static IReadOnlyList<EnumAbility> All { get; } = Enum.GetValues<EnumAbility>();

    /// <summary>
    /// The colour group an ability belongs to: Red for attack, Yellow for the gold and star multipliers,
    /// Blue for defence. Its upgrade button takes the group's look.
    /// </summary>
    public static EnumColors ColorGroup(this EnumAbility ability) => ability switch
    {
        >= EnumAbility.Damage and <= EnumAbility.Meter => EnumColors.Red,
        >= EnumAbility.GoldChancePerKilledEnemy and <= EnumAbility.ExpPerLevel => EnumColors.Yellow,
        >= EnumAbility.Health and <= EnumAbility.ManaRegeneration => EnumColors.Blue,
        _ => throw new ArgumentOutOfRangeException(nameof(ability), ability, "not an ability"),
    };
}
