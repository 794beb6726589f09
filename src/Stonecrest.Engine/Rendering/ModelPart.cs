using System.Numerics;
using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Rendering;

/// <summary>
/// The primitive solids models are built from, each centred on the part's origin before its
/// position, rotation and scale. Flat shapes lie in the XZ plane facing up (+Y) and are seen from
/// both sides.
/// </summary>
public enum Shape
{
    /// <summary>Side 1.</summary>
    Cube,
    /// <summary>Diameter 1.</summary>
    Sphere,
    /// <summary>Diameter 1, height 1, axis along Y.</summary>
    Cylinder,
    /// <summary>Base of diameter 1 at y = -0.5, apex at y = +0.5.</summary>
    Cone,
    /// <summary>Diameter 1, height 2 (y from -1 to 1): a cylinder of height 1 with round ends.</summary>
    Capsule,
    /// <summary>A ring-shaped tube around Y between <see cref="ModelPart.InnerRadius"/> and <see cref="ModelPart.OuterRadius"/>.</summary>
    Torus,
    /// <summary>Flat square of side 1.</summary>
    Plane,
    /// <summary>Flat circle of diameter 1.</summary>
    Disc,
    /// <summary>Flat band between <see cref="ModelPart.InnerRadius"/> and <see cref="ModelPart.OuterRadius"/>.</summary>
    Ring,
}

/// <summary>One primitive of a model, placed relative to the model's object.</summary>
public sealed class ModelPart
{
    public ModelPart() => Material = new();

    public ModelPart(Shape shape, Material material)
    {
        Shape = shape;
        Material = material;
    }

    /// <summary>Lets game code find a part again (the bow, the fuse, a wing).</summary>
    public string Name { get; set; } = "";

    public Shape Shape { get; set; }
    // Set by each constructor: a part built with its material makes no spare one.
    public Material Material { get; set; }

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation as Euler degrees, with the same convention as <see cref="Transform.LocalEulerAngles"/>.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Transform.ToEuler(LocalRotation);
        set => LocalRotation = Transform.FromEuler(value);
    }

    /// <summary>Inner radius of a <see cref="Shape.Ring"/> or <see cref="Shape.Torus"/>, before scaling.</summary>
    public float InnerRadius { get; set; } = 0.4f;

    /// <summary>Outer radius of a <see cref="Shape.Ring"/> or <see cref="Shape.Torus"/>, before scaling.</summary>
    public float OuterRadius { get; set; } = 0.5f;

    /// <summary>A hidden part is neither drawn nor counted in the model's bounds.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>From the part's own space (the unit shape) to the model object's space.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>The box around the unit shape, before the part's transform.</summary>
    public Bounds ShapeBounds
    {
        get
        {
            float outer = MathF.Max(MathF.Abs(OuterRadius), MathF.Abs(InnerRadius));
            return Shape switch
            {
                Shape.Capsule => new Bounds(Vector3.Zero, new Vector3(1f, 2f, 1f)),
                Shape.Torus => new Bounds(Vector3.Zero, new Vector3(outer * 2f, MathF.Abs(OuterRadius - InnerRadius), outer * 2f)),
                Shape.Ring => new Bounds(Vector3.Zero, new Vector3(outer * 2f, 0f, outer * 2f)),
                Shape.Plane or Shape.Disc => new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)),
                _ => new Bounds(Vector3.Zero, Vector3.One),
            };
        }
    }

    /// <summary>The box around the part in the model object's space.</summary>
    public Bounds LocalBounds => ShapeBounds.Transformed(LocalMatrix);
}
