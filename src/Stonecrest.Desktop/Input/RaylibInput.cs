using System.Numerics;
using Raylib_cs;
using Stonecrest.Engine;

namespace Stonecrest.Desktop;

/// <summary>
/// The mouse (standing in for a single touch) and the keyboard as the engine's input source.
/// Positions are relative to the game viewport with y up from its bottom-left corner, and the
/// screen size is the viewport's, so the engine never sees the letterbox. The host calls
/// <see cref="Poll"/> after every poll of the window's events (several a frame), and the presses and
/// releases seen there reach the engine in order, so a quick tap between two frames still counts.
/// </summary>
public sealed class RaylibInput : IInputSource, IInputEventQueue
{
    static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    static readonly Dictionary<KeyboardKey, Key> FromRaylib = BuildReverseMap();

    readonly PollRecorder _recorder = new();
    readonly List<Key> _pressed = new();
    readonly Func<Key, bool> _isDown = IsDown;
    float _frameWheel;

    /// <summary>The game's part of the window; set by the host every frame.</summary>
    public GameViewport Viewport { get; set; } = new(0, 0, 540, 960);

    public Vector2 PointerPosition
    {
        get
        {
            var m = Raylib.GetMousePosition();
            return new Vector2(m.X - Viewport.X, Viewport.Y + Viewport.Height - m.Y);
        }
    }

    public bool PointerHeld => Raylib.IsMouseButtonDown(MouseButton.Left);
    public bool SecondaryHeld => Raylib.IsMouseButtonDown(MouseButton.Right);
    /// <summary>The wheel turns of the polls since the last <see cref="BeginFrame"/>.</summary>
    public float WheelDelta => _frameWheel;
    public Vector2 ScreenSize => new(Viewport.Width, Viewport.Height);
    public bool Focused => Raylib.IsWindowFocused();

    public bool IsKeyHeld(Key key) => IsDown(key);

    static bool IsDown(Key key)
    {
        int i = (int)key;
        if ((uint)i >= (uint)KeyMap.Length) return false;
        var k = KeyMap[i];
        return k != KeyboardKey.Null && Raylib.IsKeyDown(k);
    }

    /// <summary>Records what the window's last event poll brought (call right after each one).</summary>
    public void Poll()
    {
        _pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (FromRaylib.TryGetValue((KeyboardKey)code, out var key)) _pressed.Add(key);
        _recorder.Sample(_pressed, _isDown, PointerHeld, SecondaryHeld, PointerPosition, Raylib.GetMouseWheelMove());
    }

    /// <summary>Starts a frame: the wheel turns polled so far become this frame's.</summary>
    public void BeginFrame() => _frameWheel = _recorder.TakeWheel();

    /// <summary>A key whose presses the host counts for itself (see <see cref="TakeCountedPresses"/>).</summary>
    public Key CountedKey { get => _recorder.CountedKey; set => _recorder.CountedKey = value; }

    /// <summary>Presses of <see cref="CountedKey"/> polled since the last call.</summary>
    public int TakeCountedPresses() => _recorder.TakeCountedPresses();

    public void TakeEvents(List<InputEvent> into) => _recorder.TakeEvents(into);

    /// <summary>The raylib key for an engine key, or <see cref="KeyboardKey.Null"/> when it has none.</summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)KeyMap.Length ? KeyMap[(int)key] : KeyboardKey.Null;

    static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        int max = 0;
        foreach (var k in keys) max = Math.Max(max, (int)k);
        var map = new KeyboardKey[max + 1];
        foreach (var k in keys) map[(int)k] = Map(k);
        return map;
    }

    static Dictionary<KeyboardKey, Key> BuildReverseMap()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        foreach (var k in Enum.GetValues<Key>())
            if (Map(k) is var r && r != KeyboardKey.Null) map[r] = k;
        return map;
    }

    static KeyboardKey Map(Key k)
    {
        if (k >= Key.A && k <= Key.Z) return KeyboardKey.A + (k - Key.A);
        if (k >= Key.D0 && k <= Key.D9) return KeyboardKey.Zero + (k - Key.D0);
        return k switch
        {
            Key.Escape => KeyboardKey.Escape,
            Key.Space => KeyboardKey.Space,
            Key.Enter => KeyboardKey.Enter,
            Key.Tab => KeyboardKey.Tab,
            Key.Backspace => KeyboardKey.Backspace,
            Key.Left => KeyboardKey.Left,
            Key.Right => KeyboardKey.Right,
            Key.Up => KeyboardKey.Up,
            Key.Down => KeyboardKey.Down,
            Key.F1 => KeyboardKey.F1,
            Key.F2 => KeyboardKey.F2,
            Key.F3 => KeyboardKey.F3,
            Key.F4 => KeyboardKey.F4,
            Key.F5 => KeyboardKey.F5,
            Key.F11 => KeyboardKey.F11,
            Key.F12 => KeyboardKey.F12,
            Key.Minus => KeyboardKey.Minus,
            Key.Equals => KeyboardKey.Equal,
            Key.LeftShift => KeyboardKey.LeftShift,
            Key.RightShift => KeyboardKey.RightShift,
            Key.LeftControl => KeyboardKey.LeftControl,
            Key.RightControl => KeyboardKey.RightControl,
            Key.LeftBracket => KeyboardKey.LeftBracket,
            Key.RightBracket => KeyboardKey.RightBracket,
            Key.Comma => KeyboardKey.Comma,
            Key.Period => KeyboardKey.Period,
            Key.Slash => KeyboardKey.Slash,
            Key.Semicolon => KeyboardKey.Semicolon,
            _ => KeyboardKey.Null,
        };
    }
}
