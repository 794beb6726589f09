using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the menu tour: a canvas of its own above the menu's panels holding the darkening fade, the
/// fourteen explanation cards (texts from content/texts.json) and the pointing arrows, the tour's panel
/// (inactive until the tour starts) and its controller.
/// </summary>
public static class TutorialMenuTemplate
{
    /// <summary>The names of the tour's objects.</summary>
    public const string RootName = "Menu Tour", PanelName = "TutorialMenuPanel1", FadeName = "Tutorial Fade";

    /// <summary>Sorting order of the tour's canvas: above the fade, which is above every panel.</summary>
    public const int SortingOrder = HighlightOverlay.DefaultSortingOrder + 1;

    // Where each card sits: from the top of the screen (below the header) or from the bottom (above the bar).
    static readonly (string Name, bool FromTop, float Offset)[] Cards =
    {
        ("text1", false, 430f), ("text2", true, 260f), ("text3", true, 30f), ("text4", false, 430f), ("text5", false, 270f),
        ("text7", false, 270f), ("text8", false, 430f), ("text9", true, 330f), ("text10", false, 250f), ("text11", false, 400f),
        ("text12", true, 330f), ("text13", false, 250f), ("text14", false, 400f), ("text15", true, 820f),
    };

    /// <summary>Builds the tour in the menu scene; <paramref name="swipes"/> are the menu's swipes it turns off.</summary>
    public static TutorialMenuController Build(SwipeController swipes)
    {
        var canvas = UiFactory.ScreenCanvas(RootName, SortingOrder);
        var root = canvas.RectTransform!;

        var fadeObject = UiFactory.ScreenWide(root, FadeName).GameObject;
        fadeObject.SetActive(false);
        var fade = fadeObject.AddComponent<HighlightOverlay>();

        var panelObject = UiFactory.Fill(root, PanelName).GameObject;
        panelObject.SetActive(false);
        var texts = new Dictionary<string, GameObject>();
        foreach (var (name, fromTop, offset) in Cards)
            texts[name] = Card(panelObject.RectTransform!, name, Content.Current.Texts.Tour(name) ?? "", fromTop, offset);
        var hands = new TourHand[12];
        for (int i = 0; i < hands.Length; i++) hands[i] = Hand(panelObject.RectTransform!, "hand" + (i + 1));

        panelObject.AddComponent<TutorialMenuPanel1>(p =>
        {
            p.tutorialFade = fade;
            p.text1 = texts["text1"];
            p.text2 = texts["text2"];
            p.text3 = texts["text3"];
            p.text4 = texts["text4"];
            p.text5 = texts["text5"];
            p.text7 = texts["text7"];
            p.text8 = texts["text8"];
            p.text9 = texts["text9"];
            p.text10 = texts["text10"];
            p.text11 = texts["text11"];
            p.text12 = texts["text12"];
            p.text13 = texts["text13"];
            p.text14 = texts["text14"];
            p.text15 = texts["text15"];
            (p.hand1, p.hand2, p.hand3, p.hand4, p.hand5, p.hand6) = (hands[0], hands[1], hands[2], hands[3], hands[4], hands[5]);
            (p.hand7, p.hand8, p.hand9, p.hand10, p.hand11, p.hand12) = (hands[6], hands[7], hands[8], hands[9], hands[10], hands[11]);
        });

        return canvas.GameObject.AddComponent<TutorialMenuController>(c =>
        {
            c._panelList.Add(panelObject);
            c.swipeController = swipes;
        });
    }

    static GameObject Card(RectTransform parent, string name, string text, bool fromTop, float offset)
    {
        float y = fromTop ? 1f : 0f;
        var rt = UiFactory.Rect(parent, name, new Vector2(0.5f, y), new Vector2(0.5f, y), new Vector2(960f, 230f),
            new Vector2(0f, fromTop ? -offset : offset), new Vector2(0.5f, fromTop ? 1f : 0f));
        var card = UiFactory.Card(rt, Palette.Card, 40f);
        card.OutlineColor = Palette.Gold;
        card.OutlineWidth = 6f;
        card.RaycastTarget = false;
        var label = UiFactory.Label(rt, "Text", text, 46f, Palette.Ink);
        label.RectTransform!.SizeDelta = new Vector2(-70f, -40f);
        label.WordWrap = true;
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    static TourHand Hand(RectTransform parent, string name)
    {
        var frame = UiFactory.Fill(parent, name);
        var arrow = UiFactory.Rect(frame, "Arrow", new Vector2(110f, 110f));
        UiFactory.Icon(arrow, "arrow_up", Palette.Gold);
        arrow.GameObject.SetActive(false);
        return frame.GameObject.AddComponent<TourHand>(h => h._arrow = arrow);
    }
}
