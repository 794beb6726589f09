using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the guided run's gold dialog: a dimmed backdrop and a card with a golden header, a stack of
/// coins, a sentence about collecting gold and a green button. Its texts are the game's content.
/// </summary>
public static class TutorialGoldPanelTemplate
{
    static readonly Color Header = Color.FromHex("#E5A823");

    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var texts = Content.Current.Texts.tutorialGoldPanel;
        var frame = PopupFrame.Build(TutorialGoldPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(900, 1000), Position = new Vector2(0, 40), HeaderColor = Header, Title = texts.title, TitleSize = 72f,
        });
        var popup = frame.Popup;
        // The picture on its halo, the text and the button stack down the card.
        var body = PopupFrame.Body(popup, 190);
        PopupFrame.HaloOn(body.Add("Halo", new Vector2(300, 300)), Header.WithAlpha(0.2f), 230, texts.icon);
        var content = UiFactory.Label(body.Add("Content", new Vector2(790, 300)), texts.content, 46, Palette.Ink);
        content.WordWrap = true;
        body.Space(15);
        var button = PopupFrame.ActionButtonOn(body.Add("CloseButton", new Vector2(520, 150)), texts.button, Palette.Continue, out _);
        KeyHint.MainButton(button);

        frame.Root.AddComponent<TutorialGoldPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._button = button;
        });
        return frame.Root;
    }
}
