using System.Numerics;
using Raylib_cs;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// Draws runs of text as textured glyph quads through a local-to-window matrix, so text scales
/// and turns with its widget. Pen positions come from the measuring face (matching the layout);
/// glyph images come from the face closest to the size on screen.
/// </summary>
static class TextPainter
{
    static readonly Vector2[] OutlineDirections = BuildDirections(12);

    /// <summary>
    /// Draws <paramref name="text"/> with the top of its line at <paramref name="topLeft"/> (local
    /// space, y up) at <paramref name="size"/> local units tall. Returns the advance in local units.
    /// </summary>
    public static float Draw(UiFonts fonts, ReadOnlySpan<char> text, in Matrix3x2 m, Vector2 topLeft, float size, EColor color,
        bool bold = false)
    {
        if (!fonts.Loaded || text.IsEmpty || size <= 0 || color.A <= 0.002f) return 0f;
        float advance = Emit(fonts, text, m, topLeft, size, color);
        // Widen the strokes by drawing again a hair to the right.
        if (bold) Emit(fonts, text, m, topLeft + new Vector2(size * 0.035f, 0f), size, color);
        return advance;
    }

    /// <summary>
    /// Draws the run's outline, <paramref name="width"/> local units wide, to be covered by <see cref="Draw"/>.
    /// A <paramref name="steady"/> outline (its colour's own alpha, not one a fade passes through) is baked
    /// once and then drawn as one quad per glyph.
    /// </summary>
    public static void DrawOutline(UiFonts fonts, ReadOnlySpan<char> text, in Matrix3x2 m, Vector2 topLeft, float size, EColor color,
        float width, bool bold = false, bool steady = false)
    {
        if (!fonts.Loaded || text.IsEmpty || size <= 0 || width <= 0 || color.A <= 0.002f) return;
        float px = UiGeometry.PixelScale(m);
        // Thin outlines need fewer copies; each copy is the whole run.
        int step = width * px < 1.6f ? 3 : 1;
        // A steady outline inside the glyphs' padding comes from its baked atlas, which holds the copies'
        // alpha already; a fading one would need a bake for every step of the fade.
        var face = fonts.ForPixels(size * px);
        float k = size / face.BaseSize;
        if (steady && fonts.Outlines.TryGet(face, width / k, OutlineDirections, step, bold ? size * 0.035f / k : 0f, Byte(color.A),
                out var baked))
        {
            Emit(fonts, text, m, topLeft, size, color.WithAlpha(1f), baked);
            return;
        }
        for (int i = 0; i < OutlineDirections.Length; i += step)
        {
            var o = topLeft + OutlineDirections[i] * width;
            Emit(fonts, text, m, o, size, color);
            if (bold) Emit(fonts, text, m, o + new Vector2(size * 0.035f, 0f), size, color);
        }
    }

    static float Emit(UiFonts fonts, ReadOnlySpan<char> text, in Matrix3x2 m, Vector2 topLeft, float size, EColor color,
        Texture2D? texture = null)
    {
        var measure = fonts.Measure;
        var face = fonts.ForPixels(size * UiGeometry.PixelScale(m));
        float penScale = size / measure.BaseSize;
        float k = size / face.BaseSize;
        float pad = face.Font.GlyphPadding;
        // A baked outline shares the face's layout, so only the texture differs.
        var tex = texture ?? face.Font.Texture;
        float tw = tex.Width, th = tex.Height;
        float pen = 0f;
        byte r = Byte(color.R), g = Byte(color.G), b = Byte(color.B), a = Byte(color.A);

        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < text.Length;)
        {
            int cp = FontFace.NextCodepoint(text, ref i);
            int mi = measure.Index(cp);
            float adv = measure.Advance(mi) * penScale;
            if (cp != ' ' && cp != '\u00a0' && cp != '\t' && cp != '\n')
            {
                int gi = face.Index(cp);
                var glyph = face.Glyph(gi);
                var rec = face.Rec(gi);
                float x0 = topLeft.X + pen + (glyph.OffsetX - pad) * k;
                float yTop = topLeft.Y - (glyph.OffsetY - pad) * k;
                float x1 = x0 + (rec.Width + 2 * pad) * k;
                float yBottom = yTop - (rec.Height + 2 * pad) * k;
                float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
                float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(r, g, b, a);
                Corner(m, x0, yTop, u0, v0);
                Corner(m, x0, yBottom, u0, v1);
                Corner(m, x1, yBottom, u1, v1);
                Corner(m, x1, yTop, u1, v0);
            }
            pen += adv;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return pen;
    }

    static void Corner(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static byte Byte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);

    static Vector2[] BuildDirections(int n)
    {
        var d = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return d;
    }
}
