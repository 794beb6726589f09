using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the warning dialog: a dimmed backdrop, a card with a coloured header, the message and a big button.</summary>
public static class WarningPanelTemplate
{
    /// <summary>Registers the dialog's template under <see cref="WarningPanel.TemplateName"/>.</summary>
    public static Template Register() => Resources.Register(WarningPanel.TemplateName, Build);

    /// <summary>A new, unopened dialog with empty labels.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(WarningPanel.TemplateName, true);
        root.RectTransform!.Stretch();

        var dimed = UiFactory.Panel(UiFactory.Fill(root.Transform, "Dimed"), Palette.Backdrop, 0f, ImageShape.Rectangle);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(880, 640));
        UiFactory.Card(popup, Palette.Card);

        var header = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 150), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, Palette.Header, 36f).RaycastTarget = false;
        var title = UiFactory.Label(header, "Title", "", 64, Color.White, TextAnchor.MiddleCenter, 4f);
        title.Bold = true;

        var contentRect = UiFactory.Rect(popup, "Content", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-90, -360),
            new Vector2(0, 15));
        var content = UiFactory.Label(contentRect, "", 50, Palette.Ink);
        content.WordWrap = true;

        var buttonRect = UiFactory.Rect(popup, "Button", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(420, 140),
            new Vector2(0, 110));
        var button = UiFactory.Button(buttonRect, "", Palette.Continue);
        var buttonText = buttonRect.GameObject.GetComponentInChildren<Text>()!;

        root.AddComponent<WarningPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._titleText = title;
            p._contentText = content;
            p._buttonText = buttonText;
            p._button = button;
        });
        return root;
    }
}
