using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the level-up panel: a dimmed backdrop and a card that rises from the bottom with a coloured
/// header and the star balance, the four filter tabs (each colour group with its own icon), the
/// scrolling list and the green continue button; plus the list item and the closing information row.
/// </summary>
public static class NextLevelPanelTemplate
{
    /// <summary>The upgrade button's look per colour group: sword red, coin yellow, shield blue.</summary>
    public static readonly ButtonFace RedFace = new(Palette.Health, "sword");
    public static readonly ButtonFace YellowFace = new(Palette.Buy, "coin");
    public static readonly ButtonFace BlueFace = new(Palette.Mana, "shield");

    static readonly Color ItemBack = Color.FromHex("#343A5C");
    static readonly Color ItemInfo = Color.FromHex("#C9CDE8");

    /// <summary>
    /// The card's height in reference pixels. While the panel is open the camera is lowered so the castle
    /// shows between the HUD and the card's top, which this height leaves free.
    /// </summary>
    public const float PopupHeight = 1200f;

    /// <summary>The height of one list item.</summary>
    public const float ItemHeight = 200f;

    /// <summary>One list item (a <see cref="NextLevelPanelContent"/>, ability not yet set).</summary>
    public static readonly Template Item = new("NextLevelPanelContent", BuildItem);

    /// <summary>The information row that closes the list.</summary>
    public static readonly Template Info = new("NextLevelInfo", BuildInfo);

    /// <summary>Registers the panel's template under <see cref="NextLevelPanel.TemplateName"/>.</summary>
    public static Template Register() => Resources.Register(NextLevelPanel.TemplateName, Build);

    /// <summary>A new, unopened level-up panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(NextLevelPanel.TemplateName, true) { Tag = NextLevelPanel.SceneTag };
        root.RectTransform!.Stretch();
        // A light dim: the castle stays in view above the card while the player shops.
        var dimed = UiFactory.Panel(UiFactory.ScreenWide(root.Transform, "Dimed"), Palette.Backdrop.WithAlpha(0.42f), 0f, ImageShape.Rectangle);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-24, PopupHeight), Vector2.Zero,
            new Vector2(0.5f, 0));
        UiFactory.Card(popup, Palette.Card, 48f);

        Header(popup);
        var filter = Tabs(popup);
        var content = List(popup);

        var continueRect = UiFactory.Rect(popup, "Continue", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(640, 150),
            new Vector2(0, 115));
        var button = UiFactory.Button(continueRect, "Continue", Palette.Continue, fontSize: 62);

        root.AddComponent<NextLevelPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._button = button;
            p._contentParent = content;
            p._contentPrefab = Item;
            p._nextLevelInfo = Info;
        });
        root.AddComponent(filter);
        return root;
    }

    static void Header(RectTransform popup)
    {
        var header = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 150), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, Palette.Header, 48f).RaycastTarget = false;
        var title = UiFactory.Label(UiFactory.Rect(header, "Title", new Vector2(0, 0), new Vector2(0.6f, 1), new Vector2(-60, 0),
            new Vector2(30, 0)), "Upgrades", 62, Color.White, TextAnchor.MiddleLeft, 4f);
        title.Bold = true;

        var stars = UiFactory.Rect(header, "Stars", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(330, 110),
            new Vector2(-195, 0));
        UiFactory.Panel(stars, new Color(0, 0, 0, 0.22f), 55f).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(stars, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(84, 84),
            new Vector2(60, 0)), "star");
        var value = UiFactory.Label(UiFactory.Rect(stars, "Value", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-130, 0),
            new Vector2(55, 0)), "0", 58, Color.White, TextAnchor.MiddleCenter, 3f);
        value.Bold = true;
        value.GameObject.AddComponent<GetStarValue>(s => s._text = value);
    }

    static NextLevelFilterController Tabs(RectTransform popup)
    {
        var row = UiFactory.Rect(popup, "Filters", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(1000, 130),
            new Vector2(0, -235));
        var filter = new NextLevelFilterController();

        RectTransform Tab(string name, float x, Color color, int index) =>
            AbilityListParts.Tab(row, name, new Vector2(230, 104), new Vector2(x, 8), color, () => filter.SelectFilter(index));

        filter.rectAll = Tab("All", -375, Palette.Header, NextLevelFilterController.All);
        filter.allText = UiFactory.Label(filter.rectAll, "Label", "All", 52, filter.selectedColor, TextAnchor.MiddleCenter, 3f);
        filter.allText.Bold = true;
        filter.rectRed = Tab("Red", -125, Palette.Health, NextLevelFilterController.Red);
        filter.redImage = TabIcon(filter.rectRed, RedFace.Icon, filter.disabledColor);
        filter.rectYellow = Tab("Yellow", 125, Palette.Buy, NextLevelFilterController.Yellow);
        filter.yellowImage = TabIcon(filter.rectYellow, YellowFace.Icon, filter.disabledColor);
        filter.rectBlue = Tab("Blue", 375, Palette.Mana, NextLevelFilterController.Blue);
        filter.blueImage = TabIcon(filter.rectBlue, BlueFace.Icon, filter.disabledColor);

        filter.rectFocus = UiFactory.Rect(row, "Focus", new Vector2(180, 12), new Vector2(filter.rectAll.AnchoredPosition.X, -56));
        UiFactory.Panel(filter.rectFocus, Palette.Ink, 6f).RaycastTarget = false;
        return filter;
    }

    static Image TabIcon(RectTransform tab, string icon, Color tint) =>
        UiFactory.Icon(UiFactory.Rect(tab, "Icon", new Vector2(76, 76)), icon, tint);

    static RectTransform List(RectTransform popup)
    {
        // From under the tabs (320 below the top) to above the continue button (220 above the bottom).
        var list = AbilityListParts.ScrollList(popup, "Content", new Vector2(-40, -540), new Vector2(0, -50), new RectOffset(12, 12, 12, 24));
        // The list is longer than its window: a cue on its lower edge says there is more below.
        ScrollCue.Attach((RectTransform)list.Parent!.Parent!, Palette.Card);
        return list;
    }

    static GameObject BuildItem()
    {
        var row = AbilityListParts.Row("NextLevelPanelContent", ItemHeight, ItemBack, ItemInfo, "Upgrade", new Vector2(300, 166), RedFace,
            NextLevelPanelContent.UpgradeText);
        var go = row.Row;

        go.AddComponent<NextLevelPanelContent>(c =>
        {
            c._abilitiesNameText = row.Name;
            c._abilitiesInfoText = row.Info;
            c._abilitiesValueText = row.Value;
            c._btnText = row.Label;
            c._priceText = row.Price;
            c._iconImage = row.Icon;
            c._btnRedImage = RedFace;
            c._btnYellowImage = YellowFace;
            c._btnBlueImage = BlueFace;
            c._btn = row.Button;
            c._btnGroupIcon = row.GroupIcon;
        });
        return go;
    }

    static GameObject BuildInfo()
    {
        var go = new GameObject("NextLevelInfo", true);
        go.AddComponent<LayoutElement>(e => { e.PreferredHeight = 190; e.MinHeight = 190; });
        var rt = go.RectTransform!;
        UiFactory.Panel(rt, Palette.CardShade, 30f).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(rt, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(75, 0)),
            "info", Palette.Header);
        var text = UiFactory.Label(UiFactory.Rect(rt, "Text", Vector2.Zero, Vector2.One, new Vector2(-190, -30), new Vector2(60, 0)),
            "Upgrades bought with stars last for this run, and beating a boss keeps them. Unlock more upgrades on the Abilities page of the menu.",
            32, Palette.Ink, TextAnchor.MiddleLeft);
        text.WordWrap = true;
        return go;
    }
}
