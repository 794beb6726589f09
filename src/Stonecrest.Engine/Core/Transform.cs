using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, with an ordered list of children.
/// Sibling order is drawing order for UI and find order for children.
/// </summary>
public class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;

    // World values are cached and rebuilt on first read after a change here or above. A transform whose
    // caches are all stale has only stale ones below it, so marking stops there.
    [Flags]
    private protected enum Stale : byte { None = 0, Matrix = 1, Rotation = 2, Scale = 4, Canvas = 8, All = Matrix | Rotation | Scale | Canvas }
    private protected Stale _stale = Stale.All;
    Matrix4x4 _localToWorld;
    Quaternion _rotation;
    Vector3 _lossyScale;

    public GameObject GameObject { get; private set; } = null!;

    public Transform? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            MarkStale();
        }
    }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    internal void Attach(GameObject owner) => GameObject = owner;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkStale(); Changed(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkStale(); Changed(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkStale(); Changed(); } }

    private protected void MarkStale()
    {
        if (_stale == Stale.All) return;
        _stale = Stale.All;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkStale();
    }

    /// <summary>Rotation as Euler angles in degrees (X pitch, Y yaw, Z roll), applied Z, X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>Matrix from local space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_stale & Stale.Matrix) == 0) return _localToWorld;
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                        Matrix4x4.CreateTranslation(_localPosition);
            _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
            _stale &= ~Stale.Matrix;
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if ((_stale & Stale.Rotation) == 0) return _rotation;
            _rotation = _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.Rotation);
            _stale &= ~Stale.Rotation;
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles { get => ToEuler(Rotation); set => Rotation = FromEuler(value); }

    /// <summary>World scale, ignoring rotation skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if ((_stale & Stale.Scale) == 0) return _lossyScale;
            _lossyScale = _parent is null ? _localScale : _localScale * _parent.LossyScale;
            _stale &= ~Stale.Scale;
            return _lossyScale;
        }
    }

    /// <summary>The local +Z axis in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns so that +Z points at <paramref name="target"/> with +Y kept up.</summary>
    public void LookAt(Vector3 target) => Rotation = LookRotation(target - Position, Vector3.UnitY);

    public void Translate(Vector3 delta) => Position += delta;
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(FromEuler(eulerDegrees), _localRotation);

    /// <summary>Moves under <paramref name="parent"/> (null: to the root), keeping the world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        bool touchedUi = UI.UiReach.Touches(this);
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.World.CanvasGroupsChanged();
        if (touchedUi || UI.UiReach.Touches(this)) GameObject.World.UiChanged();
        if (parent is not null) GameObject.Scene = null;
        else GameObject.Scene ??= GameObject.World.Scenes.ActiveScene;
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        OnParentChanged();
        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive) GameObject.World.OnHierarchyActiveChanged(GameObject, nowActive);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The first direct child with that name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.World.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        if (UI.UiReach.Touches(this)) GameObject.World.UiChanged();
        Parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParent()
    {
        if (Parent is not null) GameObject.World.CanvasGroupsChanged();
        if (Parent is not null && UI.UiReach.Touches(this)) GameObject.World.UiChanged();
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    /// <summary>Called when a local value changes; UI transforms mark their layout dirty here.</summary>
    protected virtual void Changed() { }

    protected virtual void OnParentChanged() { Parent?.OnChildrenChanged(); }

    /// <summary>Called when children are added, removed or reordered.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>A rotation whose +Z looks along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    const float Deg = MathF.PI / 180f;

    /// <summary>Euler degrees to a rotation: roll about Z, then pitch about X, then yaw about Y.</summary>
    public static Quaternion FromEuler(Vector3 e) =>
        Quaternion.CreateFromYawPitchRoll(e.Y * Deg, e.X * Deg, e.Z * Deg);

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (Y yaw, X pitch, Z roll).
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinp) : MathF.Asin(sinp);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch / Deg), Wrap(yaw / Deg), Wrap(roll / Deg));
    }

    static float Wrap(float deg) => deg < 0 ? deg + 360f : deg;
}
