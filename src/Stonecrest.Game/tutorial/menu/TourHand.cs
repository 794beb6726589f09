using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>
/// A bobbing arrow of the menu tour pointing at a widget, from above or from below. The object fills
/// the screen; its arrow child follows the widget every frame and hides while there is none.
/// </summary>
public sealed class TourHand : Component
{
    /// <summary>Reference pixels between the widget's edge and the arrow's tip.</summary>
    public const float Gap = 10f;

    /// <summary>How far the arrow bobs, in reference pixels.</summary>
    public const float Bob = 18f;

    /// <summary>The arrow's picture, pointing up; turned over to point down.</summary>
    public RectTransform? _arrow;

    RectTransform? _target;
    bool _fromAbove;

    /// <summary>The widget pointed at, or null.</summary>
    public RectTransform? Target => _target;

    /// <summary>Points at <paramref name="target"/> from above it (or from below); null hides the arrow.</summary>
    public void PointAt(RectTransform? target, bool fromAbove)
    {
        _target = target;
        _fromAbove = fromAbove;
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (_arrow == null) return;
        bool show = _target != null && !_target.GameObject.IsDestroyed && _target.GameObject.ActiveInHierarchy && RectTransform is not null;
        if (_arrow.GameObject.ActiveSelf != show) _arrow.GameObject.SetActive(show);
        if (!show) return;
        var target = _target!.CanvasRect;
        var frame = RectTransform!.CanvasRect;
        float bob = (MathF.Sin(Time.UnscaledElapsed * 6f) + 1f) * 0.5f * Bob;
        float half = _arrow.SizeDelta.Y / 2f;
        var centre = _fromAbove
            ? new Vector2(target.Center.X, target.Y + target.Height + Gap + bob + half)
            : new Vector2(target.Center.X, target.Y - Gap - bob - half);
        _arrow.AnchoredPosition = centre - frame.Center;
        _arrow.LocalEulerAngles = new Vector3(0f, 0f, _fromAbove ? 180f : 0f);
    }
}
