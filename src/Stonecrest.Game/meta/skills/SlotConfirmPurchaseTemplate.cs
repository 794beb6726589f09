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
        var root = new GameObject(SlotConfirmPurchase.TemplateName, true);
        root.RectTransform!.Stretch();
        var dimed = NoticePanelTemplate.Backdrop(root.Transform);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(860, 920), new Vector2(0, 20));
        UiFactory.Card(popup, Palette.Card);

        var header = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 160), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, SkillMenuLook.Header, 36f).RaycastTarget = false;
        var titleRect = UiFactory.Fill(header, "Title");
        titleRect.SizeDelta = new Vector2(-240, 0);
        var title = UiFactory.Label(titleRect, settings.slotPopupTitle, 62, Color.White, TextAnchor.MiddleCenter, 4f);
        title.Bold = true;
        title.AutoSize = true;
        title.MinFontSize = 36;
        title.MaxFontSize = 62;
        var close = SkillInfoPanelTemplate.CloseButton(header);

        var halo = UiFactory.Rect(popup, "Picture", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(240, 240), new Vector2(0, -320));
        var haloImage = UiFactory.Panel(halo, Palette.Buy, 120f, ImageShape.Circle);
        haloImage.OutlineColor = Palette.Buy * new Color(0.75f, 0.75f, 0.75f);
        haloImage.OutlineWidth = 8f;
        haloImage.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(halo, "Icon", new Vector2(150, 150)), settings.slotPopupIcon);

        var pitch = UiFactory.Label(UiFactory.Rect(popup, "Pitch", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(740, 120),
            new Vector2(0, -530)), Pitch, 44, Palette.Ink);
        pitch.WordWrap = true;
        var slots = UiFactory.Label(UiFactory.Rect(popup, "Slots", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(740, 60),
            new Vector2(0, -630)), "", 36, Palette.InkSoft);
        slots.Bold = true;

        var buyRect = UiFactory.Rect(popup, BuyButtonName, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(460, 150),
            new Vector2(0, 125));
        var buy = UiFactory.Button(buyRect, "", Palette.Buy, fontSize: 60);
        var buyText = buyRect.GameObject.GetComponentInChildren<Text>()!;

        root.AddComponent<SlotConfirmPurchase>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._titleText = title;
            p._buttonText = buyText;
            p._buttonBuy = buy;
            p._buttonClose = close;
            p._slotsText = slots;
            p._price = settings.slotPrice;
        });
        return root;
    }
}
