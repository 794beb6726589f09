using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// A HUD label showing one of the castle's run balances. It shows the balance when it starts and on
/// each of its update events while active; each change pulses the label (up to 1.4 times its size and
/// back) unless a pulse is already running, which then just sees the new number.
/// </summary>
public abstract class RunCounter : Component
{
    /// <summary>Seconds of each half of the pulse.</summary>
    public const float PulseHalf = 0.2f;
    public const float PulseScale = 1.4f;

    public Text _text = null!;
    public Player? _player;

    /// <summary>True while a pulse is running.</summary>
    public bool _animation;

    /// <summary>The label as text, the balance formatted without decimals.</summary>
    protected abstract string Format(Player player);

    /// <summary>Whether the pulse runs on real time (it must play while the game is paused).</summary>
    protected abstract bool PulseOnRealTime { get; }

    protected override void Awake()
    {
        if (_text == null) _text = GetComponent<Text>()!;
    }

    protected override void Start()
    {
        _player = ScriptReferences.player;
        if (_player is not null) _text.Content = Format(_player);
    }

    /// <summary>Shows the new balance and pulses the label.</summary>
    public void UpdateText()
    {
        if (_player == null) _player = ScriptReferences.player;
        if (_player is null) return;
        _text.Content = Format(_player);
        if (_animation) return;
        _animation = true;
        // The pulse is made once and replayed by every later change.
        if (_pulse is null)
        {
            Action ended = () => _animation = false;
            _pulse = _text.Transform.DOScale(PulseScale, PulseHalf).SetLoops(2, LoopType.Yoyo).SetUpdate(PulseOnRealTime)
                .OnComplete(ended)
                .OnKill(ended);
        }
        else
        {
            _pulse.Restart();
        }
    }

    Tweener<System.Numerics.Vector3>? _pulse;
}
