using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Bomb: a tap arms values[0] bombs (replacing what is left, never adding); each of the next arrow hits
/// sets one off on the enemy it hit.
/// </summary>
public sealed class BombSkillCompenent : SkillCompenent
{
    public EnemyController? _enemyController;

    /// <summary>Bombs still armed.</summary>
    public int bombCount;

    protected override void Start()
    {
        base.Start();
        _enemyController = ScriptReferences.enemyController;
    }

    protected override void OnEnable() => GameEventManager.DamageToEnemyEvent += OnDamageToEnemy;

    protected override void OnDisable() => GameEventManager.DamageToEnemyEvent -= OnDamageToEnemy;

    public override void Click()
    {
        bombCount = (int)Value(0);
        Log.Info("bomb count: " + bombCount);
    }

    void OnDamageToEnemy(Enemy enemy)
    {
        if (bombCount <= 0 || !Enemy.IsInPlay(enemy)) return;
        var bomb = Instantiate(SkillEffectLooks.Load(SkillEffectLooks.BombSkill), enemy.Transform);
        bombCount--;
        bomb.GetComponent<BombSkillExplosion>()?.Bomb(enemy);
    }
}
