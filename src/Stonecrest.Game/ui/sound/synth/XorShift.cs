using System.Runtime.CompilerServices;

namespace Varnhold.Utilitys;

/// <summary>A tiny seeded xorshift generator, so every build of a sound yields the same samples on every runtime.</summary>
internal struct XorShift
{
    private uint _state;

    /// <summary>Starts a sequence; nearby seeds are scrambled so they do not give similar sequences.</summary>
    public XorShift(uint seed)
    {
        uint z = seed * 0x9E3779B9u + 0x7F4A7C15u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        _state = z == 0 ? 0x6D2B79F5u : z;
    }

    /// <summary>The next raw 32-bit value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [-1, 1), used as white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Fills the first <paramref name="n"/> samples of <paramref name="data"/> with white noise in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillNoise(float[] data, int n)
    {
        uint x = _state;
        for (int i = 0; i < n; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            data[i] = (x >> 8) * (2f / 16777216f) - 1f;
        }
        _state = x;
    }
}
