using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Draws the graphics that are neither images nor texts: widgets that paint themselves from
    /// their own data. <paramref name="m"/> takes the graphic's local space to the window;
    /// <paramref name="canvasToWindow"/> its canvas's.
    /// </summary>
    void DrawWidget(Graphic graphic, Rect rect, in Matrix3x2 m, in Matrix3x2 canvasToWindow, EColor color)
    {
        switch (graphic)
        {
            case PrizeWheel wheel:
                DrawPrizeWheel(wheel, rect, m, color);
                break;
            case HighlightOverlay overlay:
                DrawHighlight(overlay, rect, m, canvasToWindow, color);
                break;
        }
    }
}
