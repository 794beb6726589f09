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
    // Their triangles for batching: the full tube, and tubes with fewer steps around and across (by SideSteps), made when first drawn.
    readonly MeshData?[] _toriFull = new MeshData?[TorusSteps + 1];
    readonly MeshData?[,,] _toriCoarse = new MeshData?[TorusSteps + 1, ShapeMeshes.SideSteps.Length, ShapeMeshes.SideSteps.Length];
    // Each shape's full triangles on the CPU for batching, and for the round ones coarser meshes by SideSteps for parts small on screen.
    readonly MeshData[] _data = new MeshData[ShapeCount];
    readonly MeshData[]?[] _coarse = new MeshData[]?[ShapeCount];
    bool _loaded;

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
        for (int i = 0; i < ShapeCount; i++) _data[i] = MeshData.From(Mesh((PrimitiveShape)i));
        _coarse[(int)PrimitiveShape.Sphere] = Coarse(ShapeMeshes.Sphere);
        _coarse[(int)PrimitiveShape.Cylinder] = Coarse(ShapeMeshes.Cylinder);
        _coarse[(int)PrimitiveShape.Cone] = Coarse(ShapeMeshes.Cone);
        _data[(int)PrimitiveShape.Capsule] = _data[(int)PrimitiveShape.Cylinder];
        _coarse[(int)PrimitiveShape.Capsule] = _coarse[(int)PrimitiveShape.Cylinder];
        _loaded = true;
    }

    static MeshData[] Coarse(Func<int, MeshData> make) => Array.ConvertAll(ShapeMeshes.SideSteps, n => make(n));

    /// <summary>
    /// The triangles to batch a shape with when it is <paramref name="pixels"/> across on screen: a round shape
    /// gets as few sides as keep its outline within half a pixel of the full one. Every version shares the
    /// full mesh's <see cref="Fix"/>.
    /// </summary>
    public MeshData Data(PrimitiveShape shape, float pixels)
    {
        if (_coarse[(int)shape] is { } coarse)
        {
            int step = Array.IndexOf(ShapeMeshes.SideSteps, ShapeMeshes.SidesFor(pixels));
            if (step >= 0) return coarse[step];
        }
        return _data[(int)shape];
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
        float ratio = Ratio(step);
        // Steps around the ring follow its width on screen, steps around the tube the tube's.
        int around = Array.IndexOf(ShapeMeshes.SideSteps, ShapeMeshes.SidesFor(pixels));
        int across = Array.IndexOf(ShapeMeshes.SideSteps, ShapeMeshes.SidesFor(pixels * ratio / (1f + ratio), fewest: 4));
        if (around < 0 || across < 0) return _toriFull[step] ??= MeshData.From(mesh);
        return _toriCoarse[step, around, across] ??=
            ShapeMeshes.Torus(ratio, ShapeMeshes.SideSteps[around], ShapeMeshes.SideSteps[across]);
    }

    static float Ratio(int step) => 0.1f + 0.9f * step / TorusSteps;

    static int TorusStep(float thickness) => (int)MathF.Round(Math.Clamp((thickness - 0.1f) / 0.9f, 0f, 1f) * TorusSteps);

    Mesh Torus(int step, out Matrix4x4 fix)
    {
        if (_tori[step] is not { } model)
        {
            var mesh = Raylib.GenMeshTorus(Ratio(step), 1f, 32, 12);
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
            _toriFull[i] = null;
        }
        Array.Clear(_toriCoarse);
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
