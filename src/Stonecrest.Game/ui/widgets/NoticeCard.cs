using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// A plain-words message over everything else with an "Ok" button, for start-up problems the player
/// must hear about (a save file that could not be read and was set aside).
/// </summary>
public static class NoticeCard
{
    public const string ObjectName = "Notice";

    /// <summary>Shows the message on its own top canvas; "Ok" removes it.</summary>
    public static GameObject Show(string title, string message)
    {
        var canvas = UiFactory.ScreenCanvas(ObjectName, sortingOrder: 1000);
        var root = canvas.RectTransform!;
        UiFactory.Panel(UiFactory.ScreenWide(root, "Backdrop"), Palette.Backdrop, 0, ImageShape.Rectangle);
        var card = UiFactory.Rect(root, "Card", new Vector2(900, 620));
        UiFactory.Card(card, Palette.Card);
        var header = UiFactory.Rect(card, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 130), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, Palette.Header, 36);
        UiFactory.Label(header, "Text", title, 60, Color.White, TextAnchor.MiddleCenter, 3);
        var body = UiFactory.Rect(card, "Message", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-80, -330), new Vector2(0, 20));
        UiFactory.Label(body, message, 40, Palette.Ink).WordWrap = true;
        var ok = UiFactory.Rect(card, "Ok", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(360, 120), new Vector2(0, 100));
        UiFactory.Button(ok, "Ok", Palette.Continue, () => EngineObject.Destroy(canvas.GameObject));
        return canvas.GameObject;
    }
}
