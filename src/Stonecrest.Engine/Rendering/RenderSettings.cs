using System.Runtime.CompilerServices;
using Stonecrest.Engine.Effects;

namespace Stonecrest.Engine.Rendering;

/// <summary>
/// A world's scene-wide drawing settings and the lists the renderer walks every frame: the enabled
/// cameras, lights, models and outlines, each in the order they were enabled. One per world.
/// </summary>
public sealed class RenderSettings
{
    static readonly ConditionalWeakTable<World, RenderSettings> _perWorld = new();

    internal readonly List<Camera> CameraList = new();
    internal readonly List<Light> LightList = new();
    internal readonly List<ModelRenderer> ModelList = new();
    internal readonly List<Outline> OutlineList = new();
    internal readonly List<Vignette> VignetteList = new();

    RenderSettings(World world) => World = world;

    /// <summary>The settings of the current world.</summary>
    public static RenderSettings Current => For(World.Current);

    /// <summary>The settings of <paramref name="world"/>, created on first use.</summary>
    public static RenderSettings For(World world) => _perWorld.GetValue(world, static w => new RenderSettings(w));

    public World World { get; }

    /// <summary>Light that reaches every surface from all sides, added to the directional lights.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>
    /// Where the 3D view is drawn, in screen pixels with y up from the bottom-left corner; the host
    /// sets it to the letterboxed game area. Null means the whole screen.
    /// </summary>
    public Rect? Viewport { get; set; }

    /// <summary>The viewport in effect: <see cref="Viewport"/> or the whole screen, never smaller than one pixel.</summary>
    public Rect EffectiveViewport
    {
        get
        {
            var r = Viewport ?? new Rect(0, 0, World.Input.ScreenSize.X, World.Input.ScreenSize.Y);
            return r with { Width = MathF.Max(1f, r.Width), Height = MathF.Max(1f, r.Height) };
        }
    }

    public IReadOnlyList<Camera> Cameras => CameraList;
    public IReadOnlyList<Light> Lights => LightList;
    public IReadOnlyList<ModelRenderer> Models => ModelList;
    public IReadOnlyList<Outline> Outlines => OutlineList;
    internal IReadOnlyList<Vignette> Vignettes => VignetteList;
}
