/*
 * Assembles the object tree of the skill popup in code and wires its pieces to a SkillInfoPanel
 * component on the root. Build first asks PopupFrame for the shared shell, then adds children to
 * the card from the top down, keeping the references that the component needs at the end. Texts,
 * colours and button states set here are mostly placeholders: SkillInfoPanel.Create overwrites
 * them for one skill. The opening motion and the game pause wait for the component's Start.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the skill info popup: a dimmed backdrop and a card with a purple header holding the skill's
/// name and the round close button ("CloseButton"), the framed icon with its glow and level badge, the
/// rarity, what a use costs, the level's description and the next level's, the card bar with the line
/// that says what the upgrade takes (or why a button is off), and the yellow upgrade button with its
/// price and video mark ("UpgradeButton") beside the green equip button ("EquipButton").
/// </summary>
public static class SkillInfoPanelTemplate
{
    /// <summary>The object names of the popup's buttons.</summary>
    public const string CloseButtonName = "CloseButton", UpgradeButtonName = "UpgradeButton", EquipButtonName = "EquipButton";

    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var parts = PopupFrame.Build(SkillInfoPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(900, 1180), Position = new Vector2(0, 20), HeaderColor = SkillMenuLook.Header, TitleSize = 64,
            TitleInset = 240, CloseButton = true,
        });
        var popup = parts.Popup;

        // The glow is a sibling of the frame, not its parent, because SetLook switches the whole
        // FrameLight object off while cards are still being collected, and the icon must stay
        // visible then. It is added before the frame so that it lies behind it, and shares the
        // frame's -345 position; at 310 against 250 it is 60 wider.
        var glow = UiFactory.Rect(popup, "FrameLight", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(310, 310),
            new Vector2(0, -345));
        var glowImage = UiFactory.Panel(glow, SkillMenuLook.Glow.WithAlpha(0.45f), 155f, ImageShape.Circle);
        glowImage.ShadowColor = SkillMenuLook.Glow.WithAlpha(0.8f);
        glowImage.ShadowOffset = Vector2.Zero;
        glowImage.ShadowSoftness = 40f;
        glowImage.RaycastTarget = false;

        var frame = UiFactory.Rect(popup, "Frame", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(250, 250), new Vector2(0, -345));
        // Yellow is only the starting colour for the frame, badge and bar fill: each branch at the
        // end of SkillInfoPanel.Create calls SetLook, which paints all three.
        var frameImage = UiFactory.Panel(frame, SkillMenuLook.FrameYellow, 48f);
        frameImage.ShadowColor = new Color(0, 0, 0, 0.3f);
        frameImage.ShadowOffset = new Vector2(0, -8);
        frameImage.ShadowSoftness = 14f;
        frameImage.RaycastTarget = false;
        var inner = UiFactory.Fill(frame, "Inner");
        inner.SizeDelta = new Vector2(-26, -26);
        UiFactory.Panel(inner, Palette.Card, 38f).RaycastTarget = false;
        var icon = UiFactory.Icon(UiFactory.Rect(inner, "Icon", new Vector2(180, 180)), "");

        var levelRect = UiFactory.Rect(frame, "Level", new Vector2(0, 1), new Vector2(0, 1), new Vector2(96, 96), new Vector2(6, -6));
        var levelImage = SkillMenuLook.Badge(levelRect, SkillMenuLook.FrameYellow, 50, out var levelNumber);

        var rarity = UiFactory.Label(UiFactory.Rect(popup, "Rarity", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(600, 50),
            new Vector2(0, -520)), "", 36, Palette.InkSoft);
        rarity.Bold = true;

        var stats = UiFactory.Label(UiFactory.Rect(popup, "Stats", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(800, 46),
            new Vector2(0, -572)), "", 34, SkillMenuLook.Header);
        stats.Bold = true;

        var description = UiFactory.Label(UiFactory.Rect(popup, "Description", new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(780, 130), new Vector2(0, -665)), "", 40, Palette.Ink);
        description.WordWrap = true;

        // The step from the description is 105 (-665 to -770), which is half of 130 plus half of
        // 80. With centred pivots the two blocks therefore touch without overlapping, so a taller
        // block means moving what lies below it.
        var next = UiFactory.Label(UiFactory.Rect(popup, "NextLevel", new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(780, 80), new Vector2(0, -770)), "", 32, Palette.InkSoft);
        next.WordWrap = true;

        var cardsLabel = UiFactory.Label(UiFactory.Rect(popup, "CardsLabel", new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(700, 44), new Vector2(0, -835)), "Cards", 32, Palette.InkSoft, TextAnchor.MiddleLeft);
        cardsLabel.Bold = true;
        var barRect = UiFactory.Rect(popup, "CardBar", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(700, 56),
            new Vector2(0, -885));
        var slider = SkillMenuLook.CardBar(barRect, SkillMenuLook.BarYellow, out var barFill);
        var barText = UiFactory.Label(barRect, "Text", "", 36, Color.White, TextAnchor.MiddleCenter, 3f);
        barText.Bold = true;

        // SkillInfoLines.Note can join two messages with a line break, for example missing cards
        // and full slots, so the box is 76 high for text of size 30.
        var note = UiFactory.Label(UiFactory.Rect(popup, "Note", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(820, 76),
            new Vector2(0, -958)), "", 30, Palette.InkSoft);
        note.WordWrap = true;

        // Both buttons are 380 wide and sit at -200 and 200, which leaves a gap of 20 between
        // them.
        var upgradeRect = UiFactory.Rect(popup, UpgradeButtonName, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(380, 140),
            new Vector2(-200, 100));
        var upgrade = UiFactory.Button(upgradeRect, "Upgrade", Palette.Buy, fontSize: 50);
        // Looked up before the price label is added under the same button, so the search cannot
        // return the price instead. Create moves this label up by 18 when there is a price to
        // show.
        var upgradeLabel = upgradeRect.GameObject.GetComponentInChildren<Text>()!;
        var price = UiFactory.Label(UiFactory.Rect(upgradeRect, "Price", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(340, 44),
            new Vector2(0, 30)), "", 32, Color.White, TextAnchor.MiddleCenter, 3f);
        price.Bold = true;
        price.RaycastTarget = false;
        // SetUpgrade hides this object whenever the upgrade is off, which takes the disc and its
        // icon away together.
        var adMark = UiFactory.Rect(upgradeRect, "VideoMark", new Vector2(0, 1), new Vector2(0, 1), new Vector2(78, 78), new Vector2(18, -14));
        UiFactory.Panel(adMark, Palette.Continue, 39f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(adMark, "Icon", new Vector2(50, 50)), "video");

        var equipRect = UiFactory.Rect(popup, EquipButtonName, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(380, 140),
            new Vector2(200, 100));
        var equip = UiFactory.Button(equipRect, SkillInfoPanel.EquipText, Palette.Continue, fontSize: 52);
        var equipText = equipRect.GameObject.GetComponentInChildren<Text>()!;

        // SkillInfoPanel.Awake reads _dimed and adds listeners to the equip and upgrade buttons,
        // so the references are assigned in this callback, not after AddComponent returns.
        parts.Root.AddComponent<SkillInfoPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = parts.Dimed;
            p._sliderImage = barFill;
            p._levelImage = levelImage;
            p._frameImage = frameImage;
            p._icon = icon;
            p._titleText = parts.Title;
            p._descriptionText = description;
            p._sliderText = barText;
            p._levelNumber = levelNumber;
            p._equipButtonText = equipText;
            // Present because the look passed to PopupFrame.Build asks for a close button.
            p._closeButton = parts.Close!;
            p._upgradeButton = upgrade;
            p._equipButton = equip;
            p._slider = slider;
            // The button's own face, which Create repaints when the popup offers to unequip.
            p._equipButtonImage = equipRect.GameObject.GetComponent<Image>()!;
            p._rarityText = rarity;
            p._statsText = stats;
            p._nextLevelText = next;
            p._noteText = note;
            p._priceText = price;
            p._upgradeLabel = upgradeLabel;
            p._frameLight = glow.GameObject;
            p._iconAd = adMark.GameObject;
        });
        return parts.Root;
    }

    /// <summary>A round close button at the right end of a popup's header (object "CloseButton").</summary>
    public static Button CloseButton(RectTransform header) => PopupFrame.CloseCross(header);
}
