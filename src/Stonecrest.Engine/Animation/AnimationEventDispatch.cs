using System.Reflection;

namespace Stonecrest.Engine.Animation;

/// <summary>
/// Finds and calls the method an animation event names on the components of an object: the first
/// component (in component order, the animator itself excluded) whose type has an instance method
/// of that name, public or not, taking nothing or one float, int or string. Lookups are cached per
/// component type and name.
/// </summary>
static class AnimationEventDispatch
{
    readonly record struct Key(Type Type, string Name, AnimationEventArgument Argument);

    /// <summary>A method and its single parameter type (null for none).</summary>
    sealed record Target(MethodInfo Method, Type? Parameter);

    // What reflection finds for a type never changes; shared by every world, so safe across threads.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Key, Target?> _cache = new();

    /// <summary>Calls the event's method; false when no component has it.</summary>
    internal static bool Invoke(GameObject gameObject, AnimationEvent ev)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || c is Animator) continue;
            var target = Find(c.GetType(), ev.FunctionName, ev.Argument);
            if (target is null) continue;
            try
            {
                target.Method.Invoke(c, ev.ArgumentsFor(target.Parameter));
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"{c}.{ev.FunctionName} (animation event)");
            }
            return true;
        }
        return false;
    }

    static Target? Find(Type type, string name, AnimationEventArgument argument)
    {
        var key = new Key(type, name, argument);
        if (_cache.TryGetValue(key, out var found)) return found;
        found = Search(type, name, argument);
        _cache[key] = found;
        return found;
    }

    /// <summary>Prefers the overload taking the event's own argument, then one taking nothing, then any supported one.</summary>
    static Target? Search(Type type, string name, AnimationEventArgument argument)
    {
        Type? wanted = argument switch
        {
            AnimationEventArgument.Float => typeof(float),
            AnimationEventArgument.Int => typeof(int),
            AnimationEventArgument.String => typeof(string),
            _ => null,
        };
        Target? best = null;
        int bestRank = int.MaxValue;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walk the base types too: private methods of a base class are not listed on the derived type.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                Type? p = ps.Length == 0 ? null : ps.Length == 1 ? ps[0].ParameterType : typeof(void);
                if (p is not null && p != typeof(float) && p != typeof(int) && p != typeof(string)) continue;
                int rank = p == wanted ? 0 : p is null ? 1 : 2;
                if (rank >= bestRank) continue;
                best = new Target(m, p);
                bestRank = rank;
            }
            if (bestRank == 0) break;
        }
        return best;
    }
}
