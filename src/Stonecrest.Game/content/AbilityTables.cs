/*
 * Gives each ability its own table class, so that its bonus list can have its own JSON name while
 * the shared logic stays in AbilityValues<T>. Each class supplies the list, the ability it stands
 * for and the list's name for problem reports; the base class uses these to compute values and to
 * validate. The type argument decides whether firstValue and the bonuses are floats or whole
 * numbers.
 */
using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

// One table class per ability; each names its bonus list after its ability.

/// <summary>The balance table of Damage.</summary>
public sealed class DamageValues : AbilityValues<float>
{
    /// <summary>
    /// The index is the level, and an entry is the whole bonus at that level, not a step added to
    /// the earlier ones. With firstValue 10 and entries 0, 2, 5, Value(1, 2) gives 10 + 2 + 5 = 17.
    /// </summary>
    [JsonRequired] public List<float> damagePerLevel = new();

    /// <summary>
    /// Fixed by the class, not read from JSON: Validate compares runFunction with it, which catches
    /// a table placed under the wrong ability, and takes the expected button colour from it.
    /// </summary>
    [JsonIgnore] public override EnumAbility Ability => EnumAbility.Damage;
    /// <summary>
    /// Hands out the field's own list, not a copy. If the list is null, BonusCount becomes -1 and
    /// the length check is skipped, because ValidateValues deals with the missing list.
    /// </summary>
    [JsonIgnore] public override List<float> PerLevel => damagePerLevel;
    /// <summary>
    /// Must name the list that PerLevel returns, or the base class would report problems under
    /// another field.
    /// </summary>
    protected override string BonusField => nameof(damagePerLevel);
}

/// <summary>The balance table of CriticalChance.</summary>
public sealed class CriticalChanceValues : AbilityValues<float>
{
    /// <summary>
    /// Needs at least as many entries as pricePerLevel; with the minimum of 25 priced levels plus
    /// entry 0, that is 26.
    /// </summary>
    [JsonRequired] public List<float> criticalChancePerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.CriticalChance;
    [JsonIgnore] public override List<float> PerLevel => criticalChancePerLevel;
    protected override string BonusField => nameof(criticalChancePerLevel);
}

/// <summary>The balance table of CriticalMultiplier.</summary>
public sealed class CriticalMultiplierValues : AbilityValues<float>
{
    /// <summary>
    /// The start value of this ability must be above 0, whereas critical chance may start at 0.
    /// </summary>
    [JsonRequired] public List<float> criticalMultiplierPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.CriticalMultiplier;
    [JsonIgnore] public override List<float> PerLevel => criticalMultiplierPerLevel;
    protected override string BonusField => nameof(criticalMultiplierPerLevel);
}

/// <summary>The balance table of AttackSpeed.</summary>
public sealed class AttackSpeedValues : AbilityValues<float>
{
    [JsonRequired] public List<float> attackSpeedPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.AttackSpeed;
    /// <summary>
    /// Bonus indexes this list without a range check, so a level outside it throws, unlike Price,
    /// which returns -1.
    /// </summary>
    [JsonIgnore] public override List<float> PerLevel => attackSpeedPerLevel;
    protected override string BonusField => nameof(attackSpeedPerLevel);
}

/// <summary>The balance table of Range.</summary>
public sealed class RangeValues : AbilityValues<float>
{
    [JsonRequired] public List<float> rangePerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.Range;
    [JsonIgnore] public override List<float> PerLevel => rangePerLevel;
    protected override string BonusField => nameof(rangePerLevel);
}

/// <summary>The balance table of Meter.</summary>
public sealed class MeterValues : AbilityValues<float>
{
    /// <summary>
    /// Entries may be 0, and they need not rise from level to level; validation only rejects
    /// negative ones.
    /// </summary>
    [JsonRequired] public List<float> meterPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.Meter;
    [JsonIgnore] public override List<float> PerLevel => meterPerLevel;
    protected override string BonusField => nameof(meterPerLevel);
}

/// <summary>The balance table of GoldChancePerKilledEnemy.</summary>
public sealed class GoldChancePerKilledEnemyValues : AbilityValues<float>
{
    /// <summary>
    /// Starts with a capital letter, unlike the other lists, and nameof carries that spelling into
    /// problem reports.
    /// </summary>
    [JsonRequired] public List<float> GoldChancePerKilledEnemyPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.GoldChancePerKilledEnemy;
    [JsonIgnore] public override List<float> PerLevel => GoldChancePerKilledEnemyPerLevel;
    protected override string BonusField => nameof(GoldChancePerKilledEnemyPerLevel);
}

/// <summary>The balance table of GoldPerLevel.</summary>
public sealed class GoldPerLevelValues : AbilityValues<int>
{
    /// <summary>
    /// The first PerLevel belongs to the ability's name, the second marks the list as indexed by
    /// upgrade level. Entries are whole numbers, so a fraction such as 1.5 in the JSON does not
    /// load.
    /// </summary>
    [JsonRequired] public List<int> goldPerLevelPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.GoldPerLevel;
    [JsonIgnore] public override List<int> PerLevel => goldPerLevelPerLevel;
    protected override string BonusField => nameof(goldPerLevelPerLevel);
}

/// <summary>The balance table of GoldPerEnemy.</summary>
public sealed class GoldPerEnemyValues : AbilityValues<int>
{
    [JsonRequired] public List<int> goldPerEnemyPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.GoldPerEnemy;
    /// <summary>
    /// Bonus turns these integers into floats, which are exact only up to 16,777,216; 16,777,217
    /// would come out as 16,777,216.
    /// </summary>
    [JsonIgnore] public override List<int> PerLevel => goldPerEnemyPerLevel;
    protected override string BonusField => nameof(goldPerEnemyPerLevel);
}

/// <summary>The balance table of ExpPerEnemy.</summary>
public sealed class ExpPerEnemyValues : AbilityValues<float>
{
    /// <summary>
    /// Fractions are allowed here, unlike in the gold table for enemies.
    /// </summary>
    [JsonRequired] public List<float> expPerEnemyPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.ExpPerEnemy;
    [JsonIgnore] public override List<float> PerLevel => expPerEnemyPerLevel;
    protected override string BonusField => nameof(expPerEnemyPerLevel);
}

/// <summary>The balance table of ExpPerLevel.</summary>
public sealed class ExpPerLevelValues : AbilityValues<float>
{
    [JsonRequired] public List<float> expPerLevelPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.ExpPerLevel;
    [JsonIgnore] public override List<float> PerLevel => expPerLevelPerLevel;
    protected override string BonusField => nameof(expPerLevelPerLevel);
}

/// <summary>The balance table of Health.</summary>
public sealed class HealthValues : AbilityValues<float>
{
    /// <summary>
    /// May be longer than the price list, but MaxLevel follows the prices, so the extra entries add
    /// no levels.
    /// </summary>
    [JsonRequired] public List<float> healthPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.Health;
    [JsonIgnore] public override List<float> PerLevel => healthPerLevel;
    protected override string BonusField => nameof(healthPerLevel);
}

/// <summary>The balance table of HealthRegeneration.</summary>
public sealed class HealthRegenerationValues : AbilityValues<float>
{
    /// <summary>
    /// Entry 0 counts as well, once for each counter: with firstValue 5 and entry 0 at 1, Value(0,
    /// 0) gives 5 + 1 + 1 = 7.
    /// </summary>
    [JsonRequired] public List<float> healthRegenerationPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.HealthRegeneration;
    [JsonIgnore] public override List<float> PerLevel => healthRegenerationPerLevel;
    protected override string BonusField => nameof(healthRegenerationPerLevel);
}

/// <summary>The balance table of Mana.</summary>
public sealed class ManaValues : AbilityValues<float>
{
    /// <summary>
    /// These bonuses play no part in the check of skill costs, which looks at firstValue alone.
    /// </summary>
    [JsonRequired] public List<float> manaPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.Mana;
    [JsonIgnore] public override List<float> PerLevel => manaPerLevel;
    protected override string BonusField => nameof(manaPerLevel);
}

/// <summary>The balance table of ManaRegeneration.</summary>
public sealed class ManaRegenerationValues : AbilityValues<float>
{
    [JsonRequired] public List<float> manaRegenerationPerLevel = new();

    [JsonIgnore] public override EnumAbility Ability => EnumAbility.ManaRegeneration;
    [JsonIgnore] public override List<float> PerLevel => manaRegenerationPerLevel;
    protected override string BonusField => nameof(manaRegenerationPerLevel);
}
