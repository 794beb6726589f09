using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>Unit surface normal at the hit point, pointing out of the collider.</summary>
    public Vector3 Normal;

    /// <summary>World units from the ray origin to the hit point.</summary>
    public float Distance;

    public Collider Collider;

    public readonly Transform Transform => Collider.Transform;
    public readonly GameObject GameObject => Collider.GameObject;
}
