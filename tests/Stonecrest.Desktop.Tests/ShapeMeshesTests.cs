/*
 * Checks the round meshes of ShapeMeshes against the exact shapes they approximate, and the choice
 * of side count by size on screen. Make builds a mesh by shape name and Off gives the signed
 * distance to the true surface, so both must describe the same dimensions. Shapes supplies the
 * pairs of shape and side count for the surface and closedness tests; the rest check SidesFor and
 * the triangle counts.
 */
using System.Numerics;

namespace Stonecrest.Desktop.Tests;

public class ShapeMeshesTests
{
    public static TheoryData<string, int> Shapes()
    {
        var data = new TheoryData<string, int>();
        foreach (int n in ShapeMeshes.SideSteps)
        {
            if (n >= 6) data.Add("sphere", n);
            data.Add("cylinder", n);
            data.Add("cone", n);
            data.Add("torus", n);
        }
        return data;
    }

    /// <summary>
    /// The default arm takes the torus, and one of its two counts is held at 6 or more while the
    /// other follows n. The 0.3 is the tube's thickness, matching the 0.15 tube radius in Off.
    /// </summary>
    static MeshData Make(string shape, int n) => shape switch
    {
        "sphere" => ShapeMeshes.Sphere(n),
        "cylinder" => ShapeMeshes.Cylinder(n),
        "cone" => ShapeMeshes.Cone(n),
        _ => ShapeMeshes.Torus(0.3f, Math.Max(6, n), n),
    };

    // How far a point is from the true surface, in mesh units (positive outside).
    static float Off(string shape, Vector3 p) => shape switch
    {
        "sphere" => p.Length() - 0.5f,
        "cylinder" => MathF.Max(new Vector2(p.X, p.Z).Length() - 0.5f, MathF.Abs(p.Y - 0.5f) - 0.5f),
        "cone" => MathF.Max(new Vector2(p.X, p.Z).Length() - 0.5f * (1f - p.Y), -p.Y),
        _ => new Vector2(new Vector2(p.X, p.Y).Length() - 0.5f, p.Z).Length() - 0.15f,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Corners_lie_on_the_shape_and_faces_wind_outward_as_raylibs_do(string shape, int n)
    {
        var mesh = Make(shape, n);
        // Only corners are compared, since the flat faces between them cut inside the curve.
        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(Off(shape, p)) < 1e-4f, $"{p} is off the {shape}"));
        Assert.All(mesh.Normals, v => Assert.True(MathF.Abs(v.Length() - 1f) < 1e-4f));
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            // The cross product's length is twice the triangle's area, and its direction follows
            // the winding. The area check must come before Normalize, which gives NaN for a zero
            // vector.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-6f, $"triangle {i / 3} of the {shape} has no area");
            // Stepping off the face's middle the way it faces must lead out of the shape: it is wound outward.
            var middle = (a + b + c) / 3f;
            var step = Vector3.Normalize(face) * 0.05f;
            Assert.True(Off(shape, middle + step) > Off(shape, middle - step), $"triangle {i / 3} of the {shape} faces inward");
            // The corner normals may differ from the face's own direction, but their sum must lie
            // on the same side.
            var smooth = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"triangle {i / 3} of the {shape} is lit from behind");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_shape_is_closed(string shape, int n)
    {
        // Every edge is shared by exactly two triangles, once each way, where corners at one place count as one.
        var mesh = Make(shape, n);
        // Gives the index of the first corner at the same place, so corners repeated with
        // different normals count as one. If corner 7 lies on corner 2, both give 2.
        int Key(int i) => Array.FindIndex(mesh.Positions, p => Vector3.Distance(p, mesh.Positions[i]) < 1e-5f);
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                var edge = (Key(mesh.Indices[i + e]), Key(mesh.Indices[i + (e + 1) % 3]));
                // The key keeps the direction, so (a, b) and (b, a) count apart; a count of 2
                // means two triangles run the same way along an edge.
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        foreach (var ((a, b), count) in edges)
        {
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((b, a)), $"edge {a}-{b} of the {shape} has no neighbour");
        }
    }

    [Theory]
    [InlineData(200f, 0)]
    [InlineData(60f, 0)]
    [InlineData(52f, 16)]
    [InlineData(30f, 16)]
    [InlineData(20f, 10)]
    [InlineData(12f, 8)]
    [InlineData(7f, 6)]
    [InlineData(2f, 6)]
    public void A_part_gets_as_few_sides_as_keep_its_outline_within_half_a_pixel(float pixels, int sides)
    {
        // 0 is the answer when no step is fine enough, as at 60 pixels, so the bounds below apply
        // only to a chosen step.
        Assert.Equal(sides, ShapeMeshes.SidesFor(pixels));
        if (sides > 0)
        {
            Assert.True(ShapeMeshes.RoundError(pixels, sides) <= 0.5f);
            // SideSteps runs from most sides to fewest, so the next index is the next coarser
            // step. Steps under 6 are left out because SidesFor stops at 6 by default, even where
            // fewer would do.
            int fewer = Array.IndexOf(ShapeMeshes.SideSteps, sides) + 1;
            if (fewer < ShapeMeshes.SideSteps.Length && ShapeMeshes.SideSteps[fewer] >= 6)
                Assert.True(ShapeMeshes.RoundError(pixels, ShapeMeshes.SideSteps[fewer]) > 0.5f);
        }
    }

    [Fact]
    public void A_thin_tube_may_go_down_to_four_sides_but_a_ring_not()
    {
        // At 3 pixels four sides are enough, so only the default floor makes the second answer 6.
        Assert.Equal(4, ShapeMeshes.SidesFor(3f, fewest: 4));
        Assert.Equal(6, ShapeMeshes.SidesFor(3f));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(8)]
    public void A_small_part_costs_far_fewer_triangles_than_raylibs_meshes_of_the_same_sides(int n)
    {
        // raylib's cylinder has eight bands along its side and a centre in each cap; one band draws the same.
        Assert.Equal(2 * n + 2 * (n - 2), ShapeMeshes.Cylinder(n).Indices.Length / 3);
        // n triangles up the side and n - 2 for the base: 30 for 16 sides.
        Assert.Equal(n + n - 2, ShapeMeshes.Cone(n).Indices.Length / 3);
        // There are n / 2 bands: the two at the poles take n triangles each, the others 2n. For 16
        // sides that is 32 + 6 * 32 = 224.
        Assert.Equal(2 * n * (n / 2 - 1), ShapeMeshes.Sphere(n).Indices.Length / 3);
    }
}
