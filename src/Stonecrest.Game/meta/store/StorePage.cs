/*
 * Lays out the menu's store page under a content area handed in by the caller. The short Build
 * takes chests and packs from the current content and forwards to the full one, which makes the
 * root, a chest section and a gold section, fills them with cards, and finally attaches and
 * returns the StorePanel. Both card kinds end in BuyButton, whose PriceTag rewrites the price text
 * on gem updates. Chest buttons receive their click handler on creation, while gold buttons
 * receive none and carry a BuyGold component instead.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the menu's store page ("StorePanel"): the two chests side by side on top ("WoodenChest",
/// "UniqueChest") and the gold packs in a row below ("GoldPack1", ...), each a card with its picture,
/// name and a yellow "BuyButton" showing the gem price.
/// </summary>
public static class StorePage
{
    /// <summary>Name of the page's root object.</summary>
    public const string ObjectName = "StorePanel";

    /// <summary>
    /// The chest colours paint a card's header band and, at low alpha, its halo; GoldHeader tints
    /// only the halo, since gold cards have no band.
    /// </summary>
    static readonly Color WoodenHeader = Color.FromHex("#B5651D");
    static readonly Color UniqueHeader = Color.FromHex("#8E44D9");
    static readonly Color GoldHeader = Color.FromHex("#E0A100");
    static readonly Color Ribbon = Color.FromHex("#E5383B");

    /// <summary>Fills the store page of the menu: <paramref name="page"/> is its content area between the header and the bottom bar.</summary>
    public static StorePanel Build(RectTransform page) => Build(page, Content.Current.Chests, Content.Current.Store);

    /// <summary>Fills <paramref name="page"/> with the given chests and gold packs.</summary>
    public static StorePanel Build(RectTransform page, ChestSettings chests, StoreSettings store)
    {
        var root = UiFactory.Fill(page, ObjectName);

        // The sections meet at 0.44 of the page height, so this anchor and the gold section's
        // upper one must change together.
        var chestSection = UiFactory.Rect(root, "Chests", new Vector2(0, 0.44f), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        SectionTitle(chestSection, "Chests");
        // One component serves both chests and has to exist before the cards, because its methods
        // are passed to them as click handlers.
        var confirm = chestSection.GameObject.AddComponent<ConfirmPurchaseButton>();
        ChestCard(chestSection, "WoodenChest", 0.26f, chests.wooden, WoodenHeader, confirm.ConfirmWoodenChest);
        ChestCard(chestSection, "UniqueChest", 0.74f, chests.unique, UniqueHeader, confirm.ConfirmUniqueChest);

        var goldSection = UiFactory.Rect(root, "GoldPacks", new Vector2(0, 0), new Vector2(1, 0.44f), Vector2.Zero, Vector2.Zero);
        SectionTitle(goldSection, "Gold");
        var packs = store.goldPacks;
        // The first pack is the yardstick for the bonus badges, so reordering the packs changes
        // the percentages. An empty list gives 0 and draws no cards.
        double basePerGem = packs.Count > 0 ? packs[0].GoldPerGem : 0;
        for (int i = 0; i < packs.Count; i++)
            GoldCard(goldSection, i, packs.Count, packs[i], basePerGem);

        return root.GameObject.AddComponent<StorePanel>();
    }

    static void SectionTitle(RectTransform section, string title)
    {
        // The ribbon's corner value of 42 is half this height of 84; change them together to keep
        // the ends round.
        var rect = UiFactory.Rect(section, "Title", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(440, 84), new Vector2(0, -56));
        var ribbon = UiFactory.Panel(rect, Palette.Header, 42f);
        ribbon.ShadowColor = new Color(0, 0, 0, 0.3f);
        ribbon.ShadowOffset = new Vector2(0, -6);
        ribbon.RaycastTarget = false;
        UiFactory.Label(rect, "Label", title, 54, Color.White, TextAnchor.MiddleCenter, 3f).Bold = true;
    }

    /// <summary>
    /// Both anchors sit on the same point, so the card keeps its 470 by 610 size however wide the
    /// section is; x is the fraction of the width it is placed at.
    /// </summary>
    static void ChestCard(RectTransform section, string name, float x, ChestData chest, Color header, Action onBuy)
    {
        var card = UiFactory.Rect(section, name, new Vector2(x, 0.45f), new Vector2(x, 0.45f), new Vector2(470, 610), Vector2.Zero);
        UiFactory.Card(card, Palette.Card);
        var band = UiFactory.Rect(card, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 110), Vector2.Zero, new Vector2(0.5f, 1));
        UiFactory.Panel(band, header, 36f).RaycastTarget = false;
        var title = UiFactory.Label(band, "Name", chest.title, 50, Color.White, TextAnchor.MiddleCenter, 3f);
        title.Bold = true;

        var halo = UiFactory.Rect(card, "Halo", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(270, 270), new Vector2(0, -260));
        UiFactory.Panel(halo, header.WithAlpha(0.16f), 135f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(halo, "Picture", new Vector2(240, 240)), chest.icon);

        var info = UiFactory.Rect(card, "Info", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-40, 70), new Vector2(0, 190));
        UiFactory.Label(info, $"<sprite=0> {chest.bonusGoldMin}-{chest.bonusGoldMax} + cards", 38, Palette.InkSoft);

        BuyButton(card, new Vector2(360, 120), new Vector2(0, 85), chest.price, 52, onBuy);
    }

    static void GoldCard(RectTransform section, int index, int count, GoldPack pack, double basePerGem)
    {
        // Centres each card in an equal share of the width: four packs land at 0.125, 0.375, 0.625
        // and 0.875. Card width stays 320, so more packs mean smaller gaps.
        float x = (index + 0.5f) / Math.Max(1, count);
        var card = UiFactory.Rect(section, "GoldPack" + (index + 1), new Vector2(x, 0.43f), new Vector2(x, 0.43f), new Vector2(320, 500),
            Vector2.Zero);
        UiFactory.Card(card, Palette.Card);

        var halo = UiFactory.Rect(card, "Halo", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(0, -120));
        UiFactory.Panel(halo, GoldHeader.WithAlpha(0.18f), 95f, ImageShape.Circle).RaycastTarget = false;
        var picture = UiFactory.Icon(UiFactory.Rect(halo, "Picture", new Vector2(160, 160)), pack.icon);

        var amount = UiFactory.Rect(card, "Amount", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-20, 70), new Vector2(0, -255));
        UiFactory.Label(amount, "<sprite=0> " + pack.gold, 50, Palette.Ink).Bold = true;
        var nameRect = UiFactory.Rect(card, "Name", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-20, 56), new Vector2(0, -315));
        var name = UiFactory.Label(nameRect, pack.name, 36, Palette.InkSoft);
        // A long pack name shrinks from 36 down to 24 to fit the card.
        name.AutoSize = true;
        name.MinFontSize = 24;
        name.MaxFontSize = 36;

        // The 0.5% margin leaves out packs whose gain would round to "+0%", and the first pack,
        // which equals the base.
        if (basePerGem > 0 && pack.GoldPerGem > basePerGem * 1.005)
        {
            // With a base of 10 gold per gem, a pack giving 12.5 yields (1.25 - 1) * 100, shown as
            // "+25%".
            int bonus = (int)Math.Round((pack.GoldPerGem / basePerGem - 1) * 100);
            var ribbon = UiFactory.Rect(card, "Bonus", new Vector2(1, 1), new Vector2(1, 1), new Vector2(150, 64), new Vector2(-62, -6));
            ribbon.LocalEulerAngles = new Vector3(0, 0, -12);
            var back = UiFactory.Panel(ribbon, Ribbon, 32f);
            back.OutlineColor = Color.White;
            back.OutlineWidth = 4f;
            back.RaycastTarget = false;
            UiFactory.Label(ribbon, "Label", "+" + bonus + "%", 38, Color.White, TextAnchor.MiddleCenter, 2f).Bold = true;
        }

        var (button, price) = BuyButton(card, new Vector2(260, 110), new Vector2(0, 75), pack.gemPrice, 46, null);
        button.GameObject.AddComponent<BuyGold>(b =>
        {
            b._sprite = picture;
            b._amount = pack.gold;
            b.priceText = price;
            b.nameText = name;
        });
    }

    static (Button, Text) BuyButton(RectTransform card, Vector2 size, Vector2 position, int price, float fontSize, Action? onBuy)
    {
        var rect = UiFactory.Rect(card, "BuyButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), size, position);
        // The caption starts empty because the PriceTag writes it; the lookup below relies on the
        // button having a Text child even so.
        var button = UiFactory.Button(rect, "", Palette.Buy, onBuy, fontSize);
        var text = rect.GameObject.GetComponentInChildren<Text>()!;
        // PriceTag writes to its text as soon as it is enabled, so both fields are set in the
        // initializer, not after AddComponent returns.
        rect.GameObject.AddComponent<PriceTag>(t =>
        {
            t.price = price;
            t._text = text;
        });
        return (button, text);
    }
}
