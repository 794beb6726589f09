namespace Stonecrest.Engine;

/// <summary>When a world system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>After the clock advanced and scene loads ran, before start calls (input routing).</summary>
    BeforeUpdate,
    /// <summary>After updates and routines, before late updates (tweens).</summary>
    AfterUpdate,
    /// <summary>After late updates, before end-of-frame destruction (particles, audio voices).</summary>
    Late,
}

/// <summary>A per-frame engine service such as tweens, UI pointer routing or particles.</summary>
public interface IWorldSystem
{
    FramePhase Phase { get; }
    void Tick(World world);
}

/// <summary>
/// All live objects and the frame loop. A new world (a new game start or a test) becomes the current
/// one of the thread and the async flow that made it, while worlds made elsewhere, such as tests
/// running side by side, stay apart. <see cref="Step"/> runs one frame with the given real time.
/// </summary>
public sealed partial class World
{

    readonly List<GameObject> _objects = new();
    readonly List<Component> _update = new(), _lateUpdate = new(), _fixedUpdate = new();
    readonly List<Component> _pendingStart = new();
    readonly List<GameObject> _pendingAwake = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<Component> _retireQueue = new();
    readonly List<(EngineObject Target, float At)> _delayedDestroy = new();
    readonly List<IWorldSystem> _systems = new();
    Component[] _iterBuffer = new Component[64];
    readonly ScratchLists<Component> _scratchComponents = new();
    readonly ScratchLists<Transform> _scratchTransforms = new();
    readonly ScratchLists<GameObject> _scratchObjects = new();
    readonly ScratchLists<EngineObject> _scratchEngineObjects = new();
    int _buildDepth;
    float _fixedAccumulator;

    public World()
    {
        MakeCurrent();
        Clock = new Clock();
        Routines = new RoutineRunner(this);
        Scenes = new SceneLoader(this);
        Input = new InputState();
        AddSystem(Input);
        // Pointer routing first in the frame; animators before tweens; particles and layout last.
        AddSystem(new UI.EventSystem(this));
        AddSystem(new Animation.AnimatorSystem(this));
        AddSystem(new Tweening.TweenSystem(this));
        Audio = new Audio.AudioSystem(this);
        AddSystem(Audio);
        AddSystem(new Particles.ParticleSystems(this));
        AddSystem(new UI.UiSystem(this));
    }

    /// <summary>The world game code talks to.</summary>
    public static World Current => Find() ?? throw new InvalidOperationException("No world has been created.");

    public static bool HasCurrent => Find() is not null;

    public Clock Clock { get; }
    public RoutineRunner Routines { get; }
    public SceneLoader Scenes { get; }
    public InputState Input { get; }
    public Audio.AudioSystem Audio { get; }

    /// <summary>Every object not yet destroyed, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>
    /// Systems of the same phase tick in the order they were added, so the order of these calls
    /// matters.
    /// </summary>
    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>
    /// Rises whenever something the UI's hit test reads may have changed: a rect, the hierarchy, an active
    /// or enabled flag, a component added or destroyed, or a widget's pointer setting.
    /// </summary>
    public int UiVersion
    {
        get
        {
            _uiChangeUnread = false;
            return _uiVersion;
        }
    }

    int _uiVersion;
    bool _uiChangeUnread;

    /// <summary>Tells the UI that what lies under the pointer may have changed.</summary>
    public void UiChanged()
    {
        _uiVersion++;
        _uiChangeUnread = true;
    }

    /// <summary>
    /// Rises whenever a canvas group's interaction answer may have changed for some widget: a group added,
    /// destroyed, enabled or switched, or a transform moved to another parent.
    /// </summary>
    internal int CanvasGroupVersion { get; private set; }

    internal void CanvasGroupsChanged() => CanvasGroupVersion++;

    /// <summary>
    /// True while a change has been told that no one has read <see cref="UiVersion"/> since: telling another
    /// changes nothing a reader would see, so a caller may spare the test of whether its change counts.
    /// </summary>
    internal bool UiChangeUnread => _uiChangeUnread;

    /// <summary>Enabled graphics whose hit test reads state of their own (the pointer is tested under them every frame).</summary>
    internal int VolatileRaycastTargets { get; set; }

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame: clock, scene loads, start calls, fixed steps, updates, routines, late updates, destruction.</summary>
    public void Step(float realDelta)
    {
        Clock.Advance(realDelta);
        Scenes.Tick();
        RunSystems(FramePhase.BeforeUpdate);
        FlushStarts();
        _fixedAccumulator += Clock.DeltaTime;
        for (int steps = 0; _fixedAccumulator >= Clock.FixedDeltaTime && Clock.FixedDeltaTime > 0; steps++)
        {
            if (steps == 8) { _fixedAccumulator = 0; break; }
            _fixedAccumulator -= Clock.FixedDeltaTime;
            RunPhase(_fixedUpdate, 2);
        }
        RunPhase(_update, 0);
        Routines.Tick();
        RunSystems(FramePhase.AfterUpdate);
        RunPhase(_lateUpdate, 1);
        RunSystems(FramePhase.Late);
        DueDelayedDestroys();
        DuePutAways();
        FlushDestroys();
    }

    void RunSystems(FramePhase phase)
    {
        // Indexing with a fresh Count lets a system add another during its tick, which would break
        // a foreach.
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase != phase) continue;
            try { _systems[i].Tick(this); }
            catch (Exception e) { Log.Exception(e, _systems[i].GetType().Name); }
        }
    }

    /// <summary>
    /// Calls Update (0), LateUpdate (1) or FixedUpdate (any other value) on a snapshot of the list,
    /// so components added by these calls wait for a later run. The flags are read just before each
    /// call, so a component disabled or destroyed earlier in the same run is skipped.
    /// </summary>
    void RunPhase(List<Component> list, int which)
    {
        int n = list.Count;
        if (_iterBuffer.Length < n) _iterBuffer = new Component[Math.Max(n, _iterBuffer.Length * 2)];
        list.CopyTo(_iterBuffer);
        for (int i = 0; i < n; i++)
        {
            var c = _iterBuffer[i];
            // Clears the slot so the buffer does not keep a destroyed component in memory.
            _iterBuffer[i] = null!;
            if (c.IsDestroyed || !c.StartCalled || !c.EnableInEffect) continue;
            try
            {
                if (which == 0) c.Update();
                else if (which == 1) c.LateUpdate();
                else c.FixedUpdate();
            }
            catch (Exception e) { Log.Exception(e, c.ToString()); }
        }
    }

    /// <summary>Runs pending start calls, including those of objects created by other start calls.</summary>
    internal void FlushStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _scratchComponents.Copy(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                c.StartQueued = false;
                if (c.IsDestroyed || c.StartCalled || !c.IsActiveAndEnabled) continue;
                c.StartCalled = true;
                Guard(c, static x => x.Start(), "Start");
            }
            _scratchComponents.Return(batch);
        }
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so one failing component does not stop the rest.
    /// Wake, Sleep and FlushStarts set their flags before calling this, so a call that threw is not
    /// tried again.
    /// </summary>
    static void Guard(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { Log.Exception(e, $"{c}.{what}"); }
    }

    internal void Register(GameObject o)
    {
        _objects.Add(o);
        StampOrder(o);
        if (_buildDepth > 0) QueueAwake(o);
    }

    void QueueAwake(GameObject o)
    {
        // AwakeDone means "already queued" here: it keeps an object that registers and then gains
        // several components from being listed once for each.
        if (o.AwakeDone) return;
        o.AwakeDone = true;
        _pendingAwake.Add(o);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is UI.CanvasGroup) CanvasGroupsChanged();
        if (UI.UiReach.Touches(c)) UiChanged();
        IndexComponent(c);
        var kind = ComponentKinds.Of(c.GetType());
        if (kind.HasUpdate) _update.Add(c);
        if (kind.HasLateUpdate) _lateUpdate.Add(c);
        if (kind.HasFixedUpdate) _fixedUpdate.Add(c);
        if (_buildDepth > 0) { QueueAwake(c.GameObject); return; }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>Created call once, then became-active if enabled, then a queued start.</summary>
    void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.AwakeCalled)
        {
            c.AwakeCalled = true;
            Guard(c, static x => x.Awake(), "Awake");
        }
        // Checked again because Awake may have destroyed or disabled the component or deactivated
        // its object. EnableInEffect keeps OnEnable and OnDisable in strict pairs.
        if (c.IsDestroyed || !c.Enabled || c.EnableInEffect || !c.GameObject.ActiveInHierarchy) return;
        c.EnableInEffect = true;
        Guard(c, static x => x.OnEnable(), "OnEnable");
        if (!c.StartCalled && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    void Sleep(Component c)
    {
        // A component that never had OnEnable gets no OnDisable. A queued start stays in the list,
        // and FlushStarts drops it if the component is still inactive then.
        if (!c.EnableInEffect) return;
        c.EnableInEffect = false;
        Routines.StopAll(c);
        Guard(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c is UI.CanvasGroup) CanvasGroupsChanged();
        if (UI.UiReach.Touches(c)) UiChanged();
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || !c.AwakeCalled) return;
        if (c.Enabled) Wake(c); else Sleep(c);
    }

    internal void OnHierarchyActiveChanged(GameObject o, bool active)
    {
        if (UI.UiReach.Touches(o.Transform)) UiChanged();
        if (_buildDepth > 0 && active) { QueueAwakeTree(o); return; }
        ApplyActive(o, active);
    }

    void QueueAwakeTree(GameObject o)
    {
        o.AwakeDone = false;
        QueueAwake(o);
        // Indexed: a foreach over the read-only list would box its enumerator for every object woken.
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) QueueAwakeTree(children[i].GameObject);
    }

    void ApplyActive(GameObject o, bool active)
    {
        if (o.IsDestroyed) return;
        // Iterate over a copy: a call may add or remove components.
        var comps = _scratchComponents.Copy(o.Components);
        foreach (var c in comps)
        {
            if (active) Wake(c); else Sleep(c);
        }
        _scratchComponents.Return(comps);
        var children = _scratchTransforms.Copy(o.Transform.Children);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf) ApplyActive(child.GameObject, active);
        _scratchTransforms.Return(children);
    }

    /// <summary>Opens a build scope: lifecycle calls wait until the outermost scope closes.</summary>
    public void BeginBuild() => _buildDepth++;

    /// <summary>Closes a build scope; at the outermost one every object built wakes, in creation order.</summary>
    public void EndBuild()
    {
        if (_buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--_buildDepth > 0) return;
        while (_pendingAwake.Count > 0)
        {
            var batch = _scratchObjects.Copy(_pendingAwake);
            _pendingAwake.Clear();
            foreach (var o in batch)
            {
                if (o.IsDestroyed || !o.ActiveInHierarchy) { o.AwakeDone = false; continue; }
                var comps = _scratchComponents.Copy(o.Components);
                foreach (var c in comps) Wake(c);
                _scratchComponents.Return(comps);
            }
            _scratchObjects.Return(batch);
        }
    }

    internal GameObject Instantiate(Template template, Transform? parent, System.Numerics.Vector3? position,
        System.Numerics.Quaternion? rotation)
    {
        BeginBuild();
        try
        {
            var root = template.Build();
            // Parenting comes first because Position and Rotation are world values, converted
            // through the parent when set. Passing false keeps the template's local pose where no
            // position or rotation is given.
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            return root;
        }
        finally
        {
            // Runs even when Build throws; otherwise the depth would stay above 0 and no later
            // object would wake. Without an outer scope, active objects have had Awake and
            // OnEnable by the time the caller gets the root, but their Start is only queued.
            EndBuild();
        }
    }

    /// <summary>
    /// A delay of zero or less queues the target for the next FlushDestroys, so it stays usable
    /// until then. DestroyQueued keeps an object from being queued twice; a component may be, and
    /// DestroyComponentNow ignores the second entry.
    /// </summary>
    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            _delayedDestroy.Add((target, Clock.Elapsed + delay));
            return;
        }
        switch (target)
        {
            case GameObject g when !g.DestroyQueued:
                g.DestroyQueued = true;
                _destroyQueue.Add(g);
                break;
            case Component c:
                _destroyQueue.Add(c);
                break;
        }
    }

    void DueDelayedDestroys()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroy[i];
            if (target.IsDestroyed) { _delayedDestroy.RemoveAt(i); continue; }
            if (Clock.Elapsed < at) continue;
            _delayedDestroy.RemoveAt(i);
            QueueDestroy(target, 0f);
        }
    }

    internal void QueueRetire(Component c)
    {
        if (!_retireQueue.Contains(c)) _retireQueue.Add(c);
    }

    /// <summary>Disables retired components, then takes queued objects out of the world (became-inactive, then destroyed calls).</summary>
    internal void FlushDestroys()
    {
        // Index loop: a became-inactive call may retire more.
        for (int i = 0; i < _retireQueue.Count; i++)
            if (!_retireQueue[i].IsDestroyed) _retireQueue[i].Enabled = false;
        _retireQueue.Clear();
        if (_destroyQueue.Count == 0)
        {
            CompactIndex();
            return;
        }
        while (_destroyQueue.Count > 0)
        {
            var batch = _scratchEngineObjects.Copy(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is GameObject g) DestroyNow(g);
                else if (t is Component c) DestroyComponentNow(c);
            }
            _scratchEngineObjects.Return(batch);
        }
        _objects.RemoveAll(static o => o.IsDestroyed);
        _update.RemoveAll(static c => c.IsDestroyed);
        _lateUpdate.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdate.RemoveAll(static c => c.IsDestroyed);
        CompactIndex();
    }

    /// <summary>Destroys an object tree at once (scene unloads and end of frame).</summary>
    internal void DestroyNow(GameObject g)
    {
        if (g.IsDestroyed) return;
        if (UI.UiReach.Touches(g.Transform)) UiChanged();
        if (g.ActiveInHierarchy) ApplyActive(g, false);
        DestroyTree(g);
        g.Transform.DetachFromParent();
    }

    void DestroyTree(GameObject g)
    {
        var children = _scratchTransforms.Copy(g.Transform.Children);
        foreach (var child in children) DestroyTree(child.GameObject);
        _scratchTransforms.Return(children);
        var comps = _scratchComponents.Copy(g.Components);
        foreach (var c in comps) DestroyComponentCore(c);
        _scratchComponents.Return(comps);
        g.IsDestroyed = true;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (UI.UiReach.Touches(c)) UiChanged();
        Sleep(c);
        DestroyComponentCore(c);
        c.GameObject.Components.Remove(c);
        if (c is UI.CanvasGroup) CanvasGroupsChanged();
    }

    void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is UI.CanvasGroup) CanvasGroupsChanged();
        Routines.StopAll(c);
        if (c.AwakeCalled) Guard(c, static x => x.OnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        UnindexComponent(c);
    }

    /// <summary>
    /// Counts only parentless objects in creation order: for A, a child of A, then C, the index of
    /// C is 1. Gives -1 when the transform is not a root in this world.
    /// </summary>
    internal int RootIndex(Transform t)
    {
        int i = 0;
        foreach (var o in _objects)
        {
            if (o.Transform.Parent is not null) continue;
            if (o.Transform == t) return i;
            i++;
        }
        return -1;
    }

    /// <summary>
    /// Returns the earliest created match; inactive objects are not found.
    /// </summary>
    internal GameObject? Find(Func<GameObject, bool> match)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && match(o)) return o;
        return null;
    }

    internal List<GameObject> FindAll(Func<GameObject, bool> match)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && match(o)) list.Add(o);
        return list;
    }

    /// <summary>Every live component of the type on active objects.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }
}

/// <summary>Which per-frame calls a component type overrides, found once per type.</summary>
static class ComponentKinds
{
    internal readonly record struct Kind(bool HasUpdate, bool HasLateUpdate, bool HasFixedUpdate);

    // A type's kind never changes; shared by every world, so safe across threads.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Kind> _cache = new();

    internal static Kind Of(Type t)
    {
        if (_cache.TryGetValue(t, out var k)) return k;
        k = new Kind(Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "FixedUpdate"));
        _cache[t] = k;
        return k;
    }

    /// <summary>
    /// Reflection finds the most derived version, so an override in an intermediate base class
    /// counts as well. Methods are looked up by name: if one is renamed on Component, the strings
    /// in Of must follow, or the lookup gives false and the call is never made.
    /// </summary>
    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                                    System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}

/// <summary>
/// Reusable copies of lists for walks that must not see the list change under them (a call may add or remove
/// objects). Walks nest, so each takes its own list and gives it back when done. Each world has its own.
/// </summary>
sealed class ScratchLists<T>
{
    readonly Stack<List<T>> _free = new();

    internal List<T> Copy(IReadOnlyList<T> source)
    {
        var list = _free.Count > 0 ? _free.Pop() : new List<T>();
        for (int i = 0; i < source.Count; i++) list.Add(source[i]);
        return list;
    }

    internal void Return(List<T> list)
    {
        list.Clear();
        if (_free.Count < 64) _free.Push(list);
    }
}
