namespace Stonecrest.Engine.UI;

/// <summary>
/// Something drawn on a canvas: an <see cref="Image"/> or a <see cref="Text"/>. Graphics draw in
/// hierarchy order (parents under their children, later siblings on top), and those with
/// <see cref="RaycastTarget"/> catch the pointer. The colour drawn is <see cref="Color"/> times the
/// tint of a button that uses this graphic, with the alpha of the canvas groups above.
/// </summary>
public abstract class Graphic : Component
{
    Canvas? _canvas;
    Color _tintFrom = Color.White, _tintTo = Color.White;
    float _tintStart, _tintDuration;

    /// <summary>The graphic's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// True while the pointer hovers the pressable widget that tints this graphic (and it can be
    /// pressed); the backend draws the hover highlight from it.
    /// </summary>
    public bool Hovered { get; internal set; }

    /// <summary>Whether the graphic catches the pointer (on for images, off for texts unless switched on).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            if (GameObject is { } owner && UiReach.TouchesTarget(this)) owner.World.UiChanged();
        }
    }

    bool _raycastTarget = true;

    /// <summary>The canvas this graphic is drawn on (the nearest enabled one above it).</summary>
    public Canvas? Canvas
    {
        get
        {
            // The cached canvas stays right as long as it is still an enabled ancestor.
            if (_canvas is not null && _canvas.Enabled && !_canvas.IsDestroyed && Transform.IsChildOf(_canvas.Transform))
                return _canvas;
            _canvas = Canvas.Of(Transform);
            return _canvas;
        }
    }

    /// <summary>The current tint multiplier (a button's state colour), fading over real time.</summary>
    public Color Tint
    {
        get
        {
            if (_tintDuration <= 0f) return _tintTo;
            float t = (GameObject.World.Clock.UnscaledElapsed - _tintStart) / _tintDuration;
            return t >= 1f ? _tintTo : Color.Lerp(_tintFrom, _tintTo, t);
        }
    }

    /// <summary>Fades the tint multiplier to <paramref name="target"/> over <paramref name="duration"/> real seconds (0: at once).</summary>
    public void CrossFadeColor(Color target, float duration)
    {
        if (duration <= 0f)
        {
            _tintFrom = _tintTo = target;
            _tintDuration = 0f;
            return;
        }
        _tintFrom = Tint;
        _tintTo = target;
        _tintStart = GameObject.World.Clock.UnscaledElapsed;
        _tintDuration = duration;
    }

    /// <summary>The colour as drawn: own colour, times the tint, times the alpha of the canvas groups above.</summary>
    public Color EffectiveColor => EffectiveColorWith(CanvasGroup.AlphaAt(Transform));

    internal Color EffectiveColorWith(float groupAlpha)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>The canvas-space rectangle this graphic is clipped to by the masks above it; false when unclipped.</summary>
    public bool TryGetClipRect(out Rect clip) => RectMask.TryGetClip(Transform, out clip);

    /// <summary>
    /// Whether a canvas point may hit this graphic beyond lying in its rectangle; the default accepts
    /// it. An overlay with see-through holes overrides this.
    /// </summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 canvasPoint) => true;

    /// <summary>Asks the layout above to refresh because this graphic's preferred size changed.</summary>
    protected void SetLayoutDirty()
    {
        if (RectTransform is { } rt && !IsDestroyed) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
