namespace Stonecrest.Engine.UI;

/// <summary>The look a selectable widget is in.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The colour multipliers a widget tints its target graphic with, per state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    /// <summary>White, a touch darker when hovered, darker when pressed, grey at alpha 0.6 when disabled.</summary>
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.6f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// Base of the widgets the player presses (button, slider, toggle): the interactable switch (also
/// off while a canvas group above says so) and the colour tint of <see cref="TargetGraphic"/> for
/// the normal, hovered, pressed and disabled states.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _pointerInside, _pointerDown;
    SelectionState _shown;
    Graphic? _tinted, _lit;

    /// <summary>Whether the widget reacts to the player; see also <see cref="IsInteractable"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pointerDown = false;
            RefreshTransition(instant: false);
        }
    }

    Graphic? _target;

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target is not null && !_target.IsDestroyed ? _target : GetComponent<Graphic>();
        set
        {
            _target = value;
            RefreshTransition(instant: true);
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>False to leave the target graphic's look alone.</summary>
    public bool UseColorTint { get; set; } = true;

    /// <summary>Interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable() => _interactable && GroupsAllow();

    int _groupsSeen = -1;
    bool _groupsAllow;

    // The walk up the groups is asked many times a frame and its answer seldom changes: keep it until
    // the world says a group or a parent changed.
    bool GroupsAllow()
    {
        if (GameObject is not { } owner) return CanvasGroup.InteractableAt(Transform);
        int version = owner.World.CanvasGroupVersion;
        if (_groupsSeen != version)
        {
            _groupsAllow = CanvasGroup.InteractableAt(Transform);
            _groupsSeen = version;
        }
        return _groupsAllow;
    }

    /// <summary>The state as the player sees it now.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True while the pointer that went down on this widget is still held.</summary>
    protected bool IsPointerDown => _pointerDown;

    protected internal override void OnEnable() => RefreshTransition(instant: true);

    protected internal override void OnDisable()
    {
        _pointerDown = _pointerInside = false;
        if (_tinted is not null && !_tinted.IsDestroyed) _tinted.CrossFadeColor(Color.White, 0f);
        _tinted = null;
        Light(null);
    }

    // A canvas group above may change without telling anyone: look once a frame.
    // The world updates a widget only while it is in effect (enabled on an active object), so the walk up
    // the hierarchy that IsActiveAndEnabled does is spared here.
    protected internal override void Update()
    {
        if (GameObject is null || IsDestroyed || !EnableInEffect) return;
        ApplyTransition(instant: false);
    }

    /// <summary>Applies the state's tint if the state (or the target graphic) changed.</summary>
    protected void RefreshTransition(bool instant)
    {
        if (GameObject is null || !IsActiveAndEnabled) return;
        ApplyTransition(instant);
    }

    void ApplyTransition(bool instant)
    {
        var state = CurrentState;
        var face = TargetGraphic;
        var target = UseColorTint ? face : null;
        Light(ShowsHover && state == SelectionState.Highlighted ? face : null);
        if (state == _shown && target == _tinted && !instant) return;
        if (_tinted is not null && _tinted != target && !_tinted.IsDestroyed) _tinted.CrossFadeColor(Color.White, 0f);
        _shown = state;
        _tinted = target;
        target?.CrossFadeColor(Colors.For(state), instant ? 0f : Colors.FadeDuration);
    }

    /// <summary>
    /// Whether the hovered state lights the face up (<see cref="Graphic.Hovered"/>), with or without the
    /// colour tint. Off for widgets that are not pressed like buttons (sliders) and for taps that fill
    /// the screen.
    /// </summary>
    public bool ShowsHover { get; set; } = true;

    // Moves the hover light to the graphic (or off).
    void Light(Graphic? face)
    {
        if (_lit == face) return;
        if (_lit is not null && !_lit.IsDestroyed) _lit.Hovered = false;
        _lit = face;
        if (face is not null) face.Hovered = true;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        _pointerDown = true;
        RefreshTransition(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pointerDown = false;
        RefreshTransition(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _pointerInside = true;
        RefreshTransition(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _pointerInside = false;
        RefreshTransition(instant: false);
    }
}
