/*
 * Lays out the abilities page as a tree of objects and wires it to the components that run it.
 * Build puts header, colour tabs and scroll list on one card, then hands the list, the row and
 * offer templates and the tab filter to a NextLevelPanelMenu on that card. The templates' builders
 * make rows whose texts are placeholders or empty until the row's component writes them; for an
 * offer that is BuyNewAbilities, driven by the tier prices and the gold balance. The menu tour
 * finds the list by its name and takes the first button it meets in a row, so names and the
 * one-button rule matter outside this class.
 */
using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the menu's abilities page: a card with the three colour tabs (sword red, coin yellow, shield
/// blue) over a scrolling list of permanent upgrades ("VerticalLayout"), each row with exactly one
/// button, the last row of a group that can still be widened being its tier offer.
/// </summary>
public static class AbilitiesPage
{
    /// <summary>The name of the list container.</summary>
    public const string ListName = "VerticalLayout";

    /// <summary>The name of a row's upgrade button.</summary>
    public const string UpgradeButtonName = "UpgradeButton";

    /// <summary>The name of a tier offer's button.</summary>
    public const string BuyButtonName = "BuyButton";

    /// <summary>The height of one list row.</summary>
    public const float RowHeight = 210f;

    static readonly Color RowBack = Color.FromHex("#343A5C");
    static readonly Color RowInfo = Color.FromHex("#C9CDE8");
    /// <summary>
    /// Pale against RowBack, so a tier offer stands out from the upgrade rows in the same list.
    /// </summary>
    static readonly Color OfferBack = Color.FromHex("#FFE9B0");

    /// <summary>One upgrade row (a <see cref="NextLevelPanelContentMenu"/>, ability not yet set).</summary>
    public static readonly Template Item = new("NextLevelPanelContentMenu", BuildItem);

    /// <summary>The red group's tier offer ("More Attack").</summary>
    public static readonly Template OfferRed = new("BuyNewAbilitiesRed", () => BuildOffer(EnumColors.Red));

    /// <summary>The yellow group's tier offer ("More Multiplier").</summary>
    public static readonly Template OfferYellow = new("BuyNewAbilitiesYellow", () => BuildOffer(EnumColors.Yellow));

    /// <summary>The blue group's tier offer ("More Defensive").</summary>
    public static readonly Template OfferBlue = new("BuyNewAbilitiesBlue", () => BuildOffer(EnumColors.Blue));

    /// <summary>The colour-tier price lists the page sells from: the profile's, else the loaded content's.</summary>
    public static BuyAbilitiesSettings TierSettings =>
        PlayerManager.Instance?.BuyAbilitiesSettingsSingleton ?? Content.Current.Tiers;

    /// <summary>Fills the abilities page of the menu: <paramref name="page"/> is its content area between the header and the bottom bar.</summary>
    public static void Build(RectTransform page)
    {
        var card = UiFactory.Fill(page, "AbilitiesCard");
        card.AnchorMin = Vector2.Zero;
        card.AnchorMax = Vector2.One;
        // The anchors stretch over the page, so the size is relative to it: -40 leaves a margin of
        // 20 on each side. The tab row is a fixed 960 wide and stays inside the card only while
        // the page is at least 1000 wide.
        card.SizeDelta = new Vector2(-40, -40);
        card.AnchoredPosition = Vector2.Zero;
        UiFactory.Card(card, Palette.Card, 44f);

        Header(card);
        var filter = Tabs(card);
        var list = List(card);

        // Comes after Tabs and List because it takes their results. The prefab fields receive
        // templates, not finished rows, so no row is placed in the list here.
        card.GameObject.AddComponent<NextLevelPanelMenu>(m =>
        {
            m._contentParent = list;
            m._contentPrefab = Item;
            m._buyAbilitiesRed = OfferRed;
            m._buyAbilitiesYellow = OfferYellow;
            m._buyAbilitiesBlue = OfferBlue;
            m._filter = filter;
        });
        card.GameObject.AddComponent(filter);
    }

    static void Header(RectTransform card)
    {
        // The pivot at the top edge makes the bar hang down 130 from the card's top. The tab row,
        // 150 high and centred 220 down, begins at 145, which leaves a gap of 15; a taller header
        // needs the tabs and the list moved too.
        var header = UiFactory.Rect(card, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 130), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, Palette.Header, 44f).RaycastTarget = false;
        var title = UiFactory.Label(UiFactory.Rect(header, "Title", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-60, 0),
            Vector2.Zero), "Abilities", 60, Color.White, TextAnchor.MiddleLeft, 4f);
        title.Bold = true;
        // The title's area spans the whole bar and the hint's its right 60 percent, so they
        // overlap. Only the left and right alignment keeps the texts apart; check longer wording
        // in either for a collision.
        var hint = UiFactory.Label(UiFactory.Rect(header, "Hint", new Vector2(0.4f, 0), new Vector2(1, 1), new Vector2(-40, 0),
            new Vector2(-20, 0)), "Upgrades for every run", 34, new Color(1, 1, 1, 0.85f), TextAnchor.MiddleRight, 2f);
        hint.AutoSize = true;
        hint.MinFontSize = 24;
        hint.MaxFontSize = 34;
    }

    // The menu lists one group at a time, so there is no "All" tab: an All request shows the red group,
    // and the tabs' All slot is the red tab with a label that stays empty.
    static NextLevelFilterController Tabs(RectTransform card)
    {
        var row = UiFactory.Rect(card, "Filters", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(960, 150),
            new Vector2(0, -220));
        // Created before the tabs because their click handlers capture it; Build attaches this
        // same instance to the card once its fields are filled.
        var filter = new NextLevelFilterController();

        // Each call has its own index, so every handler selects its own tab. Tabs 300 wide at
        // -320, 0 and 320 leave gaps of 20 and reach 470 to either side, within the row's half
        // width of 480.
        RectTransform Tab(string name, float x, Color color, string caption, int index)
        {
            var tab = AbilityListParts.Tab(row, name, new Vector2(300, 124), new Vector2(x, 10), color, () => filter.SelectFilter(index));
            var label = UiFactory.Label(UiFactory.Rect(tab, "Caption", new Vector2(0.3f, 0), new Vector2(1, 1), new Vector2(-14, 0),
                new Vector2(-7, 0)), caption, 36, Color.White, TextAnchor.MiddleCenter, 3f);
            label.Bold = true;
            label.WordWrap = false;
            label.AutoSize = true;
            label.MinFontSize = 24;
            label.MaxFontSize = 36;
            return tab;
        }

        filter.rectRed = Tab("Red", -320, Palette.Health, "Attack", NextLevelFilterController.Red);
        filter.redImage = TabIcon(filter.rectRed, NextLevelPanelTemplate.RedFace.Icon, filter.disabledColor);
        filter.rectYellow = Tab("Yellow", 0, Palette.Buy, "Multiplier", NextLevelFilterController.Yellow);
        filter.yellowImage = TabIcon(filter.rectYellow, NextLevelPanelTemplate.YellowFace.Icon, filter.disabledColor);
        filter.rectBlue = Tab("Blue", 320, Palette.Mana, "Defence", NextLevelFilterController.Blue);
        filter.blueImage = TabIcon(filter.rectBlue, NextLevelPanelTemplate.BlueFace.Icon, filter.disabledColor);
        filter.rectAll = filter.rectRed;
        filter.allText = UiFactory.Label(UiFactory.Rect(filter.rectRed, "AllLabel", Vector2.Zero), "", 1, Color.Clear);

        // Needs rectRed to exist, as it starts under the red tab. The tabs' lower edge is at 10 -
        // 62 = -52 and the marker's upper edge at -64 + 7 = -57, so it sits 5 below them.
        filter.rectFocus = UiFactory.Rect(row, "Focus", new Vector2(220, 14), new Vector2(filter.rectRed.AnchoredPosition.X, -64));
        UiFactory.Panel(filter.rectFocus, Palette.Ink, 7f).RaycastTarget = false;
        return filter;
    }

    /// <summary>
    /// The icon covers 18 to 90 from the tab's left edge, and the caption starts at 30 percent of
    /// 300, also 90. Widening the icon therefore means moving the caption.
    /// </summary>
    static Image TabIcon(RectTransform tab, string icon, Color tint) =>
        UiFactory.Icon(UiFactory.Rect(tab, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(54, 0)),
            icon, tint);

    /// <summary>
    /// The tour reads the container's children by index as rows 0, 1 and 2, so any other child
    /// placed among them would shift what it points at.
    /// </summary>
    static RectTransform List(RectTransform card)
    {
        // From under the tabs (310 below the card's top) to a margin above its bottom.
        return AbilityListParts.ScrollList(card, ListName, new Vector2(-40, -340), new Vector2(0, -145), new RectOffset(8, 8, 8, 24));
    }

    /// <summary>
    /// The red face is only the starting look: the component receives all three faces, since one
    /// template serves every colour group.
    /// </summary>
    static GameObject BuildItem()
    {
        var row = AbilityListParts.Row("NextLevelPanelContentMenu", RowHeight, RowBack, RowInfo, UpgradeButtonName, new Vector2(300, 170),
            NextLevelPanelTemplate.RedFace, NextLevelPanelContentMenu.UpgradeText, 44);
        var go = row.Row;
        row.Name.WordWrap = false;
        row.Name.AutoSize = true;
        row.Name.MinFontSize = 32;
        row.Name.MaxFontSize = 46;
        row.Price.AutoSize = true;
        row.Price.MinFontSize = 28;
        row.Price.MaxFontSize = 44;

        var menuRow = go.AddComponent<NextLevelPanelContentMenu>(c =>
        {
            c._abilitiesNameText = row.Name;
            c._abilitiesInfoText = row.Info;
            c._abilitiesValueText = row.Value;
            c._btnText = row.Label;
            c._priceText = row.Price;
            c._iconImage = row.Icon;
            c._btnRedImage = NextLevelPanelTemplate.RedFace;
            c._btnYellowImage = NextLevelPanelTemplate.YellowFace;
            c._btnBlueImage = NextLevelPanelTemplate.BlueFace;
            c._btn = row.Button;
            c._btnGroupIcon = row.GroupIcon;
        });
        TooltipSource.On(go, menuRow.TooltipText);
        return go;
    }

    static GameObject BuildOffer(EnumColors color)
    {
        // Red shares the default arm with any other colour, matching BuyNewAbilities.FilterIndex.
        // The face colours the outline and badge only; the buy button looks the same in each
        // group.
        var face = color switch
        {
            EnumColors.Yellow => NextLevelPanelTemplate.YellowFace,
            EnumColors.Blue => NextLevelPanelTemplate.BlueFace,
            _ => NextLevelPanelTemplate.RedFace,
        };
        var go = new GameObject("BuyNewAbilities" + color, true);
        // Minimum and preferred height are equal, so a layout cannot squeeze the offer below the
        // height of an upgrade row.
        go.AddComponent<LayoutElement>(e => { e.PreferredHeight = RowHeight; e.MinHeight = RowHeight; });
        var rt = go.RectTransform!;
        var back = UiFactory.Panel(rt, OfferBack, 30f);
        back.OutlineColor = face.Color;
        back.OutlineWidth = 6f;
        // BuyNewAbilities.GoldControl dims and locks the whole offer through this group when the
        // gold falls short.
        var group = go.AddComponent<CanvasGroup>();

        var badge = UiFactory.Rect(rt, "Badge", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(100, 0));
        UiFactory.Panel(badge, face.Color, 75f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(badge, "Icon", new Vector2(96, 96)), face.Icon);
        UiFactory.Icon(UiFactory.Rect(badge, "Plus", new Vector2(1, 1), new Vector2(1, 1), new Vector2(56, 56), new Vector2(-14, -14)),
            "plus", Palette.Continue);

        // Both texts run from 210 off the left edge to 330 off the right: half of 540 is 270,
        // shifted left by 60. That clears the badge, which ends at 175, and the button, which
        // begins 320 from the right.
        var title = UiFactory.Label(UiFactory.Rect(rt, "Title", new Vector2(0, 0.52f), new Vector2(1, 0.92f), new Vector2(-540, 0),
            new Vector2(-60, 0)), "New abilities", 44, Palette.Ink, TextAnchor.MiddleLeft);
        title.Bold = true;
        var unlocks = UiFactory.Label(UiFactory.Rect(rt, "Unlocks", new Vector2(0, 0.08f), new Vector2(1, 0.52f), new Vector2(-540, 0),
            new Vector2(-60, 0)), "", 32, Palette.InkSoft, TextAnchor.MiddleLeft);
        unlocks.WordWrap = true;
        unlocks.AutoSize = true;
        unlocks.MinFontSize = 22;
        unlocks.MaxFontSize = 32;

        var btnRect = UiFactory.Rect(rt, BuyButtonName, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(300, 170),
            new Vector2(-170, 0));
        var btnFace = UiFactory.Panel(btnRect, Palette.Buy, 36f);
        btnFace.OutlineColor = Palette.Buy * new Color(0.7f, 0.7f, 0.7f);
        btnFace.OutlineWidth = 6f;
        btnFace.ShadowColor = new Color(0, 0, 0, 0.25f);
        btnFace.ShadowOffset = new Vector2(0, -8);
        btnFace.ShadowSoftness = 10;
        // Keep this the offer's only button, because the tour's search stops at the first one it
        // finds.
        var btn = btnRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = btnFace);
        var text = UiFactory.Label(UiFactory.Rect(btnRect, "Label", Vector2.Zero, Vector2.One, new Vector2(-20, -16), Vector2.Zero),
            "", 48, Color.White, TextAnchor.MiddleCenter, 3f);
        text.Bold = true;

        go.AddComponent<BuyNewAbilities>(b =>
        {
            b._btnText = text;
            b._btn = btn;
            // Read when the builder runs. GetPrice asks TierSettings again only if this field is
            // null, so a later change of price lists does not reach an offer through it.
            b._abilitiesSettings = TierSettings;
            b._canvasGroup = group;
            b._btnColor = color;
            b._unlocksText = unlocks;
        });
        return go;
    }
}
