/*
 * Draws the currency icons from layered vector shapes and lends the coin and star to the ability
 * icons. Register stores drawing actions under their names, and nothing is painted until one is
 * called with a canvas. The shapes take a position and size, and most of their measures scale with
 * it, so one method serves both a full icon and a small badge. Layers go from back to front:
 * shadow, rim, body, then highlights.
 */
using System.Numerics;

namespace Stonecrest.Desktop;

/// <summary>Gold, experience stars and gems, plus the pieces other icons reuse (a coin, a star).</summary>
internal static class CurrencyIcons
{
    /// <summary>
    /// Upright and flat coins share these four colours, so a change affects both; the star has its
    /// own defaults.
    /// </summary>
    public static readonly Raylib_cs.Color GoldLight = Col.Hex(0xffe865);
    public static readonly Raylib_cs.Color Gold = Col.Hex(0xffb81c);
    public static readonly Raylib_cs.Color GoldDeep = Col.Hex(0xe08a00);
    public static readonly Raylib_cs.Color GoldRim = Col.Hex(0x7a3f00);

    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        into["coin"] = c => Coin(c, 0, 0, 44);
        into["star"] = c => Star(c, 0, 2, 47);
        into["gem"] = c => Gem(c, 0, 0, 1f);
        into["coins_stack"] = CoinsStack;
    }

    /// <summary>A thick gold coin seen face on.</summary>
    public static void Coin(IconCanvas c, float x, float y, float r, bool shadow = true)
    {
        // The floor of 2.5 keeps the outline visible on small coins: radius 44 gives 3.96, while
        // 27 would give 2.43 and is raised to 2.5.
        float rim = MathF.Max(2.5f, r * 0.09f);
        // The edge disc is moved down and the face below is moved up, so more of the darker edge
        // shows at the bottom and reads as thickness.
        var edge = c.CirclePath(x, y + r * 0.07f, r - rim * 0.5f);
        if (shadow) c.Shadow(edge, r * 0.07f, rim + 2);
        c.Outlined(edge, Paint.Down(GoldDeep, Col.Hex(0xb86400)), GoldRim, rim, fan: true);
        float fy = y - r * 0.04f, fr = r - rim * 1.6f;
        c.Circle(x, fy, fr, Paint.Down(GoldLight, Gold));
        // An engraved ring with a raised centre, the way minted coins catch the light.
        c.Ring(x, fy, fr * 0.70f, fr * 0.80f, Paint.Down(Col.Hex(0xd98500), Col.Hex(0xffd54a)));
        c.Circle(x, fy, fr * 0.70f, Paint.Down(Col.Hex(0xffc630), Col.Hex(0xffe36a)));
        Emblem(c, x, fy, fr * 0.42f);
        c.Gloss(x - fr * 0.38f, fy - fr * 0.45f, fr * 0.38f, fr * 0.16f, -35, 0.75f);
    }

    /// <summary>The diamond stamped into the coin's face.</summary>
    private static void Emblem(IconCanvas c, float x, float y, float s)
    {
        var d = c.Path().Add(x, y - s).Add(x + s * 0.72f, y).Add(x, y + s).Add(x - s * 0.72f, y);
        // The pale outline is shifted down by 0.08 of the size, so it peeks out as a lit lower
        // edge under the darker diamond, which is filled at the unshifted points.
        c.Stroke(d.Transform(0, s * 0.08f), s * 0.16f, Col.Hex(0xfff2a8), true);
        var d2 = c.Path().Add(x, y - s).Add(x + s * 0.72f, y).Add(x, y + s).Add(x - s * 0.72f, y);
        c.FillFan(d2, Paint.Down(Col.Hex(0xe38f00), Col.Hex(0xf5a800)), x, y);
    }

    /// <summary>A faceted golden five-pointed star.</summary>
    public static void Star(IconCanvas c, float x, float y, float r, bool shadow = true,
        Raylib_cs.Color? light = null, Raylib_cs.Color? dark = null, Raylib_cs.Color? rim = null)
    {
        var lightC = light ?? Col.Hex(0xfff27a);
        var darkC = dark ?? Col.Hex(0xffa310);
        var rimC = rim ?? Col.Hex(0x9a4a00);
        float rimW = MathF.Max(2.5f, r * 0.085f);
        // The outline is pulled in by the rim width to leave room for the rim. At radius 47 the
        // rim is about 4, so the tips reach 43 and the notches half of that.
        var star = c.Path().Star(x, y, 5, r - rimW, (r - rimW) * 0.5f);
        if (shadow) c.Shadow(star, r * 0.08f, rimW + 2);
        c.Rim(star, rimW, rimC);
        c.FillFan(star, Paint.Down(lightC, darkC), x, y, fringe: false);
        // Each arm split along its ridge into a lit and a shaded half.
        var shade = Col.Alpha(Col.Hex(0xc25c00), 0.35f);
        for (int i = 0; i < 5; i++)
        {
            // Relies on the path alternating tip and notch: arm 4 uses points 8 and 9. The
            // triangle from the centre to the tip and the next notch covers half the arm, leaving
            // the other half lit.
            var tip = star[i * 2];
            var after = star[(i * 2 + 1) % 10];
            var t = c.Path().Add(x, y).Add(tip).Add(after);
            c.Fill(t, shade, fringe: false);
        }
        c.Gloss(x - r * 0.2f, y - r * 0.28f, r * 0.2f, r * 0.1f, -40, 0.7f);
    }

    /// <summary>A cut gem, blue at the top turning violet at the point.</summary>
    public static void Gem(IconCanvas c, float x, float y, float s, bool shadow = true)
    {
        // Maps design units, about 86 wide and 74 high, to the canvas by scaling and then
        // offsetting.
        Vector2 P(float px, float py) => new(x + px * s, y + py * s);
        var tl = P(-22, -32); var tr = P(22, -32);
        var g0 = P(-43, -9); var g1 = P(-14, -9); var g2 = P(14, -9); var g3 = P(43, -9);
        var bottom = P(0, 42);
        var outline = c.Path().Add(tl).Add(tr).Add(g3).Add(bottom).Add(g0);
        if (shadow) c.Shadow(outline, 3.5f * s, 6 * s);
        c.Rim(outline, 4 * s, Col.Hex(0x1e145e));
        // A base coat under the facets, so a hairline gap between them shows blue rather than the
        // dark rim colour.
        c.Fill(outline, Col.Hex(0x5b7cff), fringe: false);
        void Facet(Raylib_cs.Color a, Raylib_cs.Color b, params Vector2[] pts)
        {
            var f = c.Path();
            foreach (var p in pts) f.Add(p);
            c.Fill(f, Paint.Down(a, b), fringe: false);
        }
        // Three facets above the girdle line g0 to g3 and three below it tile the whole outline.
        // They share corner points, so moving one corner keeps neighbours joined.
        Facet(Col.Hex(0x9fd8ff), Col.Hex(0x6fb2ff), g0, tl, g1);
        Facet(Col.Hex(0xd8f1ff), Col.Hex(0x9fd3ff), tl, tr, g2, g1);
        Facet(Col.Hex(0x7fb6ff), Col.Hex(0x5a8cff), tr, g3, g2);
        Facet(Col.Hex(0x5f86ff), Col.Hex(0x6a3ee0), g0, g1, bottom);
        Facet(Col.Hex(0x8aa8ff), Col.Hex(0x8a5cff), g1, g2, bottom);
        Facet(Col.Hex(0x4a5fe0), Col.Hex(0x4a24b0), g2, g3, bottom);
        var edge = Col.Alpha(Col.Hex(0xe8f6ff), 0.55f);
        c.Line(g0.X, g0.Y, g3.X, g3.Y, 1.6f * s, edge);
        c.Line(g1.X, g1.Y, bottom.X, bottom.Y, 1.2f * s, Col.Alpha(edge, 0.35f));
        c.Line(g2.X, g2.Y, bottom.X, bottom.Y, 1.2f * s, Col.Alpha(edge, 0.35f));
        c.Sparkle(x - 20 * s, y - 20 * s, 11 * s);
    }

    private static void CoinsStack(IconCanvas c)
    {
        // Coins lying flat: a darker side band under an elliptical face.
        for (int i = 0; i < 4; i++)
        {
            // Goes from the bottom up, at heights 32, 20, 8 and -4, so each coin covers part of
            // the one beneath; the sideways 3 makes the pile look uneven.
            float cx = -14 + (i % 2 == 0 ? 0 : 3), cy = 32 - i * 12;
            // Only the lowest coin casts a shadow, so the upper ones don't darken the faces below
            // them.
            FlatCoin(c, cx, cy, 28, 10, 8, i == 0);
        }
        Coin(c, 18, 14, 27);
    }

    /// <summary>A coin lying flat: a squashed face over its thickness.</summary>
    public static void FlatCoin(IconCanvas c, float x, float y, float rx, float ry, float thick, bool shadow)
    {
        // The upper half of the face's ellipse joined to the lower half of the same ellipse moved
        // down by the thickness; the straight joins form the sides. With ry 10 and thickness 8 the
        // body is 28 high.
        var body = c.Path().EllipseArc(x, y, rx, ry, 180, 360, 16).EllipseArc(x, y + thick, rx, ry, 0, 180, 16);
        if (shadow) c.Shadow(body, 3, 5);
        c.Outlined(body, Paint.Down(GoldDeep, Col.Hex(0xb86400)), GoldRim, 2.6f, fan: true);
        c.Ellipse(x, y, rx - 1.5f, ry - 1.2f, Paint.Down(GoldLight, Gold));
        c.Ellipse(x, y, rx * 0.62f, ry * 0.55f, Paint.Down(Col.Hex(0xf0a000), Col.Hex(0xffd84a)));
    }
}
