namespace Stonecrest.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The world calls, in this order:
/// <see cref="Awake"/> once, when the object is first active (after a template or scene is fully built);
/// <see cref="OnEnable"/> each time it becomes active and enabled;
/// <see cref="Start"/> once, before its first update and after every object created in the same step has woken;
/// <see cref="FixedUpdate"/> at 50 Hz of game time, <see cref="Update"/> then <see cref="LateUpdate"/> every frame;
/// <see cref="OnDisable"/> when it becomes inactive, and <see cref="OnDestroy"/> at the end of the frame it is destroyed in.
/// Its routines stop when it becomes inactive or is destroyed. A copy put away and taken again
/// (<see cref="EngineObject.Take(Template, Transform?)"/>) is not created again: it becomes active and starts again,
/// after components marked <see cref="IReusable"/> have reset their own state.
/// </summary>
public abstract class Component : EngineObject
{
    bool _enabled = true;
    internal bool AwakeCalled, StartCalled, EnableInEffect, StartQueued;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public RectTransform? RectTransform => GameObject.RectTransform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>Enabled components get updates; switching it calls became-active or became-inactive.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => GameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine? StartCoroutine(System.Collections.IEnumerator routine) => GameObject.World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    public override string ToString() => $"{GameObject?.Name}.{GetType().Name}";
}
