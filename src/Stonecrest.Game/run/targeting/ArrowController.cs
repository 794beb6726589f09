using System.Numerics;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// One arrow in flight: it chases its target, and on reaching it deals the shot's damage plus the distance
/// bonus and reports the hit. An arrow whose target has died vanishes. Arrows taken from
/// <see cref="ArrowPool"/> go back to it instead of being destroyed.
/// </summary>
public sealed class ArrowController : Component
{
    /// <summary>The arrow template the castle shoots (registered by <see cref="ArrowTemplates.Register"/>).</summary>
    public const string TemplateName = "Arrow";

    /// <summary>Units of flight beyond which the distance bonus adds damage (and below which it takes some).</summary>
    public const float BonusFreeDistance = 2.5f;

    /// <summary>Seconds a spent arrow stays before it is removed.</summary>
    public const float SpentSeconds = 0.25f;

    Enemy? _target;
    float _speed = 1f;
    float _damage;
    bool _active = true;

    /// <summary>Where the arrow was launched from.</summary>
    public Vector3 startPos;

    /// <summary>The sparks of a hit.</summary>
    public Template? hitEffect;

    Player? _player;
    float _spentTime;

    /// <summary>The enemy the arrow flies at.</summary>
    public Enemy? Target => _target;

    /// <summary>False once the arrow has hit.</summary>
    public bool Active => _active;

    /// <summary>Launches the arrow from <paramref name="startTransform"/> at <paramref name="target"/>.</summary>
    /// <param name="speed">Units per frame at game speed 1 (the castle's attack speed).</param>
    /// <param name="damage">The shot's damage before the distance bonus.</param>
    public void SetArrow(Transform startTransform, Enemy target, float speed, float damage)
    {
        Transform.Position = startTransform.Position;
        startPos = Transform.Position;
        _target = target;
        _speed = speed;
        _damage = damage;
        Transform.LookAt(target.Transform.Position);
    }

    // A pooled arrow starts again each time it is taken: ready to fly, with its bow's twang.
    protected override void OnEnable()
    {
        _active = true;
        _spentTime = 0f;
        _target = null;
        _speed = 1f;
        _damage = 0f;
        startPos = default;
        SoundManager.PlaySound(SoundManager.Sound.Bow, Rng.Effects.Range(0.2f, 0.5f));
    }

    protected override void Start() => _player = ScriptReferences.player;

    protected override void Update()
    {
        if (!_active)
        {
            _spentTime += Time.DeltaTime;
            if (_spentTime >= SpentSeconds) Finish();
            return;
        }
        if (!Enemy.IsInPlay(_target))
        {
            Finish();
            return;
        }

        var targetPosition = _target.Transform.Position;
        float halfHeight = _target.Transform.LocalScale.Y / 2f;
        Transform.LookAt(targetPosition);
        // A fixed step per frame, not per second: arrows are tuned to the game's 60 frames per second.
        var aim = targetPosition + new Vector3(0f, halfHeight, 0f);
        Transform.Position = MoveTowards(Transform.Position, aim, _speed * Time.TimeScale);

        if (Vector3.Distance(Transform.Position, targetPosition) < halfHeight + 0.1f) Hit(_target);
    }

    void Hit(Enemy target)
    {
        _active = false;
        if (hitEffect is not null)
        {
            var sparks = Take(hitEffect, Transform.Position, Quaternion.Identity);
            sparks.Transform.LocalScale = target.Transform.LocalScale;
        }
        target.TakeDamage(FinalDamage(_damage, Helper.GetDistanceZeroY(target.Transform.Position, startPos),
            _player != null ? _player.meterPerDamage : 0f));
        GameEventManager.DamageToEnemy(target);
    }

    /// <summary>The arrow is done: put away for the next shot when it came from the pool, or gone.</summary>
    void Finish() => ArrowPool.Give(this);

    /// <summary>
    /// A shot's damage after its flight of <paramref name="distance"/> units: every unit beyond 2.5 adds
    /// <paramref name="meterPerDamage"/> percent of it, and a target nearer than 2.5 loses the same share.
    /// </summary>
    public static float FinalDamage(float damage, float distance, float meterPerDamage) =>
        damage + (distance - BonusFreeDistance) * (damage / 100f * meterPerDamage);

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        if (distance <= maxStep || distance <= 1e-6f) return to;
        return from + delta * (maxStep / distance);
    }
}
