using System.Numerics;

namespace Stonecrest.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (see
/// <see cref="ParticleSystem.RenderMatrix"/>); sizes are before <see cref="ParticleSystem.SizeScale"/>.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float StartLifetime;

    public float StartSize;

    /// <summary>Current diameter (start size times the size over lifetime).</summary>
    public float Size;

    public Color StartColor;

    /// <summary>Current colour (start colour times the colour over lifetime).</summary>
    public Color Color;

    /// <summary>Turn in degrees about the view axis (billboards) or <see cref="SpinAxis"/> (mesh particles).</summary>
    public float Rotation;

    /// <summary>Degrees per second added to <see cref="Rotation"/>.</summary>
    public float AngularVelocity;

    /// <summary>A per-particle random number for variation in drawing (frame of a sprite, spin axis).</summary>
    public uint RandomSeed;

    /// <summary>Bit i set while inside trigger collider i.</summary>
    internal uint InsideTriggers;

    /// <summary>Seconds left; setting it to 0 or less kills the particle at the end of the current step.</summary>
    public float RemainingLifetime
    {
        readonly get => StartLifetime - Age;
        set => Age = StartLifetime - value;
    }

    /// <summary>Age over lifetime, 0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(Age / StartLifetime, 0f, 1f) : 1f;

    /// <summary>A fixed random unit axis from <see cref="RandomSeed"/>, for mesh particles to spin about.</summary>
    public readonly Vector3 SpinAxis
    {
        get
        {
            float a = (RandomSeed & 0xFFFF) / 65535f * MathF.Tau;
            float z = ((RandomSeed >> 16) / 65535f) * 2f - 1f;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    /// <summary>The rotation of a mesh particle: <see cref="Rotation"/> degrees about <see cref="SpinAxis"/>.</summary>
    public readonly Quaternion MeshRotation => Quaternion.CreateFromAxisAngle(SpinAxis, Rotation * MathF.PI / 180f);
}
