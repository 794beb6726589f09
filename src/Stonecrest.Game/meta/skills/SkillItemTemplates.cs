/*
 * Assembles, in code, the object trees of the cards shown on the skills page, and wraps each
 * builder in a Template that SkillsPage hands to its controllers as a prefab. Each builder works
 * in the same order: a root of the shared size, a face image, a button on the root that targets
 * that face, the decoration, and last the component that receives references to the parts. Text
 * that depends on the skill or the price starts empty here, so a fresh item is not ready to show
 * until its component has filled it.
 */
using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the skills page's items: a skill item (a card framed in its rarity's colour, with the icon, the
/// level badge, the name and the card bar, and the veil, lock and line of the locked look), a free slot
/// and the buy-slot item. All share one size, so the slot row and the collection line up.
/// </summary>
public static class SkillItemTemplates
{
    /// <summary>The object name of a free slot.</summary>
    public const string EmptySlotName = "EmptySlot";

    /// <summary>The object name of the buy-slot item.</summary>
    public const string BuySlotName = "BuySlot";

    /// <summary>The template of one skill item.</summary>
    public static readonly Template Item = new("MenuSkillContent", BuildItem);

    /// <summary>The template of a free slot.</summary>
    public static readonly Template Empty = new(EmptySlotName, BuildEmptySlot);

    /// <summary>The template of the buy-slot item.</summary>
    public static readonly Template Buy = new(BuySlotName, BuildBuySlot);

    /// <summary>A new skill item, not filled yet (it takes its name and looks from <see cref="MenuSkillContent.CreateContent"/>).</summary>
    public static GameObject BuildItem()
    {
        var root = new GameObject("Skill" + MenuSkillContent.NameSuffix, true);
        var rt = root.RectTransform!;
        rt.SizeDelta = SkillMenuLook.ItemSize;

        var glow = UiFactory.Fill(rt, "FrameLight");
        // On a stretched rect the size delta is added to the parent's size, so the glow is 256 by
        // 320 behind a 236 by 300 card, a rim of 10 on each side. Its corner radius of 42 is the
        // card's 32 plus that rim, which keeps the two curves parallel.
        glow.SizeDelta = new Vector2(20, 20);
        var glowImage = UiFactory.Panel(glow, SkillMenuLook.Glow.WithAlpha(0.5f), 42f);
        glowImage.OutlineColor = SkillMenuLook.Glow;
        glowImage.OutlineWidth = 6f;
        glowImage.ShadowColor = SkillMenuLook.Glow.WithAlpha(0.7f);
        glowImage.ShadowOffset = Vector2.Zero;
        glowImage.ShadowSoftness = 26f;
        // The glow reaches past the card; with raycasts off, that rim takes no presses.
        glowImage.RaycastTarget = false;

        var cardRect = UiFactory.Fill(rt, "Card");
        var card = UiFactory.Card(cardRect, Palette.Card, 32f);
        card.OutlineWidth = 7f;
        // The button sits on the root, which has no image of its own, so it needs the card as its
        // target graphic.
        var button = root.AddComponent<Button>(b => b.TargetGraphic = card);

        var halo = UiFactory.Rect(cardRect, "IconBack", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(164, 164),
            new Vector2(0, -100));
        UiFactory.Panel(halo, Palette.CardShade, 82f, ImageShape.Circle).RaycastTarget = false;
        var icon = UiFactory.Icon(UiFactory.Rect(halo, "Icon", new Vector2(128, 128)), "");

        // Stretched along the bottom edge: 236 - 18 = 218 wide, and from 70 to 122 above the edge.
        // The card bar below it ends at 63, so moving either one has to respect that gap of 7.
        var nameRect = UiFactory.Rect(cardRect, "Name", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-18, 52), new Vector2(0, 96));
        var name = UiFactory.Label(nameRect, "", 30, Palette.Ink);
        name.Bold = true;
        name.AutoSize = true;
        name.MinFontSize = 18;
        name.MaxFontSize = 30;

        var barRect = UiFactory.Rect(cardRect, "CardBar", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(196, 42),
            new Vector2(0, 42));
        // The returned slider can be dropped because it lives on barRect's object, which the
        // component receives as _unlockSlider. Only the fill image needs a reference of its own.
        SkillMenuLook.CardBar(barRect, SkillMenuLook.BarYellow, out var barFill);
        var barText = UiFactory.Label(barRect, "Text", "", 26, Color.White, TextAnchor.MiddleCenter, 3f);
        barText.Bold = true;

        var levelRect = UiFactory.Rect(cardRect, "LevelFrame", new Vector2(0, 1), new Vector2(0, 1), new Vector2(66, 66),
            new Vector2(30, -30));
        // Badge takes its corner radius from the rect's width (66 / 2 = 33), so levelRect must
        // have its size before this call.
        var levelImage = SkillMenuLook.Badge(levelRect, SkillMenuLook.FrameYellow, 36, out var levelText);

        // Added after the icon, name, bar and badge so that it lies over them, while the lock and
        // its text follow and stay unveiled. These are siblings, not children of the veil, so
        // hiding the veil alone leaves them visible.
        var veil = UiFactory.Fill(cardRect, "LockBlur");
        UiFactory.Panel(veil, SkillMenuLook.LockVeil, 32f).RaycastTarget = false;
        // The centre is 58 right of and 56 below the icon disc's centre, about 81 away, which puts
        // the lock on the rim of the disc (radius 82).
        var lockRect = UiFactory.Rect(cardRect, "Lock", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(76, 76), new Vector2(58, -156));
        var lockBack = UiFactory.Panel(lockRect, Palette.BarBack, 38f, ImageShape.Circle);
        lockBack.OutlineColor = Color.White;
        lockBack.OutlineWidth = 4f;
        lockBack.RaycastTarget = false;
        var lockIcon = UiFactory.Icon(UiFactory.Rect(lockRect, "Icon", new Vector2(50, 50)), MenuSkillContent.LockIcon);
        // Covers 12 to 116 above the bottom edge, the same area as the card bar and most of the
        // name, so it is only readable when those are hidden.
        var lockTextRect = UiFactory.Rect(cardRect, "LockDescription", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-26, 104),
            new Vector2(0, 64));
        var lockText = UiFactory.Label(lockTextRect, "", 25, Color.White, TextAnchor.MiddleCenter, 2f);
        lockText.WordWrap = true;
        lockText.Bold = true;

        // The references are assigned in the callback so that they are in place before the
        // component's Awake runs.
        var item = root.AddComponent<MenuSkillContent>(c =>
        {
            c._unlockNameText = name;
            c._unlockLevelText = levelText;
            c._sliderText = barText;
            c._lockDescriptionText = lockText;
            c._iconImage = icon;
            c._sliderSprite = barFill;
            c._lockBlur = veil.GameObject;
            c._lockLock = lockRect.GameObject;
            c._lockIconImage = lockIcon;
            c._unlockLevelFrame = levelRect.GameObject;
            c._unlockSlider = barRect.GameObject;
            c._frameLight = glow.GameObject;
            c._button = button;
            c._levelFrameImage = levelImage;
            c._rarityFrame = card;
        });
        // Passed as a function because the item has no skill yet at this point; it reads the
        // item's current values and gives null while no skill is set. At level 3, the last one,
        // the card target is passed as 0, since there is no further level to collect for.
        TooltipSource.On(root, () => item._skill is { } skill
            ? TooltipLines.Skill(skill, item.skillLevel, item.skillCardCount, item.skillLevel >= SkillRules.MaxLevel ? 0 : item.skillCardMax)
            : null);
        return root;
    }

    /// <summary>A new free slot: a pale, empty card that explains equipping when pressed.</summary>
    public static GameObject BuildEmptySlot()
    {
        var root = new GameObject(EmptySlotName, true);
        var rt = root.RectTransform!;
        rt.SizeDelta = SkillMenuLook.ItemSize;
        var face = UiFactory.Panel(rt, Palette.CardShade, 32f);
        face.OutlineColor = Palette.InkSoft.WithAlpha(0.45f);
        face.OutlineWidth = 5f;
        var button = root.AddComponent<Button>(b => b.TargetGraphic = face);

        // A disc of 150 with radius 75, ending 180 below the top edge; the two-line label starts
        // 13 further down.
        var hole = UiFactory.Rect(rt, "Socket", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -105));
        var socket = UiFactory.Panel(hole, Palette.Card.WithAlpha(0.6f), 75f, ImageShape.Circle);
        socket.OutlineColor = Palette.InkSoft.WithAlpha(0.35f);
        socket.OutlineWidth = 5f;
        socket.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(hole, "Icon", new Vector2(84, 84)), "info", Palette.InkSoft.WithAlpha(0.7f));

        var label = UiFactory.Label(UiFactory.Rect(rt, "Label", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-20, 90),
            new Vector2(0, 62)), "Empty\nSlot", 30, Palette.InkSoft);
        label.Bold = true;
        label.LineSpacing = 0.9f;

        // No click listener is added here; the press is left to the EmptySlot component, which
        // gets the button.
        root.AddComponent<EmptySlot>(s => s._button = button);
        return root;
    }

    /// <summary>A new buy-slot item: a yellow card with a plus and the slot's gem price.</summary>
    public static GameObject BuildBuySlot()
    {
        var root = new GameObject(BuySlotName, true);
        var rt = root.RectTransform!;
        rt.SizeDelta = SkillMenuLook.ItemSize;
        var face = UiFactory.Card(rt, Palette.Buy, 32f);
        // Multiplying by 0.75 per channel gives a darker shade of the face, so the outline follows
        // when Palette.Buy changes.
        face.OutlineColor = Palette.Buy * new Color(0.75f, 0.75f, 0.75f);
        face.OutlineWidth = 6f;
        var button = root.AddComponent<Button>(b => b.TargetGraphic = face);

        var ring = UiFactory.Rect(rt, "PlusBack", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(140, 140), new Vector2(0, -100));
        UiFactory.Panel(ring, Color.White.WithAlpha(0.3f), 70f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(ring, "Icon", new Vector2(96, 96)), "plus");

        var title = UiFactory.Label(UiFactory.Rect(rt, "Label", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-20, 46),
            new Vector2(0, 100)), "New Slot", 30, Color.White, TextAnchor.MiddleCenter, 3f);
        title.Bold = true;

        var pill = UiFactory.Rect(rt, "Price", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(170, 54), new Vector2(0, 44));
        UiFactory.Panel(pill, Palette.BarBack.WithAlpha(0.55f), 27f).RaycastTarget = false;
        var price = UiFactory.Label(pill, "Text", "", 32, Color.White, TextAnchor.MiddleCenter, 2f);
        price.Bold = true;

        // The price label is handed over empty, so no price is fixed in this layout.
        root.AddComponent<BuySlot>(s =>
        {
            s._button = button;
            s._priceText = price;
        });
        return root;
    }
}
