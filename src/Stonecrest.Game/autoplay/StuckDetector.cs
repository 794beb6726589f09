using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;

namespace Varnhold.Utilitys;

/// <summary>One dead end met: what kind, where, what was open, and when.</summary>
public sealed record StuckState(string Kind, string Scene, IReadOnlyList<string> Panels, int Frame, float TimeScale, int PauseCount)
{
    /// <summary>The state as the exit report writes it.</summary>
    public IReadOnlyDictionary<string, object?> ToReport() => new Dictionary<string, object?>
    {
        ["kind"] = Kind,
        ["scene"] = Scene,
        ["panels"] = Panels.ToArray(),
        ["frame"] = Frame,
        ["timeScale"] = TimeScale,
        ["pauseCount"] = PauseCount,
    };
}

/// <summary>
/// Watches for the two ways a player can be stuck, once a frame, while no scene load runs:
/// <list type="bullet">
/// <item><see cref="DeadEnd"/>: for <see cref="DeadSeconds"/> of real time no candidate point on screen is
/// live (see <see cref="ExplorerProbe"/>): every tap would land on a fade, a disabled button, a blocker or nothing;</item>
/// <item><see cref="Frozen"/>: for <see cref="FrozenSeconds"/> of real time the time scale is 0 while no panel
/// is open. A panel is open while a panel the router created is active, a tutorial fade is shown or a
/// rewarded video plays.</item>
/// </list>
/// Each kind is recorded once per episode: again only after it has cleared or the scene has changed.
/// The host (the explorer or the autoplayer) calls <see cref="Attach"/> and <see cref="Detach"/> as it is
/// enabled and disabled, so the routed panels are known by their template names.
/// </summary>
public sealed class StuckDetector
{
    public const string DeadEnd = "deadEnd", Frozen = "timeScaleZero";

    /// <summary>Real seconds without a live point before the screen counts as a dead end.</summary>
    public const float DeadSeconds = 10f;

    /// <summary>Real seconds at time scale 0 with nothing open before the game counts as frozen (a closing panel hands the speed back within a frame or two).</summary>
    public const float FrozenSeconds = 1f;

    /// <summary>Real seconds between two looks for a live point.</summary>
    public const float ScanInterval = 0.5f;

    readonly List<StuckState> _states = new();
    readonly List<(GameObject Panel, string Name)> _panels = new();
    readonly List<Vector2> _scratch = new();
    readonly List<string> _stack = new();
    Scene? _scene;
    float? _deadSince, _frozenSince;
    Vector2? _lastLive;
    float _nextScan;
    bool _deadRecorded, _frozenRecorded;

    /// <summary>The stuck states met so far, oldest first.</summary>
    public IReadOnlyList<StuckState> States => _states;

    public void Attach()
    {
        CanvasController.PanelCreated -= OnPanelCreated;
        CanvasController.PanelCreated += OnPanelCreated;
    }

    public void Detach() => CanvasController.PanelCreated -= OnPanelCreated;

    // The router makes each new panel the last child of its canvas before it announces it.
    void OnPanelCreated(string template)
    {
        if (CanvasController.Instance is { } router && router.Transform.Children.Count > 0)
            _panels.Add((router.Transform.Children[^1].GameObject, template));
    }

    /// <summary>Looks at the frame; call once per frame from the host's update.</summary>
    public void Tick(World world)
    {
        float now = world.Clock.UnscaledElapsed;
        var scene = world.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            ClearDead();
            ClearFrozen();
        }
        _panels.RemoveAll(p => p.Panel.IsDestroyed);
        if (Loading())
        {
            ClearDead();
            ClearFrozen();
            return;
        }

        if (world.Clock.TimeScale == 0f && !PanelOpen())
        {
            _frozenSince ??= now;
            if (!_frozenRecorded && now - _frozenSince.Value >= FrozenSeconds)
            {
                _frozenRecorded = true;
                Record(world, Frozen);
            }
        }
        else ClearFrozen();

        if (now < _nextScan) return;
        _nextScan = now + ScanInterval;
        // The point found live last time usually still is: one raycast instead of a scan.
        bool live = _lastLive is { } last && ExplorerProbe.IsLive(last);
        if (!live && ExplorerProbe.AnyLive(world, _scratch, out var found))
        {
            live = true;
            _lastLive = found;
        }
        if (live)
        {
            ClearDead();
            return;
        }
        _deadSince ??= now;
        if (!_deadRecorded && now - _deadSince.Value >= DeadSeconds)
        {
            _deadRecorded = true;
            Record(world, DeadEnd);
        }
    }

    void ClearDead()
    {
        _deadSince = null;
        _deadRecorded = false;
    }

    void ClearFrozen()
    {
        _frozenSince = null;
        _frozenRecorded = false;
    }

    void Record(World world, string kind)
    {
        var state = new StuckState(kind, world.Scenes.ActiveScene.Name, PanelStack(), world.Clock.FrameCount,
            world.Clock.TimeScale, GameController.Instance?.PauseCount ?? 0);
        _states.Add(state);
        Log.Warning($"Stuck ({kind}) in {state.Scene} at frame {state.Frame}, open: [{string.Join(", ", state.Panels)}], " +
            $"time scale {state.TimeScale}, pause count {state.PauseCount}.");
    }

    static bool Loading() => LoadingController.Instance is { IsLoading: true };

    bool PanelOpen()
    {
        foreach (var (panel, _) in _panels)
            if (panel.ActiveInHierarchy) return true;
        if (GameObject.FindObjectOfType<RewardedVideoOverlay>() is not null) return true;
        foreach (var fade in World.Current.FindObjectsOfType<HighlightOverlay>())
            if (fade.IsShown) return true;
        return false;
    }

    /// <summary>The names of what is open, bottom first: routed panels by template name, then shown fades and a playing video.</summary>
    public IReadOnlyList<string> PanelStack()
    {
        _stack.Clear();
        foreach (var (panel, name) in _panels)
            if (!panel.IsDestroyed && panel.ActiveInHierarchy) _stack.Add(name);
        foreach (var fade in World.Current.FindObjectsOfType<HighlightOverlay>())
            if (fade.IsShown) _stack.Add("Fade:" + (fade.Transform.Parent?.GameObject.Name ?? fade.GameObject.Name));
        if (GameObject.FindObjectOfType<RewardedVideoOverlay>() is not null) _stack.Add("RewardedVideo");
        return _stack.ToArray();
    }
}
