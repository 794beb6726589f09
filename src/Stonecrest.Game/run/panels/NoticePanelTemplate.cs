using Varnhold.UI.Controllers;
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
    public const float BackdropStrength = PopupFrame.BackdropStrength;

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
        var dialog = ConfirmPopup.Build(name, new PopupLook
        {
            Size = new Vector2(900, 1020), Position = new Vector2(0, 40), HeaderColor = header, Title = texts.title,
        }, 190);
        var frame = dialog.Frame;
        var popup = frame.Popup;
        // The picture on its halo, the text and the button stack down the card.
        var picture = dialog.Halo(header.WithAlpha(0.18f), 300, 230, texts.icon);
        dialog.Space(15);
        var content = dialog.Text("Content", new Vector2(790, 300), texts.content, 46, Palette.Ink);
        dialog.Space(20);
        var button = dialog.Button("Button", texts.button, Palette.Continue, new Vector2(520, 150), out var buttonText);
        KeyHint.MainButton(button);

        frame.Root.AddComponent<T>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._titleText = frame.Title;
            p._contentText = content;
            p._buttonText = buttonText;
            p._button = button;
            p._picture = picture;
        });
        return frame.Root;
    }

    /// <summary>
    /// The dimming image over the whole screen. The panels fade the image itself between transparent
    /// and opaque; a group above it keeps the opaque image see-through, so the field stays in view.
    /// </summary>
    public static Image Backdrop(Transform root) => PopupFrame.Backdrop(root);
}
