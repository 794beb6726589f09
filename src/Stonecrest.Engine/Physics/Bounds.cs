using System.Numerics;

namespace Stonecrest.Engine.Physics;

/// <summary>An axis-aligned box given by its centre and half-size (extents).</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center;

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents;

    public Vector3 Size { readonly get => Extents * 2f; set => Extents = Vector3.Abs(value) * 0.5f; }
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 p)
    {
        var d = Vector3.Abs(p - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>Grows the box to include the point.</summary>
    public void Encapsulate(Vector3 p)
    {
        var min = Vector3.Min(Min, p);
        var max = Vector3.Max(Max, p);
        this = FromMinMax(min, max);
    }

    /// <summary>Grows the box to include another box.</summary>
    public void Encapsulate(Bounds other)
    {
        this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    }

    /// <summary>The closest point of the box to <paramref name="p"/> (p itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    /// <summary>The axis-aligned box around this box after a transform (all eight corners).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = Center + new Vector3(
                (i & 1) == 0 ? -Extents.X : Extents.X,
                (i & 2) == 0 ? -Extents.Y : Extents.Y,
                (i & 4) == 0 ? -Extents.Z : Extents.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return FromMinMax(min, max);
    }

    /// <summary>
    /// Slab test against the box: the entry distance along the ray, or (origin inside) 0. False when
    /// the ray misses.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance) =>
        IntersectRay(ray.Origin, ray.Direction, out distance, out _);

    /// <summary>Slab test that also gives the outward normal of the face entered (zero when starting inside).</summary>
    internal readonly bool IntersectRay(Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        normal = Vector3.Zero;
        var min = Min;
        var max = Max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Axis(origin, axis), d = Axis(dir, axis);
            float lo = Axis(min, axis), hi = Axis(max, axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) { distance = 0; return false; }
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin)
            {
                tMin = t1;
                normal = AxisVector(axis) * sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { distance = 0; return false; }
        }
        if (tMax < 0f) { distance = 0; return false; }
        distance = MathF.Max(tMin, 0f);
        return true;
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
    static Vector3 AxisVector(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;

    public override readonly string ToString() => $"Bounds(center {Center}, size {Size})";
}
