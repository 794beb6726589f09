using Varnhold.UI.Controllers;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the revive panel: a dimmed backdrop and a card with a red header, the fallen keep's picture,
/// the countdown bar, the green video button, the yellow gem button and a plain "No thanks" to end
/// the run. The two revive buttons each carry a canvas group that switches them on and off.
/// </summary>
public static class RevivePanelTemplate
{
    /// <summary>The object names of the three buttons (what a tap or the autoplayer looks for).</summary>
    public const string ReviveButtonName = "ReviveButton", SuperReviveButtonName = "SuperReviveButton", EndGameButtonName = "EndGameButton";

    public const string Title = "Castle Destroyed!";
    public const string Question = "Rise again and keep the run going?";
    public const string ReviveLabel = "Revive";
    public const string EndGameLabel = "No Thanks";

    static readonly Color CountdownColor = Color.FromHex("#F5B921");

    /// <summary>A new, unopened revive panel.</summary>
    public static GameObject Build()
    {
        var frame = PopupFrame.Build(RevivePanel.TemplateName, new PopupLook
        {
            Size = new Vector2(920, 1240), Position = new Vector2(0, 30), HeaderColor = Palette.Health, Title = Title,
        });
        var popup = frame.Popup;
        // The picture on its halo, the question, the countdown and the two revive buttons stack down the card.
        var body = PopupFrame.Body(popup, 175);
        PopupFrame.HaloOn(body.Add("Halo", new Vector2(250, 250)), Palette.Health.WithAlpha(0.16f), 180, "heart");
        body.Space(10);
        var question = UiFactory.Label(body.Add("Question", new Vector2(800, 90)), Question, 44, Palette.Ink);
        question.WordWrap = true;
        body.Space(23);
        var timeSlider = Countdown(body.Add("Countdown", new Vector2(760, 44)));
        body.Space(28);
        var revive = RevivalButton(body.Add(ReviveButtonName, new Vector2(700, 160)), Palette.Continue, "video", out _);
        KeyHint.MainButton(revive);
        revive.GameObject.GetComponentInChildren<Text>()!.Content = ReviveLabel;
        body.Space(20);
        var superRevive = RevivalButton(body.Add(SuperReviveButtonName, new Vector2(700, 160)), Palette.Buy, "gem", out var superReviveText);

        var endRect = Place.At(popup, EndGameButtonName, Anchor.Bottom, new Vector2(420, 110), new Vector2(0, 100));
        var endFace = UiFactory.Panel(endRect, Palette.CardShade, 30f);
        var endGame = endRect.GameObject.AddComponent<Button>(b => b.TargetGraphic = endFace);
        UiFactory.Label(endRect, "Label", EndGameLabel, 48, Palette.InkSoft).Bold = true;

        frame.Root.AddComponent<RevivePanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._buttonRevive = revive;
            p._buttonSuperRevive = superRevive;
            p._buttonEndGame = endGame;
            p._buttonSuperReviveText = superReviveText;
            p._timeSlider = timeSlider;
        });
        return frame.Root;
    }

    // A wide button with an icon on its left and a canvas group that switches it on and off.
    static Button RevivalButton(RectTransform rect, Color color, string icon, out Text label)
    {
        rect.GameObject.AddComponent<CanvasGroup>();
        var button = UiFactory.Button(rect, "", color, fontSize: 54);
        label = rect.GameObject.GetComponentInChildren<Text>()!;
        label.RectTransform!.SizeDelta = new Vector2(-170, 0);
        label.RectTransform.AnchoredPosition = new Vector2(60, 0);
        label.LineSpacing = 0.9f;
        UiFactory.Icon(Place.At(rect, "Icon", Anchor.Left, new Vector2(100, 100), new Vector2(95, 0)), icon);
        return button;
    }

    // A display-only bar that starts full; the panel runs it down to empty.
    static Slider Countdown(RectTransform rt)
    {
        var fill = UiFactory.Bar(rt, CountdownColor, 1f);
        var slider = rt.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.Interactable = false;
            s.UseColorTint = false;
        });
        slider.Value = 1f;
        foreach (var image in rt.GameObject.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;
        return slider;
    }
}
