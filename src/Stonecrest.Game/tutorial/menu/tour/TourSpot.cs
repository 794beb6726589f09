using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// The one place the menu tour lets the player touch: the button it wants pressed (switched on, an
/// arrow pointing at it) and the holes in the darkening fade around it. Pages build their items late
/// and rebuild rows after purchases, so the tour shows the spot again each frame; only changes cost.
/// </summary>
public sealed class TourSpot
{
    readonly HighlightOverlay _fade;
    readonly List<RectTransform> _holes = new();
    readonly List<RectTransform> _wanted = new();
    Button? _target;
    TourHand? _hand;

    public TourSpot(HighlightOverlay fade) => _fade = fade;

    /// <summary>The button the spot holds, or null.</summary>
    public Button? Target => _target == null || _target.GameObject.IsDestroyed ? null : _target;

    /// <summary>
    /// Puts the spot on <paramref name="target"/> with <paramref name="hand"/> pointing at it; the fade's
    /// holes go over <paramref name="holes"/>, or over the target when that is null.
    /// </summary>
    public void Show(Button? target, TourHand? hand, bool fromAbove, IEnumerable<RectTransform>? holes)
    {
        if (target != null && target.GameObject.IsDestroyed) target = null;
        if (!ReferenceEquals(target, _target) || !ReferenceEquals(hand, _hand))
        {
            SwitchOff();
            _target = target;
            _hand = hand;
            if (target != null) target.Interactable = true;
            hand?.PointAt(target?.RectTransform, fromAbove);
        }
        _wanted.Clear();
        if (holes is not null) _wanted.AddRange(holes);
        else if (target?.RectTransform is { } rt) _wanted.Add(rt);
        SetHoles();
    }

    /// <summary>Switches the target off, hides the arrow and closes the holes.</summary>
    public void Clear()
    {
        SwitchOff();
        _target = null;
        _hand = null;
        _wanted.Clear();
        SetHoles();
    }

    /// <summary>Forgets what it showed (the fade was hidden), so the next <see cref="Show"/> shows it all anew.</summary>
    public void Forget()
    {
        _hand?.PointAt(null, false);
        _target = null;
        _hand = null;
        foreach (var h in _holes) _fade.RemoveHole(h);
        _holes.Clear();
    }

    void SwitchOff()
    {
        if (_target != null && !_target.GameObject.IsDestroyed) _target.Interactable = false;
        _hand?.PointAt(null, false);
    }

    void SetHoles()
    {
        bool same = _wanted.Count == _holes.Count;
        for (int i = 0; same && i < _holes.Count; i++) same = ReferenceEquals(_wanted[i], _holes[i]) && _fade.HoleOn(_holes[i]) is not null;
        if (same) return;
        foreach (var h in _holes) _fade.RemoveHole(h);
        _holes.Clear();
        foreach (var h in _wanted)
        {
            _fade.AddHole(h);
            _holes.Add(h);
        }
    }
}
