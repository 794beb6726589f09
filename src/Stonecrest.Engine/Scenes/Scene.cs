namespace Stonecrest.Engine;

/// <summary>A loaded scene: the objects its builder created (roots without a persistent mark).</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;
}

/// <summary>A background scene load: progress rises to 0.9 and waits there until activation is allowed.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading, 0.9 while activation is held back, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load stops at 0.9; set it to let the scene replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
