using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the quest panel: a dimmed backdrop and a card ("Popup") with a header, a scrolling list of
/// achievement rows (the row container is "List") and the close button ("CloseButton").
/// </summary>
public static class AchievementPanelTemplate
{
    static readonly Color HeaderColor = Color.FromHex("#27AEB9");

    /// <summary>A new, unopened panel with the achievements of the game's content.</summary>
    public static GameObject Build() => Build(Content.Current.Achievements);

    /// <summary>A new, unopened panel with a row template for each achievement of <paramref name="settings"/>, in their order.</summary>
    public static GameObject Build(AchievementSettings settings)
    {
        var templates = new List<Template>(settings.achievements.Count);
        foreach (var data in settings.achievements)
            if (data is not null) templates.Add(AchievementElementTemplate.For(data));
        return Build(templates);
    }

    /// <summary>A new, unopened panel with the given row templates, in their order.</summary>
    public static GameObject Build(List<Template> rows)
    {
        var parts = PopupFrame.Build(AchievementPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(980, 1580), Position = new Vector2(0, 20), HeaderColor = HeaderColor, HeaderIcon = "trophy",
            Title = "Achievements",
        });
        var popup = parts.Popup;

        var frame = UiFactory.Rect(popup, "Scroll", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-60, -160 - 230 - 40),
            new Vector2(0, (230 - 160) / 2f));
        UiFactory.Panel(frame, Palette.CardShade, 28f);
        var viewport = UiFactory.Fill(frame, "Viewport");
        viewport.SizeDelta = new Vector2(-24, -24);
        var list = UiFactory.VerticalScrollList(frame, viewport, AchievementPanel.ListName, 18, new RectOffset(6, 6, 6, 12));

        var empty = UiFactory.Rect(frame, "AllDone", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-80, 200), Vector2.Zero);
        UiFactory.Label(empty, "Every achievement is claimed. Well done, defender!", 46, Palette.InkSoft).WordWrap = true;
        empty.GameObject.SetActive(false);

        var close = PopupFrame.ActionButton(popup, "CloseButton", "CLOSE", Palette.Continue, new Vector2(460, 140), 110, out _, 58);

        parts.Root.AddComponent<AchievementPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = parts.Dimed;
            p._achievementList = rows;
            p._listContent = list;
            p._closeButton = close;
            p._emptyText = empty.GameObject;
        });
        return parts.Root;
    }
}
