using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Walks an enemy straight at the castle, stops it at its attack distance and tells its animator whether
/// it walks or attacks. The lock skill freezes it where it stands.
/// </summary>
public sealed class Movement : Component, IReusable
{
    /// <summary>The resource the lock skill shows on a frozen enemy.</summary>
    public const string LockParticleName = RunLooks.MagicEnchantBlue;

    /// <summary>Distance from the castle at which the enemy stops and attacks.</summary>
    public float stopDistance;

    /// <summary>The castle's transform, taken when the enemy starts unless set before.</summary>
    public Transform? target;

    /// <summary>Walking speed in units per second of game time (0 while the enemy grows in).</summary>
    public float speed;

    bool _stop;
    bool _lock;
    Animator? _animator;
    float _builtSpeed, _builtStopDistance;
    Transform? _builtTarget;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Template? _lockParticleObject;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Template? _lockParticleObject { get => Ctx._lockParticleObject; set => Ctx._lockParticleObject = value; }

    /// <summary>Walking speed in units per second.</summary>
    public float Speed { get => speed; set => speed = value; }

    /// <summary>The enemy is at attack distance.</summary>
    public bool Stop { get => _stop; set => _stop = value; }

    /// <summary>The enemy is frozen by the lock skill: it neither walks nor changes between walking and attacking.</summary>
    public bool Lock { get => _lock; set => _lock = value; }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _builtSpeed = speed;
        _builtStopDistance = stopDistance;
        _builtTarget = target;
    }

    /// <summary>A reused body walks as built again: its speed, stop distance and target, neither stopped nor locked.</summary>
    void IReusable.ResetForReuse()
    {
        speed = _builtSpeed;
        stopDistance = _builtStopDistance;
        target = _builtTarget;
        _stop = false;
        _lock = false;
    }

    protected override void Start()
    {
        if (target == null) target = ScriptReferences.player?.Transform;
    }

    protected override void Update()
    {
        if (_lock)
        {
            _animator?.SetFloat(EnemyAnimator.Speed, 0f);
            return;
        }
        float timeScale = Time.TimeScale;
        _animator?.SetFloat(EnemyAnimator.Speed, timeScale);
        if (target == null) return;

        var castle = target.Position;
        if (!_stop)
        {
            // The time scale counts twice, as a factor and through the scaled frame time: at a faster speed enemies close
            // in faster than the clock alone would make them.
            float step = speed * timeScale * Time.DeltaTime;
            var goal = new Vector3(castle.X, 0f, castle.Z);
            var position = MoveTowards(Transform.Position, goal, step);
            Transform.Position = position;
            if (Vector3.DistanceSquared(goal, position) > 1e-10f) Transform.LookAt(goal);
        }

        bool inReach = Vector3.Distance(Transform.Position, castle) < stopDistance + 0.1f;
        _stop = inReach;
        if (_animator == null) return;
        _animator.SetBool(EnemyAnimator.Movement, !inReach);
        _animator.SetBool(EnemyAnimator.Attack, inReach);
    }

    /// <summary>Shows the lock skill's frost on the enemy for <paramref name="time"/> seconds.</summary>
    public void CreateLockParticle(float time)
    {
        _lockParticleObject ??= Resources.Load(LockParticleName);
        if (_lockParticleObject is null)
        {
            Log.Warning($"The resource '{LockParticleName}' is not registered.");
            return;
        }
        var effect = Instantiate(_lockParticleObject, Transform);
        effect.Transform.LocalPosition = new Vector3(0f, 0.5f * effect.Transform.LocalScale.X, 0f);
        Destroy(effect, time);
    }

    /// <summary>Forgets the loaded frost template (a new game start registers it again).</summary>
    internal static void ResetStatics() => _lockParticleObject = null;

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        if (distance <= maxStep || distance <= 1e-6f) return to;
        return from + delta * (maxStep / distance);
    }
}
