using Varnhold.UI.Controllers;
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
        var frame = PopupFrame.Build(name, new PopupLook
        {
            Size = new Vector2(800, 900), HeaderColor = color, HeaderHeight = 150, Title = title, TitleSize = 64,
            SeeThroughBackdrop = false,
        });
        var popup = frame.Popup;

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

        var button = PopupFrame.ActionButton(popup, CloseButtonName, "Collect", Palette.Continue, new Vector2(440, 140), 120, out _,
            56);
        KeyHint.MainButton(button);

        frame.Root.AddComponent<PotionPanel>(p =>
        {
            p._popupTransform = popup;
            p._dimed = frame.Dimed;
            p._button = button;
            p._potionImage = potion;
            p._potionSprite = sprite;
        });
        return frame.Root;
    }
}
