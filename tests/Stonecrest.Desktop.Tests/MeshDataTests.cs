/*
 * Checks how MeshData.From turns a mesh with three separate vertices per triangle into one with
 * shared vertices and an index list. Unindexed builds the input in native memory, the test
 * converts it and compares every corner through the indices, and Free releases the input in a
 * finally block. Corners may be merged only when both position and normal agree.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stonecrest.Desktop.Tests;

public unsafe class MeshDataTests
{
    /// <summary>An unindexed mesh in native memory, as raylib's generators leave one.</summary>
    static Mesh Unindexed(Vector3[] positions, Vector3[] normals)
    {
        // Positions come in threes, one triangle after another, and the index pointer stays null.
        // The caller owns the two arrays allocated below and must pass the mesh to Free.
        var mesh = new Mesh { VertexCount = positions.Length, TriangleCount = positions.Length / 3 };
        mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(positions.Length * 3 * sizeof(float)));
        mesh.Normals = (float*)NativeMemory.Alloc((nuint)(positions.Length * 3 * sizeof(float)));
        for (int i = 0; i < positions.Length; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X; mesh.Vertices[i * 3 + 1] = positions[i].Y; mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X; mesh.Normals[i * 3 + 1] = normals[i].Y; mesh.Normals[i * 3 + 2] = normals[i].Z;
        }
        return mesh;
    }

    static void Free(Mesh mesh)
    {
        NativeMemory.Free(mesh.Vertices);
        NativeMemory.Free(mesh.Normals);
    }

    [Fact]
    public void Shared_corners_become_one_vertex_and_the_triangles_stay_as_they_were()
    {
        Vector3 a = new(0, 0, 0), b = new(1, 0, 0), c = new(1, 0, 1), d = new(0, 0, 1), up = Vector3.UnitY;
        // A unit square cut along a-c: six corners, but a and c occur twice with the same normal,
        // so four vertices remain.
        var corners = new[] { a, b, c, a, c, d };
        var mesh = Unindexed(corners, Enumerable.Repeat(up, 6).ToArray());
        try
        {
            var data = MeshData.From(mesh);
            Assert.Equal(4, data.VertexCount);
            Assert.Equal(6, data.Indices.Length);
            for (int i = 0; i < corners.Length; i++)
            {
                // Looking up through the index leaves the order of the merged vertices open, yet
                // pins the order of the corners and so the winding of each triangle.
                Assert.Equal(corners[i], data.Positions[data.Indices[i]]);
                Assert.Equal(up, data.Normals[data.Indices[i]]);
            }
        }
        finally { Free(mesh); }
    }

    [Fact]
    public void A_hard_edge_keeps_a_vertex_per_face()
    {
        // Two faces of a box meeting at the edge a-b: same positions there, different normals.
        Vector3 a = new(0, 1, 0), b = new(1, 1, 0), top = new(0, 1, 1), side = new(0, 0, 0);
        var corners = new[] { a, b, top, a, side, b };
        var normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ };
        var mesh = Unindexed(corners, normals);
        try
        {
            var data = MeshData.From(mesh);
            // There are only four distinct positions, but a and b each carry two normals, giving 4
            // + 2 = 6 vertices. Merging by position alone would give 4 and smooth the edge.
            Assert.Equal(6, data.VertexCount);
            for (int i = 0; i < corners.Length; i++) Assert.Equal(normals[i], data.Normals[data.Indices[i]]);
        }
        finally { Free(mesh); }
    }
}
