/*
 * Checks that the vectors PartBatch.NormalBasis derives from a part's matrix turn normals as the
 * inverse transpose does. Normal weights those vectors by the normal's components, adds them up
 * and normalizes, so only directions are compared, not lengths. One test sends random normals
 * through each placement; the other takes a matrix that has no inverse.
 */
using System.Numerics;

namespace Stonecrest.Desktop.Tests;

public class PartBatchTests
{
    /// <summary>
    /// The fourth placement mirrors X, so its determinant is negative; a basis made of plain cross
    /// products would come out reversed there.
    /// </summary>
    public static TheoryData<Matrix4x4> Placements => new()
    {
        Matrix4x4.Identity,
        Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4f, 1f, -2f),
        Matrix4x4.CreateRotationZ(0.14f) * Matrix4x4.CreateScale(1.3f, 0.8f, 1.05f) * Matrix4x4.CreateRotationX(-0.9f),
        Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationY(1.2f),
        Matrix4x4.CreateScale(0.16f, 0.05f, 0.16f) * Matrix4x4.CreateScale(1.2f),
    };

    static Vector3 Normal(in Matrix4x4 m, Vector3 n)
    {
        PartBatch.NormalBasis(m, out var x, out var y, out var z);
        return Vector3.Normalize(n.X * x + n.Y * y + n.Z * z);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Normals_turn_as_the_inverse_transpose_turns_them(Matrix4x4 m)
    {
        Assert.True(Matrix4x4.Invert(m, out var inverse));
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // The fixed seed gives each placement the same 50 normals, so a failure repeats.
        var random = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            var n = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var expected = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
            var actual = Normal(m, n);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{n}: {expected} vs {actual}");
        }
    }

    [Fact]
    public void A_part_squashed_flat_still_faces_up()
    {
        // A flower petal of no height: the inverse does not exist, the top must still light as a top.
        var flat = Matrix4x4.CreateScale(0.16f, 0f, 0.16f);
        var up = Normal(flat, Vector3.UnitY);
        Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-5f, up.ToString());
    }
}
