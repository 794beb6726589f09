using System.Runtime.CompilerServices;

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
    // Hubs ask for their state many times a frame, so the table is a small open-addressed array keyed
    // by the type's handle rather than a dictionary of types.
    volatile StateTable _state = new(16);
    readonly object _stateLock = new();

    sealed class StateTable
    {
        readonly nint[] _keys;
        readonly object[] _values;
        readonly int _count;

        public StateTable(int capacity)
        {
            _keys = new nint[capacity];
            _values = new object[capacity];
        }

        // A copy holding one more entry, grown to stay at most half full.
        StateTable(StateTable from, nint key, object value)
        {
            int capacity = from._keys.Length;
            while ((from._count + 1) * 2 > capacity) capacity *= 2;
            _keys = new nint[capacity];
            _values = new object[capacity];
            for (int i = 0; i < from._keys.Length; i++)
                if (from._keys[i] != 0) Put(from._keys[i], from._values[i]);
            Put(key, value);
            _count = from._count + 1;
        }

        public StateTable With(nint key, object value) => new(this, key, value);

        static int Slot(nint key, int mask) => (int)((((ulong)key >> 3) * 0x9E3779B97F4A7C15UL) >> 40) & mask;

        public object? Find(nint key)
        {
            int mask = _keys.Length - 1;
            for (int i = Slot(key, mask); ; i = (i + 1) & mask)
            {
                var k = _keys[i];
                if (k == key) return _values[i];
                if (k == 0) return null;
            }
        }

        void Put(nint key, object value)
        {
            int mask = _keys.Length - 1;
            int i = Slot(key, mask);
            while (_keys[i] != 0) i = (i + 1) & mask;
            _keys[i] = key;
            _values[i] = value;
        }
    }

    /// <summary>
    /// The state a static hub keeps for this world, made the first time it is asked for. Every mutable
    /// piece of engine and game state lives here, so a new world starts clean by construction and two
    /// worlds never share anything.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        nint key = typeof(T).TypeHandle.Value;
        if (_state.Find(key) is { } found) return Unsafe.As<T>(found);
        lock (_stateLock)
        {
            if (_state.Find(key) is { } again) return Unsafe.As<T>(again);
            var made = new T();
            _state = _state.With(key, made);
            return made;
        }
    }
}
