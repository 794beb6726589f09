using System.Collections;
using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Faster attack: a tap makes the archer shoot values[1] percent faster for values[0] seconds, with a
/// green aura round the castle; a tap while the boost runs adds nothing.
/// </summary>
public sealed class FasterAttackSkillCompenent : SkillCompenent
{
    /// <summary>True while the boost runs.</summary>
    public bool active;

    public BuffController? _buffController;

    protected override void Start()
    {
        base.Start();
        _buffController = SkillEffectLooks.Buffs();
    }

    public override void Click() => StartCoroutine(Boost());

    IEnumerator Boost()
    {
        if (active || _player == null) yield break;
        active = true;
        var targeting = _player.GetComponent<TargetController>();
        float bonus = Value(1);
        if (targeting != null) targeting.addSpeedPercent += bonus;
        float seconds = Value(0);
        _buffController ??= SkillEffectLooks.Buffs();
        if (_buffController != null) _buffController.CreateFasterAttackBuff(seconds);
        var aura = Instantiate(SkillEffectLooks.Load(SkillEffectLooks.MagicAuraGreen), _player.Transform);
        yield return new WaitForSeconds(seconds);
        Destroy(aura);
        if (targeting != null) targeting.addSpeedPercent -= bonus;
        active = false;
    }
}
