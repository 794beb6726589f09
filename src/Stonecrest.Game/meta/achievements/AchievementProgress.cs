using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>What each kind of achievement measures on the profile, and which achievements can be claimed now.</summary>
public static class AchievementProgress
{
    static readonly int KindCount = Enum.GetValues<AchievementKind>().Length;

    /// <summary>The current value of <paramref name="kind"/>, read from the profile.</summary>
    public static float Current(AchievementKind kind) => kind switch
    {
        AchievementKind.UnlockMoreAttack => PlayerManager.AbilitiesLevelRed - 1,
        AchievementKind.UnlockMoreMultiplier => PlayerManager.AbilitiesLevelYellow - 1,
        AchievementKind.UnlockMoreDefensive => PlayerManager.AbilitiesLevelBlue - 1,
        AchievementKind.KillBosses => PlayerManager.KilledBossCount,
        AchievementKind.SkillCount => OwnedSkills(),
        AchievementKind.Highscore => PlayerManager.MaxScore,
        _ => 0f,
    };

    /// <summary>The number of catalogue skills the player owns (level above 0), each skill counted once.</summary>
    public static int OwnedSkills()
    {
        var catalogue = Content.Current.Skills.skills;
        int owned = 0;
        for (int i = 0; i < catalogue.Count; i++)
        {
            var skill = catalogue[i];
            if (skill is null || skill.skillName == SkillName.skill_null || !FirstOfItsName(catalogue, i)) continue;
            if (SaveSystem.LoadValue(SaveKeys.SkillLevel(skill.skillName), 0) > 0) owned++;
        }
        return owned;
    }

    /// <summary>Whether the achievement's claim is saved.</summary>
    public static bool IsCompleted(string id) => SaveSystem.LoadValue(SaveKeys.Achievement(id), false);

    /// <summary>The achievements of <paramref name="settings"/> not yet claimed whose target is reached.</summary>
    public static int ClaimableCount(AchievementSettings settings)
    {
        // Each kind is measured once, however many achievements share it.
        int kinds = KindCount;
        Span<float> current = stackalloc float[kinds];
        Span<bool> measured = stackalloc bool[kinds];
        int count = 0;
        foreach (var a in settings.achievements)
        {
            if (a is null || (uint)a.kind >= (uint)kinds || IsCompleted(a.id)) continue;
            int k = (int)a.kind;
            if (!measured[k])
            {
                current[k] = Current(a.kind);
                measured[k] = true;
            }
            if (a.conditionTarget <= current[k]) count++;
        }
        return count;
    }

    static bool FirstOfItsName(List<Skill> catalogue, int index)
    {
        var name = catalogue[index].skillName;
        for (int i = 0; i < index; i++)
            if (catalogue[i] is { } earlier && earlier.skillName == name) return false;
        return true;
    }
}
