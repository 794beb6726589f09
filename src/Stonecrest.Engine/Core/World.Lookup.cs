namespace Stonecrest.Engine;

// Finding components by type. Components of a sealed type are kept in a list per type, so looking one up
// walks the copies of that type instead of every object of the world.
public sealed partial class World
{
    readonly Dictionary<Type, List<Component>> _byType = new();
    readonly List<List<Component>> _byTypeToCompact = new();
    long _nextOrder;

    /// <summary>Stamps an object with its place in the world's object order (creation, or a reuse moving it to the end).</summary>
    void StampOrder(GameObject o) => o.Order = ++_nextOrder;

    void IndexComponent(Component c)
    {
        var type = c.GetType();
        if (!type.IsSealed) return;
        if (!_byType.TryGetValue(type, out var list)) _byType[type] = list = new List<Component>();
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

    internal T? FindComponent<T>() where T : class
    {
        if (IndexedType<T>.Sealed) return FindIndexed<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // The same answer as walking the objects in order: the live copy on the earliest active object, and on
    // that object the first one added.
    T? FindIndexed<T>() where T : class
    {
        if (!_byType.TryGetValue(typeof(T), out var list)) return null;
        Component? best = null;
        long bestOrder = long.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var o = c.GameObject;
            if (o.Order >= bestOrder || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            best = c;
            bestOrder = o.Order;
        }
        return best as T;
    }

    /// <summary>Whether a type is sealed, so that only components of exactly that type match it.</summary>
    static class IndexedType<T>
    {
        internal static readonly bool Sealed = typeof(T).IsSealed && !typeof(T).IsValueType;
    }
}
