using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// A primitive's triangles kept on the CPU as an indexed list (corners that share a position and a
/// normal are one vertex), so parts can be copied into a shared batch instead of drawn one by one.
/// </summary>
sealed class MeshData
{
    public readonly Vector3[] Positions;
    public readonly Vector3[] Normals;
    public readonly ushort[] Indices;

    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public int VertexCount => Positions.Length;

    /// <summary>Welds a generated mesh's corners into an indexed list; the triangles stay the same, in the same order.</summary>
    public static unsafe MeshData From(Mesh mesh)
    {
        int corners = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        var index = new Dictionary<(Vector3, Vector3), ushort>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new ushort[corners];
        for (int c = 0; c < corners; c++)
        {
            int v = mesh.Indices != null ? mesh.Indices[c] : c;
            var p = new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]);
            var n = mesh.Normals != null ? new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]) : Vector3.UnitY;
            if (!index.TryGetValue((p, n), out var i))
            {
                if (positions.Count > ushort.MaxValue) throw new InvalidOperationException("a primitive has too many vertices to index");
                i = (ushort)positions.Count;
                index.Add((p, n), i);
                positions.Add(p);
                normals.Add(n);
            }
            indices[c] = i;
        }
        return new MeshData(positions.ToArray(), normals.ToArray(), indices);
    }

    /// <summary>
    /// Uploads the indexed list as a mesh of its own, so a part drawn alone (see-through parts) uses
    /// the same vertices as a batched one.
    /// </summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh { VertexCount = Positions.Length, TriangleCount = Indices.Length / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(Positions.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(Positions.Length * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(Positions.Length * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(Indices.Length * sizeof(ushort)));
        for (int i = 0; i < Positions.Length; i++)
        {
            mesh.Vertices[i * 3] = Positions[i].X; mesh.Vertices[i * 3 + 1] = Positions[i].Y; mesh.Vertices[i * 3 + 2] = Positions[i].Z;
            mesh.Normals[i * 3] = Normals[i].X; mesh.Normals[i * 3 + 1] = Normals[i].Y; mesh.Normals[i * 3 + 2] = Normals[i].Z;
            mesh.TexCoords[i * 2] = 0f; mesh.TexCoords[i * 2 + 1] = 0f;
        }
        for (int i = 0; i < Indices.Length; i++) mesh.Indices[i] = Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
