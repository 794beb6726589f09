using System.Numerics;
using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Effects;

/// <summary>
/// A full-screen darkening towards the screen's edges, drawn over the 3D view. It takes effect while
/// its object is active, the component enabled and <see cref="Active"/> set; when several do, the
/// one enabled last is drawn (<see cref="Current"/>).
/// </summary>
public sealed class Vignette : Component
{
    float _intensity, _smoothness = 0.2f;

    /// <summary>The effect's own switch, independent of the object's.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Strength from 0 (none) to 1; values outside are clamped.</summary>
    public float Intensity { get => _intensity; set => _intensity = Math.Clamp(value, 0f, 1f); }

    /// <summary>Softness of the edge from 0.01 (hard) to 1 (a gentle fall-off); values outside are clamped.</summary>
    public float Smoothness { get => _smoothness; set => _smoothness = Math.Clamp(value, 0.01f, 1f); }

    public Color Color { get; set; } = Color.Black;

    /// <summary>Centre of the clear area in viewport coordinates.</summary>
    public Vector2 Center { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the renderer should draw this vignette (in effect and stronger than nothing).</summary>
    public bool IsShown => IsActiveAndEnabled && Active && _intensity > 0f;

    /// <summary>The vignette in effect in the current world, or null.</summary>
    public static Vignette? Current => World.HasCurrent ? For(World.Current) : null;

    /// <summary>The vignette in effect in <paramref name="world"/>, or null.</summary>
    public static Vignette? For(World world)
    {
        var list = RenderSettings.For(world).Vignettes;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].Active) return list[i];
        return null;
    }

    protected internal override void OnEnable() => RenderSettings.For(GameObject.World).VignetteList.Add(this);

    protected internal override void OnDisable() => RenderSettings.For(GameObject.World).VignetteList.Remove(this);
}
