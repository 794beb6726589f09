using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Second chance: the castle's first fall in the run offers the free second-chance panel, and taking it
/// brings the castle back with its maximum health divided by values[0] (full health for a divisor below 1).
/// </summary>
public sealed class SecondChanceSkillCompenent : SkillCompenent
{
    protected override void Start()
    {
        base.Start();
        if (_player != null) _player.secondChance = true;
    }

    protected override void OnEnable() => GameEventManager.OnSecondChancePanelEvent += OnSecondChancePanel;

    protected override void OnDisable() => GameEventManager.OnSecondChancePanelEvent -= OnSecondChancePanel;

    void OnSecondChancePanel(bool value)
    {
        if (_player is null) return;
        float divisor = Value(0);
        // A divisor of 0 or below would leave the castle with no or negative health: it rises whole instead.
        float restored = divisor >= 1f ? _player.health / divisor : _player.health;
        _player.CurrentHealth = MathF.Min(_player.health, restored);
        _player.UpdateHealthBar();
    }
}
