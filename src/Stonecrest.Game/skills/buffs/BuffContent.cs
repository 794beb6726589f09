using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// One icon of the buff bar. A timed icon fills its time bar from 0 to 1 over the buff's seconds of
/// game time (a pause freezes it, a faster game shortens it), then raises the stop of its buff and
/// removes itself. An icon taken away early raises nothing.
/// </summary>
public sealed class BuffContent : Component
{
    public Image? _backgroundImage;
    public Image? _iconImage;
    /// <summary>The time bar, filled from 0 to 1 while the buff runs.</summary>
    public Image? _timeImage;
    public Text? _nameText;

    EnumBuff _buff;
    float _time, _elapsed;
    bool _running, _removed;

    /// <summary>The buff bar that made the icon; the faster-attack stop goes to it.</summary>
    internal BuffController? Owner { get; set; }

    /// <summary>The buff the timer was started for.</summary>
    public EnumBuff Buff => _buff;

    /// <summary>True while the timer runs.</summary>
    public bool IsRunning => _running;

    /// <summary>True once the icon has been taken off the bar (it is destroyed at the end of the frame).</summary>
    public bool IsRemoved => _removed;

    /// <summary>Game seconds until the buff ends; 0 for an icon without a timer.</summary>
    public float TimeLeft => _running ? MathF.Max(0f, _time - _elapsed) : 0f;

    /// <summary>
    /// Starts the icon's timer: <paramref name="time"/> seconds of game time for <paramref name="buff"/>.
    /// With a <paramref name="scaleTime"/> above 0 the icon pops in from nothing over that many seconds.
    /// </summary>
    public void Play(float time, EnumBuff buff, float scaleTime)
    {
        _buff = buff;
        _time = time;
        _elapsed = 0f;
        _running = true;
        if (_timeImage != null) _timeImage.FillAmount = 0f;
        if (scaleTime > 0f)
        {
            // The pop-in is only a look, so it plays on real time and shows even while paused.
            Transform.LocalScale = Vector3.Zero;
            Transform.DOScale(1f, scaleTime).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += Time.DeltaTime;
        if (_timeImage != null) _timeImage.FillAmount = _time > 0f ? MathF.Min(1f, _elapsed / _time) : 1f;
        if (_elapsed < _time) return;
        _running = false;
        RaiseStop();
        Remove();
    }

    /// <summary>Takes the icon off the bar at once and destroys it; a running timer is cancelled and raises nothing.</summary>
    public void Remove()
    {
        if (_removed) return;
        _removed = true;
        _running = false;
        Tweens.Kill(Transform);
        // Out of the bar now, so the bar's layout closes the gap in this frame, not after the destroy.
        GameObject.SetActive(false);
        Transform.SetParent(null, false);
        Destroy(GameObject);
    }

    void RaiseStop()
    {
        switch (_buff)
        {
            case EnumBuff.importal: BuffEventManager.StopPlayerImportal(); break;
            case EnumBuff.poison: BuffEventManager.StopPlayerPoison(); break;
            case EnumBuff.bullseye: BuffEventManager.StopBullseye(); break;
            case EnumBuff.fasterspeed:
                if (Owner != null) Owner.StopFasterAttackBuff();
                break;
        }
    }
}
