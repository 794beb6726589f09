using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>The combo counter and the three milestone banners as built into the run's HUD.</summary>
/// <param name="Counter">The counter, hidden until a combo of 15.</param>
/// <param name="Banners">The controller of the 15, 30 and 50 banners, which start hidden.</param>
public sealed record ComboHudParts(ComboText Counter, ComcoController Banners);

/// <summary>
/// Builds the combo counter (a badge on the left under the level badges) and the milestone banners
/// (across the middle of the upper screen) under the HUD's root on the 1080x1920 reference canvas.
/// </summary>
public static class ComboHud
{
    /// <summary>The counter's badge pictures for the 15, 30 and 50 stages.</summary>
    public static readonly string[] StageIcons = ["fire", "crown", "trophy"];

    static readonly Color[] BannerColors = [Color.FromHex("#F2994A"), Color.FromHex("#E5383B"), Color.FromHex("#8E44D9")];
    static readonly string[] BannerTitles = ["COMBO x15!", "COMBO x30!", "COMBO x50!"];
    static readonly string[] BannerWords = ["Great shooting!", "Unstoppable!", "Legendary!"];

    /// <summary>Adds the counter and the banners to <paramref name="hudRoot"/>.</summary>
    public static ComboHudParts Build(RectTransform hudRoot)
    {
        var topLeft = new Vector2(0f, 1f);
        var counterRect = UiFactory.Rect(hudRoot, "Combo Counter", topLeft, topLeft, new Vector2(220f, 110f), new Vector2(150f, -390f));
        var group = counterRect.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var pill = UiFactory.Panel(counterRect, Color.FromHex("#1C1830").WithAlpha(0.72f), 55f);
        pill.RaycastTarget = false;
        var badge = UiFactory.Icon(UiFactory.Rect(counterRect, "Badge", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(96f, 96f), new Vector2(56f, 0f)), StageIcons[0]);
        badge.RaycastTarget = false;
        var textRect = UiFactory.Rect(counterRect, "Text", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-110f, 0f),
            new Vector2(50f, 0f));
        var text = UiFactory.Label(textRect, "x0", 60, Palette.Gold, TextAnchor.MiddleCenter, 4f);
        text.Bold = true;
        text.RaycastTarget = false;
        var counter = counterRect.GameObject.AddComponent<ComboText>(c =>
        {
            c._text = text;
            c._image = badge;
            c._canvasGroup = group;
            c._comboSprites = new List<string>(StageIcons);
        });

        var bannerRoot = UiFactory.Fill(hudRoot, "Combo Banners");
        var banners = new GameObject[3];
        for (int i = 0; i < banners.Length; i++) banners[i] = Banner(bannerRoot, i);
        var controller = bannerRoot.GameObject.AddComponent<ComcoController>(c =>
        {
            c._pentaPanel = banners[0];
            c._dekaPanel = banners[1];
            c._pentaDekaPanel = banners[2];
        });
        return new ComboHudParts(counter, controller);
    }

    static GameObject Banner(RectTransform parent, int stage)
    {
        var top = new Vector2(0.5f, 1f);
        // Between the announcement line and the keep: it covers neither the castle nor the top of the level-up panel.
        var rect = UiFactory.Rect(parent, "Combo Banner " + BannerTitles[stage], top, top, new Vector2(640f, 170f), new Vector2(0f, -545f));
        var plate = UiFactory.Panel(rect, BannerColors[stage], 40f);
        plate.OutlineColor = Color.White;
        plate.OutlineWidth = 6f;
        plate.RaycastTarget = false;
        var title = UiFactory.Label(UiFactory.Rect(rect, "Title", new Vector2(0f, 0.45f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero),
            BannerTitles[stage], 64, Color.White, TextAnchor.MiddleCenter, 5f);
        title.Bold = true;
        title.RaycastTarget = false;
        UiFactory.Label(UiFactory.Rect(rect, "Words", new Vector2(0f, 0f), new Vector2(1f, 0.45f), Vector2.Zero, Vector2.Zero),
            BannerWords[stage], 40, Color.White, TextAnchor.MiddleCenter, 3f).RaycastTarget = false;
        rect.GameObject.AddComponent<ComboContent>();
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
