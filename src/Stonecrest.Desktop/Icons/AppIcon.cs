using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// The game's own icon, for the window and the desktop entry: a stone keep with battlements and a
/// red banner on a green hill, on a sky-blue rounded tile.
/// </summary>
public static class AppIcon
{
    /// <summary>The painter's name; the icon can also be drawn like any other by it.</summary>
    public const string Name = "app";

    internal static void Register(IDictionary<string, Action<IconCanvas>> into) => into[Name] = Keep;

    static void Keep(IconCanvas c)
    {
        var ink = Col.Hex(0x232a45);
        var stone = Col.Hex(0xa7a9b4);
        var stoneDark = Col.Hex(0x7c7f8c);
        c.Body(c.RoundRectPath(-47, -47, 94, 94, 20), Paint.Down(Col.Hex(0x8fd8ff), Col.Hex(0x3f8fe0)), ink, 3, shadow: false);
        // The hill.
        c.Body(c.Path().Add(-43, 30).Cubic(-30, 12, 30, 12, 43, 30).Add(43, 36).Cubic(43, 42, 39, 45, 33, 45)
            .Add(-33, 45).Cubic(-39, 45, -43, 42, -43, 36), Paint.Down(Col.Hex(0x7ad35f), Col.Hex(0x3f9a3a)), ink, 3, shadow: false);
        // The keep and its four merlons.
        c.Body(c.RoundRectPath(-22, -12, 44, 40, 3), Paint.Down(Col.Light(stone, 0.15f), stone), ink, 3.5f);
        for (int i = 0; i < 4; i++)
            c.Body(c.RoundRectPath(-22 + i * 12.67f, -22, 6.6f, 12, 1.5f), stone, ink, 3);
        c.Body(c.Path().Add(-7, 28).Add(-7, 14).Arc(0, 14, 7, 180, 360, 10).Add(7, 28), Col.Hex(0x5a3b24), ink, 3, shadow: false);
        c.RoundRect(-4, -4, 8, 9, 2, stoneDark);
        // The banner on its pole.
        c.Line(0, -22, 0, -42, 3, ink);
        c.Body(c.Path().Add(1.5f, -42).Add(20, -37).Add(1.5f, -31), Col.Hex(0xe5383b), ink, 2.5f, shadow: false);
    }

    /// <summary>The window icon's side in pixels.</summary>
    public const int WindowSize = 128;

    /// <summary>Straight-alpha RGBA pixels of the icon, <paramref name="size"/> pixels square. Any thread.</summary>
    public static byte[] Pixels(int size) => IconPainter.RenderAlone(Name, size);

    /// <summary>Gives the open window the game's icon.</summary>
    public static void SetOnWindow(int size = WindowSize) => SetOnWindow(Pixels(size), size);

    /// <summary>Gives the open window the icon from its <see cref="Pixels"/>, made beforehand (on any thread).</summary>
    public static void SetOnWindow(byte[] pixels, int size) => WithImage(pixels, size, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG; false if the file could not be written.</summary>
    public static bool ExportPng(string path, int size = 256)
    {
        bool ok = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WithImage(Pixels(size), size, image => ok = Raylib.ExportImage(image, path));
        return ok;
    }

    static unsafe void WithImage(byte[] pixels, int size, Action<Image> use)
    {
        if (pixels.Length != size * size * 4) throw new ArgumentException($"Expected {size}x{size} RGBA pixels.", nameof(pixels));
        fixed (byte* data = pixels)
            use(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
