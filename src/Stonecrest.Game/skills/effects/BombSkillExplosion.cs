using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>The bomb skill's bomb: it bursts at once, hurting every other enemy close around it, and goes a second later.</summary>
public sealed class BombSkillExplosion : Component
{
    /// <summary>Ground distance within which other enemies are hit.</summary>
    public const float Radius = 3f;

    /// <summary>Seconds the bomb stays after bursting, for its particles.</summary>
    public const float Lifetime = 1f;

    /// <summary>The blast particles.</summary>
    public ParticleSystem? particleExplosion;

    /// <summary>The bomb's body, hidden when it bursts.</summary>
    public GameObject? _model;

    // Reused for the enemies caught in a blast, so a burst allocates nothing.
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly List<Enemy> Caught = new();
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static List<Enemy> Caught => Ctx.Caught;

    /// <summary>Bursts next to <paramref name="explodingEnemy"/>, which the arrow already hit and the blast spares.</summary>
    public void Bomb(Enemy explodingEnemy)
    {
        particleExplosion?.Play();
        _model?.SetActive(false);
        var player = ScriptReferences.player;
        var registry = ScriptReferences.enemyController;
        if (player != null && registry != null)
        {
            // Collect first: a hit may end an enemy, which changes the live list.
            var centre = Transform.Position;
            var enemies = registry.GetEnemyList();
            Caught.Clear();
            for (int i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                if (!Enemy.IsInPlay(enemy) || enemy == explodingEnemy) continue;
                if (Helper.GetDistanceZeroY(enemy.Transform.Position, centre) < Radius) Caught.Add(enemy);
            }
            int damage = (int)player.damage;
            for (int i = 0; i < Caught.Count; i++)
                if (Enemy.IsInPlay(Caught[i])) Caught[i].TakeDamage(damage);
            Caught.Clear();
        }
        Destroy(GameObject, Lifetime);
    }
}
