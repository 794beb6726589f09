using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Small helpers the run's looks share: shades of a colour, materials and degree angles. Materials are
/// shared by colour: every model built from the same colours holds the same material objects, so
/// spawning an enemy creates its parts but no new materials. Looks never change a material afterwards
/// (flashes and fades go through a renderer's tint).
/// </summary>
public static class LookKit
{
    // A material of these colours never changes once made, so one cache serves every world and thread.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Color Color, Color Emission, bool Unlit), Material> _materials = new();

    /// <summary>The shared material of these colours.</summary>
    public static Material Shared(Color color, Color emission, bool unlit)
    {
        var key = (color, emission, unlit);
        return _materials.GetOrAdd(key, static k => new Material(k.Color) { Emission = k.Emission, Unlit = k.Unlit });
    }

    /// <summary>A lit material of a colour.</summary>
    public static Material Lit(Color c) => Shared(c, Color.Black, false);

    /// <summary>A lit material that also glows with <paramref name="emission"/>.</summary>
    public static Material Glowing(Color c, Color emission) => Shared(c, emission, false);

    /// <summary>A plain colour without light and shade.</summary>
    public static Material Flat(Color c) => Shared(c, Color.Black, true);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    /// <summary>The colour moved towards black by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    /// <summary>A lit material of a hex colour.</summary>
    public static Material Lit(string hex) => Lit(Color.FromHex(hex));

    /// <summary>A material that glows in its own colour (eyes, sparks, embers).</summary>
    public static Material Glow(Color c, float strength = 0.8f) => Glowing(c, c * new Color(strength, strength, strength, 1f));

    /// <summary>A see-through unlit material (rings, glows on the ground).</summary>
    public static Material Clear(Color c, float alpha) => Flat(c.WithAlpha(alpha));

    /// <summary>A rotation from Euler degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) => Transform.FromEuler(new Vector3(x, y, z));

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>Adds a named part.</summary>
    public static ModelPart Part(this ModelRenderer m, string name, Shape shape, Material material, Vector3 position, Vector3 scale,
        Vector3 euler = default)
    {
        var p = m.Add(shape, material, position, scale, euler);
        p.Name = name;
        return p;
    }

    /// <summary>A new object with a model renderer, a child of <paramref name="parent"/> unless that is null.</summary>
    public static ModelRenderer ModelObject(Transform? parent, string name, Vector3 localPosition = default, bool castShadow = true)
    {
        var go = new GameObject(name, false, parent);
        go.Transform.LocalPosition = localPosition;
        var m = go.AddComponent<ModelRenderer>();
        m.CastShadow = castShadow;
        return m;
    }
}
