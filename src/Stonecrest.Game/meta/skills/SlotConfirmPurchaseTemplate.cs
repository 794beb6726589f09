using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the slot purchase popup: a dimmed backdrop and a card with a purple header and its round close
/// button ("CloseButton"), the slot picture, a line on what a slot gives, how many slots are owned, and
/// the yellow buy button with the gem price ("BuyButton"). Title, picture and price come from the skill
/// menu's content.
/// </summary>
public static class SlotConfirmPurchaseTemplate
{
    /// <summary>The object name of the buy button.</summary>
    public const string BuyButtonName = "BuyButton";

    /// <summary>The line on what a slot gives.</summary>
    public const string Pitch = "One more skill can join you in every battle.";

    /// <summary>A new, unopened panel dressed with the game's content.</summary>
    public static GameObject Build() => Build(Content.Current.SkillMenu);

    /// <summary>A new, unopened panel with the given title, picture and price.</summary>
    public static GameObject Build(SkillMenuSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var dialog = ConfirmPopup.Build(SlotConfirmPurchase.TemplateName, new PopupLook
        {
            Size = new Vector2(860, 920), Position = new Vector2(0, 20), HeaderColor = SkillMenuLook.Header,
            Title = settings.slotPopupTitle, TitleSize = 62, TitleInset = 240, CloseButton = true,
        }, 200);
        var frame = dialog.Frame;
        var popup = frame.Popup;
        // The slot on its ring, the line on what it gives, the slots owned and the buy button stack down the card.
        var halo = dialog.Part("Picture", new Vector2(240, 240));
        var haloImage = UiFactory.Panel(halo, Palette.Buy, 120f, ImageShape.Circle);
        haloImage.OutlineColor = Palette.Buy * new Color(0.75f, 0.75f, 0.75f);
        haloImage.OutlineWidth = 8f;
        haloImage.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(halo, "Icon", new Vector2(150, 150)), settings.slotPopupIcon);

        dialog.Space(30);
        dialog.Text("Pitch", new Vector2(740, 120), Pitch, 44, Palette.Ink);
        dialog.Space(10);
        var slots = UiFactory.Label(dialog.Part("Slots", new Vector2(740, 60)), "", 36, Palette.InkSoft);
        slots.Bold = true;
        dialog.Space(60);
        var buy = dialog.Button(BuyButtonName, "", Palette.Buy, new Vector2(460, 150), out var buyText);
        KeyHint.MainButton(buy);

        frame.Root.AddComponent<SlotConfirmPurchase>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._titleText = frame.Title;
            p._buttonText = buyText;
            p._buttonBuy = buy;
            p._buttonClose = frame.Close!;
            p._slotsText = slots;
            p._price = settings.slotPrice;
        });
        return frame.Root;
    }
}
