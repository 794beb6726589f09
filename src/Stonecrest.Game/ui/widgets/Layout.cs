using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// Builds a stack of widgets over the engine's layout groups: a column (top to bottom) or a row (left
/// to right) with padding, spacing between the children and an alignment, so a screen states the
/// sizes and gaps of its parts and the group works out where each one goes. By default the children
/// keep the sizes they are given; <see cref="ControlSizes"/> and <see cref="Expand"/> hand sizing to
/// the group (rows of a list that take their heights from their layout elements and fill the width).
/// </summary>
public sealed class Layout
{
    readonly HorizontalOrVerticalLayoutGroup _group;
    readonly bool _vertical;

    Layout(RectTransform rect, bool vertical)
    {
        Rect = rect;
        _vertical = vertical;
        _group = vertical ? rect.GameObject.AddComponent<VerticalLayoutGroup>() : rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        _group.ChildControlWidth = false;
        _group.ChildControlHeight = false;
        _group.ChildForceExpandWidth = false;
        _group.ChildForceExpandHeight = false;
    }

    /// <summary>The object the stack lays out the children of.</summary>
    public RectTransform Rect { get; }

    /// <summary>The engine's layout group behind the stack.</summary>
    public HorizontalOrVerticalLayoutGroup Group => _group;

    /// <summary>Stacks the children of <paramref name="rect"/> top to bottom.</summary>
    public static Layout Column(RectTransform rect) => new(rect, true);

    /// <summary>Lines the children of <paramref name="rect"/> up left to right.</summary>
    public static Layout Row(RectTransform rect) => new(rect, false);

    /// <summary>A new column named <paramref name="name"/> that fills <paramref name="parent"/>.</summary>
    public static Layout Column(Transform parent, string name) => Column(UiFactory.Fill(parent, name));

    /// <summary>A new row named <paramref name="name"/> that fills <paramref name="parent"/>.</summary>
    public static Layout Row(Transform parent, string name) => Row(UiFactory.Fill(parent, name));

    /// <summary>The same padding on all four sides.</summary>
    public Layout Padding(int all) => Padding(all, all, all, all);

    /// <summary>Room kept free inside the edges before the first and after the last child.</summary>
    public Layout Padding(int left = 0, int right = 0, int top = 0, int bottom = 0)
    {
        _group.Padding = new RectOffset(left, right, top, bottom);
        return this;
    }

    /// <summary>The gap between two neighbouring children.</summary>
    public Layout Spacing(float spacing)
    {
        _group.Spacing = spacing;
        return this;
    }

    /// <summary>Where the children sit when they need less room than the stack has.</summary>
    public Layout Align(TextAnchor alignment)
    {
        _group.ChildAlignment = alignment;
        return this;
    }

    /// <summary>The group sets the children's widths and heights from their min and preferred sizes.</summary>
    public Layout ControlSizes(bool width, bool height)
    {
        _group.ChildControlWidth = width;
        _group.ChildControlHeight = height;
        return this;
    }

    /// <summary>The children share out the spare room on these axes (with their sizes controlled).</summary>
    public Layout Expand(bool width, bool height)
    {
        _group.ChildForceExpandWidth = width;
        _group.ChildForceExpandHeight = height;
        return this;
    }

    /// <summary>A new child of a fixed size; its pivot is the point it grows and turns about.</summary>
    public RectTransform Add(string name, Vector2 size, Vector2? pivot = null)
    {
        var rt = new GameObject(name, true, Rect).RectTransform!;
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Adds a child of a fixed size and hands it to <paramref name="rect"/>, to go on building the stack.</summary>
    public Layout Add(string name, Vector2 size, out RectTransform rect, Vector2? pivot = null)
    {
        rect = Add(name, size, pivot);
        return this;
    }

    /// <summary>
    /// A new child the stack leaves out: it takes no room and keeps its own place, anchored to
    /// <paramref name="anchor"/> of the stack's rect with its centre <paramref name="offset"/> away, so
    /// it can lie over its neighbours (a badge on a picture) and draw in its turn among them.
    /// </summary>
    public RectTransform Overlay(string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = Place.At(Rect, name, anchor, size, offset);
        rt.GameObject.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        return rt;
    }

    /// <summary>
    /// A new child whose size along the stack comes from its layout element (a list row): set the
    /// group to control that size.
    /// </summary>
    public RectTransform AddSized(string name, float size) => _vertical ? UiFactory.Row(Rect, name, size) : Column(Rect, name, size);

    /// <summary>
    /// A gap of <paramref name="size"/> at this point of the stack, for stacks whose gaps differ (the
    /// spacing, when set, still comes on each side of it).
    /// </summary>
    public Layout Space(float size)
    {
        var rt = new GameObject("Space", true, Rect).RectTransform!;
        rt.SizeDelta = _vertical ? new Vector2(0f, size) : new Vector2(size, 0f);
        rt.GameObject.AddComponent<LayoutElement>(e =>
        {
            if (_vertical) e.MinHeight = e.PreferredHeight = size;
            else e.MinWidth = e.PreferredWidth = size;
        });
        return this;
    }

    static RectTransform Column(Transform parent, string name, float width)
    {
        var rt = new GameObject(name, true, parent).RectTransform!;
        rt.GameObject.AddComponent<LayoutElement>(e => { e.PreferredWidth = width; e.MinWidth = width; });
        return rt;
    }
}
