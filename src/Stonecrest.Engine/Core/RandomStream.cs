using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>
/// A seedable stream of random numbers (PCG32, XSH-RR), so that a seed gives the same draws on every
/// machine and .NET version. Integer ranges exclude the upper bound; float ranges include both bounds.
/// Not thread-safe: give each thread its own stream.
/// </summary>
public sealed class RandomStream
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong DefaultSequence = 0xDA3E39CB94B95BDBUL;

    private ulong _state;
    private ulong _increment;

    /// <summary>Creates a stream from a seed; streams with the same seed and sequence draw the same numbers.</summary>
    public RandomStream(ulong seed, ulong sequence = DefaultSequence)
    {
        Seed(seed, sequence);
    }

    /// <summary>Restarts the stream from a seed (and optionally a sequence, which picks one of 2^63 independent streams).</summary>
    public void Seed(ulong seed, ulong sequence = DefaultSequence)
    {
        _state = 0;
        _increment = (sequence << 1) | 1;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>The next 32 uniformly random bits.</summary>
    public uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + _increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return BitOperations.RotateRight(xorShifted, rotation);
    }

    /// <summary>An integer in [min, max): the upper bound is never returned; returns min when max &lt;= min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)NextBelow(span));
    }

    /// <summary>A float in [min, max], both bounds included; the bounds may be given in either order.</summary>
    public float Range(float minInclusive, float maxInclusive) => MapInclusive(minInclusive, maxInclusive, Value);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => ToUnit(NextUInt());

    /// <summary>A uniformly distributed point inside (or on) the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniformly distributed point inside (or on) the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniformly distributed point on the surface of the unit sphere (length 1).</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                float lengthSquared = p.LengthSquared();
                // Points very near the centre are dropped: their direction is poorly defined.
                if (lengthSquared <= 1f && lengthSquared > 1e-6f) return p / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>Turns 32 random bits into [0, 1]: the top 24 bits over 2^24 - 1, so that 0 and 1 are both reached.</summary>
    internal static float ToUnit(uint bits) => (bits >> 8) / 16777215f;

    /// <summary>Maps t in [0, 1] onto [min, max] so that t = 0 and t = 1 give the bounds exactly.</summary>
    internal static float MapInclusive(float a, float b, float t)
    {
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        // Double keeps huge spans (float.MinValue to float.MaxValue) finite.
        float value = (float)(a + ((double)b - a) * t);
        return Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));
    }

    // Unbiased draw in [0, bound): rejects the few values that would favour low results.
    private uint NextBelow(uint bound)
    {
        uint threshold = unchecked(0u - bound) % bound;
        while (true)
        {
            uint r = NextUInt();
            if (r >= threshold) return r % bound;
        }
    }
}
