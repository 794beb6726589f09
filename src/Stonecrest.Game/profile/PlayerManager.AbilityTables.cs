using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The fifteen ability tables this profile reads, and the table of an ability by its number.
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
}
