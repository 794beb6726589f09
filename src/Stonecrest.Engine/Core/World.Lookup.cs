namespace Stonecrest.Engine;

// Finding components by type. Components are kept in a list per exact type, so looking one up walks the
// copies of the matching types instead of every object of the world.
public sealed partial class World
{
    readonly Dictionary<Type, List<Component>> _byType = new();
    readonly List<List<Component>> _byTypeToCompact = new();
    // For each type asked for, the lists of the exact types that match it; rebuilt when a new exact type appears.
    readonly Dictionary<Type, List<Component>[]> _matching = new();
    long _nextOrder;

    /// <summary>Stamps an object with its place in the world's object order (creation, or a reuse moving it to the end).</summary>
    void StampOrder(GameObject o) => o.Order = ++_nextOrder;

    void IndexComponent(Component c)
    {
        var type = c.GetType();
        if (!_byType.TryGetValue(type, out var list))
        {
            _byType[type] = list = new List<Component>();
            _matching.Clear();
        }
        list.Add(c);
    }

    void UnindexComponent(Component c)
    {
        if (!_byType.TryGetValue(c.GetType(), out var list) || _byTypeToCompact.Contains(list)) return;
        _byTypeToCompact.Add(list);
    }

    void CompactIndex()
    {
        foreach (var list in _byTypeToCompact) list.RemoveAll(static c => c.IsDestroyed);
        _byTypeToCompact.Clear();
    }

    List<Component>[] Matching(Type wanted)
    {
        if (_matching.TryGetValue(wanted, out var lists)) return lists;
        var found = new List<List<Component>>();
        foreach (var (type, list) in _byType)
            if (wanted.IsAssignableFrom(type)) found.Add(list);
        return _matching[wanted] = found.ToArray();
    }

    /// <summary>
    /// The same answer as walking the objects in order and asking each for the type: the live component on the
    /// earliest active object, and on that object the first one in its component order.
    /// </summary>
    internal T? FindComponent<T>() where T : class
    {
        Component? best = null;
        long bestOrder = long.MaxValue;
        foreach (var list in Matching(typeof(T)))
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsDestroyed) continue;
                var o = c.GameObject;
                if (o.Order > bestOrder || o.IsDestroyed) continue;
                if (o.Order == bestOrder)
                {
                    // Two matching types on one object: the one its own list holds first.
                    if (o.Components.IndexOf(c) < o.Components.IndexOf(best!)) best = c;
                    continue;
                }
                if (!o.ActiveInHierarchy) continue;
                best = c;
                bestOrder = o.Order;
            }
        }
        return best as T;
    }
}
