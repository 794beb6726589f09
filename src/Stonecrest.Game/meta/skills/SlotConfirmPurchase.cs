using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The popup that sells one more active-skill slot for gems, up to four slots. The buy button shows the
/// price, in red and switched off while the gems do not pay for it. A purchase is paid first: when the
/// profile refuses the spend, or four slots are already owned, no slot is given. The popup holds one
/// pause from its start until it is gone; a purchase removes it at once, closing fades it away.
/// </summary>
public sealed class SlotConfirmPurchase : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SlotConfirmPanel";

    /// <summary>The gem price when the scene sets none.</summary>
    public const int DefaultPrice = 50;

    /// <summary>The analytics parameter of a slot purchase.</summary>
    public const string SlotParameter = "Slot";

    /// <summary>The card that grows in and shrinks away.</summary>
    public RectTransform _popupTransform = null!;
    /// <summary>The dimmed backdrop.</summary>
    public Image _dimed = null!;
    /// <summary>The popup's title.</summary>
    public Text _titleText = null!;
    /// <summary>The buy button's price label.</summary>
    public Text _buttonText = null!;
    /// <summary>Buys the slot (object "BuyButton").</summary>
    public Button _buttonBuy = null!;
    /// <summary>Closes the popup (object "CloseButton").</summary>
    public Button _buttonClose = null!;

    /// <summary>The line saying how many slots are owned.</summary>
    public Text? _slotsText;

    /// <summary>The slot's price in gems.</summary>
    public int _price = DefaultPrice;

    float _dimedAlpha = 1f;
    bool _paused, _done;

    /// <summary>True once the slot was bought or the popup began closing; it does nothing more.</summary>
    public bool IsDone => _done;

    protected override void Awake() => _dimedAlpha = _dimed.Color.A;

    protected override void Start()
    {
        RefreshBuyButton();
        _buttonClose.OnClick.AddListener(Close);
        _buttonBuy.OnClick.AddListener(Buy);
        PopupMotion.Open(_dimed, _popupTransform, _dimedAlpha, 0.1f, 0.25f);
        _paused = true;
        GameEventManager.GamePause(true);
    }

    /// <summary>Shows the price (red and off when the gems do not pay for it) and how many slots are owned.</summary>
    public void RefreshBuyButton()
    {
        bool affordable = PlayerManager.Gem >= _price;
        _buttonText.Content = affordable ? "<sprite=2> " + _price : "<sprite=2><color=#EB3038> " + _price;
        _buttonBuy.Interactable = affordable && CanAddSlot();
        if (_slotsText is not null && PlayerManager.Instance is { } profile)
            _slotsText.Content = $"Slots owned: {profile.GetActiveSkillSlotNumber()} of {PlayerManager.MaxActiveSkillSlots}";
    }

    /// <summary>
    /// Pays the price and adds the slot, then rebuilds the skills page and removes the popup. A spend the
    /// profile refuses (not enough gems; it shows its own warning) gives no slot and keeps the popup open
    /// with the button off; with four slots owned nothing is charged and the popup closes.
    /// </summary>
    public void Buy() => SaveSystem.Batch(BuySlot);

    // One purchase: the gems paid and the slot added land in the save together.
    void BuySlot()
    {
        if (_done) return;
        var profile = PlayerManager.Instance;
        if (profile == null || !CanAddSlot())
        {
            Close();
            return;
        }
        int after = PlayerManager.Gem - _price;
        PlayerManager.Gem = after;
        if (PlayerManager.Gem != after)
        {
            RefreshBuyButton();
            return;
        }
        _done = true;
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, SlotParameter, 1);
        profile.AddActiveSkillSlotNumber();
        MenuPurchases.Count(MenuPurchases.Slot);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Upgrade, 0.5f);
        UIEventManager.RefreshSkillMenu();
        GivePauseBack();
        Destroy(GameObject);
    }

    /// <summary>Fades and shrinks the popup away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_done) return;
        _done = true;
        _buttonBuy.Interactable = false;
        _buttonClose.Interactable = false;
        PopupMotion.Close(_dimed, _popupTransform, () =>
        {
            GivePauseBack();
            Destroy(GameObject);
        }, 0.1f, 0.1f);
    }

    static bool CanAddSlot() =>
        PlayerManager.Instance is { } profile && profile.GetActiveSkillSlotNumber() < PlayerManager.MaxActiveSkillSlots;

    void GivePauseBack()
    {
        if (!_paused) return;
        _paused = false;
        GameEventManager.GamePause(false);
    }
}
