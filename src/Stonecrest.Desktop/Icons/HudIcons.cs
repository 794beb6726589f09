/*
 * Fills a dictionary with painters for the HUD and group signs, drawn around a centre at 0,0 with
 * y down. Registering only stores delegates; drawing happens when one is called with a canvas.
 * Some signs are fixed drawings, while the flame, crown and padlock take a centre and a scale, so
 * they can also be placed inside other pictures. Painters work back to front, since later shapes
 * cover earlier ones: shadow first, then outlined bodies, then details and gloss. Common shapes
 * and metal or wood colours come from Parts, gold tones from CurrencyIcons.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>Icons of the run's HUD and of the colour groups: health, mana, boss, fire, group signs.</summary>
internal static class HudIcons
{
    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        // The lambdas fix position and size for painters that take them; those needing only a
        // canvas are stored directly. Assigning by key replaces a painter already stored under
        // that name.
        into["heart"] = c => Parts.Heart(c, 0, 0, 2.7f);
        into["mana"] = Mana;
        into["skull"] = c => Parts.Skull(c, 0, 1, 1.06f);
        into["fire"] = c => Fire(c, 0, 0, 1);
        into["shield"] = Shield;
        into["sword"] = c => Parts.Sword(c, 0, 0, 1.12f, 45, Col.Hex(0xe8303a));
        into["crown"] = c => Crown(c, 0, 2, 1);
        into["checkpoint"] = Checkpoint;
        into["lock"] = c => Padlock(c, 0, 0, 1);
        into["soon"] = Hourglass;
        into["chart"] = Chart;
    }

    /// <summary>Three rising bars on a base line, with a trend line over them.</summary>
    private static void Chart(IconCanvas c)
    {
        var rim = Col.Hex(0x262433);
        // Each entry is left edge, top, upper colour and lower colour. Steps of 24 with bars 20
        // wide leave gaps of 4.
        var bars = new[] { (-34f, 10f, 0x6ab8ff, 0x1c55cc), (-10f, -10f, 0xffe865, 0xe08a00), (14f, -30f, 0x8be07a, 0x2f9a3a) };
        foreach (var (x, top, light, dark) in bars)
        {
            // Height is measured up from a common foot at y 38: a top of 10 gives a bar 28 tall, a
            // top of -30 one of 68.
            var bar = c.RoundRectPath(x, top, 20, 38 - top, 4);
            c.Shadow(bar, 3, 5);
            c.Outlined(bar, Paint.Down(Col.Hex((uint)light), Col.Hex((uint)dark)), rim, 3.5f);
        }
        // Drawn after the bars so that its band, y 37.5 to 42.5, covers their feet.
        c.Line(-42, 40, 42, 40, 5, rim);
        // The trend line passes 10 units above each bar's top, so its points must move with the
        // bars.
        c.Line(-24, 0, 0, -20, 4.5f, Col.Hex(0xe8303a));
        c.Line(0, -20, 26, -40, 4.5f, Col.Hex(0xe8303a));
    }

    /// <summary>A mana droplet.</summary>
    private static void Mana(IconCanvas c)
    {
        // DropPath shifts the shape down by 2·s, which nearly cancels the -2 given here: -2 + 1.84
        // leaves it 0.16 above the centre.
        var drop = DropPath(c, 0, -2, 0.92f);
        c.Body(drop, Paint.Down(Col.Hex(0x8be4ff), Col.Hex(0x1454d8)), Col.Hex(0x0a1f6a), 4);
        c.Gloss(-12, 4, 5.5f, 11, 20, 0.6f);
        c.Circle(-9, -9, 2.8f, Col.Alpha(Col.White, 0.7f));
    }

    /// <summary>A drop with its point up, about 90·s units tall.</summary>
    public static IconPath DropPath(IconCanvas c, float x, float y, float s) =>
        c.Path().Add(0, -46).Cubic(8, -30, 32, -8, 32, 14).Arc(0, 14, 32, 0, 180, 20).Cubic(-32, -8, -8, -30, 0, -46)
            .Transform(x, y + 2 * s, s, 0, 0, 0);

    /// <summary>A two-tongued flame about 90·s units tall.</summary>
    public static void Fire(IconCanvas c, float x, float y, float s, bool shadow = true)
    {
        // The outline is written at scale 1 and then transformed. Shadow offsets and rim widths
        // are not part of the path, so they are multiplied by s separately.
        var outer = c.Path().Add(2, -46).Cubic(10, -26, 38, -18, 36, 10).Cubic(35, 32, 18, 44, 0, 44)
            .Cubic(-20, 44, -36, 30, -35, 10).Cubic(-34, -4, -26, -12, -22, -26).Cubic(-16, -14, -10, -12, -8, -12)
            .Cubic(-10, -26, -6, -38, 2, -46).Transform(x, y, s);
        if (shadow) c.Shadow(outer, 3.5f * s, 6 * s);
        c.Outlined(outer, Paint.Down(Col.Hex(0xff9a2a), Col.Hex(0xe0241a)), Col.Hex(0x6a0a08), 4 * s);
        // The inner flame stays inside the outer one, ending at y 42 against 44, so a red edge
        // remains around it.
        var inner = c.Path().Add(2, -14).Cubic(8, -2, 22, 6, 20, 22).Cubic(19, 36, 10, 42, 0, 42)
            .Cubic(-12, 42, -20, 34, -19, 22).Cubic(-18, 10, -6, 2, 2, -14).Transform(x, y, s);
        c.Fill(inner, Paint.Down(Col.Hex(0xfff4a0), Col.Hex(0xffb020)));
        c.Ellipse(x, y + 30 * s, 8 * s, 7 * s, Col.Alpha(Col.White, 0.65f));
    }

    private static void Shield(IconCanvas c)
    {
        var shield = Parts.ShieldPath(c, 0, -1, 1.0f);
        c.Body(shield, Paint.Down(Col.Hex(0x6ab8ff), Col.Hex(0x1c55cc)), Col.Hex(0x0a2466), 4);
        // Shrinking the same outline to 0.72 makes the steel band follow the shield's edge at a
        // distance.
        var inner = Parts.ShieldPath(c, 0, -2, 0.72f);
        c.Stroke(inner, 6, Paint.Down(Parts.SteelLight, Parts.SteelDark), true);
        // The left half catches the light, which makes the face read as curved metal.
        c.Fill(Parts.ShieldLeftHalfPath(c, 0, -1, 1.0f), Col.Alpha(Col.White, 0.16f), fringe: false);
        c.Circle(0, -2, 9, Paint.Down(Parts.SteelLight, Parts.SteelDark));
        // The boss's ink edge is a separate stroke, so its centre and radius must match the filled
        // circle above.
        c.Stroke(c.CirclePath(0, -2, 9), 2.5f, Col.Ink, true);
        c.Gloss(-18, -26, 8, 4, -30, 0.55f);
    }

    /// <summary>A three-pointed gold crown with gems, about 84·s units wide.</summary>
    public static void Crown(IconCanvas c, float x, float y, float s, bool shadow = true)
    {
        // Corners are rounded before the transform, so their radius scales with the crown.
        var crown = c.Path().Add(-40, -22).Add(-20, 2).Add(0, -32).Add(20, 2).Add(40, -22).Add(34, 28).Add(-34, 28)
            .RoundCorners(3).Transform(x, y, s);
        if (shadow) c.Shadow(crown, 3.5f * s, 6 * s);
        var rim = CurrencyIcons.GoldRim;
        // Balls sit 2 units above the three tips and are drawn before the crown, whose points then
        // overlap them.
        foreach (var (bx, by) in new[] { (-40f, -24f), (0f, -34f), (40f, -24f) })
        {
            var ball = c.CirclePath(x + bx * s, y + by * s, 6 * s);
            c.Outlined(ball, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.Gold), rim, 3 * s, fan: true);
        }
        c.Outlined(crown, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), rim, 4 * s);
        // The band covers y 14 to 29, just past the crown's base at 28; the gems at 21.5 lie on
        // its middle line.
        var band = c.RoundRectPath(x - 36 * s, y + 14 * s, 72 * s, 15 * s, 4 * s);
        c.Outlined(band, Paint.Down(CurrencyIcons.Gold, CurrencyIcons.GoldDeep), rim, 2.5f * s);
        c.Ellipse(x, y + 21.5f * s, 6 * s, 5 * s, Paint.Down(Col.Hex(0xff7a8a), Col.Hex(0xd0102a)));
        c.Ellipse(x - 21 * s, y + 21.5f * s, 4 * s, 4 * s, Paint.Down(Col.Hex(0x8fe0ff), Col.Hex(0x2a6ae0)));
        c.Ellipse(x + 21 * s, y + 21.5f * s, 4 * s, 4 * s, Paint.Down(Col.Hex(0x8fe0ff), Col.Hex(0x2a6ae0)));
        c.Gloss(x - 18 * s, y - 2 * s, 4 * s, 8 * s, 35, 0.55f);
    }

    private static void Checkpoint(IconCanvas c)
    {
        c.Ellipse(-22, 40, 22, 6, Col.Alpha(Col.Shadow, 0.35f));
        var pole = c.RoundRectPath(-30, -38, 8, 80, 3);
        // The gradient runs sideways across exactly the pole's width, x -30 to -22, which makes it
        // look round.
        c.Outlined(pole, Paint.Linear(Col.Hex(0xe8c08a), Col.Hex(0x8a5a2a), -30, 0, -22, 0), Col.Ink, 3.5f);
        var flag = c.Path().Add(-22, -36).Cubic(-4, -46, 10, -26, 40, -34).Cubic(34, -20, 36, -8, 40, 2)
            .Cubic(10, 10, -4, -10, -22, 0);
        c.Shadow(flag, 3, 5, 0.7f);
        c.Outlined(flag, Paint.Down(Col.Hex(0xff6a5c), Col.Hex(0xcc1a2c)), Col.Ink, 4);
        // The stripe roughly repeats the flag's wave, so a change to the flag's curves needs the
        // same change here.
        var stripe = c.Path().Add(-22, -20).Cubic(-4, -28, 10, -10, 37, -17).Add(38, -11).Cubic(10, -4, -4, -22, -22, -13);
        c.Fill(stripe, Col.Alpha(Col.White, 0.85f));
        var ball = c.CirclePath(-26, -42, 6.5f);
        c.Outlined(ball, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), Col.Ink, 3, fan: true);
    }

    /// <summary>A steel-shackled gold padlock about 84·s units tall.</summary>
    public static void Padlock(IconCanvas c, float x, float y, float s, bool shadow = true)
    {
        // Thickening the open line into a shape lets the shackle take a gradient and an outline
        // like a body, and doing it before the transform scales the thickness too.
        var shackle = IconPath.ThickLine(11, false, c.Path().Add(-20, 2).Arc(0, -16, 20, 180, 360, 16).Add(20, 2))
            .Transform(x, y, s);
        var body = c.RoundRectPath(x - 33 * s, y - 6 * s, 66 * s, 50 * s, 10 * s);
        if (shadow) c.Shadow(body, 3.5f * s, 6 * s);
        // The shackle goes before the body because its legs reach y 2, 8 units below the body's
        // top edge at -6; the body hides their ends.
        c.Outlined(shackle, Paint.Down(Parts.SteelLight, Parts.SteelDark), Col.Ink, 4 * s);
        c.Outlined(body, Paint.Down(Col.Hex(0xffd84a), Col.Hex(0xe88a00)), CurrencyIcons.GoldRim, 4 * s);
        c.RoundRect(x - 27 * s, y - 1 * s, 54 * s, 8 * s, 3 * s, Col.Alpha(Col.White, 0.3f));
        c.Circle(x, y + 14 * s, 7 * s, Col.Hex(0x4a2600));
        // The slot starts at y 16, inside the circle that reaches 21, so the two merge into one
        // keyhole.
        c.Polygon(Col.Hex(0x4a2600), x - 4 * s, y + 16 * s, x + 4 * s, y + 16 * s, x + 5 * s, y + 30 * s, x - 5 * s, y + 30 * s);
    }

    private static void Hourglass(IconCanvas c)
    {
        var glass = c.Path().Add(-26, -34).Add(26, -34).Cubic(26, -12, 5, -8, 5, 0).Cubic(5, 8, 26, 12, 26, 34)
            .Add(-26, 34).Cubic(-26, 12, -5, 8, -5, 0).Cubic(-5, -8, -26, -12, -26, -34);
        c.Shadow(glass, 3.5f, 6);
        c.Outlined(glass, Paint.Down(Col.Hex(0xeaf8ff), Col.Hex(0xb8e2f8)), Col.Ink, 3.5f);
        var sand = Paint.Down(Col.Hex(0xffe27a), Col.Hex(0xf0a020));
        c.Fill(c.Path().Add(-16, -18).Add(16, -18).Cubic(12, -10, 4, -6, 0, -2).Cubic(-4, -6, -12, -10, -16, -18), sand);
        // The stream starts at the tip of the upper sand and runs to y 26; the mound, drawn next
        // with its top at 16, covers the lower end.
        c.Line(0, -2, 0, 26, 2.5f, Col.Hex(0xf0a020));
        c.Fill(c.Path().Add(-22, 32).Cubic(-18, 20, -8, 16, 0, 16).Cubic(8, 16, 18, 20, 22, 32), sand);
        c.Gloss(-14, -22, 3.5f, 7, 25, 0.7f);
        foreach (float px in new[] { -32f, 26f }) c.Outlined(c.RoundRectPath(px, -36, 6, 72, 3), Paint.Down(Parts.WoodLight, Parts.WoodDark), Col.Ink, 2.5f);
        // Caps come last so they cover the ends of the glass at y -34 and 34 and of the posts at
        // -36 and 36.
        foreach (float py in new[] { -46f, 34f })
        {
            var cap = c.RoundRectPath(-38, py, 76, 12, 5);
            c.Shadow(cap, 3, 4, 0.6f);
            c.Outlined(cap, Paint.Down(Parts.WoodLight, Parts.WoodDark), Col.Ink, 3.5f);
        }
    }
}
