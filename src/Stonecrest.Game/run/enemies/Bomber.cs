using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// A walking bomb: when it reaches the castle, or when it is killed, it explodes and hurts everything
/// near it, the castle included, and still pays its rewards.
/// </summary>
public sealed class Bomber : Enemy
{
    /// <summary>The blast created at the bomber's death.</summary>
    public Template? explosionPrefab;

    /// <summary>Where the blast is created; the bomber itself when not set.</summary>
    public Transform? _instantiatePosition;

    /// <summary>The danger zone shown around the bomber, removed with it.</summary>
    public GameObject? _zone;

    /// <summary>Radius of the blast.</summary>
    public float blastRadius = 3f;

    /// <summary>Reaching the castle sets the bomb off.</summary>
    public override void Attack() => OnDeath();

    /// <summary>
    /// The blast: the bomber leaves every list at once, the explosion hurts everything within its radius,
    /// and (while the castle stands) the bomber's gold, stars and EXP are paid without any roll. The blast
    /// adds nothing to the combo and never ends a boss level.
    /// </summary>
    public override void OnDeath()
    {
        GameEventManager.OnDeathEnemy(this);
        var position = Transform.Position;
        if (explosionPrefab is not null)
        {
            var at = _instantiatePosition != null ? _instantiatePosition.Position : position;
            var blast = Instantiate(explosionPrefab, at, Quaternion.Identity);
            blast.GetComponent<Explosion>()?.Bomb((int)Rng.Range(damage.min, damage.max), blastRadius);
        }

        if (_player != null && !_player.playerIsDead)
        {
            if (coinBurstPrefab is not null) Instantiate(coinBurstPrefab, position, Quaternion.Identity);
            int gold = (int)Rng.Range(coins.min, coins.max);
            float star = Rng.Range(stars.min, stars.max);
            _player.earnedGold += gold;
            GoldSpawner.Instance?.Spawn(position + Vector3.UnitY, LootType.Gold, (int)MathF.Ceiling(gold / 3f));
            GameEventManager.AddStarsToPlayedGame(star);
            GameEventManager.AddEXP(exp);
            ScriptReferences.worldCanvasController?.CreateStarText(position, 0, star);
        }

        // The danger zone goes with the body.
        PutAway(GameObject);
    }
}
