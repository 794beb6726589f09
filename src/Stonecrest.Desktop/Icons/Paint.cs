using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>How a filled shape is coloured: one colour, or a two-colour gradient evaluated per vertex.</summary>
internal readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Color _a, _b;
    private readonly Vector2 _p0, _p1;
    private readonly float _radius;

    /// <summary>True for a vertical gradient whose ends are taken from the bounds of the shape it fills.</summary>
    public bool FitsBounds { get; }

    private Paint(Kind kind, Color a, Color b, Vector2 p0, Vector2 p1, float radius, bool fitsBounds)
    {
        _kind = kind; _a = a; _b = b; _p0 = p0; _p1 = p1; _radius = radius; FitsBounds = fitsBounds;
    }

    public static implicit operator Paint(Color c) => new(Kind.Solid, c, c, default, default, 0, false);

    /// <summary>Top colour to bottom colour across the filled shape's own height.</summary>
    public static Paint Down(Color top, Color bottom) => new(Kind.Linear, top, bottom, default, default, 0, true);

    /// <summary>Colour <paramref name="a"/> at point (x0, y0) to <paramref name="b"/> at (x1, y1).</summary>
    public static Paint Linear(Color a, Color b, float x0, float y0, float x1, float y1) =>
        new(Kind.Linear, a, b, new Vector2(x0, y0), new Vector2(x1, y1), 0, false);

    /// <summary>Colour <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public static Paint Radial(Color inner, Color outer, float cx, float cy, float r) =>
        new(Kind.Radial, inner, outer, new Vector2(cx, cy), default, r, false);

    /// <summary>The same gradient stretched over the given vertical span (used for bounds-fitted gradients).</summary>
    public Paint Fitted(float top, float bottom) =>
        new(Kind.Linear, _a, _b, new Vector2(0, top), new Vector2(0, bottom), 0, false);

    public Color At(Vector2 p)
    {
        switch (_kind)
        {
            case Kind.Linear:
            {
                var d = _p1 - _p0;
                float len2 = d.LengthSquared();
                float t = len2 < 1e-6f ? 0 : Vector2.Dot(p - _p0, d) / len2;
                return Col.Mix(_a, _b, t);
            }
            case Kind.Radial:
                return Col.Mix(_a, _b, _radius <= 0 ? 1 : Vector2.Distance(p, _p0) / _radius);
            default:
                return _a;
        }
    }
}

/// <summary>Colour arithmetic for the icon palette.</summary>
internal static class Col
{
    public static Color Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t + 0.5f),
            (byte)(a.G + (b.G - a.G) * t + 0.5f),
            (byte)(a.B + (b.B - a.B) * t + 0.5f),
            (byte)(a.A + (b.A - a.A) * t + 0.5f));
    }

    /// <summary>Towards black by <paramref name="f"/> (0..1), keeping alpha.</summary>
    public static Color Dark(Color c, float f) => Mix(c, new Color(0, 0, 0, (int)c.A), f);

    /// <summary>Towards white by <paramref name="f"/> (0..1), keeping alpha.</summary>
    public static Color Light(Color c, float f) => Mix(c, new Color(255, 255, 255, (int)c.A), f);

    public static Color Alpha(Color c, float a) => new(c.R, c.G, c.B, (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f));

    public static Color Multiply(Color c, Color tint) => new(
        (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    public static readonly Color White = new(255, 255, 255, 255);
    public static readonly Color Ink = Hex(0x232a45);
    public static readonly Color Shadow = new(10, 14, 30, 80);
}
