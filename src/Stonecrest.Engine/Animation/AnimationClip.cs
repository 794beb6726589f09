namespace Stonecrest.Engine.Animation;

/// <summary>What an animation event hands to the method it calls.</summary>
public enum AnimationEventArgument
{
    None,
    Float,
    Int,
    String,
}

/// <summary>
/// A call made when a clip's playhead passes <see cref="Time"/> (seconds into the clip): the method
/// <see cref="FunctionName"/> on a component of the animator's object, with no argument or the one
/// the event carries.
/// </summary>
public sealed class AnimationEvent
{
    object?[]? _args;

    internal AnimationEvent(float time, string functionName, AnimationEventArgument argument,
        float floatValue = 0f, int intValue = 0, string? stringValue = null)
    {
        Time = time;
        FunctionName = functionName;
        Argument = argument;
        FloatParameter = floatValue;
        IntParameter = intValue;
        StringParameter = stringValue;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }
    /// <summary>The method called.</summary>
    public string FunctionName { get; }
    /// <summary>Which argument the event hands over.</summary>
    public AnimationEventArgument Argument { get; }
    /// <summary>The argument for a method taking a float.</summary>
    public float FloatParameter { get; }
    /// <summary>The argument for a method taking an int.</summary>
    public int IntParameter { get; }
    /// <summary>The argument for a method taking a string.</summary>
    public string? StringParameter { get; }

    /// <summary>The boxed argument list for a method taking <paramref name="type"/> (null for none), built once.</summary>
    internal object?[]? ArgumentsFor(Type? type)
    {
        if (type is null) return null;
        object? value = type == typeof(float) ? FloatParameter : type == typeof(int) ? IntParameter : StringParameter;
        if (_args is null || !Equals(_args[0], value)) _args = new[] { value };
        return _args;
    }
}

/// <summary>
/// A named motion of a given length: looping or played once (then held at its last pose), sped up by
/// <see cref="Speed"/> and optionally by a float parameter of the animator, with events at set times.
/// Clips carry no key frames; the renderer poses a model from <see cref="Pose"/> and the progress.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationEvent> _events = new();

    /// <summary>A clip of <paramref name="length"/> seconds, looping or played once.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), "A clip's length must be 0 or more seconds.");
        Name = name;
        Length = length;
        Loop = loop;
        Pose = name;
    }

    /// <summary>The clip's name, used in warnings.</summary>
    public string Name { get; }

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; }

    /// <summary>Plays again from the start at its end; otherwise holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Playback rate of the clip itself (negative counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter of the animator that multiplies the rate; null for none.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Which look the renderer gives a model playing this clip ("walk", "attack", ...); the clip's name by default.</summary>
    public string Pose { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Calls a method without arguments at <paramref name="time"/> seconds into the clip.</summary>
    public AnimationClip AddEvent(float time, string functionName) =>
        Add(new AnimationEvent(ClampTime(time), functionName, AnimationEventArgument.None));

    /// <summary>Calls a method taking a float.</summary>
    public AnimationClip AddEvent(float time, string functionName, float argument) =>
        Add(new AnimationEvent(ClampTime(time), functionName, AnimationEventArgument.Float, floatValue: argument));

    /// <summary>Calls a method taking an int.</summary>
    public AnimationClip AddEvent(float time, string functionName, int argument) =>
        Add(new AnimationEvent(ClampTime(time), functionName, AnimationEventArgument.Int, intValue: argument));

    /// <summary>Calls a method taking a string.</summary>
    public AnimationClip AddEvent(float time, string functionName, string argument) =>
        Add(new AnimationEvent(ClampTime(time), functionName, AnimationEventArgument.String, stringValue: argument));

    float ClampTime(float time)
    {
        if (time >= 0f && time <= Length) return time;
        Log.Warning($"Event time {time} s lies outside clip '{Name}' ({Length} s); it is moved inside.");
        return Math.Clamp(float.IsNaN(time) ? 0f : time, 0f, Length);
    }

    AnimationClip Add(AnimationEvent e)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        return this;
    }

    public override string ToString() => Name;
}
