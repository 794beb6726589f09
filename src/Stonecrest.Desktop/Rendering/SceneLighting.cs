using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Desktop;

/// <summary>One directional light, sky and ground ambient, and optional distance fog.</summary>
public struct SceneLighting
{
    /// <summary>The direction the light travels in (from the sun towards the ground).</summary>
    public Vector3 Direction;
    public Color LightColor;
    public float Intensity;

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color SkyAmbient;

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Color GroundAmbient;

    public Color FogColor;

    /// <summary>Distances from the camera where fog starts and is complete; no fog when the end is not past the start.</summary>
    public float FogStart, FogEnd;

    /// <summary>How dark blob shadows are at their centre (0 to 1).</summary>
    public float ShadowStrength;

    /// <summary>A warm afternoon sun from the upper left, bright ambient, no fog.</summary>
    public static SceneLighting Daylight => new()
    {
        Direction = Vector3.Normalize(new Vector3(0.45f, -1f, 0.35f)),
        LightColor = new Color(1f, 0.96f, 0.88f),
        Intensity = 0.62f,
        SkyAmbient = new Color(0.44f, 0.47f, 0.54f),
        GroundAmbient = new Color(0.26f, 0.25f, 0.22f),
        FogColor = new Color(0.7f, 0.8f, 0.9f),
        ShadowStrength = 0.55f,
    };
}
