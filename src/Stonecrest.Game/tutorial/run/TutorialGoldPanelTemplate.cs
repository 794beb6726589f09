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
        PopupFrame.Halo(popup, Header.WithAlpha(0.2f), 300, 230, 340, texts.icon);

        // The text sits between the picture's halo (down to 490 px from the top) and the button.
        var contentRect = UiFactory.Rect(popup, "Content", Vector2.Zero, Vector2.One, new Vector2(-110, -700), new Vector2(0, -140));
        var content = UiFactory.Label(contentRect, texts.content, 46, Palette.Ink);
        content.WordWrap = true;

        var button = PopupFrame.ActionButton(popup, "CloseButton", texts.button, Palette.Continue, new Vector2(520, 150), 120, out _);

        frame.Root.AddComponent<TutorialGoldPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._button = button;
        });
        return frame.Root;
    }
}
