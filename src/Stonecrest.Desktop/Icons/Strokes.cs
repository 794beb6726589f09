using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>Lines, rims and bands: the parts of the canvas that follow an outline at a width.</summary>
internal sealed partial class IconCanvas
{
    /// <summary>
    /// A line of the given width along the path, with mitred joins where the path bends gently
    /// and round joins (and, when open, round caps) elsewhere.
    /// </summary>
    public void Stroke(IconPath path, float width, Paint paint, bool closed, bool roundCaps = true)
    {
        int n = closed ? path.TrimClosing().Count : path.Count;
        if (n < 2) return;
        paint = Fit(paint, path);
        float hw = width / 2f;
        // Left-hand normals of a path running clockwise: the "outward" side for closed outlines.
        var miters = new Vector2[n];
        var smooth = new bool[n];
        for (int i = 0; i < n; i++)
        {
            bool end = !closed && (i == 0 || i == n - 1);
            if (end) continue;
            var m = Miter(path[(i + n - 1) % n], path[i], path[(i + 1) % n], true, out bool sharp);
            miters[i] = m;
            smooth[i] = !sharp;
        }
        int segs = closed ? n : n - 1;
        for (int s = 0; s < segs; s++)
        {
            int i = s, j = (s + 1) % n;
            var a = path[i];
            var b = path[j];
            var nrm = Outward(a, b, true);
            if (nrm == Vector2.Zero) continue;
            var ma = smooth[i] ? miters[i] : nrm;
            var mb = smooth[j] ? miters[j] : nrm;
            var aL = a + ma * hw; var aR = a - ma * hw;
            var bL = b + mb * hw; var bR = b - mb * hw;
            Color ca = paint.At(a), cb = paint.At(b);
            Tri(aL, ca, bL, cb, bR, cb);
            Tri(aL, ca, bR, cb, aR, ca);
            FringeQuad(aL, bL, ma, mb, ca, cb);
            FringeQuad(bR, aR, -mb, -ma, cb, ca);
        }
        for (int i = 0; i < n; i++)
        {
            bool end = !closed && (i == 0 || i == n - 1);
            if (end ? roundCaps : !smooth[i]) Circle(path[i].X, path[i].Y, hw, paint.At(path[i]));
        }
    }

    /// <summary>
    /// A band <paramref name="width"/> units wide just outside a closed outline, rounded at its
    /// convex corners and faded over one pixel at its outer edge. Filling the outline afterwards
    /// (without a fringe) gives an outlined shape whose edges meet without seams.
    /// </summary>
    public void Rim(IconPath path, float width, Paint paint) => Band(path, width, paint, fadeOut: false);

    /// <summary>
    /// The band outside an outline: every outline point gets one outer point along its miter, or
    /// a small arc of them at a convex corner. A fading band (for soft shadows) goes from the
    /// paint to transparent across its width and keeps concave corners short so that no two
    /// pieces of it overlap and darken.
    /// </summary>
    private void Band(IconPath path, float width, Paint paint, bool fadeOut)
    {
        int n = path.TrimClosing().Count;
        if (n < 3) return;
        paint = Fit(paint, path);
        bool cw = path.IsClockwise();
        var outer = new List<Vector2>[n];
        for (int i = 0; i < n; i++)
        {
            var prev = path[(i + n - 1) % n];
            var cur = path[i];
            var next = path[(i + 1) % n];
            var nPrev = Outward(prev, cur, cw);
            var nNext = Outward(cur, next, cw);
            float turn = Cross(cur - prev, next - cur);
            bool convex = cw ? turn > 0 : turn < 0;
            float cos = Math.Clamp(Vector2.Dot(nPrev, nNext), -1f, 1f);
            var list = new List<Vector2>(4);
            if (convex && cos < 0.9f)
            {
                // A real corner: go round it.
                float a0 = MathF.Atan2(nPrev.Y, nPrev.X), a1 = MathF.Atan2(nNext.Y, nNext.X);
                float sweep = a1 - a0;
                while (sweep > MathF.PI) sweep -= MathF.Tau;
                while (sweep < -MathF.PI) sweep += MathF.Tau;
                int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 0.4f));
                for (int k = 0; k <= steps; k++)
                {
                    float a = a0 + sweep * k / steps;
                    list.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)));
                }
            }
            else
            {
                var m = Miter(prev, cur, next, cw, out _);
                if (fadeOut && !convex && m.LengthSquared() > 1) m = Vector2.Normalize(m);
                list.Add(m);
            }
            outer[i] = list;
        }
        Color OuterColor(Vector2 at) => fadeOut ? Col.Alpha(paint.At(at), 0) : paint.At(at);
        for (int i = 0; i < n; i++)
        {
            var p = path[i];
            var cp = paint.At(p);
            var dirs = outer[i];
            for (int k = 0; k + 1 < dirs.Count; k++)
            {
                var o0 = p + dirs[k] * width;
                var o1 = p + dirs[k + 1] * width;
                Tri(p, cp, o0, OuterColor(o0), o1, OuterColor(o1));
                if (!fadeOut) FringeQuad(o0, o1, dirs[k], dirs[k + 1], paint.At(o0), paint.At(o1));
            }
            int j = (i + 1) % n;
            var q = path[j];
            var dLast = dirs[^1];
            var dFirst = outer[j][0];
            var oa = p + dLast * width;
            var ob = q + dFirst * width;
            Color ca = OuterColor(oa), cb = OuterColor(ob);
            Tri(p, cp, q, paint.At(q), ob, cb);
            Tri(p, cp, ob, cb, oa, ca);
            if (!fadeOut) FringeQuad(oa, ob, dLast, dFirst, ca, cb);
        }
    }

    /// <summary>A straight line with round caps.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width, Paint paint, bool roundCaps = true) =>
        Stroke(Path().Add(x1, y1).Add(x2, y2), width, paint, false, roundCaps);

    /// <summary>Part of a circle's circumference as a band of the given width.</summary>
    public void ArcStroke(float cx, float cy, float r, float width, float fromDeg, float toDeg, Paint paint, bool roundCaps = true) =>
        Stroke(Path().Arc(cx, cy, r, fromDeg, toDeg, Segments(r, toDeg - fromDeg)), width, paint, false, roundCaps);

    /// <summary>A full ring between two radii.</summary>
    public void Ring(float cx, float cy, float inner, float outer, Paint paint)
    {
        float r = (inner + outer) / 2f;
        var p = Path();
        int n = Segments(r, 360);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            p.Add(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        Stroke(p, outer - inner, paint, true);
    }
}
