namespace Stonecrest.Desktop;

/// <summary>
/// The part of the window the game is shown in: the largest 9:16 rectangle that fits, centred,
/// in window pixels with y down. Outside it the letterbox frame is drawn. The engine sees this
/// rectangle as its whole screen, so pointer rays, UI scaling and drawing all agree.
/// </summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the game view (portrait, like a phone).</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The viewport for a window of the given size.</summary>
    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / Aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(windowHeight * Aspect));
        }
        return new GameViewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
