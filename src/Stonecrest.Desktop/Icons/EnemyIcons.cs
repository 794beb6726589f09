/*
 * Builds the painters for enemy heads and stores them in the caller's dictionary, one per row of a
 * table holding colours, mark and temper. Registering draws nothing; a head is painted when its
 * stored delegate is called with a canvas. Head then works back to front: Behind lays down what
 * the face must overlap, the face and eyes follow, and InFront adds what lies over the face, mouth
 * included. Each mark has its own shape in just one of those two switches.
 */
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// A head for each enemy kind (for the records page): a round face in the kind's colour with its mark:
/// ears for the wolves, horns for the dragons and bosses, a shell ring, a snake's tongue, a bud's leaf,
/// a bomber's fuse, a dummy's stitches. Units run -48..48, y down.
/// </summary>
internal static class EnemyIcons
{
    enum Mark { Stitches, Ears, Horns, Shell, Tongue, Leaf, Fuse, Crown }

    /// <summary>
    /// Kind becomes part of the icon's key, so it must stay unique: a repeated name would replace
    /// the earlier row's painter. Bottom also colours the wolf ears.
    /// </summary>
    static readonly (string Kind, uint Top, uint Bottom, Mark Mark, bool Angry)[] Kinds =
    {
        ("Dummy", 0xe8c98a, 0xb98f4e, Mark.Stitches, false),
        ("AngryDummy", 0xe8a86a, 0xb06a2e, Mark.Stitches, true),
        ("Wolf", 0xb9b9c8, 0x6e6e86, Mark.Ears, false),
        ("BigWolf", 0x8c8ca8, 0x4a4a66, Mark.Ears, true),
        ("Werewolf", 0x8a6a52, 0x4e3424, Mark.Ears, true),
        ("Shell", 0x9ad07a, 0x4f8a3a, Mark.Shell, false),
        ("BigShell", 0x6fae5a, 0x2f6a24, Mark.Shell, true),
        ("Snake", 0xb6e05a, 0x5f9a1e, Mark.Tongue, false),
        ("BigSnake", 0x8cc43a, 0x3f7412, Mark.Tongue, true),
        ("Creeper", 0x7ad0b0, 0x2a8a6a, Mark.Leaf, false),
        ("Lurker", 0x8a7ab8, 0x4a3a7a, Mark.Tongue, true),
        ("Bud", 0xf2a0c8, 0xc04a86, Mark.Leaf, false),
        ("Bomber", 0x5a5a6a, 0x26262e, Mark.Fuse, true),
        ("Dragon", 0xf07a4a, 0xb0361a, Mark.Horns, true),
        ("DragonBoss", 0xd8402a, 0x801a10, Mark.Crown, true),
        ("InfernoBoss", 0xffb02a, 0xc0500a, Mark.Crown, true),
    };

    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        // The loop variable is new on each pass, so every delegate keeps its own row; "Wolf" is
        // stored as "enemy_Wolf".
        foreach (var kind in Kinds) into["enemy_" + kind.Kind] = c => Head(c, kind.Top, kind.Bottom, kind.Mark, kind.Angry);
    }

    static void Head(IconCanvas c, uint top, uint bottom, Mark mark, bool angry)
    {
        var rim = Col.Hex(0x262433);
        Behind(c, mark, rim, Col.Hex(bottom));
        // The disc spans y -30 to 42, which leaves room above for ears, horns and crown.
        var face = c.CirclePath(0, 6, 36);
        c.Shadow(face, 3.5f, 6);
        c.Outlined(face, Paint.Down(Col.Hex(top), Col.Hex(bottom)), rim, 4, fan: true);
        // Eyes, with brows slanting in when the kind is fierce.
        foreach (float side in new[] { -1f, 1f })
        {
            // Side mirrors the eye: -1 centres the white at x -13 and the pupil at -12, one unit
            // nearer the nose.
            c.Ellipse(side * 13, 2, 8, 9, Col.White);
            c.Circle(side * 12, 4, 4.2f, Col.Hex(0x1a1420));
            if (angry) c.Polygon(rim, side * 4, -6, side * 22, -12, side * 22, -7, side * 4, -2);
        }
        c.Gloss(-14, -18, 9, 5, -25, 0.55f);
        InFront(c, mark, rim);
    }

    // Parts drawn before the face: ears, horns, the shell, a crown's back.
    static void Behind(IconCanvas c, Mark mark, Color rim, Color dark)
    {
        // Marks without a case here, the crown among them, put nothing behind the face.
        switch (mark)
        {
            case Mark.Ears:
                // The edge that closes the ear runs under the face disc, which hides it. Equal
                // gradient ends give a flat colour.
                c.Outlined(c.Path().Add(-34, -10).Add(-30, -44).Add(-8, -26), Paint.Down(dark, dark), rim, 4);
                c.Outlined(c.Path().Add(34, -10).Add(30, -44).Add(8, -26), Paint.Down(dark, dark), rim, 4);
                break;
            case Mark.Horns:
                var horn = Paint.Down(Col.Hex(0xfff4d8), Col.Hex(0xc8b890));
                c.Outlined(c.Path().Add(-26, -18).Quad(-40, -36, -36, -46).Add(-12, -26), horn, rim, 3.5f);
                c.Outlined(c.Path().Add(26, -18).Quad(40, -36, 36, -46).Add(12, -26), horn, rim, 3.5f);
                break;
            case Mark.Shell:
                // Shares the face's centre with radius 44 against 36, so about 8 units show as a
                // ring.
                c.Outlined(c.CirclePath(0, 6, 44), Paint.Down(Col.Hex(0xd8b06a), Col.Hex(0x8a5a2a)), rim, 4, fan: true);
                break;
        }
    }

    // Parts drawn over the face: stitches, a tongue, a leaf, a fuse, a crown.
    static void InFront(IconCanvas c, Mark mark, Color rim)
    {
        switch (mark)
        {
            case Mark.Stitches:
                c.Line(-14, 24, 14, 24, 3, rim);
                for (int i = -1; i <= 1; i++) c.Line(i * 9, 19, i * 9, 29, 2.5f, rim);
                break;
            case Mark.Tongue:
                c.Outlined(c.Path().Add(-3, 26).Add(3, 26).Add(3, 38).Add(8, 46).Add(0, 40).Add(-8, 46).Add(-3, 38),
                    Paint.Down(Col.Hex(0xff5a6a), Col.Hex(0xc0102a)), rim, 2.5f);
                break;
            case Mark.Leaf:
                c.Outlined(c.Path().Add(0, -28).Quad(18, -52, 34, -40).Quad(20, -24, 0, -28),
                    Paint.Down(Col.Hex(0x9aea6a), Col.Hex(0x3a9a2a)), rim, 3);
                break;
            case Mark.Fuse:
                c.Line(10, -26, 20, -40, 5, Col.Hex(0x8a6a4a));
                c.Sparkle(22, -42, 10, Col.Hex(0xffd24a));
                break;
            case Mark.Crown:
                // The base at y -22 lies below the face's top at -30, so the crown must be drawn
                // after the face to sit on the forehead.
                c.Outlined(c.Path().Add(-24, -22).Add(-26, -46).Add(-12, -34).Add(0, -50).Add(12, -34).Add(26, -46).Add(24, -22),
                    Paint.Down(CurrencyIcons.GoldLight, CurrencyIcons.GoldDeep), CurrencyIcons.GoldRim, 3.5f);
                break;
            default:
                c.Line(-12, 24, 12, 24, 4, rim);
                break;
        }
        // Stitches and tongue already fill the mouth's place, so they get no plain line.
        if (mark is not Mark.Stitches and not Mark.Tongue) c.Line(-10, 24, 10, 24, 3.5f, rim);
    }
}
