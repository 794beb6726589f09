/*
 * Fills a name-to-painter dictionary with drawing routines for item icons, and holds those
 * routines. Register stores the delegates; a painter runs later, when its delegate is called with
 * a canvas. Shapes are laid out in units around the origin with y growing downwards, and are
 * painted back to front, so the order of calls decides what hides what. The closed and the open
 * chest take their materials from a shared ChestLook, which keeps one geometry for the wooden and
 * the unique variant. Metal and wood colours come from Parts and CurrencyIcons, so a change there
 * shows here too.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>Things the player collects or opens: potions, chests, gifts, trophies.</summary>
internal static class ItemIcons
{
    /// <summary>
    /// Assignment by index replaces a painter already stored under the same name instead of
    /// throwing. The potions and chests need lambdas because their painters take colours or a look
    /// besides the canvas, while Gift and Trophy already have the delegate's signature.
    /// </summary>
    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        into["potion_health"] = c => Potion(c, 0, 0, 1, Col.Hex(0xff5a6a), Col.Hex(0xc40c2a));
        into["potion_mana"] = c => Potion(c, 0, 0, 1, Col.Hex(0x6ad8ff), Col.Hex(0x1a4fd0));
        into["chest_wooden"] = c => Chest(c, Wooden);
        into["chest_unique"] = c => Chest(c, Unique);
        into["chest_open"] = c => OpenChest(c, Wooden);
        into["chest_unique_open"] = c => OpenChest(c, Unique);
        into["gift"] = Gift;
        into["trophy"] = Trophy;
    }

    /// <summary>A round-bellied flask with a cork, filled with a glowing liquid.</summary>
    public static void Potion(IconCanvas c, float x, float y, float s, Color light, Color dark)
    {
        // Only paths go through T. The ellipse, circles and gloss below are drawn directly, so
        // they repeat the placement by hand as x + offset * s, with their sizes times s. A new
        // detail that skips both would look right only at (0, 0) and scale 1.
        IconPath T(IconPath p) => p.Transform(x, y, s);
        // Neck and belly as one outline: the neck's sides meet the belly circle (centre 0,14, radius 30).
        float join = 14 - MathF.Sqrt(30 * 30 - 11 * 11);
        // Join works out to 14 - √779, about -13.9, and a0 to about -68.5°. Negative angles point
        // up, so the arc starts at the neck's right side, passes under the belly through 90° and
        // ends at 248.5°, where it meets the left side at x = -11. Changing the radius or the neck
        // width in one place only would break the outline at the joins.
        float a0 = MathF.Atan2(join - 14, 11) * 180 / MathF.PI;
        var glass = T(c.Path().Add(-11, -30).Add(11, -30).Add(11, join).Arc(0, 14, 30, a0, 180 - a0, 40).Add(-11, join));
        c.Shadow(glass, 3.5f * s, 6 * s);
        c.Outlined(glass, Col.Alpha(Col.Hex(0xeaf6ff), 0.95f), Col.Ink, 4 * s);
        // Liquid below its surface at y = 0, inset from the glass.
        float surface = 0, r = 25;
        // With the surface at 0 this gives asin(-14 / 25), about -34°, so the arc runs from -34°
        // round the bottom to 214° and its closing edge is the flat surface. The level must stay
        // within r of the centre, from -11 to 39, or Asin yields NaN.
        float b0 = MathF.Asin((surface - 14) / r) * 180 / MathF.PI;
        var liquid = T(c.Path().Arc(0, 14, r, b0, 180 - b0, 30));
        c.Fill(liquid, Paint.Down(light, dark));
        // Half the chord that the surface cuts through the liquid circle: √(625 - 196), about
        // 20.7. The pale ellipse gets this half-width, so its ends touch the liquid's edge.
        float half = MathF.Sqrt(r * r - (surface - 14) * (surface - 14));
        c.Ellipse(x, y + surface * s, half * s, 3.5f * s, Col.Light(light, 0.35f));
        c.Circle(x + 8 * s, y + 22 * s, 3.5f * s, Col.Alpha(Col.White, 0.55f));
        c.Circle(x - 4 * s, y + 12 * s, 2.2f * s, Col.Alpha(Col.White, 0.55f));
        c.Circle(x + 2 * s, y + 6 * s, 1.6f * s, Col.Alpha(Col.White, 0.55f));
        c.Gloss(x - 14 * s, y + 6 * s, 5 * s, 11 * s, 25, 0.75f);
        // The lip spans y -34 to -26 and hides the flat top of the neck at -30. The cork follows
        // because its lower end, at -33, overlaps the lip by one unit.
        c.Outlined(T(c.RoundRectPath(-15, -34, 30, 8, 3)), Paint.Down(Col.Hex(0xf3f8ff), Col.Hex(0xa8b8d0)), Col.Ink, 3 * s);
        c.Outlined(T(c.RoundRectPath(-9, -46, 18, 13, 4)), Paint.Down(Parts.WoodLight, Parts.WoodDark), Col.Ink, 3 * s);
    }

    // LidInside paints the underside of a lid thrown open.
    private sealed record ChestLook(Paint Wood, Color WoodRim, Color Plank, Paint Band, Color BandRim, bool Gems, Paint LidInside);

    /// <summary>
    /// Paint.Down takes its ends from the shape being filled, so one Wood or Band paint can serve
    /// body, lid and straps, with the gradient stretched over the height of whichever is drawn.
    /// </summary>
    private static readonly ChestLook Wooden = new(
        Paint.Down(Parts.WoodLight, Parts.WoodDark), Parts.WoodRim, Col.Hex(0x6f3a15),
        Paint.Down(Parts.SteelLight, Parts.SteelDark), Col.Ink, false, Paint.Down(Col.Hex(0x4a2208), Col.Hex(0x7a3e16)));

    /// <summary>
    /// The true here is Gems, which makes both chest painters add their jewels; the other values
    /// only recolour the same shapes.
    /// </summary>
    private static readonly ChestLook Unique = new(
        Paint.Down(Col.Hex(0xb57aff), Col.Hex(0x5a1fb0)), Col.Hex(0x24085a), Col.Hex(0x47148f),
        Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), CurrencyIcons.GoldRim, true,
        Paint.Down(Col.Hex(0x2a0a5e), Col.Hex(0x4a1a8f)));

    /// <summary>
    /// Paints the closed chest from the large shapes to the fittings. The lid reaches down to -4
    /// and the body up to -6, and the band at -8 to -1 is drawn after both, and after the straps,
    /// to cover that overlap. The lock plate comes later still because it sits across the band.
    /// </summary>
    private static void Chest(IconCanvas c, ChestLook look)
    {
        var body = c.RoundRectPath(-44, -6, 88, 46, 5);
        var lid = c.Path().Add(-44, -4).Add(-44, -20).EllipseArc(0, -20, 44, 20, 180, 360, 24).Add(44, -4);
        c.Shadow(body, 3.5f, 6);
        c.Outlined(body, look.Wood, look.WoodRim, 4);
        c.Outlined(lid, look.Wood, look.WoodRim, 4);
        c.Line(-40, 12, 40, 12, 2.2f, Col.Alpha(look.Plank, 0.8f));
        c.Line(-40, 26, 40, 26, 2.2f, Col.Alpha(look.Plank, 0.8f));
        c.Line(-40, -24, 40, -24, 2.2f, Col.Alpha(look.Plank, 0.6f));
        c.Gloss(-24, -28, 12, 4, -12, 0.35f);
        foreach (float bx in new[] { -30f, 30f })
        {
            // The strap's top follows the lid's own ellipse between the angles found for its two
            // sides, so it bends with the lid. For bx = -30 the sides are x = -36 and -24, which
            // Angle turns into about 215° and 237°; 270° is the crown. Moving or resizing the lid
            // means changing the ellipse here and the 44 in Angle as well.
            var strap = c.Path().Add(bx - 6, -4).Add(bx - 6, -20).EllipseArc(0, -20, 44, 20, Angle(bx - 6), Angle(bx + 6), 4).Add(bx + 6, -4);
            c.Outlined(strap, look.Band, look.BandRim, 2.5f);
            c.Outlined(c.RoundRectPath(bx - 6, -6, 12, 46, 2), look.Band, look.BandRim, 2.5f);
        }
        c.Outlined(c.RoundRectPath(-44, -8, 88, 7, 2), look.Band, look.BandRim, 2.5f);
        var plate = c.RoundRectPath(-10, -12, 20, 24, 4);
        c.Outlined(plate, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), CurrencyIcons.GoldRim, 3);
        c.Circle(0, -3, 3.5f, Col.Hex(0x3a1e00));
        // The slot starts at y = -2, inside the circle above it, so the two read as a single
        // keyhole.
        c.Polygon(Col.Hex(0x3a1e00), -2.5f, -2, 2.5f, -2, 3, 6, -3, 6);
        if (look.Gems)
        {
            CurrencyIcons.Gem(c, 0, -27, 0.24f, shadow: false);
            c.Circle(-30, 20, 4.5f, Paint.Down(Col.Hex(0xff8a9a), Col.Hex(0xd0102a)));
            c.Circle(30, 20, 4.5f, Paint.Down(Col.Hex(0xff8a9a), Col.Hex(0xd0102a)));
            c.Sparkle(34, -36, 8, Col.Hex(0xfff5b0));
            c.Sparkle(-38, 32, 6, Col.Hex(0xfff5b0));
        }
    }

    /// <summary>The angle on the lid's ellipse (44 by 20) above a given x.</summary>
    private static float Angle(float x) => 360 - MathF.Acos(Math.Clamp(x / 44f, -1, 1)) * 180 / MathF.PI;

    /// <summary>
    /// Works from back to front: raised lid, treasure, light, then the body, whose front hides
    /// whatever hangs below its top edge at -4. Drawing the body earlier would leave the coins and
    /// the glow lying over its front.
    /// </summary>
    private static void OpenChest(IconCanvas c, ChestLook look)
    {
        var lid = c.Path().Add(-42, -8).Add(42, -8).Add(36, -40).Add(-36, -40).RoundCorners(4);
        c.Shadow(lid, 3, 5, 0.7f);
        c.Outlined(lid, look.LidInside, look.WoodRim, 4);
        c.Outlined(c.Path().Add(-36, -40).Add(36, -40).Add(37, -35).Add(-37, -35), look.Band, look.BandRim, 2);
        foreach (float bx in new[] { -26f, 26f })
            c.Fill(c.Path().Add(bx - 5, -35).Add(bx + 5, -35).Add(bx * 1.12f + 5, -9).Add(bx * 1.12f - 5, -9), Col.Alpha(look.BandRim, 0.6f));
        // The treasure, and the light pouring up out of it over the lid.
        foreach (var (x, y) in new[] { (-24f, -6f), (22f, -7f), (-8f, -10f), (10f, -3f), (-14f, -1f), (28f, -1f) })
            CurrencyIcons.FlatCoin(c, x, y, 10, 4, 3, false);
        CurrencyIcons.Gem(c, 2, -14, 0.24f, shadow: false);
        for (int k = 0; k < 7; k++)
        {
            // Seven rays fan out from -150° to -30° in steps of 20°, with the middle one, k = 3,
            // straight up at -90°. Each is 0.18 radians wide, about 10°, which leaves gaps of
            // nearly the same size.
            float a = (-150 + k * 20) * MathF.PI / 180;
            float a0 = a - 0.09f, a1 = a + 0.09f;
            var ray = c.Path().Add(0, -2).Add(MathF.Cos(a0) * 46, -2 + MathF.Sin(a0) * 46).Add(MathF.Cos(a1) * 46, -2 + MathF.Sin(a1) * 46);
            // The gradient's centre is the ray's apex and its radius is the ray's length. Colours
            // are worked out per vertex, so the apex gets alpha 0.9 and both outer corners get 0,
            // and the ray fades out along its length.
            c.Fill(ray, Paint.Radial(Col.Alpha(Col.Hex(0xfff6b0), 0.9f), Col.Alpha(Col.Hex(0xffe060), 0), 0, -2, 46), fringe: false);
        }
        c.Ellipse(0, -4, 34, 12, Paint.Radial(Col.Alpha(Col.Hex(0xfffbe0), 0.95f), Col.Alpha(Col.Hex(0xffd040), 0), 0, -4, 34));
        // This box starts two units lower than the closed one but also ends at y = 40. Its plank
        // lines and studs are shifted down by the same two units.
        var body = c.RoundRectPath(-44, -4, 88, 44, 5);
        c.Shadow(body, 3.5f, 6);
        c.Outlined(body, look.Wood, look.WoodRim, 4);
        c.Line(-40, 14, 40, 14, 2.2f, Col.Alpha(look.Plank, 0.8f));
        c.Line(-40, 28, 40, 28, 2.2f, Col.Alpha(look.Plank, 0.8f));
        foreach (float bx in new[] { -30f, 30f })
            c.Outlined(c.RoundRectPath(bx - 6, -4, 12, 44, 2), look.Band, look.BandRim, 2.5f);
        c.Outlined(c.RoundRectPath(-44, -6, 88, 7, 2), look.Band, look.BandRim, 2.5f);
        if (look.Gems)
        {
            c.Circle(-30, 22, 4.5f, Paint.Down(Col.Hex(0xff8a9a), Col.Hex(0xd0102a)));
            c.Circle(30, 22, 4.5f, Paint.Down(Col.Hex(0xff8a9a), Col.Hex(0xd0102a)));
        }
        c.Outlined(c.RoundRectPath(-9, 0, 18, 16, 4), Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), CurrencyIcons.GoldRim, 3);
        c.Sparkle(-30, -30, 8);
        c.Sparkle(32, -24, 6);
        c.Sparkle(14, -36, 5);
    }

    /// <summary>
    /// The bow is painted first, so the lid and the knot cover the point at (0, -22) where its
    /// loops meet.
    /// </summary>
    private static void Gift(IconCanvas c)
    {
        var red = Paint.Down(Col.Hex(0xff6a78), Col.Hex(0xcc1a3a));
        var gold = Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep);
        var rim = Col.Hex(0x4a0818);
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors a single set of curve points, so the right and left
            // loops cannot drift apart.
            var loop = c.Path().Add(0, -22).Cubic(side * 8, -44, side * 34, -46, side * 30, -30).Cubic(side * 28, -22, side * 12, -20, 0, -22);
            c.Shadow(loop, 3, 4, 0.6f);
            c.Outlined(loop, gold, CurrencyIcons.GoldRim, 3.5f);
            c.Fill(c.Path().Add(side * 4, -25).Cubic(side * 10, -38, side * 24, -38, side * 24, -31).Cubic(side * 18, -27, side * 10, -26, side * 4, -25),
                Col.Alpha(CurrencyIcons.GoldRim, 0.45f), fringe: false);
        }
        var box = c.RoundRectPath(-36, -6, 72, 46, 5);
        c.Shadow(box, 3.5f, 6);
        c.Outlined(box, red, rim, 4);
        var lid = c.RoundRectPath(-42, -22, 84, 18, 5);
        c.Outlined(lid, Paint.Down(Col.Hex(0xff8a94), Col.Hex(0xe02a44)), rim, 4);
        // A translucent strip just under the lid, from -4 to 2, acts as the lid's shade on the
        // box. It precedes the ribbon, which therefore stays undimmed.
        c.Fill(c.Path().Add(-36, -4).Add(36, -4).Add(36, 2).Add(-36, 2), Col.Alpha(rim, 0.35f), fringe: false);
        c.Outlined(c.RoundRectPath(-8, -6, 16, 46, 1), gold, CurrencyIcons.GoldRim, 2.5f);
        c.Outlined(c.RoundRectPath(-9, -22, 18, 18, 1), gold, CurrencyIcons.GoldRim, 2.5f);
        c.Outlined(c.CirclePath(0, -23, 7), gold, CurrencyIcons.GoldRim, 3, fan: true);
        c.Gloss(-26, -17, 9, 3, -5, 0.5f);
    }

    /// <summary>
    /// Handles and stem come before the cup, which covers their inner ends. The pieces overlap on
    /// purpose: the stem starts at 8 inside a cup ending at 10, and the foot starts at 30 under a
    /// plate ending at 31. Keep those overlaps when resizing.
    /// </summary>
    private static void Trophy(IconCanvas c)
    {
        var gold = Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep);
        var rim = CurrencyIcons.GoldRim;
        foreach (float side in new[] { -1f, 1f })
        {
            var handle = IconPath.ThickLine(5.5f, true, c.Path().Add(side * 22, -33).Cubic(side * 48, -38, side * 48, -2, side * 11, 0));
            c.Outlined(handle, gold, rim, 2.8f);
        }
        var cup = c.Path().Add(-28, -40).Add(28, -40).Cubic(28, -8, 18, 6, 7, 10).Add(-7, 10).Cubic(-18, 6, -28, -8, -28, -40);
        var stem = c.Path().Add(-7, 8).Add(7, 8).Add(10, 24).Add(-10, 24);
        var plate = c.RoundRectPath(-22, 22, 44, 9, 3);
        var foot = c.RoundRectPath(-28, 30, 56, 14, 4);
        c.Shadow(foot, 3, 5);
        c.Shadow(cup, 3.5f, 6, 0.8f);
        c.Outlined(stem, gold, rim, 3.5f);
        c.Outlined(cup, gold, rim, 4);
        c.Outlined(plate, gold, rim, 3);
        c.Outlined(foot, Paint.Down(Col.Hex(0x9a5a2e), Col.Hex(0x5a2e12)), Parts.WoodRim, 3.5f);
        c.RoundRect(-12, 34, 24, 6, 2, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.Gold));
        c.Ellipse(0, -39, 26, 3.5f, Col.Hex(0xc77200));
        CurrencyIcons.Star(c, 0, -16, 15, shadow: false, light: Col.Hex(0xfffbe0), dark: Col.Hex(0xffd24a), rim: Col.Hex(0xb86a00));
        c.Gloss(-18, -26, 4, 10, 15, 0.6f);
    }
}
