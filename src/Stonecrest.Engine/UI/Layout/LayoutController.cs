using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// Base of the components that set sizes and positions: layout groups (their children) and content
/// size fitters (their own rect). The UI system keeps a snapshot of what each one depends on and
/// rebuilds only when that changes (a child added, removed, switched on or off or resized, or the
/// controller's own rect resized), so a settled screen costs a comparison per frame, not a layout.
/// </summary>
public abstract class LayoutController : Component
{
    readonly List<(Transform Child, bool Active, Vector2 Size)> _snapshot = new();
    Vector2 _ownSize;
    UiSystem? _system;

    /// <summary>Layout groups place their children; fitters only size themselves.</summary>
    internal virtual bool WatchesChildren => false;

    /// <summary>Axis 0 then 1: sets this controller's part of the layout (its children or itself).</summary>
    internal abstract void SetLayout(int axis);

    /// <summary>Asks for this controller's layout to be redone before the next draw or pointer check.</summary>
    protected void SetDirty()
    {
        if (GameObject is not null && RectTransform is { } rt && IsActiveAndEnabled) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>A property changed: re-layout if the value is new.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected internal override void OnEnable()
    {
        if (RectTransform is null)
        {
            Log.Error($"{this}: layout components need an object with a rect transform.");
            return;
        }
        _system = UiSystem.For(GameObject.World);
        _system.AddController(this);
        _snapshot.Clear();
        SetDirty();
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveController(this);
        _system = null;
        // The parent's layout no longer sees this controller's sizes.
        if (Transform.Parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    /// <summary>True when something this controller depends on differs from the last snapshot.</summary>
    internal bool Changed()
    {
        var rt = RectTransform!;
        if (rt.Size != _ownSize) return true;
        if (!WatchesChildren) return false;
        var children = Transform.Children;
        if (children.Count != _snapshot.Count) return true;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var s = _snapshot[i];
            if (c != s.Child || c.GameObject.ActiveSelf != s.Active) return true;
            if (s.Active && c is RectTransform crt && crt.Size != s.Size) return true;
        }
        return false;
    }

    internal void TakeSnapshot()
    {
        _ownSize = RectTransform!.Size;
        _snapshot.Clear();
        if (!WatchesChildren) return;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            _snapshot.Add((c, c.GameObject.ActiveSelf, c is RectTransform crt ? crt.Size : default));
        }
    }
}
