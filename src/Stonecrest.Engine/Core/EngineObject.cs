namespace Stonecrest.Engine;

/// <summary>
/// Base of everything that lives in a world (objects and components). A destroyed engine object
/// compares equal to null, so game code can keep a reference and test it with <c>== null</c>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been taken out of the world at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object is alive (not null and not destroyed).</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aDead = a is null || a.IsDestroyed;
        bool bDead = b is null || b.IsDestroyed;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        World.Current.QueueDestroy(obj!, delay);
    }

    /// <summary>
    /// Takes a component out of play at the end of this frame, the moment <see cref="Destroy"/> would remove it, but
    /// keeps it on its object, disabled (it gets became-inactive then), so a copy that is put away and taken again
    /// still has it.
    /// </summary>
    public static void Retire(Component? component)
    {
        if (!IsAlive(component)) return;
        World.Current.QueueRetire(component!);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.Persistent = true;

    /// <summary>Builds a copy of a template, lifecycle calls running once the whole template exists.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        World.Current.Instantiate(template, parent, null, null);

    /// <summary>Builds a copy of a template at a world position and rotation.</summary>
    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position,
        System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, parent, position, rotation);

    /// <summary>
    /// Like <see cref="Instantiate(Template, Transform?)"/>, but reuses a copy put away with <see cref="PutAway"/> when
    /// there is one: for objects made and dropped again and again, such as shots, floating numbers and loot.
    /// </summary>
    public static GameObject Take(Template template, Transform? parent = null) =>
        World.Current.Take(template, parent, null, null);

    /// <summary>Like <see cref="Instantiate(Template, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>, reusing a put-away copy when there is one.</summary>
    public static GameObject Take(Template template, System.Numerics.Vector3 position,
        System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Current.Take(template, parent, position, rotation);

    /// <summary>
    /// Ends the life of a copy made by <see cref="Take(Template, Transform?)"/>: at the end of this frame, or after
    /// <paramref name="delay"/> seconds of game time, it is put away, inactive, for the next take of its template.
    /// Any other object is destroyed then instead.
    /// </summary>
    public static void PutAway(GameObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        obj!.World.PutAway(obj, delay);
    }
}
