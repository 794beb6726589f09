using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// The generated meshes, built once when the window opens, each with the matrix that brings it to
/// the unit size and centring <see cref="PrimitiveShape"/> promises.
/// </summary>
sealed class PrimitiveLibrary
{
    static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    const int TorusSteps = 40;
    readonly Model[] _models = new Model[ShapeCount];
    readonly Matrix4x4[] _fix = new Matrix4x4[ShapeCount];
    // Tori by tube thickness (tube radius over ring radius, in steps), made when first drawn.
    readonly Model?[] _tori = new Model?[TorusSteps + 1];
    readonly Matrix4x4[] _toriFix = new Matrix4x4[TorusSteps + 1];
    // Their triangles for batching: the full tube, then coarser ones (fewer segments around and across).
    readonly MeshData?[,] _toriData = new MeshData?[TorusSteps + 1, 3];
    // Each shape's triangles on the CPU for batching: the full mesh first, then coarser ones for parts small on screen.
    readonly MeshData[][] _data = new MeshData[ShapeCount][];
    bool _loaded;

    // Screen diameters (pixels) below which a coarser sphere, cone or cylinder looks the same as the full one:
    // where its outline stays within half a pixel of the round shape (16 sides up to 52 px, 10 up to 20 px).
    const float CoarseBelow = 52f, CoarsestBelow = 20f;

    public void Load()
    {
        if (_loaded) return;
        Add(PrimitiveShape.Cube, Raylib.GenMeshCube(1, 1, 1), centreY: true);
        Add(PrimitiveShape.Sphere, Raylib.GenMeshSphere(0.5f, 16, 24), centreY: true);
        Add(PrimitiveShape.Dome, Raylib.GenMeshHemiSphere(0.5f, 10, 24), centreY: false);
        Add(PrimitiveShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 24), centreY: true);
        Add(PrimitiveShape.Cone, Raylib.GenMeshCone(0.5f, 1f, 24), centreY: true);
        Add(PrimitiveShape.Torus, Raylib.GenMeshTorus(0.25f, 1f, 32, 12), centreY: true);
        Add(PrimitiveShape.Plane, Raylib.GenMeshPlane(1, 1, 1, 1), centreY: false);
        Add(PrimitiveShape.Octagon, Raylib.GenMeshCylinder(0.5f, 1f, 8), centreY: true);
        // Capsules are drawn as a cylinder and two spheres; they need no mesh of their own.
        _models[(int)PrimitiveShape.Capsule] = _models[(int)PrimitiveShape.Cylinder];
        _fix[(int)PrimitiveShape.Capsule] = _fix[(int)PrimitiveShape.Cylinder];
        for (int i = 0; i < ShapeCount; i++) _data[i] = new[] { MeshData.From(Mesh((PrimitiveShape)i)) };
        _data[(int)PrimitiveShape.Sphere] = Levels(PrimitiveShape.Sphere, Raylib.GenMeshSphere(0.5f, 10, 16), Raylib.GenMeshSphere(0.5f, 6, 10));
        _data[(int)PrimitiveShape.Cone] = Levels(PrimitiveShape.Cone, Raylib.GenMeshCone(0.5f, 1f, 12), Raylib.GenMeshCone(0.5f, 1f, 8));
        _data[(int)PrimitiveShape.Cylinder] = Levels(PrimitiveShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 12),
            Raylib.GenMeshCylinder(0.5f, 1f, 8));
        _data[(int)PrimitiveShape.Capsule] = _data[(int)PrimitiveShape.Cylinder];
        _loaded = true;
    }

    /// <summary>The full mesh's triangles followed by the coarser ones given, which are freed from the GPU once read.</summary>
    MeshData[] Levels(PrimitiveShape shape, Mesh coarse, Mesh coarsest)
    {
        var levels = new[] { _data[(int)shape][0], MeshData.From(coarse), MeshData.From(coarsest) };
        Raylib.UnloadMesh(coarse);
        Raylib.UnloadMesh(coarsest);
        return levels;
    }

    /// <summary>
    /// The triangles to batch a shape with when it is <paramref name="pixels"/> across on screen; every level
    /// shares the full mesh's <see cref="Fix"/>.
    /// </summary>
    public MeshData Data(PrimitiveShape shape, float pixels)
    {
        var levels = _data[(int)shape];
        return levels[Math.Min(Level(pixels), levels.Length - 1)];
    }

    public Mesh Mesh(PrimitiveShape shape) { unsafe { return _models[(int)shape].Meshes[0]; } }

    /// <summary>Mesh space to the shape's unit space, for row vectors.</summary>
    public ref readonly Matrix4x4 Fix(PrimitiveShape shape) => ref _fix[(int)shape];

    /// <summary>
    /// A flat ring tube whose outer diameter is one unit and whose tube radius is
    /// <paramref name="thickness"/> times its ring radius (0.1 to 1), with its unit matrix.
    /// </summary>
    public Mesh Torus(float thickness, out Matrix4x4 fix) => Torus(TorusStep(thickness), out fix);

    /// <summary>
    /// The same ring tube's triangles for batching at <paramref name="pixels"/> across on screen, with the full
    /// tube's unit matrix.
    /// </summary>
    public MeshData TorusData(float thickness, float pixels, out Matrix4x4 fix)
    {
        int step = TorusStep(thickness);
        var mesh = Torus(step, out fix);
        int level = Level(pixels);
        if (_toriData[step, level] is { } data) return data;
        if (level == 0) return _toriData[step, 0] = MeshData.From(mesh);
        float ratio = 0.1f + 0.9f * step / TorusSteps;
        var coarse = level == 1 ? Raylib.GenMeshTorus(ratio, 1f, 16, 8) : Raylib.GenMeshTorus(ratio, 1f, 10, 6);
        data = MeshData.From(coarse);
        Raylib.UnloadMesh(coarse);
        return _toriData[step, level] = data;
    }

    static int Level(float pixels) => pixels < CoarsestBelow ? 2 : pixels < CoarseBelow ? 1 : 0;

    static int TorusStep(float thickness) => (int)MathF.Round(Math.Clamp((thickness - 0.1f) / 0.9f, 0f, 1f) * TorusSteps);

    Mesh Torus(int step, out Matrix4x4 fix)
    {
        if (_tori[step] is not { } model)
        {
            float ratio = 0.1f + 0.9f * step / TorusSteps;
            var mesh = Raylib.GenMeshTorus(ratio, 1f, 32, 12);
            _toriFix[step] = UnitMatrix(PrimitiveShape.Torus, mesh);
            model = Raylib.LoadModelFromMesh(mesh);
            _tori[step] = model;
        }
        fix = _toriFix[step];
        unsafe { return model.Meshes[0]; }
    }

    public void Unload()
    {
        if (!_loaded) return;
        for (int i = 0; i < _models.Length; i++)
            if (i != (int)PrimitiveShape.Capsule) Raylib.UnloadModel(_models[i]);
        for (int i = 0; i < _tori.Length; i++)
        {
            if (_tori[i] is { } t) Raylib.UnloadModel(t);
            _tori[i] = null;
            for (int level = 0; level < 3; level++) _toriData[i, level] = null;
        }
        _loaded = false;
    }

    void Add(PrimitiveShape shape, Mesh mesh, bool centreY)
    {
        _fix[(int)shape] = UnitMatrix(shape, mesh, centreY);
        _models[(int)shape] = Raylib.LoadModelFromMesh(mesh);
    }

    static Matrix4x4 UnitMatrix(PrimitiveShape shape, Mesh mesh, bool centreY = true)
    {
        var box = Raylib.GetMeshBoundingBox(mesh);
        var size = box.Max - box.Min;
        var centre = (box.Max + box.Min) * 0.5f;
        var rotate = Matrix4x4.Identity;
        // Some generators lay rings in the XY plane; stand every flat ring on the ground instead.
        if (shape == PrimitiveShape.Torus && size.Z < size.Y)
        {
            rotate = Matrix4x4.CreateRotationX(MathF.PI / 2f);
            size = new Vector3(size.X, size.Z, size.Y);
        }
        float across = MathF.Max(size.X, MathF.Max(size.Z, 1e-4f));
        float offsetY = centreY ? -centre.Y : -box.Min.Y;
        var scale = shape switch
        {
            PrimitiveShape.Plane or PrimitiveShape.Dome or PrimitiveShape.Torus => new Vector3(1f / across),
            _ => new Vector3(1f / MathF.Max(size.X, 1e-4f), 1f / MathF.Max(size.Y, 1e-4f), 1f / MathF.Max(size.Z, 1e-4f)),
        };
        return Matrix4x4.CreateTranslation(-centre.X, offsetY, -centre.Z) * rotate * Matrix4x4.CreateScale(scale);
    }
}
