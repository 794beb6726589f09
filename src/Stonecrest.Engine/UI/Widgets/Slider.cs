using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill (bars for health,
/// mana, experience, loading and countdowns) and optionally a handle. When interactable, pressing or
/// dragging on it sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float _min, _max = 1f, _value;
    bool _wholeNumbers;
    RectTransform? _fillRect, _handleRect;
    SliderDirection _direction;

    /// <summary>A bar shows no hover light (see <see cref="Selectable.ShowsHover"/>).</summary>
    public Slider() => ShowsHover = false;

    /// <summary>Called with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, true); UpdateVisuals(); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); UpdateVisuals(); } }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The fill: stretched from the start to the value (or, for a filled image, its fill amount set).</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>An optional knob placed at the value.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float value, bool notify)
    {
        float v = Clamp(value);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    float Clamp(float value)
    {
        if (float.IsNaN(value)) value = _min;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(value, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    int AxisIndex => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = AxisIndex;
        if (_fillRect is not null && !_fillRect.GameObject.IsDestroyed)
        {
            var image = _fillRect.GameObject.GetComponent<Image>();
            if (image is not null && image.Type == ImageType.Filled)
            {
                image.FillAmount = n;
                SetAnchors(_fillRect, axis, 0f, 1f);
            }
            else if (Reversed) SetAnchors(_fillRect, axis, 1f - n, 1f);
            else SetAnchors(_fillRect, axis, 0f, n);
        }
        if (_handleRect is not null && !_handleRect.GameObject.IsDestroyed)
        {
            float at = Reversed ? 1f - n : n;
            SetAnchors(_handleRect, axis, at, at);
        }
    }

    static void SetAnchors(RectTransform rt, int axis, float min, float max)
    {
        var a = rt.AnchorMin;
        var b = rt.AnchorMax;
        if (axis == 0) { a.X = min; b.X = max; } else { a.Y = min; b.Y = max; }
        if (rt.AnchorMin != a) rt.AnchorMin = a;
        if (rt.AnchorMax != b) rt.AnchorMax = b;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data);
    }

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable() && IsPointerDown) SetFromPointer(data);
    }

    // The track is the handle's or the fill's parent: the rect the value spans.
    void SetFromPointer(PointerEventData data)
    {
        var track = (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform ?? RectTransform;
        if (track is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, data.Position, out Vector2 local)) return;
        var r = track.Rect;
        int axis = AxisIndex;
        float lo = axis == 0 ? r.XMin : r.YMin, size = axis == 0 ? r.Width : r.Height;
        if (size <= 0f) return;
        float t = Math.Clamp(((axis == 0 ? local.X : local.Y) - lo) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
