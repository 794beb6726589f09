using System.Numerics;

namespace Stonecrest.Engine.Particles;

/// <summary>Which space particles move in once born.</summary>
public enum SimulationSpace
{
    /// <summary>Particles move with the system's object (an aura that follows an enemy).</summary>
    Local,
    /// <summary>Particles stay where they were born when the object moves (smoke trails, hit sparks).</summary>
    World,
}

/// <summary>What a system does when it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,
    /// <summary>Deactivates its object.</summary>
    Disable,
    /// <summary>Destroys its object (one-shot effects).</summary>
    Destroy,
}

/// <summary>How <see cref="ParticleSystem.Stop"/> treats the particles already alive.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No more particles are born; the living ones play out.</summary>
    StopEmitting,
    StopEmittingAndClear,
}

/// <summary>
/// Emits and moves particles, simulated by the world's <see cref="ParticleSystems"/> after the late
/// updates. A cycle lasts <see cref="Duration"/> seconds and repeats while <see cref="Loop"/> is set;
/// particles come from <see cref="RateOverTime"/> and <see cref="Bursts"/> at positions from
/// <see cref="Shape"/>. Random draws come from <see cref="RandomSource"/> (the effects stream
/// unless set), so a seeded run plays the same effects. Particle storage is allocated once, so a
/// running system allocates nothing per frame.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    float _duration = 5f;
    int _maxParticles = 1000;

    /// <summary>Seconds of one emission cycle (at least 0.05).</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0.05f, value); }

    /// <summary>Whether cycles repeat; switched off while playing, emission ends with the current cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing whenever the component becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds after <see cref="Play"/> before the first cycle begins.</summary>
    public float StartDelay { get; set; }

    public MinMaxFloat StartLifetime { get; set; } = 5f;
    public MinMaxFloat StartSpeed { get; set; } = 5f;
    public MinMaxFloat StartSize { get; set; } = 1f;
    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Start rotation in degrees.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;

    /// <summary>Spin in degrees per second.</summary>
    public MinMaxFloat AngularVelocity { get; set; } = 0f;

    /// <summary>Multiplies <see cref="Physics.Physics.Gravity"/> for these particles (0: no gravity).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle loses per second (0 keeps it, 1 stops it within about a second).</summary>
    public float Drag { get; set; }

    /// <summary>When set, particles accelerate towards this object's position by <see cref="AttractionStrength"/>.</summary>
    public Transform? AttractTo { get; set; }

    /// <summary>Acceleration towards <see cref="AttractTo"/> in world units per second squared.</summary>
    public float AttractionStrength { get; set; } = 20f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Simulate on real time, so pausing the game does not freeze the effect (menus, panels).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>
    /// Most particles alive at once; further births are dropped. Setting it sizes the buffers at once, so an effect
    /// built ahead of play does not grow them on its first frame.
    /// </summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length < _maxParticles) Grow(_maxParticles);
        }
    }

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Raised when the system has stopped and its last particle has died (before the stop action).</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Particles born per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<Burst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = new();

    /// <summary>Multiplies the start colour along each particle's life; null keeps the start colour.</summary>
    public ColorGradient? ColorOverLifetime
    {
        get => _colorOverLifetime;
        set { RefreshLooks(); _colorOverLifetime = value; }
    }

    /// <summary>Multiplies the start size along each particle's life; null keeps the start size.</summary>
    public FloatCurve? SizeOverLifetime
    {
        get => _sizeOverLifetime;
        set { RefreshLooks(); _sizeOverLifetime = value; }
    }

    public ParticleTrigger Trigger { get; } = new();

    public ParticleRenderSettings Render { get; } = new();

    /// <summary>The stream random draws come from; null means the effects stream (<see cref="Rng.Effects"/>).</summary>
    public RandomStream? RandomSource { get; set; }

    /// <summary>Playing: started and not stopped, until a finished one-shot's last particle dies. False while paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Still giving birth to particles.</summary>
    public bool IsEmitting => _emitting && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Neither playing nor holding particles.</summary>
    public bool IsStopped => !_playing && _count == 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, oldest first. Scripts may change them; the renderer reads them.</summary>
    public Span<Particle> Particles
    {
        get
        {
            RefreshLooks();
            return _particles.AsSpan(0, _count);
        }
    }

    /// <summary>From simulation space to world space: the object's transform for local simulation, identity for world.</summary>
    public Matrix4x4 RenderMatrix => SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>World size of a particle of size 1: the object's largest world scale axis.</summary>
    public float SizeScale
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == SimulationSpace.Local ? Vector3.Transform(p.Position, Transform.LocalToWorld) : p.Position;

    /// <summary>Starts (or resumes after <see cref="Pause"/>) this system and, by default, those below it.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(Transform, static ps => ps.PlaySelf());
    }

    /// <summary>Stops giving birth to particles; the stop action follows once the last one has died.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (withChildren)
        {
            if (behavior == ParticleStopBehavior.StopEmitting) ForChildren(Transform, static ps => ps.StopSelf(ParticleStopBehavior.StopEmitting));
            else ForChildren(Transform, static ps => ps.StopSelf(ParticleStopBehavior.StopEmittingAndClear));
        }
    }

    /// <summary>Freezes the system and its particles until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        _paused = true;
        if (withChildren) ForChildren(Transform, static ps => ps._paused = true);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(Transform, static ps => ps._count = 0);
    }

    /// <summary>Gives birth to <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        PrepareFrame();
        EmitParticles(count);
    }

    /// <summary>Whether this system (and by default those below it) is emitting or still has particles.</summary>
    public bool IsAlive(bool withChildren = true) => _emitting || _count > 0 || (withChildren && AnyChildAlive(Transform));

    static bool AnyChildAlive(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.GameObject.GetComponent<ParticleSystem>();
            if (ps is not null && (ps._emitting || ps._count > 0)) return true;
            if (AnyChildAlive(child)) return true;
        }
        return false;
    }

    /// <summary>Advances this system by <paramref name="seconds"/> now, in steps of at most 1/30 s (warming an effect up).</summary>
    public void Simulate(float seconds)
    {
        while (seconds > 0f)
        {
            float step = MathF.Min(seconds, 1f / 30f);
            Step(step);
            seconds -= step;
        }
    }

    void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (_emitting) return;
        _playing = true;
        _emitting = true;
        _awaitingStop = true;
        _time = 0f;
        _delayLeft = MathF.Max(0f, StartDelay);
        _emitCarry = 0f;
        ResetBursts();
    }

    void StopSelf(ParticleStopBehavior behavior)
    {
        _playing = false;
        _emitting = false;
        _paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) _count = 0;
    }

    static void ForChildren(Transform t, Action<ParticleSystem> action)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.GameObject.GetComponent<ParticleSystem>();
            if (ps is not null) action(ps);
            ForChildren(child, action);
        }
    }

    protected internal override void OnEnable()
    {
        ParticleSystems.For(GameObject.World).Add(this);
        if (PlayOnAwake) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        ParticleSystems.For(GameObject.World).Remove(this);
        StopSelf(ParticleStopBehavior.StopEmittingAndClear);
        _awaitingStop = false;
    }
}
