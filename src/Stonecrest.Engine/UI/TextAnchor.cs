namespace Stonecrest.Engine.UI;

/// <summary>Nine-way placement inside a rectangle: of text in its box, or of children in a layout.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>Horizontal placement: 0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>Vertical placement measured from the top: 0 upper, 0.5 middle, 1 lower.</summary>
    public static float FromTop(this TextAnchor a) => (int)a / 3 * 0.5f;
}
