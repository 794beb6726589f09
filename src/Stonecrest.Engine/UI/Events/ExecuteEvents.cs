namespace Stonecrest.Engine.UI;

/// <summary>Finds pointer handlers in the hierarchy and calls them, one failing handler never stopping the routing.</summary>
static class ExecuteEvents
{
    /// <summary>The object at or above <paramref name="go"/> with an enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        if (go is null || go.IsDestroyed) return null;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every enabled <typeparamref name="T"/> on <paramref name="go"/>; false when there was none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.IsDestroyed) return false;
        bool any = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{c} ({typeof(T).Name})"); }
        }
        return any;
    }

    /// <summary>Delivers to the nearest handler at or above <paramref name="go"/>; returns its object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    static bool Has<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }
}
