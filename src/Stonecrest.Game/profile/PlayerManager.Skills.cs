using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The skill inventory: a level and a card count per skill, the active-skill slots and the equipped
// list. The equipped list is stored as skill names; everything else about a skill comes from the
// catalogue by that name.
public sealed partial class PlayerManager
{
    /// <summary>The most active-skill slots a player can own.</summary>
    public const int MaxActiveSkillSlots = 4;

    /// <summary>The skill catalogue, in catalogue order (empty while there is none).</summary>
    public List<Skill> GetSkillList() => _skillCatalogue;

    /// <summary>The first catalogue record of <paramref name="skillName"/>, or null when the catalogue has none.</summary>
    public Skill? GetSkill(SkillName skillName)
    {
        foreach (var skill in _skillCatalogue)
        {
            if (skill is not null && skill.skillName == skillName) return skill;
        }
        return null;
    }

    /// <summary>The skill's level: 0 while it is not owned, then 1 to 3.</summary>
    public int GetSkillLevel(SkillName skillName) => CheckedReads.Int(SaveKeys.SkillLevel(skillName), 0, 0, SkillValidation.MaxLevel, clampHigh: true);

    /// <summary>Raises the skill's level by one.</summary>
    public void AddSkillLevel(SkillName skillName) =>
        SaveSystem.SaveValue(SaveKeys.SkillLevel(skillName), GetSkillLevel(skillName) + 1);

    /// <summary>Cards of the skill collected towards its next level.</summary>
    public int GetSkillCardCount(SkillName skillName) => CheckedReads.Count(SaveKeys.SkillCard(skillName));

    /// <summary>Adds cards to the skill; the first card of a skill not yet owned unlocks it at level 1.</summary>
    public void AddCardToSkill(SkillName skillName, int count) => SaveSystem.Batch(() =>
    {
        int cards = GetSkillCardCount(skillName);
        if (count > 0 && GetSkillLevel(skillName) == 0) AddSkillLevel(skillName);
        SetCardToSkill(skillName, cards + count);
    });

    /// <summary>Sets the skill's card count (a level-up keeps the surplus this way).</summary>
    public void SetCardToSkill(SkillName skillName, int count) => SaveSystem.SaveValue(SaveKeys.SkillCard(skillName), count);

    /// <summary>Active-skill slots owned; a fresh profile has 1.</summary>
    public int GetActiveSkillSlotNumber() =>
        CheckedReads.Int(SaveKeys.PlayerSkillSlotNumber, SaveKeys.PlayerSkillSlotNumberDefault,
            SaveKeys.PlayerSkillSlotNumberDefault, MaxActiveSkillSlots, clampHigh: true);

    /// <summary>Adds one active-skill slot, up to <see cref="MaxActiveSkillSlots"/>.</summary>
    public void AddActiveSkillSlotNumber()
    {
        int slots = GetActiveSkillSlotNumber();
        if (slots < MaxActiveSkillSlots) SaveSystem.SaveValue(SaveKeys.PlayerSkillSlotNumber, slots + 1);
    }

    /// <summary>
    /// The equipped skills in equip order, as a new list: the catalogue's record of each, or a record
    /// holding only the name when the catalogue lacks it.
    /// </summary>
    public List<Skill> GetActiveSkillList()
    {
        var names = SaveSystem.LoadValue(SaveKeys.PlayerActiveSkillList, new List<string>());
        var skills = new List<Skill>(names.Count);
        foreach (var name in names)
        {
            if (!TryParseSkillName(name, out var skillName))
            {
                Log.Warning($"The equipped skills list names an unknown skill '{name}'; it is left out.");
                continue;
            }
            skills.Add(GetSkill(skillName) ?? new Skill { skillName = skillName });
        }
        return skills;
    }

    /// <summary>Free active-skill slots: the slots owned minus the skills equipped.</summary>
    public int GetActiveEmptySlotNumber() => GetActiveSkillSlotNumber() - GetActiveSkillList().Count;

    /// <summary>Equips <paramref name="skill"/> at the end of the equipped list; false when no slot is free.</summary>
    public bool AddActiveSkill(Skill skill)
    {
        if (skill is null || GetActiveEmptySlotNumber() <= 0) return false;
        var skills = GetActiveSkillList();
        skills.Add(skill);
        StoreActiveSkills(skills);
        return true;
    }

    /// <summary>Unequips the first equipped skill with <paramref name="skill"/>'s name; false when none is equipped.</summary>
    public bool RemoveActiveSkill(Skill skill)
    {
        if (skill is null) return false;
        var skills = GetActiveSkillList();
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i].skillName != skill.skillName) continue;
            skills.RemoveAt(i);
            StoreActiveSkills(skills);
            return true;
        }
        return false;
    }

    private static void StoreActiveSkills(List<Skill> skills)
    {
        var names = new string[skills.Count];
        for (int i = 0; i < skills.Count; i++) names[i] = SaveKeys.SkillLevel(skills[i].skillName);
        SaveSystem.SaveValue(SaveKeys.PlayerActiveSkillList, names);
    }

    // Only the exact member names count: a number or a differently cased name is not a stored skill.
    private static bool TryParseSkillName(string name, out SkillName skillName) =>
        Enum.TryParse(name, ignoreCase: false, out skillName)
        && Enum.IsDefined(skillName)
        && skillName.ToString() == name;
}
