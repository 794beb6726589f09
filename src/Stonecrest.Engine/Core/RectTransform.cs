using System.Numerics;

namespace Stonecrest.Engine;

/// <summary>
/// A UI transform: the rectangle is placed by anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), the anchored position (pivot offset from the anchor point) and the size
/// delta (size beyond the anchors' span). Scale and Z rotation apply around the pivot. Canvas space
/// is in reference pixels with y up.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    Vector2? _rootSize;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>Raised whenever this rectangle's own values change (layouts listen).</summary>
    public event Action? LayoutChanged;

    /// <summary>Makes this the root of a canvas with the given size in reference pixels.</summary>
    public void SetRootSize(Vector2 size)
    {
        _rootSize = size;
        Changed();
    }

    RectTransform? ParentRect => Parent as RectTransform;

    Vector2 ParentSize => _rootSize ?? ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Width and height in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            if (_rootSize is { } root) return root;
            return (_anchorMax - _anchorMin) * ParentSize + _sizeDelta;
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's position in the parent's pivot-relative space.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            if (_rootSize is not null || ParentRect is null) return Vector2.Zero;
            var parent = ParentRect;
            var pr = parent.Rect;
            var ps = parent.Size;
            var anchorRef = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            return new Vector2(pr.X, pr.Y) + anchorRef * ps + _anchoredPosition;
        }
    }

    /// <summary>Sets the size along one axis, as a layout does (keeps anchors).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = (_anchorMax - _anchorMin) * ParentSize;
        var d = _sizeDelta;
        if (axis == 0) d.X = size - span.X; else d.Y = size - span.Y;
        SizeDelta = d;
    }

    Matrix3x2 _localToCanvas;

    /// <summary>Matrix from pivot-relative local space to canvas space.</summary>
    /// <remarks>
    /// Cached: it depends on this rectangle's values, its scale and rotation, and on the rectangles
    /// above it, and every change to any of those marks this one and everything below it stale.
    /// </remarks>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if ((_stale & Stale.Canvas) == 0) return _localToCanvas;
            var s = LocalScale;
            float angle = LocalEulerAngles.Z * MathF.PI / 180f;
            var m = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) *
                    Matrix3x2.CreateTranslation(PivotInParent);
            if (_rootSize is null && ParentRect is { } p) m *= p.LocalToCanvas;
            else if (_rootSize is not null) m *= Matrix3x2.CreateTranslation(_pivot * _rootSize.Value);
            _localToCanvas = m;
            _stale &= ~Stale.Canvas;
            return m;
        }
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Axis-aligned bounds of the rectangle in canvas space.</summary>
    public Rect CanvasRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when a canvas-space point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 p)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(p, inv));
    }

    /// <summary>Stretches to fill the parent completely.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Changed();
    }

    protected override void Changed()
    {
        // Sizes and places below follow this rectangle's, so their canvas matrices go stale with it.
        MarkStale();
        if (GameObject is { } owner && !owner.World.UiChangeUnread && UI.UiReach.Touches(this)) owner.World.UiChanged();
        LayoutChanged?.Invoke();
    }
}
