using System.Numerics;
using Stonecrest.Engine;
using Varnhold.UI.Classes;

namespace Varnhold.Utilitys;

/// <summary>
/// A random player for finding dead ends (--explore). Seeded on its own stream, so for a seed a headless
/// session is the same every time and the game's own draws are not shifted. Between short real-time
/// pauses it sends one event to what is on screen: mostly a tap on the centre of a widget that would
/// react (see <see cref="ExplorerProbe"/>), sometimes a tap anywhere, a drag, a wheel turn or a key
/// (Esc, the digits 1 to 4, Space, F11). A <see cref="StuckDetector"/> records the dead ends it meets.
/// It never confirms the menu's reset (a second tap while it is armed): that deletes the save, and the
/// rest of the session would explore a fresh profile instead of the one it was started on. It lives
/// across scene changes.
/// </summary>
public sealed class Explorer : Component
{
    /// <summary>Real seconds between two events, at least and at most.</summary>
    public const float MinPause = 0.05f, MaxPause = 0.4f;

    /// <summary>Frames a drag takes from press to release.</summary>
    public const int DragFrames = 8;

    static readonly Key[] Keys = { Key.Escape, Key.D1, Key.D2, Key.D3, Key.D4, Key.Space, Key.F11 };

    enum Phase { Idle, Pressing, Dragging, Releasing }

    readonly StuckDetector _stuck = new();
    readonly List<Vector2> _live = new(), _scratch = new();
    RandomStream _rng = new(1);
    ExplorerInput? _input;
    Phase _phase;
    Vector2 _from, _to;
    int _dragFrame;
    float _cooldown;
    int _exceptionsAtStart;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Explorer? Current;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The explorer of this session, or null.</summary>
    public static Explorer? Current { get => Ctx.Current; internal set => Ctx.Current = value; }

    /// <summary>The seed its stream started from.</summary>
    public ulong Seed { get; private set; }

    /// <summary>Events sent so far: taps, drags, wheel turns and key presses.</summary>
    public int EventsSent => Taps + Drags + WheelTurns + KeyPresses;

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int WheelTurns { get; private set; }
    public int KeyPresses { get; private set; }

    /// <summary>Exceptions the frame loop caught since the explorer started.</summary>
    public int Exceptions => Log.ExceptionCount - _exceptionsAtStart;

    /// <summary>The dead ends met so far.</summary>
    public IReadOnlyList<StuckState> StuckStates => _stuck.States;

    /// <summary>Adds the explorer to <paramref name="world"/> on an object that survives scene changes.</summary>
    public static Explorer Install(World world, ulong seed)
    {
        var go = new GameObject("Explorer");
        DontDestroyOnLoad(go);
        var explorer = go.AddComponent<Explorer>();
        explorer.Seed = seed;
        explorer._rng = new RandomStream(seed);
        explorer._exceptionsAtStart = Log.ExceptionCount;
        explorer.Wrap(world.Input);
        Current = explorer;
        return explorer;
    }

    protected override void OnEnable() => _stuck.Attach();

    protected override void OnDisable() => _stuck.Detach();

    protected override void Update()
    {
        var world = GameObject.World;
        Wrap(world.Input);
        _stuck.Tick(world);
        var input = _input!;
        switch (_phase)
        {
            case Phase.Pressing:
                input.Held = false;
                input.HeldKey = Key.None;
                input.Wheel = 0f;
                _phase = Phase.Releasing;
                return;
            case Phase.Dragging:
                _dragFrame++;
                input.Pointer = Vector2.Lerp(_from, _to, MathF.Min(1f, _dragFrame / (float)DragFrames));
                if (_dragFrame >= DragFrames + 1)
                {
                    input.Held = false;
                    _phase = Phase.Releasing;
                }
                return;
            case Phase.Releasing:
                input.Driving = false;
                _phase = Phase.Idle;
                _cooldown = _rng.Range(MinPause, MaxPause);
                return;
        }
        _cooldown -= Time.UnscaledDeltaTime;
        if (_cooldown > 0f) return;
        SendOne(world);
    }

    void SendOne(World world)
    {
        var screen = world.Input.ScreenSize;
        float roll = _rng.Value;
        if (roll < 0.6f)
        {
            ExplorerProbe.LiveWidgetPoints(world, _live, _scratch);
            if (_live.Count > 0)
            {
                Tap(_live[_rng.Range(0, _live.Count)]);
                return;
            }
        }
        if (roll < 0.75f) Tap(Anywhere(screen));
        else if (roll < 0.85f) Drag(Anywhere(screen), screen);
        else if (roll < 0.92f) TurnWheel(Anywhere(screen));
        else PressKey(Keys[_rng.Range(0, Keys.Length)]);
    }

    Vector2 Anywhere(Vector2 screen) => new(_rng.Range(0f, screen.X), _rng.Range(0f, screen.Y));

    void Tap(Vector2 at)
    {
        if (WouldConfirmReset(at)) return;
        var input = _input!;
        input.Driving = true;
        input.Pointer = at;
        input.Held = true;
        input.Wheel = 0f;
        _phase = Phase.Pressing;
        Taps++;
    }

    void Drag(Vector2 from, Vector2 screen)
    {
        if (WouldConfirmReset(from)) return;
        _from = from;
        var reach = new Vector2(_rng.Range(-0.5f, 0.5f) * screen.X, _rng.Range(-0.5f, 0.5f) * screen.Y);
        _to = Vector2.Clamp(from + reach, Vector2.Zero, screen);
        _dragFrame = 0;
        var input = _input!;
        input.Driving = true;
        input.Pointer = from;
        input.Held = true;
        input.Wheel = 0f;
        _phase = Phase.Dragging;
        Drags++;
    }

    void TurnWheel(Vector2 at)
    {
        var input = _input!;
        input.Driving = true;
        input.Held = false;
        input.Pointer = at;
        input.Wheel = _rng.Range(0, 2) == 0 ? -_rng.Range(1, 4) : _rng.Range(1, 4);
        _phase = Phase.Pressing;
        WheelTurns++;
    }

    void PressKey(Key key)
    {
        _input!.HeldKey = key;
        _phase = Phase.Pressing;
        KeyPresses++;
    }

    /// <summary>
    /// True when a press at the point would land on the awake delete button of the data reset's
    /// confirmation: the explorer may open the dialog and cancel it, but never wipes the profile it explores.
    /// </summary>
    bool WouldConfirmReset(Vector2 at)
    {
        var hit = Stonecrest.Engine.UI.EventSystem.Current?.Raycast(at);
        if (hit is null) return false;
        foreach (var dialog in GameObject.World.FindObjectsOfType<ResetConfirmPanel>())
        {
            if (!dialog.DeleteEnabled) continue;
            var delete = dialog._deleteButton.Transform;
            if (hit.Transform == delete || hit.Transform.IsChildOf(delete)) return true;
        }
        return false;
    }

    /// <summary>Keeps its input wrapped round the device's (the window may hand the world a new source).</summary>
    void Wrap(InputState state) => _input = DrivenInput.WrapOn(state, device => new ExplorerInput(device));

    /// <summary>The report's "explorer" field; empty when no explorer plays.</summary>
    public static IReadOnlyDictionary<string, object?> ReportFields()
    {
        if (Current is not { } e || e.GameObject is null || e.GameObject.IsDestroyed) return new Dictionary<string, object?>();
        return new Dictionary<string, object?>
        {
            ["explorer"] = new Dictionary<string, object?>
            {
                ["seed"] = e.Seed,
                ["eventsSent"] = e.EventsSent,
                ["taps"] = e.Taps,
                ["drags"] = e.Drags,
                ["wheelTurns"] = e.WheelTurns,
                ["keyPresses"] = e.KeyPresses,
                ["exceptions"] = e.Exceptions,
                ["stuckStates"] = e.StuckStates.Select(s => s.ToReport()).ToArray(),
            },
        };
    }
}
