/*
 * Measures and places children in a row or column, treating each axis as running either along the
 * line or across it. Calculate sums the children's sizes along the line, takes the largest across
 * it, and hands the totals to SetLayoutInput. SetLayout shares out the rect's real size using
 * those totals, so Calculate has to run first for the same axis. Both read the children through
 * ChildSizes, which keeps measuring and placing in agreement.
 */
namespace Stonecrest.Engine.UI;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. With
/// <see cref="ChildControlWidth"/>/<see cref="ChildControlHeight"/> the group sizes the children from
/// their min, preferred and flexible sizes; otherwise they keep their own size. Force-expand makes
/// every child flexible, sharing out the spare room.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    /// <summary>
    /// With these defaults each child is controlled and has a flexible size of at least 1, so the
    /// children stretch to use spare room on both axes.
    /// </summary>
    bool _forceExpandWidth = true, _forceExpandHeight = true, _controlWidth = true, _controlHeight = true;

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool ChildForceExpandWidth { get => _forceExpandWidth; set => Set(ref _forceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => _forceExpandHeight; set => Set(ref _forceExpandHeight, value); }
    public bool ChildControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }
    public bool ChildControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool IsVertical { get; }

    protected override void Calculate(int axis)
    {
        float padding = PaddingAlong(axis);
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        // True for a column on axis 0 and for a row on axis 1, where children lie side by side to
        // the axis and don't add up.
        bool across = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;

        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after each child, so the last one is taken back: three children
        // of 50 with spacing 10 and padding 20 total 190. With no children there is none to
        // remove.
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        SetLayoutInput(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void SetLayout(int axis)
    {
        float size = RectTransform!.Size[axis];
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float alignment = AlignmentOnAxis(axis);
        bool across = IsVertical ^ (axis == 1);

        if (across)
        {
            float inner = size - PaddingAlong(axis);
            foreach (var child in RectChildren)
            {
                ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // A flexible child takes the inner room, while others stop at their preferred
                // size: with 200 inside, a child of min 50 and preferred 120 gets 120, or 200 if
                // flexible.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.SizeDelta[axis]) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            // Without a flexible child the whole line is aligned as a block; padding is subtracted
            // because StartOffset is given the content's size alone. Otherwise the surplus is
            // split by weight: 100 spare over flexible sizes 1 and 3 gives a multiplier of 25, so
            // 25 and 75 extra.
            if (TotalFlexible(axis) == 0f) pos = StartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis));
            else flexMultiplier = surplus / TotalFlexible(axis);
        }
        // Says how far children grow from min to preferred: size 150 between totals of 100 and 200
        // gives 0.5. Below the total minimum it stays 0, so children keep their min and run past
        // the rect. Equal totals skip the division, and 0 is then right because each child's min
        // equals its preferred size.
        float minMaxLerp = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);

        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minMaxLerp + flexible * flexMultiplier;
            // An uncontrolled child keeps its size and is aligned within its slot: 60 wide in a
            // slot of 100 with alignment 0.5 moves in by 20. The next position advances by the
            // slot, not by the child.
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.SizeDelta[axis]) * alignment);
            pos += childSize + _spacing;
        }
    }

    static void ChildSizes(RectTransform child, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            // An uncontrolled child's own size serves as both min and preferred, so it is never
            // squeezed.
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // This applies to uncontrolled children too: their slots widen although they don't, which
        // spreads them apart.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }
}

/// <summary>Lines its children up left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Stacks its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
