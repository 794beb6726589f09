using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>The home page's big play button: starts a run through the loading screen.</summary>
public sealed class PlayButton : Component
{
    /// <summary>The scene a press loads.</summary>
    public const string SceneName = "Game";

    /// <summary>The button this is bound to (on the same object when not set).</summary>
    public Button? _button;

    protected override void Start()
    {
        _button ??= GetComponent<Button>();
        _button?.OnClick.AddListener(Play);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Play);

    /// <summary>Logs the run's screen view and asks the loading screen for the run; a second press while it loads is dropped there.</summary>
    public void Play()
    {
        AnalyticsController.LogScreen("GameScene");
        GameEventManager.OnLoadingPanel(SceneName);
    }
}
