namespace Stonecrest.Engine;

public sealed partial class World
{
    // The current world is the newest one made on this thread or in this async flow. The flow carries
    // it into tasks and awaits; the thread keeps it when a caller's flow is restored after the world
    // was made inside an awaited call (a test framework building a test, then disposing it).
    static readonly AsyncLocal<World?> _inFlow = new();
    [ThreadStatic] static World? _onThread;
    // Orders worlds by when they were made; only ever incremented atomically.
    static long _made;
    long _order;

    void MakeCurrent()
    {
        _order = Interlocked.Increment(ref _made);
        _inFlow.Value = this;
        _onThread = this;
    }

    static World? Find()
    {
        var flow = _inFlow.Value;
        var thread = _onThread;
        if (flow is null) return thread;
        if (thread is null) return flow;
        return flow._order >= thread._order ? flow : thread;
    }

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
