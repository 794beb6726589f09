using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// The triangles of one icon, recorded once in icon space. They are baked into textures for
/// everyday sizes and drawn directly only for very large ones. Edge fringes carry a screen-pixel
/// offset so they stay one pixel wide at every size, which keeps outlines smooth.
/// </summary>
internal sealed class IconMesh
{
    private readonly Vector2[] _pos;
    private readonly Vector2[] _pixel;
    private readonly Color[] _color;

    private readonly (int Start, int End)[] _shadowLayers;

    public IconMesh(List<Vector2> pos, List<Vector2> pixel, List<Color> color, List<(int Start, int End)> shadowLayers)
    {
        _pos = pos.ToArray();
        _pixel = pixel.ToArray();
        _color = color.ToArray();
        _shadowLayers = shadowLayers.ToArray();
    }

    /// <summary>Vertex positions in icon space, three per triangle.</summary>
    public ReadOnlySpan<Vector2> Positions => _pos;

    /// <summary>Per-vertex offsets in screen pixels (the edge fringes), added after scaling.</summary>
    public ReadOnlySpan<Vector2> PixelOffsets => _pixel;

    /// <summary>Per-vertex colours, straight alpha.</summary>
    public ReadOnlySpan<Color> Colors => _color;

    /// <summary>
    /// Vertex ranges that form one shadow each: overlapping triangles inside a range should take
    /// the larger coverage rather than blend twice. Drawn directly they simply blend.
    /// </summary>
    public ReadOnlySpan<(int Start, int End)> ShadowLayers => _shadowLayers;

    /// <summary>Draws the icon centred in a square fitted into <paramref name="dest"/>.</summary>
    public void Draw(Rectangle dest, Color tint, float rotationDeg)
    {
        float side = MathF.Min(dest.Width, dest.Height);
        if (side <= 0 || _pos.Length == 0) return;
        float scale = side / IconCanvas.Size;
        float a = rotationDeg * MathF.PI / 180f, cs = MathF.Cos(a), sn = MathF.Sin(a);
        var origin = new Vector2(dest.X + dest.Width / 2f, dest.Y + dest.Height / 2f);
        bool plain = tint.R == 255 && tint.G == 255 && tint.B == 255 && tint.A == 255;

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        uint lastColor = 0;
        bool haveColor = false;
        for (int i = 0; i + 2 < _pos.Length; i += 3)
        {
            var p0 = ToScreen(i, origin, scale, cs, sn);
            var p1 = ToScreen(i + 1, origin, scale, cs, sn);
            var p2 = ToScreen(i + 2, origin, scale, cs, sn);
            float cross = (p1.X - p0.X) * (p2.Y - p0.Y) - (p1.Y - p0.Y) * (p2.X - p0.X);
            if (MathF.Abs(cross) < 1e-5f) continue;
            int i1 = i + 1, i2 = i + 2;
            // Raylib culls back faces; its front faces run counter-clockwise on screen.
            if (cross > 0) { (p1, p2) = (p2, p1); (i1, i2) = (i2, i1); }
            Emit(p0, _color[i], tint, plain, ref lastColor, ref haveColor);
            Emit(p1, _color[i1], tint, plain, ref lastColor, ref haveColor);
            Emit(p2, _color[i2], tint, plain, ref lastColor, ref haveColor);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private Vector2 ToScreen(int i, Vector2 origin, float scale, float cs, float sn)
    {
        var p = _pos[i] * scale + _pixel[i];
        return new Vector2(origin.X + p.X * cs - p.Y * sn, origin.Y + p.X * sn + p.Y * cs);
    }

    private static void Emit(Vector2 p, Color c, Color tint, bool plain, ref uint last, ref bool have)
    {
        if (!plain) c = Col.Multiply(c, tint);
        uint packed = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        if (!have || packed != last)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            last = packed;
            have = true;
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
