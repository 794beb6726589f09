using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>Builds the confirmation before all progress is deleted: a red header, what will be lost, "Cancel" and the delete button.</summary>
public static class ResetConfirmPanelTemplate
{
    /// <summary>The names of the dialog's buttons.</summary>
    public const string CancelButton = "CancelButton", DeleteButton = "DeleteButton";

    /// <summary>The dialog's texts.</summary>
    public const string Title = "Delete all progress?",
        Message = "You will lose everything you have earned: gold and gems, levels and checkpoints, abilities and tiers, " +
                  "skills, cards and chests, achievements and daily rewards.\n\nThis cannot be undone.";

    /// <summary>A new, unopened dialog.</summary>
    public static GameObject Build()
    {
        var dialog = ConfirmPopup.Build(ResetConfirmPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(900, 1100), HeaderColor = Palette.Health, HeaderHeight = 150, Title = Title, TitleSize = 64,
            SeeThroughBackdrop = false,
        }, 180);
        var frame = dialog.Frame;
        var popup = frame.Popup;
        // What will be lost, the delete button and "Cancel" stack down the card.
        dialog.Text("Message", new Vector2(780, 440), Message, 46, Palette.Ink);
        dialog.Space(65);
        var delete = dialog.Button(DeleteButton, ResetConfirmPanel.DeleteLabel, Palette.Health, new Vector2(560, 110), out var deleteText, 44);
        // "Cancel" sits where the settings' delete button was, so the second tap of a double tap lands on it.
        dialog.Space(80);
        var cancel = dialog.Button(CancelButton, "Cancel", Palette.Continue, new Vector2(560, 140), out _, 60);
        KeyHint.MainButton(cancel);

        frame.Root.AddComponent<ResetConfirmPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._cancelButton = cancel;
            p._deleteButton = delete;
            p._deleteText = deleteText;
        });
        return frame.Root;
    }
}
