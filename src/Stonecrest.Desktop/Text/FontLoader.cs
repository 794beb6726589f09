using System.Diagnostics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// Finds a bold sans-serif TrueType font on this machine and loads it with every character the
/// game shows; falls back to raylib's built-in font when none can be found or loaded.
/// </summary>
public static class FontLoader
{
    // Common places for a bold sans font when fontconfig is missing or finds nothing.
    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    // Windows keeps its fonts under the Windows folder, which the environment names.
    private static readonly string[] WindowsFonts = { "segoeuib.ttf", "arialbd.ttf", "verdanab.ttf" };

    /// <summary>The font file that the last <see cref="Load"/> used, or null when it fell back to the built-in font.</summary>
    public static string? FoundPath { get; private set; }

    /// <summary>
    /// Every character the game's texts use: printable ASCII, Latin-1 (with the no-break space,
    /// the multiplication sign and the degree sign), dashes, bullet, ellipsis, arrows, crossed
    /// swords, check and cross marks and a star. Glyphs the font lacks simply do not render.
    /// </summary>
    public static IReadOnlyList<int> Codepoints { get; } = BuildCodepoints();

    /// <summary>
    /// Loads the font with glyphs rasterised at <paramref name="baseSize"/> pixels (use a large
    /// size such as 64 and draw smaller: the texture is filtered bilinearly). Needs an open window.
    /// Unload the result with <c>Raylib.UnloadFont</c> only when <see cref="FoundPath"/> is set:
    /// otherwise it is raylib's own built-in font.
    /// </summary>
    public static Font Load(int baseSize)
    {
        if (Rasterize(baseSize) is { } raster && raster.Upload() is { } font)
        {
            FoundPath = raster.Path;
            return font;
        }
        FoundPath = null;
        return Raylib.GetFontDefault();
    }

    /// <summary>
    /// Rasterises the game's font at <paramref name="baseSize"/> pixels into an atlas in memory, on the
    /// calling thread and without a window, exactly as raylib's own font loading does before it makes
    /// the texture; null when no TrueType font can be found or read. <see cref="FontRaster.Upload"/>
    /// makes it a font once the window is open.
    /// </summary>
    public static FontRaster? Rasterize(int baseSize)
    {
        foreach (var path in FontFiles.Value)
            if (FontRaster.TryMake(path, baseSize, Codepoints) is { } raster) return raster;
        return null;
    }

    /// <summary>
    /// Raylib gives a glyph without ink no width unless it is the plain space, so the no-break
    /// space that keeps "12 345" or "Left 3" together would vanish; it gets the space's width.
    /// </summary>
    internal static unsafe void WidenNoBreakSpace(Font font)
    {
        int space = Raylib.GetGlyphIndex(font, ' ');
        int noBreak = Raylib.GetGlyphIndex(font, 0xa0);
        if (noBreak == space || font.Glyphs[noBreak].Value != 0xa0 || font.Glyphs[noBreak].AdvanceX != 0) return;
        font.Glyphs[noBreak].AdvanceX = font.Glyphs[space].AdvanceX;
    }

    // Asking fontconfig starts a process; the answer holds for the whole run, whatever size is loaded.
    private static readonly Lazy<string[]> FontFiles = new(() => Candidates().ToArray());

    /// <summary>Font files to try, best first: what fontconfig picks, then the well-known paths.</summary>
    private static IEnumerable<string> Candidates()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pattern in new[] { "sans-serif:bold", "sans-serif:weight=200", "sans-serif" })
        {
            var found = AskFontconfig(pattern);
            if (found is not null && IsTrueType(found) && File.Exists(found) && seen.Add(found)) yield return found;
        }
        foreach (var path in KnownPaths)
            if (File.Exists(path) && seen.Add(path)) yield return path;
        var fontsDir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(fontsDir))
            foreach (var name in WindowsFonts)
            {
                var path = Path.Combine(fontsDir, name);
                if (File.Exists(path) && seen.Add(path)) yield return path;
            }
    }

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>The file fontconfig matches for <paramref name="pattern"/>, or null without fontconfig.</summary>
    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7e; c++) list.Add(c);
        for (int c = 0xa0; c <= 0xff; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x2013, 0x2014, // en and em dash
            0x2018, 0x2019, 0x201c, 0x201d, // curly quotes
            0x2022, 0x2026, // bullet, ellipsis
            0x2190, 0x2191, 0x2192, 0x2193, // arrows
            0x2694, // crossed swords
            0x2713, 0x2714, 0x2717, 0x2718, // check and cross marks
            0x2605, 0x2606, // stars
            0x20ac, // euro sign
        });
        return list.ToArray();
    }
}
