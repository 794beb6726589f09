using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>Keys the game and the engine listen to.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace, Left, Right, Up, Down, F1, F2, F3, F4, F5, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Minus, Equals, LeftShift, RightShift, LeftControl, RightControl,
    LeftBracket, RightBracket, Comma, Period, Slash, Semicolon,
}

/// <summary>
/// What the device reports once a frame: the pointer (the mouse stands in for a single touch) in
/// screen pixels with y up from the bottom-left corner, its buttons, the wheel and the keys held.
/// </summary>
public interface IInputSource
{
    Vector2 PointerPosition { get; }
    bool PointerHeld { get; }
    bool SecondaryHeld { get; }
    float WheelDelta { get; }
    bool IsKeyHeld(Key key);

    /// <summary>False only when the source knows that no key at all is held, so a frame need not ask key by key.</summary>
    bool MayHoldKeys => true;

    /// <summary>Screen size in pixels.</summary>
    Vector2 ScreenSize { get; }
    /// <summary>Whether the window has the keyboard focus.</summary>
    bool Focused { get; }
}

/// <summary>What happened to a key or a pointer button between two frames.</summary>
public enum InputEventKind : byte { KeyDown, KeyUp, PointerDown, PointerUp, SecondaryDown, SecondaryUp }

/// <summary>One press or release, in the order the device reported it; pointer events carry where they happened (screen pixels, y up).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Position = default)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key);
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key);
    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, Position: at);
    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, Position: at);
}

/// <summary>
/// A source that also keeps the presses and releases that happened since the last frame, so one that
/// came and went between two frames is not lost.
/// </summary>
public interface IInputEventQueue
{
    /// <summary>Appends the events since the last call, oldest first, and forgets them.</summary>
    void TakeEvents(List<InputEvent> into);
}

/// <summary>Input that tests and the autoplayer drive by hand; also the headless default.</summary>
public sealed class ScriptedInput : IInputSource, IInputEventQueue
{
    readonly HashSet<Key> _held = new();
    readonly List<InputEvent> _events = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool SecondaryHeld { get; set; }
    public float WheelDelta { get; set; }
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
    public bool Focused { get; set; } = true;
    public bool IsKeyHeld(Key key) => _held.Contains(key);
    public bool MayHoldKeys => _held.Count > 0;
    public void SetKey(Key key, bool held) { if (held) _held.Add(key); else _held.Remove(key); }

    /// <summary>
    /// Reports an event as a device would between two frames; set the held state to where the events
    /// leave it, as a device's would be.
    /// </summary>
    public void Queue(InputEvent e) => _events.Add(e);

    /// <summary>A key pressed and let go between two frames.</summary>
    public void Tap(Key key)
    {
        _events.Add(InputEvent.KeyDown(key));
        _events.Add(InputEvent.KeyUp(key));
    }

    public void TakeEvents(List<InputEvent> into)
    {
        into.AddRange(_events);
        _events.Clear();
    }
}

/// <summary>
/// Frame-stable input state: edges (down this frame, up this frame) are computed once per frame, so
/// every component in a frame sees the same answer. A source that queues its events
/// (<see cref="IInputEventQueue"/>) is replayed in order, at most one change per key or button a frame:
/// a press and release that both happened between two frames give a press frame, then a release frame.
/// Other sources are compared with the frame before.
/// </summary>
public sealed class InputState : IWorldSystem
{
    /// <summary>Events kept for later frames at most; a flood beyond it drops the oldest.</summary>
    public const int MaxPending = 256;

    readonly HashSet<Key> _held = new(), _down = new(), _up = new(), _touched = new();
    readonly List<InputEvent> _pending = new();
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    bool _pointerHeld, _pointerDown, _pointerUp, _secondaryDown;
    bool _secondaryHeld;

    public IInputSource Source { get; set; } = new ScriptedInput();

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => _pointerHeld;
    public bool PointerDown => _pointerDown;
    public bool PointerUp => _pointerUp;
    public bool SecondaryDown => _secondaryDown;
    public float WheelDelta { get; private set; }
    public Vector2 ScreenSize { get; private set; } = new(1080, 1920);
    public bool Focused { get; private set; } = true;

    /// <summary>Queued events still waiting for a frame of their own.</summary>
    public int PendingEvents => _pending.Count;

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0;

    /// <summary>The keys that went down this frame.</summary>
    public IReadOnlyCollection<Key> KeysDown => _down;

    /// <summary>Samples the source; runs first in every frame.</summary>
    public void Tick(World world)
    {
        var s = Source;
        if (s is IInputEventQueue queue)
        {
            queue.TakeEvents(_pending);
            if (_pending.Count > MaxPending) _pending.RemoveRange(0, _pending.Count - MaxPending);
        }
        WheelDelta = s.WheelDelta;
        ScreenSize = s.ScreenSize;
        Focused = s.Focused;
        _down.Clear();
        _up.Clear();
        _touched.Clear();
        _pointerDown = _pointerUp = _secondaryDown = false;
        bool pointerTouched = false, secondaryTouched = false;
        Vector2? eventPosition = null;

        int used = 0;
        for (; used < _pending.Count; used++)
        {
            var e = _pending[used];
            bool stop = false;
            switch (e.Kind)
            {
                case InputEventKind.KeyDown or InputEventKind.KeyUp:
                    bool down = e.Kind == InputEventKind.KeyDown;
                    if (down == _held.Contains(e.Key)) break;
                    if (!_touched.Add(e.Key)) { stop = true; break; }
                    if (down) { _held.Add(e.Key); _down.Add(e.Key); }
                    else { _held.Remove(e.Key); _up.Add(e.Key); }
                    break;
                case InputEventKind.PointerDown or InputEventKind.PointerUp:
                    bool press = e.Kind == InputEventKind.PointerDown;
                    if (press == _pointerHeld) break;
                    if (pointerTouched) { stop = true; break; }
                    pointerTouched = true;
                    _pointerHeld = press;
                    if (press) _pointerDown = true; else _pointerUp = true;
                    eventPosition = e.Position;
                    break;
                case InputEventKind.SecondaryDown or InputEventKind.SecondaryUp:
                    bool sec = e.Kind == InputEventKind.SecondaryDown;
                    if (sec == _secondaryHeld) break;
                    if (secondaryTouched) { stop = true; break; }
                    secondaryTouched = true;
                    _secondaryHeld = sec;
                    if (sec) _secondaryDown = true;
                    break;
            }
            if (stop) break;
        }
        _pending.RemoveRange(0, used);
        PointerPosition = eventPosition ?? s.PointerPosition;

        // Once the queue is played out, whatever the source holds now is the truth (also for sources
        // that queue nothing): a change no event told of still shows as an edge.
        if (_pending.Count > 0) return;
        if (!pointerTouched)
        {
            bool held = s.PointerHeld;
            _pointerDown = held && !_pointerHeld;
            _pointerUp = !held && _pointerHeld;
            _pointerHeld = held;
        }
        if (!secondaryTouched)
        {
            bool sec = s.SecondaryHeld;
            _secondaryDown = sec && !_secondaryHeld;
            _secondaryHeld = sec;
        }
        // With no key held here or at the source every key would read up and stay up.
        if (_held.Count == 0 && !s.MayHoldKeys) return;
        foreach (var k in AllKeys)
        {
            if (_touched.Contains(k)) continue;
            bool now = s.IsKeyHeld(k);
            bool before = _held.Contains(k);
            if (now && !before) { _down.Add(k); _held.Add(k); }
            else if (!now && before) { _up.Add(k); _held.Remove(k); }
        }
    }
}

/// <summary>The current world's input, for game code.</summary>
public static class Input
{
    static InputState S => World.Current.Input;

    public static Vector2 MousePosition => S.PointerPosition;
    public static float MouseScrollDelta => S.WheelDelta;
    public static bool GetMouseButtonDown(int button) => button == 0 ? S.PointerDown : S.SecondaryDown;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerUp;
    public static bool GetKey(Key k) => S.GetKey(k);
    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);
    /// <summary>True when any key went down this frame.</summary>
    public static bool AnyKeyDown => S.AnyKeyDown;
}

/// <summary>The window (or headless screen) size in pixels.</summary>
public static class Screen
{
    public static int Width => (int)World.Current.Input.ScreenSize.X;
    public static int Height => (int)World.Current.Input.ScreenSize.Y;
    public static bool Focused => World.Current.Input.Focused;
}
