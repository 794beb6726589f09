using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>
/// The game's shared random numbers, seeded in one place (the --seed option): integers from [min, max),
/// floats from [min, max]. Used from the main thread only.
/// </summary>
public static class Rng
{
    /// <summary>The shared stream itself, for code that takes a <see cref="RandomStream"/>.</summary>
    public static RandomStream Shared { get; } = new((ulong)System.Random.Shared.NextInt64());

    /// <summary>
    /// A second stream for looks only (particles and other effects), so adding or changing an effect
    /// never shifts the draws the game's rules get for a seed.
    /// </summary>
    public static RandomStream Effects { get; } = new((ulong)System.Random.Shared.NextInt64());

    /// <summary>Restarts both streams; the same seed gives the same draws.</summary>
    public static void Seed(ulong seed)
    {
        Shared.Seed(seed);
        Effects.Seed(seed ^ 0x9E3779B97F4A7C15UL);
    }

    /// <summary>An integer in [min, max): the upper bound is never returned; returns min when max &lt;= min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both bounds included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Shared.Range(minInclusive, maxInclusive);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Shared.Value;

    /// <summary>A uniformly distributed point inside (or on) the unit circle.</summary>
    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;

    /// <summary>A uniformly distributed point inside (or on) the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => Shared.InsideUnitSphere;

    /// <summary>A uniformly distributed point on the unit sphere.</summary>
    public static Vector3 OnUnitSphere => Shared.OnUnitSphere;
}
