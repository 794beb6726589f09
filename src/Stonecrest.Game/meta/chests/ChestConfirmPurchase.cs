using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The chest purchase popup of the store: the chest's picture and what it holds, and a buy button with
/// its gem price (greyed out, the price in red, while the gems do not reach). Buying takes the gems
/// and goes straight on to the opening screen; the popup holds one pause from opening until it is gone.
/// </summary>
public sealed class ChestConfirmPurchase : GemPurchasePopup
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "ChestConfirmPanel";

    /// <summary>The analytics parameter of a bought wooden chest.</summary>
    public const string WoodenChestParameter = "WoodenChest";

    /// <summary>The analytics parameter of a bought unique chest.</summary>
    public const string UniqueChestParameter = "UniqueChest";

    /// <summary>Chest pictures: index 0 wooden, index 1 unique.</summary>
    public string[] chestSprites = ["chest_wooden", "chest_unique"];

    /// <summary>Popup titles: index 0 wooden, index 1 unique.</summary>
    public string[] chestTitles = ["Wooden Chest", "Unique Chest"];

    /// <summary>What each chest holds, one line each: index 0 wooden, index 1 unique.</summary>
    public string[] chestContents = ["", ""];

    /// <summary>The chest's picture.</summary>
    public Image _chestImage = null!;

    /// <summary>The chest on offer.</summary>
    public ChestType _chestType;

    /// <summary>Gem price of a wooden chest.</summary>
    public int _woodChestPrice = 60;

    /// <summary>Gem price of a unique chest.</summary>
    public int _uniqueChestPrice = 150;

    /// <summary>The price of the chest on offer.</summary>
    public int Price => _chestType == ChestType.unique ? _uniqueChestPrice : _woodChestPrice;

    /// <summary>Opens the purchase popup for a chest of this type.</summary>
    public void Open(ChestType chestType)
    {
        if (!BeginOpen()) return;
        _chestType = chestType;
        int index = chestType == ChestType.unique ? 1 : 0;
        _chestImage.Sprite = chestSprites[index];
        _titleText.Content = chestTitles[index];
        _contentText.Content = chestContents[index];

        ShowOffer(Price, OpenChest);
    }

    /// <summary>
    /// The buy button: takes the price in gems and opens the chest on the opening screen. When the gems
    /// no longer reach, the profile's warning says so, no chest is given and the popup closes.
    /// </summary>
    public void OpenChest() => SaveSystem.Batch(BuyAndOpen);

    // One purchase: the gems paid and everything the chest gives (drawn as the opening screen is made)
    // land in the save together.
    void BuyAndOpen()
    {
        if (!TryPay(Price)) return;
        bool unique = _chestType == ChestType.unique;
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, unique ? UniqueChestParameter : WoodenChestParameter, 1);
        MenuPurchases.Count(unique ? MenuPurchases.UniqueChest : MenuPurchases.WoodenChest);
        Remove();
        GameEventManager.OnChestPanel(_chestType, ChestPanelConttroller.SkillToAskFor());
    }
}
