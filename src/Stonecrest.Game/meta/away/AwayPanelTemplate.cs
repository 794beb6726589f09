using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the away popup from content/away.json's texts: a card with a golden header and the close
/// cross, the coins on a halo, the sentence with the time away, the gold in big figures, the line that
/// says how it was counted, the yellow video button that doubles it and the green collect button.
/// </summary>
public static class AwayPanelTemplate
{
    /// <summary>The object names of the two buttons (what a tap or the autoplayer looks for).</summary>
    public const string CollectButtonName = "CollectButton", DoubleButtonName = "DoubleButton";

    static readonly Color HeaderColor = Color.FromHex("#E09A1E");

    /// <summary>A new, unopened popup dressed with the game's texts.</summary>
    public static GameObject Build() => Build(Content.Current.Away);

    /// <summary>A new, unopened popup with the given texts.</summary>
    public static GameObject Build(AwaySettings texts)
    {
        var frame = PopupFrame.Build(AwayPanel.TemplateName, new PopupLook
        {
            Size = new Vector2(920, 1280), Position = new Vector2(0, 30), HeaderColor = HeaderColor, Title = texts.title,
            TitleSize = 66, TitleInset = 340, CloseButton = true, CloseInset = 82, CloseIconName = "Cross",
        });
        // One line in the header, shrunk to fit beside the cross rather than wrapped over the card.
        frame.Title.WordWrap = false;
        var popup = frame.Popup;
        var body = PopupFrame.Body(popup, 185);
        PopupFrame.HaloOn(body.Add("Halo", new Vector2(260, 260)), HeaderColor.WithAlpha(0.18f), 200, texts.icon);
        body.Space(16);
        var content = UiFactory.Label(body.Add("Content", new Vector2(800, 130)), "", 44, Palette.Ink);
        content.WordWrap = true;
        body.Space(8);
        var gold = UiFactory.Label(body.Add("Gold", new Vector2(800, 110)), "", 84, Palette.Ink);
        gold.Bold = true;
        gold.WordWrap = false;
        body.Space(8);
        var rate = UiFactory.Label(body.Add("Rate", new Vector2(800, 90)), "", 34, Palette.InkSoft);
        rate.WordWrap = true;
        body.Space(24);
        var doubled = VideoButton(body.Add(DoubleButtonName, new Vector2(640, 150)), texts.@double);
        body.Space(20);
        var collect = PopupFrame.ActionButtonOn(body.Add(CollectButtonName, new Vector2(640, 150)), texts.collect, Palette.Continue, out _);

        frame.Root.AddComponent<AwayPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._contentText = content;
            p._goldText = gold;
            p._rateText = rate;
            p._collectButton = collect;
            p._doubleButton = doubled;
            p._closeButton = frame.Close!;
        });
        return frame.Root;
    }

    // The yellow button with the video mark on its left; a canvas group greys it out while no video is ready.
    static Button VideoButton(RectTransform rect, string label)
    {
        rect.GameObject.AddComponent<CanvasGroup>();
        var button = UiFactory.Button(rect, label, Palette.Buy, fontSize: 56);
        var text = rect.GameObject.GetComponentInChildren<Text>()!;
        text.RectTransform!.SizeDelta = new Vector2(-170, 0);
        text.RectTransform.AnchoredPosition = new Vector2(60, 0);
        UiFactory.Icon(Place.At(rect, "Icon", Anchor.Left, new Vector2(100, 100), new Vector2(95, 0)), "video");
        return button;
    }
}
