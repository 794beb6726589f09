using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The run's auto-loot offer: watch a rewarded video and loot flies to the castle by itself until the
/// app starts again. The popup holds one pause of the run from opening until it has closed; the buy
/// button is greyed out while no video is ready.
/// </summary>
public sealed class AutoLootPanel : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "AutoLootPanel";

    /// <summary>The card that scales in and out.</summary>
    public RectTransform _popupTransform = null!;

    /// <summary>The dimming image behind the card.</summary>
    public Image _dimed = null!;

    /// <summary>Plays the video.</summary>
    public Button _buttonBuy = null!;

    /// <summary>Leaves without a video.</summary>
    public Button _buttonClose = null!;

    bool _opened, _closing;

    /// <summary>True from the start of the closing animation.</summary>
    public bool IsClosing => _closing;

    protected override void OnEnable()
    {
        // The opening takes the popup's one pause; showing it again must not take a second.
        if (_opened) return;
        _opened = true;
        _buttonClose.OnClick.AddListener(Close);
        _buttonBuy.OnClick.AddListener(Enable);
        RefreshBuy();
        StorePopup.Open(_dimed, _popupTransform);
        GameEventManager.GamePause(true);
    }

    protected override void Update() => RefreshBuy();

    void RefreshBuy()
    {
        if (!_closing) StorePopup.SetUsable(_buttonBuy, AdManager.Instance.HasRewardedVideo());
    }

    /// <summary>The buy button: plays the video when one is ready and closes the popup; without a video nothing happens.</summary>
    public void Enable()
    {
        if (_closing || !AdManager.Instance.HasRewardedVideo()) return;
        AdManager.Instance.PlayRewardedVideo(GiveReward);
        Close();
    }

    /// <summary>The video's answer: a watched video switches auto-loot on until the app restarts; any other changes nothing.</summary>
    public static void GiveReward(bool completed)
    {
        if (!completed) return;
        AnalyticsController.LogEvent(AnalyticsEvents.GameAds, AutoLootParameter, 1);
        SaveSystem.SaveValue(SaveKeys.AutoLoot, true);
        GameEventManager.AutoLootControl();
    }

    /// <summary>The analytics parameter of a watched auto-loot video.</summary>
    public const string AutoLootParameter = "AutoLoot";

    /// <summary>Fades and shrinks the popup away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _buttonBuy.Interactable = false;
        _buttonClose.Interactable = false;
        StorePopup.Close(_dimed, _popupTransform, () =>
        {
            GameEventManager.GamePause(false);
            Destroy(GameObject);
        });
    }
}
