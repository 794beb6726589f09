using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// The pointer as the UI sees it, handed to every handler. One instance is reused frame after frame:
/// read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels, y up from the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The canvas the pointer is being read against: the pressed one during a press, else the one under it.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Pointer position in the reference pixels of <see cref="Canvas"/>.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Movement since the last frame in reference pixels of <see cref="Canvas"/>.</summary>
    public Vector2 CanvasDelta { get; internal set; }

    /// <summary>Where the pointer went down, in reference pixels of the pressed canvas.</summary>
    public Vector2 PressCanvasPosition { get; internal set; }

    /// <summary>The topmost object under the pointer that catches it (a graphic's object).</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the pointer-down (or would receive the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that handles dragging for the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over for enter and exit.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True once the press has moved past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released over the pressed object (no drag took it over).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Drag handlers may set this false in their potential-drag call to start dragging at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel movement this frame; positive y is the wheel turned away from the player (scroll up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
