using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Physics;
using Stonecrest.Engine.Rendering;
using EColor = Stonecrest.Engine.Color;
using EngineCamera = Stonecrest.Engine.Rendering.Camera;

namespace Stonecrest.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>The engine's directional light reaches this far on the shader's scale (its intensity 1 is a bright sun, not a glare).</summary>
    const float LightScale = 0.7f;

    EngineCamera? _worldCamera;
    readonly HashSet<object> _failed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Logs a drawing failure once per object, so a broken model cannot flood the log every frame.</summary>
    void ReportOnce(Component c, Exception e)
    {
        if (_failed.Add(c)) Log.Exception(e, $"drawing {c.GameObject.Name}");
    }

    /// <summary>Draws every visible model of the world (its parts, outline and blob shadow) that the camera's mask lets through.</summary>
    public void DrawWorld(World world)
    {
        if (!_inPass) return;
        var settings = RenderSettings.For(world);
        var models = settings.Models;
        int mask = _worldCamera?.CullingMask ?? ~0;
        float outlineScale = OutlineWorldPerReferencePixel();
        for (int i = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (!model.IsDrawn || (mask & (1 << (model.GameObject.Layer & 31))) == 0) continue;
            try { DrawModel(model, outlineScale); }
            catch (Exception e) { ReportOnce(model, e); }
        }
    }

    void DrawModel(ModelRenderer model, float outlineScale)
    {
        var toWorld = model.Transform.LocalToWorld;
        var outline = model.ActiveOutline;
        var parts = model.Parts;
        // An outline reaches a little past the parts; no part reaches past its box by more.
        float margin = 0.05f + (outline is null ? 0f : 2f * outline.Width * outlineScale);
        var visibility = Visibility(model.LocalBounds.Transformed(toWorld), margin);
        // The shadow lies on the ground beside the box, so it is queued even for a model out of view.
        if (visibility == InView.None)
        {
            if (model.CastShadow) AddModelShadow(model, toWorld);
            return;
        }
        // A model spread wide (a field of flowers) is tested part by part.
        bool eachPart = visibility == InView.Partly && parts.Count > 8;
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            if (!part.Visible) continue;
            if (eachPart && Visibility(part.LocalBounds.Transformed(toWorld), margin) == InView.None) continue;
            var world = part.LocalMatrix * toWorld;
            var color = model.EffectiveColor(part);
            var look = new SurfaceLook(color, model.EffectiveEmission(part), part.Material.Unlit ? 0f : 0.35f, part.Material.Unlit);
            if (outline is not null && color.A >= 0.999f && IsSolid(part.Shape))
                DrawOutline(ToPrimitive(part.Shape), world, outline.Color, outline.Width * outlineScale);
            DrawPart(part, world, look);
        }
        if (model.CastShadow) AddModelShadow(model, toWorld);
    }

    void DrawPart(ModelPart part, in Matrix4x4 world, in SurfaceLook look)
    {
        switch (part.Shape)
        {
            case Shape.Torus:
                DrawTorus(world, part.InnerRadius, part.OuterRadius, look);
                break;
            case Shape.Ring:
                DrawFlatRing(world, part.InnerRadius, part.OuterRadius, Flat(look));
                break;
            case Shape.Disc:
                DrawFlatRing(world, 0f, 0.5f, Flat(look));
                break;
            default:
                DrawPrimitive(ToPrimitive(part.Shape), world, look);
                break;
        }
    }

    // Flat bands are drawn without the lit shader; a lit one gets the colour a surface facing the sun would.
    EColor Flat(in SurfaceLook look)
    {
        if (look.Unlit) return look.Albedo;
        float k = Math.Clamp(0.45f + 0.75f * _frameLighting.Intensity, 0.6f, 1.2f);
        var a = look.Albedo;
        return new EColor(MathF.Min(1f, a.R * k + look.Emission.R), MathF.Min(1f, a.G * k + look.Emission.G),
            MathF.Min(1f, a.B * k + look.Emission.B), a.A);
    }

    void AddModelShadow(ModelRenderer model, in Matrix4x4 toWorld)
    {
        // Only solid parts cast a shadow: a flat zone ring on the ground must not widen it.
        bool any = false;
        var local = new Bounds();
        var parts = model.Parts;
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            if (!part.Visible || !IsSolid(part.Shape)) continue;
            if (!any) { local = part.LocalBounds; any = true; }
            else local.Encapsulate(part.LocalBounds);
        }
        if (!any) return;
        var b = local.Transformed(toWorld);
        var size = b.Size;
        float radius = MathF.Max(size.X, size.Z) * 0.55f;
        if (radius <= 0.01f) return;
        // A model high above the ground casts a fainter shadow.
        float height = MathF.Max(0f, b.Min.Y - GroundHeight);
        float strength = Math.Clamp(1f - height / 4f, 0.25f, 1f) * model.Tint.A;
        AddBlobShadow(new Vector3(b.Center.X, GroundHeight, b.Center.Z), radius, strength);
    }

    InView Visibility(in Bounds box, float margin) =>
        ViewVolume.Classify(box.Min - new Vector3(margin), box.Max + new Vector3(margin), _viewProjection);

    static bool IsSolid(Shape s) => s is not (Shape.Plane or Shape.Disc or Shape.Ring);

    static PrimitiveShape ToPrimitive(Shape s) => s switch
    {
        Shape.Cube => PrimitiveShape.Cube,
        Shape.Sphere => PrimitiveShape.Sphere,
        Shape.Cylinder => PrimitiveShape.Cylinder,
        Shape.Cone => PrimitiveShape.Cone,
        Shape.Capsule => PrimitiveShape.Capsule,
        Shape.Torus => PrimitiveShape.Torus,
        _ => PrimitiveShape.Plane,
    };

    /// <summary>World units that one pixel of the 1080x1920 reference screen covers (outline widths are given in those).</summary>
    float OutlineWorldPerReferencePixel()
    {
        if (_frameCamera.Orthographic) return 2f * _frameCamera.OrthographicSize / 1920f;
        float fov = _frameCamera.FieldOfView * MathF.PI / 180f;
        return 2f * MathF.Tan(fov / 2f) * 10f / 1920f;
    }

    /// <summary>
    /// The world's 3D viewport (engine screen pixels, y up, within the game view) in window pixels;
    /// the whole game view unless the game set <see cref="RenderSettings.Viewport"/>.
    /// </summary>
    static GameViewport CameraViewport(World world, GameViewport game)
    {
        if (RenderSettings.For(world).Viewport is null) return game;
        var r = RenderSettings.For(world).EffectiveViewport;
        int x = game.X + (int)MathF.Round(r.X), w = Math.Max(1, (int)MathF.Round(r.Width)), h = Math.Max(1, (int)MathF.Round(r.Height));
        int y = game.Y + game.Height - (int)MathF.Round(r.Y) - h;
        return new GameViewport(x, y, w, h);
    }

    /// <summary>The world's main camera (or its first one), or <see cref="Camera"/> when it has none.</summary>
    ViewCamera FindCamera(World world)
    {
        var cameras = RenderSettings.For(world).Cameras;
        _worldCamera = null;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].GameObject.Tag == EngineCamera.MainCameraTag) { _worldCamera = cameras[i]; break; }
        if (_worldCamera is null && cameras.Count > 0) _worldCamera = cameras[0];
        if (_worldCamera is not { } c) return Camera;
        return new ViewCamera
        {
            Position = c.Transform.Position,
            Rotation = c.Transform.Rotation,
            Orthographic = c.Orthographic,
            OrthographicSize = MathF.Max(1e-3f, c.OrthographicSize),
            FieldOfView = c.FieldOfView,
            Near = MathF.Max(1e-3f, c.NearClipPlane),
            Far = MathF.Max(c.NearClipPlane + 0.01f, c.FarClipPlane),
            Background = c.BackgroundColor,
        };
    }

    /// <summary>The world's first light and ambient colour, or <see cref="Lighting"/> when it has no light.</summary>
    SceneLighting FindLighting(World world)
    {
        var settings = RenderSettings.For(world);
        var lights = settings.Lights;
        if (lights.Count == 0) return Lighting;
        var light = lights[0];
        var ambient = settings.AmbientColor;
        var l = Lighting;
        l.Direction = light.Direction;
        l.LightColor = light.Color;
        l.Intensity = light.Intensity * LightScale;
        l.SkyAmbient = ambient;
        l.GroundAmbient = ambient * 0.6f;
        return l;
    }
}
