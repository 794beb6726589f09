using System.Numerics;

namespace Varnhold.Utilitys;

/// <summary>Small geometry helpers of the battlefield.</summary>
public static class Helper
{
    /// <summary>
    /// The distance between two points on the ground plane, their heights ignored: ranges, blasts and the
    /// arrows' distance bonus measure this way, so a tall or flying enemy is as near as its feet.
    /// </summary>
    public static float GetDistanceZeroY(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
