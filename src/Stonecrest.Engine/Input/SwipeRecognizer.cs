using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine;

/// <summary>
/// Recognises swipes of the pointer (the mouse stands in for a finger): each press that is released
/// after travelling at least <see cref="TapThreshold"/> screen pixels raises <see cref="Swiped"/>
/// with the travel from press to release, in screen pixels (y up). Shorter presses are taps and
/// report nothing. A press that starts on a widget that drags sideways itself (a horizontal scroll
/// view, an interactable horizontal slider) is that widget's, not a swipe; vertical lists let
/// sideways swipes through, since a page of them is still swiped as a page. Runs on every frame,
/// whatever the time scale.
/// </summary>
public sealed class SwipeRecognizer : Component
{
    bool _tracking;
    Vector2 _pressPosition;

    /// <summary>Travel, in screen pixels, below which a release counts as a tap.</summary>
    public float TapThreshold { get; set; } = 16f;

    /// <summary>Leave presses that start on sideways-dragging widgets to them (on by default).</summary>
    public bool IgnoreSidewaysWidgets { get; set; } = true;

    /// <summary>Called with the travel of each finished swipe, in screen pixels (x right, y up).</summary>
    public UiEvent<Vector2> Swiped { get; } = new();

    /// <summary>True while a press that may become a swipe is held.</summary>
    public bool IsTracking => _tracking;

    protected internal override void Update()
    {
        var input = GameObject.World.Input;
        if (input.PointerDown)
        {
            _pressPosition = input.PointerPosition;
            _tracking = !(IgnoreSidewaysWidgets && StartsOnSidewaysWidget(input.PointerPosition));
        }
        if (!_tracking || !input.PointerUp) return;
        _tracking = false;
        var travel = input.PointerPosition - _pressPosition;
        if (travel.Length() >= MathF.Max(0f, TapThreshold)) Swiped.Invoke(travel);
    }

    protected internal override void OnDisable() => _tracking = false;

    bool StartsOnSidewaysWidget(Vector2 screenPoint)
    {
        var events = GameObject.World.GetSystem<EventSystem>();
        var hit = events?.Raycast(screenPoint)?.GameObject;
        var handler = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (handler is null) return false;
        if (handler.GetComponent<ScrollRect>() is { } scroll && scroll.IsActiveAndEnabled) return scroll.Horizontal;
        if (handler.GetComponent<Slider>() is { } slider && slider.IsActiveAndEnabled)
            return slider.IsInteractable() && slider.Direction is Slider.SliderDirection.LeftToRight or Slider.SliderDirection.RightToLeft;
        // Any other drag handler takes the whole drag for itself.
        return true;
    }
}
