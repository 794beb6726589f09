using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>
/// Input that a built-in player drives: while it touches the screen its pointer and wheel replace the
/// device's, and the key it holds counts as held on top of the device's. Everything else (the window's
/// mouse and keys, or nothing headless, and the screen size) comes from the device it wraps.
/// </summary>
public abstract class DrivenInput : IInputSource, IInputEventQueue
{
    readonly IInputSource _device;

    protected DrivenInput(IInputSource device) => _device = device;

    /// <summary>
    /// The <typeparamref name="T"/> wrapped round the world's input source, wrapping it anew when the
    /// window has handed the world a new source.
    /// </summary>
    public static T WrapOn<T>(InputState state, Func<IInputSource, T> wrap) where T : DrivenInput
    {
        if (state.Source is T own) return own;
        var made = wrap(state.Source);
        state.Source = made;
        return made;
    }

    /// <summary>The source this one wraps.</summary>
    public IInputSource Device => _device;

    /// <summary>True while the player holds the pointer (or has placed it for a wheel turn).</summary>
    public bool Driving { get; set; }

    /// <summary>Where the player's pointer is, in screen pixels with y up.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Whether the player's pointer is pressed.</summary>
    public bool Held { get; set; }

    /// <summary>The player's wheel turn this frame.</summary>
    public float Wheel { get; set; }

    /// <summary>The key the player holds, or <see cref="Key.None"/>.</summary>
    public Key HeldKey { get; set; }

    public Vector2 PointerPosition => Driving ? Pointer : _device.PointerPosition;
    public bool PointerHeld => Driving ? Held : _device.PointerHeld;
    public bool SecondaryHeld => !Driving && _device.SecondaryHeld;
    public float WheelDelta => Driving ? Wheel : _device.WheelDelta;
    public bool IsKeyHeld(Key key) => key != Key.None && key == HeldKey || _device.IsKeyHeld(key);
    public bool MayHoldKeys => HeldKey != Key.None || _device.MayHoldKeys;
    public Vector2 ScreenSize => _device.ScreenSize;

    // A built-in player is always at the window: the pause in the background is for a person who has
    // turned to another window, and a driven session (often on a display with no window manager, where
    // the window may never get the focus) must not stop for it.
    public bool Focused => true;

    /// <summary>The device's queued presses and releases; its pointer's are dropped while the player drives the pointer.</summary>
    public void TakeEvents(List<InputEvent> into)
    {
        if (_device is not IInputEventQueue queue) return;
        int from = into.Count;
        queue.TakeEvents(into);
        if (!Driving) return;
        for (int i = into.Count - 1; i >= from; i--)
            if (into[i].Kind is not (InputEventKind.KeyDown or InputEventKind.KeyUp)) into.RemoveAt(i);
    }
}
