/*
 * Maps an ability's number to the matching PlayerManager member, so a caller can loop over
 * abilities instead of naming each one. Value, First and Price pass on balance lookups, MenuLevel
 * and StoredRunLevel read two separate level counters, and StoreRunLevel writes the second of
 * them. The class holds no state and its methods can be called in any order. The reading switches
 * answer a number outside the fifteen with 0 or, for Price, with the −1 that AbilityLabels.IsFull
 * takes as the last level. IsAbility tells such a number apart from a real ability at level 0.
 */
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The profile's balance lookups and level counters of each ability, reached by the ability's
/// number, so the castle can treat its fifteen abilities alike.
/// </summary>
internal static class CastleAbilities
{
    /// <summary>Whether <paramref name="ability"/> is one of the fifteen abilities.</summary>
    public static bool IsAbility(EnumAbility ability) => ability is >= EnumAbility.Damage and <= EnumAbility.ManaRegeneration;

    /// <summary>The table's bonus at <paramref name="level"/> (V of the ability).</summary>
    public static float Value(EnumAbility ability, int level) => ability switch
    {
        EnumAbility.Damage => PlayerManager.BaseDamageValue(level),
        EnumAbility.CriticalChance => PlayerManager.BaseCriticalChanceValue(level),
        EnumAbility.CriticalMultiplier => PlayerManager.BaseCriticalMultiplierValue(level),
        EnumAbility.AttackSpeed => PlayerManager.BaseAttackSpeedValue(level),
        EnumAbility.Range => PlayerManager.BaseRangeValue(level),
        EnumAbility.Meter => PlayerManager.BaseMeterValue(level),
        EnumAbility.GoldChancePerKilledEnemy => PlayerManager.BaseGoldChancePerKilledEnemyValue(level),
        EnumAbility.GoldPerLevel => PlayerManager.BaseGoldPerLevelValue(level),
        EnumAbility.GoldPerEnemy => PlayerManager.BaseGoldPerEnemyValue(level),
        EnumAbility.ExpPerEnemy => PlayerManager.BaseExpPerEnemyValue(level),
        EnumAbility.ExpPerLevel => PlayerManager.BaseExpPerLevelValue(level),
        EnumAbility.Health => PlayerManager.BaseHealthValue(level),
        EnumAbility.HealthRegeneration => PlayerManager.BaseHealthRegenerationValue(level),
        EnumAbility.Mana => PlayerManager.BaseManaValue(level),
        EnumAbility.ManaRegeneration => PlayerManager.BaseManaRegenerationValue(level),
        _ => 0f,
    };

    /// <summary>The table's value before any level (F of the ability).</summary>
    public static float First(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => PlayerManager.FirstDamageValue(),
        EnumAbility.CriticalChance => PlayerManager.FirstCriticalChanceValue(),
        EnumAbility.CriticalMultiplier => PlayerManager.FirstCriticalMultiplierValue(),
        EnumAbility.AttackSpeed => PlayerManager.FirstAttackSpeedValue(),
        EnumAbility.Range => PlayerManager.FirstRangeValue(),
        EnumAbility.Meter => PlayerManager.FirstMeterValue(),
        EnumAbility.GoldChancePerKilledEnemy => PlayerManager.FirstGoldChancePerKilledEnemyValue(),
        EnumAbility.GoldPerLevel => PlayerManager.FirstGoldPerLevelValue(),
        EnumAbility.GoldPerEnemy => PlayerManager.FirstGoldPerEnemyValue(),
        EnumAbility.ExpPerEnemy => PlayerManager.FirstExpPerEnemyValue(),
        EnumAbility.ExpPerLevel => PlayerManager.FirstExpPerLevelValue(),
        EnumAbility.Health => PlayerManager.FirstHealthValue(),
        EnumAbility.HealthRegeneration => PlayerManager.FirstHealthRegenerationValue(),
        EnumAbility.Mana => PlayerManager.FirstManaValue(),
        EnumAbility.ManaRegeneration => PlayerManager.FirstManaRegenerationValue(),
        _ => 0f,
    };

    /// <summary>The price of reaching <paramref name="level"/>, −1 past the end of the table (P of the ability).</summary>
    public static int Price(EnumAbility ability, int level) => ability switch
    {
        EnumAbility.Damage => PlayerManager.BaseDamagePrice(level),
        EnumAbility.CriticalChance => PlayerManager.BaseCriticalChancePrice(level),
        EnumAbility.CriticalMultiplier => PlayerManager.BaseCriticalMultiplierPrice(level),
        EnumAbility.AttackSpeed => PlayerManager.BaseAttackSpeedPrice(level),
        EnumAbility.Range => PlayerManager.BaseRangePrice(level),
        EnumAbility.Meter => PlayerManager.BaseMeterPrice(level),
        EnumAbility.GoldChancePerKilledEnemy => PlayerManager.BaseGoldChancePerKilledEnemyPrice(level),
        EnumAbility.GoldPerLevel => PlayerManager.BaseGoldPerLevelPrice(level),
        EnumAbility.GoldPerEnemy => PlayerManager.BaseGoldPerEnemyPrice(level),
        EnumAbility.ExpPerEnemy => PlayerManager.BaseExpPerEnemyPrice(level),
        EnumAbility.ExpPerLevel => PlayerManager.BaseExpPerLevelPrice(level),
        EnumAbility.Health => PlayerManager.BaseHealthPrice(level),
        EnumAbility.HealthRegeneration => PlayerManager.BaseHealthRegenerationPrice(level),
        EnumAbility.Mana => PlayerManager.BaseManaPrice(level),
        EnumAbility.ManaRegeneration => PlayerManager.BaseManaRegenerationPrice(level),
        _ => -1,
    };

    /// <summary>The level bought with gold in the menu.</summary>
    public static int MenuLevel(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => PlayerManager.BaseDamageLevel,
        EnumAbility.CriticalChance => PlayerManager.BaseCriticalChanceLevel,
        EnumAbility.CriticalMultiplier => PlayerManager.BaseCriticalMultiplierLevel,
        EnumAbility.AttackSpeed => PlayerManager.BaseAttackSpeedLevel,
        EnumAbility.Range => PlayerManager.BaseRangeLevel,
        EnumAbility.Meter => PlayerManager.BaseMeterLevel,
        EnumAbility.GoldChancePerKilledEnemy => PlayerManager.BaseGoldChancePerKilledEnemyLevel,
        EnumAbility.GoldPerLevel => PlayerManager.BaseGoldPerLevelLevel,
        EnumAbility.GoldPerEnemy => PlayerManager.BaseGoldPerEnemyLevel,
        EnumAbility.ExpPerEnemy => PlayerManager.BaseExpPerEnemyLevel,
        EnumAbility.ExpPerLevel => PlayerManager.BaseExpPerLevelLevel,
        EnumAbility.Health => PlayerManager.BaseHealthLevel,
        EnumAbility.HealthRegeneration => PlayerManager.BaseHealthRegenerationLevel,
        EnumAbility.Mana => PlayerManager.BaseManaLevel,
        EnumAbility.ManaRegeneration => PlayerManager.BaseManaRegenerationLevel,
        _ => 0,
    };

    /// <summary>The run level kept at the last checkpoint.</summary>
    public static int StoredRunLevel(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => PlayerManager.GameDamageLevel,
        EnumAbility.CriticalChance => PlayerManager.GameCriticalChanceLevel,
        EnumAbility.CriticalMultiplier => PlayerManager.GameCriticalMultiplierLevel,
        EnumAbility.AttackSpeed => PlayerManager.GameAttackSpeedLevel,
        EnumAbility.Range => PlayerManager.GameRangeLevel,
        EnumAbility.Meter => PlayerManager.GameMeterLevel,
        EnumAbility.GoldChancePerKilledEnemy => PlayerManager.GameGoldChancePerKilledEnemyLevel,
        EnumAbility.GoldPerLevel => PlayerManager.GameGoldPerLevelLevel,
        EnumAbility.GoldPerEnemy => PlayerManager.GameGoldPerEnemyLevel,
        EnumAbility.ExpPerEnemy => PlayerManager.GameExpPerEnemyLevel,
        EnumAbility.ExpPerLevel => PlayerManager.GameExpPerLevelLevel,
        EnumAbility.Health => PlayerManager.GameHealthLevel,
        EnumAbility.HealthRegeneration => PlayerManager.GameHealthRegenerationLevel,
        EnumAbility.Mana => PlayerManager.GameManaLevel,
        EnumAbility.ManaRegeneration => PlayerManager.GameManaRegenerationLevel,
        _ => 0,
    };

    /// <summary>Keeps a run level for the next run (the checkpoint).</summary>
    public static void StoreRunLevel(EnumAbility ability, int level)
    {
        // A switch statement without a default does nothing for an unmatched number, so a level
        // given for something outside the fifteen is dropped without an exception, and
        // StoredRunLevel answers 0 for that same number. The level is passed on as given: it is
        // not checked here for being negative or for lying past the end of the price table, so the
        // caller has to bring a level that Value and Price can look up. One call stores one
        // ability, and a full checkpoint therefore takes a call for each of them.
        switch (ability)
        {
            // Each case must assign the same member that StoredRunLevel reads for that ability.
            // For example, level 4 for Damage goes to GameDamageLevel, which is the member read
            // back, while the menu's BaseDamageLevel is not assigned. A mismatched pair would
            // still compile, because the levels are all ints, and would hand one ability's level
            // to another.
            case EnumAbility.Damage: PlayerManager.GameDamageLevel = level; break;
            // The unlocked tier is not consulted here. AbilityTiers offers the two critical
            // abilities from Red tier 3 on, yet their levels are stored the same way at a lower
            // tier, so a loop over all abilities needs no filter.
            case EnumAbility.CriticalChance: PlayerManager.GameCriticalChanceLevel = level; break;
            case EnumAbility.CriticalMultiplier: PlayerManager.GameCriticalMultiplierLevel = level; break;
            case EnumAbility.AttackSpeed: PlayerManager.GameAttackSpeedLevel = level; break;
            case EnumAbility.Range: PlayerManager.GameRangeLevel = level; break;
            case EnumAbility.Meter: PlayerManager.GameMeterLevel = level; break;
            // Three gold abilities have similar names but separate counters: this one,
            // GoldPerLevel and GoldPerEnemy. Check the full name on both sides of the case when
            // editing.
            case EnumAbility.GoldChancePerKilledEnemy: PlayerManager.GameGoldChancePerKilledEnemyLevel = level; break;
            // The doubled word is intended: the ability's own name ends in Level, and the
            // counter's suffix adds another. ExpPerLevel follows the same pattern with
            // GameExpPerLevelLevel.
            case EnumAbility.GoldPerLevel: PlayerManager.GameGoldPerLevelLevel = level; break;
            case EnumAbility.GoldPerEnemy: PlayerManager.GameGoldPerEnemyLevel = level; break;
            // The order of the cases has no effect on the result, so it need not follow the order
            // in which AbilityTiers lists the Yellow group, where the two experience abilities
            // come first.
            case EnumAbility.ExpPerEnemy: PlayerManager.GameExpPerEnemyLevel = level; break;
            case EnumAbility.ExpPerLevel: PlayerManager.GameExpPerLevelLevel = level; break;
            // What is stored is a level, not an amount of health; Value turns a level into the
            // bonus. The same holds for the mana and regeneration counters below.
            case EnumAbility.Health: PlayerManager.GameHealthLevel = level; break;
            case EnumAbility.HealthRegeneration: PlayerManager.GameHealthRegenerationLevel = level; break;
            case EnumAbility.Mana: PlayerManager.GameManaLevel = level; break;
            // This ability is also the upper bound in IsAbility. An ability added after it needs
            // that bound moved, an arm in each of the five reading switches and a case here;
            // without the case its run level would be lost silently at the checkpoint.
            case EnumAbility.ManaRegeneration: PlayerManager.GameManaRegenerationLevel = level; break;
        }
    }
}
