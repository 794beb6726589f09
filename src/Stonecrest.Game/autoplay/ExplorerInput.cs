using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>
/// The input the explorer drives: while it touches the screen its pointer and wheel replace the device's,
/// and the keys it presses count as held on top of the device's. Screen size and focus come from the device.
/// </summary>
public sealed class ExplorerInput : IInputSource
{
    readonly IInputSource _device;

    public ExplorerInput(IInputSource device) => _device = device;

    /// <summary>True while the explorer holds the pointer (or has placed it for a wheel turn).</summary>
    public bool Driving { get; set; }

    /// <summary>Where the explorer's pointer is, in screen pixels with y up.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Whether the explorer's pointer is pressed.</summary>
    public bool Held { get; set; }

    /// <summary>The explorer's wheel turn this frame.</summary>
    public float Wheel { get; set; }

    /// <summary>The key the explorer holds, or <see cref="Key.None"/>.</summary>
    public Key HeldKey { get; set; }

    public Vector2 PointerPosition => Driving ? Pointer : _device.PointerPosition;
    public bool PointerHeld => Driving ? Held : _device.PointerHeld;
    public bool SecondaryHeld => !Driving && _device.SecondaryHeld;
    public float WheelDelta => Driving ? Wheel : _device.WheelDelta;
    public bool IsKeyHeld(Key key) => key != Key.None && key == HeldKey || _device.IsKeyHeld(key);
    public Vector2 ScreenSize => _device.ScreenSize;
    public bool Focused => _device.Focused;
}
