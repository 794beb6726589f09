using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The gold pack purchase popup: the pack's picture and gold, and a buy button with its gem price
/// (greyed out, the price in red, while the gems do not reach). A pack costs the price the store shows
/// on it; a pack the store does not know costs the popup's own price. The popup holds one pause from
/// opening until it is gone.
/// </summary>
public sealed class GoldConfirmPurchase : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "GoldConfirmPanel";

    /// <summary>The analytics parameter of a bought gold pack.</summary>
    public const string GoldParameter = "Gold";

    /// <summary>The card that scales in and out.</summary>
    public RectTransform _popupTransform = null!;

    /// <summary>The dimming image behind the card.</summary>
    public Image _dimed = null!;

    /// <summary>The pack's picture.</summary>
    public Image _sprite = null!;

    /// <summary>The header's title.</summary>
    public Text _titleText = null!;

    /// <summary>The sentence under the picture.</summary>
    public Text _contentText = null!;

    /// <summary>The main button's label.</summary>
    public Text _buttonText = null!;

    /// <summary>Buys the goods on offer.</summary>
    public Button _buttonBuy = null!;

    /// <summary>Leaves without buying.</summary>
    public Button _buttonClose = null!;

    /// <summary>Gem price of a pack the store does not list.</summary>
    public int _price = 50;

    /// <summary>Gold of the pack on offer.</summary>
    public int _amount = 50;

    /// <summary>The store's packs, for their prices.</summary>
    public List<GoldPack> packs = new();

    bool _opened, _done;

    /// <summary>True once the popup has been bought from or started closing.</summary>
    public bool IsDone => _done;

    /// <summary>Opens the popup for a gold pack with its picture and amount.</summary>
    public void Open(Image sprite, int amount)
    {
        if (_opened) return;
        _opened = true;
        _amount = amount;
        if (sprite is not null) _sprite.Sprite = sprite.Sprite;
        foreach (var pack in packs)
        {
            if (pack is null || pack.gold != amount) continue;
            _price = pack.gemPrice;
            _titleText.Content = pack.name;
            break;
        }
        _contentText.Content = "<sprite=0> " + amount + " gold for your castle's upgrades.";

        bool affordable = PlayerManager.Gem >= _price;
        _buttonText.Content = StorePopup.GemPrice(_price, affordable);
        StorePopup.SetUsable(_buttonBuy, affordable);

        _buttonClose.OnClick.AddListener(Close);
        _buttonBuy.OnClick.AddListener(Buy);
        StorePopup.Open(_dimed, _popupTransform);
        GameEventManager.GamePause(true);
    }

    /// <summary>
    /// The buy button: takes the gems and adds the pack's gold. When the gems no longer reach, the
    /// profile's warning says so, no gold is given and the popup closes.
    /// </summary>
    public void Buy()
    {
        if (_done || !_opened) return;
        if (!PlayerManager.TrySpendGem(_price))
        {
            Close();
            return;
        }
        _done = true;
        PlayerManager.Gold += _amount;
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, GoldParameter, _amount);
        MenuPurchases.Count(MenuPurchases.Gold);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Coin, 0.5f);
        GameEventManager.GamePause(false);
        Destroy(GameObject);
    }

    /// <summary>Fades and shrinks the popup away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_done) return;
        _done = true;
        _buttonBuy.Interactable = false;
        _buttonClose.Interactable = false;
        StorePopup.Close(_dimed, _popupTransform, () =>
        {
            if (_opened) GameEventManager.GamePause(false);
            Destroy(GameObject);
        });
    }
}
