namespace Stonecrest.Engine;

public sealed partial class World
{
    // The current world is the one made in this async flow, which carries it into tasks and awaits.
    // When the flow has none, it is the newest made on this thread: a caller's flow is restored when
    // an awaited call returns, so a world made inside one (a test framework running a test's body,
    // then disposing the test) is otherwise lost to the code that runs next on the thread.
    static readonly AsyncLocal<World?> _inFlow = new();
    [ThreadStatic] static World? _onThread;

    void MakeCurrent()
    {
        _inFlow.Value = this;
        _onThread = this;
    }

    static World? Find() => _inFlow.Value ?? _onThread;

    // Read without a lock on every access; a new kind of state is added to a copy under the lock.
    volatile Dictionary<Type, object> _state = new();
    readonly object _stateLock = new();

    /// <summary>
    /// The state a static hub keeps for this world, made the first time it is asked for. Every mutable
    /// piece of engine and game state lives here, so a new world starts clean by construction and two
    /// worlds never share anything.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (_state.TryGetValue(typeof(T), out var found)) return (T)found;
        lock (_stateLock)
        {
            if (_state.TryGetValue(typeof(T), out found)) return (T)found;
            var made = new T();
            _state = new Dictionary<Type, object>(_state) { [typeof(T)] = made };
            return made;
        }
    }
}
