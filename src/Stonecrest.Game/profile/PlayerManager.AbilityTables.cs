using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The fifteen ability tables this profile reads, and the one-table lookup by ability.
public sealed partial class PlayerManager
{
    /// <summary>The Damage table this profile reads.</summary>
    public DamageValues DamageValuesSingleton => _damageValuesSingleton ?? Content.Current.Abilities.damage;

    /// <summary>The CriticalChance table this profile reads.</summary>
    public CriticalChanceValues CriticalChanceValuesSingleton => _criticalChanceValuesSingleton ?? Content.Current.Abilities.criticalChance;

    /// <summary>The CriticalMultiplier table this profile reads.</summary>
    public CriticalMultiplierValues CriticalMultiplierSingleton => _criticalMultiplierValuesSingleton ?? Content.Current.Abilities.criticalMultiplier;

    /// <summary>The AttackSpeed table this profile reads.</summary>
    public AttackSpeedValues AttackSpeedValuesSingleton => _attackSpeedValuesSingleton ?? Content.Current.Abilities.attackSpeed;

    /// <summary>The Range table this profile reads.</summary>
    public RangeValues RangeValuesSingleton => _rangeValuesSingleton ?? Content.Current.Abilities.range;

    /// <summary>The Meter table this profile reads.</summary>
    public MeterValues MeterValuesSingleton => _meterValuesSingleton ?? Content.Current.Abilities.meter;

    /// <summary>The GoldChancePerKilledEnemy table this profile reads.</summary>
    public GoldChancePerKilledEnemyValues GoldChancePerKilledEnemySingleton => _goldChancePerKilledEnemyValuesSingleton ?? Content.Current.Abilities.goldChancePerKilledEnemy;

    /// <summary>The GoldPerLevel table this profile reads.</summary>
    public GoldPerLevelValues GoldPerLevelSingleton => _goldPerLevelValuesSingleton ?? Content.Current.Abilities.goldPerLevel;

    /// <summary>The GoldPerEnemy table this profile reads.</summary>
    public GoldPerEnemyValues GoldPerEnemySingleton => _goldPerEnemyValuesSingleton ?? Content.Current.Abilities.goldPerEnemy;

    /// <summary>The ExpPerEnemy table this profile reads.</summary>
    public ExpPerEnemyValues ExpPerEnemySingleton => _expPerEnemyValuesSingleton ?? Content.Current.Abilities.expPerEnemy;

    /// <summary>The ExpPerLevel table this profile reads.</summary>
    public ExpPerLevelValues ExpPerLevelSingleton => _expPerLevelValuesSingleton ?? Content.Current.Abilities.expPerLevel;

    /// <summary>The Health table this profile reads.</summary>
    public HealthValues HealthValuesValues => _healthValuesSingleton ?? Content.Current.Abilities.health;

    /// <summary>The HealthRegeneration table this profile reads.</summary>
    public HealthRegenerationValues HealthRegenerationSingleton => _healthRegenerationValuesSingleton ?? Content.Current.Abilities.healthRegeneration;

    /// <summary>The Mana table this profile reads.</summary>
    public ManaValues ManaValuesValues => _manaValuesSingleton ?? Content.Current.Abilities.mana;

    /// <summary>The ManaRegeneration table this profile reads.</summary>
    public ManaRegenerationValues ManaRegenerationSingleton => _manaRegenerationValuesSingleton ?? Content.Current.Abilities.manaRegeneration;

    /// <summary>The table of <paramref name="ability"/> this profile reads.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="ability"/> is not an ability.</exception>
    public AbilityValues GetTable(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => DamageValuesSingleton,
        EnumAbility.CriticalChance => CriticalChanceValuesSingleton,
        EnumAbility.CriticalMultiplier => CriticalMultiplierSingleton,
        EnumAbility.AttackSpeed => AttackSpeedValuesSingleton,
        EnumAbility.Range => RangeValuesSingleton,
        EnumAbility.Meter => MeterValuesSingleton,
        EnumAbility.GoldChancePerKilledEnemy => GoldChancePerKilledEnemySingleton,
        EnumAbility.GoldPerLevel => GoldPerLevelSingleton,
        EnumAbility.GoldPerEnemy => GoldPerEnemySingleton,
        EnumAbility.ExpPerEnemy => ExpPerEnemySingleton,
        EnumAbility.ExpPerLevel => ExpPerLevelSingleton,
        EnumAbility.Health => HealthValuesValues,
        EnumAbility.HealthRegeneration => HealthRegenerationSingleton,
        EnumAbility.Mana => ManaValuesValues,
        EnumAbility.ManaRegeneration => ManaRegenerationSingleton,
        _ => throw new ArgumentOutOfRangeException(nameof(ability), ability, "not an ability"),
    };

    private static DamageValues DamageTable => Instance?.DamageValuesSingleton ?? Content.Current.Abilities.damage;
    private static CriticalChanceValues CriticalChanceTable => Instance?.CriticalChanceValuesSingleton ?? Content.Current.Abilities.criticalChance;
    private static CriticalMultiplierValues CriticalMultiplierTable => Instance?.CriticalMultiplierSingleton ?? Content.Current.Abilities.criticalMultiplier;
    private static AttackSpeedValues AttackSpeedTable => Instance?.AttackSpeedValuesSingleton ?? Content.Current.Abilities.attackSpeed;
    private static RangeValues RangeTable => Instance?.RangeValuesSingleton ?? Content.Current.Abilities.range;
    private static MeterValues MeterTable => Instance?.MeterValuesSingleton ?? Content.Current.Abilities.meter;
    private static GoldChancePerKilledEnemyValues GoldChancePerKilledEnemyTable => Instance?.GoldChancePerKilledEnemySingleton ?? Content.Current.Abilities.goldChancePerKilledEnemy;
    private static GoldPerLevelValues GoldPerLevelTable => Instance?.GoldPerLevelSingleton ?? Content.Current.Abilities.goldPerLevel;
    private static GoldPerEnemyValues GoldPerEnemyTable => Instance?.GoldPerEnemySingleton ?? Content.Current.Abilities.goldPerEnemy;
    private static ExpPerEnemyValues ExpPerEnemyTable => Instance?.ExpPerEnemySingleton ?? Content.Current.Abilities.expPerEnemy;
    private static ExpPerLevelValues ExpPerLevelTable => Instance?.ExpPerLevelSingleton ?? Content.Current.Abilities.expPerLevel;
    private static HealthValues HealthTable => Instance?.HealthValuesValues ?? Content.Current.Abilities.health;
    private static HealthRegenerationValues HealthRegenerationTable => Instance?.HealthRegenerationSingleton ?? Content.Current.Abilities.healthRegeneration;
    private static ManaValues ManaTable => Instance?.ManaValuesValues ?? Content.Current.Abilities.mana;
    private static ManaRegenerationValues ManaRegenerationTable => Instance?.ManaRegenerationSingleton ?? Content.Current.Abilities.manaRegeneration;
}
