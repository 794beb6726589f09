/*
 * Draws four multi-part pictures onto a canvas passed in by the caller, keeping nothing between
 * calls. Bomb, Mine and Meteor accept a position and a scale, while HandWithOrb uses fixed icon
 * coordinates. Scaling happens in two ways: some outlines are built at unit size and then
 * transformed, and everything given directly in icon space, including gradients, radii and rim
 * widths, has to be multiplied by s by hand. Shapes are layered from back to front.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>The larger pictures of the skill icons: bomb, mine, meteor, the hand holding an orb.</summary>
internal static class SkillShapes
{
    /// <summary>A round black bomb with a lit fuse.</summary>
    public static void Bomb(IconCanvas c, float x, float y, float s)
    {
        // This outline serves twice: its shadow goes down first, and its fill waits until the fuse
        // and cap are drawn, so that the ball covers the lower part of the cap.
        var body = c.CirclePath(x, y + 6 * s, 27 * s);
        c.Shadow(body, 3 * s, 4 * s);
        var fuse = c.Path().Add(x + 12 * s, y - 20 * s).Cubic(x + 18 * s, y - 32 * s, x + 26 * s, y - 32 * s, x + 30 * s, y - 28 * s);
        c.Stroke(fuse, 7 * s, Col.Ink, false);
        c.Stroke(fuse, 3.5f * s, Col.Hex(0xd9a05a), false);
        // Built at unit size, then scaled, turned by 35 degrees and moved. Its anchor is about
        // 27.8 * s from the ball's centre, so the cap straddles the edge of the ball, whose radius
        // is 27 * s.
        var cap = c.RoundRectPath(-8, -8, 16, 12, 2).Transform(x + 14 * s, y - 18 * s, s, 35);
        c.Outlined(cap, Paint.Down(Parts.SteelLight, Parts.SteelDark), Col.Ink, 3 * s);
        c.Outlined(body, Paint.Radial(Col.Hex(0x6a6a80), Col.Hex(0x121218), x - 8 * s, y - 4 * s, 34 * s), Col.Hex(0x05050a), 3.5f * s, fan: true);
        c.Gloss(x - 11 * s, y - 6 * s, 9 * s, 5 * s, -40, 0.55f);
        // Both spark stars are centred just past the end of the fuse and cover it, the small
        // yellow one over the orange.
        c.FillFan(c.Path().Star(x + 31 * s, y - 29 * s, 9, 12 * s, 5 * s), Col.Hex(0xff8a1a), x + 31 * s, y - 29 * s);
        c.FillFan(c.Path().Star(x + 31 * s, y - 29 * s, 6, 7 * s, 3 * s, -60), Col.Hex(0xfff27a), x + 31 * s, y - 29 * s);
    }

    /// <summary>A spiked sea mine with a red warning light.</summary>
    public static void Mine(IconCanvas c, float x, float y, float s)
    {
        var steel = Paint.Down(Col.Hex(0xc8d0dc), Col.Hex(0x5a6478));
        var spikes = new List<IconPath>();
        // Spike 0 points up and each next one is turned 45 degrees clockwise. Their bases start 20
        // units from the centre, inside the body's radius of 25, so the body drawn later hides the
        // joints.
        for (int i = 0; i < 8; i++)
        {
            var spike = c.Path().Add(-6, -20).Add(6, -20).Add(2.5f, -36).Add(-2.5f, -36).RoundCorners(1.5f)
                .Transform(x, y, s, i * 45);
            spikes.Add(spike);
        }
        var body = c.CirclePath(x, y, 25 * s);
        // Only the body casts a shadow. Its spread of 12 on a radius of 25 reaches 37, just past
        // the spike tips at 36.
        c.Shadow(body, 3 * s, 12 * s);
        foreach (var p in spikes) c.Outlined(p, steel, Col.Ink, 2.5f * s);
        foreach (int i in new[] { 0, 2, 4, 6 })
        {
            var tip = spikes[i];
            c.Circle(tip[3].X + (tip[2].X - tip[3].X) / 2, tip[3].Y + (tip[2].Y - tip[3].Y) / 2, 3.5f * s, Col.Ink);
        }
        c.Outlined(body, Paint.Radial(Col.Hex(0x8a96a8), Col.Hex(0x2a3040), x - 8 * s, y - 8 * s, 32 * s), Col.Ink, 3.5f * s, fan: true);
        c.Ring(x, y, 15 * s, 17.5f * s, Col.Alpha(Col.Hex(0x1a1f2a), 0.6f));
        c.Circle(x, y, 8 * s, Col.Ink);
        c.Circle(x, y, 6 * s, Paint.Radial(Col.Hex(0xffb0a0), Col.Hex(0xe0101a), x - 1.5f * s, y - 1.5f * s, 7 * s));
        c.Gloss(x - 10 * s, y - 12 * s, 7 * s, 3.5f * s, -40, 0.5f);
    }

    /// <summary>A rock with a fiery tail streaming up and to the right.</summary>
    public static void Meteor(IconCanvas c, float x, float y, float s)
    {
        var tail = c.Path().Add(-16, -6).Cubic(6, -30, 26, -40, 40, -44).Cubic(30, -30, 12, -8, 8, 14)
            .Arc(-4, 2, 16, 45, 225, 10).Transform(x, y, s);
        // The path is already transformed, so the gradient's end points must repeat the position
        // and scale. It is opaque at the rock and fades towards the tip of the tail.
        c.Fill(tail, Paint.Linear(Col.Hex(0xff9a1a), Col.Alpha(Col.Hex(0xff3a1a), 0.15f), x - 4 * s, y + 2 * s, x + 36 * s, y - 40 * s));
        var inner = c.Path().Add(-10, -6).Cubic(4, -22, 16, -28, 26, -32).Cubic(18, -20, 10, -6, 6, 6)
            .Arc(-4, 2, 10, 45, 225, 8).Transform(x, y, s);
        c.Fill(inner, Paint.Linear(Col.Hex(0xfff6a0), Col.Alpha(Col.Hex(0xffd23a), 0.1f), x - 4 * s, y + 2 * s, x + 24 * s, y - 28 * s), fringe: false);
        // The outer and inner radii, 14 and 12.5, are so close that the star reads as a lumpy
        // stone. Its centre matches that of the arcs closing both flames, which keeps the tail
        // wrapped around it.
        var rock = c.Path().Star(x - 4 * s, y + 2 * s, 7, 14 * s, 12.5f * s, 10).RoundCorners(3 * s);
        c.Outlined(rock, Paint.Down(Col.Hex(0xb07048), Col.Hex(0x5a2e18)), Col.Hex(0x24100a), 2.8f * s);
        c.Circle(x - 8 * s, y + 5 * s, 3.2f * s, Col.Hex(0x4a2414));
        c.Circle(x + 1 * s, y - 3 * s, 2.4f * s, Col.Hex(0x4a2414));
    }

    /// <summary>A cupped hand, seen from the side, closing round a mana orb.</summary>
    public static void HandWithOrb(IconCanvas c)
    {
        var skin = Paint.Down(Col.Hex(0xd4f5dc), Col.Hex(0x62ae84));
        var rim = Col.Ink;
        var hand = c.Path().Add(-40, 14).Cubic(-30, 12, -26, 6, -24, -4).Cubic(-23, -12, -14, -12, -14, -4)
            .Cubic(-14, 4, -16, 10, -12, 16).Cubic(0, 20, 16, 18, 24, 8).Cubic(28, 2, 30, -4, 34, -4)
            .Cubic(40, -4, 40, 4, 38, 10).Cubic(32, 26, 14, 38, -4, 38).Cubic(-18, 38, -30, 34, -40, 32);
        // The hand's shadow comes before the orb so that it cannot darken it, and the hand itself
        // comes after, in front wherever they overlap.
        c.Shadow(hand, 3, 5);
        Parts.Orb(c, 6, -6, 17);
        c.Outlined(hand, skin, rim, 3);
        c.Fill(IconPath.ThickLine(2.4f, true, c.Path().Add(-2, 30).Quad(14, 30, 24, 20)), Col.Alpha(Col.Hex(0x2f6a4a), 0.6f));
        // The sleeve spans x -46 to -36 and covers the cut end of the wrist, which starts at x
        // -40.
        var cuff = c.Path().Add(-46, 10).Add(-36, 12).Add(-36, 34).Add(-46, 36).RoundCorners(2);
        c.Outlined(cuff, Paint.Down(Col.Hex(0x7a3ad8), Col.Hex(0x3a1070)), rim, 2.8f);
        foreach (var (px, py, r) in new[] { (-20f, -28f, 3f), (26f, -30f, 2.4f), (-6f, -36f, 2f), (34f, -18f, 2f) })
            c.Sparkle(px, py, r * 2.2f, Col.Hex(0xbff4ff));
    }
}
