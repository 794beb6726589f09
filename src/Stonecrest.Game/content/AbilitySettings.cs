/*
 * Holds the balance tables of the castle's abilities as one object read from JSON and hands out a
 * table by its enum value. Get maps an ability to its field, and All runs Get lazily over
 * EnumAbilityExtensions.All, so an ability listed there without an arm in Get throws only once the
 * enumeration reaches it. Validate passes each table to the error collector. A new ability
 * therefore needs a field, an arm in Get and a line in Validate, besides its table class.
 */
using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>The fifteen ability tables (content/abilities.json), one field per ability.</summary>
public sealed class AbilitySettings : IValidatable
{
    /// <summary>
    /// JsonRequired demands that the key is there, while null! only quiets the compiler and sets no
    /// usable default.
    /// </summary>
    [JsonRequired] public DamageValues damage = null!;
    [JsonRequired] public CriticalChanceValues criticalChance = null!;
    [JsonRequired] public CriticalMultiplierValues criticalMultiplier = null!;
    [JsonRequired] public AttackSpeedValues attackSpeed = null!;
    [JsonRequired] public RangeValues range = null!;
    [JsonRequired] public MeterValues meter = null!;
    [JsonRequired] public GoldChancePerKilledEnemyValues goldChancePerKilledEnemy = null!;
    /// <summary>
    /// This table and goldPerEnemy hold whole numbers and the others floats; Get can return both
    /// through the non-generic base, which converts values to float.
    /// </summary>
    [JsonRequired] public GoldPerLevelValues goldPerLevel = null!;
    [JsonRequired] public GoldPerEnemyValues goldPerEnemy = null!;
    [JsonRequired] public ExpPerEnemyValues expPerEnemy = null!;
    [JsonRequired] public ExpPerLevelValues expPerLevel = null!;
    [JsonRequired] public HealthValues health = null!;
    [JsonRequired] public HealthRegenerationValues healthRegeneration = null!;
    /// <summary>
    /// Content.CheckSkillMana also reads this table: its firstValue is the limit for the mana cost
    /// of every active skill level.
    /// </summary>
    [JsonRequired] public ManaValues mana = null!;
    [JsonRequired] public ManaRegenerationValues manaRegeneration = null!;

    /// <summary>The table of <paramref name="ability"/>.</summary>
    public AbilityValues Get(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => damage,
        EnumAbility.CriticalChance => criticalChance,
        EnumAbility.CriticalMultiplier => criticalMultiplier,
        EnumAbility.AttackSpeed => attackSpeed,
        EnumAbility.Range => range,
        EnumAbility.Meter => meter,
        EnumAbility.GoldChancePerKilledEnemy => goldChancePerKilledEnemy,
        EnumAbility.GoldPerLevel => goldPerLevel,
        EnumAbility.GoldPerEnemy => goldPerEnemy,
        EnumAbility.ExpPerEnemy => expPerEnemy,
        EnumAbility.ExpPerLevel => expPerLevel,
        EnumAbility.Health => health,
        EnumAbility.HealthRegeneration => healthRegeneration,
        EnumAbility.Mana => mana,
        EnumAbility.ManaRegeneration => manaRegeneration,
        _ => throw new ArgumentOutOfRangeException(nameof(ability), ability, "not an ability"),
    };

    /// <summary>Every table, in ability order.</summary>
    public IEnumerable<AbilityValues> All => EnumAbilityExtensions.All.Select(Get);

    public void Validate(ContentErrors errors)
    {
        // The field's name goes along with the table, so a problem can be placed under the right
        // key.
        errors.Child(nameof(damage), damage);
        errors.Child(nameof(criticalChance), criticalChance);
        errors.Child(nameof(criticalMultiplier), criticalMultiplier);
        errors.Child(nameof(attackSpeed), attackSpeed);
        errors.Child(nameof(range), range);
        errors.Child(nameof(meter), meter);
        errors.Child(nameof(goldChancePerKilledEnemy), goldChancePerKilledEnemy);
        errors.Child(nameof(goldPerLevel), goldPerLevel);
        errors.Child(nameof(goldPerEnemy), goldPerEnemy);
        errors.Child(nameof(expPerEnemy), expPerEnemy);
        errors.Child(nameof(expPerLevel), expPerLevel);
        errors.Child(nameof(health), health);
        errors.Child(nameof(healthRegeneration), healthRegeneration);
        errors.Child(nameof(mana), mana);
        // A table missing from this list would still load and be returned by Get, but this class
        // would not submit it for checking.
        errors.Child(nameof(manaRegeneration), manaRegeneration);
    }
}
