using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the two potion reward popups: a dimmed backdrop and a card with a header in the potion's
/// colour, the bottle on a glow, "x3", a line of text and the green collect button.
/// </summary>
public static class PotionPanelTemplate
{
    /// <summary>The close button's object name.</summary>
    public const string CloseButtonName = "Collect";

    /// <summary>Registers (or replaces) both popup templates.</summary>
    public static void Register()
    {
        Resources.Register(PotionPanel.HealthTemplateName, BuildHealth);
        Resources.Register(PotionPanel.ManaTemplateName, BuildMana);
    }

    /// <summary>A new, unopened health potion popup.</summary>
    public static GameObject BuildHealth() =>
        Build(PotionPanel.HealthTemplateName, "Health Potions", "potion_health", Palette.Health, "Your health potions are full again!");

    /// <summary>A new, unopened mana potion popup.</summary>
    public static GameObject BuildMana() =>
        Build(PotionPanel.ManaTemplateName, "Mana Potions", "potion_mana", Palette.Mana, "Your mana potions are full again!");

    static GameObject Build(string name, string title, string sprite, Color color, string message)
    {
        var root = new GameObject(name, true);
        root.RectTransform!.Stretch();
        var dimed = UiFactory.Panel(UiFactory.Fill(root.Transform, "Dimed"), Palette.Backdrop, 0f, ImageShape.Rectangle);

        var popup = UiFactory.Rect(root.Transform, "Popup", new Vector2(800, 900));
        UiFactory.Card(popup, Palette.Card);

        var header = UiFactory.Rect(popup, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 150), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, color, 36f).RaycastTarget = false;
        var titleText = UiFactory.Label(header, "Title", title, 64, Color.White, TextAnchor.MiddleCenter, 4f);
        titleText.Bold = true;

        var glowRect = UiFactory.Rect(popup, "Glow", new Vector2(380, 380), new Vector2(0, 90));
        UiFactory.Panel(glowRect, color.WithAlpha(0.18f), 0f, ImageShape.Circle).RaycastTarget = false;
        var potion = UiFactory.Icon(UiFactory.Rect(glowRect, "Potion", new Vector2(280, 280)), sprite);

        var count = UiFactory.Label(UiFactory.Rect(popup, "Count", new Vector2(220, 110), new Vector2(150, -40)),
            "x" + PotionButton.RefillCount, 84, Color.White, TextAnchor.MiddleCenter, 6f);
        count.Bold = true;

        var messageRect = UiFactory.Rect(popup, "Message", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-100, 120),
            new Vector2(0, 280));
        var text = UiFactory.Label(messageRect, message, 46, Palette.Ink);
        text.WordWrap = true;

        var buttonRect = UiFactory.Rect(popup, CloseButtonName, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(440, 140),
            new Vector2(0, 120));
        var button = UiFactory.Button(buttonRect, "Collect", Palette.Continue);

        root.AddComponent<PotionPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = dimed;
            p._button = button;
            p._potionImage = potion;
            p._potionSprite = sprite;
        });
        return root;
    }
}
