using Stonecrest.Engine;

namespace Stonecrest.Desktop;

/// <summary>How a primitive part looks: its colour (alpha below 1 is see-through), glow, rim light, or unlit.</summary>
public readonly record struct SurfaceLook(Color Albedo, Color Emission = default, float Rim = 0.35f, bool Unlit = false)
{
    /// <summary>A lit, opaque surface of one colour.</summary>
    public static SurfaceLook Of(Color albedo) => new(albedo);
}
