using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>The pose names an enemy's animation clips carry; <see cref="EnemyPose"/> moves the model by them.</summary>
public static class EnemyPoses
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Attack = "attack";
    public const string Death = "death";
}

/// <summary>How a part of an enemy model moves with the pose.</summary>
public enum PartMotion
{
    /// <summary>Swings forward and back about its top while walking.</summary>
    Leg,
    /// <summary>Swings against the legs while walking and is raised and brought down in an attack.</summary>
    Arm,
    /// <summary>Flaps up and down about its root, faster while walking.</summary>
    Wing,
    /// <summary>Sways sideways in a wave travelling down the body (snakes, vines).</summary>
    Segment,
    /// <summary>Wags from side to side.</summary>
    Tail,
    /// <summary>Nods while walking and lunges forward in an attack.</summary>
    Head,
    /// <summary>Flickers in size (a fuse spark, glowing eyes).</summary>
    Spark,
    /// <summary>Swells and shrinks slowly (a boss's glow).</summary>
    Glow,
}

/// <summary>
/// Moves an enemy model's parts by the pose of the animator on the enemy: a bob and swinging legs while
/// walking, a wind-up and lunge in an attack, a topple, sink and fade in death, breathing when idle, and
/// a short red flash when an arrow strikes its enemy. Sits on the model object <see cref="EnemyLooks.Build"/>
/// creates; it only changes the look.
/// </summary>
public sealed class EnemyPose : Component, IReusable
{
    struct Rig
    {
        public ModelPart Part;
        public PartMotion Motion;
        public Vector3 BasePosition, BaseScale, Pivot;
        public Quaternion BaseRotation;
        public float Phase, Amount;
    }

    enum State { Idle, Walk, Attack, Death }

    // Most kinds move a handful of parts; the array doubles for the rest.
    Rig[] _rigs = new Rig[8];
    int _count;
    Animator? _animator;
    bool _animatorLooked;
    string? _lastPose;
    State _state = State.Walk;
    float _clock, _flash, _lastAttackTime, _linger;

    /// <summary>Seconds a dead body takes to sink and fade after its death clip.</summary>
    const float LingerSeconds = 1.1f;
    Vector3 _basePosition;
    Quaternion _baseRotation = Quaternion.Identity;
    bool _baseTaken;

    /// <summary>The enemy's model.</summary>
    public ModelRenderer Renderer { get; internal set; } = null!;

    /// <summary>The model's height in the enemy's own space (1 is the enemy's size); labels go above it.</summary>
    public float TopHeight { get; internal set; } = 1f;

    /// <summary>How high the model bobs while walking, in the model's units.</summary>
    public float Bob { get; set; } = 0.04f;

    /// <summary>How far the model rocks from side to side while walking, in degrees (waddling kinds).</summary>
    public float Waddle { get; set; }

    /// <summary>How many bobs one walk cycle has (two steps for legged kinds).</summary>
    public int BobsPerCycle { get; set; } = 2;

    /// <summary>Seconds of one walk cycle when no animator drives the pose.</summary>
    public float CycleSeconds { get; set; } = 0.8f;

    /// <summary>The ground ring of a bomber's blast, shown while it lives (null for other kinds).</summary>
    public GameObject? Zone { get; internal set; }

    /// <summary>Where a bomber's explosion is created (null for other kinds).</summary>
    public Transform? BlastPoint { get; internal set; }

    /// <summary>An effect emitted at the strike of each attack (a dragon's breath), or null.</summary>
    public ParticleSystem? AttackEffect { get; internal set; }

    /// <summary>How many particles <see cref="AttackEffect"/> gives per strike.</summary>
    public int AttackEffectCount { get; set; } = 14;

    /// <summary>Registers a part to move with the pose; <paramref name="pivot"/> is the point it turns about (its own centre by default).</summary>
    public void Animate(ModelPart part, PartMotion motion, float phase = 0f, float amount = 1f, Vector3? pivot = null)
    {
        if (_count == _rigs.Length) Array.Resize(ref _rigs, _count * 2);
        _rigs[_count++] = new Rig
        {
            Part = part, Motion = motion, Phase = phase, Amount = amount,
            BasePosition = part.LocalPosition, BaseRotation = part.LocalRotation, BaseScale = part.LocalScale,
            Pivot = pivot ?? part.LocalPosition,
        };
    }

    /// <summary>How many parts move with the pose.</summary>
    public int AnimatedPartCount => _count;

    /// <summary>A short red flash, for a hit.</summary>
    public void Flash() => _flash = 0.14f;

    Varnhold.Game.Controllers.Enemy? _enemy;
    Action<Varnhold.Game.Controllers.Enemy>? _onHit;

    /// <summary>A reused body poses as a new one: walking from the start of its cycle, no flash, every part at its base.</summary>
    void IReusable.ResetForReuse()
    {
        _lastPose = null;
        _state = State.Walk;
        _clock = _flash = _lastAttackTime = _linger = 0f;
        _baseTaken = false;
        for (int i = 0; i < _count; i++)
        {
            ref var r = ref _rigs[i];
            r.Part.LocalPosition = r.BasePosition;
            r.Part.LocalRotation = r.BaseRotation;
            r.Part.LocalScale = r.BaseScale;
        }
        Renderer.Tint = _builtTint;
    }

    Color _builtTint;

    // The hit handler stays on from creation to destruction, through the body's reuses: subscribing again for
    // each life would build the event's handler list anew at every spawn. A put-away body is never struck.
    protected override void Awake()
    {
        _builtTint = Renderer.Tint;
        _onHit = OnHit;
        Varnhold.Game.Managers.GameEventManager.DamageToEnemyEvent += _onHit;
    }

    protected override void OnDestroy()
    {
        if (_onHit is not null) Varnhold.Game.Managers.GameEventManager.DamageToEnemyEvent -= _onHit;
    }

    /// <summary>An arrow struck an enemy; this model flashes when it is its own.</summary>
    void OnHit(Varnhold.Game.Controllers.Enemy enemy)
    {
        _enemy ??= GetComponentInParent<Varnhold.Game.Controllers.Enemy>();
        if (ReferenceEquals(enemy, _enemy)) Flash();
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (_flash > 0f) _flash -= Time.UnscaledDeltaTime;
    }

    protected override void LateUpdate() => Apply();

    /// <summary>Poses the model for the animator's current clip and progress (also called every frame after the updates).</summary>
    public void Apply()
    {
        if (!_baseTaken)
        {
            _basePosition = Transform.LocalPosition;
            _baseRotation = Transform.LocalRotation;
            _baseTaken = true;
        }
        float t = ReadPose();
        float walk = _state == State.Walk ? t : 0f;
        float alpha = 1f;
        var rootOffset = Vector3.Zero;
        var rootTurn = Quaternion.Identity;
        float windup = 0f, strike = 0f;

        switch (_state)
        {
            case State.Walk:
            {
                float step = MathF.Abs(MathF.Sin(MathF.PI * walk * BobsPerCycle));
                rootOffset.Y = Bob * step;
                if (Waddle != 0f) rootTurn = LookKit.Euler(0f, 0f, Waddle * MathF.Sin(MathF.Tau * walk));
                break;
            }
            case State.Attack:
            {
                AttackCurve(t, out windup, out strike);
                float lean = strike - windup * 0.6f;
                rootTurn = LookKit.Euler(lean * 22f, 0f, 0f);
                rootOffset.Z = lean * 0.14f;
                EmitAtStrike(t);
                break;
            }
            case State.Death:
            {
                // Topple during the death clip, then sink into the ground and fade while the body lingers.
                float fall = EaseOut(MathF.Min(1f, t * 1.4f));
                if (t >= 1f) _linger += Time.DeltaTime;
                float sink = MathF.Min(1f, _linger / LingerSeconds);
                rootTurn = LookKit.Euler(0f, 0f, 80f * fall);
                rootOffset.Y = -0.15f * fall - 0.6f * sink;
                alpha = 1f - sink * sink;
                break;
            }
            default:
                rootOffset.Y = 0.015f * MathF.Sin(_clock * 2.2f);
                break;
        }

        Transform.LocalPosition = _basePosition + Vector3.Transform(rootOffset, _baseRotation);
        Transform.LocalRotation = Quaternion.Concatenate(rootTurn, _baseRotation);
        // The parts' swing is only ever seen: a headless run, which nothing draws, leaves them at rest.
        // The model's own place above, the tint and the strike's effect still follow the pose.
        if (!Application.IsHeadless)
            for (int i = 0; i < _count; i++) PoseRig(ref _rigs[i], walk, windup, strike);

        var tint = Color.White;
        if (_flash > 0f) tint = new Color(1f, 0.55f, 0.55f);
        Renderer.Tint = tint.WithAlpha(alpha);
    }

    void PoseRig(ref Rig r, float walk, float windup, float strike)
    {
        float angle;
        var p = r.Part;
        switch (r.Motion)
        {
            case PartMotion.Leg:
                angle = _state == State.Walk ? 30f * r.Amount * MathF.Sin(MathF.Tau * (walk + r.Phase)) : 0f;
                Turn(ref r, Vector3.UnitX, angle);
                break;
            case PartMotion.Arm:
                angle = _state switch
                {
                    State.Walk => -24f * r.Amount * MathF.Sin(MathF.Tau * (walk + r.Phase)),
                    State.Attack => -120f * windup + 50f * strike,
                    _ => 0f,
                };
                Turn(ref r, Vector3.UnitX, angle);
                break;
            case PartMotion.Wing:
            {
                float speed = _state == State.Walk ? 2f : 1f;
                float beat = _state == State.Walk ? MathF.Sin(MathF.Tau * (walk * speed + r.Phase)) : MathF.Sin(_clock * 4f + r.Phase);
                Turn(ref r, Vector3.UnitZ, 32f * r.Amount * beat);
                break;
            }
            case PartMotion.Segment:
            {
                float wave = _state == State.Walk ? MathF.Sin(MathF.Tau * (walk + r.Phase)) : 0.35f * MathF.Sin(_clock * 2f + r.Phase * 6f);
                p.LocalPosition = r.BasePosition + new Vector3(0.11f * r.Amount * wave, 0f, 0f);
                p.LocalRotation = r.BaseRotation;
                break;
            }
            case PartMotion.Tail:
                Turn(ref r, Vector3.UnitY, 22f * r.Amount * MathF.Sin(MathF.Tau * (walk + r.Phase) + _clock * 0.5f));
                break;
            case PartMotion.Head:
            {
                float nod = _state == State.Walk ? 6f * MathF.Sin(MathF.Tau * walk * 2f) : 0f;
                Turn(ref r, Vector3.UnitX, nod + 14f * (strike - windup * 0.5f) * r.Amount);
                if (_state == State.Attack) p.LocalPosition += new Vector3(0f, 0f, 0.1f * strike * r.Amount);
                break;
            }
            case PartMotion.Spark:
                p.LocalScale = r.BaseScale * (0.75f + 0.45f * MathF.Abs(MathF.Sin(_clock * 23f + r.Phase)));
                break;
            case PartMotion.Glow:
                p.LocalScale = r.BaseScale * (1f + 0.09f * r.Amount * MathF.Sin(_clock * 3f + r.Phase));
                break;
        }
    }

    static void Turn(ref Rig r, Vector3 axis, float degrees)
    {
        var turn = LookKit.About(axis, degrees);
        r.Part.LocalRotation = Quaternion.Concatenate(r.BaseRotation, turn);
        r.Part.LocalPosition = r.Pivot + Vector3.Transform(r.BasePosition - r.Pivot, turn);
    }

    /// <summary>The wind-up (0 to 1, until half the swing) and the strike (up to 1 at the blow, back to 0 at the end).</summary>
    static void AttackCurve(float t, out float windup, out float strike)
    {
        const float wound = 0.5f, blow = StrikePoint;
        if (t < wound)
        {
            windup = EaseOut(t / wound);
            strike = 0f;
        }
        else if (t < blow)
        {
            float k = (t - wound) / (blow - wound);
            windup = 1f - k;
            strike = k;
        }
        else
        {
            windup = 0f;
            strike = 1f - EaseOut((t - blow) / (1f - blow));
        }
    }

    /// <summary>How far into the attack clip the blow lands (the clip's "Attack" event).</summary>
    public const float StrikePoint = Varnhold.Game.Controllers.EnemyAnimator.HitPoint;

    void EmitAtStrike(float t)
    {
        if (AttackEffect is null) return;
        if (_lastAttackTime < StrikePoint && t >= StrikePoint) AttackEffect.Emit(AttackEffectCount);
        _lastAttackTime = t;
    }

    static float EaseOut(float x) => 1f - (1f - x) * (1f - x);

    /// <summary>Reads the pose from the enemy's animator (own walk cycle without one); returns the progress 0 to 1.</summary>
    float ReadPose()
    {
        if (!_animatorLooked)
        {
            _animator = GetComponentInParent<Animator>();
            _animatorLooked = true;
        }
        if (_animator is null || _animator.IsDestroyed || _animator.CurrentState is null)
        {
            _state = State.Walk;
            return CycleSeconds <= 0f ? 0f : _clock / CycleSeconds % 1f;
        }
        string pose = _animator.PoseName;
        if (!ReferenceEquals(pose, _lastPose))
        {
            _lastPose = pose;
            var next = Classify(pose);
            if (next == State.Attack && _state != State.Attack) _lastAttackTime = 0f;
            if (next == State.Death && _state != State.Death) _linger = 0f;
            _state = next;
        }
        return _animator.PoseTime;
    }

    static State Classify(string pose)
    {
        if (Has(pose, "death") || Has(pose, "dead") || Has(pose, "die")) return State.Death;
        if (Has(pose, "attack")) return State.Attack;
        if (Has(pose, "walk") || Has(pose, "move") || Has(pose, "run")) return State.Walk;
        return State.Idle;
    }

    static bool Has(string s, string part) => s.Contains(part, StringComparison.OrdinalIgnoreCase);
}
