namespace Stonecrest.Engine.Rendering;

/// <summary>
/// How a model part's surface looks. Materials are shared by reference: parts that hold the same
/// material change together, so give a part its own copy (<see cref="Clone"/>) to change it alone.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color) => Color = color;

    /// <summary>Base colour; its alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting (black for none).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its plain colour, without light and shade (rings, markers, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Opacity, the alpha of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f)); }

    public bool Transparent => Color.A < 1f;

    public Material Clone() => new() { Color = Color, Emission = Emission, Unlit = Unlit };

    /// <summary>A lit surface of that colour.</summary>
    public static Material Lit(Color color) => new(color);

    /// <summary>A flat surface of that colour, unaffected by light.</summary>
    public static Material Flat(Color color) => new(color) { Unlit = true };

    /// <summary>A lit surface that also glows with <paramref name="emission"/>.</summary>
    public static Material Glowing(Color color, Color emission) => new(color) { Emission = emission };
}
