using System.Runtime.CompilerServices;

namespace Stonecrest.Engine;

/// <summary>
/// A named object in the world: a transform, an ordered list of components, a tag, a layer and an
/// active flag. Created objects join the current world at once; see <see cref="Component"/> for the
/// lifecycle their components go through.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    internal bool AwakeDone;

    /// <summary>Rises along the world's object order: later-created (or later-reused) objects have higher ones.</summary>
    internal long Order;

    /// <summary>Creates an object with a plain 3D transform.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    /// <summary>Creates an object; <paramref name="rect"/> gives it a UI rect transform.</summary>
    public GameObject(string name, bool rect, Transform? parent = null)
    {
        Name = name;
        World = World.Current;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        World.Register(this);
        if (parent is not null) Transform.SetParent(parent, false);
        else Scene = World.Scenes.ActiveScene;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0-31, tested against layer masks by ray casts.</summary>
    public int Layer { get; set; }

    public World World { get; }
    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object, or null for a 3D object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>Scene the root belongs to; persistent roots survive loads.</summary>
    internal Scene? Scene { get; set; }

    internal bool Persistent { get; set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>Set on a copy made to be put away and reused (see <see cref="EngineObject.Take(Template, Transform?)"/>).</summary>
    internal PooledCopy? Pooled { get; set; }

    /// <summary>Adds a component; its created and became-active calls run now (or when a build scope ends).</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component after <paramref name="init"/> has set its fields, so its created call sees them.</summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        var c = new T();
        init(c);
        return AddComponent(c);
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        Components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = Components;
        if (ExactKind<T>.Is)
        {
            // A sealed class is matched by its exact type alone, cheaper than a general cast test.
            var type = typeof(T);
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.GetType() == type && !c.IsDestroyed) return Unsafe.As<T>(c);
            }
            return null;
        }
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    static class ExactKind<T>
    {
        internal static readonly bool Is = typeof(T).IsSealed && !typeof(T).IsInterface && !typeof(T).IsArray;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // Indexed loops: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Activates or deactivates the object; components below get became-active or became-inactive calls.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        ActiveSelf = value;
        if (parentActive) World.OnHierarchyActiveChanged(this, value);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>First active object with that name in the current world.</summary>
    public static GameObject? Find(string name) => World.Current.Find(o => o.Name == name);

    /// <summary>First active object with that tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.Find(o => o.Tag == tag);

    /// <summary>Every active object with that tag.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindAll(o => o.Tag == tag);

    /// <summary>First live component of the type on an active object.</summary>
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindComponent<T>();

    public override string ToString() => Name;
}
