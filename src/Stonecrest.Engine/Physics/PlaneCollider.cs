using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>
/// The ground: an endless horizontal plane at the object's world height, solid from above. Rays
/// from above going down hit it; a ray from below passes through, and points below count as inside.
/// </summary>
public sealed class PlaneCollider : Collider
{
    /// <summary>World height of the plane.</summary>
    public float Height => Transform.Position.Y;

    public override Bounds Bounds =>
        new() { Center = new Vector3(0f, Height, 0f), Extents = new Vector3(float.PositiveInfinity, 0f, float.PositiveInfinity) };

    public override bool ContainsPoint(Vector3 point) => point.Y <= Height;

    public override Vector3 ClosestPoint(Vector3 point) => point.Y <= Height ? point : point with { Y = Height };

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        distance = 0;
        if (direction.Y >= 0f || origin.Y < Height) return false;
        distance = (Height - origin.Y) / direction.Y;
        return true;
    }
}
