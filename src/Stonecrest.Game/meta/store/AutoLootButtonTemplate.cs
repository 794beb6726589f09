using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the run's round auto-loot button ("AutoLootButton"): on offer it is a blue disc with the
/// magnet and a small video badge ("Offer"); once earned a green disc with a check badge ("On").
/// </summary>
public static class AutoLootButtonTemplate
{
    /// <summary>Name of the button's object.</summary>
    public const string ObjectName = "AutoLootButton";

    static readonly Color OfferColor = Color.FromHex("#2F80ED");

    /// <summary>Builds the run HUD's auto-loot button filling <paramref name="place"/>.</summary>
    public static AutoLootButton Build(RectTransform place)
    {
        var root = UiFactory.Fill(place, ObjectName);
        var hit = UiFactory.Panel(root, Color.Clear, 999f, ImageShape.Circle);
        var button = root.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = hit;
            // Each look has its own colours; the earned look must not turn grey.
            b.UseColorTint = false;
        });

        var offer = Look(root, "Offer", OfferColor, "video", Palette.Health);
        var on = Look(root, "On", Palette.Continue, "check", Palette.Continue);
        on.SetActive(false);

        return root.GameObject.AddComponent<AutoLootButton>(b =>
        {
            b._button = button;
            b.enableObject = on;
            b.disableObject = offer;
        });
    }

    static GameObject Look(RectTransform parent, string name, Color color, string badge, Color badgeColor)
    {
        var look = UiFactory.Fill(parent, name);
        var disc = UiFactory.Panel(look, color, 999f, ImageShape.Circle);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 6f;
        disc.ShadowColor = new Color(0, 0, 0, 0.3f);
        disc.ShadowOffset = new Vector2(0, -6);
        disc.ShadowSoftness = 10;
        disc.RaycastTarget = false;
        var icon = UiFactory.Fill(look, "Icon");
        icon.SizeDelta = new Vector2(-34, -34);
        UiFactory.Icon(icon, "autoloot");

        var badgeRect = UiFactory.Rect(look, "Badge", new Vector2(1, 1), new Vector2(1, 1), new Vector2(54, 54), new Vector2(-8, -8));
        var badgeDisc = UiFactory.Panel(badgeRect, badgeColor, 27f, ImageShape.Circle);
        badgeDisc.OutlineColor = Color.White;
        badgeDisc.OutlineWidth = 4f;
        badgeDisc.RaycastTarget = false;
        var badgeIcon = UiFactory.Fill(badgeRect, "Icon");
        badgeIcon.SizeDelta = new Vector2(-18, -18);
        UiFactory.Icon(badgeIcon, badge);
        return look.GameObject;
    }
}
