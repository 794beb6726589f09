using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// The game's font rasterised at a few sizes. Text is measured and laid out with the largest,
/// and each run is drawn from the smallest rasterisation at least as big as it appears on screen,
/// so small text stays crisp and large text sharp, and layout never depends on the window size.
/// </summary>
public sealed class UiFonts
{
    static readonly int[] Sizes = { 20, 34, 56, 96 };
    readonly List<FontFace> _faces = new();
    bool _ownsFonts;

    /// <summary>Outlines baked from the faces, so an outlined text draws one outline quad per glyph.</summary>
    internal OutlineAtlases Outlines { get; } = new();

    /// <summary>The face used to measure: the largest rasterisation.</summary>
    internal FontFace Measure => _faces[^1];

    /// <summary>True once fonts are loaded (a window is needed).</summary>
    public bool Loaded => _faces.Count > 0;

    /// <summary>Whether a TrueType font was found; false when the built-in font stands in.</summary>
    public bool TrueType { get; private set; }

    Task<FontRaster?>[]? _rasters;

    /// <summary>
    /// Starts rasterising every size on worker threads; no window is needed, so this can run while the
    /// window opens. <see cref="Load"/> then only waits for them and makes the textures.
    /// </summary>
    internal void BeginRasterizing()
    {
        if (Loaded || _rasters is not null) return;
        _rasters = new Task<FontRaster?>[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            int size = Sizes[i];
            _rasters[i] = Task.Run(() => FontLoader.Rasterize(size));
        }
    }

    internal void Load()
    {
        if (Loaded) return;
        BeginRasterizing();
        var rasters = _rasters!;
        _rasters = null;
        var fonts = new List<Font>();
        foreach (var task in rasters)
        {
            var raster = task.GetAwaiter().GetResult();
            if (raster?.Upload() is not { } font)
            {
                // No TrueType font: the built-in font is the only face.
                foreach (var made in fonts) Raylib.UnloadFont(made);
                foreach (var rest in rasters)
                    if (rest.GetAwaiter().GetResult() is { } unused) unused.Free();
                _faces.Clear();
                _faces.Add(new FontFace(Raylib.GetFontDefault()));
                TrueType = false;
                _ownsFonts = false;
                return;
            }
            fonts.Add(font);
        }
        foreach (var font in fonts) _faces.Add(new FontFace(font));
        TrueType = true;
        _ownsFonts = true;
    }

    internal void Unload()
    {
        Outlines.Unload();
        if (_ownsFonts)
            foreach (var f in _faces) Raylib.UnloadFont(f.Font);
        _faces.Clear();
    }

    /// <summary>The face to draw text that appears <paramref name="pixelSize"/> pixels tall.</summary>
    internal FontFace ForPixels(float pixelSize)
    {
        for (int i = 0; i < _faces.Count; i++)
            if (_faces[i].BaseSize >= pixelSize * 0.95f) return _faces[i];
        return _faces[^1];
    }
}
