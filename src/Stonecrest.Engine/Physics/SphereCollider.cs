/*
 * Answers point and ray queries against a ball in world space, deriving centre and radius from the
 * transform on each query instead of storing them.
 */
using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>A ball around <see cref="Center"/> (object space); the radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.LocalToWorld);
    public float WorldRadius => MathF.Abs(Radius) * RadiusScale;

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    public override bool ContainsPoint(Vector3 point) => Vector3.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        var d = point - c;
        float len = d.Length();
        // Here len exceeds r, so it can't be zero; with radius 2, a point 5 away is scaled by 0.4.
        return len <= r ? point : c + d * (r / len);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        var oc = origin - c;
        float b = Vector3.Dot(oc, direction);
        // Needs a unit direction: from 5 away, aimed at the centre with radius 2, b is -5, disc 4
        // and t 3.
        float disc = b * b - (oc.LengthSquared() - r * r);
        distance = 0;
        normal = Vector3.Zero;
        if (disc < 0f) return false;
        float t = -b - MathF.Sqrt(disc);
        // The nearer root is negative from inside the ball too, so such rays miss.
        if (t < 0f) return false;
        distance = t;
        // A zero radius leaves no offset to normalise.
        normal = r > 0f ? Vector3.Normalize(origin + direction * t - c) : -direction;
        return true;
    }
}
