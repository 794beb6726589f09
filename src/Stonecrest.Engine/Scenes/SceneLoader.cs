namespace Stonecrest.Engine;

/// <summary>
/// Loads scenes of a world by name. A load destroys every root object not kept across loads, runs the
/// scene's builder inside a build scope and then raises <see cref="SceneLoaded"/>. Direct loads happen
/// at the start of the next frame; background loads take <see cref="BackgroundLoadSeconds"/> of real time.
/// </summary>
public sealed class SceneLoader
{
    readonly World _world;
    string? _pendingDirect;
    AsyncOperation? _background;
    float _backgroundStarted;

    internal SceneLoader(World world)
    {
        _world = world;
        ActiveScene = new Scene("(none)") { IsLoaded = true };
    }

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public float BackgroundLoadSeconds = 0.25f;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>Real seconds a background load takes to reach 0.9.</summary>
    public static float BackgroundLoadSeconds { get => Ctx.BackgroundLoadSeconds; set => Ctx.BackgroundLoadSeconds = value; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built and is active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Scene names in the order they were loaded.</summary>
    public List<string> History { get; } = new();

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        Require(name);
        _pendingDirect = name;
    }

    /// <summary>Loads a scene in the background; see <see cref="AsyncOperation"/>.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        Require(name);
        _background = new AsyncOperation(name);
        _backgroundStarted = _world.Clock.UnscaledElapsed;
        return _background;
    }

    /// <summary>Builds a scene now (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        Require(name);
        Activate(name);
    }

    static void Require(string name)
    {
        if (!SceneRegistry.Has(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    internal void Tick()
    {
        if (_pendingDirect is { } direct)
        {
            _pendingDirect = null;
            Activate(direct);
        }
        if (_background is { } op)
        {
            float t = (_world.Clock.UnscaledElapsed - _backgroundStarted) / Math.Max(1e-4f, BackgroundLoadSeconds);
            op.Progress = Math.Min(0.9f, 0.9f * t);
            if (op.Progress >= 0.9f && op.AllowSceneActivation)
            {
                _background = null;
                Activate(op.SceneName);
                op.Complete();
            }
        }
    }

    void Activate(string name)
    {
        foreach (var o in _world.Objects.ToArray())
            if (!o.IsDestroyed && o.Transform.Parent is null && !o.Persistent) _world.DestroyNow(o);
        _world.FlushDestroys();
        ActiveScene.IsLoaded = false;
        ActiveScene = new Scene(name);
        History.Add(name);
        _world.BeginBuild();
        try
        {
            SceneRegistry.Build(name);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene {name}");
        }
        finally
        {
            _world.EndBuild();
        }
        ActiveScene.IsLoaded = true;
        SceneLoaded?.Invoke(ActiveScene);
    }
}

/// <summary>Scene builders by name: code that creates a scene's objects from the content data.</summary>
public static class SceneRegistry
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Dictionary<string, Action> _builders => Ctx._builders;

    public static void Register(string name, Action build) => _builders[name] = build;
    public static bool Has(string name) => _builders.ContainsKey(name);
    public static IEnumerable<string> Names => _builders.Keys;
    internal static void Build(string name) => _builders[name]();
    public static void Clear() => _builders.Clear();
}

/// <summary>The current world's scene loader, for game code.</summary>
public static class SceneManager
{
    static SceneLoader L => World.Current.Scenes;

    public static Scene ActiveScene => L.ActiveScene;
    public static void LoadScene(string name) => L.LoadScene(name);
    public static AsyncOperation LoadSceneAsync(string name) => L.LoadSceneAsync(name);

    public static event Action<Scene>? SceneLoaded
    {
        add => L.SceneLoaded += value;
        remove => L.SceneLoaded -= value;
    }
}
