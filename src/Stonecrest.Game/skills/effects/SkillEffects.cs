using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>Which effect component each skill brings to its slot in a run.</summary>
public static class SkillEffects
{
    /// <summary>Adds the effect of the slot's skill to the slot; a skill without an effect adds nothing.</summary>
    public static SkillCompenent? AttachTo(GameSkill slot)
    {
        var go = slot.GameObject;
        return slot._skill.skillName switch
        {
            SkillName.skill_anger => go.AddComponent<AngerSkillCompenent>(),
            SkillName.skill_bullseye => go.AddComponent<BullseyeSkillCompenent>(),
            SkillName.skill_lock => go.AddComponent<LockSkillCompenent>(),
            SkillName.skill_lightningStrike => go.AddComponent<LightningStrikeSkillCompenent>(),
            SkillName.skill_secondChance => go.AddComponent<SecondChanceSkillCompenent>(),
            SkillName.skill_bomb => go.AddComponent<BombSkillCompenent>(),
            SkillName.skill_collusion => go.AddComponent<CollusionSkillCompenent>(),
            SkillName.skill_goldenHit => go.AddComponent<GoldenHitSkillCompenent>(),
            SkillName.skill_fasterAttack => go.AddComponent<FasterAttackSkillCompenent>(),
            SkillName.skill_manaStealer => go.AddComponent<ManaStealerSkillCompenent>(),
            _ => null,
        };
    }
}
