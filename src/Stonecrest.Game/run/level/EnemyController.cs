using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The enemies alive on the field, in spawn order: the spawn cap counts them and the area skills walk
/// them. It follows the births and deaths announced on the game event bus.
/// </summary>
public sealed class EnemyController : Component
{
    readonly List<Enemy> _liveEnemies = new();

    protected override void Awake() => ScriptReferences.enemyController = this;

    protected override void OnEnable()
    {
        GameEventManager.OnSpawnEnemyEvent += AddEnemy;
        GameEventManager.OnDeathEnemyEvent += RemoveEnemy;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnSpawnEnemyEvent -= AddEnemy;
        GameEventManager.OnDeathEnemyEvent -= RemoveEnemy;
    }

    /// <summary>Adds a newly spawned enemy.</summary>
    public void AddEnemy(Enemy enemy) => _liveEnemies.Add(enemy);

    /// <summary>Forgets a dead enemy; a repeated death notice changes nothing.</summary>
    public void RemoveEnemy(Enemy enemy) => _liveEnemies.Remove(enemy);

    /// <summary>The live list itself, for the skills that act on every enemy; do not keep it past the frame.</summary>
    public List<Enemy> GetEnemyList() => _liveEnemies;

    /// <summary>How many enemies are alive.</summary>
    public int GetEnemyCount() => _liveEnemies.Count;
}
