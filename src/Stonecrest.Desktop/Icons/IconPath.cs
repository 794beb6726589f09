using System.Numerics;

namespace Stonecrest.Desktop;

/// <summary>
/// One closed or open outline in icon space (100 units across, origin at the centre, y down),
/// built from points, arcs and curves. Icons build their paths once, when they are recorded.
/// </summary>
internal sealed class IconPath
{
    private Vector2[] _points = new Vector2[64];

    private const float MinSpacing = 0.05f;

    public int Count { get; private set; }

    public Vector2 this[int i] => _points[i];

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, Count);

    public IconPath Clear()
    {
        Count = 0;
        return this;
    }

    public IconPath Add(float x, float y) => Add(new Vector2(x, y));

    public IconPath Add(Vector2 p)
    {
        // Points closer than a twentieth of a unit make edges whose direction is rounding noise,
        // which throws outline normals (and so rims and shadows) off in random directions.
        if (Count > 0 && Vector2.DistanceSquared(_points[Count - 1], p) < MinSpacing * MinSpacing) return this;
        if (Count == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[Count++] = p;
        return this;
    }

    /// <summary>Appends an arc; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public IconPath Arc(float cx, float cy, float r, float fromDeg, float toDeg, int steps = 0)
    {
        if (steps <= 0) steps = Math.Max(3, (int)(MathF.Abs(toDeg - fromDeg) / 8f));
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            Add(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return this;
    }

    /// <summary>Appends an elliptical arc; angles as for <see cref="Arc"/>.</summary>
    public IconPath EllipseArc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps = 0)
    {
        if (steps <= 0) steps = Math.Max(3, (int)(MathF.Abs(toDeg - fromDeg) / 8f));
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            Add(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return this;
    }

    /// <summary>Quadratic curve from the last point through control (cx, cy) to (x, y).</summary>
    public IconPath Quad(float cx, float cy, float x, float y, int steps = 10)
    {
        var p0 = _points[Count - 1];
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    /// <summary>Cubic curve from the last point with controls (c1, c2) to (x, y).</summary>
    public IconPath Cubic(float c1x, float c1y, float c2x, float c2y, float x, float y, int steps = 14)
    {
        var p0 = _points[Count - 1];
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    /// <summary>Appends a rectangle with rounded corners, clockwise on screen.</summary>
    public IconPath RoundRect(float x, float y, float w, float h, float r)
    {
        r = MathF.Min(r, MathF.Min(w, h) / 2f);
        if (r <= 0.01f) return Add(x, y).Add(x + w, y).Add(x + w, y + h).Add(x, y + h);
        Arc(x + w - r, y + r, r, -90, 0, 6);
        Arc(x + w - r, y + h - r, r, 0, 90, 6);
        Arc(x + r, y + h - r, r, 90, 180, 6);
        Arc(x + r, y + r, r, 180, 270, 6);
        return this;
    }

    /// <summary>Appends a regular polygon or star: <paramref name="inner"/> 0 for plain corners.</summary>
    public IconPath Star(float cx, float cy, int points, float outer, float inner, float startDeg = -90)
    {
        int n = inner > 0 ? points * 2 : points;
        for (int i = 0; i < n; i++)
        {
            float r = inner > 0 && i % 2 == 1 ? inner : outer;
            float a = (startDeg + 360f * i / n) * MathF.PI / 180f;
            Add(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return this;
    }

    /// <summary>Moves, scales and turns every point about (px, py).</summary>
    public IconPath Transform(float dx, float dy, float scale = 1, float rotationDeg = 0, float px = 0, float py = 0)
    {
        float a = rotationDeg * MathF.PI / 180f, cs = MathF.Cos(a), sn = MathF.Sin(a);
        for (int i = 0; i < Count; i++)
        {
            var q = (_points[i] - new Vector2(px, py)) * scale;
            _points[i] = new Vector2(px + q.X * cs - q.Y * sn + dx, py + q.X * sn + q.Y * cs + dy);
        }
        return this;
    }

    /// <summary>A copy of this closed outline with every corner rounded off by about <paramref name="r"/> units.</summary>
    public IconPath RoundCorners(float r, int steps = 5)
    {
        var result = new IconPath();
        int n = Count;
        for (int i = 0; i < n; i++)
        {
            var prev = _points[(i + n - 1) % n];
            var cur = _points[i];
            var next = _points[(i + 1) % n];
            float dIn = MathF.Min(r, Vector2.Distance(prev, cur) / 2f);
            float dOut = MathF.Min(r, Vector2.Distance(cur, next) / 2f);
            var a = cur + Vector2.Normalize(prev - cur) * dIn;
            var b = cur + Vector2.Normalize(next - cur) * dOut;
            result.Add(a);
            result.Quad(cur.X, cur.Y, b.X, b.Y, steps);
        }
        return result;
    }

    /// <summary>
    /// The outline of a thick line along the given (x, y) pairs, with round joins and, when
    /// <paramref name="roundCaps"/>, round ends; filled, it looks like a stroke but can take a
    /// rim and a shadow like any other shape.
    /// </summary>
    public static IconPath ThickLine(float width, bool roundCaps, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        var path = new IconPath();
        float hw = width / 2f;
        OneSide(path, pts, hw);
        Cap(path, pts[^2], pts[^1], hw, roundCaps);
        Array.Reverse(pts);
        OneSide(path, pts, hw);
        Cap(path, pts[^2], pts[^1], hw, roundCaps);
        return path.TrimClosing();
    }

    /// <summary>The outline of a thick line along the points of <paramref name="along"/>.</summary>
    public static IconPath ThickLine(float width, bool roundCaps, IconPath along)
    {
        var xy = new float[along.Count * 2];
        for (int i = 0; i < along.Count; i++) { xy[2 * i] = along[i].X; xy[2 * i + 1] = along[i].Y; }
        return ThickLine(width, roundCaps, xy);
    }

    private static Vector2 LeftNormal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(d.Y, -d.X);
    }

    private static float Deg(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    private static void OneSide(IconPath path, Vector2[] pts, float hw)
    {
        path.Add(pts[0] + LeftNormal(pts[0], pts[1]) * hw);
        for (int i = 1; i < pts.Length - 1; i++)
        {
            var dPrev = Vector2.Normalize(pts[i] - pts[i - 1]);
            var dNext = Vector2.Normalize(pts[i + 1] - pts[i]);
            var nPrev = LeftNormal(pts[i - 1], pts[i]);
            var nNext = LeftNormal(pts[i], pts[i + 1]);
            float turn = dPrev.X * dNext.Y - dPrev.Y * dNext.X;
            if (turn > 0)
            {
                // Turning right: the left side is the outside of the bend, so it goes round.
                float a0 = Deg(nPrev), a1 = Deg(nNext);
                while (a1 < a0) a1 += 360;
                path.Arc(pts[i].X, pts[i].Y, hw, a0, a1, Math.Max(2, (int)((a1 - a0) / 12)));
            }
            else
            {
                var m = nPrev + nNext;
                m = m.LengthSquared() < 1e-6f ? nNext : Vector2.Normalize(m);
                float cos = MathF.Max(0.3f, Vector2.Dot(m, nNext));
                path.Add(pts[i] + m * (hw / cos));
            }
        }
        path.Add(pts[^1] + LeftNormal(pts[^2], pts[^1]) * hw);
    }

    private static void Cap(IconPath path, Vector2 before, Vector2 end, float hw, bool round)
    {
        var n = LeftNormal(before, end);
        if (!round)
        {
            path.Add(end - n * hw);
            return;
        }
        float a0 = Deg(n);
        path.Arc(end.X, end.Y, hw, a0, a0 + 180, 12);
    }

    /// <summary>Reflects every point across the vertical line x = <paramref name="axis"/>, keeping the winding.</summary>
    public IconPath MirrorX(float axis = 0)
    {
        for (int i = 0; i < Count; i++) _points[i] = new Vector2(2 * axis - _points[i].X, _points[i].Y);
        Array.Reverse(_points, 0, Count);
        return this;
    }

    public IconPath CopyFrom(IconPath other)
    {
        Clear();
        foreach (var p in other.Points) Add(p);
        return this;
    }

    /// <summary>Drops a last point that repeats the first, for outlines that are drawn closed.</summary>
    public IconPath TrimClosing()
    {
        while (Count > 2 && Vector2.DistanceSquared(_points[0], _points[Count - 1]) < MinSpacing * MinSpacing) Count--;
        return this;
    }

    /// <summary>True when the outline runs clockwise on screen (y down).</summary>
    public bool IsClockwise()
    {
        float s = 0;
        for (int i = 0; i < Count; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % Count];
            s += a.X * b.Y - b.X * a.Y;
        }
        return s > 0;
    }

    public (float Top, float Bottom) VerticalBounds()
    {
        float top = float.MaxValue, bottom = float.MinValue;
        for (int i = 0; i < Count; i++)
        {
            top = MathF.Min(top, _points[i].Y);
            bottom = MathF.Max(bottom, _points[i].Y);
        }
        return (top, bottom);
    }
}
