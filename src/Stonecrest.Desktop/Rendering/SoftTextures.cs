using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// Small white textures made in code once: a soft round blob (shadows, glows, smoke), a crisp
/// disc (sparks, coins' glints) and a four-pointed sparkle. The colour comes from the tint.
/// </summary>
sealed class SoftTextures
{
    public Texture2D Blob { get; private set; }
    public Texture2D Disc { get; private set; }
    public Texture2D Star { get; private set; }

    public void Load()
    {
        // Dense over the middle, fading to nothing at the rim, like a contact shadow.
        Blob = Make(128, d => { float t = Math.Clamp((1f - d) / 0.7f, 0f, 1f); return t * t * (3f - 2f * t); });
        Disc = Make(64, d => Math.Clamp((1f - d) * 32f, 0f, 1f));
        // Four thin points (an astroid) around a small glowing core.
        Star = Make(64, (x, y) =>
        {
            float points = Math.Clamp((1f - (MathF.Sqrt(MathF.Abs(x)) + MathF.Sqrt(MathF.Abs(y)))) * 3f, 0f, 1f);
            float core = MathF.Pow(Math.Clamp(1f - MathF.Sqrt(x * x + y * y) * 1.6f, 0f, 1f), 2f);
            return MathF.Max(points, core);
        });
    }

    public void Unload()
    {
        if (Blob.Id != 0) Raylib.UnloadTexture(Blob);
        if (Disc.Id != 0) Raylib.UnloadTexture(Disc);
        if (Star.Id != 0) Raylib.UnloadTexture(Star);
        Blob = Disc = Star = default;
    }

    /// <summary>A square white texture whose alpha is <paramref name="alpha"/> of the distance from the centre (1 at the edge's midpoint).</summary>
    static Texture2D Make(int size, Func<float, float> alpha) => Make(size, (x, y) => alpha(MathF.Sqrt(x * x + y * y)));

    /// <summary>A square white texture whose alpha is <paramref name="alpha"/> of the position (-1 to 1 across, y down).</summary>
    static unsafe Texture2D Make(int size, Func<float, float, float> alpha)
    {
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
            float a = Math.Clamp(alpha(dx, dy), 0f, 1f);
            pixels[y * size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f + 0.5f));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
