using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// Records filled shapes, strokes and soft shadows as triangles in icon space: a square
/// <see cref="Size"/> units across, origin at the centre, y pointing down, angles in degrees
/// growing clockwise. Every filled edge gets a one-pixel fringe that fades to transparent.
/// </summary>
internal sealed partial class IconCanvas
{
    /// <summary>Width and height of icon space.</summary>
    public const float Size = 100f;

    private const float MiterLimit = 2.2f;

    private readonly List<Vector2> _pos = new();
    private readonly List<Vector2> _pixel = new();
    private readonly List<Color> _color = new();
    private readonly List<(int Start, int End)> _shadowLayers = new();

    public IconMesh ToMesh() => new(_pos, _pixel, _color, _shadowLayers);

    /// <summary>A fresh outline to build.</summary>
    public IconPath Path() => new();

    // ---- raw triangles -------------------------------------------------------------------

    private void Vertex(Vector2 p, Vector2 pixel, Color c)
    {
        _pos.Add(p);
        _pixel.Add(pixel);
        _color.Add(c);
    }

    private void Tri(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        Vertex(a, default, ca);
        Vertex(b, default, cb);
        Vertex(c, default, cc);
    }

    /// <summary>A quad whose outer edge (c, d) sits a screen-pixel offset away from (a, b).</summary>
    private void FringeQuad(Vector2 a, Vector2 b, Vector2 da, Vector2 db, Color ca, Color cb)
    {
        var ta = Col.Alpha(ca, 0);
        var tb = Col.Alpha(cb, 0);
        Vertex(a, default, ca); Vertex(b, default, cb); Vertex(b, db, tb);
        Vertex(a, default, ca); Vertex(b, db, tb); Vertex(a, da, ta);
    }

    // ---- fills ---------------------------------------------------------------------------

    /// <summary>Fills any simple outline (concave allowed) by ear clipping.</summary>
    public void Fill(IconPath path, Paint paint, bool fringe = true)
    {
        if (path.TrimClosing().Count < 3) return;
        paint = Fit(paint, path);
        var pts = path.Points.ToArray();
        bool cw = path.IsClockwise();
        var idx = new List<int>(pts.Length);
        for (int i = 0; i < pts.Length; i++) idx.Add(i);

        int guard = pts.Length * pts.Length + 10;
        int k = 0;
        while (idx.Count > 3 && guard-- > 0)
        {
            int n = idx.Count;
            int ip = idx[(k + n - 1) % n], ic = idx[k % n], inx = idx[(k + 1) % n];
            if (IsEar(pts, idx, ip, ic, inx, cw))
            {
                Tri(pts[ip], paint.At(pts[ip]), pts[ic], paint.At(pts[ic]), pts[inx], paint.At(pts[inx]));
                idx.RemoveAt(k % n);
                k = Math.Max(0, k - 1);
            }
            else
            {
                k = (k + 1) % n;
            }
        }
        if (idx.Count > 3)
        {
            // Not a simple polygon after all: close what is left with a fan rather than leave a hole.
            for (int i = 1; i + 1 < idx.Count; i++)
                Tri(pts[idx[0]], paint.At(pts[idx[0]]), pts[idx[i]], paint.At(pts[idx[i]]), pts[idx[i + 1]], paint.At(pts[idx[i + 1]]));
        }
        else if (idx.Count == 3)
        {
            Tri(pts[idx[0]], paint.At(pts[idx[0]]), pts[idx[1]], paint.At(pts[idx[1]]), pts[idx[2]], paint.At(pts[idx[2]]));
        }
        if (fringe) Fringe(path, paint);
    }

    /// <summary>Fills an outline that every point of which can be seen from (cx, cy): circles, stars, rounded boxes.</summary>
    public void FillFan(IconPath path, Paint paint, float cx, float cy, bool fringe = true)
    {
        if (path.TrimClosing().Count < 3) return;
        paint = Fit(paint, path);
        var c = new Vector2(cx, cy);
        var cc = paint.At(c);
        for (int i = 0; i < path.Count; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            Tri(c, cc, a, paint.At(a), b, paint.At(b));
        }
        if (fringe) Fringe(path, paint);
    }

    /// <summary>Fills a convex or star-shaped outline from its average point.</summary>
    public void FillFan(IconPath path, Paint paint, bool fringe = true)
    {
        var sum = Vector2.Zero;
        foreach (var p in path.Points) sum += p;
        sum /= Math.Max(1, path.Count);
        FillFan(path, paint, sum.X, sum.Y, fringe);
    }

    private static Paint Fit(Paint paint, IconPath path)
    {
        if (!paint.FitsBounds) return paint;
        var (top, bottom) = path.VerticalBounds();
        return paint.Fitted(top, bottom);
    }

    private static bool IsEar(Vector2[] pts, List<int> idx, int ip, int ic, int inx, bool cw)
    {
        var a = pts[ip];
        var b = pts[ic];
        var c = pts[inx];
        float cross = Cross(b - a, c - b);
        if (cw ? cross <= 0 : cross >= 0) return false;
        foreach (int j in idx)
        {
            if (j == ip || j == ic || j == inx) continue;
            if (InTriangle(pts[j], a, b, c)) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0;
        bool pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>The outward one-pixel fade around a closed outline.</summary>
    private void Fringe(IconPath path, Paint paint)
    {
        int n = path.Count;
        bool cw = path.IsClockwise();
        Span<Vector2> dirs = n <= 512 ? stackalloc Vector2[n] : new Vector2[n];
        for (int i = 0; i < n; i++)
            dirs[i] = Miter(path[(i + n - 1) % n], path[i], path[(i + 1) % n], cw, out _);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            FringeQuad(path[i], path[j], dirs[i], dirs[j], paint.At(path[i]), paint.At(path[j]));
        }
    }

    /// <summary>Outward normal of an edge for an outline of the given winding.</summary>
    private static Vector2 Outward(Vector2 a, Vector2 b, bool cw)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        d /= len;
        return cw ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
    }

    /// <summary>Outward miter at <paramref name="cur"/>, clamped; reports whether it had to be clamped.</summary>
    private static Vector2 Miter(Vector2 prev, Vector2 cur, Vector2 next, bool cw, out bool sharp)
    {
        var n0 = Outward(prev, cur, cw);
        var n1 = Outward(cur, next, cw);
        var m = n0 + n1;
        float len = m.Length();
        if (len < 1e-4f) { sharp = true; return n1; }
        m /= len;
        float cos = Vector2.Dot(m, n1);
        float scale = cos < 1f / MiterLimit ? MiterLimit : 1f / cos;
        sharp = cos < 1f / MiterLimit;
        return m * scale;
    }

    // ---- simple shapes -------------------------------------------------------------------

    public static int Segments(float r, float sweepDeg = 360) =>
        Math.Clamp((int)(MathF.Abs(sweepDeg) / 360f * Math.Clamp(r * 1.1f, 16f, 48f)), 4, 48);

    public IconPath CirclePath(float cx, float cy, float r) => EllipsePath(cx, cy, r, r);

    public IconPath EllipsePath(float cx, float cy, float rx, float ry, float rotationDeg = 0)
    {
        var p = Path();
        int n = Segments(MathF.Max(rx, ry));
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            p.Add(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return p.Transform(cx, cy, 1, rotationDeg);
    }

    public void Circle(float cx, float cy, float r, Paint paint) => FillFan(CirclePath(cx, cy, r), paint, cx, cy);

    public void Ellipse(float cx, float cy, float rx, float ry, Paint paint, float rotationDeg = 0) =>
        FillFan(EllipsePath(cx, cy, rx, ry, rotationDeg), paint, cx, cy);

    public IconPath RoundRectPath(float x, float y, float w, float h, float r) => Path().RoundRect(x, y, w, h, r);

    public void RoundRect(float x, float y, float w, float h, float r, Paint paint) =>
        FillFan(RoundRectPath(x, y, w, h, r), paint, x + w / 2, y + h / 2);

    public void Polygon(Paint paint, params float[] xy)
    {
        var p = Path();
        for (int i = 0; i + 1 < xy.Length; i += 2) p.Add(xy[i], xy[i + 1]);
        Fill(p, paint);
    }

    // ---- the glossy look -----------------------------------------------------------------

    /// <summary>A soft drop shadow of the outline, moved down by <paramref name="dy"/> and fading over <paramref name="spread"/>.</summary>
    public void Shadow(IconPath path, float dy = 3.5f, float spread = 4f, float strength = 1f) =>
        Shadows(dy, spread, strength, path);

    /// <summary>
    /// One soft shadow under several outlines. Its triangles form a layer in which overlaps take
    /// the darker value instead of adding up, so parts that touch cast one even shadow.
    /// </summary>
    public void Shadows(float dy, float spread, float strength, params IconPath[] paths)
    {
        int start = _pos.Count;
        var color = Col.Alpha(Col.Shadow, Col.Shadow.A / 255f * strength);
        foreach (var path in paths)
        {
            var shifted = Path().CopyFrom(path).Transform(0, dy);
            Fill(shifted, color, fringe: false);
            Band(shifted, spread, color, fadeOut: true);
        }
        if (_pos.Count > start) _shadowLayers.Add((start, _pos.Count));
    }

    /// <summary>A dark rim <paramref name="rimWidth"/> units wide outside the outline, then the fill.</summary>
    public void Outlined(IconPath path, Paint fill, Color rim, float rimWidth = 4f, bool fan = false)
    {
        Rim(path, rimWidth, rim);
        if (fan) FillFan(path, fill, fringe: false); else Fill(path, fill, fringe: false);
    }

    /// <summary>Shadow, dark rim and fill in one go: the standard body of an icon part.</summary>
    public void Body(IconPath path, Paint fill, Color rim, float rimWidth = 4f, bool fan = false, bool shadow = true)
    {
        if (shadow) Shadow(path, 3.5f, rimWidth + 2.5f);
        Outlined(path, fill, rim, rimWidth, fan);
    }

    /// <summary>A white highlight that makes a surface read as glossy.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float rotationDeg = -30, float alpha = 0.6f)
    {
        var top = Col.Alpha(Col.White, alpha);
        var bottom = Col.Alpha(Col.White, alpha * 0.25f);
        FillFan(EllipsePath(cx, cy, rx, ry, rotationDeg), Paint.Down(top, bottom), cx, cy);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public void Sparkle(float cx, float cy, float r, Color? color = null)
    {
        var p = Path();
        for (int i = 0; i < 8; i++)
        {
            float rr = i % 2 == 0 ? r : r * 0.28f;
            float a = (i * 45 - 90) * MathF.PI / 180f;
            p.Add(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        FillFan(p, color ?? Col.White, cx, cy);
    }
}
