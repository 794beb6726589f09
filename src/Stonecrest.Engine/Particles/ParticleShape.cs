using System.Numerics;

namespace Stonecrest.Engine.Particles;

/// <summary>Where particles are born and which way they start moving.</summary>
public enum ParticleShapeType
{
    /// <summary>At the origin, in every direction.</summary>
    Point,
    /// <summary>In a ball, moving outwards.</summary>
    Sphere,
    /// <summary>In the upper half ball (y ≥ 0), moving outwards.</summary>
    Hemisphere,
    /// <summary>On a disc in the XZ plane, moving up (+Y) and spreading outwards by up to <see cref="ParticleShape.Angle"/>.</summary>
    Cone,
    /// <summary>On a disc in the XZ plane, moving outwards in the plane; with <see cref="ParticleShape.RadiusThickness"/> 0 a ring.</summary>
    Circle,
    /// <summary>In a box of <see cref="ParticleShape.BoxSize"/>, moving up (+Y).</summary>
    Box,
}

/// <summary>The emission shape, in the system's object space, turned by <see cref="Rotation"/> and moved by <see cref="Position"/>.</summary>
public sealed class ParticleShape
{
    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    public float Radius { get; set; } = 1f;

    /// <summary>Part of the radius that emits, from the outside in: 1 the whole volume or disc, 0 only the surface or edge.</summary>
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Degrees of the circle or cone base that emit, starting at +X and turning towards +Z.</summary>
    public float Arc { get; set; } = 360f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Sets <see cref="Rotation"/> from Euler degrees (see <see cref="Transform.FromEuler"/>).</summary>
    public Vector3 EulerAngles { get => Transform.ToEuler(Rotation); set => Rotation = Transform.FromEuler(value); }

    /// <summary>A birth position and a unit start direction.</summary>
    internal void Sample(RandomStream random, out Vector3 position, out Vector3 direction)
    {
        float thickness = Math.Clamp(RadiusThickness, 0f, 1f);
        float radius = MathF.Max(0f, Radius);
        switch (Type)
        {
            case ParticleShapeType.Sphere:
            case ParticleShapeType.Hemisphere:
            {
                direction = random.OnUnitSphere;
                if (Type == ParticleShapeType.Hemisphere) direction.Y = MathF.Abs(direction.Y);
                float inner = 1f - thickness;
                float r = thickness == 0f ? 1f : MathF.Cbrt(Lerp(inner * inner * inner, 1f, random.Value));
                position = direction * (r * radius);
                break;
            }
            case ParticleShapeType.Cone:
            case ParticleShapeType.Circle:
            {
                float theta = random.Range(0f, Math.Clamp(Arc, 0f, 360f)) * MathF.PI / 180f;
                float inner = 1f - thickness;
                float rho = thickness == 0f ? 1f : MathF.Sqrt(Lerp(inner * inner, 1f, random.Value));
                var radial = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                position = radial * (rho * radius);
                if (Type == ParticleShapeType.Circle)
                {
                    direction = radial;
                }
                else
                {
                    float tilt = Math.Clamp(Angle, 0f, 90f) * MathF.PI / 180f * rho;
                    direction = radial * MathF.Sin(tilt) + Vector3.UnitY * MathF.Cos(tilt);
                }
                break;
            }
            case ParticleShapeType.Box:
            {
                var half = BoxSize * 0.5f;
                position = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
                direction = Vector3.UnitY;
                break;
            }
            default:
                position = Vector3.Zero;
                direction = random.OnUnitSphere;
                break;
        }
        position = Vector3.Transform(position, Rotation) + Position;
        direction = Vector3.Transform(direction, Rotation);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
