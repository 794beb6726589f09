using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the owned-chest popup from the chests' texts: the chest with a count badge, a sentence and a
/// big green "open" button ("OpenButton"); it has no close cross, the chest is the player's to open.
/// </summary>
public static class OpenChestMenuTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#B5651D");

    /// <summary>A new, unopened popup dressed with the game's texts.</summary>
    public static GameObject Build() => Build(Content.Current.Chests.ownedChestPopup);

    /// <summary>A new, unopened popup with the given texts.</summary>
    public static GameObject Build(PanelTexts texts)
    {
        var parts = StorePopup.Build(OpenChestMenu.TemplateName, HeaderColor, texts.title, texts.icon, texts.content, texts.button);
        parts.Close.GameObject.SetActive(false);
        parts.Buy.GameObject.Name = "OpenButton";
        var image = parts.Buy.GetComponent<Image>()!;
        image.Color = Palette.Continue;
        image.OutlineColor = Palette.Continue * new Color(0.7f, 0.7f, 0.7f);

        var badgeRect = Place.At(parts.Picture.RectTransform!, "Count", Anchor.BottomRight, new Vector2(150, 96), new Vector2(-10, 20));
        var badge = UiFactory.Panel(badgeRect, Palette.Health, 48f);
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 5f;
        badge.RaycastTarget = false;
        var count = UiFactory.Label(badgeRect, "Value", "x1", 54, Color.White, TextAnchor.MiddleCenter, 3f);
        count.Bold = true;

        parts.Root.AddComponent<OpenChestMenu>(p =>
        {
            p._popupTransform = parts.Popup;
            p._dimed = parts.Dimed;
            p._titleText = parts.Title;
            p._contentText = parts.Content;
            p._buttonText = parts.BuyText;
            p._button = parts.Buy;
            p._countText = count;
        });
        return parts.Root;
    }
}
