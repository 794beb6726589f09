using System.Collections.Concurrent;
using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// Draws the game's icons by name. Every icon is built from shapes in code and baked into a small
/// texture for each size it is drawn at (sizes are rounded up to one of a few steps, so a pop-in
/// tween bakes only a handful); from then on drawing it is one textured quad. Baking runs on a
/// worker thread: until it is done the icon is drawn from another baked size or, failing that,
/// straight from its triangles, so a new screen never stalls. Needs an open window; call it
/// between BeginDrawing and EndDrawing.
/// </summary>
public static class IconPainter
{
    private const string UnknownKey = "\0unknown";

    // Bake sizes about 19% apart: a baked icon is never shrunk by more than that when drawn.
    private static readonly int[] BakeSizes = { 16, 19, 23, 27, 32, 38, 45, 54, 64, 76, 91, 108, 128, 152, 181, 215, 256, 304, 362, 431, 512 };

    private static readonly Dictionary<string, Action<IconCanvas>> Painters = BuildPainters();
    // Filled on the main thread as icons are first drawn, and ahead of that by the warm-up thread.
    private static readonly ConcurrentDictionary<string, IconMesh> Meshes = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Name, int Size), Texture2D> Baked = new();
    private static readonly HashSet<(string Name, int Size)> Pending = new();
    private static readonly ConcurrentDictionary<(string Name, int Size), byte[]> Finished = new();

    /// <summary>Every icon name <see cref="Draw"/> knows, in alphabetical order.</summary>
    public static IReadOnlyList<string> Names { get; } = Painters.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Screen pixels per unit of the rectangles passed to <see cref="Draw"/>. Set it when the UI is
    /// drawn under a scaling transform (reference canvas to window) so icons are baked at the size
    /// they really appear; 1 when rectangles are in window pixels.
    /// </summary>
    public static float PixelScale { get; set; } = 1f;

    /// <summary>
    /// Draws the named icon centred in the largest square that fits <paramref name="dest"/>.
    /// <paramref name="tint"/> multiplies every colour (white keeps the natural colours, grey dims
    /// a disabled icon, alpha fades it); <paramref name="rotationDeg"/> turns it clockwise about
    /// its centre. Returns false, after drawing a magenta question-mark box, for an unknown name.
    /// </summary>
    public static bool Draw(string name, Rectangle dest, Color tint, float rotationDeg = 0)
    {
        bool known = Painters.ContainsKey(name);
        string key = known ? name : UnknownKey;
        float side = MathF.Min(dest.Width, dest.Height);
        if (side <= 0 || tint.A == 0) return known;

        float pixels = side * PixelScale;
        if (pixels > BakeSizes[^1])
        {
            // Rare and huge: triangles straight to the screen keep it sharp without a giant texture.
            MeshFor(key).Draw(dest, tint, rotationDeg);
            return known;
        }
        int size = BakeSizeFor(pixels);
        if (TryBaked(key, size, out var texture) || TryOtherSize(key, size, out texture))
        {
            var centre = new Vector2(dest.X + dest.Width / 2f, dest.Y + dest.Height / 2f);
            Raylib.DrawTexturePro(texture,
                new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(centre.X, centre.Y, side, side),
                new Vector2(side / 2f, side / 2f), rotationDeg, tint);
        }
        else
        {
            MeshFor(key).Draw(dest, tint, rotationDeg);
        }
        return known;
    }

    /// <summary>True when <paramref name="name"/> is an icon this painter can draw.</summary>
    public static bool Has(string name) => Painters.ContainsKey(name);

    /// <summary>
    /// Bakes the given icons for drawing at <paramref name="side"/> units right away, so they are
    /// at their best from the first frame that shows them (for example behind a loading screen)
    /// instead of a few frames later. Needs an open window.
    /// </summary>
    public static void Prewarm(IEnumerable<string> names, float side)
    {
        int size = BakeSizeFor(side * PixelScale);
        foreach (var name in names)
            // A bake already running in the background will land in a frame or two anyway.
            if (Painters.ContainsKey(name) && !Pending.Contains((name, size))) TextureFor(name, size);
    }

    /// <summary>Frees every baked texture (they are baked again on demand); call before closing the window.</summary>
    public static void ClearCache()
    {
        foreach (var texture in Baked.Values) Raylib.UnloadTexture(texture);
        Baked.Clear();
        // Bakes still running land in Finished and are uploaded if their size is drawn again.
        Pending.Clear();
    }

    private static int BakeSizeFor(float pixels)
    {
        foreach (int size in BakeSizes)
            if (size >= pixels) return size;
        return BakeSizes[^1];
    }

    /// <summary>The texture for this size if it is baked (uploading a finished bake), else starts baking it.</summary>
    private static bool TryBaked(string key, int size, out Texture2D texture)
    {
        if (Baked.TryGetValue((key, size), out texture)) return true;
        if (Finished.TryRemove((key, size), out var pixels))
        {
            texture = Upload(pixels, size);
            Baked[(key, size)] = texture;
            Pending.Remove((key, size));
            return true;
        }
        if (Pending.Add((key, size))) StartBake(key, size, MeshFor(key));
        return false;
    }

    // Kept apart from TryBaked so that its closure is only allocated when a bake really starts.
    private static void StartBake(string key, int size, IconMesh mesh) =>
        Task.Run(() => Finished[(key, size)] = Render(mesh, size));

    /// <summary>While a size is being baked, the closest size already baked stands in for it.</summary>
    private static bool TryOtherSize(string key, int size, out Texture2D texture)
    {
        texture = default;
        int best = int.MaxValue;
        foreach (int other in BakeSizes)
            if (Baked.TryGetValue((key, other), out var candidate) && Math.Abs(other - size) < best)
            {
                best = Math.Abs(other - size);
                texture = candidate;
            }
        return best != int.MaxValue;
    }

    private static Texture2D TextureFor(string key, int size)
    {
        if (Baked.TryGetValue((key, size), out var texture)) return texture;
        texture = Upload(Render(MeshFor(key), size), size);
        Baked[(key, size)] = texture;
        return texture;
    }

    // Small icons gain from supersampling; from 64 pixels up the one-pixel edge fringes are enough.
    /// <summary>The named icon's pixels, rendered on the calling thread (no window needed).</summary>
    internal static byte[] Render(string name, int size) => Render(MeshFor(name), size);

    /// <summary>
    /// The named icon's pixels from a mesh of its own, so it can run on any thread beside the drawing
    /// (which keeps its meshes for the window's thread alone).
    /// </summary>
    internal static byte[] RenderAlone(string name, int size)
    {
        var canvas = new IconCanvas();
        if (Painters.TryGetValue(name, out var paint)) paint(canvas); else MiscIcons.Unknown(canvas);
        return Render(canvas.ToMesh(), size);
    }

    private static byte[] Render(IconMesh mesh, int size) => IconRaster.Render(mesh, size, size < 64 ? 2 : 1);

    private static unsafe Texture2D Upload(byte[] pixels, int size)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>
    /// Builds the shapes of every icon ahead of their first use, so a screen that shows new icons only has to
    /// bake them. Needs no window and may run on any thread.
    /// </summary>
    public static void PrepareMeshes()
    {
        foreach (var name in Names) MeshFor(name);
    }

    private static IconMesh MeshFor(string key)
    {
        if (Meshes.TryGetValue(key, out var mesh)) return mesh;
        var canvas = new IconCanvas();
        if (key == UnknownKey) MiscIcons.Unknown(canvas); else Painters[key](canvas);
        // Two threads building the same icon build the same shapes; the first one kept is used by both.
        return Meshes.GetOrAdd(key, canvas.ToMesh());
    }

    private static Dictionary<string, Action<IconCanvas>> BuildPainters()
    {
        var all = new Dictionary<string, Action<IconCanvas>>(StringComparer.Ordinal);
        CurrencyIcons.Register(all);
        UiIcons.Register(all);
        SettingsIcons.Register(all);
        HudIcons.Register(all);
        ItemIcons.Register(all);
        AbilityIcons.Register(all);
        SkillIcons.Register(all);
        EnemyIcons.Register(all);
        AppIcon.Register(all);
        return all;
    }
}
