namespace Stonecrest.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: frozen at time scale 0, faster at a higher time scale.</summary>
    Normal,
    /// <summary>Real time, for UI that animates while the game is paused.</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds the parameter values, the current
/// state and its playhead. Once a frame, after the components' updates, it takes the first
/// transition whose conditions hold, then advances the clip and calls the events it passed, each
/// once per loop, in time order, however long the frame. Parameters set in an update take effect in
/// the same frame. It keeps its state while disabled and resumes where it stopped.
/// </summary>
public sealed class Animator : Component, IReusable
{
    AnimatorController? _controller;
    AnimatorState? _state;
    float[] _values = Array.Empty<float>();
    double _stateTime;
    double _lastFrom, _lastTo;
    bool _fromEntry;
    int _stateVersion;

    /// <summary>The definition played; setting it resets the parameters and enters the default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = Array.Empty<float>();
            _state = null;
            if (value is null) return;
            EnsureValues();
            if (value.DefaultState is { } d) Enter(d, 0f);
        }
    }

    /// <summary>Game time (default) or real time.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Overall playback rate (negative counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing, or null without a controller.</summary>
    public AnimatorState? CurrentState => _state;
    /// <summary>The name of the state playing.</summary>
    public string? CurrentStateName => _state?.Name;
    /// <summary>The clip of the state playing.</summary>
    public AnimationClip? CurrentClip => _state?.Clip;

    /// <summary>Raised when a state is entered (by a transition or <see cref="Play"/>).</summary>
    public event Action<AnimatorState>? OnStateEntered;

    /// <summary>Clip seconds played since the current state was entered (keeps growing over loops).</summary>
    public float StateTime => (float)_stateTime;

    /// <summary>Progress through the current clip: 1 at its end, 2.5 halfway through a looping clip's third pass.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_state is null) return 0f;
            float len = _state.Clip.Length;
            return len > 0f ? (float)(_stateTime / len) : 1f;
        }
    }

    /// <summary>The look the renderer should give the model (the current clip's pose), or "" with no state.</summary>
    public string PoseName => _state?.Clip.Pose ?? "";

    /// <summary>Progress through the current pass of the clip, 0 to 1 (a clip played once holds at 1).</summary>
    public float PoseTime
    {
        get
        {
            if (_state is null) return 0f;
            float n = NormalizedTime;
            return _state.Clip.Loop ? n - MathF.Floor(n) : Math.Min(n, 1f);
        }
    }

    /// <summary>Whether the state playing has that name.</summary>
    public bool IsInState(string stateName) => _state?.Name == stateName;

    // ---- parameters ----

    /// <summary>Sets a float (or int) parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition testing it fires or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    /// <summary>Clears a trigger that no transition has taken yet.</summary>
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>A float parameter's value (0 for an unknown name).</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    /// <summary>An int parameter's value.</summary>
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Whether the controller declares that parameter.</summary>
    public bool HasParameter(string name) => _controller?.FindParameter(name) is not null;

    void Set(string name, AnimatorParameterType type, float value)
    {
        var p = Lookup(name, type);
        if (p is null) return;
        _values[p.Index] = p.Type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        var p = Lookup(name, type);
        return p is null ? 0f : _values[p.Index];
    }

    AnimatorParameter? Lookup(string name, AnimatorParameterType type)
    {
        if (_controller is null)
        {
            Warn("no-controller", $"Animator on '{GameObject.Name}' has no controller.");
            return null;
        }
        var p = _controller.FindParameter(name);
        if (p is null)
        {
            Warn("param:" + name, $"Controller '{_controller.Name}' has no parameter '{name}'.");
            return null;
        }
        if (!Compatible(p.Type, type))
        {
            Warn("type:" + name, $"Parameter '{name}' of controller '{_controller.Name}' is a {p.Type}, not a {type}.");
            return null;
        }
        EnsureValues();
        return p;
    }

    /// <summary>Floats and ints convert; a trigger reads as a bool.</summary>
    static bool Compatible(AnimatorParameterType actual, AnimatorParameterType asked) =>
        actual == asked ||
        (actual is AnimatorParameterType.Float or AnimatorParameterType.Int &&
         asked is AnimatorParameterType.Float or AnimatorParameterType.Int) ||
        (actual == AnimatorParameterType.Trigger && asked == AnimatorParameterType.Bool);

    void EnsureValues()
    {
        var ps = _controller!.Parameters;
        if (_values.Length == ps.Count) return;
        int old = _values.Length;
        Array.Resize(ref _values, ps.Count);
        for (int i = old; i < ps.Count; i++) _values[i] = ps[i].DefaultValue;
    }

    void Warn(string key, string message)
    {
        // Once per controller (or per object without one), not once a frame.
        bool first = _controller?.FirstWarning(key) ?? _warnedNoController.Add(GameObject.Name);
        if (first) Log.Warning(message);
    }

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly HashSet<string> _warnedNoController = new();
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static HashSet<string> _warnedNoController => Ctx._warnedNoController;

    // ---- states ----

    /// <summary>Enters a state at once, at <paramref name="normalizedTime"/> of its clip (restarts it if it is the current one).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = _controller?.FindState(stateName);
        if (s is null)
        {
            Warn("state:" + stateName, $"Animator on '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }
        Enter(s, Math.Max(0f, normalizedTime));
    }

    void Enter(AnimatorState s, float normalizedTime)
    {
        _state = s;
        _stateVersion++;
        _stateTime = normalizedTime * s.Clip.Length;
        _lastFrom = _lastTo = _stateTime;
        _fromEntry = true;
        var handler = OnStateEntered;
        if (handler is null) return;
        try { handler(s); }
        catch (Exception e) { Log.Exception(e, $"{this}.OnStateEntered"); }
    }

    /// <summary>A reused copy plays as a new one: every parameter at its default, the default state entered from its start.</summary>
    void IReusable.ResetForReuse()
    {
        _state = null;
        _stateVersion = 0;
        if (_controller is null) return;
        var ps = _controller.Parameters;
        if (_values.Length != ps.Count) _values = new float[ps.Count];
        for (int i = 0; i < ps.Count; i++) _values[i] = ps[i].DefaultValue;
        if (_controller.DefaultState is { } d) Enter(d, 0f);
    }

    protected internal override void OnEnable() => AnimatorSystem.Of(GameObject.World).Register(this);

    protected internal override void OnDisable() => AnimatorSystem.Of(GameObject.World).Unregister(this);

    /// <summary>One frame: a transition if one is due, then the clip advances and its events fire.</summary>
    internal void Tick(Clock clock)
    {
        if (_controller is null || _state is null) return;
        EnsureValues();
        var t = FindTransition();
        if (t is not null)
        {
            ConsumeTriggers(t);
            Enter(t.Destination, 0f);
        }
        float dt = UpdateMode == AnimatorUpdateMode.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        Advance(dt);
    }

    void Advance(float dt)
    {
        var clip = _state!.Clip;
        float rate = Math.Max(0f, Speed) * Math.Max(0f, clip.Speed);
        if (clip.SpeedParameter is { } sp && _controller!.FindParameter(sp) is { } p) rate *= Math.Max(0f, _values[p.Index]);
        double from = _stateTime;
        double to = from + (double)dt * rate;
        _lastFrom = from;
        _lastTo = to;
        // Time that does not move (paused, speed 0) calls nothing, not even the events at the entry point.
        if (to <= from) return;
        bool inclusive = _fromEntry;
        _fromEntry = false;
        _stateTime = to;
        FireEvents(clip, from, to, inclusive);
    }

    /// <summary>Calls every event whose time lies in (from, to] (or [from, to] on entering), loop by loop.</summary>
    void FireEvents(AnimationClip clip, double from, double to, bool inclusive)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        double len = clip.Length;
        int version = _stateVersion;
        if (!clip.Loop || len <= 0)
        {
            for (int i = 0; i < events.Count; i++)
                if (!Fire(events[i], events[i].Time, from, to, inclusive, version)) return;
            return;
        }
        long first = (long)Math.Floor(from / len), last = (long)Math.Floor(to / len);
        // A clip far shorter than the frame would call its events thousands of times; cap the passes.
        if (last - first > MaxLoopsPerFrame) first = last - MaxLoopsPerFrame;
        for (long k = first; k <= last; k++)
            for (int i = 0; i < events.Count; i++)
                if (!Fire(events[i], k * len + events[i].Time, from, to, inclusive, version)) return;
    }

    const int MaxLoopsPerFrame = 64;

    /// <summary>Fires one event if its time is in range; false once firing must stop (state left, object gone).</summary>
    bool Fire(AnimationEvent e, double at, double from, double to, bool inclusive, int version)
    {
        if (at > to || at < from || (at == from && !inclusive)) return true;
        if (IsDestroyed || GameObject.IsDestroyed || !IsActiveAndEnabled || version != _stateVersion) return false;
        if (!AnimationEventDispatch.Invoke(GameObject, e))
            Warn($"event:{_state!.Clip.Name}:{e.FunctionName}",
                $"Animation event '{e.FunctionName}' of clip '{_state.Clip.Name}' on '{GameObject.Name}': no component has a method of that name.");
        return version == _stateVersion && !IsDestroyed;
    }

    // Index loops over the read-only lists: a foreach would box their enumerators every frame.
    AnimatorTransition? FindTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == _state) continue;
            if (Holds(t)) return t;
        }
        var own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i])) return own[i];
        return null;
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            float v = c.Index < _values.Length ? _values[c.Index] : 0f;
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.If or AnimatorConditionMode.Trigger => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>A clip played once has reached the point; a looping clip passed it during the last frame.</summary>
    bool ExitTimeReached(float exitTime)
    {
        var clip = _state!.Clip;
        double len = clip.Length;
        if (len <= 0) return !_fromEntry || exitTime <= 0f;
        double nowN = _lastTo / len;
        if (!clip.Loop) return nowN >= exitTime;
        double fromN = _lastFrom / len;
        if (nowN <= fromN) return false;
        if (exitTime >= 1f) return fromN < exitTime && exitTime <= nowN;
        // Below 1: the point recurs every pass; find the first one after fromN.
        double next = Math.Floor(fromN - exitTime) + 1 + exitTime;
        return next <= nowN;
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger) _values[conditions[i].Index] = 0f;
    }
}
