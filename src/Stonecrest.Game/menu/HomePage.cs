/*
 * Lays out the menu's home page inside the content area that MenuPages leaves between the header
 * and the bottom bar, so offsets here count from that area's edges, not the screen's. Build runs
 * once per created page and keeps no state; the live behaviour comes from the components it
 * attaches and from the daily and quest templates. An exception here is caught and logged by
 * MenuPages.BuildPage, which leaves whatever was not yet built missing.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu's home page: the game's title over the castle, the best level reached, the daily reward and
/// achievement buttons at the sides and the big play button.
/// </summary>
public static class HomePage
{
    /// <summary>The names of the places the daily reward and achievement buttons are built in.</summary>
    public const string DailyPlace = "Daily Place", QuestPlace = "Quest Place";

    /// <summary>Fills the home page's content area.</summary>
    public static void Build(RectTransform page)
    {
        var title = UiFactory.Rect(page, "Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(900f, 190f),
            new Vector2(0f, -40f), new Vector2(0.5f, 1f));
        var banner = UiFactory.Card(title, Palette.Header, 60f);
        banner.OutlineColor = Color.FromHex("#244A9E");
        banner.OutlineWidth = 8f;
        banner.RaycastTarget = false;
        var name = UiFactory.Label(title, "Name", "Stonecrest", 110f, Color.White, TextAnchor.MiddleCenter, 7f);
        name.Bold = true;
        name.RectTransform!.AnchoredPosition = new Vector2(0f, 6f);

        // The pivot is at the top, as for the title, so the offsets measure top edges: the title
        // covers 40 to 230 below the top, and this strip starts at 250, a gap of 20.
        var scoreRect = UiFactory.Rect(page, "High Score", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(560f, 80f),
            new Vector2(0f, -250f), new Vector2(0.5f, 1f));
        UiFactory.Panel(scoreRect, Color.FromHex("#10131C80"), 40f).RaycastTarget = false;
        var score = UiFactory.Label(scoreRect, "Text", "", 46f, Palette.Gold, TextAnchor.MiddleCenter, 3f);
        score.GameObject.AddComponent<HighScoreText>();

        var daily = UiFactory.Rect(page, DailyPlace, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(200f, 220f),
            new Vector2(150f, -60f));
        DailyButtonTemplate.Build(daily);
        // Mirrors the daily place: both centres lie 150 in from their own edge, and with a width
        // of 200 that leaves a margin of 50.
        var quest = UiFactory.Rect(page, QuestPlace, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(200f, 220f),
            new Vector2(-150f, -60f));
        QuestButtonTemplate.Build(quest);

        var playRect = UiFactory.Rect(page, "PlayButton", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(620f, 210f),
            new Vector2(0f, 70f), new Vector2(0.5f, 0f));
        var play = UiFactory.Button(playRect, "PLAY", Palette.Continue, fontSize: 96f);
        // The caption is created by UiFactory.Button, so this lookup has to come after it; without
        // a Text below playRect the line throws and the button gets no icon, sound or PlayButton.
        playRect.GameObject.GetComponentInChildren<Text>(true)!.Bold = true;
        UiFactory.Icon(UiFactory.Rect(playRect, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(110f, 110f),
            new Vector2(95f, 0f)), "play");
        playRect.GameObject.AddComponent<OneShotUISound>(s => { s._sound = SoundManager.Sound.ButtonPositive; s._button = play; });
        playRect.GameObject.AddComponent<PlayButton>(p => p._button = play);
    }
}
