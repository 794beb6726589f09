namespace Stonecrest.Desktop;

/// <summary>The stand-in drawn for a name no painter knows.</summary>
internal static class MiscIcons
{
    /// <summary>A magenta-framed box with a question mark, loud enough to be noticed in any screen.</summary>
    public static void Unknown(IconCanvas c)
    {
        var magenta = Col.Hex(0xff00ff);
        c.RoundRect(-44, -44, 88, 88, 10, Col.Hex(0x2a0030));
        c.Stroke(c.RoundRectPath(-42, -42, 84, 84, 9), 6, magenta, true);
        c.Stroke(c.Path().Arc(0, -14, 16, 180, 390, 16).Add(4, 4).Add(0, 10).Add(0, 14), 9, magenta, false);
        c.Circle(0, 30, 6, magenta);
    }
}
