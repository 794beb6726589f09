using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

// The castle's stat and run level of each ability, held in two arrays indexed by the ability's number.
// The named members are the design's names for single entries.
public partial class Player
{
    // EnumAbility numbers its abilities 0 to 14.
    const int AbilityCount = (int)EnumAbility.ManaRegeneration + 1;

    // The stat of each ability. The gold stats are stored rounded, as whole numbers.
    readonly float[] _stats = new float[AbilityCount];

    // The run level of each ability, bought with stars and kept at each checkpoint.
    readonly int[] _runLevels = new int[AbilityCount];

    /// <summary>Damage of an arrow before its random part and bonuses.</summary>
    public float damage { get => _stats[(int)EnumAbility.Damage]; set => _stats[(int)EnumAbility.Damage] = value; }
    /// <summary>Chance of a critical hit, in percent.</summary>
    public float criticalPercentage { get => _stats[(int)EnumAbility.CriticalChance]; set => _stats[(int)EnumAbility.CriticalChance] = value; }
    /// <summary>Factor of a critical hit's damage.</summary>
    public float criticalMultiplier { get => _stats[(int)EnumAbility.CriticalMultiplier]; set => _stats[(int)EnumAbility.CriticalMultiplier] = value; }
    /// <summary>Attack speed: firing rate and arrow speed.</summary>
    public float speed { get => _stats[(int)EnumAbility.AttackSpeed]; set => _stats[(int)EnumAbility.AttackSpeed] = value; }
    /// <summary>Targeting radius.</summary>
    public float range { get => _stats[(int)EnumAbility.Range]; set => _stats[(int)EnumAbility.Range] = value; }
    /// <summary>Percent of an arrow's damage added per unit of flight beyond the first 2.5.</summary>
    public float meterPerDamage { get => _stats[(int)EnumAbility.Meter]; set => _stats[(int)EnumAbility.Meter] = value; }
    /// <summary>Chance that a kill drops gold, in percent.</summary>
    public float coinPerKillPercentage { get => _stats[(int)EnumAbility.GoldChancePerKilledEnemy]; set => _stats[(int)EnumAbility.GoldChancePerKilledEnemy] = value; }
    /// <summary>Gold per level (nothing in the run reads it).</summary>
    public int coinPerLevel { get => (int)_stats[(int)EnumAbility.GoldPerLevel]; set => _stats[(int)EnumAbility.GoldPerLevel] = value; }
    /// <summary>Gold per kill that drops gold.</summary>
    public int coinPerEnemy { get => (int)_stats[(int)EnumAbility.GoldPerEnemy]; set => _stats[(int)EnumAbility.GoldPerEnemy] = value; }
    /// <summary>Experience stars added to every kill.</summary>
    public float expPerEnemyKill { get => _stats[(int)EnumAbility.ExpPerEnemy]; set => _stats[(int)EnumAbility.ExpPerEnemy] = value; }
    /// <summary>Experience per level (nothing in the run reads it).</summary>
    public float expPerLevel { get => _stats[(int)EnumAbility.ExpPerLevel]; set => _stats[(int)EnumAbility.ExpPerLevel] = value; }
    /// <summary>Maximum health.</summary>
    public float health { get => _stats[(int)EnumAbility.Health]; set => _stats[(int)EnumAbility.Health] = value; }
    /// <summary>Health added per regeneration tick.</summary>
    public float healthRegeneration { get => _stats[(int)EnumAbility.HealthRegeneration]; set => _stats[(int)EnumAbility.HealthRegeneration] = value; }
    /// <summary>Maximum mana.</summary>
    public float mana { get => _stats[(int)EnumAbility.Mana]; set => _stats[(int)EnumAbility.Mana] = value; }
    /// <summary>Mana added per regeneration tick.</summary>
    public float manaRegeneration { get => _stats[(int)EnumAbility.ManaRegeneration]; set => _stats[(int)EnumAbility.ManaRegeneration] = value; }

    public int playerDamageLevel { get => _runLevels[(int)EnumAbility.Damage]; set => _runLevels[(int)EnumAbility.Damage] = value; }
    public int playerCriticalChanceLevel { get => _runLevels[(int)EnumAbility.CriticalChance]; set => _runLevels[(int)EnumAbility.CriticalChance] = value; }
    public int playerCriticalMultiplierLevel { get => _runLevels[(int)EnumAbility.CriticalMultiplier]; set => _runLevels[(int)EnumAbility.CriticalMultiplier] = value; }
    public int playerAttackSpeedLevel { get => _runLevels[(int)EnumAbility.AttackSpeed]; set => _runLevels[(int)EnumAbility.AttackSpeed] = value; }
    public int playerRangeLevel { get => _runLevels[(int)EnumAbility.Range]; set => _runLevels[(int)EnumAbility.Range] = value; }
    public int playerMeterLevel { get => _runLevels[(int)EnumAbility.Meter]; set => _runLevels[(int)EnumAbility.Meter] = value; }
    public int playerGoldChancePerKilledEnemyLevel { get => _runLevels[(int)EnumAbility.GoldChancePerKilledEnemy]; set => _runLevels[(int)EnumAbility.GoldChancePerKilledEnemy] = value; }
    public int playerGoldPerLevelLevel { get => _runLevels[(int)EnumAbility.GoldPerLevel]; set => _runLevels[(int)EnumAbility.GoldPerLevel] = value; }
    public int playerGoldPerEnemyLevel { get => _runLevels[(int)EnumAbility.GoldPerEnemy]; set => _runLevels[(int)EnumAbility.GoldPerEnemy] = value; }
    public int playerExpPerEnemyLevel { get => _runLevels[(int)EnumAbility.ExpPerEnemy]; set => _runLevels[(int)EnumAbility.ExpPerEnemy] = value; }
    public int playerExpPerLevelLevel { get => _runLevels[(int)EnumAbility.ExpPerLevel]; set => _runLevels[(int)EnumAbility.ExpPerLevel] = value; }
    public int playerHealthLevel { get => _runLevels[(int)EnumAbility.Health]; set => _runLevels[(int)EnumAbility.Health] = value; }
    public int playerHealthRegenerationLevel { get => _runLevels[(int)EnumAbility.HealthRegeneration]; set => _runLevels[(int)EnumAbility.HealthRegeneration] = value; }
    public int playerManaLevel { get => _runLevels[(int)EnumAbility.Mana]; set => _runLevels[(int)EnumAbility.Mana] = value; }
    public int playerManaRegenerationLevel { get => _runLevels[(int)EnumAbility.ManaRegeneration]; set => _runLevels[(int)EnumAbility.ManaRegeneration] = value; }
}
