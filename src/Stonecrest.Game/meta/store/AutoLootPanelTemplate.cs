using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the auto-loot offer from the store's texts: the magnet on a halo, a sentence and a "watch" button with the video mark.</summary>
public static class AutoLootPanelTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#2F80ED");

    /// <summary>A new, unopened panel dressed with the game's texts.</summary>
    public static GameObject Build() => Build(Content.Current.Store.autoLootPopup);

    /// <summary>A new, unopened panel with the given texts.</summary>
    public static GameObject Build(PanelTexts texts)
    {
        var parts = StorePopup.Build(AutoLootPanel.TemplateName, HeaderColor, texts.title, texts.icon, texts.content, texts.button);
        StorePopup.LeadingIcon(parts, "video");
        parts.Root.AddComponent<AutoLootPanel>(p =>
        {
            p._popupTransform = parts.Popup;
            p._dimed = parts.Dimed;
            p._buttonBuy = parts.Buy;
            p._buttonClose = parts.Close;
        });
        return parts.Root;
    }
}
