/*
 * Gives each ability its own typed names for values, prices and stored levels, so a caller can
 * write BaseRangePrice(3) instead of passing an EnumAbility. The value and price methods go
 * through Lookup, which reads the awake profile's tables or, with no profile awake, the loaded
 * content's. The level properties go to the save store instead, under one key for the menu level
 * and another for the run level. Nothing is cached here, so a changed table or saved level shows
 * at the next call. The families follow the enumeration's order and differ only in the ability
 * they name, apart from the two that cast to int.
 */
namespace Varnhold.Game.Managers;

// The design's five named lookups per ability, each a forwarder to the lookup by ability (Lookup and
// the level counters of PlayerManager.Abilities.cs). The castle's stat is First + Base(menu level) +
// Base(run level). GoldPerLevel and GoldPerEnemy hold whole gold amounts, so theirs answer ints.
public sealed partial class PlayerManager
{
    /// <summary>
    /// The value before any level bonus. It takes no level and reads no save, so a caller that
    /// wants the current stat must add the bonuses itself or use AbilityStat.
    /// </summary>
    public static float FirstDamageValue() => Lookup(EnumAbility.Damage).First;
    /// <summary>
    /// Base in this name does not tie the method to the menu counter: the same bonus table serves
    /// both counters. A stat takes it twice, once with BaseDamageLevel and once with
    /// GameDamageLevel, and level 0 adds nothing.
    /// </summary>
    public static float BaseDamageValue(int level) => Lookup(EnumAbility.Damage).Value(level);
    /// <summary>
    /// The level is the one to be reached, not the one held: at menu level 4 the next upgrade costs
    /// BaseDamagePrice(5). An answer of -1 means the table has no such level, so test for it before
    /// charging; subtracting -1 from a balance would add 1 gold.
    /// </summary>
    public static int BaseDamagePrice(int level) => Lookup(EnumAbility.Damage).Price(level);
    /// <summary>
    /// Reading and writing are not symmetric. The setter stores the number as given, while the
    /// getter limits it to the table: a negative level reads as 0 and one past the end as the last
    /// priced level. With 50 priced levels, storing 51 reads back as 50, and the 51 stays in the
    /// save until the next write.
    /// </summary>
    public static int BaseDamageLevel { get => GetBaseAbilityLevel(EnumAbility.Damage); set => SetBaseAbilityLevel(EnumAbility.Damage, value); }
    /// <summary>
    /// The run level as of the last checkpoint, under its own key, so writing it leaves the menu
    /// level alone. It passes through the same range check on reading as the menu level.
    /// </summary>
    public static int GameDamageLevel { get => GetGameAbilityLevel(EnumAbility.Damage); set => SetGameAbilityLevel(EnumAbility.Damage, value); }

    public static float FirstCriticalChanceValue() => Lookup(EnumAbility.CriticalChance).First;
    /// <summary>
    /// A level beyond the price table answers -1, which is a marker and not a bonus. Check for it
    /// before adding: with a first value of 5, a blind sum would give 4.
    /// </summary>
    public static float BaseCriticalChanceValue(int level) => Lookup(EnumAbility.CriticalChance).Value(level);
    public static int BaseCriticalChancePrice(int level) => Lookup(EnumAbility.CriticalChance).Price(level);
    public static int BaseCriticalChanceLevel { get => GetBaseAbilityLevel(EnumAbility.CriticalChance); set => SetBaseAbilityLevel(EnumAbility.CriticalChance, value); }
    public static int GameCriticalChanceLevel { get => GetGameAbilityLevel(EnumAbility.CriticalChance); set => SetGameAbilityLevel(EnumAbility.CriticalChance, value); }

    public static float FirstCriticalMultiplierValue() => Lookup(EnumAbility.CriticalMultiplier).First;
    public static float BaseCriticalMultiplierValue(int level) => Lookup(EnumAbility.CriticalMultiplier).Value(level);
    public static int BaseCriticalMultiplierPrice(int level) => Lookup(EnumAbility.CriticalMultiplier).Price(level);
    public static int BaseCriticalMultiplierLevel { get => GetBaseAbilityLevel(EnumAbility.CriticalMultiplier); set => SetBaseAbilityLevel(EnumAbility.CriticalMultiplier, value); }
    public static int GameCriticalMultiplierLevel { get => GetGameAbilityLevel(EnumAbility.CriticalMultiplier); set => SetGameAbilityLevel(EnumAbility.CriticalMultiplier, value); }

    public static float FirstAttackSpeedValue() => Lookup(EnumAbility.AttackSpeed).First;
    public static float BaseAttackSpeedValue(int level) => Lookup(EnumAbility.AttackSpeed).Value(level);
    public static int BaseAttackSpeedPrice(int level) => Lookup(EnumAbility.AttackSpeed).Price(level);
    public static int BaseAttackSpeedLevel { get => GetBaseAbilityLevel(EnumAbility.AttackSpeed); set => SetBaseAbilityLevel(EnumAbility.AttackSpeed, value); }
    public static int GameAttackSpeedLevel { get => GetGameAbilityLevel(EnumAbility.AttackSpeed); set => SetGameAbilityLevel(EnumAbility.AttackSpeed, value); }

    public static float FirstRangeValue() => Lookup(EnumAbility.Range).First;
    public static float BaseRangeValue(int level) => Lookup(EnumAbility.Range).Value(level);
    public static int BaseRangePrice(int level) => Lookup(EnumAbility.Range).Price(level);
    /// <summary>
    /// Incrementing this property reads the limited level and then stores one more, so at the last
    /// priced level it would store a number that reads back unchanged. Check BaseRangePrice for the
    /// next level first.
    /// </summary>
    public static int BaseRangeLevel { get => GetBaseAbilityLevel(EnumAbility.Range); set => SetBaseAbilityLevel(EnumAbility.Range, value); }
    public static int GameRangeLevel { get => GetGameAbilityLevel(EnumAbility.Range); set => SetGameAbilityLevel(EnumAbility.Range, value); }

    public static float FirstMeterValue() => Lookup(EnumAbility.Meter).First;
    public static float BaseMeterValue(int level) => Lookup(EnumAbility.Meter).Value(level);
    public static int BaseMeterPrice(int level) => Lookup(EnumAbility.Meter).Price(level);
    public static int BaseMeterLevel { get => GetBaseAbilityLevel(EnumAbility.Meter); set => SetBaseAbilityLevel(EnumAbility.Meter, value); }
    public static int GameMeterLevel { get => GetGameAbilityLevel(EnumAbility.Meter); set => SetGameAbilityLevel(EnumAbility.Meter, value); }

    public static float FirstGoldChancePerKilledEnemyValue() => Lookup(EnumAbility.GoldChancePerKilledEnemy).First;
    public static float BaseGoldChancePerKilledEnemyValue(int level) => Lookup(EnumAbility.GoldChancePerKilledEnemy).Value(level);
    public static int BaseGoldChancePerKilledEnemyPrice(int level) => Lookup(EnumAbility.GoldChancePerKilledEnemy).Price(level);
    public static int BaseGoldChancePerKilledEnemyLevel { get => GetBaseAbilityLevel(EnumAbility.GoldChancePerKilledEnemy); set => SetBaseAbilityLevel(EnumAbility.GoldChancePerKilledEnemy, value); }
    public static int GameGoldChancePerKilledEnemyLevel { get => GetGameAbilityLevel(EnumAbility.GoldChancePerKilledEnemy); set => SetGameAbilityLevel(EnumAbility.GoldChancePerKilledEnemy, value); }

    /// <summary>
    /// The cast drops any fraction towards zero, so 2.9 would become 2. The result equals the
    /// table's value only while the content keeps this ability's numbers whole.
    /// </summary>
    public static int FirstGoldPerLevelValue() => (int)Lookup(EnumAbility.GoldPerLevel).First;
    /// <summary>
    /// The bonus is cut to an int before the caller adds it up. Two bonuses of 1.5 would sum to 2
    /// here but to 3 in AbilityStat, so the two routes agree only for whole amounts.
    /// </summary>
    public static int BaseGoldPerLevelValue(int level) => (int)Lookup(EnumAbility.GoldPerLevel).Value(level);
    public static int BaseGoldPerLevelPrice(int level) => Lookup(EnumAbility.GoldPerLevel).Price(level);
    public static int BaseGoldPerLevelLevel { get => GetBaseAbilityLevel(EnumAbility.GoldPerLevel); set => SetBaseAbilityLevel(EnumAbility.GoldPerLevel, value); }
    public static int GameGoldPerLevelLevel { get => GetGameAbilityLevel(EnumAbility.GoldPerLevel); set => SetGameAbilityLevel(EnumAbility.GoldPerLevel, value); }

    public static int FirstGoldPerEnemyValue() => (int)Lookup(EnumAbility.GoldPerEnemy).First;
    /// <summary>
    /// Truncated in the same way as the GoldPerLevel bonus, so a fractional step in the table would
    /// be lost at each level where it occurs.
    /// </summary>
    public static int BaseGoldPerEnemyValue(int level) => (int)Lookup(EnumAbility.GoldPerEnemy).Value(level);
    public static int BaseGoldPerEnemyPrice(int level) => Lookup(EnumAbility.GoldPerEnemy).Price(level);
    public static int BaseGoldPerEnemyLevel { get => GetBaseAbilityLevel(EnumAbility.GoldPerEnemy); set => SetBaseAbilityLevel(EnumAbility.GoldPerEnemy, value); }
    public static int GameGoldPerEnemyLevel { get => GetGameAbilityLevel(EnumAbility.GoldPerEnemy); set => SetGameAbilityLevel(EnumAbility.GoldPerEnemy, value); }

    /// <summary>
    /// Stays a float, unlike the gold families above, so a fractional value reaches the caller
    /// intact and any rounding is the caller's to do.
    /// </summary>
    public static float FirstExpPerEnemyValue() => Lookup(EnumAbility.ExpPerEnemy).First;
    public static float BaseExpPerEnemyValue(int level) => Lookup(EnumAbility.ExpPerEnemy).Value(level);
    public static int BaseExpPerEnemyPrice(int level) => Lookup(EnumAbility.ExpPerEnemy).Price(level);
    public static int BaseExpPerEnemyLevel { get => GetBaseAbilityLevel(EnumAbility.ExpPerEnemy); set => SetBaseAbilityLevel(EnumAbility.ExpPerEnemy, value); }
    public static int GameExpPerEnemyLevel { get => GetGameAbilityLevel(EnumAbility.ExpPerEnemy); set => SetGameAbilityLevel(EnumAbility.ExpPerEnemy, value); }

    public static float FirstExpPerLevelValue() => Lookup(EnumAbility.ExpPerLevel).First;
    public static float BaseExpPerLevelValue(int level) => Lookup(EnumAbility.ExpPerLevel).Value(level);
    public static int BaseExpPerLevelPrice(int level) => Lookup(EnumAbility.ExpPerLevel).Price(level);
    public static int BaseExpPerLevelLevel { get => GetBaseAbilityLevel(EnumAbility.ExpPerLevel); set => SetBaseAbilityLevel(EnumAbility.ExpPerLevel, value); }
    public static int GameExpPerLevelLevel { get => GetGameAbilityLevel(EnumAbility.ExpPerLevel); set => SetGameAbilityLevel(EnumAbility.ExpPerLevel, value); }

    /// <summary>
    /// For example, a first value of 100 with a menu bonus of 30 and a run bonus of 20 makes a stat
    /// of 150.
    /// </summary>
    public static float FirstHealthValue() => Lookup(EnumAbility.Health).First;
    public static float BaseHealthValue(int level) => Lookup(EnumAbility.Health).Value(level);
    public static int BaseHealthPrice(int level) => Lookup(EnumAbility.Health).Price(level);
    public static int BaseHealthLevel { get => GetBaseAbilityLevel(EnumAbility.Health); set => SetBaseAbilityLevel(EnumAbility.Health, value); }
    public static int GameHealthLevel { get => GetGameAbilityLevel(EnumAbility.Health); set => SetGameAbilityLevel(EnumAbility.Health, value); }

    public static float FirstHealthRegenerationValue() => Lookup(EnumAbility.HealthRegeneration).First;
    public static float BaseHealthRegenerationValue(int level) => Lookup(EnumAbility.HealthRegeneration).Value(level);
    public static int BaseHealthRegenerationPrice(int level) => Lookup(EnumAbility.HealthRegeneration).Price(level);
    public static int BaseHealthRegenerationLevel { get => GetBaseAbilityLevel(EnumAbility.HealthRegeneration); set => SetBaseAbilityLevel(EnumAbility.HealthRegeneration, value); }
    public static int GameHealthRegenerationLevel { get => GetGameAbilityLevel(EnumAbility.HealthRegeneration); set => SetGameAbilityLevel(EnumAbility.HealthRegeneration, value); }

    public static float FirstManaValue() => Lookup(EnumAbility.Mana).First;
    public static float BaseManaValue(int level) => Lookup(EnumAbility.Mana).Value(level);
    public static int BaseManaPrice(int level) => Lookup(EnumAbility.Mana).Price(level);
    public static int BaseManaLevel { get => GetBaseAbilityLevel(EnumAbility.Mana); set => SetBaseAbilityLevel(EnumAbility.Mana, value); }
    public static int GameManaLevel { get => GetGameAbilityLevel(EnumAbility.Mana); set => SetGameAbilityLevel(EnumAbility.Mana, value); }

    /// <summary>
    /// This ability has the highest number in the enumeration. One added after it needs a family
    /// here and a case in ColorGroup, which throws for any number above this one.
    /// </summary>
    public static float FirstManaRegenerationValue() => Lookup(EnumAbility.ManaRegeneration).First;
    public static float BaseManaRegenerationValue(int level) => Lookup(EnumAbility.ManaRegeneration).Value(level);
    public static int BaseManaRegenerationPrice(int level) => Lookup(EnumAbility.ManaRegeneration).Price(level);
    public static int BaseManaRegenerationLevel { get => GetBaseAbilityLevel(EnumAbility.ManaRegeneration); set => SetBaseAbilityLevel(EnumAbility.ManaRegeneration, value); }
    public static int GameManaRegenerationLevel { get => GetGameAbilityLevel(EnumAbility.ManaRegeneration); set => SetGameAbilityLevel(EnumAbility.ManaRegeneration, value); }
}
