using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The castle's aim: it keeps its own list of living enemies, picks the nearest one in range and keeps it
/// until it dies, turns the archer towards the nearest enemy, and sets how fast the archer's attack
/// animation runs (each shot of which calls the castle's <c>Attack</c>). It sits on the castle's object.
/// </summary>
public sealed class TargetController : Component
{
    /// <summary>The attack animation's speed without a target in range: it all but stops.</summary>
    public const float IdleAttackSpeed = 0.01f;

    /// <summary>Seconds of game time of one turn towards an enemy.</summary>
    public const float TurnSeconds = 0.25f;

    Enemy? _targetEnemy;

    /// <summary>The enemies known to be alive, in spawn order.</summary>
    public readonly List<Enemy> enemyList = new();

    float _radius;

    /// <summary>Outline of the current target.</summary>
    public Color _activeTargetColor = new(1f, 0.25f, 0.2f, 1f);

    /// <summary>Outline of a former target.</summary>
    public Color _passiveTargetColor = new(1f, 1f, 1f, 0.6f);

    Animator? _animator;
    Player? _player;

    /// <summary>Percent added to the castle's attack speed (the faster-attack skill).</summary>
    public float addSpeedPercent;

    // The running turn: restarted towards the nearest enemy every frame while nothing is targeted.
    Quaternion _turnFrom, _turnTo;
    float _turnTime = TurnSeconds;

    /// <summary>The current target, or null.</summary>
    public Enemy? Target { get => _targetEnemy; set => _targetEnemy = value; }

    /// <summary>Percent added to the attack speed.</summary>
    public float AddSpeedPercent { get => addSpeedPercent; set => addSpeedPercent = value; }

    /// <summary>The attack range in world units.</summary>
    public float Radius => _radius;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _player = GetComponent<Player>();
    }

    protected override void OnEnable()
    {
        GameEventManager.OnSpawnEnemyEvent += AddEnemy;
        GameEventManager.OnDeathEnemyEvent += RemoveEnemy;
        GameEventManager.SetPlayerRadiusEvent += SetRadius;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnSpawnEnemyEvent -= AddEnemy;
        GameEventManager.OnDeathEnemyEvent -= RemoveEnemy;
        GameEventManager.SetPlayerRadiusEvent -= SetRadius;
    }

    protected override void Update()
    {
        AdvanceTurn(Time.DeltaTime);
        FindNewTarget();
        PlayAnimation();
    }

    /// <summary>Adds a newly spawned enemy.</summary>
    public void AddEnemy(Enemy enemy) => enemyList.Add(enemy);

    /// <summary>Forgets a dead enemy; the target is dropped when it is the one.</summary>
    public void RemoveEnemy(Enemy enemy)
    {
        enemyList.Remove(enemy);
        if (ReferenceEquals(_targetEnemy, enemy)) _targetEnemy = null;
    }

    /// <summary>Sets the attack range.</summary>
    public void SetRadius(float value) => _radius = value;

    /// <summary>
    /// Without a target: turns towards the nearest enemy (the earlier one on a tie) and takes it as the
    /// target if it is within range. A held target is kept until it dies, even out of range.
    /// </summary>
    public void FindNewTarget()
    {
        if (Enemy.IsInPlay(_targetEnemy)) return;
        if (enemyList.Count == 0) return;

        var castle = Transform.Position;
        Enemy nearest = enemyList[0];
        float best = Vector3.Distance(nearest.Transform.Position, castle);
        for (int i = 1; i < enemyList.Count; i++)
        {
            float d = Vector3.Distance(enemyList[i].Transform.Position, castle);
            if (d < best)
            {
                best = d;
                nearest = enemyList[i];
            }
        }

        StartTurn(nearest.Transform.Position);
        if (Helper.GetDistanceZeroY(nearest.Transform.Position, castle) < _radius) ChangeTarget(nearest);
    }

    /// <summary>Sets how fast the archer shoots: the castle's attack speed with a target in range, all but stopped without.</summary>
    public void PlayAnimation()
    {
        if (_animator == null) return;
        float timeScale = Time.TimeScale;
        _animator.SetFloat(ArcherAnimator.Speed, timeScale);
        if (Enemy.IsInPlay(_targetEnemy) && Helper.GetDistanceZeroY(_targetEnemy.Transform.Position, Transform.Position) < _radius)
        {
            float s = _player != null ? _player.speed : 0f;
            _animator.SetFloat(ArcherAnimator.AttackSpeed, timeScale * (s + s / 100f * addSpeedPercent));
        }
        else
        {
            _animator.SetFloat(ArcherAnimator.AttackSpeed, IdleAttackSpeed);
        }
    }

    /// <summary>Makes <paramref name="enemy"/> the target: the former one loses its marker, the new one gets it and the outline.</summary>
    public void ChangeTarget(Enemy enemy)
    {
        if (Enemy.IsInPlay(_targetEnemy))
        {
            SetOutline(_targetEnemy!, _passiveTargetColor);
            _targetEnemy!.TargetImage(false);
        }
        _targetEnemy = enemy;
        enemy.TargetImage(true);
        SetOutline(enemy, _activeTargetColor);
    }

    static void SetOutline(Enemy enemy, Color color)
    {
        if (enemy.GetComponent<Outline>() is not { } outline) return;
        outline.Color = color;
        outline.Enabled = true;
    }

    /// <summary>Starts a quarter-second turn about the vertical axis towards <paramref name="point"/>.</summary>
    void StartTurn(Vector3 point)
    {
        var toward = point - Transform.Position;
        if (toward.X * toward.X + toward.Z * toward.Z < 1e-10f) return;
        var euler = Transform.EulerAngles;
        euler.Y = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        _turnFrom = Transform.Rotation;
        _turnTo = Transform.FromEuler(euler);
        _turnTime = 0f;
    }

    void AdvanceTurn(float dt)
    {
        if (_turnTime >= TurnSeconds) return;
        _turnTime = MathF.Min(TurnSeconds, _turnTime + dt);
        float t = EaseFunctions.Evaluate(Tweens.DefaultEase, _turnTime / TurnSeconds);
        Transform.Rotation = Quaternion.Slerp(_turnFrom, _turnTo, t);
    }
}
