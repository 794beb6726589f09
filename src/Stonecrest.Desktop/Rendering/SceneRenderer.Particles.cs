/*
 * Turns live particles into meshes and textured quads for the 3D pass. DrawParticleSystems filters
 * the world's systems and hands each one to DrawSystem, which picks a path by render mode. Quads
 * wait in the alpha or additive queue until End draws them, while opaque mesh particles are drawn
 * at once. It must run between Begin and End, because Begin chooses the camera whose mask and axes
 * are used here.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Queues the live particles of every enabled particle system of the world that the camera's mask lets through.</summary>
    public void DrawParticleSystems(World world)
    {
        if (!_inPass) return;
        var sim = world.GetSystem<ParticleSystems>();
        if (sim is null) return;
        var systems = sim.Systems;
        // With no world camera, every layer bit is set, so no system is masked out.
        int mask = _worldCamera?.CullingMask ?? ~0;
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.IsDestroyed || !ps.IsActiveAndEnabled || ps.ParticleCount == 0) continue;
            if ((mask & (1 << (ps.GameObject.Layer & 31))) == 0) continue;
            // A failing system loses its remaining particles this frame, but those already queued
            // stay and later systems still draw.
            try { DrawSystem(ps); }
            catch (Exception e) { ReportOnce(ps, e); }
        }
    }

    void DrawSystem(ParticleSystem ps)
    {
        var render = ps.Render;
        var toWorld = ps.RenderMatrix;
        float scale = ps.SizeScale;
        bool additive = render.Blend == ParticleBlend.Additive;
        var look = render.Sprite switch
        {
            ParticleSprite.Circle => ParticleLook.Disc,
            ParticleSprite.Square => ParticleLook.Square,
            ParticleSprite.Star => ParticleLook.Star,
            _ => ParticleLook.Soft,
        };
        var particles = ps.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Quads and meshes are built in world space and the matrix moves just the centre, so
            // the system's scale has to be applied to the size here.
            float size = p.Size * scale;
            if (size <= 0f || p.Color.A <= 0.001f) continue;
            var at = Vector3.Transform(p.Position, toWorld);
            switch (render.Mode)
            {
                case ParticleRenderMode.Mesh:
                    var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(p.MeshRotation) * Matrix4x4.CreateTranslation(at);
                    DrawPrimitive(ToPrimitive(render.MeshShape), m, new SurfaceLook(p.Color, default, 0.2f));
                    break;
                case ParticleRenderMode.HorizontalBillboard:
                {
                    // Size 2 turned by 90 degrees gives h = 1, x = (0, 0, 1) and z = (-1, 0, 0),
                    // flat on the ground plane.
                    float a = p.Rotation * MathF.PI / 180f, h = size / 2f;
                    var x = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * h;
                    var z = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)) * h;
                    DrawParticleQuad(at, x, z, p.Color, look, additive);
                    break;
                }
                case ParticleRenderMode.StretchedBillboard:
                    // TransformNormal leaves out the matrix's translation, which must not alter a
                    // velocity.
                    DrawStretched(at, Vector3.TransformNormal(p.Velocity, toWorld), size, render, p.Color, look, additive);
                    break;
                default:
                    DrawParticle(at, size, p.Color, p.Rotation, look, additive);
                    break;
            }
        }
    }

    /// <summary>A sprite drawn along the particle's motion on screen, longer the faster it moves.</summary>
    void DrawStretched(Vector3 at, Vector3 velocity, float size, ParticleRenderSettings render, EColor color, ParticleLook look, bool additive)
    {
        var forward = _frameCamera.Forward;
        // The motion as the camera sees it.
        var along = velocity - forward * Vector3.Dot(velocity, forward);
        float speed = velocity.Length();
        // Motion straight along the view has no direction on screen, and normalizing a zero vector
        // would give NaN corners.
        if (along.LengthSquared() < 1e-8f)
        {
            DrawParticle(at, size, color, 0f, look, additive);
            return;
        }
        along = Vector3.Normalize(along);
        var across = Vector3.Normalize(Vector3.Cross(along, forward));
        // Speed is the full 3D speed, including motion towards the camera. Size 0.2, LengthScale
        // 2, speed 5 and SpeedScale 0.1 give 0.4 + 0.5 = 0.9 units.
        float length = size * render.LengthScale + speed * render.SpeedScale;
        // The head sits at the particle; the tail trails behind it.
        DrawParticleQuad(at - along * (length / 2f), along * (length / 2f), across * (size / 2f), color, look, additive);
    }
}
