namespace Stonecrest.Engine.UI;

/// <summary>
/// A component that tells layouts how big its object wants to be. Negative values mean "no opinion".
/// When several components on one object answer, the highest <see cref="LayoutPriority"/> wins and
/// ties take the largest value.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}

/// <summary>Reads the sizes an object asks layouts for, combining its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rt) => GetMinSize(rt, 0);
    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);
    public static float GetFlexibleWidth(RectTransform rt) => GetFlexibleSize(rt, 0);
    public static float GetMinHeight(RectTransform rt) => GetMinSize(rt, 1);
    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);
    public static float GetFlexibleHeight(RectTransform rt) => GetFlexibleSize(rt, 1);

    /// <summary>Axis 0 is width, 1 is height.</summary>
    public static float GetMinSize(RectTransform rt, int axis) => Property(rt, axis == 0 ? Prop.MinW : Prop.MinH);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) =>
        MathF.Max(GetMinSize(rt, axis), Property(rt, axis == 0 ? Prop.PrefW : Prop.PrefH));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Property(rt, axis == 0 ? Prop.FlexW : Prop.FlexH);

    enum Prop { MinW, PrefW, FlexW, MinH, PrefH, FlexH }

    static float Property(RectTransform rt, Prop prop)
    {
        float value = 0f;
        int priority = int.MinValue;
        foreach (var c in rt.GameObject.Components)
        {
            if (c is not ILayoutElement e || !c.IsActiveAndEnabled) continue;
            if (c is LayoutElement { IgnoreLayout: true }) return 0f;
            float v = prop switch
            {
                Prop.MinW => e.MinWidth,
                Prop.PrefW => e.PreferredWidth,
                Prop.FlexW => e.FlexibleWidth,
                Prop.MinH => e.MinHeight,
                Prop.PrefH => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            if (v < 0f) continue;
            if (e.LayoutPriority > priority)
            {
                priority = e.LayoutPriority;
                value = v;
            }
            else if (e.LayoutPriority == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
