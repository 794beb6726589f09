/*
 * Fills a caller's dictionary with one drawing action per skill, keyed by "skill_" plus the
 * skill's name. Nothing is drawn while registering: a stored action, when run on a canvas, paints
 * the badge and then calls its picture method. The picture methods keep no state and append
 * triangles to the canvas they are given, so the order of calls inside them is the stacking order,
 * later shapes covering earlier ones. Coordinates are placed by hand around the icon centre at (0,
 * 0), and larger or shared pieces come from Parts, HudIcons and SkillShapes.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>The twenty skills, each a picture on a rounded-square badge of its own colour.</summary>
internal static class SkillIcons
{
    /// <summary>
    /// Stores through the indexer, so a key that is already present is replaced instead of raising
    /// an error. The name given to Add is part of the lookup key, and renaming one here breaks
    /// whoever looks the icon up by the old key.
    /// </summary>
    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        // The stored lambda captures both colours and the picture, and converts the hex values
        // each time it runs. The badge has to come first, since it would otherwise cover the
        // picture.
        void Add(string name, uint top, uint bottom, Action<IconCanvas> picture) =>
            into["skill_" + name] = c => { Parts.Badge(c, Col.Hex(top), Col.Hex(bottom)); picture(c); };

        Add("anger", 0xff8a3a, 0xc41e1a, Anger);
        Add("bullseye", 0x40d6c4, 0x0c7480, Bullseye);
        Add("criticalChance", 0xb874ff, 0x5520b0, CriticalBurst);
        Add("lock", 0x93a4c2, 0x3a4868, ChainedLock);
        Add("shield", 0x58c0ff, 0x1658c8, GoldenShield);
        Add("poisonArrows", 0x9a5ad8, 0x3a1470, PoisonArrow);
        Add("lightningStrike", 0x5468f0, 0x18207a, Lightning);
        Add("poisonIvy", 0x3aa070, 0x0e3f2a, Ivy);
        Add("secondChance", 0xff9ccc, 0xc83a84, Wings);
        Add("meteorShower", 0x4a4aa0, 0x120e3c, Meteors);
        Add("power", 0xffb040, 0xd0520e, Fist);
        Add("bloodthirsty", 0x5a5668, 0x16141e, BloodDrop);
        // Bomb and Mine take a position and scale, so a lambda fixes them here to match the
        // one-argument shape that Add expects.
        Add("bomb", 0xffd84a, 0xe06a0a, c => SkillShapes.Bomb(c, -3, 5, 1));
        Add("mine", 0xa8b850, 0x48581a, c => SkillShapes.Mine(c, 0, 2, 1));
        Add("collusion", 0xff6060, 0x9a1426, CrossedSwords);
        Add("goldenHit", 0xc8406a, 0x58102e, GoldenArrow);
        Add("fasterAttack", 0x72e45c, 0x1c8428, FanOfArrows);
        Add("manaProjection", 0x3456b0, 0x0a1242, ManaBeam);
        Add("arrowStreak", 0x5cd4ff, 0x1872be, Volley);
        Add("manaStealer", 0xd874ff, 0x6a18a8, ManaHand);
    }

    private static void Anger(IconCanvas c)
    {
        // The flames go down before the face, so the face hides their middle and they show around
        // its edge.
        HudIcons.Fire(c, 0, -5, 0.72f);
        var face = c.CirclePath(0, 10, 24);
        c.Shadow(face, 3, 4);
        c.Outlined(face, Paint.Down(Col.Hex(0xffe05a), Col.Hex(0xff8a1a)), Col.Hex(0x6a1a00), 3.5f, fan: true);
        c.Ellipse(-13, 19, 5, 3, Col.Alpha(Col.Hex(0xff3a2a), 0.45f));
        c.Ellipse(13, 19, 5, 3, Col.Alpha(Col.Hex(0xff3a2a), 0.45f));
        var ink = Col.Hex(0x3a1200);
        c.Ellipse(-8.5f, 8, 3.6f, 4.4f, ink);
        c.Ellipse(8.5f, 8, 3.6f, 4.4f, ink);
        // The brows slope to the inner ends, from y -2 down to y 3, because y grows downward;
        // swapping the two heights would turn the scowl into a worried look.
        c.Fill(IconPath.ThickLine(4.5f, true, -17, -2, -4, 3), ink);
        c.Fill(IconPath.ThickLine(4.5f, true, 17, -2, 4, 3), ink);
        // The arc runs through 270 degrees, which is straight up, so its middle is at y 19 while
        // its ends are near y 20.6: a mouth turned down.
        c.Fill(IconPath.ThickLine(4, true, c.Path().Arc(0, 28, 9, 235, 305, 8)), ink);
    }

    private static void Bullseye(IconCanvas c)
    {
        var target = c.CirclePath(-4, 4, 31);
        c.Shadow(target, 3, 4);
        c.Outlined(target, Paint.Down(Col.Hex(0xff6a5a), Col.Hex(0xd01c28)), Col.Ink, 3, fan: true);
        // Full discs are stacked from large to small, and each leaves only a ring of the one below
        // visible. Radii 31, 24, 17 and 10 give bands 7 units wide. Drawing them in another order
        // would bury the smaller ones.
        c.Circle(-4, 4, 24, Paint.Down(Col.White, Col.Hex(0xe3e8f0)));
        c.Circle(-4, 4, 17, Paint.Down(Col.Hex(0xff6a5a), Col.Hex(0xd01c28)));
        c.Circle(-4, 4, 10, Paint.Down(Col.White, Col.Hex(0xe3e8f0)));
        c.Circle(-4, 4, 4.5f, Col.Hex(0xd01c28));
        Parts.Arrow(c, 30, -30, -3, 3, 0.75f);
        c.Gloss(-16, -12, 8, 4, -35, 0.4f);
    }

    private static void CriticalBurst(IconCanvas c)
    {
        var burst = c.Path();
        // Long and short radii alternate to make spikes, with uneven lengths for a ragged look.
        // The count must stay even, or two spikes of the same kind would meet where the outline
        // closes.
        float[] radii = { 36, 22, 30, 20, 38, 22, 28, 19, 35, 21, 31, 20, 37, 22, 29, 20 };
        for (int i = 0; i < radii.Length; i++)
        {
            // Sixteen radii give steps of 22.5 degrees starting straight up: i = 0 lands on (0,
            // -34) and i = 4 on (38, 2).
            float a = (-90 + i * 360f / radii.Length) * MathF.PI / 180;
            burst.Add(MathF.Cos(a) * radii[i], 2 + MathF.Sin(a) * radii[i]);
        }
        c.Shadow(burst, 3, 4);
        // The fan starts from the average of the points, which the uneven radii move less than a
        // fifth of a unit from (0, 2), so it still sees the whole outline.
        c.Outlined(burst, Paint.Down(Col.Hex(0xffe45a), Col.Hex(0xff4a1a)), Col.Hex(0x5a0a00), 3.2f, fan: true);
        c.FillFan(c.Path().Star(0, 2, 8, 20, 13, -90), Col.Alpha(Col.Hex(0xfffbd0), 0.7f), 0, 2);
        var bar = c.Path().Add(-5, -18).Add(5, -18).Add(3, 8).Add(-3, 8).RoundCorners(2.5f);
        // Both rims are laid before either white fill. The gap between bar and dot is 4.2 units
        // and each rim is 3 wide, so the rims merge into one dark backing for the exclamation
        // mark.
        foreach (var p in new[] { bar, c.CirclePath(0, 17, 4.8f) }) c.Rim(p, 3, Col.Ink);
        c.Fill(bar, Col.White);
        c.Circle(0, 17, 4.8f, Col.White);
    }

    private static void ChainedLock(IconCanvas c)
    {
        // A chain slung across the badge: round links seen face on alternate with links seen edge on.
        for (int i = -4; i <= 4; i++)
        {
            // Links follow a shallow parabola, highest in the middle at y -6 and down to y 2 at x
            // = -40 and x = 40.
            float x = i * 10, y = -6 + i * i * 0.5f;
            // The slope of that curve is i * 0.1, so each link is turned along its tangent; the
            // last one, i = 4, tilts by about 21.8 degrees. Changing the spacing or the 0.5 factor
            // means changing this slope too.
            float angle = MathF.Atan(i * 0.1f) * 180 / MathF.PI;
            if (i % 2 == 0)
            {
                var link = c.EllipsePath(x, y, 8, 5.5f, angle);
                // The same ring is stroked twice, wide in ink and then narrower in steel, which
                // leaves a dark edge on both sides of the metal.
                c.Stroke(link, 6.5f, Col.Ink, true);
                c.Stroke(link, 3.5f, Paint.Down(Parts.SteelLight, Parts.SteelDark), true);
            }
            else
            {
                // Built around the origin so that the turn spins the link about its own centre
                // before it is moved into place.
                var link = c.RoundRectPath(-8, -2.2f, 16, 4.4f, 2.2f).Transform(x, y, 1, angle);
                c.Outlined(link, Paint.Down(Parts.SteelLight, Parts.SteelDark), Col.Ink, 1.8f);
            }
        }
        HudIcons.Padlock(c, 0, 8, 0.6f);
    }

    private static void GoldenShield(IconCanvas c)
    {
        // The gradient reaches zero alpha at radius 34, the same as the circle, so the glow ends
        // without a visible edge. Keep the two radii equal.
        c.Circle(0, 0, 34, Paint.Radial(Col.Alpha(Col.Hex(0xe0f6ff), 0.75f), Col.Alpha(Col.Hex(0xe0f6ff), 0), 0, 0, 34));
        var shield = Parts.ShieldPath(c, 0, 0, 0.78f);
        c.Body(shield, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), CurrencyIcons.GoldRim, 3.5f);
        c.Stroke(Parts.ShieldPath(c, 0, -1, 0.58f), 4, Paint.Down(Parts.SteelLight, Parts.SteelDark), true);
        c.Ellipse(0, -3, 7, 8, Paint.Down(Col.Hex(0x9fe4ff), Col.Hex(0x1c64d8)));
        c.Stroke(c.EllipsePath(0, -3, 7, 8), 2, CurrencyIcons.GoldRim, true);
        c.Gloss(-12, -18, 6, 3, -30, 0.6f);
        c.Sparkle(26, -26, 7);
    }

    private static void PoisonArrow(IconCanvas c)
    {
        var green = Col.Hex(0x7cf04a);
        Parts.Arrow(c, -30, 28, 28, -26, 1f, head: green, fletch: green);
        // Each entry is the x, y and scale of one drip, drawn after the arrow so that it lies over
        // the shaft.
        foreach (var (x, y, s) in new[] { (25f, -6f, 0.22f), (14f, 6f, 0.17f), (33f, 10f, 0.15f) })
        {
            var drop = HudIcons.DropPath(c, x, y, s);
            c.Outlined(drop, Paint.Down(Col.Hex(0xb4ff7a), Col.Hex(0x3aa81c)), Col.Hex(0x0e3a08), 1.8f);
        }
        c.Circle(-18, -18, 4, Col.Alpha(Col.Hex(0xb4ff7a), 0.7f));
        c.Circle(-8, -28, 2.6f, Col.Alpha(Col.Hex(0xb4ff7a), 0.7f));
    }

    private static void Lightning(IconCanvas c)
    {
        c.Circle(2, 0, 30, Paint.Radial(Col.Alpha(Col.Hex(0xfff6a0), 0.6f), Col.Alpha(Col.Hex(0xfff6a0), 0), 2, 0, 30));
        var bolt = c.Path().Add(10, -38).Add(-16, 4).Add(-1, 4).Add(-10, 38).Add(20, -8).Add(5, -8).Add(18, -38).RoundCorners(2);
        // The zigzag is concave, so it stays on the ear-clipping fill; a fan from one point could
        // spill outside the outline.
        c.Body(bolt, Paint.Down(Col.Hex(0xfffbb0), Col.Hex(0xffb400)), Col.Hex(0x6a3000), 3.5f);
        // A highlight strip lying 1 to 2 units inside the bolt's upper left edge, so it needs to
        // move along with that edge.
        c.Fill(c.Path().Add(10, -36).Add(-13, 2).Add(-8, 2).Add(12, -34), Col.Alpha(Col.White, 0.6f), fringe: false);
    }

    private static void Ivy(IconCanvas c)
    {
        c.Stroke(c.Path().Add(-30, 34).Cubic(-20, 20, -8, 26, 0, 14), 4.5f, Col.Hex(0x1f5a10), false);
        // Draws a leaf growing straight up from its base at the origin, then turns it clockwise by
        // the angle and moves the base to (x, y). Negative angles lean left.
        void Leaf(float x, float y, float len, float width, float angle)
        {
            var leaf = c.Path().Add(0, 0).Cubic(width, -len * 0.25f, width * 0.8f, -len * 0.8f, 0, -len)
                .Cubic(-width * 0.8f, -len * 0.8f, -width, -len * 0.25f, 0, 0).Transform(x, y, 1, angle);
            c.Shadow(leaf, 2.5f, 3, 0.7f);
            c.Outlined(leaf, Paint.Down(Col.Hex(0xa8ff6a), Col.Hex(0x2fa52a)), Col.Hex(0x0c3a0a), 2.8f);
            // The vein uses the leaf's own transform, so it stays on the midline, starting 2 units
            // above the base and stopping 5 short of the tip.
            var tip = c.Path().Add(0, -2).Add(0, -len + 5).Transform(x, y, 1, angle);
            c.Stroke(tip, 1.8f, Col.Alpha(Col.Hex(0x0c5a0a), 0.8f), false);
        }
        // The leaves share the base (0, 14), where the stem ends. The upright one comes last and
        // covers the place where the side leaves meet.
        Leaf(0, 14, 30, 14, -55);
        Leaf(0, 14, 30, 14, 55);
        Leaf(0, 14, 40, 17, 0);
        foreach (var (x, y) in new[] { (-20f, 20f), (22f, 22f), (14f, 34f) })
        {
            var drop = HudIcons.DropPath(c, x, y, 0.16f);
            c.Outlined(drop, Paint.Down(Col.Hex(0xe08aff), Col.Hex(0x8a1ad0)), Col.Hex(0x2e0850), 1.6f);
        }
    }

    private static void Wings(IconCanvas c)
    {
        foreach (bool left in new[] { false, true })
        {
            var wing = c.Path().Add(5, -6).Cubic(14, -22, 28, -30, 42, -30).Cubic(42, -18, 38, -10, 34, -6)
                .Arc(29, -5, 5.5f, 0, 150, 6).Arc(22, 4, 5.5f, -10, 150, 6).Arc(15, 12, 5.5f, -20, 160, 6)
                .Cubic(8, 12, 5, 4, 5, -6);
            // The outline describes the right wing. Fill reads the winding from the path it gets,
            // so the mirrored wing can use the same calls.
            if (left) wing.MirrorX();
            c.Shadow(wing, 3, 4);
            c.Outlined(wing, Paint.Down(Col.White, Col.Hex(0xd8e2f4)), Col.Ink, 3);
        }
        Parts.Heart(c, 0, 10, 1.05f);
        // The ink ring is one unit wider than the gold one on the inside and the outside, which
        // forms the halo's outline.
        c.Ring(0, -26, 9, 13, Col.Ink);
        c.Ring(0, -26, 10, 12, Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep));
    }

    private static void Meteors(IconCanvas c)
    {
        // The largest meteor comes last, so it lies in front where the tails overlap.
        foreach (var (x, y, s) in new[] { (18f, -20f, 0.55f), (-20f, -4f, 0.45f), (6f, 18f, 0.85f) })
            SkillShapes.Meteor(c, x, y, s);
    }

    private static void Fist(IconCanvas c)
    {
        var skin = Paint.Down(Col.Hex(0xffe0bc), Col.Hex(0xf0a878));
        var rim = Col.Hex(0x4a1e08);
        var cuff = c.RoundRectPath(-17, 24, 34, 14, 3);
        var palm = c.RoundRectPath(-24, -14, 48, 42, 12);
        c.Shadow(palm, 3, 4);
        c.Outlined(cuff, Paint.Down(Col.Hex(0x5a8aff), Col.Hex(0x1c3aa8)), Col.Ink, 3);
        c.Outlined(palm, skin, rim, 3);
        for (int i = 0; i < 4; i++)
        {
            // Neighbouring fingers touch exactly, 12.5 units apart and 12.5 wide. Each new
            // finger's rim therefore falls on the edge of the previous one and draws the dark line
            // between them.
            var finger = c.RoundRectPath(-25 + i * 12.5f, -28, 12.5f, 24, 6);
            c.Outlined(finger, skin, rim, 2.6f);
        }
        var thumb = c.RoundRectPath(-25, 4, 31, 11, 5.5f).Transform(0, 0, 1, -6, -10, 10);
        c.Outlined(thumb, skin, rim, 2.6f);
        // Impact lines as angle, inner and outer radius around (0, -4). The left pair mirrors the
        // right, -120 for -60 and -145 for -35. At -60 the line runs from about (17, -33.4) to
        // (21, -40.4).
        foreach (var (a, r0, r1) in new[] { (-60f, 34f, 42f), (-35f, 32f, 42f), (-120f, 34f, 42f), (-145f, 32f, 42f) })
        {
            float rad = a * MathF.PI / 180;
            c.Fill(IconPath.ThickLine(4, true, MathF.Cos(rad) * r0, -4 + MathF.Sin(rad) * r0, MathF.Cos(rad) * r1, -4 + MathF.Sin(rad) * r1), Col.Hex(0xfff3b0));
        }
    }

    private static void BloodDrop(IconCanvas c)
    {
        var drop = HudIcons.DropPath(c, 0, 0, 0.78f);
        c.Body(drop, Paint.Down(Col.Hex(0xff4a5a), Col.Hex(0x9a0a1e)), Col.Hex(0x3a0008), 3.5f);
        c.Gloss(-10, 2, 4, 9, 20, 0.55f);
        // Two curves between the same corners make a crescent: at x = 0 the upper lip is at y 14
        // and the lower one at y 19.
        var mouth = c.Path().Add(-16, 10).Quad(0, 18, 16, 10).Quad(0, 28, -16, 10);
        c.Fill(mouth, Col.Hex(0x2a0008));
        foreach (float side in new[] { -1f, 1f })
        {
            // The two upper corners follow the upper lip and the point at y 26 hangs below the
            // lower one. The sign of side mirrors the fang.
            var fang = c.Path().Add(side * 12, 11.5f).Add(side * 4, 14.5f).Add(side * 8, 26);
            c.Fill(fang, Paint.Down(Col.White, Col.Hex(0xd8dde8)));
        }
    }

    private static void CrossedSwords(IconCanvas c)
    {
        Parts.Sword(c, 0, -4, 0.86f, 42, Col.Hex(0x3a7aff), pivotY: -18);
        // Differs from the first sword only in the sign of its angle and its colour, and lies on
        // top where the blades cross.
        Parts.Sword(c, 0, -4, 0.86f, -42, Col.Hex(0xffc020), pivotY: -18);
        c.FillFan(c.Path().Star(0, -4, 8, 16, 6, -90), Col.Hex(0xfff3a0), 0, -4);
        c.FillFan(c.Path().Star(0, -4, 8, 9, 3.5f, -67), Col.White, 0, -4);
    }

    private static void GoldenArrow(IconCanvas c)
    {
        var gold = Col.Hex(0xffc81c);
        c.FillFan(c.Path().Star(24, -24, 8, 16, 7, -90), Col.Alpha(Col.Hex(0xfff3a0), 0.9f), 24, -24);
        Parts.Arrow(c, -30, 30, 26, -26, 1.05f, head: Col.Hex(0xffd84a), shaftColor: gold, fletch: Col.Hex(0xffa81c));
        c.Sparkle(-16, -16, 7, Col.Hex(0xfff5b0));
        c.Sparkle(18, 18, 6, Col.Hex(0xfff5b0));
        c.Sparkle(-28, 4, 4, Col.Hex(0xfff5b0));
    }

    private static void FanOfArrows(IconCanvas c)
    {
        Parts.SpeedLines(c, -24, 4, 0, 12, 12, 3, Col.Alpha(Col.White, 0.85f), 3);
        foreach (float a in new[] { -26f, 0f, 26f })
        {
            float rad = a * MathF.PI / 180;
            float x0 = -22, y0 = 4;
            // The arrows share the tail point (-22, 4) and a length of 58, so the tips spread on a
            // circle: (36, 4) for 0 degrees and about (30.1, 29.4) for 26.
            Parts.Arrow(c, x0, y0, x0 + MathF.Cos(rad) * 58, y0 + MathF.Sin(rad) * 58, 0.75f, fletch: Col.Hex(0x4ad84a));
        }
    }

    private static void ManaBeam(IconCanvas c)
    {
        var glow = c.Path().Add(-14, 4).Add(40, -30).Add(44, -12).Add(-10, 16);
        c.Fill(glow, Paint.Linear(Col.Alpha(Col.Hex(0x6ae4ff), 0.9f), Col.Alpha(Col.Hex(0x6ae4ff), 0.25f), -10, 10, 42, -20));
        var core = c.Path().Add(-12, 7).Add(42, -24).Add(43, -18).Add(-10, 12);
        c.Fill(core, Col.Alpha(Col.White, 0.9f));
        // The orb is drawn after the beam to hide its blunt near end, whose corners lie within 9
        // units of the orb's centre.
        Parts.Orb(c, -16, 12, 18);
        c.Sparkle(16, -20, 5);
        c.Sparkle(30, -4, 4);
    }

    private static void Volley(IconCanvas c)
    {
        foreach (var (x, y) in new[] { (-18f, -10f), (4f, -18f), (-6f, 10f), (16f, 2f) })
        {
            float a = 52 * MathF.PI / 180;
            float len = 40;
            // Each listed point sits 40 percent along its arrow, not at the tail. The speed lines
            // start from the same tail point and use the same 52 degrees, so both calls must
            // change together.
            Parts.SpeedLines(c, x - MathF.Cos(a) * len * 0.4f, y - MathF.Sin(a) * len * 0.4f, 52, 10, 0, 1, Col.Alpha(Col.White, 0.7f), 2.5f);
            Parts.Arrow(c, x - MathF.Cos(a) * len * 0.4f, y - MathF.Sin(a) * len * 0.4f, x + MathF.Cos(a) * len * 0.6f, y + MathF.Sin(a) * len * 0.6f, 0.62f);
        }
    }

    private static void ManaHand(IconCanvas c) => SkillShapes.HandWithOrb(c);
}
