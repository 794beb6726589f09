using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The small reward popup after a potion refill video: the potion's picture and a close button. It
/// grows open on real time, holds one pause of the run while it is open and, when closed, gives the
/// pause back and removes itself. The health and mana popups are two templates of this one panel.
/// </summary>
public sealed class PotionPanel : Component
{
    /// <summary>The names of the two popup templates.</summary>
    public const string HealthTemplateName = "PotionHealthPanel", ManaTemplateName = "PotionManaPanel";

    public RectTransform _popupTransform = null!;
    /// <summary>The backdrop behind the popup.</summary>
    public Image _dimed = null!;
    /// <summary>The close button.</summary>
    public Button _button = null!;
    public Image _potionImage = null!;
    /// <summary>The picture of the potion this popup shows.</summary>
    public string _potionSprite = "";

    float _dimedAlpha;
    bool _closing;

    /// <summary>True from the start of the close until the popup is gone.</summary>
    public bool IsClosing => _closing;

    protected override void Start()
    {
        _potionImage.Sprite = _potionSprite;
        _dimedAlpha = _dimed.Color.A;
        _popupTransform.LocalScale = Vector3.Zero;
        Open();
        _button.OnClick.AddListener(Close);
    }

    /// <summary>Plays the gain sound, shows the backdrop, grows the popup and pauses the run.</summary>
    public void Open()
    {
        SoundManager.PlaySound(SoundManager.Sound.GainPotion, 0.5f);
        PopupMotion.Show(_dimed, _popupTransform, _dimedAlpha, 0.25f, 0.5f * Time.TimeScale);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the popup (at once while paused), then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _button.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject, 0.1f, 0.1f * Time.TimeScale);
    }
}
