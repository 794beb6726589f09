using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// The tutorial's darkening fade with see-through holes over chosen UI objects. It fills its parent
/// (put it on a child of a screen canvas to cover the screen) and sits on a canvas layer of its own,
/// above the game's panels (<see cref="DefaultSortingOrder"/>) unless its object already has a
/// canvas. The fade takes every press, so nothing under it reacts, except through a hole: there the
/// object shows undarkened and takes the pointer as usual. A click on the dark part is swallowed
/// and reported by <see cref="OnFadeClicked"/>. It fades in when it becomes active and on
/// <see cref="Show"/>, out on <see cref="Hide"/>, over <see cref="FadeDuration"/> real seconds;
/// <see cref="Graphic.Color"/> is the fade's colour and strongest alpha.
/// </summary>
public sealed class HighlightOverlay : Graphic, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>The sorting order of the canvas the overlay makes for itself: above ordinary panels.</summary>
    public const int DefaultSortingOrder = 1000;

    readonly List<HighlightHole> _holes = new();
    float _from, _to, _start, _duration;
    int _sortingOrder = DefaultSortingOrder;

    public HighlightOverlay() => Color = new Color(0.03f, 0.04f, 0.09f, 0.74f);

    /// <summary>Real seconds a fade in or out takes.</summary>
    public float FadeDuration { get; set; } = 0.3f;

    /// <summary>Fade in each time the object becomes active (otherwise it shows at full strength at once).</summary>
    public bool FadeInOnEnable { get; set; } = true;

    /// <summary>Make the object inactive once <see cref="Hide"/> has faded it out.</summary>
    public bool DeactivateWhenHidden { get; set; } = true;

    /// <summary>Called when the dark part is clicked; the click reaches nothing else.</summary>
    public UiEvent OnFadeClicked { get; } = new();

    /// <summary>The holes, in the order they were added.</summary>
    public IReadOnlyList<HighlightHole> Holes => _holes;

    /// <summary>How strong the fade is now, 0 (clear) to 1 (its full colour); follows real time.</summary>
    public float Level
    {
        get
        {
            if (GameObject is null || _duration <= 0f) return _to;
            float t = Math.Clamp((GameObject.World.Clock.UnscaledElapsed - _start) / _duration, 0f, 1f);
            return _from + (_to - _from) * t;
        }
    }

    /// <summary>True while shown or fading in; false from <see cref="Hide"/> on, when the pointer goes through.</summary>
    public bool IsShown => _to > 0f && IsActiveAndEnabled;

    /// <summary>The sorting order of the overlay's canvas layer (kept until the canvas exists).</summary>
    public int SortingOrder
    {
        get => OwnCanvas?.SortingOrder ?? _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (OwnCanvas is { } c) c.SortingOrder = value;
        }
    }

    // Null while the component is still being set up, before it is on its object.
    Canvas? OwnCanvas => GameObject is null ? null : GetComponent<Canvas>();

    /// <summary>
    /// Opens a hole over <paramref name="target"/> (or updates and reopens the one already there)
    /// and returns it; <paramref name="padding"/> is in reference pixels.
    /// </summary>
    public HighlightHole AddHole(RectTransform target, float padding = 16f, HoleShape shape = HoleShape.Rect)
    {
        ArgumentNullException.ThrowIfNull(target);
        var hole = HoleOn(target);
        if (hole is null)
        {
            hole = new HighlightHole(this, target);
            _holes.Add(hole);
        }
        hole.Padding = padding;
        hole.Shape = shape;
        hole.Enabled = true;
        return hole;
    }

    /// <summary>The hole over <paramref name="target"/>, or null.</summary>
    public HighlightHole? HoleOn(RectTransform target)
    {
        foreach (var h in _holes)
            if (h.Target == target) return h;
        return null;
    }

    /// <summary>Closes and forgets a hole; false when it is not one of this overlay's.</summary>
    public bool RemoveHole(HighlightHole hole) => _holes.Remove(hole);

    /// <summary>Closes and forgets the hole over <paramref name="target"/>; false when there is none.</summary>
    public bool RemoveHole(RectTransform target) => HoleOn(target) is { } h && _holes.Remove(h);

    /// <summary>Closes and forgets every hole.</summary>
    public void ClearHoles() => _holes.Clear();

    /// <summary>Makes the object active if needed and fades in.</summary>
    public void Show()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        FadeTo(1f);
    }

    /// <summary>Fades out at once letting the pointer through, then (by default) makes the object inactive.</summary>
    public void Hide()
    {
        if (!IsActiveAndEnabled)
        {
            _to = 0f;
            _duration = 0f;
            return;
        }
        FadeTo(0f);
    }

    /// <summary>Blocks the pointer everywhere but where a hole lets it through to its object.</summary>
    public override bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        if (!IsShown) return false;
        foreach (var h in _holes)
            if (h.LetsThrough(canvasPoint)) return false;
        return true;
    }

    // Taking the press keeps it from anything above the overlay in the hierarchy.
    public void OnPointerDown(PointerEventData data) { }

    public void OnPointerClick(PointerEventData data) => OnFadeClicked.Invoke();

    protected internal override void Awake()
    {
        RectTransform?.Stretch();
        if (GetComponent<Canvas>() is null)
            GameObject.AddComponent<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingOrder = _sortingOrder;
            });
    }

    // Its hit test reads its fade and its holes, which follow other objects: the pointer is tested under it every frame.
    protected internal override void OnEnable()
    {
        base.OnEnable();
        GameObject.World.VolatileRaycastTargets++;
        if (FadeInOnEnable)
        {
            _from = 0f;
            _to = 1f;
            _start = GameObject.World.Clock.UnscaledElapsed;
            _duration = MathF.Max(0f, FadeDuration);
        }
        else
        {
            _to = 1f;
            _duration = 0f;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        GameObject.World.VolatileRaycastTargets--;
    }

    protected internal override void Update()
    {
        // A destroyed object never comes back, so its hole is forgotten.
        _holes.RemoveAll(static h => h.Target.GameObject.IsDestroyed);
        if (_to <= 0f && DeactivateWhenHidden && Level <= 0f) GameObject.SetActive(false);
    }

    void FadeTo(float level)
    {
        if (_to == level) return;
        _from = Level;
        _to = level;
        _start = GameObject.World.Clock.UnscaledElapsed;
        _duration = MathF.Max(0f, FadeDuration) * MathF.Abs(level - _from);
    }
}
