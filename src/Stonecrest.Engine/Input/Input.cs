using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>Keys the game and the engine listen to.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace, Left, Right, Up, Down, F1, F2, F3, F4, F5, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Minus, Equals, LeftShift, RightShift, LeftControl, RightControl,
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
    /// <summary>Screen size in pixels.</summary>
    Vector2 ScreenSize { get; }
    /// <summary>Whether the window has the keyboard focus.</summary>
    bool Focused { get; }
}

/// <summary>Input that tests and the autoplayer drive by hand; also the headless default.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<Key> _held = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool SecondaryHeld { get; set; }
    public float WheelDelta { get; set; }
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
    public bool Focused { get; set; } = true;
    public bool IsKeyHeld(Key key) => _held.Contains(key);
    public void SetKey(Key key, bool held) { if (held) _held.Add(key); else _held.Remove(key); }
}

/// <summary>
/// Frame-stable input state: edges (down this frame, up this frame) are computed once per frame from
/// the source, so every component in a frame sees the same answer.
/// </summary>
public sealed class InputState : IWorldSystem
{
    readonly HashSet<Key> _held = new(), _down = new(), _up = new();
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

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);

    /// <summary>Samples the source; runs first in every frame.</summary>
    public void Tick(World world)
    {
        var s = Source;
        PointerPosition = s.PointerPosition;
        WheelDelta = s.WheelDelta;
        ScreenSize = s.ScreenSize;
        Focused = s.Focused;
        bool held = s.PointerHeld;
        _pointerDown = held && !_pointerHeld;
        _pointerUp = !held && _pointerHeld;
        _pointerHeld = held;
        bool sec = s.SecondaryHeld;
        _secondaryDown = sec && !_secondaryHeld;
        _secondaryHeld = sec;
        _down.Clear();
        _up.Clear();
        foreach (var k in AllKeys)
        {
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
}

/// <summary>The window (or headless screen) size in pixels.</summary>
public static class Screen
{
    public static int Width => (int)World.Current.Input.ScreenSize.X;
    public static int Height => (int)World.Current.Input.ScreenSize.Y;
    public static bool Focused => World.Current.Input.Focused;
}
