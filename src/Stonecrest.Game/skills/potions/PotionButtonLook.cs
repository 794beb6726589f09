using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds a potion button inside the HUD's round potion frame: a coloured disc with the bottle, the
/// "Left N" label across its lower edge and, in the same place, the green video badge.
/// </summary>
public static class PotionButtonLook
{
    static readonly Color VideoGreen = Palette.Continue;

    /// <summary>Builds the button and adds the potion component with its widgets set.</summary>
    public static T Attach<T>(RectTransform frame, string name, string bottle, Color color) where T : PotionButton, new()
    {
        var rt = UiFactory.Fill(frame, name);
        var face = UiFactory.Panel(rt, color.WithAlpha(0.92f), 0f, ImageShape.Circle);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 5f;
        face.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        face.ShadowOffset = new Vector2(0f, -6f);
        face.ShadowSoftness = 10f;
        UiFactory.Icon(UiFactory.Rect(rt, "Bottle", new Vector2(96f, 96f), new Vector2(0f, 8f)), bottle);

        var bottom = new Vector2(0.5f, 0f);
        var labelRect = UiFactory.Rect(rt, "Count", bottom, bottom, new Vector2(150f, 44f), new Vector2(0f, -6f));
        var label = UiFactory.Label(labelRect, "", 34f, Color.White, TextAnchor.MiddleCenter, 4f);
        label.Bold = true;
        label.WordWrap = false;

        // The video badge sits outside the button's fading group, so the offer stays bright on an empty button.
        var badge = UiFactory.Rect(frame, "Video Badge", bottom, bottom, new Vector2(118f, 48f), new Vector2(0f, -6f));
        var pill = UiFactory.Panel(badge, VideoGreen, 24f);
        pill.OutlineColor = Color.White;
        pill.OutlineWidth = 4f;
        pill.RaycastTarget = false;
        UiFactory.Icon(UiFactory.Rect(badge, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(28f, 0f)), "video");
        var free = UiFactory.Label(UiFactory.Rect(badge, "Text", Vector2.Zero, Vector2.One, new Vector2(-52f, 0f), new Vector2(22f, 0f)),
            "+3", 30f, Color.White, TextAnchor.MiddleCenter, 3f);
        free.Bold = true;
        free.WordWrap = false;
        badge.GameObject.SetActive(false);

        var group = rt.GameObject.AddComponent<CanvasGroup>();
        var button = rt.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        return rt.GameObject.AddComponent<T>(p =>
        {
            p._button = button;
            p._canvasGroup = group;
            p._potionCountText = label;
            p._adObject = badge.GameObject;
        });
    }
}
