using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// Renders an icon's triangles into RGBA pixels on the CPU, supersampled for smooth edges.
/// Baking on the CPU leaves every piece of GPU state (render targets, blend modes, the batch)
/// untouched, so an icon can be baked in the middle of any frame.
/// </summary>
internal static class IconRaster
{
    /// <summary>Straight-alpha RGBA bytes of the icon at <paramref name="size"/> pixels square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Render(IconMesh mesh, int size, int supersample = 2)
    {
        int n = size * supersample;
        var acc = new float[n * n * 4];
        float[]? mask = null;
        float scale = n / IconCanvas.Size;
        var half = new Vector2(n / 2f, n / 2f);
        var pos = mesh.Positions;
        var px = mesh.PixelOffsets;
        var col = mesh.Colors;
        var layers = mesh.ShadowLayers;
        int layer = 0;
        Vector2 At(int i, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> o) => p[i] * scale + o[i] * supersample + half;

        int v = 0;
        while (v + 2 < pos.Length)
        {
            if (layer < layers.Length && v == layers[layer].Start)
            {
                // A shadow layer: coverage goes into a mask by maximum, then the mask is laid down once.
                mask ??= new float[n * n];
                int minX = n, minY = n, maxX = -1, maxY = -1;
                for (; v + 2 < layers[layer].End; v += 3)
                {
                    var e = new Edges(At(v, pos, px), At(v + 1, pos, px), At(v + 2, pos, px), col[v], col[v + 1], col[v + 2], n);
                    if (e.Empty) continue;
                    CoverMask(mask, n, e);
                    minX = Math.Min(minX, e.MinX); maxX = Math.Max(maxX, e.MaxX);
                    minY = Math.Min(minY, e.Y0); maxY = Math.Max(maxY, e.Y1);
                }
                LayDown(acc, mask, n, minX, minY, maxX, maxY, col[layers[layer].Start]);
                layer++;
                continue;
            }
            var t = new Edges(At(v, pos, px), At(v + 1, pos, px), At(v + 2, pos, px), col[v], col[v + 1], col[v + 2], n);
            if (!t.Empty) Paint(acc, n, t);
            v += 3;
        }
        return Downsample(acc, n, size, supersample);
    }

    /// <summary>
    /// One triangle ready for scanning: its three edge functions (positive inside) and its colour
    /// as an affine function of the pixel position.
    /// </summary>
    private readonly struct Edges
    {
        public readonly bool Empty;
        public readonly int Y0, Y1, MinX, MaxX;
        private readonly float _a0, _b0, _c0, _a1, _b1, _c1, _a2, _b2, _c2;
        private readonly float _A0, _B0, _C0, _s0, _A1, _B1, _C1, _s1, _A2, _B2, _C2, _s2;
        public readonly float R, Rx, Ry, G, Gx, Gy, B, Bx, By, A, Ax, Ay, MinA, MaxA;

        public Edges(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc, int n)
        {
            this = default;
            float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // Slivers with next to no area cover no pixel centre, but rounding in their edge
            // intervals could let them paint a stray line.
            if (MathF.Abs(area) < 0.02f) { Empty = true; return; }
            if (area < 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); area = -area; }
            Y0 = Math.Max(0, (int)MathF.Ceiling(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - 0.5f));
            Y1 = Math.Min(n - 1, (int)MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - 0.5f));
            MinX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            MaxX = Math.Min(n - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            if (Y0 > Y1 || MinX > MaxX) { Empty = true; return; }

            // w0 weights a (edge b->c), w1 weights b (edge c->a), w2 weights c (edge a->b).
            SetEdge(b, c, out _a0, out _b0, out _c0);
            SetEdge(c, a, out _a1, out _b1, out _c1);
            SetEdge(a, b, out _a2, out _b2, out _c2);
            Canonical(b, c, out _A0, out _B0, out _C0, out _s0);
            Canonical(c, a, out _A1, out _B1, out _C1, out _s1);
            Canonical(a, b, out _A2, out _B2, out _C2, out _s2);
            float inv = 1f / area;
            float w0x = _a0 * inv, w0y = _b0 * inv, w0c = _c0 * inv;
            float w1x = _a1 * inv, w1y = _b1 * inv, w1c = _c1 * inv;
            float w2x = _a2 * inv, w2y = _b2 * inv, w2c = _c2 * inv;
            (R, Rx, Ry) = Affine(ca.R, cb.R, cc.R);
            (G, Gx, Gy) = Affine(ca.G, cb.G, cc.G);
            (B, Bx, By) = Affine(ca.B, cb.B, cc.B);
            (A, Ax, Ay) = Affine(ca.A, cb.A, cc.A);
            MinA = MathF.Min(ca.A, MathF.Min(cb.A, cc.A)) / 255f;
            MaxA = MathF.Max(ca.A, MathF.Max(cb.A, cc.A)) / 255f;

            (float, float, float) Affine(byte va, byte vb, byte vc)
            {
                float fa = va / 255f, fb = vb / 255f, fc = vc / 255f;
                return (fa * w0c + fb * w1c + fc * w2c, fa * w0x + fb * w1x + fc * w2x, fa * w0y + fb * w1y + fc * w2y);
            }
        }

        /// <summary>
        /// A range of pixel columns on row <paramref name="y"/> that holds every pixel centre
        /// inside the triangle, one column wider on each side; <see cref="Inside"/> decides exactly.
        /// </summary>
        public bool Row(int y, int n, out int x0, out int x1)
        {
            float sy = y + 0.5f;
            float lo = float.NegativeInfinity, hi = float.PositiveInfinity;
            x0 = 0; x1 = -1;
            if (!Limit(_a0, _b0 * sy + _c0, ref lo, ref hi)) return false;
            if (!Limit(_a1, _b1 * sy + _c1, ref lo, ref hi)) return false;
            if (!Limit(_a2, _b2 * sy + _c2, ref lo, ref hi)) return false;
            if (lo > hi + 1) return false;
            x0 = Math.Max(0, (int)MathF.Ceiling(lo - 0.5f) - 1);
            x1 = Math.Min(n - 1, (int)MathF.Floor(hi - 0.5f) + 1);
            return x0 <= x1;
        }

        /// <summary>
        /// Whether a pixel centre is inside. Edge functions are computed from the edge's endpoints
        /// in a fixed order, so two triangles sharing an edge get exactly opposite values and a
        /// centre on the edge itself goes to exactly one of them: no cracks, no double blending.
        /// </summary>
        public bool Inside(float sx, float sy) =>
            Test(_s0, _A0, _B0, _C0, sx, sy) && Test(_s1, _A1, _B1, _C1, sx, sy) && Test(_s2, _A2, _B2, _C2, sx, sy);

        private static bool Test(float sign, float a, float b, float c, float sx, float sy)
        {
            float e = sign * (a * sx + b * sy + c);
            if (e > 0) return true;
            if (e < 0) return false;
            float oa = sign * a, ob = sign * b;
            return oa > 0 || (oa == 0 && ob > 0);
        }

        private static bool Limit(float ea, float k, ref float lo, ref float hi)
        {
            if (MathF.Abs(ea) < 1e-9f) return k >= 0;
            float x = -k / ea;
            if (ea > 0) lo = MathF.Max(lo, x); else hi = MathF.Min(hi, x);
            return true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Paint(float[] acc, int n, in Edges e)
    {
        for (int y = e.Y0; y <= e.Y1; y++)
        {
            if (!e.Row(y, n, out int x0, out int x1)) continue;
            float sy = y + 0.5f, sx = x0 + 0.5f;
            float r = e.R + e.Ry * sy + e.Rx * sx, g = e.G + e.Gy * sy + e.Gx * sx;
            float b = e.B + e.By * sy + e.Bx * sx, a = e.A + e.Ay * sy + e.Ax * sx;
            float minA = e.MinA, maxA = e.MaxA, rx = e.Rx, gx = e.Gx, bx = e.Bx, ax = e.Ax;
            int i = (y * n + x0) * 4;
            for (int x = x0; x <= x1; x++, i += 4, r += rx, g += gx, b += bx, a += ax)
            {
                if (!e.Inside(x + 0.5f, sy)) continue;
                // Clamp alpha to the vertices' range: samples just outside an edge must not overshoot.
                float s = a < minA ? minA : a > maxA ? maxA : a;
                float keep = 1 - s;
                acc[i] = r * s + acc[i] * keep;
                acc[i + 1] = g * s + acc[i + 1] * keep;
                acc[i + 2] = b * s + acc[i + 2] * keep;
                acc[i + 3] = s + acc[i + 3] * keep;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CoverMask(float[] mask, int n, in Edges e)
    {
        for (int y = e.Y0; y <= e.Y1; y++)
        {
            if (!e.Row(y, n, out int x0, out int x1)) continue;
            float sy = y + 0.5f;
            float a = e.A + e.Ay * sy + e.Ax * (x0 + 0.5f);
            float minA = e.MinA, maxA = e.MaxA, ax = e.Ax;
            int i = y * n + x0;
            for (int x = x0; x <= x1; x++, i++, a += ax)
            {
                if (!e.Inside(x + 0.5f, sy)) continue;
                float s = a < minA ? minA : a > maxA ? maxA : a;
                if (s > mask[i]) mask[i] = s;
            }
        }
    }

    /// <summary>Blends a finished shadow mask over the image in the layer's colour and clears it.</summary>
    private static void LayDown(float[] acc, float[] mask, int n, int minX, int minY, int maxX, int maxY, Color color)
    {
        float r = color.R / 255f, g = color.G / 255f, b = color.B / 255f;
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                int m = y * n + x;
                float s = mask[m];
                if (s <= 0) continue;
                mask[m] = 0;
                int i = m * 4;
                float keep = 1 - s;
                acc[i] = r * s + acc[i] * keep;
                acc[i + 1] = g * s + acc[i + 1] * keep;
                acc[i + 2] = b * s + acc[i + 2] * keep;
                acc[i + 3] = s + acc[i + 3] * keep;
            }
    }

    /// <summary>The edge function of p->q computed from its endpoints taken in a fixed order, and the sign that orients it.</summary>
    private static void Canonical(Vector2 p, Vector2 q, out float a, out float b, out float c, out float sign)
    {
        bool swap = p.X > q.X || (p.X == q.X && p.Y > q.Y);
        sign = swap ? -1 : 1;
        if (swap) (p, q) = (q, p);
        SetEdge(p, q, out a, out b, out c);
    }

    private static void SetEdge(Vector2 p, Vector2 q, out float a, out float b, out float c)
    {
        // E(x, y) = (q - p) x (point - p), positive to the left of p->q for a positively wound triangle.
        a = -(q.Y - p.Y);
        b = q.X - p.X;
        c = -(a * p.X + b * p.Y);
    }

    private static byte[] Downsample(float[] acc, int n, int size, int ss)
    {
        var pre = new float[size * size * 4];
        float norm = 1f / (ss * ss);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int o = (y * size + x) * 4;
                for (int sy = 0; sy < ss; sy++)
                    for (int sx = 0; sx < ss; sx++)
                    {
                        int i = ((y * ss + sy) * n + x * ss + sx) * 4;
                        pre[o] += acc[i]; pre[o + 1] += acc[i + 1]; pre[o + 2] += acc[i + 2]; pre[o + 3] += acc[i + 3];
                    }
                for (int k = 0; k < 4; k++) pre[o + k] *= norm;
            }

        var bytes = new byte[size * size * 4];
        for (int p = 0; p < size * size; p++)
        {
            int o = p * 4;
            float alpha = pre[o + 3];
            if (alpha <= 0) continue;
            bytes[o] = ToByte(pre[o] / alpha);
            bytes[o + 1] = ToByte(pre[o + 1] / alpha);
            bytes[o + 2] = ToByte(pre[o + 2] / alpha);
            bytes[o + 3] = ToByte(alpha);
        }
        BleedColour(bytes, size);
        return bytes;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours, so bilinear
    /// filtering at an edge blends towards the edge's own colour instead of towards black.
    /// </summary>
    private static void BleedColour(byte[] bytes, int size)
    {
        var source = (byte[])bytes.Clone();
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int o = (y * size + x) * 4;
                if (source[o + 3] != 0) continue;
                float r = 0, g = 0, b = 0, w = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= size || ny >= size) continue;
                        int q = (ny * size + nx) * 4;
                        float a = source[q + 3];
                        r += source[q] * a; g += source[q + 1] * a; b += source[q + 2] * a; w += a;
                    }
                if (w <= 0) continue;
                bytes[o] = (byte)(r / w); bytes[o + 1] = (byte)(g / w); bytes[o + 2] = (byte)(b / w);
            }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
