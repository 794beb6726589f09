using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    Collide,
    Ignore,
}

/// <summary>
/// Ray casts and overlap queries against the enabled colliders of the current world. A ray that
/// starts inside a collider does not report that collider.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public bool QueriesHitTriggers = true;
        public Vector3 Gravity = new(0f, -9.81f, 0f);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public static bool QueriesHitTriggers { get => Ctx.QueriesHitTriggers; set => Ctx.QueriesHitTriggers = value; }

    /// <summary>Acceleration of gravity in world units per second squared (particles use it).</summary>
    public static Vector3 Gravity { get => Ctx.Gravity; set => Ctx.Gravity = value; }

    /// <summary>True when the ray hits a collider within <paramref name="maxDistance"/>; <paramref name="hit"/> is the nearest.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        bool found = false;
        foreach (var c in ColliderRegistry.For(World.Current))
        {
            if (!Passes(c, layerMask, triggers)) continue;
            if (c.Raycast(ray, out var h, maxDistance) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>True when the ray hits any collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider the ray hits within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in ColliderRegistry.For(World.Current))
            if (Passes(c, layerMask, triggers) && c.Raycast(ray, out var h, maxDistance))
                hits.Add(h);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>Every collider that touches or lies inside the ball.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        foreach (var c in ColliderRegistry.For(World.Current))
            if (Passes(c, layerMask, triggers) && Vector3.DistanceSquared(c.ClosestPoint(center), center) <= radius * radius)
                found.Add(c);
        return found.ToArray();
    }

    /// <summary>
    /// <see cref="OverlapSphere"/> into a caller's array, for per-frame use; returns how many were
    /// written (at most the array's length).
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        int n = 0;
        foreach (var c in ColliderRegistry.For(World.Current))
        {
            if (n == results.Length) break;
            if (Passes(c, layerMask, triggers) && Vector3.DistanceSquared(c.ClosestPoint(center), center) <= radius * radius)
                results[n++] = c;
        }
        return n;
    }

    static bool Passes(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if (c.IsDestroyed || !c.IsActiveAndEnabled) return false;
        int layer = c.Layer;
        if (layer is < 0 or >= LayerMask.LayerCount || (layerMask & (1 << layer)) == 0) return false;
        if (!c.IsTrigger) return true;
        return triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
    }
}
