using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the chest purchase popup, priced and titled from the game's chest data.</summary>
public static class ChestConfirmPurchaseTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#B5651D");

    /// <summary>A new, unopened panel dressed with the game's chests.</summary>
    public static GameObject Build() => Build(Content.Current.Chests);

    /// <summary>A new, unopened panel for the given chests.</summary>
    public static GameObject Build(ChestSettings chests)
    {
        var parts = StorePopup.Build(ChestConfirmPurchase.TemplateName, HeaderColor, chests.wooden.title, chests.wooden.icon, "", "");
        parts.Root.AddComponent<ChestConfirmPurchase>(p =>
        {
            p._popupTransform = parts.Popup;
            p._dimed = parts.Dimed;
            p._chestImage = parts.Picture;
            p._titleText = parts.Title;
            p._contentText = parts.Content;
            p._buttonText = parts.BuyText;
            p._buttonBuy = parts.Buy;
            p._buttonClose = parts.Close;
            p._woodChestPrice = chests.wooden.price;
            p._uniqueChestPrice = chests.unique.price;
            p.chestSprites = [chests.wooden.icon, chests.unique.icon];
            p.chestTitles = [chests.wooden.title, chests.unique.title];
            p.chestContents = [Holds(chests.Get(ChestType.wooden)), Holds(chests.Get(ChestType.unique))];
        });
        return parts.Root;
    }

    /// <summary>What a chest holds, in one sentence.</summary>
    public static string Holds(ChestData chest) =>
        $"Skill cards for your castle and {chest.bonusGoldMin} to {chest.bonusGoldMax} <sprite=0> bonus gold.";
}
