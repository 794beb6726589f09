using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// One level of a run as set up by the designers: how much EXP fills its bar, which enemies come and how
/// quickly, and whether a boss ends it. The run copies these values into its live level.
/// </summary>
public sealed class LevelData : IValidatable
{
    /// <summary>The level's place in the list, starting at 0; written out so the file is easy to find one's way in.</summary>
    [JsonRequired] public int levelIndex;

    /// <summary>EXP that fills the level's bar.</summary>
    [JsonRequired] public int requiredEXP;

    /// <summary>Seconds between two spawns (the combo shortens it in the run).</summary>
    public float spawnTime = 1f;

    /// <summary>A boss level: a full bar brings the boss, and the level ends when the boss dies.</summary>
    public bool bossActive;

    /// <summary>The boss's template name; boss levels only.</summary>
    public string? bossTemplate;

    /// <summary>A bonus level, whose prize-wheel offer has not been made yet.</summary>
    public bool bonus;

    /// <summary>The level's enemy mix, in order.</summary>
    [JsonRequired] public List<EnemyChanceData> enemys = new();

    /// <summary>Multiplies the health of every enemy spawned in this level (boss included).</summary>
    public float enemyHealthScale = 1f;

    /// <summary>Multiplies the damage range of every enemy spawned in this level (boss included).</summary>
    public float enemyDamageScale = 1f;

    /// <summary>Multiplies the gold and star ranges of every enemy spawned in this level (boss included).</summary>
    public float enemyRewardScale = 1f;

    /// <summary>Whether the level names a boss.</summary>
    [JsonIgnore] public bool HasBossTemplate => !string.IsNullOrWhiteSpace(bossTemplate);

    /// <summary>The sum of the mix's weights.</summary>
    [JsonIgnore] public int TotalChance => enemys.Sum(e => e.chance);

    /// <summary>The health of <paramref name="template"/> when spawned in this level.</summary>
    public float HealthOf(EnemyTemplate template) => template.health * enemyHealthScale;

    /// <summary>The damage range of <paramref name="template"/> when spawned in this level.</summary>
    public MinMax DamageOf(EnemyTemplate template) => template.damage.Scaled(enemyDamageScale);

    /// <summary>The gold range of <paramref name="template"/> when spawned in this level.</summary>
    public MinMax CoinsOf(EnemyTemplate template) => template.coins.Scaled(enemyRewardScale);

    /// <summary>The star range of <paramref name="template"/> when spawned in this level.</summary>
    public MinMax StarsOf(EnemyTemplate template) => template.stars.Scaled(enemyRewardScale);

    /// <summary>Puts the damage, gold and star ranges of <paramref name="template"/> in this level into an enemy's own ranges.</summary>
    public void ScaleRanges(EnemyTemplate template, MinMax damage, MinMax coins, MinMax stars)
    {
        damage.SetScaled(template.damage, enemyDamageScale);
        coins.SetScaled(template.coins, enemyRewardScale);
        stars.SetScaled(template.stars, enemyRewardScale);
    }

    public void Validate(ContentErrors errors)
    {
        errors.Positive(nameof(requiredEXP), requiredEXP);
        errors.Positive(nameof(spawnTime), spawnTime);
        errors.Positive(nameof(enemyHealthScale), enemyHealthScale);
        errors.Positive(nameof(enemyDamageScale), enemyDamageScale);
        errors.Positive(nameof(enemyRewardScale), enemyRewardScale);

        errors.Each(nameof(enemys), enemys);
        if (enemys is { Count: 0 }) errors.Add(nameof(enemys), "must name at least one enemy, or the level never fills its bar");

        if (bossActive && !HasBossTemplate)
            errors.Add(nameof(bossTemplate), "a boss level must name its boss");
        if (!bossActive && HasBossTemplate)
            errors.Add(nameof(bossTemplate), "only a boss level names a boss (set bossActive or remove it)");
    }
}
