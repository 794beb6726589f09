using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The run's pause dialog: the three switches, a resume button, and a way back to the menu behind an
/// are-you-sure page. Cancelling that page returns to the pause page with the run still paused.
/// </summary>
public sealed class PausePanel : SwitchPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "PausePanel";

    /// <summary>The scene the menu button leads to.</summary>
    public const string MenuScene = "Menu";

    public Button _buttonMenu = null!;
    public Button _buttonAreYouSureBack = null!;
    public Button _buttonMenuConfirm = null!;
    public GameObject _pausePanel = null!;
    public GameObject _areYouSurePanel = null!;

    bool _leaving;

    protected override void Start()
    {
        _buttonMenu.OnClick.AddListener(AreYouSure);
        _buttonAreYouSureBack.OnClick.AddListener(AreYouSureClose);
        _buttonMenuConfirm.OnClick.AddListener(LoadMenu);
        base.Start();
    }

    /// <summary>Shows the are-you-sure page in place of the pause page.</summary>
    public void AreYouSure()
    {
        _pausePanel.SetActive(false);
        _areYouSurePanel.SetActive(true);
    }

    /// <summary>Back from the are-you-sure page to the pause page; the run stays paused.</summary>
    public void AreYouSureClose()
    {
        _areYouSurePanel.SetActive(false);
        _pausePanel.SetActive(true);
    }

    /// <summary>Gives back the dialog's pause, leaves for the menu through the loading screen and removes the dialog.</summary>
    public void LoadMenu()
    {
        if (_leaving || IsClosing) return;
        _leaving = true;
        MarkClosing();
        _buttonMenuConfirm.Interactable = false;
        GameEventManager.GamePause(false);
        GameEventManager.OnLoadingPanel(MenuScene);
        Destroy(GameObject);
    }
}
