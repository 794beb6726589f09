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
public sealed class GoldConfirmPurchase : GemPurchasePopup
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "GoldConfirmPanel";

    /// <summary>The analytics parameter of a bought gold pack.</summary>
    public const string GoldParameter = "Gold";

    /// <summary>The pack's picture.</summary>
    public Image _sprite = null!;

    /// <summary>Gem price of a pack the store does not list.</summary>
    public int _price = 50;

    /// <summary>Gold of the pack on offer.</summary>
    public int _amount = 50;

    /// <summary>The store's packs, for their prices.</summary>
    public List<GoldPack> packs = new();

    /// <summary>Opens the popup for a gold pack with its picture and amount.</summary>
    public void Open(Image sprite, int amount)
    {
        if (!BeginOpen()) return;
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

        ShowOffer(_price, Buy);
    }

    /// <summary>
    /// The buy button: takes the gems and adds the pack's gold. When the gems no longer reach, the
    /// profile's warning says so, no gold is given and the popup closes.
    /// </summary>
    public void Buy() => SaveSystem.Batch(BuyPack);

    // One purchase: the gems paid and the gold given land in the save together.
    void BuyPack()
    {
        if (!TryPay(_price)) return;
        PlayerManager.Gold += _amount;
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, GoldParameter, _amount);
        MenuPurchases.Count(MenuPurchases.Gold);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Coin, 0.5f);
        Remove();
    }
}
