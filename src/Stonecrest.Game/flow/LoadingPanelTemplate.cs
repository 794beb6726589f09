using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the loading screen: its own canvas above every scene's, holding a full-screen panel (a deep
/// blue sky, the castle emblem, the game's name, a golden progress bar and its percentage) that stays
/// hidden until a load starts.
/// </summary>
public static class LoadingPanelTemplate
{
    /// <summary>Draw order of the loading screen's canvas: above every scene canvas and dialog.</summary>
    public const int SortingOrder = 2000;

    static readonly Color Sky = Color.FromHex("#1E2F5C");
    static readonly Color SkyLow = Color.FromHex("#3B6FD8");

    /// <summary>A new loading screen, idle (panel and bar hidden).</summary>
    public static GameObject Build()
    {
        var canvas = UiFactory.ScreenCanvas(LoadingController.TemplateName, SortingOrder);
        var root = canvas.RectTransform!;

        var panel = UiFactory.ScreenWide(root, "LoadingPanel");
        UiFactory.Panel(panel, Sky, 0f, ImageShape.Rectangle);
        var glow = UiFactory.Rect(panel, "Glow", new Vector2(-0.3f, -0.2f), new Vector2(1.3f, 0.45f), Vector2.Zero, Vector2.Zero);
        UiFactory.Panel(glow, SkyLow.WithAlpha(0.55f), 900f).RaycastTarget = false;

        var emblem = UiFactory.Rect(panel, "Emblem", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 560),
            new Vector2(0, 260));
        CastleEmblem.Build(emblem);

        var title = UiFactory.Label(UiFactory.Rect(panel, "Title", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 200),
            new Vector2(0, -110)), "Stonecrest", 150, Palette.Gold, TextAnchor.MiddleCenter, 8f);
        title.Bold = true;

        var caption = UiFactory.Label(UiFactory.Rect(panel, "Caption", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 80),
            new Vector2(0, 470)), "Loading...", 52, Color.White, TextAnchor.MiddleCenter, 3f);
        caption.WordWrap = false;

        var bar = UiFactory.Rect(panel, "LoadingSlider", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(820, 70),
            new Vector2(0, 370));
        var fill = UiFactory.Bar(bar, Palette.Gold, 0f);
        var slider = bar.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.Interactable = false;
            s.UseColorTint = false;
        });
        slider.Value = 0f;
        foreach (var image in bar.GameObject.GetComponentsInChildren<Image>(true)) image.RaycastTarget = false;

        var percent = UiFactory.Label(UiFactory.Rect(panel, "LoadingText", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 80),
            new Vector2(0, 270)), "0%", 60, Color.White, TextAnchor.MiddleCenter, 4f);
        percent.Bold = true;
        percent.WordWrap = false;

        canvas.GameObject.AddComponent<LoadingController>(c =>
        {
            c._loadingPanel = panel.GameObject;
            c._loadingSlider = slider;
            c._loadingText = percent;
        });
        bar.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
