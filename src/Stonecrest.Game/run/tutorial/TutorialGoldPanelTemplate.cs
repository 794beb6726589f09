/*
 * Assembles the gold dialog as a tree of UI objects: a backdrop, then a popup card that parents
 * the header, picture, text and button, so they move and scale with it. The panel component goes
 * on last because it is handed the popup, backdrop and button built before it. Texts and icon are
 * read from the current content on each call, so that content must be available before Build runs.
 */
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
    /// <summary>
    /// Shared by the header bar and, at a fifth of its opacity, the halo, so one change recolours
    /// both.
    /// </summary>
    static readonly Color Header = Color.FromHex("#E5A823");

    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var texts = Content.Current.Texts.tutorialGoldPanel;
        var root = new GameObject(TutorialGoldPanel.TemplateName, true);
        root.RectTransform!.Stretch();
        var dimed = NoticePanelTemplate.Backdrop(root.Transform);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(900, 1000), new Vector2(0, 40));
        UiFactory.Card(popup, Palette.Card);

        var headerRect = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 160), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(headerRect, Header, 36f).RaycastTarget = false;
        var title = UiFactory.Label(headerRect, "Title", texts.title, 72, Color.White, TextAnchor.MiddleCenter, 4f);
        title.Bold = true;

        var halo = UiFactory.Rect(popup, "Halo", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(300, 300), new Vector2(0, -340));
        UiFactory.Panel(halo, Header.WithAlpha(0.2f), 150f, ImageShape.Circle).RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(halo, "Picture", new Vector2(230, 230)), texts.icon);

        // The anchors span the card, so the size is an inset: 900 - 110 = 790 wide and 1000 - 700
        // = 300 high, leaving room for the picture above and the button below.
        var contentRect = UiFactory.Rect(popup, "Content", Vector2.Zero, Vector2.One, new Vector2(-110, -700), new Vector2(0, -30));
        var content = UiFactory.Label(contentRect, texts.content, 46, Palette.Ink);
        content.WordWrap = true;

        var buttonRect = UiFactory.Rect(popup, "CloseButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(520, 150),
            new Vector2(0, 120));
        var button = UiFactory.Button(buttonRect, texts.button, Palette.Continue, fontSize: 60);

        root.AddComponent<TutorialGoldPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._button = button;
        });
        return root;
    }
}
