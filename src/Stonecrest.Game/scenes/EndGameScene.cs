using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.UI.Classes;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The end-of-game scene, reached after the last level of the list: a congratulation card with the
/// castle emblem, the best level reached and a button back to the menu.
/// </summary>
public static class EndGameScene
{
    /// <summary>The end-of-game scene's name.</summary>
    public const string Name = "EndGame";

    /// <summary>The object name of the button back to the menu.</summary>
    public const string MenuButton = "MenuButton";

    /// <summary>Builds the congratulation card and its controller.</summary>
    public static void Build()
    {
        var root = SceneBackdrop.Build(Color.FromHex("#2B5FB8"), Color.FromHex("#55B24A"));
        var controller = new GameObject("EndGameController").AddComponent<EndGameController>();

        var card = UiFactory.Rect(root, "Card", new Vector2(920, 1380), new Vector2(0, 40));
        UiFactory.Card(card, Palette.Card);
        var header = UiFactory.Rect(card, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 180), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, Palette.Continue, 36f).RaycastTarget = false;
        var title = UiFactory.Label(header, "Title", "Victory!", 96, Color.White, TextAnchor.MiddleCenter, 5f);
        title.Bold = true;

        var crown = UiFactory.Rect(card, "Crown", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(130, 130), new Vector2(0, -255));
        UiFactory.Icon(crown, "crown", Palette.Gold);
        var emblem = UiFactory.Rect(card, "Emblem", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(420, 420),
            new Vector2(0, 110));
        CastleEmblem.Build(emblem);

        var message = UiFactory.Label(UiFactory.Rect(card, "Message", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(800, 220), new Vector2(0, -190)),
            "You held Stonecrest through every level! The siege goes on, stronger each level: your next run starts at your checkpoint.", 50, Palette.Ink);
        message.WordWrap = true;
        message.Bold = true;

        var score = UiFactory.Label(UiFactory.Rect(card, "HighScore", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(800, 90), new Vector2(0, -350)), "", 58, Palette.Header);
        score.Bold = true;
        score.GameObject.AddComponent<HighScoreText>();

        var button = UiFactory.Rect(card, MenuButton, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(600, 150),
            new Vector2(0, 130));
        controller._menuButton = UiFactory.Button(button, "Back to Menu", Palette.Continue, controller.LoadMenu);
    }
}
