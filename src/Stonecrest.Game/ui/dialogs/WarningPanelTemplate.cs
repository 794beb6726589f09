using Varnhold.UI.Controllers;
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
        var frame = PopupFrame.Build(WarningPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(880, 640), HeaderHeight = 150, TitleSize = 64, SeeThroughBackdrop = false,
        });
        var popup = frame.Popup;

        var contentRect = UiFactory.Rect(popup, "Content", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-90, -360),
            new Vector2(0, 15));
        var content = UiFactory.Label(contentRect, "", 50, Palette.Ink);
        content.WordWrap = true;

        var button = PopupFrame.ActionButton(popup, PopupFrame.CloseButtonName, "", Palette.Continue, new Vector2(420, 140), 110, out var buttonText,
            fontSize: 56);
        KeyHint.MainButton(button);

        frame.Root.AddComponent<WarningPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._titleText = frame.Title;
            p._contentText = content;
            p._buttonText = buttonText;
            p._button = button;
        });
        return frame.Root;
    }
}
