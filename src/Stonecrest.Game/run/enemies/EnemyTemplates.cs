using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Particles;
using Varnhold.Game.Controllers;

namespace Varnhold.Utilitys;

/// <summary>
/// Turns the designers' enemy records into named templates the spawner creates enemies from: the kind's
/// code with the record's numbers, its walking, its animations (whose lengths are the attack rate and the
/// death's delay), its model, health bar, name and target marker.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>The bomber's blast, registered with the enemies.</summary>
    public const string ExplosionName = "Explosion";

    /// <summary>The look of the blast (a particle burst).</summary>
    public const string ExplosionLookName = RunLooks.BombExplosion;

    /// <summary>The bomber's burst of coins.</summary>
    public const string CoinBurstName = RunLooks.CoinBurst;

    /// <summary>The floating damage number over an enemy.</summary>
    public const string DamageTextName = RunLooks.DamageText;

    // One controller per template, shared by all its enemies (animators keep their own state).
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Dictionary<string, AnimatorController> _controllers => Ctx._controllers;

    /// <summary>Registers one template per enemy record, by the record's name, and the bomber's blast.</summary>
    public static void Register(EnemySettings settings)
    {
        foreach (var record in settings.enemies)
        {
            var template = record;
            Resources.Register(template.name, () => Build(template));
        }
        Resources.Register(ExplosionName, BuildExplosion);
    }

    /// <summary>Forgets the shared animation controllers and the loaded effect templates (a new game start).</summary>
    public static void ResetStatics()
    {
        _controllers.Clear();
        Movement.ResetStatics();
    }

    /// <summary>The enemy component of a kind.</summary>
    public static Enemy CreateComponent(EnemyKind kind) => kind switch
    {
        EnemyKind.AngryDummy => new AngryDummy(),
        EnemyKind.BigShell => new BigShell(),
        EnemyKind.BigSnake => new BigSnake(),
        EnemyKind.BigWolf => new BigWolf(),
        EnemyKind.Bomber => new Bomber(),
        EnemyKind.Bud => new Bud(),
        EnemyKind.Creeper => new Creeper(),
        EnemyKind.Dragon => new Dragon(),
        EnemyKind.DragonBoss => new DragonBoss(),
        EnemyKind.Dummy => new Dummy(),
        EnemyKind.InfernoBoss => new InfernoBoss(),
        EnemyKind.Lurker => new Lurker(),
        EnemyKind.Shell => new Shell(),
        EnemyKind.Snake => new Snake(),
        EnemyKind.Werewolf => new Werewolf(),
        EnemyKind.Wolf => new Wolf(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no enemy code for this kind"),
    };

    /// <summary>Builds one enemy of <paramref name="template"/>, at its base numbers (the spawner applies the level's scales).</summary>
    public static GameObject Build(EnemyTemplate template)
    {
        var root = new GameObject(template.name) { Tag = "Enemy" };
        // The model is one unit tall, so the enemy's scale is its size; arrows aim at half of it.
        root.Transform.LocalScale = Vector3.One * template.size;

        // The enemy comes first: the animation events call the first component that has their method.
        var enemy = root.AddComponent(CreateComponent(template.kind));
        SetNumbers(enemy, template);
        root.AddComponent<Animator>(a => a.Controller = ControllerFor(template));
        root.AddComponent<Movement>(m =>
        {
            m.speed = template.speed;
            // A big boss would stand half behind the keep: bosses keep to a ring outside it.
            m.stopDistance = template.isBoss
                ? MathF.Max(template.stopDistance, CastleLook.BossClearance + template.size * 0.5f)
                : template.stopDistance;
        });
        root.AddComponent<DestroyEnemy>();
        root.AddComponent<Outline>(o => o.Enabled = false);

        var pose = EnemyLooks.Build(template, root.Transform);
        var hud = EnemyHud.Build(root.Transform, template, pose.TopHeight);
        enemy.healthCanvas = hud.HealthCanvas;
        enemy.healtBar = hud.HealthFill;
        enemy.healthBarObject = hud.HealthBar;
        enemy.nameText = hud.NameText;
        enemy.targetImage = hud.TargetMarker;
        enemy.damageTextPrefab = Resources.Load(DamageTextName);
        enemy.coinBurstPrefab = Resources.Load(CoinBurstName);

        switch (enemy)
        {
            case Bomber bomber:
                bomber.blastRadius = template.blastRadius;
                bomber._zone = pose.Zone;
                bomber._instantiatePosition = pose.BlastPoint;
                bomber.explosionPrefab = Resources.Load(ExplosionName);
                break;
            case Dummy dummy:
                dummy.spawnDistance = template.spawnDistance;
                break;
        }
        return root;
    }

    /// <summary>Gives <paramref name="enemy"/> the numbers of <paramref name="template"/> (also a reused body's reset).</summary>
    internal static void SetNumbers(Enemy enemy, EnemyTemplate template)
    {
        enemy.Data = template;
        enemy.enemyName = template.enemyName;
        enemy.health = template.health;
        enemy.currentHealth = template.health;
        enemy.exp = template.exp;
        // The enemy's own ranges take the template's values (a reused body allocates none).
        enemy.coins.SetScaled(template.coins, 1f);
        enemy.stars.SetScaled(template.stars, 1f);
        enemy.damage.SetScaled(template.damage, 1f);
        enemy.isBoss = template.isBoss;
        enemy.big = template.big;
        enemy.poisonSeconds = template.poisonSeconds;
    }

    static AnimatorController ControllerFor(EnemyTemplate template)
    {
        if (!_controllers.TryGetValue(template.name, out var controller))
        {
            controller = EnemyAnimator.Create(template.name, template.attackClipLength, template.deathClipLength);
            _controllers[template.name] = controller;
        }
        return controller;
    }

    /// <summary>The bomber's blast: the damage dealer with its burst effect as a child.</summary>
    static GameObject BuildExplosion()
    {
        var root = new GameObject(ExplosionName);
        var explosion = root.AddComponent<Explosion>();
        if (Resources.Load(ExplosionLookName) is { } look)
            explosion.particleExplosion = EngineObject.Instantiate(look, root.Transform).GetComponentInChildren<ParticleSystem>();
        return root;
    }
}
