using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// One enemy template: the numbers an enemy of this template starts with, how it moves and attacks, and
/// how it looks. A level's health, damage and reward scales multiply these when the enemy spawns.
/// </summary>
public sealed class EnemyTemplate : IValidatable
{
    /// <summary>The name levels use to pick this template.</summary>
    [JsonRequired] public string name = "";

    /// <summary>The kind, which decides the enemy's code.</summary>
    [JsonRequired] public EnemyKind kind;

    /// <summary>The name shown above the enemy (unless it is <see cref="big"/>).</summary>
    public string enemyName = "";

    /// <summary>Health at spawn, before the level's scale.</summary>
    [JsonRequired] public float health;

    /// <summary>EXP the kill adds to the level's bar.</summary>
    [JsonRequired] public float exp;

    /// <summary>Gold range of a kill that drops gold.</summary>
    [JsonRequired] public MinMax coins = new();

    /// <summary>Experience-star range of a kill (the castle truncates the draw).</summary>
    [JsonRequired] public MinMax stars = new();

    /// <summary>Damage range of one attack (truncated to whole points when dealt).</summary>
    [JsonRequired] public MinMax damage = new();

    /// <summary>The enemy is its level's boss: its death ends the level and saves the checkpoint.</summary>
    public bool isBoss;

    /// <summary>A big enemy shows no name above it.</summary>
    public bool big;

    /// <summary>Walking speed in units per second.</summary>
    [JsonRequired] public float speed;

    /// <summary>Distance from the castle at which it stops walking and attacks.</summary>
    [JsonRequired] public float stopDistance;

    /// <summary>Seconds of one attack swing; each swing hits once, so this is the time between attacks.</summary>
    [JsonRequired] public float attackClipLength;

    /// <summary>Seconds from the killing blow to the payout of its rewards, while the death clip plays.</summary>
    [JsonRequired] public float deathClipLength;

    /// <summary>The enemy's size in world units (height); arrows aim at its middle.</summary>
    [JsonRequired] public float size;

    /// <summary>Seconds the castle stays poisoned after this enemy's attack (poisoning kinds only; 0 otherwise).</summary>
    public float poisonSeconds;

    /// <summary>Radius of its explosion (exploding kinds only; 0 otherwise).</summary>
    public float blastRadius;

    /// <summary>Distance from the castle at which it appears (kinds that spawn near the castle only; 0 otherwise).</summary>
    public float spawnDistance;

    [JsonRequired] public EnemyLook look = new();

    /// <summary>What goes wrong when health, a hit, gold or stars grow past what the game counts exactly.</summary>
    public const string HealthTooLarge = "a hit of one point no longer lowers the health",
        DamageTooLarge = "a hit is no longer counted point by point",
        RewardTooLarge = "a kill's reward is no longer counted point by point";

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(name), name);
        errors.Countable(nameof(health), health, HealthTooLarge);
        errors.At(nameof(coins)).Countable(nameof(MinMax.max), coins?.max ?? 0, RewardTooLarge);
        errors.At(nameof(stars)).Countable(nameof(MinMax.max), stars?.max ?? 0, RewardTooLarge);
        errors.At(nameof(damage)).Countable(nameof(MinMax.max), damage?.max ?? 0, DamageTooLarge);
        errors.NotEmpty(nameof(enemyName), enemyName);
        errors.Positive(nameof(health), health);
        errors.NotNegative(nameof(exp), exp);
        errors.Child(nameof(coins), coins);
        errors.Child(nameof(stars), stars);
        errors.Child(nameof(damage), damage);
        errors.Positive(nameof(speed), speed);
        errors.Positive(nameof(stopDistance), stopDistance);
        errors.Positive(nameof(attackClipLength), attackClipLength);
        errors.NotNegative(nameof(deathClipLength), deathClipLength);
        errors.Positive(nameof(size), size);
        errors.Child(nameof(look), look);

        // Only the kinds whose code uses these values may set them; a value on any other kind would be
        // silently ignored in the run.
        KindValue(errors, nameof(poisonSeconds), poisonSeconds, kind.PoisonsOnAttack(), "poisons the castle");
        KindValue(errors, nameof(blastRadius), blastRadius, kind.Explodes(), "explodes");
        KindValue(errors, nameof(spawnDistance), spawnDistance, kind.SpawnsNearCastle(), "appears near the castle");
    }

    private void KindValue(ContentErrors errors, string field, float value, bool kindUsesIt, string what)
    {
        if (kindUsesIt)
            errors.Positive(field, value);
        else if (value != 0)
            errors.Add(field, $"must be 0: a {kind} never {what}");
    }
}
