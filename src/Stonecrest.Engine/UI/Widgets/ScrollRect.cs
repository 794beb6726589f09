using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> when dragged or when the
/// wheel turns over it, keeps gliding after a flick (<see cref="Inertia"/>) and is held inside the
/// viewport at its ends, softly (<see cref="MovementType.Elastic"/>) or hard. Each axis can be
/// switched off at any time. Motion runs on real time, so lists scroll while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    UiSystem? _system;
    Vector2 _velocity, _pointerStart, _contentStart;
    bool _dragging, _scrolling;
    Rect _viewBounds, _contentBounds, _prevView, _prevContent;
    Vector2 _prevPosition;
    bool _hasPrev;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic end takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Called with the normalized position whenever the content moves or resizes.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Current glide speed in reference pixels per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    RectTransform ViewRect => Viewport ?? RectTransform!;

    /// <summary>Horizontal and vertical normalized positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 with the content's left edge showing, 1 with its right edge showing.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }

    /// <summary>1 with the content's top showing, 0 with its bottom showing.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    protected internal override void OnEnable()
    {
        _system = UiSystem.For(GameObject.World);
        _system.AddScrollRect(this);
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveScrollRect(this);
        _system = null;
        _dragging = _scrolling = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        // From the press, so the content stays under the finger once the drag threshold is passed.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, data.PressPosition, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null || !IsActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, data.Position, out var cursor)) return;
        UpdateBounds();
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= ScrollMath.RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= ScrollMath.RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        UpdateBounds();
        var delta = data.ScrollDelta;
        // Wheel up shows what lies above: the content moves down.
        delta.Y *= -1f;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        if (data.Dragging) _scrolling = true;
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    /// <summary>Once a frame after the late updates: glide, spring back, clamp, report movement.</summary>
    internal void LateTick(float dt)
    {
        if (Content is null) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = position[axis], v = _velocity[axis], o = offset[axis];
                if (Movement == MovementType.Elastic && o != 0f)
                {
                    float smooth = _scrolling ? Elasticity * 3f : Elasticity;
                    p = ScrollMath.SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { position.X = p; _velocity.X = v; }
                else { position.Y = p; _velocity.Y = v; }
            }
            if (Movement == MovementType.Clamped)
            {
                offset = CalculateOffset(position - Content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia && dt > 0f)
        {
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }

        if (!_hasPrev || _viewBounds != _prevView || _contentBounds != _prevContent || Content.AnchoredPosition != _prevPosition)
        {
            if (_hasPrev) OnValueChanged.Invoke(NormalizedPosition);
            _prevView = _viewBounds;
            _prevContent = _contentBounds;
            _prevPosition = Content.AnchoredPosition;
            _hasPrev = true;
        }
        _scrolling = false;
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        UpdateBounds();
        float contentSize = _contentBounds.Size[axis], viewSize = _viewBounds.Size[axis];
        float contentMin = _contentBounds.Min[axis], viewMin = _viewBounds.Min[axis];
        // A list that fits shows its start: the top, or the left edge.
        if (contentSize <= viewSize + 0.001f) return axis == 1 ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        // Code often sets the position right after filling the list: lay it out first.
        _system?.RefreshLayout();
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        float wantedMin = _viewBounds.Min[axis] - value * hidden;
        float shift = wantedMin - _contentBounds.Min[axis];
        if (MathF.Abs(shift) <= 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += shift; else p.Y += shift;
        Content.AnchoredPosition = p;
        _velocity = axis == 0 ? _velocity with { X = 0 } : _velocity with { Y = 0 };
        UpdateBounds();
    }

    // Both rectangles in the viewport's own space; content smaller than the view is treated as
    // filling it, anchored by its pivot, so it does not drift.
    void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null) { _contentBounds = default; return; }
        Matrix3x2.Invert(view.LocalToCanvas, out var inv);
        var bounds = UiMath.Bounds(Content.Rect, Content.LocalToCanvas * inv);
        var size = bounds.Size;
        var pos = bounds.Center;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f) { pos.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.Width; }
        if (excess.Y > 0f) { pos.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.Height; }
        _contentBounds = new Rect(pos.X - size.X / 2f, pos.Y - size.Y / 2f, size.X, size.Y);
    }

    // How far the content must move (after moving by delta) to sit inside the view on the enabled axes.
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            float maxOffset = _viewBounds.XMax - max.X, minOffset = _viewBounds.XMin - min.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            float maxOffset = _viewBounds.YMax - max.Y, minOffset = _viewBounds.YMin - min.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }
}
