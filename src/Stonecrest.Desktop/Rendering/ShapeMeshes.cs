using System.Numerics;

namespace Stonecrest.Desktop;

/// <summary>
/// Round shapes built on the CPU with as few sides as their size on screen needs, in the same mesh space
/// as raylib's generated ones (so they share the full mesh's unit matrix): sphere of radius 0.5 with its
/// poles on z, cylinder and cone of radius 0.5 standing on y = 0 and one unit tall, torus in the xy plane
/// with a ring radius of 0.5. Normals are the true surface's; faces wind counter-clockwise seen from
/// outside, as raylib's do. A straight side is one band from end to end, since more bands along it would
/// add triangles and change nothing on screen.
/// </summary>
static class ShapeMeshes
{
    /// <summary>Sides a round outline is drawn with, finest first; the full meshes use more.</summary>
    public static readonly int[] SideSteps = { 16, 10, 8, 6, 4 };

    /// <summary>
    /// The fewest sides from <paramref name="steps"/> (not below <paramref name="fewest"/>) with which a circle
    /// <paramref name="pixels"/> across stays within half a pixel of its polygon, or 0 when even the finest
    /// step is too coarse (the full mesh is needed).
    /// </summary>
    public static int SidesFor(float pixels, int fewest = 6)
    {
        int best = 0;
        foreach (int n in SideSteps)
        {
            if (n < fewest) break;
            if (RoundError(pixels, n) <= 0.5f) best = n;
            else break;
        }
        return best;
    }

    /// <summary>How far (pixels) an inscribed polygon of <paramref name="sides"/> sides falls inside a circle <paramref name="pixels"/> across.</summary>
    public static float RoundError(float pixels, int sides) => pixels / 2f * (1f - MathF.Cos(MathF.PI / sides));

    /// <summary>A sphere with <paramref name="slices"/> sides around its poles (on z) and half as many bands from pole to pole.</summary>
    public static MeshData Sphere(int slices)
    {
        int stacks = Math.Max(2, slices / 2);
        var b = new Builder();
        int south = b.Vertex(new Vector3(0, 0, -0.5f), -Vector3.UnitZ);
        var rings = new int[stacks - 1, slices];
        for (int s = 1; s < stacks; s++)
        {
            float phi = MathF.PI * s / stacks;
            for (int k = 0; k < slices; k++)
            {
                float theta = MathF.Tau * k / slices;
                var n = new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta) * MathF.Sin(phi), -MathF.Cos(phi));
                rings[s - 1, k] = b.Vertex(n * 0.5f, n);
            }
        }
        int north = b.Vertex(new Vector3(0, 0, 0.5f), Vector3.UnitZ);
        for (int k = 0; k < slices; k++)
        {
            int k1 = (k + 1) % slices;
            b.Face(south, rings[0, k], rings[0, k1]);
            for (int s = 0; s < stacks - 2; s++) b.Quad(rings[s, k], rings[s, k1], rings[s + 1, k1], rings[s + 1, k]);
            b.Face(north, rings[stacks - 2, k], rings[stacks - 2, k1]);
        }
        return b.Build();
    }

    /// <summary>A cylinder of <paramref name="slices"/> sides, its first side's edge at -z like raylib's.</summary>
    public static MeshData Cylinder(int slices)
    {
        var b = new Builder();
        var bottom = new int[slices];
        var top = new int[slices];
        var capBottom = new int[slices];
        var capTop = new int[slices];
        for (int k = 0; k < slices; k++)
        {
            float theta = MathF.Tau * k / slices;
            var radial = new Vector3(MathF.Sin(theta), 0f, -MathF.Cos(theta));
            var rim = radial * 0.5f;
            bottom[k] = b.Vertex(rim, radial);
            top[k] = b.Vertex(rim + Vector3.UnitY, radial);
            capBottom[k] = b.Vertex(rim, -Vector3.UnitY);
            capTop[k] = b.Vertex(rim + Vector3.UnitY, Vector3.UnitY);
        }
        for (int k = 0; k < slices; k++)
        {
            int k1 = (k + 1) % slices;
            b.Quad(bottom[k], bottom[k1], top[k1], top[k]);
        }
        Fan(b, capBottom);
        Fan(b, capTop);
        return b.Build();
    }

    /// <summary>A cone of <paramref name="slices"/> sides, point up, its base's first corner at -x like raylib's.</summary>
    public static MeshData Cone(int slices)
    {
        var b = new Builder();
        var rim = new int[slices];
        var tip = new int[slices];
        var cap = new int[slices];
        var apex = Vector3.UnitY;
        for (int k = 0; k < slices; k++)
        {
            float theta = MathF.Tau * k / slices;
            var p = new Vector3(-MathF.Cos(theta), 0f, -MathF.Sin(theta)) * 0.5f;
            rim[k] = b.Vertex(p, SideNormal(theta));
            // The point belongs to every side; each side's copy faces the way that side's middle does.
            tip[k] = b.Vertex(apex, SideNormal(MathF.Tau * (k + 0.5f) / slices));
            cap[k] = b.Vertex(p, -Vector3.UnitY);
        }
        for (int k = 0; k < slices; k++) b.Face(rim[k], rim[(k + 1) % slices], tip[k]);
        Fan(b, cap);
        return b.Build();

        // Radius 0.5 over height 1: out by 1, up by 0.5.
        static Vector3 SideNormal(float theta) => Vector3.Normalize(new Vector3(-MathF.Cos(theta), 0.5f, -MathF.Sin(theta)));
    }

    /// <summary>
    /// A ring tube in the xy plane, ring radius 0.5 and tube radius 0.5 × <paramref name="thickness"/>,
    /// with <paramref name="segments"/> steps around the ring and <paramref name="sides"/> around the tube.
    /// </summary>
    public static MeshData Torus(float thickness, int segments, int sides)
    {
        var b = new Builder();
        var grid = new int[segments, sides];
        float minor = thickness * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            float theta = MathF.Tau * i / segments;
            var outward = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
            for (int j = 0; j < sides; j++)
            {
                float phi = MathF.Tau * j / sides;
                var n = outward * MathF.Cos(phi) + Vector3.UnitZ * MathF.Sin(phi);
                grid[i, j] = b.Vertex(outward * 0.5f + n * minor, n);
            }
        }
        for (int i = 0; i < segments; i++)
        for (int j = 0; j < sides; j++)
        {
            int i1 = (i + 1) % segments, j1 = (j + 1) % sides;
            b.Quad(grid[i, j], grid[i1, j], grid[i1, j1], grid[i, j1]);
        }
        return b.Build();
    }

    // A flat cap needs no centre: its normal is the same everywhere, so a fan from one corner is the same surface.
    static void Fan(Builder b, int[] rim)
    {
        for (int k = 1; k < rim.Length - 1; k++) b.Face(rim[0], rim[k], rim[k + 1]);
    }

    sealed class Builder
    {
        readonly List<Vector3> _positions = new(), _normals = new();
        readonly List<ushort> _indices = new();

        public int Vertex(Vector3 p, Vector3 n)
        {
            _positions.Add(p);
            _normals.Add(Vector3.Normalize(n));
            return _positions.Count - 1;
        }

        /// <summary>Adds a triangle wound to face the way its corners' normals point.</summary>
        public void Face(int a, int b, int c)
        {
            var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            if (Vector3.Dot(cross, _normals[a] + _normals[b] + _normals[c]) < 0f) (b, c) = (c, b);
            _indices.Add((ushort)a);
            _indices.Add((ushort)b);
            _indices.Add((ushort)c);
        }

        /// <summary>Adds the quad a-b-c-d (corners in order around it) as two triangles.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Face(a, b, c);
            Face(a, c, d);
        }

        public MeshData Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
    }
}
