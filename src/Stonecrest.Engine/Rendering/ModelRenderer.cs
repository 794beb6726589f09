using System.Numerics;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Rendering;

/// <summary>
/// A model built from primitive parts, drawn at its object's transform. Drawn while the component
/// is enabled, its object active, <see cref="Visible"/> set and its layer in the camera's mask.
/// </summary>
public sealed class ModelRenderer : Component
{
    /// <summary>The parts, drawn in list order; change the list or a part at any time.</summary>
    public List<ModelPart> Parts { get; } = new();

    /// <summary>Whether a soft blob shadow is drawn on the ground under the model.</summary>
    public bool CastShadow { get; set; } = true;

    public bool Visible { get; set; } = true;

    /// <summary>Multiplies every part's colour and emission: a red flash on a hit, alpha for fading out.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the renderer should draw the model this frame.</summary>
    public bool IsDrawn => IsActiveAndEnabled && Visible && Tint.A > 0f;

    /// <summary>Adds a part and returns it, for building models in code.</summary>
    public ModelPart Add(Shape shape, Material material, Vector3 position, Vector3 scale, Vector3 eulerAngles = default)
    {
        var part = new ModelPart(shape, material) { LocalPosition = position, LocalScale = scale, LocalEulerAngles = eulerAngles };
        Parts.Add(part);
        return part;
    }

    /// <summary>The first part with that name, or null.</summary>
    public ModelPart? FindPart(string name)
    {
        foreach (var p in Parts)
            if (p.Name == name) return p;
        return null;
    }

    /// <summary>From a part's own space (the unit shape) to world space.</summary>
    public Matrix4x4 PartToWorld(ModelPart part) => part.LocalMatrix * Transform.LocalToWorld;

    /// <summary>A part's colour with the tint applied.</summary>
    public Color EffectiveColor(ModelPart part) => part.Material.Color * Tint;

    /// <summary>A part's emission with the tint applied.</summary>
    public Color EffectiveEmission(ModelPart part) => part.Material.Emission * Tint;

    /// <summary>The box around the visible parts in the object's space; empty at the origin without parts.</summary>
    public Bounds LocalBounds
    {
        get
        {
            bool any = false;
            var b = new Bounds();
            foreach (var p in Parts)
            {
                if (!p.Visible) continue;
                if (!any) { b = p.LocalBounds; any = true; }
                else b.Encapsulate(p.LocalBounds);
            }
            return b;
        }
    }

    /// <summary>The world-space box around the model (for culling and the blob shadow's size).</summary>
    public Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The enabled outline on this object or its nearest ancestor that has one, or null.</summary>
    public Outline? ActiveOutline
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var o = t.GameObject.GetComponent<Outline>();
                if (o is not null) return o.IsActiveAndEnabled ? o : null;
            }
            return null;
        }
    }

    protected internal override void OnEnable() => RenderSettings.For(GameObject.World).ModelList.Add(this);

    protected internal override void OnDisable() => RenderSettings.For(GameObject.World).ModelList.Remove(this);
}
