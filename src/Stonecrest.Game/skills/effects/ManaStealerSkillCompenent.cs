using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>Mana stealer: every arrow hit gives the castle values[0] mana, never above its maximum.</summary>
public sealed class ManaStealerSkillCompenent : SkillCompenent
{
    protected override void OnEnable() => GameEventManager.DamageToEnemyEvent += OnDamageToEnemy;

    protected override void OnDisable() => GameEventManager.DamageToEnemyEvent -= OnDamageToEnemy;

    void OnDamageToEnemy(Enemy enemy)
    {
        if (_player is null) return;
        _player.CurrentMana = _player.currentMana + Value(0);
        _player.UpdateManaBar();
    }
}
