using System.Collections;

namespace Stonecrest.Engine;

/// <summary>Wait for this many seconds of game time (never ends while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait for this many seconds of real time, paused or not.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait for this many frames (1 is the same as yielding null).</summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = frames;
}

/// <summary>Wait until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Wait while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// A running timed routine. Yield null (next frame), one of the wait objects, a nested enumerator
/// (runs to its end first) or another <see cref="Routine"/> (waits for it).
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    object? _wait;
    double _resumeAt;
    int _framesLeft;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>Frame in which the current wait began; a wait is first checked on the next frame.</summary>
    internal int WaitFrame { get; private set; } = -1;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop() => IsDone = true;

    internal bool Ready(Clock clock)
    {
        switch (_wait)
        {
            case null: return true;
            case WaitForSeconds: return clock.Elapsed >= _resumeAt;
            case WaitForSecondsRealtime: return clock.UnscaledElapsed >= _resumeAt;
            case WaitForFrames: return --_framesLeft <= 0;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case Routine r: return r.IsDone;
            default: return true;
        }
    }

    /// <summary>Runs the body until its next wait or its end.</summary>
    internal void Advance(Clock clock)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {Owner}");
                IsDone = true;
                return;
            }
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) IsDone = true;
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            _wait = y;
            WaitFrame = clock.FrameCount;
            switch (y)
            {
                case WaitForSeconds s: _resumeAt = clock.Elapsed + s.Seconds; break;
                case WaitForSecondsRealtime s: _resumeAt = clock.UnscaledElapsed + s.Seconds; break;
                case WaitForFrames f: _framesLeft = f.Frames; break;
            }
            return;
        }
    }
}

/// <summary>Runs the routines of a world once a frame, after the components' updates.</summary>
public sealed class RoutineRunner
{
    readonly World _world;
    readonly List<Routine> _routines = new();

    internal RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    internal Routine? Start(Component? owner, IEnumerator body)
    {
        if (owner is not null && !owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {owner} is inactive.");
            return null;
        }
        var r = new Routine(owner, body);
        _routines.Add(r);
        r.Advance(_world.Clock);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == (object)owner) r.Stop();
    }

    internal void Tick()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (r.Owner is { } o && (o.IsDestroyed || !o.IsActiveAndEnabled)) { r.Stop(); continue; }
            if (r.WaitFrame != _world.Clock.FrameCount && r.Ready(_world.Clock)) r.Advance(_world.Clock);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
