using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The look of the home page's round-cornered reward buttons (daily rewards, achievements): a coloured
/// card filling its place, a big icon, a label under it and a red badge in the top right corner.
/// </summary>
public static class HomeButtonFace
{
    /// <summary>Colour of the "something waits" badge.</summary>
    public static readonly Color BadgeColor = Color.FromHex("#EB3038");

    /// <summary>The parts a builder hands to its button component.</summary>
    public readonly record struct Parts(GameObject Root, Button Button, GameObject Badge, Text BadgeText);

    /// <summary>Builds the button as object <paramref name="name"/> filling <paramref name="place"/>.</summary>
    public static Parts Build(RectTransform place, string name, string icon, string label, Color color)
    {
        var rt = UiFactory.Fill(place, name);
        var face = UiFactory.Panel(rt, color, 40f);
        face.OutlineColor = color * new Color(0.7f, 0.7f, 0.7f);
        face.OutlineWidth = 6f;
        face.ShadowColor = new Color(0, 0, 0, 0.3f);
        face.ShadowOffset = new Vector2(0, -10);
        face.ShadowSoftness = 14;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;

        var iconRect = UiFactory.Rect(rt, "Icon", new Vector2(0.15f, 0.34f), new Vector2(0.85f, 0.94f), Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(iconRect, icon);
        var labelRect = UiFactory.Rect(rt, "Label", new Vector2(0, 0.04f), new Vector2(1, 0.34f), new Vector2(-16, 0), Vector2.Zero);
        var text = UiFactory.Label(labelRect, label, 44, Color.White, TextAnchor.MiddleCenter, 3f);
        text.Bold = true;
        text.AutoSize = true;
        text.MinFontSize = 20;
        text.MaxFontSize = 48;

        var badge = UiFactory.Rect(rt, "Badge", new Vector2(1, 1), new Vector2(1, 1), new Vector2(70, 70), new Vector2(-6, -6));
        var badgeImage = UiFactory.Panel(badge, BadgeColor, 35f, ImageShape.Circle);
        badgeImage.RaycastTarget = false;
        badgeImage.OutlineColor = Color.White;
        badgeImage.OutlineWidth = 5f;
        var badgeText = UiFactory.Label(badge, "Text", "!", 42, Color.White, TextAnchor.MiddleCenter, 2f);
        badgeText.Bold = true;
        badge.GameObject.SetActive(false);
        return new Parts(rt.GameObject, button, badge.GameObject, badgeText);
    }
}
