using System.Collections;
using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Lock: a tap freezes every enemy on the field for values[0] seconds. The end of a lock frees everyone
/// on the field, so an earlier lock ending cuts a later one short.
/// </summary>
public sealed class LockSkillCompenent : SkillCompenent
{
    public EnemyController? _enemyController;

    protected override void Start()
    {
        base.Start();
        _enemyController = ScriptReferences.enemyController;
    }

    /// <inheritdoc />
    public override bool HasTarget => EnemyOnField();

    public override void Click() => StartCoroutine(Lock());

    IEnumerator Lock()
    {
        _enemyController ??= ScriptReferences.enemyController;
        if (_enemyController is null) yield break;
        float seconds = Value(0);
        var enemies = _enemyController.GetEnemyList();
        for (int i = 0; i < enemies.Count; i++)
        {
            if (!Enemy.IsInPlay(enemies[i]) || enemies[i].GetComponent<Movement>() is not { } movement) continue;
            movement.Lock = true;
            movement.CreateLockParticle(seconds);
        }
        yield return new WaitForSeconds(seconds);
        if (_enemyController == null) yield break;
        enemies = _enemyController.GetEnemyList();
        for (int i = 0; i < enemies.Count; i++)
            if (Enemy.IsInPlay(enemies[i]) && enemies[i].GetComponent<Movement>() is { } movement) movement.Lock = false;
    }
}
