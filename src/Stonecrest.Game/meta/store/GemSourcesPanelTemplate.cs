/*
 * Assembles the gem sources popup from the current content's texts and hands back its root without
 * starting the opening motion. Build frames the card, calls Row three times down it, then adds a
 * GemSourcesPanel holding references to the pieces. From there the panel takes over: its Awake
 * hooks up the buttons, and its Start fills in the gift line, opens the card and takes the pause.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the panel of the ways to gems: a card with one row per way (its picture, name and a line on
/// it), the daily and quest rows with a button that opens them ("OpenDailyButton", "OpenQuestsButton").
/// </summary>
public static class GemSourcesPanelTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#2E9CCA");
    static readonly Color RowBack = Color.FromHex("#F3E6CF");

    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var texts = Content.Current.Texts.gemSources;
        var parts = PopupFrame.Build(GemSourcesPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(920, 1180), Position = new Vector2(0, 20), HeaderColor = HeaderColor, Title = texts.title, TitleSize = 66,
            TitleInset = 240, CloseButton = true,
        });
        var popup = parts.Popup;

        var intro = UiFactory.Label(UiFactory.Rect(popup, "Intro", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(820, 110),
            new Vector2(0, -230)), texts.intro, 38, Palette.InkSoft);
        intro.WordWrap = true;

        var (_, daily) = Row(popup, "Daily", 0, "calendar", texts.daily, texts.open);
        var (_, quests) = Row(popup, "Quests", 1, "trophy", texts.quests, texts.open);
        // Null leaves this row without a button; its line is kept because the panel's Start
        // overwrites the text with the next level gift.
        var (gift, _) = Row(popup, "Gifts", 2, "gift", texts.gifts, null);

        // The panel's Awake adds listeners to all three buttons, so they must be set before it
        // runs. Daily and quests are non-null only while texts.open is, since Row makes no button
        // for a null label.
        parts.Root.AddComponent<GemSourcesPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = parts.Dimed;
            p._closeButton = parts.Close!;
            p._dailyButton = daily!;
            p._questsButton = quests!;
            p._giftText = gift;
        });
        return parts.Root;
    }

    // One way to gems, 250 high, the first under the intro; returns its line and its button, if it has one.
    static (Text Line, Button? Button) Row(RectTransform popup, string name, int index, string icon, TitledText text, string? button)
    {
        // Rows step down by 270, leaving 20 between them: centres at -430, -700 and -970. The
        // third ends at -1095 on a card 1180 high, so a fourth would not fit.
        var row = UiFactory.Rect(popup, name + "Row", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(840, 250),
            new Vector2(0, -430 - index * 270));
        UiFactory.Card(row, RowBack, 30f).RaycastTarget = false;
        var halo = UiFactory.Rect(row, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(100, 0));
        UiFactory.Panel(halo, HeaderColor.WithAlpha(0.22f), 75f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(halo, "Picture", new Vector2(110, 110)), icon).RaycastTarget = false;

        // Space kept free at the row's right end. Size and offset together run the text from 200
        // to 840 - textRight: to 590 beside a button, whose left edge is at 615, or to 800 without
        // one.
        float textRight = button is null ? 40f : 250f;
        var title = UiFactory.Label(UiFactory.Rect(row, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(-200 - textRight, 60),
            new Vector2(100 - textRight / 2f, -50)), text.title, 44, Palette.Ink, TextAnchor.MiddleLeft);
        title.Bold = true;
        var line = UiFactory.Label(UiFactory.Rect(row, "Line", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-200 - textRight, -110),
            new Vector2(100 - textRight / 2f, -30)), text.content, 32, Palette.InkSoft, TextAnchor.UpperLeft);
        line.WordWrap = true;
        if (button is null) return (line, null);
        var rect = UiFactory.Rect(row, "Open" + name + "Button", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(200, 110), new Vector2(-125, 0));
        return (line, UiFactory.Button(rect, button, Palette.Continue, fontSize: 44));
    }
}
