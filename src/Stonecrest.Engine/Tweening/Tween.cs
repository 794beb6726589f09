namespace Stonecrest.Engine.Tweening;

/// <summary>
/// A running animation of values over time: a single value (<see cref="Tweener{T}"/>), a shake or
/// punch, or a <see cref="Sequence"/> of tweens. Its state is computed from its start time on its
/// clock (game time by default, real time with <c>SetUpdate(true)</c>), so pausing, the time scale
/// and large frame steps never make it drift, and on its last frame it sets exactly its end value.
/// Settings are chained with the extension methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>Tolerance on the end time, so float frame steps that sum to the duration finish it.</summary>
    const double EndTolerance = 1e-6;

    readonly TweenSystem _system;
    double _startTime, _pausedAt;
    bool _paused, _completeFiredInPass;
    EngineObject? _targetLife;
    GameObject? _link;
    Action? _onComplete, _onUpdate, _onKill;
    Func<float, float>? _curve;

    private protected Tween(TweenSystem system, float duration)
    {
        _system = system;
        Duration = Math.Max(0f, duration);
        Ease = Tweens.DefaultEase;
        _startTime = system.Now(false);
        system.Add(this);
    }

    /// <summary>Length of one loop in seconds (without the delay).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each loop after the first plays.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay { get; private set; }

    /// <summary>True when the tween runs on real time and keeps going while the game is paused.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>The object the tween belongs to, for <see cref="Tweens.Kill"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>The ease shaping each loop (unless a custom curve was set).</summary>
    public Ease Ease { get; private set; }

    /// <summary>True for end values meant as offsets from the start value.</summary>
    public bool IsRelative { get; private protected set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active and not paused (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => IsActive && !_paused;

    /// <summary>True once the tween reached its end (not when it was killed before).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True for a tween that has been put into a sequence; the sequence drives it.</summary>
    public bool IsNested => Parent is not null;

    /// <summary>True for a tween that loops for ever.</summary>
    public bool IsEndless => Loops < 0;

    /// <summary>Seconds from the end of the delay to the end of the last loop; infinite when endless.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Sequence? Parent { get; set; }

    /// <summary>True once the start values were taken (at the end of the delay).</summary>
    internal bool Started { get; private set; }

    internal TweenSystem System => _system;

    double Now => _system.Now(IsRealTime);

    // ---- settings (called through TweenSettings) ----

    internal void SetLoopsCore(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void SetDelayCore(float delay) => Delay = Math.Max(0f, delay);

    internal void SetEaseCore(Ease ease)
    {
        Ease = ease;
        _curve = null;
    }

    internal void SetCurveCore(Func<float, float> curve) => _curve = curve;

    internal void SetRealTimeCore(bool realTime)
    {
        if (realTime == IsRealTime) return;
        // Keep the time already played: move the start onto the other clock.
        double oldNow = Now;
        IsRealTime = realTime;
        double shift = Now - oldNow;
        _startTime += shift;
        _pausedAt += shift;
    }

    internal void SetTargetCore(object? target)
    {
        Target = target;
        _targetLife = target switch
        {
            EngineObject e => e,
            Transform t => t.GameObject,
            _ => null,
        };
    }

    internal void SetLinkCore(GameObject? link) => _link = link;

    internal virtual void SetRelativeCore(bool relative) => IsRelative = relative;

    internal void AddOnComplete(Action a) => _onComplete += a;
    internal void AddOnUpdate(Action a) => _onUpdate += a;
    internal void AddOnKill(Action a) => _onKill += a;

    /// <summary>Swaps start and end: plays from the given end value to the current one. Applies the start value at once.</summary>
    internal virtual void FromCore() => Log.Warning($"{GetType().Name} cannot play backwards with From().");

    // ---- control ----

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and reports completion (not for an endless tween).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent is not null) { Log.Warning("A tween inside a sequence is controlled by its sequence."); return; }
        if (complete && !IsEndless) { Complete(); return; }
        Die(quiet: false);
    }

    /// <summary>Jumps to the end value, reports completion and ends the tween. Does nothing to an endless tween.</summary>
    public void Complete()
    {
        if (!IsActive || IsEndless) return;
        if (Parent is not null) { Log.Warning("A tween inside a sequence is controlled by its sequence."); return; }
        if (!LinkAlive) { Die(quiet: true); return; }
        try
        {
            Goto(FullDuration);
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween");
            Die(quiet: true);
            return;
        }
        Finish();
    }

    /// <summary>Holds the tween at its current state; <see cref="Play"/> resumes it from there.</summary>
    public void Pause()
    {
        if (!IsActive || _paused) return;
        _paused = true;
        _pausedAt = Now;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!IsActive || !_paused) return;
        _paused = false;
        _startTime += Now - _pausedAt;
    }

    /// <summary>
    /// Plays the tween again from its start, as if it had just been made with the same settings and callbacks:
    /// for an animation its owner replays again and again (a floating number, a bar), which then costs nothing
    /// new. It takes its start value again at the end of its delay. Works on a running, finished or killed tween
    /// of one value (not inside a sequence, not one played backwards with From).
    /// </summary>
    public void Restart()
    {
        if (Parent is not null) { Log.Warning("A tween inside a sequence is controlled by its sequence."); return; }
        if (!CanRestart()) { Log.Warning($"{GetType().Name} cannot be restarted."); return; }
        IsActive = true;
        IsComplete = false;
        Started = false;
        _paused = false;
        _completeFiredInPass = false;
        _startTime = Now;
        _system.Relist(this);
    }

    /// <summary>Forgets the start values, for <see cref="Restart"/>; false when the tween cannot play again.</summary>
    private protected virtual bool CanRestart() => false;

    /// <summary>True while the tween system holds the tween in its frame loop.</summary>
    internal bool Listed { get; set; }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public WaitUntil WaitForCompletion() => new(() => !IsActive);

    // ---- frame ----

    bool LinkAlive => (_targetLife is null || !_targetLife.IsDestroyed) && (_link is null || !_link.IsDestroyed);

    /// <summary>Whether the tween belongs to <paramref name="target"/> (or, for an object, to its transform or a component).</summary>
    internal bool BelongsTo(object target, bool wholeObject)
    {
        if (Target is null) return false;
        if (ReferenceEquals(Target, target)) return true;
        if (!wholeObject || target is not GameObject g) return false;
        return Target switch
        {
            Transform t => ReferenceEquals(t.GameObject, g),
            Component c => ReferenceEquals(c.GameObject, g),
            _ => false,
        };
    }

    /// <summary>One frame of a tween that is not inside a sequence.</summary>
    internal void Tick()
    {
        if (!IsActive) return;
        if (!LinkAlive) { Die(quiet: true); return; }
        if (_paused) return;
        double t = Now - _startTime - Delay;
        if (t < 0) return;
        if (!IsEndless && t >= FullDuration - EndTolerance) t = FullDuration;
        bool ended;
        try
        {
            ended = Goto((float)t);
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween");
            Die(quiet: true);
            return;
        }
        Fire(_onUpdate);
        if (ended && IsActive) Finish();
    }

    /// <summary>Length within a sequence: the delay and every loop.</summary>
    internal float SpanInSequence => Delay + FullDuration;

    /// <summary>Puts a nested tween at <paramref name="time"/> seconds from its place in the sequence (delay included).</summary>
    internal void SequenceGoto(float time)
    {
        if (!IsActive) return;
        if (!LinkAlive) { Die(quiet: true); return; }
        float t = time - Delay;
        if (t < 0)
        {
            if (!Started) return;
            t = 0;
        }
        bool ended = Goto(t);
        Fire(_onUpdate);
        if (!ended) { _completeFiredInPass = false; return; }
        if (_completeFiredInPass) return;
        _completeFiredInPass = true;
        Fire(_onComplete);
    }

    /// <summary>Sets the state at <paramref name="t"/> seconds after the delay; true when that is the end.</summary>
    internal bool Goto(float t)
    {
        if (!Started)
        {
            Started = true;
            Startup();
        }
        if (Duration <= 0f || (!IsEndless && t >= FullDuration))
        {
            int last = IsEndless ? 0 : Loops - 1;
            RenderEnd(last, IsForward(last));
            return true;
        }
        int loop = (int)Math.Min(t / Duration, int.MaxValue - 1);
        float local = t - loop * Duration;
        float x = local / Duration;
        if (!IsForward(loop)) x = 1f - x;
        Render(loop, EaseAt(x));
        return false;
    }

    bool IsForward(int loop) => LoopType != LoopType.Yoyo || loop % 2 == 0;

    float EaseAt(float x) => _curve is { } c ? c(x) : EaseFunctions.Evaluate(Ease, x);

    /// <summary>Takes the start values, once, when the delay has passed.</summary>
    private protected abstract void Startup();

    /// <summary>Applies loop <paramref name="loop"/> at eased progress <paramref name="eased"/> (already turned round on a yoyo's way back).</summary>
    private protected abstract void Render(int loop, float eased);

    /// <summary>Applies the exact final state of the last loop.</summary>
    private protected abstract void RenderEnd(int lastLoop, bool forward);

    void Finish()
    {
        IsComplete = true;
        IsActive = false;
        Fire(_onComplete);
        Fire(_onKill);
        OnEnded(quiet: false);
    }

    /// <summary>Ends the tween; quietly (no callbacks) when its object is gone.</summary>
    internal void Die(bool quiet)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!quiet) Fire(_onKill);
        OnEnded(quiet);
    }

    /// <summary>Called once when the tween ends, after its callbacks.</summary>
    private protected virtual void OnEnded(bool quiet) { }

    static void Fire(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "tween callback"); }
    }

    /// <summary>Starts a nested tween's timing afresh for its sequence.</summary>
    internal void AdoptInto(Sequence parent)
    {
        Parent = parent;
        _paused = false;
        if (IsEndless)
        {
            Log.Warning("An endless tween inside a sequence plays one loop.");
            Loops = 1;
        }
    }
}
