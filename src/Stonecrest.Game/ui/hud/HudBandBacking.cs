using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// The soft dark trays behind the run HUD's two bands: enemies, their rings and effects walking under the
/// counters or the skill bar fade into the tray instead of showing through the HUD. Each tray is a near
/// opaque core over its band with a short fade towards the field, drawn first so the HUD sits on top.
/// </summary>
public static class HudBandBacking
{
    /// <summary>Reference pixels from the top edge the top tray's core reaches (below the boss-length markers).</summary>
    public const float TopHeight = 296f;

    /// <summary>Reference pixels from the bottom edge the bottom tray's core reaches (above the skill slots).</summary>
    public const float BottomHeight = 412f;

    static readonly Color TrayColor = Color.FromHex("#1C1830");
    const float CoreAlpha = 0.8f;

    // The fade towards the field: thin steps whose alpha falls evenly from the core's to nothing.
    const int FadeSteps = 8;
    const float FadeStep = 6f;

    /// <summary>Builds both trays under the HUD's root (call first, so they draw under the HUD); returns their cores.</summary>
    public static (RectTransform Top, RectTransform Bottom) Build(RectTransform root)
    {
        var top = Tray(root, "Top Band Backing", Anchor.TopLeft, Anchor.TopRight, TopHeight, -1f);
        var bottom = Tray(root, "Bottom Band Backing", Anchor.BottomLeft, Anchor.BottomRight, BottomHeight, 1f);
        return (top, bottom);
    }

    // One tray along an edge; inwards is +1 when the field lies above it (the bottom tray), -1 below it.
    static RectTransform Tray(RectTransform root, string name, Vector2 from, Vector2 to, float height, float inwards)
    {
        var pivot = new Vector2(0.5f, inwards > 0f ? 0f : 1f);
        var core = Place.Across(root, name, from, to, new Vector2(0f, height), Vector2.Zero, pivot);
        Quiet(UiFactory.Panel(core, TrayColor.WithAlpha(CoreAlpha), 0f, ImageShape.Rectangle));
        for (int i = 0; i < FadeSteps; i++)
        {
            var step = Place.Across(root, name + " Fade " + (i + 1), from, to, new Vector2(0f, FadeStep),
                new Vector2(0f, inwards * (height + i * FadeStep)), pivot);
            Quiet(UiFactory.Panel(step, TrayColor.WithAlpha(CoreAlpha * (FadeSteps - i) / (FadeSteps + 1)), 0f, ImageShape.Rectangle));
        }
        // A faint light line where the core ends gives the tray a finished edge.
        var line = Place.Across(root, name + " Edge", from, to, new Vector2(0f, 3f), new Vector2(0f, inwards * (height - 3f)), pivot);
        Quiet(UiFactory.Panel(line, Color.White.WithAlpha(0.12f), 0f, ImageShape.Rectangle));
        return core;
    }

    static void Quiet(Image image) => image.RaycastTarget = false;
}
