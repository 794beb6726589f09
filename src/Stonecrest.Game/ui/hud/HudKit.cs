using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>Helpers for the run's canvases: world canvases that float over objects.</summary>
public static class HudKit
{
    /// <summary>World units one pixel of a world canvas covers at scale 1.</summary>
    public const float WorldUnitsPerPixel = 0.01f;

    /// <summary>
    /// A world canvas of <paramref name="size"/> pixels on a new child of <paramref name="parent"/>, facing the
    /// camera at <paramref name="localPosition"/>, its pivot at the bottom centre. Its scale undoes the
    /// parent's, so a pixel is <see cref="WorldUnitsPerPixel"/> world units whatever the parent's size.
    /// </summary>
    public static Canvas WorldCanvas(Transform parent, string name, Vector3 localPosition, Vector2 size)
    {
        var go = new GameObject(name, true, parent);
        go.Transform.LocalPosition = localPosition;
        var lossy = parent.LossyScale;
        float s = MathF.Abs(lossy.X) > 1e-5f ? 1f / lossy.X : 1f;
        go.Transform.LocalScale = Vector3.One * s;
        var rt = go.RectTransform!;
        rt.Pivot = new Vector2(0.5f, 0f);
        return go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.Billboard = true;
            c.ReferenceResolution = size;
            c.WorldUnitsPerPixel = WorldUnitsPerPixel;
        });
    }
}
