using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the guided run's seven steps over a run's HUD: for each step an inactive object with the
/// step's component and its fade, a darkening overlay with holes over the explained HUD parts, an
/// explanation card (the step's text from the game's content) and, where a press is expected, a
/// bobbing arrow. The tutorial controller sits on their common parent.
/// </summary>
public static class TutorialTemplate
{
    /// <summary>The name of the object holding the controller and the steps.</summary>
    public const string RootName = "Tutorial";

    /// <summary>Sorting order of the explanation cards: above the fade's own layer.</summary>
    public const int CardSortingOrder = HighlightOverlay.DefaultSortingOrder + 10;

    /// <summary>Sorting order of the pointing arrow: above the cards.</summary>
    public const int HandSortingOrder = HighlightOverlay.DefaultSortingOrder + 20;

    /// <summary>The "tap to continue" hint under the card of a step that may be skipped.</summary>
    public const string SkipHintText = "Tap anywhere to continue";

    /// <summary>Height (share of the screen from the bottom) of a card's centre between the top HUD and the castle.</summary>
    const float AboveCastle = 0.785f;

    static readonly Color TipHeader = Color.FromHex("#3B6FD8");

    /// <summary>Builds the steps over <paramref name="parts"/>'s HUD and returns the controller.</summary>
    public static TutorialController Build(RunSceneParts parts)
    {
        var hud = parts.Hud;
        var root = UiFactory.Fill(parts.Canvas.Transform, RootName);
        var steps = new List<GameObject>();

        var (s1, f1) = Step(root, 1);
        // Above the castle, which the welcome talks about.
        var hint1 = Card(f1, 1, AboveCastle, skippable: true).Hint;
        s1.AddComponent<TutorialPanel1>(p =>
        {
            p.tutorialFade = f1.GameObject;
            p.skipHint = hint1;
        });
        steps.Add(s1);

        var (s2, f2) = Step(root, 2);
        var hint2 = Card(f2, 2, AboveCastle, skippable: true).Hint;
        var holes2 = Holes(f2, 14f, RectOf(hud.StarText));
        s2.AddComponent<TutorialPanel2>(p =>
        {
            p.tutorialFade = f2.GameObject;
            p.skipHint = hint2;
            p.highLightObjects = holes2;
        });
        steps.Add(s2);

        var (s3, f3) = Step(root, 3);
        Card(f3, 3, AboveCastle, skippable: false);
        var speedRect = hud.SpeedSwitch.GetComponent<RectTransform>() ?? hud.SpeedSwitch.Transform as RectTransform;
        var holes3 = Holes(f3, 16f, speedRect!);
        Hand(f3).PointAt(hud.SpeedUpButton.RectTransform);
        s3.AddComponent<TutorialPanel3>(p =>
        {
            p.tutorialFade = f3.GameObject;
            p.highLightObjects = holes3;
            p.speedObject = hud.SpeedSwitch;
            p._button = hud.SpeedUpButton;
            p._labelButton = hud.SpeedLabelButton;
        });
        steps.Add(s3);

        var (s4, f4) = Step(root, 4);
        var hint4 = Card(f4, 4, AboveCastle, skippable: true).Hint;
        var expRect = hud.ExpBar.RectTransform!;
        var holes4 = Holes(f4, 18f, expRect, RectOf(hud.CurrentLevelText), RectOf(hud.NextLevelText));
        s4.AddComponent<TutorialPanel4>(p =>
        {
            p.tutorialFade = f4.GameObject;
            p.skipHint = hint4;
            p.highLightObjects = holes4;
            p.barObject = expRect.GameObject;
        });
        steps.Add(s4);

        var (s5, f5) = Step(root, 5);
        var text = Content.Current.Texts.TutorialStep(5);
        var first = Card(f5, 5, 0.9f, skippable: false, text: text?.text ?? "").Card;
        var second = Card(f5, 5, 0.9f, skippable: false, text: text?.secondText ?? "", name: "Second Explanation").Card;
        var hand5 = Hand(f5);
        s5.AddComponent<TutorialPanel5>(p =>
        {
            p.tutorialFade = f5.GameObject;
            p.text1 = first;
            p.text2 = second;
            p.hand = hand5;
        });
        steps.Add(s5);

        var (s6, f6) = Step(root, 6);
        var hint6 = Card(f6, 6, AboveCastle, skippable: true).Hint;
        Holes(f6, 14f, RectOf(hud.CoinText))[0].Enabled = true;
        s6.AddComponent<TutorialPanel6>(p =>
        {
            p.tutorialFade = f6.GameObject;
            p.skipHint = hint6;
        });
        steps.Add(s6);

        var (s7, f7) = Step(root, 7);
        Card(f7, 7, 0.42f, skippable: false);
        var potion = hud.PotionSlots[0];
        foreach (var hole in Holes(f7, 12f, potion, hud.HealthBar.RectTransform!)) hole.Enabled = true;
        var hand7 = Hand(f7);
        var healthButton = potion.GameObject.GetComponentInChildren<Button>(true);
        s7.AddComponent<TutorialPanel7>(p =>
        {
            p.tutorialFade = f7.GameObject;
            p.activeObjects = new List<GameObject> { hud.PotionSlots[0].GameObject, hud.PotionSlots[1].GameObject };
            p.healthButton = healthButton;
            p._player = parts.Castle;
            p.hand = hand7;
        });
        steps.Add(s7);

        return root.GameObject.AddComponent<TutorialController>(c => c._panelList = steps);
    }

    /// <summary>The rect of the pill or badge a HUD text sits in.</summary>
    static RectTransform RectOf(Text text) => (text.RectTransform!.Parent as RectTransform) ?? text.RectTransform!;

    /// <summary>An inactive step object filling the screen, with its inactive fade.</summary>
    static (GameObject Step, RectTransform Fade) Step(RectTransform root, int number)
    {
        var step = UiFactory.Fill(root, "TutorialPanel" + number);
        var fade = UiFactory.ScreenWide(step, "Tutorial Fade");
        fade.GameObject.AddComponent<HighlightOverlay>();
        fade.GameObject.SetActive(false);
        step.GameObject.SetActive(false);
        return (step.GameObject, fade);
    }

    /// <summary>Opens closed holes over <paramref name="targets"/>; the step switches them on when it fires.</summary>
    static List<HighlightHole> Holes(RectTransform fade, float padding, params RectTransform[] targets)
    {
        var overlay = fade.GameObject.GetComponent<HighlightOverlay>()!;
        var holes = new List<HighlightHole>();
        foreach (var target in targets)
        {
            var hole = overlay.AddHole(target, padding);
            hole.Enabled = false;
            holes.Add(hole);
        }
        return holes;
    }

    /// <summary>
    /// The explanation card of step <paramref name="number"/>, its centre at <paramref name="height"/> of
    /// the screen's height: a header, the text and, on a skippable step, the tap hint under it.
    /// </summary>
    static (GameObject Card, Text? Hint) Card(RectTransform fade, int number, float height, bool skippable, string? text = null,
        string name = "Explanation")
    {
        var layer = UiFactory.Rect(fade, name, new Vector2(0.5f, height), new Vector2(0.5f, height), new Vector2(940, 360), Vector2.Zero);
        layer.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = CardSortingOrder;
        });
        var card = UiFactory.Rect(layer, "Card", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        UiFactory.Card(card, Palette.Card).RaycastTarget = false;

        var header = UiFactory.Rect(card, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 84), Vector2.Zero, new Vector2(0.5f, 1));
        UiFactory.Panel(header, TipHeader, 36f).RaycastTarget = false;
        var icon = UiFactory.Icon(UiFactory.Rect(header, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(60, 60),
            new Vector2(56, 0)), "info");
        icon.RaycastTarget = false;
        var title = UiFactory.Label(UiFactory.Rect(header, "Title", Vector2.Zero, Vector2.One, new Vector2(-200, 0), Vector2.Zero),
            $"Tip {number} of {TutorialController.StepCount}", 44, Color.White, TextAnchor.MiddleCenter, 3f);
        title.Bold = true;
        title.RaycastTarget = false;

        string content = text ?? Content.Current.Texts.TutorialStep(number)?.text ?? "";
        var body = UiFactory.Label(UiFactory.Rect(card, "Text", Vector2.Zero, Vector2.One, new Vector2(-80, -130), new Vector2(0, -42)),
            content, 46, Palette.Ink);
        body.WordWrap = true;
        body.RaycastTarget = false;

        if (!skippable) return (layer.GameObject, null);
        var hint = UiFactory.Label(UiFactory.Rect(layer, "Skip Hint", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(900, 70),
            new Vector2(0, -56)), SkipHintText, 40, Color.White, TextAnchor.MiddleCenter, 4f);
        hint.RaycastTarget = false;
        hint.Bold = true;
        hint.GameObject.SetActive(false);
        return (layer.GameObject, hint);
    }

    /// <summary>A bobbing arrow above the fade and the cards.</summary>
    static PointingHand Hand(RectTransform fade)
    {
        var layer = UiFactory.Fill(fade, "Pointing Hand");
        layer.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = HandSortingOrder;
        });
        var arrow = UiFactory.Rect(layer, "Arrow", new Vector2(120, 120));
        var disc = UiFactory.Panel(arrow, Palette.Buy, 0f, ImageShape.Circle);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 6f;
        disc.ShadowColor = new Color(0, 0, 0, 0.35f);
        disc.ShadowOffset = new Vector2(0, -6);
        disc.ShadowSoftness = 10;
        disc.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(arrow, "Icon", new Vector2(80, 80)), "arrow_up");
        arrow.GameObject.SetActive(false);
        return layer.GameObject.AddComponent<PointingHand>(h => h._arrow = arrow);
    }
}
