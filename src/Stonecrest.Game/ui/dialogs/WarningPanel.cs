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
public sealed class WarningPanel : PopupPanel
{
    /// <summary>The name of the dialog's template.</summary>
    public const string TemplateName = "WarningPanel";

    /// <summary>The header's title.</summary>
    public Text _titleText = null!;
    /// <summary>The message.</summary>
    public Text _contentText = null!;
    /// <summary>The button's label.</summary>
    public Text _buttonText = null!;
    /// <summary>Closes the dialog.</summary>
    public Button _button = null!;

    float _dimedAlpha;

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
        if (!BeginClose()) return;
        _button.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, 0.1f, 0.1f);
    }
}
