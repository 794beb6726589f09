namespace Stonecrest.Engine.Physics;

/// <summary>
/// A set of layers as a bit mask (bit n = layer n), and the project's table of layer names.
/// The table starts with "Default" 0, "Ignore Raycast" 2, "UI" 5, "Ground" 8, "Enemy" 9, "Loot" 10
/// and "Castle" 11; <see cref="SetLayerName"/> changes it.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly string[] _names = DefaultNames();
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static string[] _names => Ctx._names;

    /// <summary>Every layer.</summary>
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Whether the mask includes layer <paramref name="layer"/>.</summary>
    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < LayerCount; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? _names[layer] : "";

    /// <summary>Names (or with an empty name, unnames) a layer.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        name ??= "";
        if (name.Length > 0)
        {
            int existing = NameToLayer(name);
            if (existing >= 0 && existing != layer)
                throw new ArgumentException($"Layer name '{name}' is already layer {existing}.", nameof(name));
        }
        _names[layer] = name;
    }

    /// <summary>Restores the default name table.</summary>
    public static void ResetNames() => DefaultNames().CopyTo(_names, 0);

    static string[] DefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
        names[8] = "Ground";
        names[9] = "Enemy";
        names[10] = "Loot";
        names[11] = "Castle";
        return names;
    }
}
