using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>Builds the game's common widgets in code: cards, labels, buttons, bars and icons.</summary>
public static class UiFactory
{
    /// <summary>A UI object placed by anchors, size and anchored position in its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var go = new GameObject(name, true, parent);
        var rt = go.RectTransform!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A UI object of a fixed size centred on its anchor point.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 position = default) =>
        Rect(parent, name, new Vector2(0.5f), new Vector2(0.5f), size, position);

    /// <summary>
    /// A UI object that fills its parent (a screen-filling one), whose own graphics spread over the whole
    /// window, also beside the canvas's column in a wide window: backdrops and full-screen pages.
    /// </summary>
    public static RectTransform ScreenWide(Transform parent, string name)
    {
        var rt = Fill(parent, name);
        rt.GameObject.AddComponent<ScreenFill>();
        return rt;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = new GameObject(name, true, parent).RectTransform!;
        rt.Stretch();
        return rt;
    }

    /// <summary>The screen canvas of a scene, 1080x1920 reference pixels.</summary>
    public static Canvas ScreenCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, true);
        return go.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    public static Image Panel(RectTransform rt, Color color, float radius = 28f, ImageShape shape = ImageShape.RoundedRect)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A card with a soft shadow below it.</summary>
    public static Image Card(RectTransform rt, Color color, float radius = 36f)
    {
        var image = Panel(rt, color, radius);
        image.ShadowColor = new Color(0, 0, 0, 0.35f);
        image.ShadowOffset = new Vector2(0, -12);
        image.ShadowSoftness = 22;
        return image;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 0f)
    {
        var t = rt.GameObject.AddComponent<Text>();
        t.Content = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = alignment;
        t.OutlineWidth = outline;
        t.OutlineColor = new Color(0.1f, 0.08f, 0.12f, 0.9f);
        return t;
    }

    /// <summary>A label filling its own new child of <paramref name="parent"/>.</summary>
    public static Text Label(Transform parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 0f) =>
        Label(Fill(parent, name), text, size, color, alignment, outline);

    public static Image Icon(RectTransform rt, string icon, Color? tint = null)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = icon;
        image.Color = tint ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A big friendly rounded button with a bold outlined label.</summary>
    public static Button Button(RectTransform rt, string label, Color color, Action? onClick = null, float fontSize = 56f)
    {
        var image = Panel(rt, color, 36f);
        image.OutlineColor = color * new Color(0.7f, 0.7f, 0.7f);
        image.OutlineWidth = 6f;
        image.ShadowColor = new Color(0, 0, 0, 0.25f);
        image.ShadowOffset = new Vector2(0, -8);
        image.ShadowSoftness = 10;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(rt, "Label", label, fontSize, Color.White, TextAnchor.MiddleCenter, 3f);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal bar: a dark track with a filled image of the given colour.</summary>
    public static Image Bar(RectTransform rt, Color fill, float amount = 1f)
    {
        var back = Panel(rt, Palette.BarBack, rt.SizeDelta.Y / 2f);
        back.OutlineColor = new Color(0, 0, 0, 0.6f);
        back.OutlineWidth = 4f;
        var inner = Fill(rt, "Fill");
        inner.SizeDelta = new Vector2(-10, -10);
        var image = Panel(inner, fill, rt.SizeDelta.Y / 2f - 5f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A layout child of a fixed preferred height.</summary>
    public static RectTransform Row(Transform parent, string name, float height)
    {
        var rt = new GameObject(name, true, parent).RectTransform!;
        rt.GameObject.AddComponent<LayoutElement>(e => { e.PreferredHeight = height; e.MinHeight = height; });
        return rt;
    }

    /// <summary>
    /// Makes <paramref name="scroller"/> scroll its masked <paramref name="viewport"/> up and down over a
    /// list named <paramref name="listName"/>: a top-down layout of rows, as wide as the viewport, that
    /// grows with them. Returns the list.
    /// </summary>
    public static RectTransform VerticalScrollList(RectTransform scroller, RectTransform viewport, string listName, float spacing,
        RectOffset? padding = null, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        viewport.GameObject.AddComponent<RectMask>();
        var list = Rect(viewport, listName, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        list.GameObject.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = spacing;
            if (padding is { } pad) v.Padding = pad;
            v.ChildControlWidth = true;
            v.ChildControlHeight = true;
            v.ChildForceExpandHeight = false;
        });
        list.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = ContentSizeFitter.FitMode.PreferredSize);
        scroller.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = list;
            s.Viewport = viewport;
            s.Vertical = true;
            s.Horizontal = false;
            s.Movement = movement;
        });
        return list;
    }
}
