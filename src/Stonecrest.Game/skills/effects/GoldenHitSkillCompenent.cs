using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>Golden hit: every third arrow hit makes the castle's next shot a critical one.</summary>
public sealed class GoldenHitSkillCompenent : SkillCompenent
{
    /// <summary>Hits counted since the last golden one.</summary>
    public int index;

    /// <summary>Which hit turns golden.</summary>
    public const int EveryHit = 3;

    protected override void OnEnable() => GameEventManager.DamageToEnemyEvent += OnDamageToEnemy;

    protected override void OnDisable() => GameEventManager.DamageToEnemyEvent -= OnDamageToEnemy;

    void OnDamageToEnemy(Enemy enemy)
    {
        index++;
        if (index < EveryHit) return;
        if (Enemy.IsInPlay(enemy) && _player != null) _player.criticDamage = true;
        index = 0;
    }
}
