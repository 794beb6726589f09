/*
 * Fills a dictionary with named drawing actions for button glyphs and menu icons. Register stores
 * only delegates, so paths are built and drawn when a caller invokes an entry with the canvas to
 * paint on. Coordinates are centred on the origin with y running down, and the shapes stay within
 * about 50 units of it. Plain glyphs pass their outlines to Parts.WhiteGlyph, while coloured icons
 * lay down bodies first and details after. Later calls paint over earlier ones, so the order of
 * calls inside a method is part of the picture.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>Button glyphs and menu icons: playback, navigation, settings and the menu pages.</summary>
internal static class UiIcons
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the dictionary is replaced rather
    /// than rejected.
    /// </summary>
    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        // The bars cover x -28 to -9 and 9 to 28, which leaves an 18 unit gap centred on the
        // origin.
        into["pause"] = c => Parts.WhiteGlyph(c, c.RoundRectPath(-28, -34, 19, 68, 6), c.RoundRectPath(9, -34, 19, 68, 6));
        // The triangle's box is centred at x 7, but its centroid lies near -3, so its weight sits
        // close to the middle.
        into["play"] = c => Parts.WhiteGlyph(c, c.Path().Add(-24, -38).Add(38, 0).Add(-24, 38).RoundCorners(9));
        // The first triangle's tip at x -2 reaches past the second one's base at -4, so before
        // rounding the two overlap by 2 units.
        into["speed"] = c => Parts.WhiteGlyph(c,
            c.Path().Add(-44, -30).Add(-2, 0).Add(-44, 30).RoundCorners(7),
            c.Path().Add(-4, -30).Add(40, 0).Add(-4, 30).RoundCorners(7));
        into["arrow_right"] = c => Parts.WhiteGlyph(c, Parts.ArrowShape(c, 80, 26, 66, 34));
        // Uses the same numbers as arrow_right with a half turn, so a change to one needs the same
        // change in the other.
        into["arrow_left"] = c => Parts.WhiteGlyph(c, Parts.ArrowShape(c, 80, 26, 66, 34).Transform(0, 0, 1, 180));
        into["arrow_up"] = c => Parts.UpArrow(c, 0, 0, 1.25f);
        into["close"] = Close;
        into["check"] = Check;
        into["plus"] = c => Parts.Group(c, Paint.Down(Parts.GreenTop, Parts.GreenBottom), Parts.GreenRim, 4.5f, Parts.PlusPath(c, 12, 38));
        into["info"] = Info;
        into["settings"] = Settings;
        into["video"] = Video;
        into["home"] = Home;
        into["music"] = Music;
        into["sound"] = Sound;
        into["haptics"] = Haptics;
        into["autoloot"] = Autoloot;
        into["skills_page"] = SkillsPage;
        into["abilities_page"] = AbilitiesPage;
        into["store"] = Store;
        into["calendar"] = Calendar;
    }

    private static void Close(IconCanvas c)
    {
        // A plus turned by 45 degrees becomes the cross.
        var x = Parts.PlusPath(c, 11, 40).Transform(0, 0, 1, 45);
        Parts.Group(c, Paint.Down(Parts.RedTop, Parts.RedBottom), Parts.RedRim, 4.5f, x);
        c.Gloss(-16, -20, 7, 4, 45, 0.5f);
    }

    private static void Check(IconCanvas c)
    {
        // The three points are the tick's centre line; ThickLine turns them into an outline that
        // Group can fill and rim.
        var mark = IconPath.ThickLine(20, true, -31, 2, -10, 23, 32, -25);
        Parts.Group(c, Paint.Down(Parts.GreenTop, Parts.GreenBottom), Parts.GreenRim, 4.5f, mark);
    }

    private static void Info(IconCanvas c)
    {
        var disc = c.CirclePath(0, 0, 42);
        c.Body(disc, Paint.Down(Col.Hex(0x6cc4ff), Col.Hex(0x1c64d8)), Col.Hex(0x0a2a6a), 4, fan: true);
        c.Circle(0, -21, 7.5f, Col.White);
        // The letter's stem spans x -5 to 5 and its foot -10 to 10. The dot above ends at y -13.5
        // (-21 + 7.5), 4.5 units clear of the stem's top at -9.
        c.FillFan(c.Path().Add(-10, -9).Add(5, -9).Add(5, 20).Add(10, 20).Add(10, 27).Add(-10, 27).Add(-10, 20).Add(-5, 20).Add(-5, -2).Add(-10, -2).RoundCorners(2), Col.White, 0, 10);
        c.Gloss(-16, -24, 11, 6, -35, 0.45f);
    }

    private static void Settings(IconCanvas c)
    {
        var gear = c.Path();
        // Each of the eight teeth covers 45 degrees: valley at radius 32, top at radius 44, valley
        // again. The flanks run from 13 degrees at the valley to 8.5 at the top, which tapers the
        // tooth. One tooth ends at a + 22.5, exactly where the next begins, so the outline closes
        // after the eighth.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45;
            gear.Arc(0, 0, 32, a - 22.5f, a - 13, 2);
            gear.Arc(0, 0, 44, a - 8.5f, a + 8.5f, 3);
            gear.Arc(0, 0, 32, a + 13, a + 22.5f, 2);
        }
        gear = gear.RoundCorners(3, 3);
        c.Body(gear, Paint.Down(Col.Hex(0xeef2f8), Col.Hex(0x8d9bb3)), Col.Ink, 4, fan: true);
        c.Ring(0, 0, 22, 26, Col.Alpha(Col.Hex(0x6f7d96), 0.6f));
        c.Circle(0, 0, 14, Col.Ink);
        // Being smaller and 1.5 units lower than the dark disc, this one leaves a 4.5 unit dark
        // edge at the top and 1.5 at the bottom, so the hub looks sunken.
        c.Circle(0, 1.5f, 11, Paint.Down(Col.Hex(0x3a4566), Col.Hex(0x5a6788)));
        c.Gloss(-18, -20, 10, 5, -40, 0.55f);
    }

    private static void Video(IconCanvas c)
    {
        // The stand starts at y 28 and the frame ends at 30, so they overlap by 2 units and no gap
        // shows.
        var stand = c.Path().Add(-14, 28).Add(14, 28).Add(20, 40).Add(-20, 40).RoundCorners(3);
        var frame = c.RoundRectPath(-44, -34, 88, 64, 11);
        Parts.Group(c, Paint.Down(Col.Hex(0xb592ff), Col.Hex(0x6a3fe0)), Col.Hex(0x230d5c), 4, stand, frame);
        c.RoundRect(-36, -26, 72, 48, 6, Paint.Down(Col.Hex(0x2c4aa0), Col.Hex(0x121a44)));
        c.Gloss(-20, -18, 14, 4, -15, 0.25f);
        var play = c.Path().Add(-10, -15).Add(16, -2).Add(-10, 11).RoundCorners(4);
        c.Rim(play, 2.5f, Col.Hex(0xffb400));
        c.Fill(play, Paint.Down(Col.Hex(0xfff27a), Col.Hex(0xffb81c)));
    }

    private static void Home(IconCanvas c)
    {
        // The chimney ends at y -14 and is drawn before the roof, which covers about y -26 to -12
        // at x 18 and so hides its foot.
        var chimney = c.RoundRectPath(18, -38, 12, 24, 2);
        var body = c.RoundRectPath(-31, -10, 62, 50, 4);
        var roof = c.Path().Add(-46, -2).Add(0, -42).Add(46, -2).Add(38, 5).Add(0, -28).Add(-38, 5).RoundCorners(4);
        c.Shadow(body, 3.5f, 6);
        c.Outlined(chimney, Paint.Down(Col.Hex(0xd0735a), Col.Hex(0x9a4030)), Col.Ink, 4);
        c.Outlined(body, Paint.Down(Col.Hex(0xfff6e0), Col.Hex(0xe8cf9c)), Col.Ink, 4);
        // Fills the gable up to the roof's inner peak at y -28. It also hides the outline along
        // the top of the wall, so it must follow the body and precede the roof.
        c.Fill(c.Path().Add(-31, -4).Add(0, -28).Add(31, -4).Add(31, 2).Add(-31, 2), Col.Hex(0xe0c38c), fringe: false);
        c.Shadow(roof, 3, 4, 0.6f);
        c.Outlined(roof, Paint.Down(Parts.RedTop, Parts.RedBottom), Col.Ink, 4);
        // With y down, the arc from 180 to 360 degrees passes over the top, from (-10, 18) through
        // (0, 8) to (10, 18). The door's foot at y 40 is level with the wall's.
        c.Outlined(c.Path().Add(-10, 40).Add(-10, 18).Arc(0, 18, 10, 180, 360, 8).Add(10, 40), Paint.Down(Parts.WoodLight, Parts.WoodDark), Col.Ink, 3);
        c.Circle(5, 29, 1.8f, Col.Hex(0xffd54a));
        c.Outlined(c.RoundRectPath(-25, 6, 11, 11, 2), Paint.Down(Col.Hex(0xaee6ff), Col.Hex(0x4aa8e8)), Col.Ink, 2.5f);
    }

    private static void Music(IconCanvas c)
    {
        var head1 = c.EllipsePath(-22, 27, 13, 10, -20);
        var head2 = c.EllipsePath(22, 19, 13, 10, -20);
        var stem1 = c.RoundRectPath(-14, -26, 7, 54, 2);
        var stem2 = c.RoundRectPath(30, -34, 7, 54, 2);
        // The beam runs from the left side of the first stem (x -14) to the right side of the
        // second (30 + 7 = 37), and is deep enough to cover the second stem's top at y -34.
        var beam = c.Path().Add(-14, -26).Add(37, -38).Add(37, -24).Add(-14, -12);
        Parts.WhiteGlyph(c, head1, head2, stem1, stem2, beam);
    }

    private static void Sound(IconCanvas c)
    {
        var speaker = c.Path().Add(-44, -14).Add(-26, -14).Add(-2, -34).Add(-2, 34).Add(-26, 14).Add(-44, 14).RoundCorners(5);
        var wave1 = WaveArc(c, 0, 16, 7);
        var wave2 = WaveArc(c, 0, 32, 7);
        Parts.WhiteGlyph(c, speaker, wave1, wave2);
    }

    /// <summary>
    /// The arc spans 48 degrees either side of the x axis, so it bulges to the right. At width 7,
    /// radii 16 and 32 leave 9 units between the waves (19.5 to 28.5).
    /// </summary>
    private static IconPath WaveArc(IconCanvas c, float cx, float r, float width)
    {
        return IconPath.ThickLine(width, true, c.Path().Arc(cx, 0, r, -48, 48, 10));
    }

    private static void Haptics(IconCanvas c)
    {
        var phone = c.RoundRectPath(-19, -40, 38, 80, 9);
        c.Body(phone, Paint.Down(Col.Hex(0x56628a), Col.Hex(0x2a3150)), Col.Ink, 4);
        c.RoundRect(-13, -31, 26, 56, 4, Paint.Down(Col.Hex(0x8fe2ff), Col.Hex(0x3a86e6)));
        c.Gloss(-4, -20, 6, 10, 20, 0.35f);
        c.Circle(0, 32, 3, Col.Hex(0x8f9bbd));
        var buzz = Paint.Down(Col.Hex(0xffe45a), Col.Hex(0xffa81c));
        // Multiplying each x by the side mirrors the zigzags about the phone's centre line.
        foreach (float side in new[] { -1f, 1f })
        {
            var z1 = IconPath.ThickLine(5, true, side * 28, -18, side * 34, -10, side * 28, -2, side * 34, 6, side * 28, 14);
            var z2 = IconPath.ThickLine(4.5f, true, side * 39, -10, side * 43, -4, side * 39, 2, side * 43, 8);
            Parts.Group(c, buzz, Col.Ink, 2.5f, z1, z2);
        }
    }

    private static void Autoloot(IconCanvas c)
    {
        CurrencyIcons.Coin(c, 0, -28, 15);
        // Going from 180 down to 0 degrees takes the arc through the bottom, (0, 35), so the
        // magnet opens upward towards the coin.
        var magnet = IconPath.ThickLine(22, false, c.Path().Add(-25, -6).Arc(0, 10, 25, 180, 0, 18).Add(25, -6));
        c.Body(magnet, Paint.Down(Col.Hex(0xff6a5c), Col.Hex(0xc8182a)), Col.Ink, 4);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each steel tip is as wide as the magnet's arm (22) and centred on it at x 25 or -25;
            // from y -10 to 2 it covers the arm's end at -6.
            var tip = c.RoundRectPath(side * 25 - 11, -10, 22, 12, 2);
            c.Outlined(tip, Paint.Down(Parts.SteelLight, Parts.SteelDark), Col.Ink, 3);
        }
        c.Gloss(-22, 18, 4, 9, 30, 0.5f);
        foreach (var (x, y, r) in new[] { (-28f, -34f, 6f), (30f, -24f, 5f), (22f, -44f, 4f) })
            c.Sparkle(x, y, r, Col.Hex(0xfff5b0));
    }

    private static void SkillsPage(IconCanvas c)
    {
        var pages = c.RoundRectPath(-28, -36, 64, 78, 6);
        // The cover has the pages' size but sits 8 units left and 6 up, so the pages show along
        // the right and bottom edges.
        var cover = c.RoundRectPath(-36, -42, 64, 78, 7);
        c.Shadow(pages, 3.5f, 6);
        c.Outlined(pages, Paint.Down(Col.Hex(0xfffaf0), Col.Hex(0xe3d6bb)), Col.Ink, 4);
        for (int i = 0; i < 4; i++) c.Line(29, -28 + i * 18, 29, -20 + i * 18, 1.5f, Col.Hex(0xc9b997));
        c.Outlined(cover, Paint.Down(Col.Hex(0xb07aff), Col.Hex(0x5f2cc4)), Col.Ink, 4);
        c.RoundRect(-36, -42, 12, 78, 5, Paint.Down(Col.Hex(0x8e55f0), Col.Hex(0x47209a)));
        // The crease lies where the 12 unit spine ends (-36 + 12 = -24).
        c.Line(-24, -38, -24, 32, 2, Col.Alpha(Col.Ink, 0.5f));
        var gold = Col.Hex(0xffcf3a);
        c.Stroke(c.RoundRectPath(-18, -32, 38, 58, 4), 2.5f, Col.Alpha(gold, 0.8f), true);
        c.Sparkle(1, -4, 17, gold);
        c.Sparkle(1, -4, 8, Col.Hex(0xfff8d0));
        var ribbon = c.Path().Add(10, 34).Add(18, 34).Add(18, 48).Add(14, 44).Add(10, 48);
        c.Outlined(ribbon, Parts.RedBottom, Col.Ink, 2.5f);
        c.Gloss(-10, -34, 12, 3, -10, 0.35f);
    }

    private static void AbilitiesPage(IconCanvas c)
    {
        var shield = Parts.ShieldPath(c, 0, -1, 1.0f);
        c.Body(shield, Paint.Down(Col.Hex(0x7fe36c), Col.Hex(0x23902a)), Parts.GreenRim, 4);
        c.Stroke(Parts.ShieldPath(c, 0, -2, 0.8f), 3.5f, Col.Hex(0xffd54a), true);
        // A quarter turn anticlockwise makes the right-pointing arrow point up.
        var arrow = Parts.ArrowShape(c, 54, 18, 44, 22).Transform(0, 0, 1, -90);
        c.Rim(arrow, 4, Parts.GreenRim);
        c.Fill(arrow, Paint.Down(Col.White, Col.Hex(0xdff5d8)));
        c.Gloss(-18, -26, 9, 5, -30, 0.5f);
    }

    private static void Store(IconCanvas c)
    {
        var ink = Col.Ink;
        // The handle's ends at y -12 lie 4 units below the bag's top edge, so the bag, drawn
        // later, hides them.
        var handle = IconPath.ThickLine(7, true, c.Path().Arc(0, -12, 19, 180, 360, 18));
        c.Outlined(handle, Paint.Down(Col.Hex(0xffe2b0), Col.Hex(0xe0a860)), ink, 3.5f);
        var bag = c.Path().Add(-36, -16).Add(36, -16).Add(42, 42).Add(-42, 42).RoundCorners(6);
        c.Body(bag, Paint.Down(Col.Hex(0xffb84a), Col.Hex(0xf0641c)), ink, 4);
        // The band follows the bag's slanted sides, which widen by 6 units over 58 and so by about
        // 1 over these 10: hence 36 to 37.
        c.Fill(c.Path().Add(-36, -16).Add(36, -16).Add(37, -6).Add(-37, -6), Col.Hex(0xffd27a), fringe: false);
        c.Circle(-19, -10, 3.2f, ink);
        c.Circle(19, -10, 3.2f, ink);
        CurrencyIcons.Coin(c, 0, 16, 16, shadow: false);
        c.Gloss(-26, 6, 4, 12, 10, 0.4f);
    }

    private static void Calendar(IconCanvas c)
    {
        var page = c.RoundRectPath(-40, -32, 80, 74, 9);
        c.Body(page, Paint.Down(Col.White, Col.Hex(0xdfe5f0)), Col.Ink, 4);
        c.RoundRect(-40, -32, 80, 24, 9, Paint.Down(Parts.RedTop, Parts.RedBottom));
        // The header's rounded lower corners start at y -17; this strip from -18 to -8 squares
        // them off.
        c.Fill(c.Path().Add(-40, -18).Add(40, -18).Add(40, -8).Add(-40, -8), Parts.RedBottom, fringe: false);
        c.Line(-40, -7, 40, -7, 2, Col.Alpha(Col.Ink, 0.6f));
        foreach (float x in new[] { -20f, 20f })
        {
            c.Outlined(c.RoundRectPath(x - 4, -42, 8, 20, 4), Paint.Down(Parts.SteelLight, Parts.SteelDark), Col.Ink, 2.5f);
        }
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                // Columns start at x -30, -8 and 14, and rows at y 0 and 19, leaving gaps of 6 and
                // 5 units between the 16 by 14 cells.
                float x = -30 + col * 22, y = 0 + row * 19;
                bool today = row == 1 && col == 2;
                c.RoundRect(x, y, 16, 14, 3, today ? Col.Hex(0xffcf3a) : Col.Hex(0xc6cfe0));
            }
        // The tick is placed by hand over the highlighted cell (x 14 to 30, y 19 to 33), so it
        // must move with the grid.
        var tick = IconPath.ThickLine(5, true, 13, 26, 18, 31, 26, 21);
        c.Fill(tick, Parts.GreenRim);
    }
}
