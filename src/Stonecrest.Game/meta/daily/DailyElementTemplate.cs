/*
 * Creates the calendar's whole object tree in code and hands the parts to a DailyElement, which
 * drives them from then on. Build makes the popup frame, the text lines, the glow and the close
 * button, and for each configured day it places a tile and lets FillTile furnish it. The arrays it
 * collects share one index, with day 1 at 0, and DailyElement relies on that. Check marks, video
 * marks and the glow start hidden, because DailyElement sets the state of every tile when it is
 * enabled.
 */
using Varnhold.UI.Controllers;
using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the daily reward calendar: a dimmed backdrop and a card ("Popup") with a header, a line of
/// text, the seven day tiles ("Days": "Day1" to "Day7", six in two rows and the seventh across the
/// width), a hint line and the close button. The popup's children are, in order: "Header", "Subtitle",
/// "Days", "Hint", "CloseButton", so the close button is the fifth child two levels up from a tile.
/// Each tile's children are, in order: "Title", "Reward", "ClaimButton" (with its "Label" and the
/// video mark "Ad") and "Check".
/// </summary>
public static class DailyElementTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#F2994A");
    static readonly Color TileColor = Color.FromHex("#FFFFFF");
    static readonly Color TileTitleColor = Color.FromHex("#3B6FD8");
    static readonly Color BigTileTitleColor = Color.FromHex("#8E44D9");
    /// <summary>
    /// Laid over the entire tile of a claimed day, so it has an alpha in its last two digits and
    /// the reward stays visible beneath it.
    /// </summary>
    static readonly Color ClaimedShade = Color.FromHex("#45B64966");
    static readonly Color GlowColor = Color.FromHex("#FFC83D");

    /// <summary>
    /// The "Days" area, SmallTile and WideTile all compute from these, so they move together when a
    /// value changes. The offsets inside FillTile are plain numbers and have to be adjusted by
    /// hand.
    /// </summary>
    const float TileWidth = 270, TileHeight = 350, WideHeight = 260, Gap = 30;

    /// <summary>A new, unopened panel with the days of the game's content.</summary>
    public static GameObject Build() => Build(Content.Current.Daily);

    /// <summary>A new, unopened panel with the given days.</summary>
    public static GameObject Build(DailySettings settings)
    {
        var frame = PopupFrame.Build(DailyElement.TemplateName, new PopupLook
        {
            Size = new Vector2(960, 1640), Position = new Vector2(0, 20), HeaderColor = HeaderColor, HeaderIcon = "calendar",
            Title = "Daily Rewards",
        });
        var popup = frame.Popup;

        var subtitle = UiFactory.Rect(popup, "Subtitle", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-80, 80),
            new Vector2(0, -210));
        UiFactory.Label(subtitle, "Come back every day for a new reward!", 42, Palette.InkSoft);

        // The area is 3 * 270 + 2 * 30 = 870 wide and 2 * 350 + 2 * 30 + 260 = 1020 high. With the
        // pivot on its top edge, -270 is the distance from the popup's top, and larger tiles make
        // it grow downward.
        var days = UiFactory.Rect(popup, "Days", new Vector2(0.5f, 1), new Vector2(0.5f, 1),
            new Vector2(3 * TileWidth + 2 * Gap, 2 * TileHeight + 2 * Gap + WideHeight), new Vector2(0, -270), new Vector2(0.5f, 1));

        // Made before the tiles so that it is drawn behind them. This size is only a start:
        // DailyElement.ShowToday copies the due tile's anchors, position and size and adds 28,
        // which leaves a rim of 14 on each side.
        var glow = UiFactory.Rect(days, "TodayGlow", new Vector2(TileWidth + 28, TileHeight + 28));
        var glowImage = UiFactory.Panel(glow, GlowColor, 40f);
        glowImage.RaycastTarget = false;
        glowImage.ShadowColor = GlowColor.WithAlpha(0.8f);
        glowImage.ShadowOffset = Vector2.Zero;
        glowImage.ShadowSoftness = 26f;
        glow.GameObject.SetActive(false);

        int count = settings.days.Count;
        var dayTexts = new Text[count];
        var buttons = new CanvasGroup[count];
        var checks = new GameObject[count];
        var tiles = new CanvasGroup[count];
        for (int k = 0; k < count; k++)
        {
            // With any count other than DailySettings.DayCount there is no wide tile, and the last
            // day goes into the grid like the others.
            bool last = k == count - 1 && count == DailySettings.DayCount;
            var tile = last ? WideTile(days) : SmallTile(days, k);
            (dayTexts[k], buttons[k], checks[k]) = FillTile(tile, settings.days[k], last);
            // Separate from the button's own group: DailyElement fades a day still ahead through
            // this one, and a button that cannot be pressed through the other.
            tiles[k] = tile.GameObject.AddComponent<CanvasGroup>();
        }

        var hintRect = UiFactory.Rect(popup, "Hint", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-80, 70), new Vector2(0, 290));
        var hint = UiFactory.Label(hintRect, "", 40, Palette.Ink);

        var close = PopupFrame.ActionButton(popup, "CloseButton", "CLOSE", Palette.Continue, new Vector2(460, 140), 110, out _, 58);

        // DailyElement.Awake sizes its own arrays from _button and adds a listener to
        // _closeButton, so these fields must be filled before it runs.
        frame.Root.AddComponent<DailyElement>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._dayText = dayTexts;
            p._button = buttons;
            p._checkImage = checks;
            p._tiles = tiles;
            p._todayGlow = glow.GameObject;
            p._hintText = hint;
            p._closeButton = close;
        });
        return frame.Root;
    }

    // Days 1 to 6: three to a row, from the top left.
    static RectTransform SmallTile(RectTransform days, int k)
    {
        // Day 5 (k = 4) gets column 1 and row 1. Its centre is then at x = 300 + 135 = 435, the
        // middle of the 870 wide area, and y = -(380 + 175) = -555, counted down from the top.
        int column = k % 3, row = k / 3;
        var position = new Vector2(column * (TileWidth + Gap) + TileWidth / 2, -(row * (TileHeight + Gap) + TileHeight / 2));
        return UiFactory.Rect(days, "Day" + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0, 1), new Vector2(0, 1),
            new Vector2(TileWidth, TileHeight), position);
    }

    // The last day: one wide tile under the others.
    static RectTransform WideTile(RectTransform days) =>
        UiFactory.Rect(days, "Day" + DailySettings.DayCount.ToString(CultureInfo.InvariantCulture), new Vector2(0.5f, 0),
            new Vector2(0.5f, 0), new Vector2(3 * TileWidth + 2 * Gap, WideHeight), new Vector2(0, WideHeight / 2));

    /// <summary>
    /// Adds the parts from back to front, so the check overlay, made last, covers the others. Only
    /// the parts that the caller stores for DailyElement are returned.
    /// </summary>
    static (Text Day, CanvasGroup Button, GameObject Check) FillTile(RectTransform tile, DailyReward reward, bool wide)
    {
        var card = UiFactory.Card(tile, TileColor, 30f);
        card.ShadowOffset = new Vector2(0, -8);
        card.ShadowSoftness = 14;
        card.OutlineColor = Palette.CardShade;
        card.OutlineWidth = 4f;

        var titleRect = UiFactory.Rect(tile, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 64), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(titleRect, wide ? BigTileTitleColor : TileTitleColor, 30f).RaycastTarget = false;
        var day = UiFactory.Label(titleRect, "Text", "Day " + reward.day.ToString(CultureInfo.InvariantCulture), 40, Color.White,
            TextAnchor.MiddleCenter, 3f);
        day.Bold = true;

        // Both forms stay clear of the 64 high title. A small tile also keeps 104 free at the
        // bottom for the button, leaving 350 - 64 - 104 = 182; the wide one is 870 - 340 = 530
        // across and ends left of its button.
        var rewardRect = wide
            ? UiFactory.Rect(tile, "Reward", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-340, -64), new Vector2(-160, -32))
            : UiFactory.Rect(tile, "Reward", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, -64 - 104), new Vector2(0, 20));
        var picture = wide
            ? UiFactory.Rect(rewardRect, "Picture", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(110, 0))
            : UiFactory.Rect(rewardRect, "Picture", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(90, 90), new Vector2(0, -53));
        UiFactory.Icon(picture, reward.icon);
        var amounts = wide
            ? UiFactory.Rect(rewardRect, "Amounts", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-230, 0), new Vector2(115, 0))
            : UiFactory.Rect(rewardRect, "Amounts", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-10, 78), new Vector2(0, 41));
        UiFactory.Label(amounts, AmountText(reward, wide), wide ? 44 : 32, Palette.Ink).Bold = true;

        var buttonRect = wide
            ? UiFactory.Rect(tile, "ClaimButton", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(270, 110), new Vector2(-165, -32))
            : UiFactory.Rect(tile, "ClaimButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(230, 84), new Vector2(0, 56));
        KeyHint.MainButton(UiFactory.Button(buttonRect, DailyElement.ClaimLabel, Palette.Continue, fontSize: 38));
        // DailyElement swaps this text between "CLAIM" and the longer "TOMORROW", so it may shrink
        // from 38 down to 20 to fit the button.
        var label = buttonRect.GameObject.GetComponentInChildren<Text>()!;
        label.AutoSize = true;
        label.MinFontSize = 20;
        label.MaxFontSize = 38;
        // Must sit on the button's own object, because DailyElement.Awake looks for the Button and
        // the children "Label" and "Ad" starting from this group.
        var group = buttonRect.GameObject.AddComponent<CanvasGroup>();
        var ad = UiFactory.Rect(buttonRect, DailyElement.AdMarkName, new Vector2(1, 1), new Vector2(1, 1), new Vector2(60, 60),
            new Vector2(-4, -4));
        UiFactory.Panel(ad, Palette.Unaffordable, 30f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(ad, "Icon", new Vector2(40, 40)), "video");
        ad.GameObject.SetActive(false);

        var check = UiFactory.Fill(tile, "Check");
        UiFactory.Panel(check, ClaimedShade, 30f).RaycastTarget = false;
        // Centred on the same point as the claim button, whose place it takes once the day is
        // claimed.
        var badge = wide
            ? UiFactory.Rect(check, "Mark", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(110, 110), new Vector2(-165, -32))
            : UiFactory.Rect(check, "Mark", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(100, 100), new Vector2(0, 56));
        var badgeBack = UiFactory.Panel(badge, Palette.Continue, 55f, ImageShape.Circle);
        badgeBack.RaycastTarget = false;
        badgeBack.OutlineColor = Color.White;
        badgeBack.OutlineWidth = 6f;
        UiFactory.Icon(UiFactory.Rect(badge, "Icon", new Vector2(64, 64)), "check");
        check.GameObject.SetActive(false);

        return (day, group, check.GameObject);
    }

    // The amounts of a day: the currencies on one line, a chest on the next.
    static string AmountText(DailyReward reward, bool wide)
    {
        // Amounts of zero or less are left out. On a small tile, 5 gems, 100 gold and 1 chest give
        // "5<sprite=2>  100<sprite=0>" and then "+1 chest" on a second line; with a chest alone
        // the first line stays blank.
        var currencies = new List<string>(2);
        if (reward.gems > 0) currencies.Add(reward.gems.ToString(CultureInfo.InvariantCulture) + "<sprite=2>");
        if (reward.gold > 0) currencies.Add(reward.gold.ToString(CultureInfo.InvariantCulture) + "<sprite=0>");
        string text = string.Join(wide ? "   " : "  ", currencies);
        if (reward.woodenChests > 0)
            text += "\n+" + reward.woodenChests.ToString(CultureInfo.InvariantCulture) + (reward.woodenChests == 1 ? " chest" : " chests");
        return text;
    }
}
