using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The generic warning dialog: a title, a message and one button that closes it. It opens with a short
/// scale-and-fade on real time and holds one pause of the run until it has closed, so two warnings in a
/// row stack and each keeps its own pause.
/// </summary>
public sealed class WarningPanel : Component
{
    /// <summary>The name of the dialog's template.</summary>
    public const string TemplateName = "WarningPanel";

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;
    public Text _titleText = null!;
    public Text _contentText = null!;
    public Text _buttonText = null!;
    public Button _button = null!;

    float _dimedAlpha;
    bool _closing;

    /// <summary>True from the button press until the dialog is gone.</summary>
    public bool IsClosing => _closing;

    /// <summary>Sets the three labels (the router calls this right after creating the dialog).</summary>
    public void SetTexts(string titleText, string contentText, string buttonText)
    {
        _titleText.Content = titleText;
        _contentText.Content = contentText;
        _buttonText.Content = buttonText;
    }

    protected override void Start()
    {
        _button.OnClick.AddListener(Close);
        Open();
    }

    /// <summary>Fades the backdrop in, grows the popup from nothing and pauses the run.</summary>
    public void Open()
    {
        _dimedAlpha = _dimed.Color.A;
        PopupMotion.Open(_dimed, _popupTransform, _dimedAlpha, 0.1f, 0.25f);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the dialog away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _button.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, 0.1f, 0.1f);
    }
}
