using System.Numerics;

namespace Stonecrest.Engine.Rendering;

/// <summary>
/// A directional light, like the sun: it shines along its object's forward (+Z) axis with the same
/// strength everywhere. Ambient light is <see cref="RenderSettings.AmbientColor"/>.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>World direction the light travels in (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderSettings.For(GameObject.World).LightList.Add(this);

    protected internal override void OnDisable() => RenderSettings.For(GameObject.World).LightList.Remove(this);
}
