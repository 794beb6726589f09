using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>Builds the run HUD's round pause button.</summary>
public static class PauseButtonTemplate
{
    /// <summary>The button's object name.</summary>
    public const string ObjectName = "PauseButton";

    /// <summary>Builds the run HUD's pause button filling <paramref name="place"/>.</summary>
    public static void Build(RectTransform place)
    {
        var rt = UiFactory.Fill(place, ObjectName);
        var image = UiFactory.Panel(rt, Palette.Header, 0f, ImageShape.Circle);
        image.OutlineColor = Color.White;
        image.OutlineWidth = 6f;
        image.ShadowColor = new Color(0, 0, 0, 0.3f);
        image.ShadowOffset = new Vector2(0, -6);
        image.ShadowSoftness = 10;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The icon keeps a margin of 22% of the button on every side.
        var icon = Place.Across(rt, "Icon", new Vector2(0.22f), new Vector2(0.78f), Vector2.Zero);
        UiFactory.Icon(icon, "pause");
        rt.GameObject.AddComponent<PauseButton>();
    }
}
