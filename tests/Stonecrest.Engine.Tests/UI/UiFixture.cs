/*
 * Gives the UI tests a world they can drive by hand, and comparisons that allow for float error.
 * Input helpers take canvas points, convert them to screen pixels, write them to the scripted
 * input and run frames so that the UI reacts. PointerAt is the exception: it sets the position and
 * leaves the frame to its caller. Taps and drags are built from Down, MoveTo and Up, in that
 * order.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

/// <summary>A fresh world with one screen canvas and scripted input, in canvas reference pixels.</summary>
sealed class UiFixture
{
    public readonly World World;
    public readonly ScriptedInput Input;
    public readonly Canvas Canvas;

    /// <summary>The default window is half the reference size, so every conversion is exercised.</summary>
    public UiFixture(float screenW = 540, float screenH = 960)
    {
        Log.Echo = false;
        // The world comes before the canvas because a GameObject is created without naming a world
        // and joins the current one.
        World = new World();
        Input = new ScriptedInput { ScreenSize = new Vector2(screenW, screenH) };
        World.Input.Source = Input;
        Canvas = new GameObject("Canvas", rect: true).AddComponent<Canvas>();
        Step();
    }

    public RectTransform Root => Canvas.RectTransform!;

    public void Step(int frames = 1)
    {
        // A fixed sixtieth of a second per frame makes waits exact: 120 frames are two seconds.
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    /// <summary>A rect centred at <paramref name="center"/> (canvas pixels from the bottom-left of its parent) of the given size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var rt = new GameObject(name, rect: true, parent).RectTransform!;
        // With both anchors on the parent's bottom-left corner, the position counts from that
        // corner and SizeDelta is the size itself.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = center;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Box(string name, Transform parent, Vector2 center, Vector2 size) =>
        Rect(name, parent, center, size).GameObject.AddComponent<Image>();

    public static Button ButtonAt(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var img = Box(name, parent, center, size);
        return img.GameObject.AddComponent<Button>();
    }

    public Vector2 Screen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);

    public void PointerAt(Vector2 canvasPoint) => Input.PointerPosition = Screen(canvasPoint);

    public void Down(Vector2 canvasPoint)
    {
        PointerAt(canvasPoint);
        Input.PointerHeld = true;
        Step();
    }

    /// <summary>Moves the held (or hovering) pointer in even steps, one frame each.</summary>
    public void MoveTo(Vector2 canvasPoint, int frames = 1)
    {
        // Starting from the pointer's present place lets moves be chained. From y 800 to 1100 in 6
        // frames it goes 850, 900 and so on, ending exactly on the target.
        var from = Canvas.ScreenToCanvas(Input.PointerPosition);
        for (int i = 1; i <= frames; i++)
        {
            PointerAt(Vector2.Lerp(from, canvasPoint, i / (float)frames));
            Step();
        }
    }

    public void Up()
    {
        Input.PointerHeld = false;
        Step();
    }

    public void Tap(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        Up();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Down(from);
        MoveTo(to, frames);
        Up();
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        PointerAt(canvasPoint);
        Input.WheelDelta = notches;
        Step();
        // Cleared after its one frame, or each later Step would scroll again.
        Input.WheelDelta = 0;
    }

    public UiDrawList Draw() => UiSystem.For(World).BuildDrawList();
}

static class Approx
{
    /// <summary>
    /// The tolerance is inclusive, and a NaN fails because its comparison is false.
    /// </summary>
    public static void Equal(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        // Comparing opposite corners catches a wrong size as well as a wrong place.
        Equal(expected.Min, actual.Min, tolerance);
        Equal(expected.Max, actual.Max, tolerance);
    }
}
