using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.UI.Classes;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The first scene of the app: a splash with the castle emblem and the game's name while the analytics
/// start-up answers; then the boot decision sends the player to the menu or the guided first run.
/// </summary>
public static class BootScene
{
    /// <summary>The boot scene's name.</summary>
    public const string Name = "Boot";

    /// <summary>Builds the splash and starts the analytics and the boot decision.</summary>
    public static void Build()
    {
        var root = SceneBackdrop.Build(Color.FromHex("#1E2F5C"), Color.FromHex("#3B6FD8").WithAlpha(0.6f));

        var emblem = UiFactory.Rect(root, "Emblem", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(620, 620),
            new Vector2(0, 300));
        CastleEmblem.Build(emblem);

        var title = UiFactory.Label(UiFactory.Rect(root, "Title", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 220),
            new Vector2(0, -100)), "Stonecrest", 170, Palette.Gold, TextAnchor.MiddleCenter, 9f);
        title.Bold = true;
        title.WordWrap = false;
        UiFactory.Label(UiFactory.Rect(root, "Tagline", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 90),
            new Vector2(0, -230)), "Hold the keep. Grow stronger.", 56, Color.White, TextAnchor.MiddleCenter, 3f);

        var version = UiFactory.Label(UiFactory.Rect(root, "Version", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 70),
            new Vector2(0, 80)), "", 36, Color.White.WithAlpha(0.7f));
        version.GameObject.AddComponent<GetVersion>();

        var first = new GameObject("FirstSceneController").AddComponent<FirstSceneController>();
        new GameObject("AnalyticsController").AddComponent<AnalyticsController>(a => a.firstSceneController = first);
    }
}
