using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The guided run's gold dialog: it tells a new player that gold starts dropping. It pauses the run
/// from its opening until its close has finished, and tells the guided run it is closing before it goes.
/// </summary>
public sealed class TutorialGoldPanel : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "TutorialGoldPanel";

    /// <summary>The popup card that grows in and shrinks away.</summary>
    public RectTransform _popupTransform = null!;

    /// <summary>The dimmed backdrop behind the popup.</summary>
    public Image _dimed = null!;

    /// <summary>The button that closes the dialog.</summary>
    public Button _button = null!;

    bool _closing;

    /// <summary>True from the start of the close until the panel is gone.</summary>
    public bool IsClosing => _closing;

    protected override void OnEnable()
    {
        PopupMotion.Hide(_dimed, _popupTransform);
        _button.OnClick.AddListener(Close);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Complete, 0.5f);
        Open();
    }

    protected override void OnDisable() => _button.OnClick.RemoveListener(Close);

    /// <summary>Pauses the run, fades the backdrop in and grows the popup, on real time.</summary>
    public void Open()
    {
        GameEventManager.GamePause(true);
        PopupMotion.Show(_dimed, _popupTransform, 1f, 0.25f, 0.5f);
    }

    /// <summary>Tells the guided run the dialog is closing, fades and shrinks it away, then gives back its pause and goes. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _button.Interactable = false;
        GameEventManager.OnTutorialGoldPanel(false);
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, 0.1f, 0.1f);
    }
}
