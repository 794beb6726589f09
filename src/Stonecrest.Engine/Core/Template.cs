namespace Stonecrest.Engine;

/// <summary>
/// A named factory for an object tree (a prefab, or a resource loaded by name). The build runs
/// inside a world build scope, so lifecycle calls start only after the whole tree exists and its
/// fields are set.
/// </summary>
public sealed class Template
{
    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Creates the tree's objects; called by <see cref="EngineObject.Instantiate(Template, Transform?)"/>.</summary>
    public Func<GameObject> Build { get; }

    public override string ToString() => $"Template({Name})";
}

/// <summary>Templates and resources registered by name, loaded by name.</summary>
public static class Resources
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Dictionary<string, Template> _templates => Ctx._templates;

    /// <summary>Registers (or replaces) a template under its name.</summary>
    public static Template Register(Template template)
    {
        _templates[template.Name] = template;
        return template;
    }

    /// <summary>Registers a template built by <paramref name="build"/> under <paramref name="name"/>.</summary>
    public static Template Register(string name, Func<GameObject> build) => Register(new Template(name, build));

    /// <summary>The template of that name, or null when none is registered.</summary>
    public static Template? Load(string name) => _templates.TryGetValue(name, out var t) ? t : null;

    /// <summary>Forgets every template (a new world in tests).</summary>
    public static void Clear() => _templates.Clear();
}
