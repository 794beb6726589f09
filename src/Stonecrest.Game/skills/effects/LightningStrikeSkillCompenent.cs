using System.Collections;
using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Lightning strike: a tap calls down values[0] strikes, a quarter second apart, each on a random enemy
/// for the castle's plain damage; strikes that find the field empty are spent at once.
/// </summary>
public sealed class LightningStrikeSkillCompenent : SkillCompenent
{
    /// <summary>Game seconds between two strikes.</summary>
    public const float StrikeInterval = 0.25f;

    /// <summary>How long a strike's flash stays.</summary>
    public const float FlashSeconds = 1f;

    public EnemyController? _enemyController;

    protected override void Start()
    {
        base.Start();
        _enemyController = ScriptReferences.enemyController;
    }

    /// <inheritdoc />
    public override bool HasTarget => EnemyOnField();

    public override void Click() => StartCoroutine(Strikes());

    IEnumerator Strikes()
    {
        float strikes = Value(0);
        for (int i = 0; i < strikes; i++)
        {
            _enemyController ??= ScriptReferences.enemyController;
            if (_enemyController == null || _enemyController.GetEnemyCount() == 0) continue;
            var enemies = _enemyController.GetEnemyList();
            var enemy = enemies[Rng.Range(0, enemies.Count)];
            if (Enemy.IsInPlay(enemy) && _player != null)
            {
                enemy.TakeDamage(_player.damage);
                var flash = Instantiate(SkillEffectLooks.Load(SkillEffectLooks.LightningStrikeBlue), enemy.Transform);
                Destroy(flash, FlashSeconds);
                SoundManager.PlaySound(SoundManager.Sound.Fireball, 0.5f);
            }
            yield return new WaitForSeconds(StrikeInterval);
        }
    }
}
