using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>
/// The game's shared random numbers, seeded in one place (the --seed option): integers from [min, max),
/// floats from [min, max]. Each world has its own; used from its main thread only.
/// </summary>
public static class Rng
{
    /// <summary>The shared stream itself, for code that takes a <see cref="RandomStream"/>.</summary>
    public static RandomStream Shared => World.Current.State<Streams>().Shared;

    /// <summary>
    /// A second stream for looks only (particles and other effects), so adding or changing an effect
    /// never shifts the draws the game's rules get for a seed.
    /// </summary>
    public static RandomStream Effects => World.Current.State<Streams>().Effects;

    /// <summary>A world's two streams, unseeded (random) until <see cref="Seed"/>.</summary>
    sealed class Streams
    {
        public readonly RandomStream Shared = new((ulong)System.Random.Shared.NextInt64());
        public readonly RandomStream Effects = new((ulong)System.Random.Shared.NextInt64());
    }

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
