/*
 * Builds the static contents of the menu's locked page: a card with a header, a round padlock
 * badge and a short message. MenuPages.BuildPage calls Build with a content area it has already
 * switched off, so the LockScreenPanel added at the end reports its view only once the pager turns
 * that area on.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>The locked page at the end of the menu: a padlocked card that promises more to come.</summary>
public static class ComingSoonPage
{
    /// <summary>Fills the locked page's content area and puts the <see cref="LockScreenPanel"/> on it.</summary>
    public static void Build(RectTransform page)
    {
        var card = UiFactory.Rect(page, "Card", new Vector2(820f, 900f), new Vector2(0f, 40f));
        UiFactory.Card(card, Palette.Card);

        var header = UiFactory.Rect(card, "Header", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 160f), Vector2.Zero,
            new Vector2(0.5f, 1f));
        UiFactory.Panel(header, Color.FromHex("#6B5B95"), 36f).RaycastTarget = false;
        UiFactory.Label(header, "Title", "Coming Soon", 72f, Color.White, TextAnchor.MiddleCenter, 4f).Bold = true;

        // The corner radius of 165 is half the 330 side, which makes the badge a full circle; the
        // 190 lock icon leaves 70 free on each side.
        var badge = UiFactory.Rect(card, "Badge", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(330f, 330f), new Vector2(0f, 60f));
        var circle = UiFactory.Panel(badge, Palette.CardShade, 165f, ImageShape.Circle);
        circle.OutlineColor = Color.FromHex("#C9B48A");
        circle.OutlineWidth = 10f;
        circle.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(badge, "Lock", new Vector2(190f, 190f)), "lock", Color.FromHex("#8A7A6A"));

        // The anchors stretch across the card, so the width of -100 is relative: 820 - 100 leaves
        // 720 for the text.
        var text = UiFactory.Label(UiFactory.Rect(card, "Text", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-100f, 220f),
            new Vector2(0f, 150f)), "New lands and foes are on their way.\nKeep your castle strong!", 46f, Palette.InkSoft);
        text.WordWrap = true;

        page.GameObject.AddComponent<LockScreenPanel>();
    }
}
