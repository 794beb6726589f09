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
public sealed class AutoLootPanel : PopupPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "AutoLootPanel";

    /// <summary>Plays the video.</summary>
    public Button _buttonBuy = null!;

    /// <summary>Leaves without a video.</summary>
    public Button _buttonClose = null!;

    protected override void OnEnable()
    {
        // The opening takes the popup's one pause; showing it again must not take a second.
        if (!BeginOpen()) return;
        _buttonClose.OnClick.AddListener(Close);
        _buttonBuy.OnClick.AddListener(Enable);
        RefreshBuy();
        StorePopup.Open(_dimed, _popupTransform);
        GameEventManager.GamePause(true);
    }

    protected override void Update() => RefreshBuy();

    void RefreshBuy()
    {
        if (!IsClosing) StorePopup.SetUsable(_buttonBuy, AdManager.Instance.HasRewardedVideo());
    }

    /// <summary>The buy button: plays the video when one is ready and closes the popup; without a video nothing happens.</summary>
    public void Enable()
    {
        if (IsClosing || !AdManager.Instance.HasRewardedVideo()) return;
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
        if (!BeginClose()) return;
        _buttonBuy.Interactable = false;
        _buttonClose.Interactable = false;
        StorePopup.Close(_dimed, _popupTransform, () =>
        {
            GameEventManager.GamePause(false);
            Destroy(GameObject);
        });
    }
}
