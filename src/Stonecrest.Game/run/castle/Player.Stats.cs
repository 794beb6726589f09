using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

// The castle's stats: each ability's stat is its table value at the menu level, plus its table value
// at the run level, plus the table's first value. Run levels are bought with stars between levels.
public partial class Player
{
    /// <summary>The warning of a purchase the stars do not cover (the space after "Insufficient" does not break).</summary>
    public const string InsufficientStarsText = "Insufficient\u00A0Experience Stars";

    /// <summary>The price reported for something that is not an ability: more than any balance.</summary>
    public const int UnknownAbilityPrice = 99999999;

    /// <summary>Builds every stat from the stored levels; a run starts with full health and mana.</summary>
    public void UpdatePlayerValues()
    {
        GetPlayerBaseValues();
        GetPlayerGameLevels();
        AddPlayerGameValues();
        AddPlayerFirstValues();
    }

    /// <summary>Every stat from its menu level alone.</summary>
    public void GetPlayerBaseValues()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetStat(ability, CastleAbilities.Value(ability, CastleAbilities.MenuLevel(ability)));
        currentHealth = CastleAbilities.Value(EnumAbility.Health, CastleAbilities.MenuLevel(EnumAbility.Health));
        currentMana = CastleAbilities.Value(EnumAbility.Mana, CastleAbilities.MenuLevel(EnumAbility.Mana));
    }

    /// <summary>Every run level from the last checkpoint.</summary>
    public void GetPlayerGameLevels()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetRunLevel(ability, CastleAbilities.StoredRunLevel(ability));
    }

    /// <summary>Adds every stat's value at its run level.</summary>
    public void AddPlayerGameValues()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetStat(ability, GetStat(ability) + CastleAbilities.Value(ability, RunLevel(ability)));
        currentHealth += CastleAbilities.Value(EnumAbility.Health, playerHealthLevel);
        currentMana += CastleAbilities.Value(EnumAbility.Mana, playerManaLevel);
    }

    /// <summary>Adds every stat's first value.</summary>
    public void AddPlayerFirstValues()
    {
        foreach (var ability in EnumAbilityExtensions.All)
            SetStat(ability, GetStat(ability) + CastleAbilities.First(ability));
        currentHealth += CastleAbilities.First(EnumAbility.Health);
        currentMana += CastleAbilities.First(EnumAbility.Mana);
    }

    /// <summary>
    /// Buys the next run level of an ability with stars, or for nothing (<paramref name="free"/>, a wheel
    /// prize). Without enough stars, or at the last level, it shows the warning and changes nothing.
    /// Current health and mana stay; only their maximum grows.
    /// </summary>
    public void LevelUpAbility(EnumAbility ability, bool free)
    {
        if (!free)
        {
            if (!NextLevelEXPControlAbility(ability))
            {
                GameEventManager.Warning("Oops", InsufficientStarsText, "Ok");
                return;
            }
            stars -= NextLevelAbilityPrice(ability);
        }
        else if (!CastleAbilities.IsAbility(ability) || !HasNextLevel(ability))
        {
            // A prize for an ability already at the end of its table has nothing left to give.
            Log.Info($"Free level of {ability} skipped: it is at its last level.");
            return;
        }

        GameEventManager.PlayBuffEffectOnPlayer();
        int level = RunLevel(ability) + 1;
        SetRunLevel(ability, level);
        SetStat(ability, StatAt(ability, level));
        switch (ability)
        {
            case EnumAbility.Range: GameEventManager.SetPlayerRadius(range); break;
            case EnumAbility.Health: UpdateHealthBar(); break;
            case EnumAbility.Mana: UpdateManaBar(); break;
        }
        GameEventManager.UpdatePriceControls();
        GameEventManager.UpdateStarsGUIForPlayedGame();
    }

    /// <summary>Whether the stars pay for the ability's next run level (false at the last level).</summary>
    public bool NextLevelEXPControlAbility(EnumAbility ability)
    {
        if (!CastleAbilities.IsAbility(ability)) return false;
        int price = CastleAbilities.Price(ability, RunLevel(ability) + 1);
        return price != -1 && stars >= price;
    }

    /// <summary>The star price of the ability's next run level; −1 at the last level.</summary>
    public int NextLevelAbilityPrice(EnumAbility ability) =>
        CastleAbilities.IsAbility(ability) ? CastleAbilities.Price(ability, RunLevel(ability) + 1) : UnknownAbilityPrice;

    /// <summary>The ability's run level (0 for something that is not an ability).</summary>
    public float GetPlayerAbilityLevel(EnumAbility ability) => CastleAbilities.IsAbility(ability) ? RunLevel(ability) : 0;

    /// <summary>The ability's stat now (0 for something that is not an ability).</summary>
    public float GetPlayerAbilityValue(EnumAbility ability) =>
        CastleAbilities.IsAbility(ability) ? StatAt(ability, RunLevel(ability)) : 0f;

    /// <summary>The ability's stat after one more run level; at the last level, the stat now.</summary>
    public float GetPlayerNextAbilityValue(EnumAbility ability)
    {
        if (!CastleAbilities.IsAbility(ability)) return 0f;
        int level = RunLevel(ability);
        return StatAt(ability, HasNextLevel(ability) ? level + 1 : level);
    }

    /// <summary>
    /// Keeps the run for the next one, when a boss dies: the fifteen run levels, the stars and the
    /// index of the level after the active one.
    /// </summary>
    public void Checkpoint() => SaveSystem.Batch(() =>
    {
        foreach (var ability in EnumAbilityExtensions.All)
            CastleAbilities.StoreRunLevel(ability, RunLevel(ability));
        PlayerManager.Star = stars;
        var levelManager = _levelManager ?? ScriptReferences.levelManager;
        if (levelManager != null) PlayerManager.Level = levelManager.Level + 1;
        else Log.Warning("Checkpoint without a level manager: the level to resume at was not stored.");
    });

    // The table has a value for every priced level, so a level with a price exists.
    bool HasNextLevel(EnumAbility ability) => CastleAbilities.Price(ability, RunLevel(ability) + 1) != -1;

    float StatAt(EnumAbility ability, int runLevel) =>
        CastleAbilities.Value(ability, CastleAbilities.MenuLevel(ability)) + CastleAbilities.Value(ability, runLevel) +
        CastleAbilities.First(ability);

    int RunLevel(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => playerDamageLevel,
        EnumAbility.CriticalChance => playerCriticalChanceLevel,
        EnumAbility.CriticalMultiplier => playerCriticalMultiplierLevel,
        EnumAbility.AttackSpeed => playerAttackSpeedLevel,
        EnumAbility.Range => playerRangeLevel,
        EnumAbility.Meter => playerMeterLevel,
        EnumAbility.GoldChancePerKilledEnemy => playerGoldChancePerKilledEnemyLevel,
        EnumAbility.GoldPerLevel => playerGoldPerLevelLevel,
        EnumAbility.GoldPerEnemy => playerGoldPerEnemyLevel,
        EnumAbility.ExpPerEnemy => playerExpPerEnemyLevel,
        EnumAbility.ExpPerLevel => playerExpPerLevelLevel,
        EnumAbility.Health => playerHealthLevel,
        EnumAbility.HealthRegeneration => playerHealthRegenerationLevel,
        EnumAbility.Mana => playerManaLevel,
        EnumAbility.ManaRegeneration => playerManaRegenerationLevel,
        _ => 0,
    };

    void SetRunLevel(EnumAbility ability, int level)
    {
        switch (ability)
        {
            case EnumAbility.Damage: playerDamageLevel = level; break;
            case EnumAbility.CriticalChance: playerCriticalChanceLevel = level; break;
            case EnumAbility.CriticalMultiplier: playerCriticalMultiplierLevel = level; break;
            case EnumAbility.AttackSpeed: playerAttackSpeedLevel = level; break;
            case EnumAbility.Range: playerRangeLevel = level; break;
            case EnumAbility.Meter: playerMeterLevel = level; break;
            case EnumAbility.GoldChancePerKilledEnemy: playerGoldChancePerKilledEnemyLevel = level; break;
            case EnumAbility.GoldPerLevel: playerGoldPerLevelLevel = level; break;
            case EnumAbility.GoldPerEnemy: playerGoldPerEnemyLevel = level; break;
            case EnumAbility.ExpPerEnemy: playerExpPerEnemyLevel = level; break;
            case EnumAbility.ExpPerLevel: playerExpPerLevelLevel = level; break;
            case EnumAbility.Health: playerHealthLevel = level; break;
            case EnumAbility.HealthRegeneration: playerHealthRegenerationLevel = level; break;
            case EnumAbility.Mana: playerManaLevel = level; break;
            case EnumAbility.ManaRegeneration: playerManaRegenerationLevel = level; break;
        }
    }

    float GetStat(EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => damage,
        EnumAbility.CriticalChance => criticalPercentage,
        EnumAbility.CriticalMultiplier => criticalMultiplier,
        EnumAbility.AttackSpeed => speed,
        EnumAbility.Range => range,
        EnumAbility.Meter => meterPerDamage,
        EnumAbility.GoldChancePerKilledEnemy => coinPerKillPercentage,
        EnumAbility.GoldPerLevel => coinPerLevel,
        EnumAbility.GoldPerEnemy => coinPerEnemy,
        EnumAbility.ExpPerEnemy => expPerEnemyKill,
        EnumAbility.ExpPerLevel => expPerLevel,
        EnumAbility.Health => health,
        EnumAbility.HealthRegeneration => healthRegeneration,
        EnumAbility.Mana => mana,
        EnumAbility.ManaRegeneration => manaRegeneration,
        _ => 0f,
    };

    void SetStat(EnumAbility ability, float value)
    {
        switch (ability)
        {
            case EnumAbility.Damage: damage = value; break;
            case EnumAbility.CriticalChance: criticalPercentage = value; break;
            case EnumAbility.CriticalMultiplier: criticalMultiplier = value; break;
            case EnumAbility.AttackSpeed: speed = value; break;
            case EnumAbility.Range: range = value; break;
            case EnumAbility.Meter: meterPerDamage = value; break;
            case EnumAbility.GoldChancePerKilledEnemy: coinPerKillPercentage = value; break;
            // The gold tables hold whole numbers, so their sums are whole too.
            case EnumAbility.GoldPerLevel: coinPerLevel = (int)MathF.Round(value); break;
            case EnumAbility.GoldPerEnemy: coinPerEnemy = (int)MathF.Round(value); break;
            case EnumAbility.ExpPerEnemy: expPerEnemyKill = value; break;
            case EnumAbility.ExpPerLevel: expPerLevel = value; break;
            case EnumAbility.Health: health = value; break;
            case EnumAbility.HealthRegeneration: healthRegeneration = value; break;
            case EnumAbility.Mana: mana = value; break;
            case EnumAbility.ManaRegeneration: manaRegeneration = value; break;
        }
    }
}
