using System.Numerics;
using Raylib_cs;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using EColor = Stonecrest.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// Draws the 3D field into the game viewport: lit primitive parts and their outlines at once,
/// then, in <see cref="End"/>, flat rings on the ground, blob shadows over them, see-through parts (back to front) and
/// particles. Nothing allocates per frame once the queues have grown to the scene's size.
/// </summary>
public sealed partial class SceneRenderer
{
    const int CullFront = 0, CullBack = 1;

    struct Queued
    {
        public PrimitiveShape Shape;
        public Matrix4x4 World;
        public SurfaceLook Look;
    }

    struct Shadow { public Vector3 Position; public float Radius, Strength; }
    struct Ring { public Matrix4x4 World; public float Inner, Outer; public EColor Color; }
    struct Quad { public Vector3 Centre, HalfX, HalfY; public EColor Color; public ParticleLook Look; }

    readonly LitShader _shader = new();
    readonly PrimitiveLibrary _primitives = new();
    readonly SoftTextures _textures = new();
    readonly RingTable _ringTable = new(96);
    readonly PartBatch _batch = new();
    Material _material;
    bool _loaded, _inPass;

    Queued[] _transparent = new Queued[64];
    float[] _transparentDepth = new float[64];
    int _transparentCount;
    Shadow[] _shadows = new Shadow[128];
    int _shadowCount;
    Ring[] _rings = new Ring[8];
    int _ringCount;
    Quad[] _alphaParticles = new Quad[512], _addParticles = new Quad[512];
    int _alphaCount, _addCount;

    Matrix4x4 _view, _projection, _viewProjection;
    ViewCamera _frameCamera;
    SceneLighting _frameLighting;

    /// <summary>The camera used when the world has none of its own.</summary>
    public ViewCamera Camera { get; set; } = ViewCamera.OrthographicLookAt(new Vector3(0, 20, -14), Vector3.Zero, 12f,
        new EColor(0.42f, 0.62f, 0.38f));

    /// <summary>The light used when the world has none of its own.</summary>
    public SceneLighting Lighting { get; set; } = SceneLighting.Daylight;

    /// <summary>Height of the ground that blob shadows and rings lie on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Where the 3D view is drawn this frame, in window pixels (the game view unless the world asks for less).</summary>
    public GameViewport Viewport { get; private set; }

    /// <summary>The camera in effect this frame.</summary>
    public ViewCamera FrameCamera => _frameCamera;

    /// <summary>World to clip space this frame, for row vectors.</summary>
    public Matrix4x4 ViewProjection => _viewProjection;

    /// <summary>Parts drawn in the last frame (opaque, see-through and outlines).</summary>
    public int PartsDrawn { get; private set; }

    /// <summary>Draw calls the 3D pass issued in the last frame (batched parts, parts drawn alone, and the ring, shadow and particle passes).</summary>
    public int DrawCalls { get; private set; }

    int _partsThisFrame, _drawsThisFrame;
    float _pixelsPerUnit;

    internal void Load()
    {
        if (_loaded) return;
        _shader.Load();
        if (!_shader.Valid) Log.Warning("The lit shader did not compile; models are drawn with raylib's default shader.");
        _primitives.Load();
        _batch.Load();
        _textures.Load();
        _material = Raylib.LoadMaterialDefault();
        if (_shader.Valid) _material.Shader = _shader.Shader;
        _loaded = true;
    }

    internal void Unload()
    {
        if (!_loaded) return;
        _primitives.Unload();
        _batch.Unload();
        _textures.Unload();
        // Free only the material's map array: its shader is ours (unloaded next) and its texture is raylib's default.
        unsafe { Raylib.MemFree(_material.Maps); }
        _shader.Unload();
        _loaded = false;
    }

    /// <summary>Starts the 3D pass for a frame: picks the camera and light, fills the background, sets the matrices.</summary>
    public void Begin(World world, GameViewport viewport)
    {
        viewport = CameraViewport(world, viewport);
        Viewport = viewport;
        _frameCamera = FindCamera(world);
        _frameLighting = FindLighting(world);
        var light = _frameLighting;
        float aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        _view = _frameCamera.ViewMatrix;
        _projection = _frameCamera.ProjectionMatrix(aspect);
        _viewProjection = _view * _projection;
        _transparentCount = _shadowCount = _ringCount = _alphaCount = _addCount = 0;
        _partsThisFrame = _drawsThisFrame = 0;
        // Screen pixels per world unit at the view's centre, to pick how finely a part is drawn.
        float halfHeight = _frameCamera.Orthographic ? _frameCamera.OrthographicSize
            : MathF.Tan(_frameCamera.FieldOfView * MathF.PI / 360f) * 10f;
        _pixelsPerUnit = viewport.Height / (2f * MathF.Max(1e-3f, halfHeight));

        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, ToRaylib(_frameCamera.Background));
        // The 3D pipeline (shader, meshes, textures) is made the first time there is something to draw
        // with it, so a start whose first scene is only UI (the splash) shows without waiting for it.
        if (!_loaded)
        {
            if (!HasAnythingToDraw(world)) return;
            Load();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, Raylib.GetRenderHeight() - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_view));
        Rlgl.EnableDepthTest();
        // The view mirrors (see ViewCamera.ViewMatrix), so outward faces arrive wound the other way.
        Rlgl.SetCullFace(CullFront);
        if (_shader.Valid) _shader.SetFrame(light, _frameCamera);
        _inPass = true;
    }

    static bool HasAnythingToDraw(World world) =>
        Stonecrest.Engine.Rendering.RenderSettings.For(world).Models.Count > 0 || world.GetSystem<ParticleSystems>()?.Systems.Count > 0;

    /// <summary>Draws a lit part now, or queues it for the see-through pass when its colour has alpha below 1.</summary>
    public void DrawPrimitive(PrimitiveShape shape, in Matrix4x4 world, in SurfaceLook look)
    {
        if (!_inPass) return;
        if (look.Albedo.A < 0.999f)
        {
            if (look.Albedo.A <= 0.001f) return;
            Grow(ref _transparent, _transparentCount);
            if (_transparentDepth.Length < _transparent.Length) Array.Resize(ref _transparentDepth, _transparent.Length);
            _transparent[_transparentCount] = new Queued { Shape = shape, World = world, Look = look };
            _transparentDepth[_transparentCount] = -ViewDepth(world.Translation);
            _transparentCount++;
            return;
        }
        Queue(shape, world, look, PartBatch.Faces.Front);
    }

    /// <summary>
    /// Draws a ring tube lying flat (a part's local XZ plane) between <paramref name="innerRadius"/>
    /// and <paramref name="outerRadius"/>, before the part's scale.
    /// </summary>
    public void DrawTorus(in Matrix4x4 world, float innerRadius, float outerRadius, in SurfaceLook look)
    {
        if (!_inPass || look.Albedo.A <= 0.001f) return;
        float inner = MathF.Abs(innerRadius), outer = MathF.Max(MathF.Abs(outerRadius), inner + 1e-3f);
        float ring = (outer + inner) / 2f, tube = (outer - inner) / 2f;
        // The unit torus is one unit across its outside; size it to the outer diameter.
        if (look.Albedo.A >= 0.999f)
        {
            var size = Matrix4x4.CreateScale(outer * 2f) * world;
            var data = _primitives.TorusData(tube / ring, PixelsAcross(size), out var unit);
            var full = unit * size;
            var e = look.Emission;
            _batch.Add(data, full, ToRaylib(look.Albedo),
                new PartBatch.Key(PartBatch.Faces.Front, new Vector3(e.R, e.G, e.B) * e.A, look.Rim, look.Unlit));
            _partsThisFrame++;
            return;
        }
        var mesh = _primitives.Torus(tube / ring, out var fix);
        DrawMesh(mesh, fix * Matrix4x4.CreateScale(outer * 2f) * world, look);
    }

    /// <summary>
    /// Queues a flat band in a part's local XZ plane between two radii (0 inside gives a disc),
    /// seen from both sides in one flat colour: zone markers, target rings, discs.
    /// </summary>
    public void DrawFlatRing(in Matrix4x4 world, float innerRadius, float outerRadius, EColor color)
    {
        if (!_inPass || outerRadius <= 0 || color.A <= 0.001f) return;
        Grow(ref _rings, _ringCount);
        _rings[_ringCount++] = new Ring
        {
            World = world, Inner = Math.Clamp(innerRadius, 0f, outerRadius), Outer = outerRadius, Color = color,
        };
    }

    /// <summary>Draws an outline of <paramref name="width"/> world units around a part, in one flat colour.</summary>
    public void DrawOutline(PrimitiveShape shape, in Matrix4x4 world, EColor color, float width)
    {
        if (!_inPass || width <= 0 || color.A <= 0.001f) return;
        // Grow each axis by the same world distance, so long thin parts get an even rim.
        var grow = new Vector3(Grown(world.M11, world.M12, world.M13, width), Grown(world.M21, world.M22, world.M23, width),
            Grown(world.M31, world.M32, world.M33, width));
        var m = Matrix4x4.CreateScale(grow) * world;
        Queue(shape, m, new SurfaceLook(color, default, 0f, true), PartBatch.Faces.Back);
    }

    static float Grown(float x, float y, float z, float width)
    {
        float len = MathF.Sqrt(x * x + y * y + z * z);
        return len < 1e-5f ? 1f : (len + 2f * width) / len;
    }

    /// <summary>Queues a soft round shadow on the ground under <paramref name="position"/>.</summary>
    public void AddBlobShadow(Vector3 position, float radius, float strength = 1f)
    {
        if (!_inPass || radius <= 0) return;
        Grow(ref _shadows, _shadowCount);
        _shadows[_shadowCount++] = new Shadow { Position = position, Radius = radius, Strength = strength };
    }

    /// <summary>Queues a thin flat ring on the ground around <paramref name="centre"/> (the attack range, a danger zone).</summary>
    public void DrawGroundRing(Vector3 centre, float radius, float width, EColor color)
    {
        if (radius <= 0 || width <= 0) return;
        // Just above the ground, so it never flickers against it.
        DrawFlatRing(Matrix4x4.CreateTranslation(centre + new Vector3(0, 0.03f, 0)), radius - width / 2f, radius + width / 2f, color);
    }

    /// <summary>Queues a camera-facing particle of <paramref name="size"/> world units across, turned by <paramref name="rotationDeg"/>.</summary>
    public void DrawParticle(Vector3 position, float size, EColor color, float rotationDeg = 0f,
        ParticleLook look = ParticleLook.Soft, bool additive = false)
    {
        if (size <= 0) return;
        float h = size / 2f, a = rotationDeg * MathF.PI / 180f;
        float cs = MathF.Cos(a) * h, sn = MathF.Sin(a) * h;
        Vector3 right = _frameCamera.Right, up = _frameCamera.Up;
        DrawParticleQuad(position, right * cs + up * sn, up * cs - right * sn, color, look, additive);
    }

    /// <summary>
    /// Queues a particle quad with its own half axes (stretched sparks, flat ground glows): the
    /// corners are centre ± <paramref name="halfX"/> ± <paramref name="halfY"/>.
    /// </summary>
    public void DrawParticleQuad(Vector3 centre, Vector3 halfX, Vector3 halfY, EColor color, ParticleLook look = ParticleLook.Soft,
        bool additive = false)
    {
        if (!_inPass || color.A <= 0.001f) return;
        var q = new Quad { Centre = centre, HalfX = halfX, HalfY = halfY, Color = color, Look = look };
        if (additive)
        {
            Grow(ref _addParticles, _addCount);
            _addParticles[_addCount++] = q;
        }
        else
        {
            Grow(ref _alphaParticles, _alphaCount);
            _alphaParticles[_alphaCount++] = q;
        }
    }

    /// <summary>Draws the queued passes and restores raylib's 2D state.</summary>
    public void End()
    {
        if (!_inPass) return;
        Rlgl.DrawRenderBatchActive();
        _batch.Flush(_shader, _material);
        _drawsThisFrame += _batch.Draws;
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableDepthMask();
        // Rings are paint on the ground, so shadows fall over them.
        DrawRings();
        DrawShadows();
        DrawTransparent();
        DrawParticles(_alphaParticles, _alphaCount);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Additive);
        DrawParticles(_addParticles, _addCount);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();

        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        PartsDrawn = _partsThisFrame;
        DrawCalls = _drawsThisFrame;
        _inPass = false;
    }

    /// <summary>
    /// Projects a world point to window pixels (y down); false when it lies behind the camera or
    /// outside the clip range.
    /// </summary>
    public bool WorldToScreen(Vector3 world, out Vector2 window)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        window = default;
        if (clip.W <= 1e-6f) return false;
        float x = clip.X / clip.W, y = clip.Y / clip.W, z = clip.Z / clip.W;
        window = new Vector2(Viewport.X + (x * 0.5f + 0.5f) * Viewport.Width, Viewport.Y + (0.5f - y * 0.5f) * Viewport.Height);
        return z >= -1f && z <= 1f;
    }

    /// <summary>
    /// The 2D map from a world-space canvas's own plane (its local x and y, as placed by
    /// <paramref name="canvasToWorld"/>) to window pixels, exact for an orthographic camera.
    /// </summary>
    public Matrix3x2 WorldPlaneToScreen(in Matrix4x4 canvasToWorld)
    {
        var o = Vector3.Transform(Vector3.Zero, canvasToWorld);
        var ax = Vector3.Transform(Vector3.UnitX, canvasToWorld);
        var ay = Vector3.Transform(Vector3.UnitY, canvasToWorld);
        WorldToScreen(o, out var so);
        WorldToScreen(ax, out var sx);
        WorldToScreen(ay, out var sy);
        var dx = sx - so;
        var dy = sy - so;
        return new Matrix3x2(dx.X, dx.Y, dy.X, dy.Y, so.X, so.Y);
    }

    float ViewDepth(Vector3 p) => -Vector3.Transform(p, _view).Z;

    void DrawNow(PrimitiveShape shape, in Matrix4x4 world, in SurfaceLook look)
    {
        switch (shape)
        {
            case PrimitiveShape.Capsule:
                var sphere = _primitives.Mesh(PrimitiveShape.Sphere);
                ref readonly var sphereFix = ref _primitives.Fix(PrimitiveShape.Sphere);
                DrawMesh(_primitives.Mesh(PrimitiveShape.Cylinder), _primitives.Fix(PrimitiveShape.Cylinder) * world, look);
                DrawMesh(sphere, sphereFix * Matrix4x4.CreateTranslation(0, 0.5f, 0) * world, look);
                DrawMesh(sphere, sphereFix * Matrix4x4.CreateTranslation(0, -0.5f, 0) * world, look);
                break;
            case PrimitiveShape.Plane:
                // Flat shapes are seen from both sides.
                Rlgl.DisableBackfaceCulling();
                DrawMesh(_primitives.Mesh(shape), _primitives.Fix(shape) * world, look);
                Rlgl.EnableBackfaceCulling();
                break;
            default:
                DrawMesh(_primitives.Mesh(shape), _primitives.Fix(shape) * world, look);
                break;
        }
    }

    /// <summary>Queues an opaque part (or an outline shell) for the batch drawn when the pass ends.</summary>
    void Queue(PrimitiveShape shape, in Matrix4x4 world, in SurfaceLook look, PartBatch.Faces cull)
    {
        var e = look.Emission;
        if (shape == PrimitiveShape.Plane) cull = PartBatch.Faces.None; // flat shapes are seen from both sides
        var key = new PartBatch.Key(cull, new Vector3(e.R, e.G, e.B) * e.A, look.Rim, look.Unlit);
        var color = ToRaylib(look.Albedo);
        if (shape == PrimitiveShape.Capsule)
        {
            ref readonly var sphereFix = ref _primitives.Fix(PrimitiveShape.Sphere);
            QueueMesh(PrimitiveShape.Cylinder, _primitives.Fix(PrimitiveShape.Cylinder) * world, color, key);
            QueueMesh(PrimitiveShape.Sphere, sphereFix * Matrix4x4.CreateTranslation(0, 0.5f, 0) * world, color, key);
            QueueMesh(PrimitiveShape.Sphere, sphereFix * Matrix4x4.CreateTranslation(0, -0.5f, 0) * world, color, key);
            return;
        }
        QueueMesh(shape, _primitives.Fix(shape) * world, color, key);
    }

    void QueueMesh(PrimitiveShape shape, in Matrix4x4 full, RColor color, in PartBatch.Key key)
    {
        _batch.Add(_primitives.Data(shape, PixelsAcross(full)), full, color, key);
        _partsThisFrame++;
    }

    /// <summary>About how many pixels the widest axis of a mesh placed by <paramref name="full"/> covers on screen.</summary>
    float PixelsAcross(in Matrix4x4 full)
    {
        float x = full.M11 * full.M11 + full.M12 * full.M12 + full.M13 * full.M13;
        float y = full.M21 * full.M21 + full.M22 * full.M22 + full.M23 * full.M23;
        float z = full.M31 * full.M31 + full.M32 * full.M32 + full.M33 * full.M33;
        float across = MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
        if (_frameCamera.Orthographic) return across * _pixelsPerUnit;
        float depth = MathF.Max(ViewDepth(full.Translation), 1e-3f);
        return across * _pixelsPerUnit * 10f / depth;
    }

    void DrawMesh(Mesh mesh, in Matrix4x4 full, in SurfaceLook look)
    {
        unsafe { _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(look.Albedo); }
        if (_shader.Valid)
        {
            var e = look.Emission;
            _shader.SetSurface(new Vector3(e.R, e.G, e.B) * e.A, look.Rim, look.Unlit);
        }
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(full));
        _partsThisFrame++;
        _drawsThisFrame++;
    }

    void DrawTransparent()
    {
        if (_transparentCount == 0) return;
        Array.Sort(_transparentDepth, _transparent, 0, _transparentCount);
        for (int i = 0; i < _transparentCount; i++)
        {
            ref var q = ref _transparent[i];
            DrawNow(q.Shape, q.World, q.Look);
        }
    }

    void DrawShadows()
    {
        if (_shadowCount == 0) return;
        _drawsThisFrame++;
        float strength = _frameLighting.ShadowStrength;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_textures.Blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < _shadowCount; i++)
        {
            ref var s = ref _shadows[i];
            float a = Math.Clamp(strength * s.Strength, 0f, 1f);
            if (a <= 0.002f) continue;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4f(0.05f, 0.08f, 0.04f, a);
            float y = GroundHeight + 0.02f, r = s.Radius;
            var c = s.Position;
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(c.X - r, y, c.Z - r);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(c.X - r, y, c.Z + r);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(c.X + r, y, c.Z + r);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(c.X + r, y, c.Z - r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawRings()
    {
        if (_ringCount == 0) return;
        _drawsThisFrame++;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        int n = _ringTable.Segments;
        for (int i = 0; i < _ringCount; i++)
        {
            ref var r = ref _rings[i];
            int step = RingStep(r);
            bool disc = r.Inner <= 0f;
            Rlgl.CheckRenderBatchLimit(n / step * (disc ? 3 : 6));
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.TexCoord2f(0.5f, 0.5f);
            Rlgl.Color4f(r.Color.R, r.Color.G, r.Color.B, r.Color.A);
            var prevIn = RingPoint(r, 0, r.Inner);
            var prevOut = RingPoint(r, 0, r.Outer);
            for (int k = step; k <= n; k += step)
            {
                var nextIn = disc ? prevIn : RingPoint(r, k, r.Inner);
                var nextOut = RingPoint(r, k, r.Outer);
                Vertex(prevIn); Vertex(prevOut); Vertex(nextOut);
                // A disc's inner edge is its centre: the band's second triangle would have no area.
                if (!disc) { Vertex(prevIn); Vertex(nextOut); Vertex(nextIn); }
                prevIn = nextIn;
                prevOut = nextOut;
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// How many of the table's segments one edge of a ring spans: as few edges as keep its outline within
    /// a third of a pixel of the true circle at its size on screen.
    /// </summary>
    int RingStep(in Ring r)
    {
        float pixels = PixelsAcross(r.World) * r.Outer;
        return RingTable.StepFor(pixels, _ringTable.Segments);
    }

    Vector3 RingPoint(in Ring r, int k, float radius)
    {
        var (c, s) = _ringTable[k];
        return Vector3.Transform(new Vector3(c * radius, 0f, s * radius), r.World);
    }

    static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    void DrawParticles(Quad[] list, int count)
    {
        if (count == 0) return;
        Rlgl.DisableBackfaceCulling();
        for (int look = 0; look < 4; look++)
        {
            var kind = (ParticleLook)look;
            uint texture = kind switch
            {
                ParticleLook.Soft => _textures.Blob.Id,
                ParticleLook.Disc => _textures.Disc.Id,
                ParticleLook.Star => _textures.Star.Id,
                _ => Rlgl.GetTextureIdDefault(),
            };
            bool any = false;
            for (int i = 0; i < count; i++)
            {
                ref var p = ref list[i];
                if (p.Look != kind) continue;
                if (!any) { Rlgl.SetTexture(texture); Rlgl.Begin(DrawMode.Quads); any = true; _drawsThisFrame++; }
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4f(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
                var c = p.Centre;
                Vertex(c - p.HalfX - p.HalfY, 0, 1);
                Vertex(c + p.HalfX - p.HalfY, 1, 1);
                Vertex(c + p.HalfX + p.HalfY, 1, 0);
                Vertex(c - p.HalfX + p.HalfY, 0, 0);
            }
            if (any) { Rlgl.End(); Rlgl.SetTexture(0); }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 v, float u, float t)
    {
        Rlgl.TexCoord2f(u, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    static void Grow<T>(ref T[] array, int count)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
    }

    internal static RColor ToRaylib(EColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
