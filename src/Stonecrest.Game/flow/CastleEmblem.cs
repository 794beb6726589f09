using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The game's emblem drawn from shapes: a stone keep with battlements, a door, a window and a red banner
/// on a pole, on a round green hill. It fills its place, which should be about square.
/// </summary>
public static class CastleEmblem
{
    static readonly Color Stone = Color.FromHex("#A7A9B4");
    static readonly Color StoneDark = Color.FromHex("#7C7F8C");
    static readonly Color Door = Color.FromHex("#5A3B24");
    static readonly Color Hill = Color.FromHex("#55B24A");
    static readonly Color Banner = Color.FromHex("#E5383B");

    /// <summary>Builds the emblem inside <paramref name="place"/>; the emblem's root is returned.</summary>
    public static RectTransform Build(RectTransform place)
    {
        var root = UiFactory.Fill(place, "CastleEmblem");
        Part(root, "Hill", new Vector2(0.06f, 0.08f), new Vector2(0.94f, 0.3f), Hill, 400f).ShadowColor = new Color(0, 0, 0, 0.3f);
        Part(root, "Keep", new Vector2(0.25f, 0.2f), new Vector2(0.75f, 0.7f), Stone, 10f).OutlineColor = StoneDark;
        for (int i = 0; i < 4; i++)
        {
            float x = 0.25f + i * 0.5f / 3.5f;
            Part(root, "Merlon" + (i + 1), new Vector2(x, 0.68f), new Vector2(x + 0.5f / 7f, 0.78f), Stone, 6f).OutlineColor = StoneDark;
        }
        Part(root, "Door", new Vector2(0.42f, 0.2f), new Vector2(0.58f, 0.42f), Door, 40f);
        Part(root, "Window", new Vector2(0.45f, 0.5f), new Vector2(0.55f, 0.6f), StoneDark, 20f);
        Part(root, "Pole", new Vector2(0.495f, 0.78f), new Vector2(0.51f, 0.98f), Palette.Ink, 2f);
        Part(root, "Banner", new Vector2(0.51f, 0.86f), new Vector2(0.66f, 0.97f), Banner, 6f);
        var sword = UiFactory.Rect(root, "Sword", new Vector2(0.3f, 0.25f), new Vector2(0.44f, 0.39f), Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(sword, "sword");
        var shield = UiFactory.Rect(root, "Shield", new Vector2(0.56f, 0.25f), new Vector2(0.7f, 0.39f), Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(shield, "shield");
        return root;
    }

    static Image Part(RectTransform parent, string name, Vector2 min, Vector2 max, Color color, float radius)
    {
        var rt = UiFactory.Rect(parent, name, min, max, Vector2.Zero, Vector2.Zero);
        var image = UiFactory.Panel(rt, color, radius);
        image.OutlineWidth = 5f;
        image.OutlineColor = color * new Color(0.75f, 0.75f, 0.75f);
        image.RaycastTarget = false;
        return image;
    }
}
