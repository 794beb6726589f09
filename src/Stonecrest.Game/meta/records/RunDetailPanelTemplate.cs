/*
 * Assembles the popup's objects and returns the root, with a RunDetailPanel on it that holds the
 * title, body and close button. The body stays empty until Open is called on that panel. The
 * backdrop is created before the card, so the card is drawn over it.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the run detail popup: a dimmed backdrop (a tap closes), a card with the title, the run's lines and a close button.</summary>
public static class RunDetailPanelTemplate
{
    public const string CloseButtonName = "Close";

    public static GameObject Build()
    {
        var root = new GameObject(RunDetailPanel.TemplateName, true);
        var rt = root.RectTransform!;
        rt.Stretch();
        var backdrop = UiFactory.Panel(UiFactory.Fill(rt, "Backdrop"), Palette.Backdrop, 0f, ImageShape.Rectangle);
        var card = UiFactory.Rect(rt, "Card", new Vector2(960f, 1100f));
        UiFactory.Card(card, Palette.Card);
        var header = UiFactory.Rect(card, "Header", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 140f), Vector2.Zero,
            new Vector2(0.5f, 1f));
        UiFactory.Panel(header, Palette.Header, 36f).RaycastTarget = false;
        var title = UiFactory.Label(header, "Title", "Run", 64f, Color.White, TextAnchor.MiddleCenter, 4f);
        title.Bold = true;
        // Keeps the text clear of the header and the button: in the 1100 high card the body runs
        // from 185 to 925 above the bottom, the button ends at 160 and the header begins at 960.
        var bodyRect = UiFactory.Rect(card, "Body", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-80f, -360f), new Vector2(0f, 5f));
        var body = UiFactory.Label(bodyRect, "", 38f, Palette.Ink, TextAnchor.UpperLeft);
        body.WordWrap = true;
        body.MinFontSize = 26f;
        var close = UiFactory.Rect(card, CloseButtonName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(420f, 120f), new Vector2(0f, 100f));
        var button = UiFactory.Button(close, "Close", Palette.Continue);
        // The close button gets its listener in the panel's Start, so only its reference is passed
        // here.
        root.AddComponent<RunDetailPanel>(p =>
        {
            p._title = title;
            p._body = body;
            p._buttonClose = button;
        });
        var tap = backdrop.GameObject.AddComponent<Button>(b => { b.TargetGraphic = backdrop; b.UseColorTint = false; });
        // The panel is looked up at the time of the tap, and nothing happens if it is not found.
        tap.OnClick.AddListener(() => root.GetComponent<RunDetailPanel>()?.Close());
        return root;
    }
}
