namespace Varnhold.Game.Managers;

/// <summary>
/// Which abilities each colour group offers at each tier. The menu's upgrade page and the run's level-up
/// panel both list a group this way, in this order.
/// </summary>
public static class AbilityTiers
{
    /// <summary>The highest tier that still adds abilities to a group.</summary>
    public static int LastTier(EnumColors color) => color switch
    {
        EnumColors.Red => 3,
        EnumColors.Yellow or EnumColors.Blue => 2,
        _ => 0,
    };

    /// <summary>The abilities a colour group offers with <paramref name="tier"/> unlocked (none at 0 or below, or for Green).</summary>
    public static IReadOnlyList<EnumAbility> Abilities(EnumColors color, int tier)
    {
        var tiers = color switch
        {
            EnumColors.Red => Red,
            EnumColors.Yellow => Yellow,
            EnumColors.Blue => Blue,
            _ => null,
        };
        if (tiers is null || tier <= 0) return Array.Empty<EnumAbility>();
        return tiers[Math.Min(tier, tiers.Length) - 1];
    }

    /// <summary>The abilities a colour group offers with the profile's unlocked tiers.</summary>
    public static IReadOnlyList<EnumAbility> UnlockedAbilities(EnumColors color) =>
        Abilities(color, PlayerManager.GetAbilitiesLevel(color));

    /// <summary>The groups in the order the "All" list shows them.</summary>
    public static IReadOnlyList<EnumColors> AllListOrder { get; } = [EnumColors.Red, EnumColors.Blue, EnumColors.Yellow];

    // Entry T - 1 lists the group at tier T; each tier keeps the abilities of the one before.
    private static readonly EnumAbility[][] Red =
    [
        [EnumAbility.Damage, EnumAbility.AttackSpeed],
        [EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Range, EnumAbility.Meter],
        [
            EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Range, EnumAbility.Meter,
            EnumAbility.CriticalChance, EnumAbility.CriticalMultiplier,
        ],
    ];

    private static readonly EnumAbility[][] Yellow =
    [
        [EnumAbility.ExpPerEnemy, EnumAbility.ExpPerLevel],
        [
            EnumAbility.ExpPerEnemy, EnumAbility.ExpPerLevel, EnumAbility.GoldChancePerKilledEnemy,
            EnumAbility.GoldPerEnemy, EnumAbility.GoldPerLevel,
        ],
    ];

    private static readonly EnumAbility[][] Blue =
    [
        [EnumAbility.Health, EnumAbility.Mana],
        [EnumAbility.Health, EnumAbility.Mana, EnumAbility.HealthRegeneration, EnumAbility.ManaRegeneration],
    ];
}
