using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>Padding inside a layout group, in reference pixels.</summary>
public readonly record struct RectOffset(int Left = 0, int Right = 0, int Top = 0, int Bottom = 0)
{
    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    /// <summary>The same padding on all four sides.</summary>
    public static RectOffset All(int p) => new(p, p, p, p);
}

/// <summary>
/// Places the active children of its object (those not marked to ignore layout) and reports the
/// size they need, so a content size fitter or an enclosing layout can size this object. Positions
/// are set through the children's anchors (to the top-left corner), anchored positions and sizes.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    RectOffset _padding;
    TextAnchor _childAlignment = TextAnchor.UpperLeft;
    readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];

    /// <summary>The children this layout places, refreshed at each layout pass.</summary>
    protected readonly List<RectTransform> RectChildren = new();

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }
    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    internal override bool WatchesChildren => true;

    public float MinWidth => _totalMin[0];
    public float PreferredWidth => _totalPreferred[0];
    public float FlexibleWidth => _totalFlexible[0];
    public float MinHeight => _totalMin[1];
    public float PreferredHeight => _totalPreferred[1];
    public float FlexibleHeight => _totalFlexible[1];
    public int LayoutPriority => 0;

    /// <summary>Axis 0 then 1, children before parents: works out the sizes this group needs.</summary>
    internal void CalculateLayoutInput(int axis)
    {
        if (axis == 0) CollectChildren();
        Calculate(axis);
    }

    protected abstract void Calculate(int axis);

    void CollectChildren()
    {
        RectChildren.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || !rt.GameObject.ActiveSelf) continue;
            var le = rt.GameObject.GetComponent<LayoutElement>();
            if (le is not null && le.IsActiveAndEnabled && le.IgnoreLayout) continue;
            RectChildren.Add(rt);
        }
    }

    protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _totalMin[axis];
    protected float TotalPreferred(int axis) => _totalPreferred[axis];
    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    protected float PaddingAlong(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    /// <summary>0 left/top, 0.5 centre, 1 right/bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? _childAlignment.Horizontal() : _childAlignment.FromTop();

    /// <summary>Offset from the left or top edge at which content of this size starts, given the alignment.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + PaddingAlong(axis);
        float available = RectTransform!.Size[axis];
        float surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge, with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var sd = child.SizeDelta;
        var ap = child.AnchoredPosition;
        if (axis == 0)
        {
            min.X = max.X = 0f;
            sd.X = size;
            ap.X = pos + size * child.Pivot.X;
        }
        else
        {
            min.Y = max.Y = 1f;
            sd.Y = size;
            ap.Y = -pos - size * (1f - child.Pivot.Y);
        }
        Apply(child, min, max, sd, ap);
    }

    /// <summary>Places a child along an axis keeping its own size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos) =>
        SetChildAlongAxis(child, axis, pos, child.SizeDelta[axis]);

    static void Apply(RectTransform child, Vector2 min, Vector2 max, Vector2 sd, Vector2 ap)
    {
        // Only write what changed, so a settled layout raises no change events.
        if (child.AnchorMin != min) child.AnchorMin = min;
        if (child.AnchorMax != max) child.AnchorMax = max;
        if (child.SizeDelta != sd) child.SizeDelta = sd;
        if (child.AnchoredPosition != ap) child.AnchoredPosition = ap;
    }
}
