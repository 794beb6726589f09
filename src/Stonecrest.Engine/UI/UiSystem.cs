namespace Stonecrest.Engine.UI;

/// <summary>
/// The UI's per-world service: keeps layouts up to date (only the ones whose inputs changed), moves
/// scroll views (inertia and elastic ends, on real time) once a frame after the late updates, and
/// builds the draw list for the renderer. Every world gets one, with its <see cref="EventSystem"/>,
/// once <see cref="Install"/> has run; a world that shows a canvas without it gets them on demand.
/// </summary>
public sealed class UiSystem : IWorldSystem
{

    readonly World _world;
    readonly List<LayoutController> _controllers = new();
    readonly List<ScrollRect> _scrollRects = new();
    List<RectTransform> _dirty = new(), _batch = new();
    ScrollRect[] _scrollBuffer = new ScrollRect[8];
    readonly UiDrawList _drawList = new();

    public UiSystem(World world)
    {
        _world = world;
        // Canvases of an earlier world are gone with it.
        Canvas.ResetActive();
    }

    public FramePhase Phase => FramePhase.Late;


    /// <summary>The UI system of <paramref name="world"/>, added (with an event system) if it has none yet.</summary>
    public static UiSystem For(World world)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui is null)
        {
            ui = new UiSystem(world);
            world.AddSystem(ui);
        }
        if (world.GetSystem<EventSystem>() is null) world.AddSystem(new EventSystem(world));
        return ui;
    }

    public void Tick(World world)
    {
        RefreshLayout();
        int n = _scrollRects.Count;
        if (_scrollBuffer.Length < n) _scrollBuffer = new ScrollRect[Math.Max(n, _scrollBuffer.Length * 2)];
        // A copy: a value-changed listener may switch scroll views on or off.
        _scrollRects.CopyTo(_scrollBuffer);
        float dt = world.Clock.UnscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var s = _scrollBuffer[i];
            _scrollBuffer[i] = null!;
            if (!s.IsActiveAndEnabled) continue;
            try { s.LateTick(dt); }
            catch (Exception e) { Log.Exception(e, s.ToString()); }
        }
    }

    /// <summary>Rebuilds the layouts whose inputs changed since the last refresh; cheap when nothing did.</summary>
    public void RefreshLayout()
    {
        foreach (var c in _controllers)
            if (c.Changed()) MarkDirty(c.RectTransform!);
        if (_dirty.Count == 0) return;

        // A rebuild settles its own subtree; a second round only runs if a rebuild asked for more.
        for (int round = 0; round < 4 && _dirty.Count > 0; round++)
        {
            (_batch, _dirty) = (_dirty, _batch);
            foreach (var root in _batch)
            {
                if (root.GameObject.IsDestroyed || !root.GameObject.ActiveInHierarchy) continue;
                if (CoveredByOther(root)) continue;
                RebuildCount++;
                try { LayoutRebuilder.Rebuild(root); }
                catch (Exception e) { Log.Exception(e, $"layout of {root.GameObject.Name}"); }
            }
            _batch.Clear();
        }
        _dirty.Clear();
        foreach (var c in _controllers) c.TakeSnapshot();
    }

    /// <summary>Lays out the current state and lists what to draw, canvas by canvas.</summary>
    public UiDrawList BuildDrawList()
    {
        RefreshLayout();
        _drawList.Build(_world);
        return _drawList;
    }

    /// <summary>How many layout rebuilds have run (to check that a settled screen does none).</summary>
    internal int RebuildCount { get; private set; }

    /// <summary>The list built by the last <see cref="BuildDrawList"/>.</summary>
    public UiDrawList DrawList => _drawList;

    internal void MarkDirty(RectTransform rt)
    {
        var root = LayoutRebuilder.FindRoot(rt);
        if (root is not null && !_dirty.Contains(root)) _dirty.Add(root);
    }

    bool CoveredByOther(RectTransform root)
    {
        foreach (var other in _batch)
            if (other != root && root.IsChildOf(other)) return true;
        return false;
    }

    internal void AddController(LayoutController c)
    {
        if (!_controllers.Contains(c)) _controllers.Add(c);
    }

    internal void RemoveController(LayoutController c) => _controllers.Remove(c);

    internal void AddScrollRect(ScrollRect s)
    {
        if (!_scrollRects.Contains(s)) _scrollRects.Add(s);
    }

    internal void RemoveScrollRect(ScrollRect s) => _scrollRects.Remove(s);
}
