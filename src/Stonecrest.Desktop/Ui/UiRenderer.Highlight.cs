/*
 * Paints a highlight overlay as a fade over its rectangle that leaves the open holes bare.
 * DrawHighlight gathers the holes in window pixels and hands them, with the rectangle's corners
 * and a glow, to the shader painter. When that returns false, FillAroundHoles reads the holes
 * again, moves them into the rectangle's local space and tiles what lies outside their bounds with
 * plain quads, without the glow. Both routes take at most HighlightPainter.MaxHoles open holes, in
 * list order.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Reused by each draw; entries from count on are leftovers, so the painter gets only a slice.
    /// </summary>
    readonly HighlightPainter.Hole[] _holes = new HighlightPainter.Hole[HighlightPainter.MaxHoles];
    bool _warnedHoles;

    static readonly EColor GlowColor = EColor.FromHex("#FFF1B8");

    /// <summary>The tutorial fade over its rectangle, with its open holes cut out and a soft pulsing glow round them.</summary>
    void DrawHighlight(HighlightOverlay overlay, Rect rect, in Matrix3x2 m, in Matrix3x2 canvasToWindow, EColor color)
    {
        float level = overlay.Level;
        if (level <= 0f) return;
        var fade = color.WithAlpha(color.A * level);
        float scale = UiGeometry.PixelScale(canvasToWindow);
        int count = 0;
        var holes = overlay.Holes;
        for (int i = 0; i < holes.Count; i++)
        {
            if (!holes[i].TryGetArea(out var area, out float radius)) continue;
            if (count == _holes.Length)
            {
                if (!_warnedHoles) Log.Warning($"{overlay}: only {_holes.Length} holes are drawn at once.");
                _warnedHoles = true;
                break;
            }
            // Two opposite corners are enough while the matrix doesn't rotate; Abs covers a
            // flipped y. For example (10, 10) to (30, 20), scaled by (2, -2) and moved by 100 in
            // y, gives (20, 80) and (60, 60): centre (40, 70), half size (20, 10).
            var a = Vector2.Transform(area.Min, canvasToWindow);
            var b = Vector2.Transform(area.Max, canvasToWindow);
            _holes[count++] = new HighlightPainter.Hole((a + b) / 2f, Vector2.Abs(b - a) / 2f, radius * scale);
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), m);
        // A gentle pulse draws the eye to the holes; it follows real time like the fade.
        float pulse = 0.5f + 0.5f * MathF.Sin(overlay.GameObject.World.Clock.UnscaledElapsed * 4f);
        // Dividing out the overlay's own alpha leaves what was multiplied in from outside, so 0.3
        // over 0.6 gives 0.5. The glow fades with that part only, not with a faint overlay colour.
        float groupAlpha = Math.Clamp(color.A / MathF.Max(overlay.Color.A, 0.001f), 0f, 1f);
        var glow = GlowColor.WithAlpha((0.3f + 0.35f * pulse) * level * groupAlpha);
        if (_highlight.Draw(corners, fade, _holes.AsSpan(0, count), glow, (10f + 6f * pulse) * scale)) return;
        FillAroundHoles(overlay, rect, m, canvasToWindow, fade);
    }

    /// <summary>Without the shader: the fade as plain rectangles round the holes' bounds.</summary>
    void FillAroundHoles(HighlightOverlay overlay, Rect rect, in Matrix3x2 m, in Matrix3x2 canvasToWindow, EColor fade)
    {
        // A matrix without an inverse squashes the rectangle to no area, so there is nothing to
        // fill.
        if (!Matrix3x2.Invert(m, out var toLocal)) return;
        var toHole = canvasToWindow * toLocal;
        Span<Rect> holes = stackalloc Rect[HighlightPainter.MaxHoles];
        int n = 0;
        var list = overlay.Holes;
        for (int i = 0; i < list.Count && n < holes.Length; i++)
            if (list[i].TryGetArea(out var area, out _)) holes[n++] = UiMathBounds(area, toHole);
        Span<float> ys = stackalloc float[2 + 2 * HighlightPainter.MaxHoles];
        int yc = 0;
        ys[yc++] = rect.YMin;
        ys[yc++] = rect.YMax;
        for (int i = 0; i < n; i++)
        {
            // A hole wholly above or below the rectangle collapses onto its edge here, giving a
            // band of no height that is skipped later.
            ys[yc++] = Math.Clamp(holes[i].YMin, rect.YMin, rect.YMax);
            ys[yc++] = Math.Clamp(holes[i].YMax, rect.YMin, rect.YMax);
        }
        ys = ys[..yc];
        ys.Sort();
        Span<(float From, float To)> spans = stackalloc (float, float)[HighlightPainter.MaxHoles];
        // No hole starts or ends between two neighbouring edges, so testing the middle settles the
        // whole band. A hole from 30 to 60 in a rectangle from 0 to 100 gives bands 0 to 30, 30 to
        // 60 and 60 to 100.
        for (int b = 0; b + 1 < ys.Length; b++)
        {
            float y0 = ys[b], y1 = ys[b + 1];
            if (y1 - y0 <= 0f) continue;
            float mid = (y0 + y1) / 2f;
            int sc = 0;
            for (int i = 0; i < n; i++)
                if (holes[i].YMin <= mid && mid <= holes[i].YMax) spans[sc++] = (holes[i].XMin, holes[i].XMax);
            var band = spans[..sc];
            band.Sort();
            float x = rect.XMin;
            foreach (var (from, to) in band)
            {
                if (from > x) FillPlain(m, new Rect(x, y0, MathF.Min(from, rect.XMax) - x, y1 - y0), fade);
                // Max keeps x from stepping back when holes overlap or nest: 20 to 50 and 40 to 70
                // leave only the parts before 20 and after 70.
                x = MathF.Max(x, to);
            }
            if (x < rect.XMax) FillPlain(m, new Rect(x, y0, rect.XMax - x, y1 - y0), fade);
        }
    }

    // No edge fade, so neighbouring bands meet without a seam.
    static void FillPlain(in Matrix3x2 m, Rect r, EColor c) =>
        UiGeometry.FillQuad(m, r.Min, new Vector2(r.XMin, r.YMax), r.Max, new Vector2(r.XMax, r.YMin), c, c, c, c);

    static Rect UiMathBounds(Rect r, in Matrix3x2 t)
    {
        var a = Vector2.Transform(r.Min, t);
        var b = Vector2.Transform(r.Max, t);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
