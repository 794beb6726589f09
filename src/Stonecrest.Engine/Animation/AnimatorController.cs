namespace Stonecrest.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that stays set until a transition that tests it fires (or it is reset).</summary>
    Trigger,
}

/// <summary>A named parameter of a controller with the value every animator starts with.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue, int index)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
        Index = index;
    }

    public string Name { get; }
    /// <summary>Float, int, bool or trigger.</summary>
    public AnimatorParameterType Type { get; }

    /// <summary>The starting value (0 or 1 for bools; triggers start unset).</summary>
    public float DefaultValue { get; }

    internal int Index { get; }
}

/// <summary>
/// The shared definition of a kind of animated object (one per template): parameters, states with
/// their clips, transitions between them and from any state, and the state an animator starts in.
/// Animators keep their own parameter values and playhead; build a controller once and hand it to
/// every animator of the kind.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> _parameters = new();
    readonly Dictionary<string, AnimatorParameter> _byName = new();
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorTransition> _anyState = new();
    readonly HashSet<string> _warned = new();

    /// <summary>An empty controller; add parameters and states, then share it.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The name of the kind of object animated, used in warnings.</summary>
    public string Name { get; }

    /// <summary>Every declared parameter, in declaration order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    /// <summary>Every state, in the order added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked before the current state's own, whatever the current state.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state a new animator enters; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Declares a float parameter.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Declare(name, AnimatorParameterType.Float, defaultValue);
    /// <summary>Declares an int parameter.</summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => Declare(name, AnimatorParameterType.Int, defaultValue);
    /// <summary>Declares a bool parameter.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => Declare(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    /// <summary>Declares a trigger.</summary>
    public AnimatorController AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0f);

    AnimatorController Declare(string name, AnimatorParameterType type, float defaultValue)
    {
        if (_byName.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.");
        var p = new AnimatorParameter(name, type, defaultValue, _parameters.Count);
        _parameters.Add(p);
        _byName.Add(name, p);
        return this;
    }

    /// <summary>The parameter with that name, declared with <paramref name="type"/> if it does not exist yet.</summary>
    internal AnimatorParameter Require(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_byName.TryGetValue(name, out var p))
        {
            bool numeric = type is AnimatorParameterType.Float or AnimatorParameterType.Int &&
                           p.Type is AnimatorParameterType.Float or AnimatorParameterType.Int;
            if (p.Type != type && !numeric)
                throw new ArgumentException($"Parameter '{name}' of controller '{Name}' is a {p.Type}, not a {type}.");
            return p;
        }
        Declare(name, type, defaultValue);
        return _byName[name];
    }

    /// <summary>The parameter with that name, or null.</summary>
    public AnimatorParameter? FindParameter(string name)
    {
        // Scripts set parameters every frame with the same name constants: matching the few there are
        // by reference first spares hashing the name.
        for (int i = 0; i < _parameters.Count; i++)
            if (ReferenceEquals(_parameters[i].Name, name)) return _parameters[i];
        return _byName.GetValueOrDefault(name);
    }

    /// <summary>Adds a state playing <paramref name="clip"/>; a clip's speed parameter is declared (default 1) if needed.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.");
        if (clip.SpeedParameter is { } sp) Require(sp, AnimatorParameterType.Float, 1f);
        var s = new AnimatorState(this, name, clip);
        _states.Add(s);
        DefaultState ??= s;
        return s;
    }

    /// <summary>The state with that name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>A transition to <paramref name="destination"/> that can fire from any state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwn(destination);
        var t = new AnimatorTransition(this, destination, fromAnyState: true);
        _anyState.Add(t);
        return t;
    }

    internal void CheckOwn(AnimatorState s)
    {
        if (s.Controller != this) throw new ArgumentException($"State '{s.Name}' belongs to another controller.");
    }

    /// <summary>True the first time a warning with this key is asked for.</summary>
    internal bool FirstWarning(string key) => _warned.Add(key);

    public override string ToString() => Name;
}

/// <summary>A state of a controller: plays one clip and leaves through its transitions.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip clip)
    {
        Controller = controller;
        Name = name;
        Clip = clip;
    }

    /// <summary>The controller the state belongs to.</summary>
    public AnimatorController Controller { get; }

    /// <summary>The name <see cref="Animator.Play"/> and the renderer know the state by.</summary>
    public string Name { get; }
    /// <summary>The clip the state plays.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Checked in the order added, after the any-state transitions.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>A transition from this state to <paramref name="destination"/>; add its conditions to it.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Controller.CheckOwn(destination);
        var t = new AnimatorTransition(Controller, destination, fromAnyState: false);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
