namespace Stonecrest.Desktop;

/// <summary>
/// The part of the window the game is shown in, in window pixels with y down. A window at least as
/// wide as 9:16 is used whole: the field widens with it and the UI stays a centred 9:16 column (the
/// canvas's own fit). A narrower window shows the largest 9:16 rectangle, centred, with the letterbox
/// frame above and below. The engine sees this rectangle as its whole screen, so pointer rays, UI
/// scaling and drawing all agree.
/// </summary>
public readonly record struct GameViewport(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the UI column and of the narrowest game view (portrait, like a phone).</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The viewport for a window of the given size.</summary>
    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowWidth >= windowHeight * Aspect) return new GameViewport(0, 0, windowWidth, windowHeight);
        int h = Math.Min(windowHeight, Math.Max(1, (int)MathF.Round(windowWidth / Aspect)));
        return new GameViewport(0, (windowHeight - h) / 2, windowWidth, h);
    }
}
