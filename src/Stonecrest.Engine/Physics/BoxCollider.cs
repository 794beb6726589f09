/*
 * Answers point and ray queries on a turned box by moving the input into a frame centred on the
 * box and aligned with its axes, where Bounds does the axis-aligned work, then turning results
 * back. Scale goes into WorldExtents, not into that frame, so lengths there are still world units.
 */
using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in object space; it turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.LocalToWorld);

    /// <summary>Half the box's size in world units along its own axes.</summary>
    public Vector3 WorldExtents => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;

    public override Bounds Bounds
    {
        get
        {
            // The left matrix applies first: the box turns about its own centre, then moves to
            // WorldCenter.
            var rot = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(WorldCenter);
            // An unscaled cube of size 2 turned 45 degrees about Y gets X and Z extents of about
            // 1.414.
            return new Bounds(Vector3.Zero, WorldExtents * 2f).Transformed(rot);
        }
    }

    Vector3 ToBox(Vector3 world) => Vector3.Transform(world - WorldCenter, Quaternion.Inverse(Transform.Rotation));

    public override bool ContainsPoint(Vector3 point) => new Bounds(Vector3.Zero, WorldExtents * 2f).Contains(ToBox(point));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var local = new Bounds(Vector3.Zero, WorldExtents * 2f).ClosestPoint(ToBox(point));
        return WorldCenter + Vector3.Transform(local, Transform.Rotation);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var inverse = Quaternion.Inverse(Transform.Rotation);
        var o = Vector3.Transform(origin - WorldCenter, inverse);
        // The direction is turned but not shifted, and keeps its length, so the distance also
        // holds along the world ray.
        var d = Vector3.Transform(direction, inverse);
        bool hit = new Bounds(Vector3.Zero, WorldExtents * 2f).IntersectRay(o, d, out distance, out var localNormal);
        normal = hit ? Vector3.Transform(localNormal, Transform.Rotation) : Vector3.Zero;
        return hit;
    }
}
