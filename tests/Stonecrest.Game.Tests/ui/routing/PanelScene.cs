using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiRouting;

/// <summary>
/// A run's UI for panel tests on top of the run harness: the profile, the pause controller, the main
/// camera, a screen canvas with the panel router and (optionally) the castle. The services' logs go to
/// the harness's temporary data folder.
/// </summary>
public sealed class PanelScene : IDisposable
{
    public PanelScene(bool castle = true)
    {
        Run = new RunHarness();
        UiStatics.ResetStatics();
        Application.PersistentDataPath = Run.DataDir;
        Profile = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        Pause = new GameObject("GameController").AddComponent<GameController>();
        Camera = RunFixtures.MainCamera();
        Canvas = UiFactory.ScreenCanvas();
        Router = Canvas.GameObject.AddComponent<CanvasController>();
        if (castle) Castle = RunFixtures.Castle();
        Run.Step();
    }

    public RunHarness Run { get; }
    public PlayerManager Profile { get; }
    public GameController Pause { get; }
    public Stonecrest.Engine.Rendering.Camera Camera { get; }
    public Canvas Canvas { get; }
    public CanvasController Router { get; }
    public Player? Castle { get; }

    /// <summary>The canvas's children that carry a <typeparamref name="T"/>, in sibling order.</summary>
    public List<T> PanelsOnCanvas<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var child in Canvas.Transform.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<T>() is { } panel) found.Add(panel);
        return found;
    }

    public void Dispose()
    {
        Application.PersistentDataPath = ".";
        Run.Dispose();
    }
}
