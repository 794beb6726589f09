using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The run's pause dialog: the three switches, a resume button, and a way back to the menu behind an
/// are-you-sure page that says what leaving loses (the run's gold is paid out only at a run's end).
/// "No, keep playing" there closes the dialog and the run goes on; its back arrow (and Esc) steps back
/// to the pause page.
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

    /// <summary>"No, keep playing" on the are-you-sure page.</summary>
    public Button _buttonKeepPlaying = null!;
    public GameObject _pausePanel = null!;
    public GameObject _areYouSurePanel = null!;

    /// <summary>What leaving loses, filled when the are-you-sure page shows.</summary>
    public Text? _lossText;

    bool _leaving;

    protected override void Start()
    {
        _buttonMenu.OnClick.AddListener(AreYouSure);
        _buttonAreYouSureBack.OnClick.AddListener(AreYouSureClose);
        _buttonKeepPlaying.OnClick.AddListener(KeepPlaying);
        _buttonMenuConfirm.OnClick.AddListener(LoadMenu);
        base.Start();
    }

    /// <summary>Shows the are-you-sure page in place of the pause page.</summary>
    public void AreYouSure()
    {
        if (_lossText != null) _lossText.Content = LossText();
        _pausePanel.SetActive(false);
        _areYouSurePanel.SetActive(true);
    }

    /// <summary>What leaving the run now loses: its gathered gold, and where the next run starts.</summary>
    public static string LossText()
    {
        int gold = ScriptReferences.player is { } castle ? castle.coins + castle.earnedGold : 0;
        return Content.Current.Texts.leaveRun.Loss(gold, PlayerManager.Level);
    }

    /// <summary>"No, keep playing": the dialog closes and gives back its pause, so the run goes on.</summary>
    public void KeepPlaying() => Close();

    /// <summary>Back from the are-you-sure page to the pause page (Esc); the run stays paused.</summary>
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
