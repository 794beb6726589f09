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
        var dialog = ConfirmPopup.Build(WarningPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(880, 640), HeaderHeight = 150, TitleSize = 64, SeeThroughBackdrop = false,
        }, 165);
        var frame = dialog.Frame;
        var popup = frame.Popup;
        // The message and the button stack down the card.
        var content = dialog.Text("Content", new Vector2(790, 280), "", 50, Palette.Ink);
        dialog.Space(15);
        var button = dialog.Button(PopupFrame.CloseButtonName, "", Palette.Continue, new Vector2(420, 140), out var buttonText, fontSize: 56);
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
