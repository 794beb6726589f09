using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// A balance shown as text: prefix, the balance in digits, suffix. It refreshes when it becomes active and
/// on every change of its balance while active, and gives a short pulse on a change. A change that comes
/// while a pulse is still running only updates the text, so a burst of changes pulses once.
/// </summary>
public abstract class BalanceCounter : Component
{
    /// <summary>Scale at the top of a pulse.</summary>
    public const float PulseScale = 1.15f;

    /// <summary>Seconds of game time of each half of a pulse (up, then back).</summary>
    public const float PulseHalf = 0.2f;

    /// <summary>Written before the balance.</summary>
    public string _prefix = "";

    /// <summary>Written after the balance.</summary>
    public string _suffix = "";

    /// <summary>Whether a change pulses the counter.</summary>
    public bool _effect = true;

    /// <summary>The text showing the balance (on the same object unless set).</summary>
    public Text? _text;

    /// <summary>True while a pulse is running.</summary>
    public bool _tween;

    Action? _pulseDone;
    Action? _refresh;

    /// <summary>The balance to show.</summary>
    protected abstract int Balance { get; }

    /// <summary>Adds <paramref name="handler"/> to the balance's change event.</summary>
    protected abstract void Subscribe(Action handler);

    /// <summary>Removes <paramref name="handler"/> from the balance's change event.</summary>
    protected abstract void Unsubscribe(Action handler);

    protected override void Awake()
    {
        _text ??= GetComponent<Text>();
        _pulseDone = () => _tween = false;
        _refresh = Refresh;
    }

    protected override void OnEnable()
    {
        Subscribe(_refresh!);
        Refresh();
    }

    protected override void OnDisable()
    {
        Unsubscribe(_refresh!);
        if (!_tween) return;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        _tween = false;
    }

    /// <summary>Writes the balance and pulses unless a pulse is already running.</summary>
    protected void Refresh()
    {
        if (_text is not null) _text.Content = _prefix + Balance + _suffix;
        if (!_effect || _tween) return;
        _tween = true;
        Transform.DOScale(PulseScale, PulseHalf).SetLoops(2, LoopType.Yoyo).OnComplete(_pulseDone!);
    }
}
