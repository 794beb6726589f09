namespace Stonecrest.Engine.Tweening;

/// <summary>
/// A tween of one value read through a getter and written through a setter. The start value is
/// read when the delay ends (so a tween appended in a sequence starts where the previous one left off).
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    T _endArgument;
    bool _played;
    Func<T, T>? _endResolver;
    T _start, _end;
    bool _captured;

    internal Tweener(TweenSystem system, Func<T> get, Action<T> set, T end, float duration) : base(system, duration)
    {
        _get = get;
        _set = set;
        _endArgument = end;
    }

    /// <summary>The value the tween started from (known once it started).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at (known once it started).</summary>
    public T EndValue => _end;

    /// <summary>Works out the end value from the start value when the tween starts (look-at tweens).</summary>
    internal Tweener<T> ResolveEndAtStart(Func<T, T> resolver)
    {
        _endResolver = resolver;
        return this;
    }

    internal override void SetRelativeCore(bool relative)
    {
        if (_captured) { Log.Warning("SetRelative after the start values were taken has no effect."); return; }
        IsRelative = relative;
    }

    private protected override void Startup()
    {
        if (_captured) return;
        var current = _get();
        _start = current;
        _end = ResolveEnd(current, _endArgument);
        _captured = true;
    }

    T ResolveEnd(T current, T argument)
    {
        if (_endResolver is { } r) return r(current);
        return IsRelative ? ValueMath<T>.Add(current, argument) : argument;
    }

    /// <summary>Plays the tween again from its start (see <see cref="Tween.Restart"/>) towards a new end value.</summary>
    public void Restart(T end)
    {
        if (_played) { Log.Warning("A tween played backwards with From cannot be restarted."); return; }
        _endArgument = end;
        Restart();
    }

    private protected override bool CanRestart()
    {
        if (_played) return false;
        _captured = false;
        return true;
    }

    /// <summary>Plays from the given end value back to the current value; sets the end value at once.</summary>
    internal override void FromCore()
    {
        if (_captured || Started) { Log.Warning("From() after the tween started has no effect."); return; }
        _played = true;
        var current = _get();
        _start = ResolveEnd(current, _endArgument);
        _end = current;
        _captured = true;
        _set(_start);
    }

    /// <summary>Plays from <paramref name="from"/> to the end value; with <paramref name="setNow"/> shows the start value at once.</summary>
    internal void FromValueCore(T from, bool setNow)
    {
        if (_captured || Started) { Log.Warning("From() after the tween started has no effect."); return; }
        _played = true;
        var current = _get();
        _start = IsRelative ? ValueMath<T>.Add(current, from) : from;
        _end = ResolveEnd(current, _endArgument);
        _captured = true;
        if (setNow) _set(_start);
    }

    private protected override void Render(int loop, float eased)
    {
        var v = ValueMath<T>.Lerp(_start, _end, eased);
        if (LoopType == LoopType.Incremental && loop > 0)
            v = ValueMath<T>.Add(v, ValueMath<T>.Scale(ValueMath<T>.Sub(_end, _start), loop));
        _set(v);
    }

    private protected override void RenderEnd(int lastLoop, bool forward)
    {
        if (!forward) { _set(_start); return; }
        if (LoopType == LoopType.Incremental && lastLoop > 0)
            _set(ValueMath<T>.Add(_end, ValueMath<T>.Scale(ValueMath<T>.Sub(_end, _start), lastLoop)));
        else
            _set(_end);
    }
}
