namespace Stonecrest.Engine.UI;

/// <summary>
/// Overrides the sizes an object asks its layout for (values below 0 leave them to the other
/// components), or takes the object out of the layout altogether.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    bool _ignoreLayout;
    float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    int _priority = 1;

    /// <summary>The layout above places this object as if it were not there.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }
    public int LayoutPriority { get => _priority; set => Set(ref _priority, value); }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    void MarkDirty()
    {
        if (GameObject is not null && RectTransform is { } rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected internal override void OnEnable() => MarkDirty();
    protected internal override void OnDisable() => MarkDirty();
}
