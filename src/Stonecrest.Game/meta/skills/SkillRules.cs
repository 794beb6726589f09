using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>The skill menu's rules for levelling a skill up with its cards.</summary>
public static class SkillRules
{
    /// <summary>The last level of a skill.</summary>
    public const int MaxLevel = 3;

    /// <summary>True when a skill at <paramref name="level"/> with <paramref name="cards"/> of <paramref name="target"/> may level up.</summary>
    public static bool CanUpgrade(int level, int cards, int target) => level >= 1 && level < MaxLevel && cards >= target;

    /// <summary>
    /// Levels the skill up from the profile's own values: one level more, and the cards beyond the target
    /// stay with the skill. Refused (false, nothing changes) when the skill is not owned, already at its
    /// last level, or short of cards.
    /// </summary>
    public static bool TryUpgrade(PlayerManager profile, Skill skill)
    {
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentNullException.ThrowIfNull(skill);
        int level = profile.GetSkillLevel(skill.skillName);
        int cards = profile.GetSkillCardCount(skill.skillName);
        int target = MenuSkillContent.CardTarget(skill, level);
        if (!CanUpgrade(level, cards, target)) return false;
        SaveSystem.Batch(() =>
        {
            profile.AddSkillLevel(skill.skillName);
            profile.SetCardToSkill(skill.skillName, cards - target);
        });
        return true;
    }
}
