/*
 * Supplies colours and building blocks for composing icons. Some methods only return an outline,
 * which the caller transforms and paints; others paint a finished piece on the canvas at a given
 * place and size. The painting methods work from back to front, usually shadow, rim, fill and then
 * highlights, so reordering their calls changes what is visible. Coordinates have y growing
 * downwards and angles are in degrees at the canvas calls. Nothing is remembered between calls
 * apart from the read-only colours and whatever the canvas itself holds.
 */
using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>Pieces several icons share: glyph styles, badges, hearts, skulls, orbs, arrows, swords.</summary>
internal static class Parts
{
    /// <summary>
    /// The Top and Bottom, or Light and Dark, colours below are pairs meant for Paint.Down, lighter
    /// one first. The Rim colours are the dark outlines that go with them.
    /// </summary>
    public static readonly Color GlyphTop = Col.Hex(0xffffff);
    public static readonly Color GlyphBottom = Col.Hex(0xd5def0);
    public static readonly Color SteelLight = Col.Hex(0xf1f5fb);
    public static readonly Color SteelDark = Col.Hex(0x9aa8bf);
    public static readonly Color WoodLight = Col.Hex(0xc98446);
    public static readonly Color WoodDark = Col.Hex(0x8a4b1e);
    public static readonly Color WoodRim = Col.Hex(0x3f1d08);
    public static readonly Color GreenTop = Col.Hex(0x93f06e);
    public static readonly Color GreenBottom = Col.Hex(0x2fae2c);
    public static readonly Color GreenRim = Col.Hex(0x0d4a12);
    public static readonly Color RedTop = Col.Hex(0xff6f62);
    public static readonly Color RedBottom = Col.Hex(0xd8202e);
    public static readonly Color RedRim = Col.Hex(0x5e0810);

    /// <summary>Several parts that read as one shape: all shadows, then all rims, then all fills.</summary>
    public static void Group(IconCanvas c, Paint fill, Color rim, float rimWidth, params IconPath[] parts)
    {
        // The second shadow value follows the rim width; WhiteGlyph's rim of 4.5 gives 7.
        c.Shadows(3.5f, rimWidth + 2.5f, 0.8f, parts);
        // Rims and fills need separate loops. With rim and fill done part by part, a later part's
        // rim would cut across the fill of an earlier one; this way the fills cover the rims where
        // parts overlap. A Paint.Down still spans each part's own height, not that of the whole
        // group.
        foreach (var p in parts) c.Rim(p, rimWidth, rim);
        foreach (var p in parts) c.Fill(p, fill, fringe: false);
    }

    /// <summary>A white button glyph with a dark rim, readable on any button colour.</summary>
    public static void WhiteGlyph(IconCanvas c, params IconPath[] parts) =>
        Group(c, Paint.Down(GlyphTop, GlyphBottom), Col.Ink, 4.5f, parts);

    /// <summary>The rounded-square badge a skill icon sits on.</summary>
    public static void Badge(IconCanvas c, Color top, Color bottom)
    {
        // Nested rounded squares: 88 units wide, then 76, then a 72 by 30 sheen. The second leaves
        // a 6-unit frame of the first visible, and its corner radius drops from 18 to 13 to keep
        // the frame even.
        var outer = c.RoundRectPath(-44, -44, 88, 88, 18);
        c.Shadow(outer, 3.5f, 6);
        c.Rim(outer, 3.5f, Col.Dark(bottom, 0.6f));
        // The frame starts lighter than the face and the face ends darker than the frame, which
        // keeps the edge between them visible at top and bottom.
        c.FillFan(outer, Paint.Down(Col.Light(top, 0.25f), bottom), 0, 0, fringe: false);
        c.RoundRect(-38, -38, 76, 76, 13, Paint.Down(top, Col.Dark(bottom, 0.15f)));
        // A soft sheen across the top half.
        c.RoundRect(-36, -36, 72, 30, 11, Paint.Down(Col.Alpha(Col.White, 0.28f), Col.Alpha(Col.White, 0.02f)));
    }

    /// <summary>The round medallion an ability icon sits on, in the colour of its group.</summary>
    public static void Medallion(IconCanvas c, Color light, Color dark)
    {
        // The frame is lit from above, light to dark, while the ring inside it runs dark to light.
        // That reversal makes the middle look sunk into the frame.
        var outer = c.CirclePath(0, 0, 44);
        c.Shadow(outer, 3.5f, 6);
        c.Rim(outer, 3.5f, Col.Dark(dark, 0.6f));
        c.FillFan(outer, Paint.Down(Col.Light(light, 0.3f), dark), 0, 0, fringe: false);
        // The ring sits 1.5 units low with radius 36.5, so it spans y -35 to 38. The disc drawn
        // next spans -35 to 35, which leaves a bright crescent 3 units deep at the bottom and
        // nothing at the top.
        c.Circle(0, 1.5f, 36.5f, Paint.Down(Col.Dark(dark, 0.25f), light));
        c.Circle(0, 0, 35, Paint.Radial(Col.Light(dark, 0.1f), Col.Dark(dark, 0.2f), 0, -6, 40));
    }

    /// <summary>
    /// Samples a closed parametric curve at 64 points, beginning at the notch between the lobes.
    /// The loop stops before a full turn, so the first point is not added twice. At s = 1 the
    /// result is 32 units wide and about 29 tall.
    /// </summary>
    public static IconPath HeartPath(IconCanvas c, float x, float y, float s)
    {
        var p = c.Path();
        for (int i = 0; i < 64; i++)
        {
            float t = i / 64f * MathF.Tau;
            float hx = 16 * MathF.Pow(MathF.Sin(t), 3);
            // The leading minus turns the curve over, because y grows downwards here; without it
            // the heart would stand on its lobes.
            float hy = -(13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t));
            // Unshifted, hy runs from about -11.9 at the lobes to 17 at the point. Taking off
            // 2.54, the middle of that range, centres the heart vertically on y.
            p.Add(x + hx * s, y + (hy - 2.54f) * s);
        }
        return p;
    }

    /// <summary>A glossy red heart about 32·s units wide.</summary>
    public static void Heart(IconCanvas c, float x, float y, float s, bool shadow = true)
    {
        var heart = HeartPath(c, x, y, s);
        if (shadow) c.Shadow(heart, 1.2f * s, 2f * s);
        c.Outlined(heart, Paint.Down(Col.Hex(0xff7575), Col.Hex(0xd9102c)), Col.Hex(0x6a0016), 1.5f * s);
        c.Gloss(x - 7.5f * s, y - 7f * s, 4.8f * s, 2.8f * s, -40, 0.75f);
    }

    /// <summary>A glowing blue mana orb.</summary>
    public static void Orb(IconCanvas c, float x, float y, float r, bool shadow = true)
    {
        var orb = c.CirclePath(x, y, r);
        if (shadow) c.Shadow(orb, r * 0.08f, r * 0.12f + 2);
        // The bright centre lies to the lower right, opposite the gloss at the upper left, as if
        // light passed through the glass. It is 0.25·r off centre, so the far edge is 1.25·r away,
        // beyond the gradient's 1.2·r, and gets the full dark colour. The rim never gets thinner
        // than 2.2: r = 10 would give 0.9 and is raised, r = 40 gives 3.6.
        c.Outlined(orb, Paint.Radial(Col.Hex(0xc8faff), Col.Hex(0x1a4ad0), x + r * 0.15f, y + r * 0.2f, r * 1.2f),
            Col.Hex(0x0b1f66), MathF.Max(2.2f, r * 0.09f), fan: true);
        // A swirl of light inside the orb.
        c.ArcStroke(x, y, r * 0.55f, r * 0.14f, 200, 330, Col.Alpha(Col.Hex(0xdaf8ff), 0.7f));
        c.ArcStroke(x, y, r * 0.55f, r * 0.1f, 20, 120, Col.Alpha(Col.Hex(0xdaf8ff), 0.45f));
        c.Gloss(x - r * 0.35f, y - r * 0.45f, r * 0.34f, r * 0.17f, -35, 0.8f);
    }

    /// <summary>A bone-white skull about 70·s units across.</summary>
    public static void Skull(IconCanvas c, float x, float y, float s, bool glowingEyes = true, bool shadow = true)
    {
        // The cranium arc runs from 150° over the top at 270° to 390°, which is 30°, and so leaves
        // the bottom open. The four points that follow close it with a jaw narrowing from 44·s to
        // 40·s.
        var head = c.Path().Arc(x, y - 8 * s, 34 * s, 150, 390, 36)
            .Add(x + 22 * s, y + 20 * s).Add(x + 20 * s, y + 34 * s)
            .Add(x - 20 * s, y + 34 * s).Add(x - 22 * s, y + 20 * s);
        var fill = Paint.Down(Col.Hex(0xfbf8ef), Col.Hex(0xc8c0ae));
        if (shadow) c.Shadow(head, 3.5f * s, 6 * s);
        c.Outlined(head, fill, Col.Hex(0x262433), 4 * s);
        var socket = Col.Hex(0x2a2030);
        // The sockets tilt by 15° in opposite directions to mirror each other; the same sign on
        // both would make the face lopsided.
        c.Ellipse(x - 14 * s, y - 2 * s, 10 * s, 11 * s, socket, 15);
        c.Ellipse(x + 14 * s, y - 2 * s, 10 * s, 11 * s, socket, -15);
        if (glowingEyes)
        {
            // The glow's gradient uses the circle's own centre and radius, so the outer colour is
            // reached exactly at its edge. Move or resize both together.
            c.Circle(x - 13 * s, y - 1 * s, 4.5f * s, Paint.Radial(Col.Hex(0xffe07a), Col.Hex(0xff3a1a), x - 13 * s, y - 1 * s, 4.5f * s));
            c.Circle(x + 13 * s, y - 1 * s, 4.5f * s, Paint.Radial(Col.Hex(0xffe07a), Col.Hex(0xff3a1a), x + 13 * s, y - 1 * s, 4.5f * s));
        }
        c.Polygon(socket, x, y + 8 * s, x + 5 * s, y + 16 * s, x - 5 * s, y + 16 * s);
        // Three dark lines at -8, 0 and 8 times s mark the gaps between teeth. They end at 33·s,
        // just inside the jaw's edge at 34·s.
        for (int i = -1; i <= 1; i++)
            c.Line(x + i * 8 * s, y + 23 * s, x + i * 8 * s, y + 33 * s, 2.6f * s, Col.Hex(0x6f6658));
        c.Gloss(x - 14 * s, y - 28 * s, 10 * s, 5 * s, -25, 0.7f);
    }

    /// <summary>An arrow pointing right, shaft from x0 to x1 at y, before any rotation.</summary>
    public static IconPath ArrowShape(IconCanvas c, float length, float shaft, float head, float headLength) =>
        c.Path()
            .Add(-length / 2, -shaft / 2).Add(length / 2 - headLength, -shaft / 2)
            .Add(length / 2 - headLength, -head / 2).Add(length / 2, 0)
            .Add(length / 2 - headLength, head / 2).Add(length / 2 - headLength, shaft / 2)
            .Add(-length / 2, shaft / 2)
            .RoundCorners(4);

    /// <summary>A fat green up arrow, the sign of an upgrade.</summary>
    public static void UpArrow(IconCanvas c, float x, float y, float s, bool shadow = true)
    {
        // ArrowShape points right, and a turn of -90° points it up because y grows downwards. Its
        // length of 60 becomes the height, and the head fills the top 28 units. Paint.Down is
        // fitted to the path after the turn, so the green still runs from the tip to the tail.
        var a = ArrowShape(c, 60, 24, 56, 28).Transform(x, y, s, -90);
        if (shadow) c.Shadow(a, 3 * s, 5 * s);
        c.Outlined(a, Paint.Down(GreenTop, GreenBottom), GreenRim, 4 * s);
        c.Gloss(x - 6 * s, y - 12 * s, 5 * s, 9 * s, 30, 0.55f);
    }

    /// <summary>A white plus on a green disc.</summary>
    public static void PlusBadge(IconCanvas c, float x, float y, float r)
    {
        var disc = c.CirclePath(x, y, r);
        c.Shadow(disc, 2, 3);
        c.Outlined(disc, Paint.Down(GreenTop, GreenBottom), GreenRim, 2.5f, fan: true);
        // Arm half-width and half-length scale with the disc. For r = 20 they are 4.4 and 12.4,
        // which puts the arm corners about 13.2 from the centre, well inside the disc.
        float t = r * 0.22f, l = r * 0.62f;
        // A plus is not convex, but its whole outline can be seen from its middle, so a triangle
        // fan works as long as it is centred on the same (x, y) the path was moved to.
        c.FillFan(PlusPath(c, t, l).Transform(x, y), Col.White, x, y);
    }

    /// <summary>A plus sign with arm half-width <paramref name="t"/> and half-length <paramref name="l"/> at the origin.</summary>
    public static IconPath PlusPath(IconCanvas c, float t, float l) =>
        c.Path().Add(-t, -l).Add(t, -l).Add(t, -t).Add(l, -t).Add(l, t).Add(t, t)
            .Add(t, l).Add(-t, l).Add(-t, t).Add(-l, t).Add(-l, -t).Add(-t, -t)
            .RoundCorners(t * 0.6f);

    /// <summary>A heater shield outline, 80·s units tall, centred on (x, y).</summary>
    public static IconPath ShieldPath(IconCanvas c, float x, float y, float s) =>
        c.Path().Add(-36, -36).Quad(0, -46, 36, -36).Cubic(38, 2, 26, 28, 0, 44).Cubic(-26, 28, -38, 2, -36, -36)
            .Transform(0, -2).Transform(x, y, s);

    /// <summary>The left half of <see cref="ShieldPath"/> with the same placement, for lighting one side.</summary>
    public static IconPath ShieldLeftHalfPath(IconCanvas c, float x, float y, float s) =>
        c.Path().Add(0, -41).Add(0, 44).Cubic(-26, 28, -38, 2, -36, -36).Quad(-18, -41, 0, -41)
            .Transform(0, -2).Transform(x, y, s);

    /// <summary>
    /// A straight sword pointing up, about 100·s units long, turned by <paramref name="angle"/>
    /// about the point <paramref name="pivotY"/> units along its blade, which lands on (x, y).
    /// </summary>
    public static void Sword(IconCanvas c, float x, float y, float s, float angle, Color hilt, bool shadow = true, float pivotY = 0)
    {
        // The pivot enters twice: as the point to turn about and as an equal offset taken from y.
        // Together they put the local point (0, pivotY) on (x, y) at any angle; changing one alone
        // would shift the sword. In local units -48 holds the tip in place and 42 the middle of
        // the pommel.
        IconPath T(IconPath p) => p.Transform(x, y - pivotY, s, angle, 0, pivotY);
        // Blade, guard, grip and pommel overlap along the sword: the blade ends at 12 and the
        // guard starts at 11, the guard ends at 21 and the grip starts at 20. This keeps gaps from
        // opening at the joints.
        var blade = T(c.Path().Add(0, -48).Add(8, -38).Add(8, 12).Add(-8, 12).Add(-8, -38));
        var guard = T(c.RoundRectPath(-20, 11, 40, 10, 5));
        var grip = T(c.RoundRectPath(-5, 20, 10, 18, 3));
        var pommel = T(c.CirclePath(0, 42, 7));
        if (shadow) c.Shadows(3 * s, 5 * s, 0.8f, blade, guard, grip, pommel);
        var rim = Col.Ink;
        // Same principle as Group, which cannot be used here because the parts have different
        // fills. Blade and grip are filled before the guard, so the guard covers the ends of both.
        foreach (var p in new[] { blade, guard, grip, pommel }) c.Rim(p, 3.5f * s, rim);
        c.Fill(blade, Paint.Down(SteelLight, SteelDark));
        var fuller = T(c.Path().Add(0, -36).Add(2.5f, -32).Add(2.5f, 8).Add(-2.5f, 8).Add(-2.5f, -32));
        c.Fill(fuller, Col.Alpha(Col.Hex(0x7f8ca6), 0.7f));
        // A strip along one side of the blade, from the tip down, lightened with translucent
        // white. It goes through T and turns with the sword, whereas the Paint.Down gradients stay
        // vertical on the canvas.
        var edge = T(c.Path().Add(0, -48).Add(8, -38).Add(8, 12).Add(4, 12).Add(4, -37));
        c.Fill(edge, Col.Alpha(Col.White, 0.45f), fringe: false);
        c.Fill(grip, Paint.Down(Col.Dark(hilt, 0.35f), Col.Dark(hilt, 0.55f)));
        c.Fill(guard, Paint.Down(Col.Light(hilt, 0.3f), hilt));
        c.FillFan(pommel, Paint.Down(Col.Hex(0xffe066), Col.Hex(0xe39500)));
    }

    /// <summary>A wooden arrow from (x0, y0) to its point at (x1, y1).</summary>
    public static void Arrow(IconCanvas c, float x0, float y0, float x1, float y1, float s,
        Color? head = null, Color? shaftColor = null, Color? fletch = null, bool shadow = true)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        float len = d.Length();
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var mid = new Vector2(x0 + x1, y0 + y1) / 2;
        // Parts are built along the x axis around the origin, then turned and moved to the
        // midpoint. The scale stays 1 because s is already in the measurements: it sizes the head,
        // shaft thickness and feathers, while the length comes from the end points alone.
        IconPath T(IconPath p) => p.Transform(mid.X, mid.Y, 1, angle);
        float hl = 16 * s, hw = 9 * s, sw = 2.6f * s;
        var shaft = T(c.Path().Add(-len / 2, -sw).Add(len / 2 - hl + 2, -sw).Add(len / 2 - hl + 2, sw).Add(-len / 2, sw));
        // The back of the head is notched: its corners lie hl behind the point but the middle only
        // three quarters of that, 16 and 12 units at s = 1.
        var tip = T(c.Path().Add(len / 2 - hl, -hw).Add(len / 2, 0).Add(len / 2 - hl, hw).Add(len / 2 - hl * 0.75f, 0));
        // The outer edge of each feather is set back by 6·s, so the fletching extends that far
        // behind (x0, y0). Leave room for it when placing an arrow near the border.
        var f1 = T(c.Path().Add(-len / 2, -sw).Add(-len / 2 + 12 * s, -sw).Add(-len / 2 + 6 * s, -sw - 7 * s).Add(-len / 2 - 6 * s, -sw - 7 * s));
        var f2 = T(c.Path().Add(-len / 2, sw).Add(-len / 2 - 6 * s, sw + 7 * s).Add(-len / 2 + 6 * s, sw + 7 * s).Add(-len / 2 + 12 * s, sw));
        var parts = new[] { shaft, tip, f1, f2 };
        if (shadow) c.Shadows(2.5f * s, 3 * s, 0.7f, parts);
        foreach (var p in parts) c.Rim(p, 2.25f * s, Col.Ink);
        c.Fill(shaft, shaftColor ?? Col.Hex(0xd9a05a));
        var fl = fletch ?? Col.Hex(0xff5a5a);
        c.Fill(f1, Paint.Down(Col.Light(fl, 0.25f), fl));
        c.Fill(f2, Paint.Down(fl, Col.Dark(fl, 0.2f)));
        var hc = head ?? Col.Hex(0xc9d3e3);
        c.Fill(tip, Paint.Down(Col.Light(hc, 0.4f), Col.Dark(hc, 0.2f)));
    }

    /// <summary>Short parallel streaks behind something moving along <paramref name="angle"/>.</summary>
    public static void SpeedLines(IconCanvas c, float x, float y, float angle, float length, float spacing, int count, Color color, float width = 5)
    {
        float a = angle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        for (int i = 0; i < count; i++)
        {
            // Centres the streaks on (x, y): three with a spacing of 10 land at -10, 0 and 10, two
            // at -5 and 5. A count of zero draws nothing.
            float off = (i - (count - 1) / 2f) * spacing;
            // Odd streaks are cut to 70 percent, so neighbours end at different distances.
            float l = length * (i % 2 == 0 ? 1f : 0.7f);
            var p0 = new Vector2(x, y) + side * off;
            // The streak runs from p0 against the direction of travel, so (x, y) marks its front
            // end.
            var p1 = p0 - dir * l;
            // The dark line is 4 units wider than the coloured one, leaving a 2-unit rim. As the
            // streaks are finished one at a time, a spacing below width / 2 + (width + 4) / 2,
            // which is 7 at the default width, lets the next dark line cover part of the previous
            // colour.
            c.Fill(IconPath.ThickLine(width + 4, true, p0.X, p0.Y, p1.X, p1.Y), Col.Ink);
            c.Fill(IconPath.ThickLine(width, true, p0.X, p0.Y, p1.X, p1.Y), color);
        }
    }
}
