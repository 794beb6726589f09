using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// Collects a frame's opaque parts and draws them as a few large meshes: parts that share a face
/// culling, glow, rim and lighting go into one buffer in world space, each vertex carrying its
/// part's colour, so a field of hundreds of parts costs a handful of draws. Opaque parts need no
/// order (the depth test sorts them), so they can wait until the pass ends.
/// </summary>
sealed class PartBatch
{
    /// <summary>Which faces GL hides for a batch (the view mirrors, so parts hide GL's front faces and outlines its back ones), or none.</summary>
    public enum Faces { Front, Back, None }

    /// <summary>What parts must share to go into one draw.</summary>
    public readonly record struct Key(Faces Cull, Vector3 Emission, float Rim, bool Unlit);

    struct Item
    {
        public MeshData Data;
        public Matrix4x4 Full;
        public RColor Color;
        public int Key;
    }

    const int MaxVertices = 16384, MaxIndices = MaxVertices * 6;

    Item[] _items = new Item[1024];
    int _count;
    readonly List<Key> _keys = new();
    Mesh _mesh;
    bool _loaded;

    /// <summary>Draw calls issued by the last <see cref="Flush"/>.</summary>
    public int Draws { get; private set; }

    public unsafe void Load()
    {
        if (_loaded) return;
        var mesh = new Mesh { VertexCount = MaxVertices, TriangleCount = MaxIndices / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc(MaxVertices * 3 * sizeof(float));
        mesh.Normals = (float*)Raylib.MemAlloc(MaxVertices * 3 * sizeof(float));
        mesh.TexCoords = (float*)Raylib.MemAlloc(MaxVertices * 2 * sizeof(float));
        mesh.Colors = (byte*)Raylib.MemAlloc(MaxVertices * 4);
        mesh.Indices = (ushort*)Raylib.MemAlloc(MaxIndices * sizeof(ushort));
        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
        _loaded = true;
    }

    public void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        _loaded = false;
    }

    /// <summary>Queues one part: its triangles, mesh space to world (row vectors) and colour.</summary>
    public void Add(MeshData data, in Matrix4x4 full, RColor color, in Key key)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        int k = _keys.IndexOf(key);
        if (k < 0) { k = _keys.Count; _keys.Add(key); }
        _items[_count++] = new Item { Data = data, Full = full, Color = color, Key = k };
    }

    /// <summary>Draws and forgets everything queued, one key at a time.</summary>
    public void Flush(LitShader shader, Material material)
    {
        Draws = 0;
        if (_count > 0 && _loaded)
        {
            unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = RColor.White; }
            for (int k = 0; k < _keys.Count; k++) DrawKey(k, shader, material);
            Rlgl.SetCullFace(0);
            Rlgl.EnableBackfaceCulling();
        }
        _count = 0;
        _keys.Clear();
    }

    void DrawKey(int k, LitShader shader, Material material)
    {
        var key = _keys[k];
        if (key.Cull == Faces.None) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(key.Cull == Faces.Front ? 0 : 1);
        }
        if (shader.Valid) shader.SetSurface(key.Emission, key.Rim, key.Unlit);
        int vertices = 0, indices = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var item = ref _items[i];
            if (item.Key != k) continue;
            if (vertices + item.Data.VertexCount > MaxVertices || indices + item.Data.Indices.Length > MaxIndices)
            {
                Draw(vertices, indices, material);
                vertices = indices = 0;
            }
            Append(ref item, ref vertices, ref indices);
        }
        Draw(vertices, indices, material);
    }

    unsafe void Append(ref Item item, ref int vertices, ref int indices)
    {
        var data = item.Data;
        ref readonly var m = ref item.Full;
        NormalBasis(m, out var c0, out var c1, out var c2);
        float* pos = _mesh.Vertices + vertices * 3, nor = _mesh.Normals + vertices * 3;
        byte* col = _mesh.Colors + vertices * 4;
        var positions = data.Positions;
        var normals = data.Normals;
        var color = item.Color;
        for (int v = 0; v < positions.Length; v++)
        {
            var p = Vector3.Transform(positions[v], m);
            var n0 = normals[v];
            var n = n0.X * c0 + n0.Y * c1 + n0.Z * c2;
            pos[0] = p.X; pos[1] = p.Y; pos[2] = p.Z; pos += 3;
            nor[0] = n.X; nor[1] = n.Y; nor[2] = n.Z; nor += 3;
            col[0] = color.R; col[1] = color.G; col[2] = color.B; col[3] = color.A; col += 4;
        }
        var source = data.Indices;
        ushort* dst = _mesh.Indices + indices;
        for (int i = 0; i < source.Length; i++) dst[i] = (ushort)(source[i] + vertices);
        vertices += positions.Length;
        indices += source.Length;
    }

    /// <summary>
    /// Where a mesh's x, y and z normals go under <paramref name="m"/> (row vectors): the cofactors of its 3x3,
    /// which is the inverse transpose up to a positive scale the shader normalises away, and stays defined
    /// for a part squashed flat.
    /// </summary>
    internal static void NormalBasis(in Matrix4x4 m, out Vector3 x, out Vector3 y, out Vector3 z)
    {
        var r0 = new Vector3(m.M11, m.M12, m.M13);
        var r1 = new Vector3(m.M21, m.M22, m.M23);
        var r2 = new Vector3(m.M31, m.M32, m.M33);
        x = Vector3.Cross(r1, r2);
        y = Vector3.Cross(r2, r0);
        z = Vector3.Cross(r0, r1);
        // A mirroring matrix has a negative determinant; the inverse transpose keeps normals pointing out.
        if (Vector3.Dot(r0, x) < 0f) { x = -x; y = -y; z = -z; }
    }

    unsafe void Draw(int vertices, int indices, Material material)
    {
        if (indices == 0) return;
        Raylib.UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 2, _mesh.Normals, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(_mesh, 3, _mesh.Colors, vertices * 4, 0);
        Rlgl.UpdateVertexBufferElements(_mesh.VboId[6], _mesh.Indices, indices * sizeof(ushort), 0);
        var mesh = _mesh;
        mesh.VertexCount = vertices;
        mesh.TriangleCount = indices / 3;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        Draws++;
    }
}
