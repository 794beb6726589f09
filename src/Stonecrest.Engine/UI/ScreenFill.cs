namespace Stonecrest.Engine.UI;

/// <summary>
/// Spreads the graphics on its own object over the whole screen, beyond the screen canvas's fitted
/// rectangle: a modal backdrop that dims the wide field too, a loading screen's background. It takes
/// the pointer everywhere on the screen as well. The object's rectangle itself, and so its children,
/// stay where the layout put them. Without a spare screen area (the screen has the canvas's shape) it
/// changes nothing.
/// </summary>
public sealed class ScreenFill : Component
{
    /// <summary>
    /// The screen's rectangle in the canvas space of <paramref name="canvas"/>'s root, or null when the
    /// root is a world canvas.
    /// </summary>
    public static Rect? ScreenInCanvas(Canvas canvas)
    {
        var root = canvas.RootCanvas;
        if (root.RenderMode != RenderMode.ScreenSpace) return null;
        var screen = root.GameObject.World.Input.ScreenSize;
        var min = root.ScreenToCanvas(System.Numerics.Vector2.Zero);
        var max = root.ScreenToCanvas(screen);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
