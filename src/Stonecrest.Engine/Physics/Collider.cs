using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stonecrest.Engine.Physics;

/// <summary>
/// A shape that ray casts, overlap queries and particle triggers test against. Its layer is its
/// object's <see cref="GameObject.Layer"/>; disabled colliders and colliders on inactive objects
/// take no part in queries.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is a volume, not a surface; queries may skip triggers (see <see cref="QueryTriggerInteraction"/>).</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The object's layer.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// Casts the ray against this collider alone. A ray that starts inside the collider does not
    /// hit it, as with queries through <see cref="Physics"/>.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f)) return false;
        if (ContainsPoint(ray.Origin)) return false;
        if (!IntersectRay(ray.Origin, ray.Direction, out float distance, out var normal) || distance > maxDistance)
            return false;
        hit = new RaycastHit { Point = ray.GetPoint(distance), Normal = normal, Distance = distance, Collider = this };
        return true;
    }

    /// <summary>Whether a world point lies inside (or on) the collider.</summary>
    public abstract bool ContainsPoint(Vector3 point);

    /// <summary>The closest point of the collider to <paramref name="point"/>; the point itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Entry distance and outward normal of a ray whose origin is outside; direction is unit length.</summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    protected internal override void OnEnable() => ColliderRegistry.For(GameObject.World).Add(this);

    protected internal override void OnDisable() => ColliderRegistry.For(GameObject.World).Remove(this);

    /// <summary>Scale of a radius under the object's world scale: the largest axis, as spheres stay round.</summary>
    internal float RadiusScale
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }
}

/// <summary>The enabled colliders of each world, in the order they were enabled.</summary>
static class ColliderRegistry
{
    static readonly ConditionalWeakTable<World, List<Collider>> _lists = new();

    internal static List<Collider> For(World world) => _lists.GetValue(world, static _ => new List<Collider>());
}
