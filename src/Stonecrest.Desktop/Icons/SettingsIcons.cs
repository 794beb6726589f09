namespace Stonecrest.Desktop;

/// <summary>Glyphs of the settings rows: the window, what a run shows, and leaving the game.</summary>
internal static class SettingsIcons
{
    public static void Register(IDictionary<string, Action<IconCanvas>> into)
    {
        into["fullscreen"] = Fullscreen;
        into["window"] = Window;
        into["damage_numbers"] = DamageNumbers;
        into["shake"] = Shake;
        into["background_pause"] = BackgroundPause;
        into["smooth_edges"] = SmoothEdges;
        into["quit"] = Quit;
    }

    // Four corner brackets pushed out to the edges.
    private static void Fullscreen(IconCanvas c)
    {
        const float o = 38, l = 20, w = 11;
        Parts.WhiteGlyph(c,
            IconPath.ThickLine(w, true, -o, -o + l, -o, -o, -o + l, -o),
            IconPath.ThickLine(w, true, o - l, -o, o, -o, o, -o + l),
            IconPath.ThickLine(w, true, o, o - l, o, o, o - l, o),
            IconPath.ThickLine(w, true, -o + l, o, -o, o, -o, o - l));
    }

    private static IconPath[] Frame(IconCanvas c, float w, float h)
    {
        float x = w / 2, y = h / 2;
        return new[]
        {
            c.RoundRectPath(-x - 4, -y - 4, w + 8, 22, 6),
            IconPath.ThickLine(9, true, -x, -y, -x, y, x, y, x, -y),
        };
    }

    private static void Window(IconCanvas c)
    {
        var frame = Frame(c, 84, 66);
        Parts.WhiteGlyph(c, frame[0], frame[1]);
    }

    // A "12" rising from a hit.
    private static void DamageNumbers(IconCanvas c)
    {
        var one = IconPath.ThickLine(10, true, -36, -20, -24, -30, -24, 30);
        var two = IconPath.ThickLine(10, true, -8, -18, -2, -28, 14, -32, 28, -24, 30, -10, -6, 30, 34, 30);
        Parts.WhiteGlyph(c, one, two);
    }

    // A frame with motion lines at both sides.
    private static void Shake(IconCanvas c)
    {
        var screen = c.RoundRectPath(-22, -30, 44, 60, 8);
        var left = IconPath.ThickLine(6, true, -32, -20, -38, -10, -32, 0, -38, 10, -32, 20);
        var right = IconPath.ThickLine(6, true, 32, -20, 38, -10, 32, 0, 38, 10, 32, 20);
        Parts.WhiteGlyph(c, screen, left, right);
    }

    // A window with the pause bars in it.
    private static void BackgroundPause(IconCanvas c)
    {
        var frame = Frame(c, 84, 66);
        Parts.WhiteGlyph(c, frame[0], frame[1], c.RoundRectPath(-16, -12, 11, 34, 3), c.RoundRectPath(5, -12, 11, 34, 3));
    }

    // A round ring: the edge drawn smooth.
    private static void SmoothEdges(IconCanvas c) =>
        Parts.WhiteGlyph(c, IconPath.ThickLine(13, true, c.Path().Arc(0, 0, 32, 0, 350, 36)));

    // An open door with an arrow leaving through it.
    private static void Quit(IconCanvas c)
    {
        var door = IconPath.ThickLine(9, true, 6, -26, 6, -38, -36, -38, -36, 38, 6, 38, 6, 26);
        var arrow = Parts.ArrowShape(c, 56, 14, 34, 20).Transform(14, 0, 1, 0);
        Parts.WhiteGlyph(c, door, arrow);
    }
}
