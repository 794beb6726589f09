using System.Numerics;

namespace Stonecrest.Engine;

// Reusing put-away copies of templates instead of building and destroying them again.
public sealed partial class World
{
    readonly Dictionary<Template, Stack<GameObject>> _putAway = new();
    readonly List<(GameObject Target, float At)> _putAwayQueue = new();

    /// <summary>
    /// A copy of <paramref name="template"/>: one put away earlier, woken again as if it had just been built, or a
    /// new one. A reused copy gets back the local poses and active flags its tree had when it was built, moves to
    /// the end of the world's objects and update order (where a new one would be), and its components go through
    /// became-active and start again; their created call ran once and does not run again.
    /// </summary>
    internal GameObject Take(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (_putAway.TryGetValue(template, out var free))
        {
            while (free.Count > 0)
            {
                var o = free.Pop();
                o.Pooled!.InPool = false;
                if (o.IsDestroyed || o.DestroyQueued) continue;
                Revive(o, parent, position, rotation);
                return o;
            }
        }
        var made = Instantiate(template, parent, position, rotation);
        made.Pooled = new PooledCopy(template, made);
        return made;
    }

    /// <summary>
    /// Puts a copy made by <see cref="Take"/> away at the end of the frame (the same moment a destroyed object
    /// goes), or after <paramref name="delay"/> seconds of game time. Anything else is destroyed.
    /// </summary>
    internal void PutAway(GameObject o, float delay)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        if (o.Pooled is not { } pooled)
        {
            QueueDestroy(o, delay);
            return;
        }
        if (pooled.InPool || pooled.Queued) return;
        pooled.Queued = true;
        _putAwayQueue.Add((o, Clock.Elapsed + Math.Max(0f, delay)));
    }

    void DuePutAways()
    {
        // Index loop in queue order: the copies go onto their stacks in the order they were put away.
        for (int i = 0; i < _putAwayQueue.Count; i++)
        {
            var (o, at) = _putAwayQueue[i];
            if (Clock.Elapsed < at && !o.IsDestroyed) continue;
            _putAwayQueue.RemoveAt(i--);
            o.Pooled!.Queued = false;
            Store(o);
        }
    }

    // The copy becomes inactive (its components get became-inactive, their routines and tweens stop) and leaves its parent.
    void Store(GameObject o)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        var pooled = o.Pooled!;
        if (o.Transform.Parent is { } p && (p.GameObject.DestroyQueued || p.GameObject.IsDestroyed))
        {
            QueueDestroy(o, 0f);
            return;
        }
        pooled.InPool = true;
        DropForeignChildren(o.Transform, pooled);
        o.SetActive(false);
        StopTweens(o.Transform);
        o.Transform.SetParent(null, false);
        if (!_putAway.TryGetValue(pooled.Template, out var free)) _putAway[pooled.Template] = free = new Stack<GameObject>();
        free.Push(o);
    }

    // Objects parented to the copy during its life (effects, numbers) are not part of it: they are destroyed at
    // the end of this frame, as they would be with the copy, instead of coming back with its next use.
    void DropForeignChildren(Transform t, PooledCopy pooled)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (pooled.Holds(children[i])) DropForeignChildren(children[i], pooled);
            else QueueDestroy(children[i].GameObject, 0f);
        }
    }

    /// <summary>Put-away copies of <paramref name="template"/> waiting to be reused.</summary>
    public int PutAwayCount(Template template)
    {
        if (!_putAway.TryGetValue(template, out var free)) return 0;
        int n = 0;
        foreach (var o in free)
            if (!o.IsDestroyed) n++;
        return n;
    }

    void StopTweens(Transform t)
    {
        GetSystem<Tweening.TweenSystem>()?.Kill(t.GameObject, complete: false, wholeObject: true);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) StopTweens(children[i]);
    }

    void Revive(GameObject o, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        BeginBuild();
        try
        {
            o.Pooled!.Restore();
            MoveToEnd(o.Transform);
            ResetForReuse(o.Transform);
            if (parent is not null) o.Transform.SetParent(parent, false);
            else o.Scene = Scenes.ActiveScene;
            if (position is { } pos) o.Transform.Position = pos;
            if (rotation is { } rot) o.Transform.Rotation = rot;
            o.SetActive(true);
        }
        finally
        {
            EndBuild();
        }
    }

    // Creation order decides update order, so a reused copy takes the place a new one would get.
    void MoveToEnd(Transform t)
    {
        var o = t.GameObject;
        RemoveSame(_objects, o);
        _objects.Add(o);
        StampOrder(o);
        foreach (var c in o.Components)
        {
            c.StartCalled = false;
            c.StartQueued = false;
            var kind = ComponentKinds.Of(c.GetType());
            if (kind.HasUpdate) MoveToEnd(_update, c);
            if (kind.HasLateUpdate) MoveToEnd(_lateUpdate, c);
            if (kind.HasFixedUpdate) MoveToEnd(_fixedUpdate, c);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) MoveToEnd(children[i]);
    }

    static void ResetForReuse(Transform t)
    {
        // A component that never woke (a copy built straight into the pool) is still as built.
        foreach (var c in t.GameObject.Components)
            if (c is IReusable r && !c.IsDestroyed && c.AwakeCalled) r.ResetForReuse();
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) ResetForReuse(children[i]);
    }

    static void MoveToEnd(List<Component> list, Component c)
    {
        RemoveSame(list, c);
        list.Add(c);
    }

    // List.Remove by reference: engine objects are equal only to themselves, and the lists run to
    // thousands, so a plain reference scan spares a virtual Equals call per entry.
    static void RemoveSame<T>(List<T> list, T item) where T : class
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
        {
            if (!ReferenceEquals(span[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }
}

/// <summary>
/// A component with state of its own that a reused copy must lose: it is told before the copy wakes again, so it
/// can go back to its values as built.
/// </summary>
public interface IReusable
{
    void ResetForReuse();
}

/// <summary>
/// What a reusable copy remembers of itself as built: its template, every transform's local pose and active flag,
/// and every component's enabled flag.
/// </summary>
internal sealed class PooledCopy
{
    readonly List<(Transform T, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active)> _poses = new();
    readonly List<(RectTransform T, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Anchored, Vector2 Size)> _rects = new();
    readonly List<(Component C, bool Enabled)> _enabled = new();
    readonly HashSet<Transform> _own = new();

    internal PooledCopy(Template template, GameObject root)
    {
        Template = template;
        Record(root.Transform, isRoot: true);
    }

    internal Template Template { get; }

    /// <summary>True while the copy waits to be reused.</summary>
    internal bool InPool { get; set; }

    /// <summary>True from the call that puts the copy away until it is stored.</summary>
    internal bool Queued { get; set; }

    void Record(Transform t, bool isRoot)
    {
        _poses.Add((t, t.LocalPosition, t.LocalRotation, t.LocalScale, isRoot || t.GameObject.ActiveSelf));
        _own.Add(t);
        foreach (var c in t.GameObject.Components) _enabled.Add((c, c.Enabled));
        if (t is RectTransform r) _rects.Add((r, r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta));
        foreach (var child in t.Children) Record(child, isRoot: false);
    }

    /// <summary>True for a transform of the copy as built (not one parented to it later).</summary>
    internal bool Holds(Transform t) => _own.Contains(t);

    /// <summary>Puts every transform and enabled flag back as built (the root stays inactive until it is woken).</summary>
    internal void Restore()
    {
        foreach (var (c, enabled) in _enabled)
            if (!c.IsDestroyed) c.Enabled = enabled;
        for (int i = 0; i < _poses.Count; i++)
        {
            var (t, position, rotation, scale, active) = _poses[i];
            if (t.GameObject.IsDestroyed) continue;
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = scale;
            if (i > 0) t.GameObject.SetActive(active);
        }
        foreach (var (r, min, max, pivot, anchored, size) in _rects)
        {
            r.AnchorMin = min;
            r.AnchorMax = max;
            r.Pivot = pivot;
            r.AnchoredPosition = anchored;
            r.SizeDelta = size;
        }
    }
}
