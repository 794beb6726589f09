/*
 * Fills a lookup from icon name to drawing action with medallion icons. Register only stores the
 * actions; the drawing happens when one is invoked with a canvas, which paints the medallion first
 * and the picture over it. Simple pictures are composed inline from Parts and CurrencyIcons, and
 * the rest have a method here. Coordinates are centred on 0,0 with y growing downward, and later
 * calls cover earlier ones, so the order of calls in each picture matters.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// The castle's fifteen upgradeable abilities. Each sits on a round medallion in the colour of
/// its group (red for attack, yellow for gold and experience, blue for health and mana), and the
/// picture on it differs as well, so the groups can be told apart without colour.
/// </summary>
internal static class AbilityIcons
{
    /// <summary>
    /// Each pair colours only the medallion; the pictures bring their own colours, so a change here
    /// leaves them as they are.
    /// </summary>
    private static readonly (Color Light, Color Dark) Red = (Col.Hex(0xf25c5c), Col.Hex(0x9c1b28));
    private static readonly (Color Light, Color Dark) Yellow = (Col.Hex(0xffc94a), Col.Hex(0xb8600a));
    private static readonly (Color Light, Color Dark) Blue = (Col.Hex(0x5aa6ff), Col.Hex(0x1b3f9c));

    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        // Stores by index, so a name registered twice keeps the last picture instead of throwing.
        // The key is the prefix plus the name, for example "ability_Damage".
        void Add(string name, (Color Light, Color Dark) group, Action<IconCanvas> picture) =>
            into["ability_" + name] = c => { Parts.Medallion(c, group.Light, group.Dark); picture(c); };

        Add("Damage", Red, c => Parts.Sword(c, 0, 0, 0.78f, 45, Col.Hex(0xe8303a), shadow: false));
        Add("CriticalChance", Red, Crosshair);
        Add("CriticalMultiplier", Red, Multiplier);
        Add("AttackSpeed", Red, Bow);
        Add("Range", Red, Radar);
        Add("Meter", Red, Ruler);
        Add("GoldChancePerKilledEnemy", Yellow, GoldChance);
        // The two PerLevel icons share the same arrow at 20,10, so move or scale both together.
        Add("GoldPerLevel", Yellow, c => { CurrencyIcons.Coin(c, -3, 2, 27); Parts.UpArrow(c, 20, 10, 0.42f); });
        // The PerEnemy icons likewise share one skull, and the coin or star is drawn last to
        // overlap its lower right.
        Add("GoldPerEnemy", Yellow, c => { Parts.Skull(c, -8, 4, 0.62f, glowingEyes: false); CurrencyIcons.Coin(c, 14, 14, 18); });
        Add("ExpPerEnemy", Yellow, c => { Parts.Skull(c, -8, 4, 0.62f, glowingEyes: false); CurrencyIcons.Star(c, 14, 14, 21); });
        Add("ExpPerLevel", Yellow, c => { CurrencyIcons.Star(c, -3, 0, 32); Parts.UpArrow(c, 20, 10, 0.42f); });
        Add("Health", Blue, c => Parts.Heart(c, 0, 1, 1.85f));
        // Both regeneration icons shift their main shape up and left to make room for the badge at
        // 17,16.
        Add("HealthRegeneration", Blue, c => { Parts.Heart(c, -4, -1, 1.6f); Regen(c, 17, 16); });
        Add("Mana", Blue, c => { Parts.Orb(c, 0, 0, 27); c.Sparkle(20, -20, 7); });
        Add("ManaRegeneration", Blue, c => { Parts.Orb(c, -4, -3, 23); Regen(c, 17, 16); });
    }

    /// <summary>A green plus with two small ones rising from it: something that refills over time.</summary>
    private static void Regen(IconCanvas c, float x, float y)
    {
        Parts.PlusBadge(c, x, y, 11);
        // Offsets are relative to the badge: at 17,16 the small pluses land at 3,0 and 19,-8, the
        // higher one smaller.
        foreach (var (px, py, r) in new[] { (x - 14f, y - 16f, 5f), (x + 2f, y - 24f, 3.8f) })
        {
            var plus = Parts.PlusPath(c, r * 0.42f, r).Transform(px, py);
            c.Rim(plus, 1.5f, Parts.GreenRim);
            c.Fill(plus, Paint.Down(Parts.GreenTop, Parts.GreenBottom), fringe: false);
        }
    }

    private static void Crosshair(IconCanvas c)
    {
        var white = Paint.Down(Col.White, Col.Hex(0xdfe6f2));
        c.Shadow(c.CirclePath(0, 0, 25), 3, 4, 0.6f);
        c.Ring(0, 0, 20, 29, Col.Ink);
        // The white ring sits inside the ink ring of 20 to 29, which leaves 2.5 units of ink
        // showing on both edges.
        c.Ring(0, 0, 22.5f, 26.5f, white);
        foreach (int k in new[] { 0, 90, 180, 270 })
        {
            // One upright bar spanning y -36 to -16 is turned about the centre in quarter turns,
            // so each copy crosses the ring from outside to inside.
            var tick = c.RoundRectPath(-4, -36, 8, 20, 3).Transform(0, 0, 1, k);
            c.Outlined(tick, white, Col.Ink, 2.5f);
        }
        c.Circle(0, 0, 9, Col.Ink);
        c.Circle(0, 0, 6.5f, Paint.Down(Col.Hex(0xff7a6a), Col.Hex(0xd81e2a)));
    }

    private static void Multiplier(IconCanvas c)
    {
        var burst = c.Path().Star(0, 0, 10, 36, 22, -90);
        c.Shadow(burst, 3, 4, 0.7f);
        c.Outlined(burst, Paint.Down(Col.Hex(0xfff07a), Col.Hex(0xff8a1a)), Col.Hex(0x7a2a00), 3, fan: true);
        // Ten points lie 36 degrees apart, so starting at -72 instead of -90 turns this paler star
        // by half a step and puts its tips over the notches of the burst.
        c.FillFan(c.Path().Star(0, 0, 10, 24, 15, -72), Col.Alpha(Col.Hex(0xfff8c8), 0.6f), 0, 0);
        // "x2" drawn as strokes so it needs no font.
        var ink = Col.Ink;
        var x1 = IconPath.ThickLine(6, true, -19, -7, -5, 9);
        var x2 = IconPath.ThickLine(6, true, -19, 9, -5, -7);
        // The arc ends at 380 rather than 20 so that it runs from the left over the top (270) to
        // the right; the two added points then form the diagonal and the foot of the 2.
        var two = IconPath.ThickLine(6, true, c.Path().Arc(11, -5, 7, 200, 380, 10).Add(3, 12).Add(19, 12));
        // All rims go down before any fill; otherwise the rim of the second stroke would cut
        // across the white of the first where the x crosses.
        foreach (var p in new[] { x1, x2, two }) c.Rim(p, 2.5f, ink);
        foreach (var p in new[] { x1, x2, two }) c.Fill(p, Col.White);
    }

    private static void Bow(IconCanvas c)
    {
        var limb = IconPath.ThickLine(6.5f, true, c.Path().Arc(-20, 0, 32, -62, 62, 18));
        c.Shadow(limb, 3, 4, 0.7f);
        c.Outlined(limb, Paint.Down(Parts.WoodLight, Parts.WoodDark), Col.Ink, 3);
        // The ends of the limb's arc, from its centre x of -20, radius 32 and 62 degrees: about -5
        // and 28.2. Change these numbers together with the arc or the string comes off the tips.
        float sx = -20 + 32 * MathF.Cos(62 * MathF.PI / 180), sy = 32 * MathF.Sin(62 * MathF.PI / 180);
        // The two halves of the string meet at -16,0, left of the tips, so the bow looks drawn.
        c.Line(sx, -sy, -16, 0, 1.8f, Col.Hex(0xf5f0e0));
        c.Line(sx, sy, -16, 0, 1.8f, Col.Hex(0xf5f0e0));
        Parts.SpeedLines(c, -24, 0, 0, 11, 10, 3, Col.White, 3);
        Parts.Arrow(c, -18, 0, 34, 0, 0.8f);
    }

    private static void Radar(IconCanvas c)
    {
        c.Circle(0, 0, 30, Col.Ink);
        c.Circle(0, 0, 27.5f, Paint.Radial(Col.Hex(0x1f6a3a), Col.Hex(0x0c3a22), 0, 0, 28));
        var green = Col.Hex(0x6dff8a);
        c.Ring(0, 0, 17, 18.5f, Col.Alpha(green, 0.55f));
        c.Ring(0, 0, 8, 9.5f, Col.Alpha(green, 0.55f));
        c.Line(-26, 0, 26, 0, 1.2f, Col.Alpha(green, 0.35f));
        c.Line(0, -26, 0, 26, 1.2f, Col.Alpha(green, 0.35f));
        var sweep = c.Path().Add(0, 0).Arc(0, 0, 26, -90, -20, 10);
        c.Fill(sweep, Paint.Linear(Col.Alpha(green, 0.05f), Col.Alpha(green, 0.75f), -10, -20, 20, -10), fringe: false);
        // The bright leading edge of the sweep: 26 units out at -20 degrees is 24.4,-8.9, so it
        // must follow the arc's end angle and radius.
        c.Line(0, 0, 24.4f, -8.9f, 2.5f, green);
        c.Circle(14, -10, 3.2f, Col.Hex(0xfff06a));
        c.Circle(-12, 12, 2.6f, Col.Hex(0xff6a5a));
        c.Gloss(-12, -16, 9, 4, -35, 0.3f);
    }

    private static void Ruler(IconCanvas c)
    {
        var ruler = c.RoundRectPath(-34, -11, 68, 22, 3).Transform(0, 0, 1, -35);
        c.Body(ruler, Paint.Down(Col.Hex(0xffe27a), Col.Hex(0xf0a020)), Col.Ink, 3.5f);
        for (int i = 0; i < 9; i++)
        {
            // Nine marks run from -28 to 28, centred on the 68-unit body, with long ones at even
            // steps.
            float x = -28 + i * 7;
            float len = i % 2 == 0 ? 10 : 6;
            // Laid out along the unrotated top edge at y -11, then turned by the same -35 degrees
            // as the body to stay on it.
            var tick = c.Path().Add(x - 1, -11).Add(x + 1, -11).Add(x + 1, -11 + len).Add(x - 1, -11 + len).Transform(0, 0, 1, -35);
            c.Fill(tick, Col.Hex(0x5a3000));
        }
        c.Gloss(-10, 0, 16, 3, -35, 0.35f);
    }

    private static void GoldChance(IconCanvas c)
    {
        CurrencyIcons.Coin(c, -5, -2, 27);
        var disc = c.CirclePath(20, 17, 13);
        c.Shadow(disc, 2, 3);
        c.Outlined(disc, Paint.Down(Col.White, Col.Hex(0xdde4f0)), Col.Ink, 2.5f, fan: true);
        var ink = Col.Ink;
        // A percent sign built from two rings and a slash, each placed symmetrically about the
        // disc's centre at 20,17.
        c.Ring(15, 11.5f, 1.6f, 4.6f, ink);
        c.Ring(25, 22.5f, 1.6f, 4.6f, ink);
        c.Line(25, 9, 15, 25, 3.2f, ink);
    }
}
