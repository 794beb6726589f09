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
        var dialog = ConfirmPopup.Build(name, new PopupLook
        {
            Size = new Vector2(800, 900), HeaderColor = color, HeaderHeight = 150, Title = title, TitleSize = 64,
            SeeThroughBackdrop = false,
        }, 170);
        var frame = dialog.Frame;
        var popup = frame.Popup;
        // The bottle on its glow, the line of text and the button stack down the card; the count lies over the glow.
        var glowRect = dialog.Part("Glow", new Vector2(380, 380));
        UiFactory.Panel(glowRect, color.WithAlpha(0.18f), 0f, ImageShape.Circle).RaycastTarget = false;
        var potion = UiFactory.Icon(UiFactory.Rect(glowRect, "Potion", new Vector2(280, 280)), sprite);

        var count = UiFactory.Label(dialog.Body.Overlay("Count", Anchor.Center, new Vector2(220, 110), new Vector2(150, -40)),
            "x" + PotionButton.RefillCount, 84, Color.White, TextAnchor.MiddleCenter, 6f);
        count.Bold = true;

        dialog.Space(10);
        dialog.Text("Message", new Vector2(700, 120), message, 46, Palette.Ink);
        dialog.Space(30);
        var button = dialog.Button(CloseButtonName, "Collect", Palette.Continue, new Vector2(440, 140), out _, 56);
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
