using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>The points of a parent rect a widget can be anchored to (0,0 is the bottom left corner).</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Center = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);
}

/// <summary>
/// Places a widget by anchors: at a point of its parent (a corner, an edge's middle, the centre) with an
/// offset from it, or stretched along an edge. What is not stacked is placed this way, so a screen
/// names the corner or edge each part hangs from instead of spelling out anchor vectors.
/// </summary>
public static class Place
{
    /// <summary>
    /// A new child of a fixed size anchored to <paramref name="anchor"/> of <paramref name="parent"/>, its
    /// pivot (the centre unless given) <paramref name="offset"/> away from that point.
    /// </summary>
    public static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Vector2? pivot = null) => UiFactory.Rect(parent, name, anchor, anchor, size, offset, pivot);

    /// <summary>
    /// A new child anchored to the span from <paramref name="from"/> to <paramref name="to"/> of its parent
    /// (an edge, or the whole rect): <paramref name="sizeDelta"/> is what it adds to that span's size.
    /// </summary>
    public static RectTransform Across(Transform parent, string name, Vector2 from, Vector2 to, Vector2 sizeDelta,
        Vector2 offset = default, Vector2? pivot = null) => UiFactory.Rect(parent, name, from, to, sizeDelta, offset, pivot);

    /// <summary>A new child as wide as its parent and <paramref name="height"/> tall, hanging from its top edge.</summary>
    public static RectTransform TopEdge(Transform parent, string name, float height) =>
        Across(parent, name, Anchor.TopLeft, Anchor.TopRight, new Vector2(0f, height), Vector2.Zero, Anchor.Top);
}
