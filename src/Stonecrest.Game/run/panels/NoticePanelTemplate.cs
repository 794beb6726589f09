using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the run's one-button popups, the second-chance and checkpoint panels: a dimmed backdrop and
/// a card with a coloured header, a big picture, a sentence or two and the button. Their title, text,
/// button label and picture are the run panels' texts of the game's content.
/// </summary>
public static class NoticePanelTemplate
{
    /// <summary>How dark the backdrop gets when its image is fully opaque.</summary>
    public const float BackdropStrength = 0.8f;

    static readonly Color SecondChanceHeader = Color.FromHex("#8E44D9");
    static readonly Color CheckpointHeader = Color.FromHex("#E58E1A");

    /// <summary>A new, unopened second-chance panel.</summary>
    public static GameObject BuildSecondChance() =>
        Build<SecondChancePanel>(SecondChancePanel.TemplateName, Content.Current.Texts.secondChancePanel, SecondChanceHeader);

    /// <summary>A new, unopened checkpoint panel.</summary>
    public static GameObject BuildCheckpoint() =>
        Build<CheckpointPanel>(CheckpointPanel.TemplateName, Content.Current.Texts.checkpointPanel, CheckpointHeader);

    static GameObject Build<T>(string name, PanelTexts texts, Color header) where T : NoticePanel, new()
    {
        var root = new GameObject(name, true);
        root.RectTransform!.Stretch();
        var dimed = Backdrop(root.Transform);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(900, 1020), new Vector2(0, 40));
        UiFactory.Card(popup, Palette.Card);

        var headerRect = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 160), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(headerRect, header, 36f).RaycastTarget = false;
        var title = UiFactory.Label(headerRect, "Title", texts.title, 70, Color.White, TextAnchor.MiddleCenter, 4f);
        title.Bold = true;

        var halo = UiFactory.Rect(popup, "Halo", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(300, 300), new Vector2(0, -340));
        UiFactory.Panel(halo, header.WithAlpha(0.18f), 150f, ImageShape.Circle).RaycastTarget = false;
        var picture = UiFactory.Icon(UiFactory.Rect(halo, "Picture", new Vector2(230, 230)), texts.icon);

        var contentRect = UiFactory.Rect(popup, "Content", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-110, -720),
            new Vector2(0, -30));
        var content = UiFactory.Label(contentRect, texts.content, 46, Palette.Ink);
        content.WordWrap = true;

        var buttonRect = UiFactory.Rect(popup, "Button", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(520, 150),
            new Vector2(0, 120));
        var button = UiFactory.Button(buttonRect, texts.button, Palette.Continue, fontSize: 60);
        var buttonText = buttonRect.GameObject.GetComponentInChildren<Text>()!;

        root.AddComponent<T>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._titleText = title;
            p._contentText = content;
            p._buttonText = buttonText;
            p._button = button;
            p._picture = picture;
        });
        return root;
    }

    /// <summary>
    /// The dimming image over the whole screen. The panels fade the image itself between transparent
    /// and opaque; a group above it keeps the opaque image see-through, so the field stays in view.
    /// </summary>
    public static Image Backdrop(Transform root)
    {
        var holder = UiFactory.Fill(root, "Backdrop");
        holder.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = BackdropStrength);
        return UiFactory.Panel(UiFactory.Fill(holder, "Dimed"), Palette.Backdrop.WithAlpha(1f), 0f, ImageShape.Rectangle);
    }
}
