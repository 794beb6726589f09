using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>The end-of-game scene's controller: reports the screen and leads back to the menu.</summary>
public sealed class EndGameController : Component
{
    /// <summary>The scene its button leads to.</summary>
    public const string MenuScene = "Menu";

    /// <summary>The scene's button back to the menu.</summary>
    public Button? _menuButton;

    bool _leaving;

    /// <summary>True once the way back to the menu has been asked for.</summary>
    public bool IsLeaving => _leaving;

    protected override void Start() => AnalyticsController.LogScreen(AnalyticsEvents.EndGameScene);

    /// <summary>Leaves for the menu through the loading screen (once).</summary>
    public void LoadMenu()
    {
        if (_leaving) return;
        _leaving = true;
        if (_menuButton != null) _menuButton.Interactable = false;
        GameEventManager.OnLoadingPanel(MenuScene);
    }
}
