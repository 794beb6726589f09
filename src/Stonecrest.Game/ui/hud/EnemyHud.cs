using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>The labels over one enemy that its component drives.</summary>
public sealed class EnemyHudParts
{
    /// <summary>The enemy's world canvas, where its damage numbers appear.</summary>
    public required RectTransform HealthCanvas { get; init; }

    /// <summary>The health bar's group, hidden until the first hit.</summary>
    public required GameObject HealthBar { get; init; }

    /// <summary>The bar's moving fill: anchored x 0 when full, −100 when empty.</summary>
    public required RectTransform HealthFill { get; init; }

    /// <summary>The name over the bar.</summary>
    public required Text NameText { get; init; }

    /// <summary>The marker shown while the castle aims at this enemy.</summary>
    public required RectTransform TargetMarker { get; init; }
}

/// <summary>
/// Builds the world canvas over an enemy: a small health bar, the name above it and the red target
/// marker above that. Bosses get a wider bar. Damage numbers appear on the same canvas.
/// </summary>
public static class EnemyHud
{
    /// <summary>World units per pixel of an enemy's canvas.</summary>
    public const float WorldUnitsPerPixel = 0.014f;

    /// <summary>Width of the health bar's fill in canvas pixels (the distance the fill slides when empty).</summary>
    public const float FillWidth = 100f;

    static readonly Color FillColor = Color.FromHex("#F0413C");
    static readonly Color BossFillColor = Color.FromHex("#B04DFF");

    /// <summary>
    /// Builds the canvas under <paramref name="enemy"/> (the enemy's root, whose scale is the template's size),
    /// just above a model <paramref name="topHeight"/> tall in the enemy's own units.
    /// </summary>
    public static EnemyHudParts Build(Transform enemy, EnemyTemplate template, float topHeight = 1f)
    {
        float size = template.size > 0f ? template.size : 1f;
        var go = new GameObject("Health Canvas", true, enemy);
        go.Transform.LocalPosition = new Vector3(0f, topHeight + 0.15f / size, 0f);
        go.Transform.LocalScale = Vector3.One / size;
        var root = go.RectTransform!;
        root.Pivot = new Vector2(0.5f, 0f);
        go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.Billboard = true;
            c.ReferenceResolution = new Vector2(260, 140);
            c.WorldUnitsPerPixel = WorldUnitsPerPixel;
        });
        go.AddComponent<WorldLabelGuard>();

        var bottom = new Vector2(0.5f, 0f);
        var bar = UiFactory.Rect(root, "Health Bar", bottom, bottom, new Vector2(FillWidth + 8f, 20f), new Vector2(0f, 10f));
        if (template.isBoss) bar.LocalScale = new Vector3(1.7f, 1.3f, 1f);
        var frame = UiFactory.Panel(bar, Color.FromHex("#1E1A24"), 9f);
        frame.OutlineColor = Color.White.WithAlpha(0.85f);
        frame.OutlineWidth = 2.5f;
        frame.RaycastTarget = false;
        var track = UiFactory.Rect(bar, "Track", new Vector2(FillWidth, 12f));
        track.GameObject.AddComponent<RectMask>();
        var fill = UiFactory.Rect(track, "Fill", new Vector2(FillWidth, 12f));
        var fillImage = UiFactory.Panel(fill, template.isBoss ? BossFillColor : FillColor, 6f);
        fillImage.RaycastTarget = false;
        var shine = UiFactory.Rect(fill, "Shine", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-6f, 4f), new Vector2(0f, -3f));
        UiFactory.Panel(shine, Color.White.WithAlpha(0.35f), 2f).RaycastTarget = false;

        var nameRect = UiFactory.Rect(root, "Name", bottom, bottom, new Vector2(260f, 40f), new Vector2(0f, 42f));
        var name = UiFactory.Label(nameRect, template.enemyName, 30f, Color.White, TextAnchor.MiddleCenter, 4f);
        name.Bold = true;
        name.WordWrap = false;

        var marker = UiFactory.Rect(root, "Target Marker", bottom, bottom, new Vector2(36f, 36f), new Vector2(0f, 82f));
        marker.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        UiFactory.Icon(marker, "arrow_up", Color.FromHex("#FF3B30"));

        return new EnemyHudParts
        {
            HealthCanvas = root,
            HealthBar = bar.GameObject,
            HealthFill = fill,
            NameText = name,
            TargetMarker = marker,
        };
    }
}
