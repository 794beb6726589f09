namespace Varnhold.Game.Managers;

// One family of lookups per ability: its first value, its bonus and price at a level, and its two
// stored level counters (menu and run). The castle's stat is First + Base(menu level) + Base(run level).
public sealed partial class PlayerManager
{
    /// <summary>Damage before any level bonus.</summary>
    public static float FirstDamageValue() => DamageTable.firstValue;

    /// <summary>Damage's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseDamageValue(int level) => Bonus(DamageTable.damagePerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of Damage (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseDamagePrice(int level) => DamageTable.Price(level);

    /// <summary>Damage's level bought with gold in the menu.</summary>
    public static int BaseDamageLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.Damage);
        set => SetBaseAbilityLevel(EnumAbility.Damage, value);
    }

    /// <summary>Damage's in-run level kept at the last checkpoint.</summary>
    public static int GameDamageLevel
    {
        get => GetGameAbilityLevel(EnumAbility.Damage);
        set => SetGameAbilityLevel(EnumAbility.Damage, value);
    }

    /// <summary>CriticalChance before any level bonus.</summary>
    public static float FirstCriticalChanceValue() => CriticalChanceTable.firstValue;

    /// <summary>CriticalChance's bonus at <paramref name="level"/> of either counter. Levels at or beyond its price table answer -1.</summary>
    public static float BaseCriticalChanceValue(int level) => level >= CriticalChanceTable.pricePerLevel.Count ? -1f : Bonus(CriticalChanceTable.criticalChancePerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of CriticalChance (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseCriticalChancePrice(int level) => CriticalChanceTable.Price(level);

    /// <summary>CriticalChance's level bought with gold in the menu.</summary>
    public static int BaseCriticalChanceLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.CriticalChance);
        set => SetBaseAbilityLevel(EnumAbility.CriticalChance, value);
    }

    /// <summary>CriticalChance's in-run level kept at the last checkpoint.</summary>
    public static int GameCriticalChanceLevel
    {
        get => GetGameAbilityLevel(EnumAbility.CriticalChance);
        set => SetGameAbilityLevel(EnumAbility.CriticalChance, value);
    }

    /// <summary>CriticalMultiplier before any level bonus.</summary>
    public static float FirstCriticalMultiplierValue() => CriticalMultiplierTable.firstValue;

    /// <summary>CriticalMultiplier's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseCriticalMultiplierValue(int level) => Bonus(CriticalMultiplierTable.criticalMultiplierPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of CriticalMultiplier (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseCriticalMultiplierPrice(int level) => CriticalMultiplierTable.Price(level);

    /// <summary>CriticalMultiplier's level bought with gold in the menu.</summary>
    public static int BaseCriticalMultiplierLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.CriticalMultiplier);
        set => SetBaseAbilityLevel(EnumAbility.CriticalMultiplier, value);
    }

    /// <summary>CriticalMultiplier's in-run level kept at the last checkpoint.</summary>
    public static int GameCriticalMultiplierLevel
    {
        get => GetGameAbilityLevel(EnumAbility.CriticalMultiplier);
        set => SetGameAbilityLevel(EnumAbility.CriticalMultiplier, value);
    }

    /// <summary>AttackSpeed before any level bonus.</summary>
    public static float FirstAttackSpeedValue() => AttackSpeedTable.firstValue;

    /// <summary>AttackSpeed's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseAttackSpeedValue(int level) => Bonus(AttackSpeedTable.attackSpeedPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of AttackSpeed (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseAttackSpeedPrice(int level) => AttackSpeedTable.Price(level);

    /// <summary>AttackSpeed's level bought with gold in the menu.</summary>
    public static int BaseAttackSpeedLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.AttackSpeed);
        set => SetBaseAbilityLevel(EnumAbility.AttackSpeed, value);
    }

    /// <summary>AttackSpeed's in-run level kept at the last checkpoint.</summary>
    public static int GameAttackSpeedLevel
    {
        get => GetGameAbilityLevel(EnumAbility.AttackSpeed);
        set => SetGameAbilityLevel(EnumAbility.AttackSpeed, value);
    }

    /// <summary>Range before any level bonus.</summary>
    public static float FirstRangeValue() => RangeTable.firstValue;

    /// <summary>Range's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseRangeValue(int level) => Bonus(RangeTable.rangePerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of Range (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseRangePrice(int level) => RangeTable.Price(level);

    /// <summary>Range's level bought with gold in the menu.</summary>
    public static int BaseRangeLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.Range);
        set => SetBaseAbilityLevel(EnumAbility.Range, value);
    }

    /// <summary>Range's in-run level kept at the last checkpoint.</summary>
    public static int GameRangeLevel
    {
        get => GetGameAbilityLevel(EnumAbility.Range);
        set => SetGameAbilityLevel(EnumAbility.Range, value);
    }

    /// <summary>Meter before any level bonus.</summary>
    public static float FirstMeterValue() => MeterTable.firstValue;

    /// <summary>Meter's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseMeterValue(int level) => Bonus(MeterTable.meterPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of Meter (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseMeterPrice(int level) => MeterTable.Price(level);

    /// <summary>Meter's level bought with gold in the menu.</summary>
    public static int BaseMeterLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.Meter);
        set => SetBaseAbilityLevel(EnumAbility.Meter, value);
    }

    /// <summary>Meter's in-run level kept at the last checkpoint.</summary>
    public static int GameMeterLevel
    {
        get => GetGameAbilityLevel(EnumAbility.Meter);
        set => SetGameAbilityLevel(EnumAbility.Meter, value);
    }

    /// <summary>GoldChancePerKilledEnemy before any level bonus.</summary>
    public static float FirstGoldChancePerKilledEnemyValue() => GoldChancePerKilledEnemyTable.firstValue;

    /// <summary>GoldChancePerKilledEnemy's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseGoldChancePerKilledEnemyValue(int level) => Bonus(GoldChancePerKilledEnemyTable.GoldChancePerKilledEnemyPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of GoldChancePerKilledEnemy (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseGoldChancePerKilledEnemyPrice(int level) => GoldChancePerKilledEnemyTable.Price(level);

    /// <summary>GoldChancePerKilledEnemy's level bought with gold in the menu.</summary>
    public static int BaseGoldChancePerKilledEnemyLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.GoldChancePerKilledEnemy);
        set => SetBaseAbilityLevel(EnumAbility.GoldChancePerKilledEnemy, value);
    }

    /// <summary>GoldChancePerKilledEnemy's in-run level kept at the last checkpoint.</summary>
    public static int GameGoldChancePerKilledEnemyLevel
    {
        get => GetGameAbilityLevel(EnumAbility.GoldChancePerKilledEnemy);
        set => SetGameAbilityLevel(EnumAbility.GoldChancePerKilledEnemy, value);
    }

    /// <summary>GoldPerLevel before any level bonus.</summary>
    public static int FirstGoldPerLevelValue() => GoldPerLevelTable.firstValue;

    /// <summary>GoldPerLevel's bonus at <paramref name="level"/> of either counter.</summary>
    public static int BaseGoldPerLevelValue(int level) => Bonus(GoldPerLevelTable.goldPerLevelPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of GoldPerLevel (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseGoldPerLevelPrice(int level) => GoldPerLevelTable.Price(level);

    /// <summary>GoldPerLevel's level bought with gold in the menu.</summary>
    public static int BaseGoldPerLevelLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.GoldPerLevel);
        set => SetBaseAbilityLevel(EnumAbility.GoldPerLevel, value);
    }

    /// <summary>GoldPerLevel's in-run level kept at the last checkpoint.</summary>
    public static int GameGoldPerLevelLevel
    {
        get => GetGameAbilityLevel(EnumAbility.GoldPerLevel);
        set => SetGameAbilityLevel(EnumAbility.GoldPerLevel, value);
    }

    /// <summary>GoldPerEnemy before any level bonus.</summary>
    public static int FirstGoldPerEnemyValue() => GoldPerEnemyTable.firstValue;

    /// <summary>GoldPerEnemy's bonus at <paramref name="level"/> of either counter.</summary>
    public static int BaseGoldPerEnemyValue(int level) => Bonus(GoldPerEnemyTable.goldPerEnemyPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of GoldPerEnemy (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseGoldPerEnemyPrice(int level) => GoldPerEnemyTable.Price(level);

    /// <summary>GoldPerEnemy's level bought with gold in the menu.</summary>
    public static int BaseGoldPerEnemyLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.GoldPerEnemy);
        set => SetBaseAbilityLevel(EnumAbility.GoldPerEnemy, value);
    }

    /// <summary>GoldPerEnemy's in-run level kept at the last checkpoint.</summary>
    public static int GameGoldPerEnemyLevel
    {
        get => GetGameAbilityLevel(EnumAbility.GoldPerEnemy);
        set => SetGameAbilityLevel(EnumAbility.GoldPerEnemy, value);
    }

    /// <summary>ExpPerEnemy before any level bonus.</summary>
    public static float FirstExpPerEnemyValue() => ExpPerEnemyTable.firstValue;

    /// <summary>ExpPerEnemy's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseExpPerEnemyValue(int level) => Bonus(ExpPerEnemyTable.expPerEnemyPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of ExpPerEnemy (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseExpPerEnemyPrice(int level) => ExpPerEnemyTable.Price(level);

    /// <summary>ExpPerEnemy's level bought with gold in the menu.</summary>
    public static int BaseExpPerEnemyLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.ExpPerEnemy);
        set => SetBaseAbilityLevel(EnumAbility.ExpPerEnemy, value);
    }

    /// <summary>ExpPerEnemy's in-run level kept at the last checkpoint.</summary>
    public static int GameExpPerEnemyLevel
    {
        get => GetGameAbilityLevel(EnumAbility.ExpPerEnemy);
        set => SetGameAbilityLevel(EnumAbility.ExpPerEnemy, value);
    }

    /// <summary>ExpPerLevel before any level bonus.</summary>
    public static float FirstExpPerLevelValue() => ExpPerLevelTable.firstValue;

    /// <summary>ExpPerLevel's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseExpPerLevelValue(int level) => Bonus(ExpPerLevelTable.expPerLevelPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of ExpPerLevel (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseExpPerLevelPrice(int level) => ExpPerLevelTable.Price(level);

    /// <summary>ExpPerLevel's level bought with gold in the menu.</summary>
    public static int BaseExpPerLevelLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.ExpPerLevel);
        set => SetBaseAbilityLevel(EnumAbility.ExpPerLevel, value);
    }

    /// <summary>ExpPerLevel's in-run level kept at the last checkpoint.</summary>
    public static int GameExpPerLevelLevel
    {
        get => GetGameAbilityLevel(EnumAbility.ExpPerLevel);
        set => SetGameAbilityLevel(EnumAbility.ExpPerLevel, value);
    }

    /// <summary>Health before any level bonus.</summary>
    public static float FirstHealthValue() => HealthTable.firstValue;

    /// <summary>Health's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseHealthValue(int level) => Bonus(HealthTable.healthPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of Health (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseHealthPrice(int level) => HealthTable.Price(level);

    /// <summary>Health's level bought with gold in the menu.</summary>
    public static int BaseHealthLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.Health);
        set => SetBaseAbilityLevel(EnumAbility.Health, value);
    }

    /// <summary>Health's in-run level kept at the last checkpoint.</summary>
    public static int GameHealthLevel
    {
        get => GetGameAbilityLevel(EnumAbility.Health);
        set => SetGameAbilityLevel(EnumAbility.Health, value);
    }

    /// <summary>HealthRegeneration before any level bonus.</summary>
    public static float FirstHealthRegenerationValue() => HealthRegenerationTable.firstValue;

    /// <summary>HealthRegeneration's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseHealthRegenerationValue(int level) => Bonus(HealthRegenerationTable.healthRegenerationPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of HealthRegeneration (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseHealthRegenerationPrice(int level) => HealthRegenerationTable.Price(level);

    /// <summary>HealthRegeneration's level bought with gold in the menu.</summary>
    public static int BaseHealthRegenerationLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.HealthRegeneration);
        set => SetBaseAbilityLevel(EnumAbility.HealthRegeneration, value);
    }

    /// <summary>HealthRegeneration's in-run level kept at the last checkpoint.</summary>
    public static int GameHealthRegenerationLevel
    {
        get => GetGameAbilityLevel(EnumAbility.HealthRegeneration);
        set => SetGameAbilityLevel(EnumAbility.HealthRegeneration, value);
    }

    /// <summary>Mana before any level bonus.</summary>
    public static float FirstManaValue() => ManaTable.firstValue;

    /// <summary>Mana's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseManaValue(int level) => Bonus(ManaTable.manaPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of Mana (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseManaPrice(int level) => ManaTable.Price(level);

    /// <summary>Mana's level bought with gold in the menu.</summary>
    public static int BaseManaLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.Mana);
        set => SetBaseAbilityLevel(EnumAbility.Mana, value);
    }

    /// <summary>Mana's in-run level kept at the last checkpoint.</summary>
    public static int GameManaLevel
    {
        get => GetGameAbilityLevel(EnumAbility.Mana);
        set => SetGameAbilityLevel(EnumAbility.Mana, value);
    }

    /// <summary>ManaRegeneration before any level bonus.</summary>
    public static float FirstManaRegenerationValue() => ManaRegenerationTable.firstValue;

    /// <summary>ManaRegeneration's bonus at <paramref name="level"/> of either counter.</summary>
    public static float BaseManaRegenerationValue(int level) => Bonus(ManaRegenerationTable.manaRegenerationPerLevel, level);

    /// <summary>The price of reaching <paramref name="level"/> of ManaRegeneration (gold in the menu, stars in a run), or -1 beyond its table.</summary>
    public static int BaseManaRegenerationPrice(int level) => ManaRegenerationTable.Price(level);

    /// <summary>ManaRegeneration's level bought with gold in the menu.</summary>
    public static int BaseManaRegenerationLevel
    {
        get => GetBaseAbilityLevel(EnumAbility.ManaRegeneration);
        set => SetBaseAbilityLevel(EnumAbility.ManaRegeneration, value);
    }

    /// <summary>ManaRegeneration's in-run level kept at the last checkpoint.</summary>
    public static int GameManaRegenerationLevel
    {
        get => GetGameAbilityLevel(EnumAbility.ManaRegeneration);
        set => SetGameAbilityLevel(EnumAbility.ManaRegeneration, value);
    }
}
