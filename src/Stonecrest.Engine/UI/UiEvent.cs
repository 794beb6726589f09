namespace Stonecrest.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click, a slider's change). Listeners are compared
/// by delegate equality, so a method group added once can be removed again with the same method group.
/// A listener that throws is logged and the others still run; listeners added or removed during a
/// call take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes every registration equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        if (Array.IndexOf(_listeners, listener) < 0) return;
        _listeners = Array.FindAll(_listeners, l => !l.Equals(listener));
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        // The array is replaced, never changed, so listeners may add or remove during the loop.
        var current = _listeners;
        foreach (var l in current)
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, "UI listener"); }
        }
    }
}

/// <summary>A listener list whose listeners take the widget's new value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes every registration equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action<T> listener)
    {
        if (Array.IndexOf(_listeners, listener) < 0) return;
        _listeners = Array.FindAll(_listeners, l => !l.Equals(listener));
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var current = _listeners;
        foreach (var l in current)
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, "UI listener"); }
        }
    }
}
