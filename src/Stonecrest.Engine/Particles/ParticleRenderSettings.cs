using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square sprite facing the camera, turned by the particle's rotation.</summary>
    Billboard,
    /// <summary>A sprite facing the camera, stretched along the particle's velocity (sparks, trails).</summary>
    StretchedBillboard,
    /// <summary>A sprite lying flat on the XZ plane (shock rings, ground glows).</summary>
    HorizontalBillboard,
    /// <summary>A small primitive solid (<see cref="ParticleRenderSettings.MeshShape"/>), spun by <see cref="Particle.MeshRotation"/>.</summary>
    Mesh,
}

/// <summary>The picture on a billboard particle.</summary>
public enum ParticleSprite
{
    /// <summary>A round blob fading to its edge (smoke, glow, fire).</summary>
    SoftCircle,
    /// <summary>A hard-edged disc.</summary>
    Circle,
    /// <summary>A square (confetti).</summary>
    Square,
    /// <summary>A four-pointed sparkle.</summary>
    Star,
}

public enum ParticleBlend
{
    /// <summary>Ordinary see-through blending.</summary>
    Alpha,
    /// <summary>Adds light (fire, magic, sparks).</summary>
    Additive,
}

/// <summary>Drawing settings of a particle system, read by the renderer.</summary>
public sealed class ParticleRenderSettings
{
    public ParticleRenderMode Mode { get; set; } = ParticleRenderMode.Billboard;
    public ParticleSprite Sprite { get; set; } = ParticleSprite.SoftCircle;
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Stretched billboards: length = size × LengthScale + speed × SpeedScale.</summary>
    public float LengthScale { get; set; } = 2f;

    /// <summary>Stretched billboards: extra length per unit of speed, in seconds.</summary>
    public float SpeedScale { get; set; }

    /// <summary>Mesh particles: the solid drawn, one particle size across, lit, in the particle's colour.</summary>
    public Shape MeshShape { get; set; } = Shape.Cube;
}
