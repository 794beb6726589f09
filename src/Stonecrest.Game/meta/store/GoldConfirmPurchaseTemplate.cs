using Stonecrest.Engine;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the gold pack purchase popup, with the store's packs for their prices.</summary>
public static class GoldConfirmPurchaseTemplate
{
    /// <summary>Title when the pack is not one of the store's.</summary>
    public const string DefaultTitle = "Gold";

    static readonly Color HeaderColor = Color.FromHex("#E0A100");

    /// <summary>A new, unopened popup with the game's gold packs.</summary>
    public static GameObject Build() => Build(Content.Current.Store);

    /// <summary>A new, unopened popup with the given store's packs.</summary>
    public static GameObject Build(StoreSettings store)
    {
        var parts = StorePopup.Build(GoldConfirmPurchase.TemplateName, HeaderColor, DefaultTitle, "coins_stack", "", "");
        parts.Root.AddComponent<GoldConfirmPurchase>(p =>
        {
            p._popupTransform = parts.Popup;
            p._dimed = parts.Dimed;
            p._sprite = parts.Picture;
            p._titleText = parts.Title;
            p._contentText = parts.Content;
            p._buttonText = parts.BuyText;
            p._buttonBuy = parts.Buy;
            p._buttonClose = parts.Close;
            p.packs = new List<GoldPack>(store.goldPacks);
        });
        return parts.Root;
    }
}
