using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>
/// The input the autoplayer drives: while it touches the screen its pointer and wheel replace the
/// device's; otherwise everything comes from the device (the window's mouse and keys, or nothing
/// headless). Screen size and focus always come from the device.
/// </summary>
public sealed class AutoplayInput : IInputSource
{
    readonly IInputSource _device;

    public AutoplayInput(IInputSource device) => _device = device;

    /// <summary>The source this one wraps.</summary>
    public IInputSource Device => _device;

    /// <summary>True while the autoplayer holds the pointer (or has placed it for a wheel turn).</summary>
    public bool Driving { get; set; }

    /// <summary>Where the autoplayer's pointer is, in screen pixels with y up.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Whether the autoplayer's pointer is pressed.</summary>
    public bool Held { get; set; }

    /// <summary>The autoplayer's wheel turn this frame.</summary>
    public float Wheel { get; set; }

    public Vector2 PointerPosition => Driving ? Pointer : _device.PointerPosition;
    public bool PointerHeld => Driving ? Held : _device.PointerHeld;
    public bool SecondaryHeld => !Driving && _device.SecondaryHeld;
    public float WheelDelta => Driving ? Wheel : _device.WheelDelta;
    public bool IsKeyHeld(Key key) => _device.IsKeyHeld(key);
    public Vector2 ScreenSize => _device.ScreenSize;
    public bool Focused => _device.Focused;
}
