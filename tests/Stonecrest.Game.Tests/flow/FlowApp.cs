using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Flow;

/// <summary>
/// The app started as the executable starts it (on the empty scene), with helpers for the scene flow:
/// booting, a small target scene to load, and the loading screen. Background loads can be made instant,
/// as for a scene that is ready at once.
/// </summary>
public sealed class FlowApp : IDisposable
{
    /// <summary>A tiny scene with a pause controller and one marker object.</summary>
    public const string TargetScene = "FlowTarget", OtherScene = "FlowOther", Marker = "Target Marker";

    readonly float _backgroundSeconds;

    public FlowApp(bool instantLoads = false)
    {
        Run = new RunHarness();
        _backgroundSeconds = SceneLoader.BackgroundLoadSeconds;
        if (instantLoads) SceneLoader.BackgroundLoadSeconds = 1e-4f;
        SceneRegistry.Register(TargetScene, BuildTarget);
        SceneRegistry.Register(OtherScene, BuildTarget);
        new GameObject("GameController").AddComponent<GameController>();
    }

    public RunHarness Run { get; }

    public World World => Run.World;

    public LoadingController Loading => LoadingController.Instance ?? throw new InvalidOperationException("No loading screen.");

    public string ActiveScene => World.Scenes.ActiveScene.Name;

    public IReadOnlyList<string> History => World.Scenes.History;

    /// <summary>Enters the boot scene and runs frames until the boot decision has been made.</summary>
    public void Boot()
    {
        World.Scenes.LoadSceneNow(BootScene.Name);
        Run.Step();
        AnalyticsController.Instance!.CheckTask!.Wait(TimeSpan.FromSeconds(5));
        Run.Step(3);
    }

    static void BuildTarget()
    {
        new GameObject("GameController").AddComponent<GameController>();
        new GameObject(Marker);
    }

    public void Dispose()
    {
        SceneLoader.BackgroundLoadSeconds = _backgroundSeconds;
        Application.PersistentDataPath = ".";
        Run.Dispose();
    }
}
