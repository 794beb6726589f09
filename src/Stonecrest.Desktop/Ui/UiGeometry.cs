using System.Numerics;
using Raylib_cs;
using Stonecrest.Engine;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// Emits UI shapes as triangles into raylib's batch. Shapes are given in a local space (a rect
/// transform's, y up) with the matrix that takes it to window pixels, so scaled and rotated
/// widgets draw exactly. Edges get a one-pixel fade so they stay smooth at any size.
/// </summary>
static class UiGeometry
{
    const int MaxCornerSegments = 16;
    const int MaxPoints = 4 * (MaxCornerSegments + 1);

    /// <summary>How many window pixels one local unit covers under <paramref name="m"/> (its mean scale).</summary>
    public static float PixelScale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>A rounded rectangle filled with one colour; radius 0 gives a plain rectangle.</summary>
    public static void FillRoundedRect(in Matrix3x2 m, Rect r, float radius, EColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A <= 0.002f) return;
        float px = 1f / MathF.Max(PixelScale(m), 1e-4f);
        Band(m, r, radius, -0.5f * px, 0.5f * px, color, color.WithAlpha(0f), fill: true);
    }

    /// <summary>A soft shadow: the shape's colour fading to nothing across <paramref name="softness"/> local units around its edge.</summary>
    public static void SoftShadow(in Matrix3x2 m, Rect r, float radius, float softness, EColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A <= 0.002f) return;
        softness = MathF.Max(softness, 0.5f / MathF.Max(PixelScale(m), 1e-4f));
        float inset = MathF.Min(softness * 0.5f, MathF.Min(r.Width, r.Height) * 0.5f - 0.01f);
        Band(m, r, radius, -inset, softness * 0.5f, color, color.WithAlpha(0f), fill: true);
    }

    /// <summary>The border of a rounded rectangle, <paramref name="width"/> local units wide, inside its edge.</summary>
    public static void StrokeRoundedRect(in Matrix3x2 m, Rect r, float radius, float width, EColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || width <= 0 || color.A <= 0.002f) return;
        float px = 0.5f / MathF.Max(PixelScale(m), 1e-4f);
        width = MathF.Min(width, MathF.Min(r.Width, r.Height) * 0.5f);
        var clear = color.WithAlpha(0f);
        // Solid inside the edge, with half-pixel fades on both sides of the band.
        Band(m, r, radius, -width + px, -px, color, color, fill: false);
        Band(m, r, radius, -px, px, color, clear, fill: false);
        Band(m, r, radius, -width - px, -width + px, clear, color, fill: false);
    }

    /// <summary>An ellipse filling the rectangle.</summary>
    public static void FillEllipse(in Matrix3x2 m, Rect r, EColor color) => Ring(m, r, 0f, 0f, 360f, color);

    /// <summary>
    /// A ring (or a pie slice when <paramref name="thickness"/> is 0 or covers the radius) inside the
    /// rectangle: from <paramref name="startDeg"/> (anticlockwise from +x, y up) sweeping
    /// <paramref name="sweepDeg"/> degrees (negative: clockwise).
    /// </summary>
    public static void Ring(in Matrix3x2 m, Rect r, float thickness, float startDeg, float sweepDeg, EColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A <= 0.002f || MathF.Abs(sweepDeg) < 0.01f) return;
        var c = r.Center;
        float rx = r.Width / 2f, ry = r.Height / 2f;
        float scale = PixelScale(m);
        float px = 0.5f / MathF.Max(scale, 1e-4f);
        float radiusPx = MathF.Max(rx, ry) * scale;
        int segments = Math.Clamp((int)(MathF.Abs(sweepDeg) / 360f * MathF.Max(24f, radiusPx * 0.9f)), 6, 160);
        float tIn = thickness <= 0 ? 1f : MathF.Min(1f, thickness / MathF.Min(rx, ry));
        var clear = color.WithAlpha(0f);
        float a0 = startDeg * MathF.PI / 180f, da = sweepDeg * MathF.PI / 180f / segments;
        Rlgl.CheckRenderBatchLimit(segments * 18);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < segments; i++)
        {
            float a = a0 + da * i, b = a + da;
            var ua = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var ub = new Vector2(MathF.Cos(b), MathF.Sin(b));
            // Outer fade, solid band, inner fade (or the pie's centre).
            Quad(m, c, rx, ry, ua, ub, 1f, px, 1f, -px, clear, color);
            if (tIn >= 1f)
            {
                var oa = Point(c, rx, ry, ua, 1f, -px);
                var ob = Point(c, rx, ry, ub, 1f, -px);
                Tri(m, c, oa, ob, color, color, color);
            }
            else
            {
                Quad(m, c, rx, ry, ua, ub, 1f, -px, 1f - tIn, px, color, color);
                Quad(m, c, rx, ry, ua, ub, 1f - tIn, px, 1f - tIn, -px, color, clear);
            }
        }
        Rlgl.End();
    }

    /// <summary>
    /// The part of a (rounded) rectangle a radial sweep covers: from <paramref name="startDeg"/>
    /// (anticlockwise from +x, y up) over <paramref name="sweepDeg"/> degrees (negative: clockwise).
    /// Cooldown sweeps and round timers.
    /// </summary>
    public static void FillRadial(in Matrix3x2 m, Rect r, float radius, float startDeg, float sweepDeg, EColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A <= 0.002f || MathF.Abs(sweepDeg) < 0.01f) return;
        if (MathF.Abs(sweepDeg) >= 359.99f)
        {
            FillRoundedRect(m, r, radius, color);
            return;
        }
        // The same region swept anticlockwise.
        float start = sweepDeg < 0 ? startDeg + sweepDeg : startDeg, sweep = MathF.Abs(sweepDeg);
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
        int seg = Math.Clamp((int)(radius * PixelScale(m) / 2.5f) + 2, 2, MaxCornerSegments);
        Span<Vector2> outline = stackalloc Vector2[MaxPoints];
        int n = Outline(r, radius, 0f, seg, outline);
        var c = r.Center;
        Rlgl.CheckRenderBatchLimit(n * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[i + 1 == n ? 0 : i + 1];
            float ap = Angle(p - c), span = Wrap(Angle(q - c) - ap);
            float rel = Wrap(ap - start);
            // The edge covers [rel, rel + span] past the start; the sweep covers [0, sweep] and, after a turn, [360, 360 + sweep].
            EdgeSlice(m, c, p, q, start, rel, rel + span, 0f, sweep, color);
            EdgeSlice(m, c, p, q, start, rel, rel + span, 360f, 360f + sweep, color);
        }
        Rlgl.End();
    }

    static void EdgeSlice(in Matrix3x2 m, Vector2 c, Vector2 p, Vector2 q, float start, float e0, float e1, float s0, float s1, EColor color)
    {
        float lo = MathF.Max(e0, s0), hi = MathF.Min(e1, s1);
        if (hi - lo <= 1e-4f) return;
        var a = OnEdge(c, p, q, start + lo);
        var b = OnEdge(c, p, q, start + hi);
        Tri(m, c, a, b, color, color, color);
    }

    /// <summary>Where the ray from <paramref name="c"/> at <paramref name="deg"/> crosses the segment from p to q.</summary>
    static Vector2 OnEdge(Vector2 c, Vector2 p, Vector2 q, float deg)
    {
        float a = deg * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var e = q - p;
        float den = Cross(d, e);
        if (MathF.Abs(den) < 1e-8f) return p;
        float t = Math.Clamp(-Cross(d, p - c) / den, 0f, 1f);
        return p + e * t;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>A quadrilateral with a colour per corner, given in local space (bottom-left, top-left, top-right, bottom-right).</summary>
    public static void FillQuad(in Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c, Vector2 d, EColor ca, EColor cb, EColor cc, EColor cd)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Tri(m, a, b, c, ca, cb, cc);
        Tri(m, a, c, d, ca, cc, cd);
        Rlgl.End();
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    static Vector2 Point(Vector2 c, float rx, float ry, Vector2 u, float k, float grow) =>
        new(c.X + u.X * (rx * k + grow), c.Y + u.Y * (ry * k + grow));

    static void Quad(in Matrix3x2 m, Vector2 c, float rx, float ry, Vector2 ua, Vector2 ub, float k0, float g0, float k1, float g1,
        EColor c0, EColor c1)
    {
        var a0 = Point(c, rx, ry, ua, k0, g0);
        var b0 = Point(c, rx, ry, ub, k0, g0);
        var a1 = Point(c, rx, ry, ua, k1, g1);
        var b1 = Point(c, rx, ry, ub, k1, g1);
        Tri(m, a0, b0, b1, c0, c0, c1);
        Tri(m, a0, b1, a1, c0, c1, c1);
    }

    /// <summary>
    /// The band between the rounded rectangle grown by <paramref name="from"/> and by
    /// <paramref name="to"/> local units (negative shrinks), coloured from one edge to the other;
    /// with <paramref name="fill"/> the inside of the first edge is filled too.
    /// </summary>
    static void Band(in Matrix3x2 m, Rect r, float radius, float from, float to, EColor fromColor, EColor toColor, bool fill)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);
        float scale = PixelScale(m);
        int seg = Math.Clamp((int)(radius * scale / 2.5f) + 2, 2, MaxCornerSegments);
        if (radius * scale < 1f) radius = 0f;
        Span<Vector2> inner = stackalloc Vector2[MaxPoints];
        Span<Vector2> outer = stackalloc Vector2[MaxPoints];
        int n = Outline(r, radius, from, seg, inner);
        Outline(r, radius, to, seg, outer);
        Rlgl.CheckRenderBatchLimit(n * 9);
        Rlgl.Begin(DrawMode.Triangles);
        var centre = r.Center;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            if (fill) Tri(m, centre, inner[i], inner[j], fromColor, fromColor, fromColor);
            Tri(m, inner[i], outer[i], outer[j], fromColor, toColor, toColor);
            Tri(m, inner[i], outer[j], inner[j], fromColor, toColor, fromColor);
        }
        Rlgl.End();
    }

    /// <summary>
    /// The outline of the rounded rectangle grown by <paramref name="grow"/>, anticlockwise from the
    /// top-right corner; the same corner angles for every grow, so two outlines pair up point by point.
    /// </summary>
    static int Outline(Rect r, float radius, float grow, int seg, Span<Vector2> dst)
    {
        int n = 0;
        float rad = radius + grow;
        // A sharp corner still moves diagonally when grown, so plain rectangles keep their shape.
        bool sharp = radius <= 0f;
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(r.XMax - radius, r.YMax - radius);
        centres[1] = new Vector2(r.XMin + radius, r.YMax - radius);
        centres[2] = new Vector2(r.XMin + radius, r.YMin + radius);
        centres[3] = new Vector2(r.XMax - radius, r.YMin + radius);
        for (int k = 0; k < 4; k++)
        {
            if (sharp)
            {
                float sx = k is 0 or 3 ? 1f : -1f, sy = k is 0 or 1 ? 1f : -1f;
                dst[n++] = centres[k] + new Vector2(sx * grow, sy * grow);
                continue;
            }
            for (int s = 0; s <= seg; s++)
            {
                float a = (k * 90f + 90f * s / seg) * MathF.PI / 180f;
                dst[n++] = centres[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * MathF.Max(rad, 0f);
            }
        }
        return n;
    }

    static void Tri(in Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c, EColor ca, EColor cb, EColor cc)
    {
        V(m, a, ca);
        V(m, b, cb);
        V(m, c, cc);
    }

    static void V(in Matrix3x2 m, Vector2 p, EColor c)
    {
        var w = Vector2.Transform(p, m);
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(w.X, w.Y);
    }
}
