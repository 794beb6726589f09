using System.Linq.Expressions;
using System.Reflection;

namespace Stonecrest.Game.Tests.Harness;

/// <summary>One raise seen by an <see cref="EventLog"/>: the event's name, its payload and the frame it came in.</summary>
public sealed record RaisedEvent(string Name, object?[] Args, int Frame)
{
    /// <summary>The payload value at <paramref name="index"/>, cast to its type.</summary>
    public T Arg<T>(int index = 0) => (T)Args[index]!;

    public override string ToString() => Args.Length == 0 ? Name : $"{Name}({string.Join(", ", Args)})";
}

/// <summary>
/// Records every raise of the static events of the hubs it watches (the game event bus by default),
/// in order, with the payload. It subscribes one handler per event, so it never changes what the
/// game's own handlers see; it only adds a listener that writes down what came by.
/// </summary>
public sealed class EventLog
{
    readonly List<RaisedEvent> _raised = new();
    readonly Func<int> _frame;

    public EventLog(Func<int> frame) => _frame = frame;

    /// <summary>False stops recording (the handlers stay subscribed but allocate nothing), e.g. for allocation checks.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Every recorded raise, oldest first.</summary>
    public IReadOnlyList<RaisedEvent> All => _raised;

    /// <summary>Subscribes a recorder to every public static event of <paramref name="hub"/>.</summary>
    public void Watch(Type hub)
    {
        foreach (var e in hub.GetEvents(BindingFlags.Public | BindingFlags.Static))
            e.AddEventHandler(null, BuildHandler(e));
    }

    /// <summary>The raises of one event, by its name ("GameOverEvent").</summary>
    public List<RaisedEvent> Of(string name)
    {
        var list = new List<RaisedEvent>();
        foreach (var r in _raised)
            if (r.Name == name) list.Add(r);
        return list;
    }

    /// <summary>How many times the event was raised.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var r in _raised)
            if (r.Name == name) n++;
        return n;
    }

    /// <summary>The latest raise of the event, or null.</summary>
    public RaisedEvent? Last(string name)
    {
        for (int i = _raised.Count - 1; i >= 0; i--)
            if (_raised[i].Name == name) return _raised[i];
        return null;
    }

    /// <summary>The names of every raise, in order, e.g. for checking a sequence.</summary>
    public List<string> Names()
    {
        var list = new List<string>(_raised.Count);
        foreach (var r in _raised) list.Add(r.Name);
        return list;
    }

    public void Clear() => _raised.Clear();

    void Add(string name, object?[] args) => _raised.Add(new RaisedEvent(name, args, _frame()));

    // (a, b, ...) => { if (log.Enabled) log.Add(name, new object[] { a, b, ... }); }
    Delegate BuildHandler(EventInfo e)
    {
        var type = e.EventHandlerType!;
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var self = Expression.Constant(this);
        var args = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        var add = Expression.Call(self, typeof(EventLog).GetMethod(nameof(Add), BindingFlags.NonPublic | BindingFlags.Instance)!,
            Expression.Constant(e.Name), args);
        var body = Expression.IfThen(Expression.Property(self, nameof(Enabled)), add);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
