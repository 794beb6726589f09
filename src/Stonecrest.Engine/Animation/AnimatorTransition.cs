namespace Stonecrest.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>A bool parameter is true.</summary>
    If,
    /// <summary>A bool parameter is false.</summary>
    IfNot,
    /// <summary>A float or int parameter is above the threshold.</summary>
    Greater,
    /// <summary>A float or int parameter is below the threshold.</summary>
    Less,
    /// <summary>An int parameter equals the threshold.</summary>
    Equals,
    /// <summary>An int parameter differs from the threshold.</summary>
    NotEqual,
    /// <summary>A trigger is set; firing the transition consumes it.</summary>
    Trigger,
}

/// <summary>One test a transition makes on a parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold)
{
    internal int Index { get; init; }
}

/// <summary>
/// A switch to <see cref="Destination"/> once all its conditions hold (and, with
/// <see cref="HasExitTime"/>, once the current clip reached <see cref="ExitTime"/>). Switches are
/// immediate; the stand-in does not blend. Conditions declare the parameters they name if the
/// controller does not have them yet.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController _controller;
    readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, bool fromAnyState)
    {
        _controller = controller;
        Destination = destination;
        FromAnyState = fromAnyState;
    }

    /// <summary>The state entered when the transition fires.</summary>
    public AnimatorState Destination { get; }
    /// <summary>True for a transition of the controller's any-state list.</summary>
    public bool FromAnyState { get; }
    /// <summary>Tests that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>The transition also waits for the clip to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// Progress of the current clip (1 = its end) at which an exit-time transition may fire. A clip
    /// played once may leave any time after that point; a looping clip leaves as it passes the point
    /// (every loop for a value below 1).
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For an any-state transition: whether it may restart its own destination state.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    /// <summary>Waits until the current clip reaches <paramref name="normalizedTime"/> (1: its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>A bool parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransition When(string boolParameter, bool value) =>
        Add(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, boolParameter, 0f, AnimatorParameterType.Bool);

    /// <summary>A float parameter (or a declared int one) is above <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        Add(AnimatorConditionMode.Greater, parameter, threshold, AnimatorParameterType.Float);

    /// <summary>A float parameter (or a declared int one) is below <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenLess(string parameter, float threshold) =>
        Add(AnimatorConditionMode.Less, parameter, threshold, AnimatorParameterType.Float);

    /// <summary>An int parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransition WhenEquals(string intParameter, int value) =>
        Add(AnimatorConditionMode.Equals, intParameter, value, AnimatorParameterType.Int);

    /// <summary>An int parameter differs from <paramref name="value"/>.</summary>
    public AnimatorTransition WhenNotEqual(string intParameter, int value) =>
        Add(AnimatorConditionMode.NotEqual, intParameter, value, AnimatorParameterType.Int);

    /// <summary>A trigger is set; the transition consumes it when it fires.</summary>
    public AnimatorTransition WhenTrigger(string trigger) =>
        Add(AnimatorConditionMode.Trigger, trigger, 0f, AnimatorParameterType.Trigger);

    AnimatorTransition Add(AnimatorConditionMode mode, string parameter, float threshold, AnimatorParameterType type)
    {
        var p = _controller.Require(parameter, type);
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold) { Index = p.Index });
        return this;
    }

    public override string ToString() => $"{(FromAnyState ? "Any State " : "")}-> {Destination.Name}";
}
