using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>A half-line from an origin along a unit direction, as cast from the camera through the pointer.</summary>
public readonly struct Ray
{
    /// <summary>Makes a ray; the direction is normalised (a zero direction stays zero and hits nothing).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length direction.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
