using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// The guided run's pointer: a bobbing arrow (the arrow is a child of this
/// object, which fills the screen) just below the widget the player should press, pointing
/// up at it, or just above it pointing down (where the widget below would be hidden, as in a list).
/// It follows the widget every frame (the widget may slide in) and hides while it has none.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>Reference pixels between the widget's lower edge and the arrow's tip.</summary>
    public const float Gap = 12f;

    /// <summary>How far the arrow bobs, in reference pixels.</summary>
    public const float Bob = 18f;

    /// <summary>The arrow's picture, a child of this object.</summary>
    public RectTransform? _arrow;

    /// <summary>True to point down from above the widget instead of up from below it.</summary>
    public bool above;

    RectTransform? _target;

    /// <summary>The widget pointed at, or null.</summary>
    public RectTransform? Target => _target;

    /// <summary>Points at <paramref name="target"/>; null hides the arrow.</summary>
    public void PointAt(RectTransform? target)
    {
        _target = target;
        Place();
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (_arrow == null) return;
        bool show = _target != null && !_target.GameObject.IsDestroyed && _target.GameObject.ActiveInHierarchy
            && RectTransform is not null;
        if (_arrow.GameObject.ActiveSelf != show) _arrow.GameObject.SetActive(show);
        if (!show) return;
        var target = _target!.CanvasRect;
        var frame = RectTransform!.CanvasRect;
        float bob = (MathF.Sin(Time.UnscaledElapsed * 6f) + 1f) * 0.5f * Bob;
        float half = _arrow.SizeDelta.Y / 2f;
        if (above)
        {
            var tip = new Vector2(target.Center.X, target.Y + target.Height + Gap + bob);
            _arrow.AnchoredPosition = tip - frame.Center + new Vector2(0f, half);
            _arrow.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
        else
        {
            var tip = new Vector2(target.Center.X, target.Y - Gap - bob);
            _arrow.AnchoredPosition = tip - frame.Center - new Vector2(0f, half);
            _arrow.LocalEulerAngles = Vector3.Zero;
        }
    }
}
