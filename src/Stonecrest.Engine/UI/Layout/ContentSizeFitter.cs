namespace Stonecrest.Engine.UI;

/// <summary>
/// Sizes its own rect to the size its content asks for (a text's preferred size, or what its layout
/// group needs), per axis. The usual partner of a scroll view's content.
/// </summary>
public sealed class ContentSizeFitter : LayoutController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set => Set(ref _horizontal, value); }
    public FitMode VerticalFit { get => _vertical; set => Set(ref _vertical, value); }

    internal override void SetLayout(int axis)
    {
        var fit = axis == 0 ? _horizontal : _vertical;
        if (fit == FitMode.Unconstrained) return;
        var rt = RectTransform!;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (MathF.Abs(rt.Size[axis] - size) > 1e-4f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
