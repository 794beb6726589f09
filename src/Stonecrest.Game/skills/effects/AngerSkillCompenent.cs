using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Anger: while the castle's health is at or below a share of its maximum (values[0] percent) its arrows
/// deal values[1] percent more damage; the bonus is added once when it switches on and taken off when it switches off.
/// </summary>
public sealed class AngerSkillCompenent : SkillCompenent
{
    protected override void OnEnable() => GameEventManager.OnChangeHealthEvent += OnChangeHealth;

    protected override void OnDisable()
    {
        SwitchOff();
        GameEventManager.OnChangeHealthEvent -= OnChangeHealth;
    }

    /// <summary>Re-checks with the castle's current health.</summary>
    public override void Passive()
    {
        if (_player != null) OnChangeHealth(_player.currentHealth);
    }

    void OnChangeHealth(float value)
    {
        if (_player is null) return;
        if (value <= _player.health / 100f * Value(0)) SwitchOn();
        else SwitchOff();
    }

    void SwitchOn()
    {
        if (isOn || _player is null) return;
        isOn = true;
        _player.addDamagePercentage += (int)Value(1);
        _gameSkill?.PassiveIsOn(true);
        SkillEffectLooks.Buffs()?.CreateAngerBuff();
    }

    void SwitchOff()
    {
        if (!isOn) return;
        isOn = false;
        _gameSkill?.PassiveIsOn(false);
        if (_player != null) _player.addDamagePercentage -= (int)Value(1);
        SkillEffectLooks.Buffs()?.StopAngerBuff();
    }
}
