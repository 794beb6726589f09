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
        var root = new GameObject(AchievementPanel.TemplateName, true);
        root.RectTransform!.Stretch();
        var dimed = NoticePanelTemplate.Backdrop(root.Transform);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(980, 1580), new Vector2(0, 20));
        UiFactory.Card(popup, Palette.Card);

        var header = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 160), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, HeaderColor, 36f).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(header, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 110),
            new Vector2(95, 0)), "trophy");
        UiFactory.Label(header, "Title", "Achievements", 70, Color.White, TextAnchor.MiddleCenter, 4f).Bold = true;

        var frame = UiFactory.Rect(popup, "Scroll", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-60, -160 - 230 - 40),
            new Vector2(0, (230 - 160) / 2f));
        UiFactory.Panel(frame, Palette.CardShade, 28f);
        var viewport = UiFactory.Fill(frame, "Viewport");
        viewport.SizeDelta = new Vector2(-24, -24);
        viewport.GameObject.AddComponent<RectMask>();
        var list = UiFactory.Rect(viewport, AchievementPanel.ListName, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero,
            new Vector2(0.5f, 1));
        list.GameObject.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = 18;
            v.Padding = new RectOffset(6, 6, 6, 12);
            v.ChildControlWidth = true;
            v.ChildControlHeight = true;
            v.ChildForceExpandHeight = false;
        });
        list.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        frame.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = list;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.Movement = ScrollRect.MovementType.Elastic;
        });

        var empty = UiFactory.Rect(frame, "AllDone", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-80, 200), Vector2.Zero);
        UiFactory.Label(empty, "Every achievement is claimed. Well done, defender!", 46, Palette.InkSoft).WordWrap = true;
        empty.GameObject.SetActive(false);

        var close = UiFactory.Button(UiFactory.Rect(popup, "CloseButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(460, 140), new Vector2(0, 110)), "CLOSE", Palette.Continue, fontSize: 58);

        root.AddComponent<AchievementPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._achievementList = rows;
            p._listContent = list;
            p._closeButton = close;
            p._emptyText = empty.GameObject;
        });
        return root;
    }
}
