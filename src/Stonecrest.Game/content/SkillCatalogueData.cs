using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// The skill catalogue (content/skills.json): one entry per skill, in the order the skill menu lists them
/// and the chests weigh them.
/// </summary>
public sealed class SkillSettings : IValidatable
{
    /// <summary>The catalogue, in catalogue order.</summary>
    public List<Skill> skills = new();

    /// <summary>The first entry of <paramref name="name"/>, in catalogue order.</summary>
    public bool TryGet(SkillName name, out Skill skill)
    {
        foreach (var entry in skills)
        {
            if (entry is not null && entry.skillName == name)
            {
                skill = entry;
                return true;
            }
        }
        skill = null!;
        return false;
    }

    /// <summary>The entry of <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">The catalogue has no such skill.</exception>
    public Skill Get(SkillName name) =>
        TryGet(name, out var skill) ? skill : throw new KeyNotFoundException($"the skill catalogue has no {name}");

    /// <summary>The weight of <paramref name="skill"/> in a draw from a chest of <paramref name="chest"/>'s kind.</summary>
    public static int Weight(Skill skill, ChestType chest) => chest == ChestType.unique ? skill.uniqueChestChance : skill.woodenChestChance;

    /// <summary>The sum of the weights of every skill in a chest of <paramref name="chest"/>'s kind.</summary>
    public int TotalWeight(ChestType chest) => skills.Where(s => s is not null).Sum(s => Weight(s, chest));

    /// <summary>Whether a player can ever own <paramref name="skill"/>: some chest draws it, or the first chest gives it.</summary>
    public static bool CanBeFound(Skill skill) =>
        skill.woodenChestChance > 0 || skill.uniqueChestChance > 0 || skill.skillName == ChestSettings.FirstChestSkill;

    /// <summary>How many catalogue skills a player can ever own.</summary>
    public int FindableCount => skills.Count(s => s is not null && CanBeFound(s));

    public void Validate(ContentErrors errors)
    {
        if (!errors.Present(nameof(skills), skills)) return;
        var seen = new Dictionary<SkillName, int>();
        for (int i = 0; i < skills.Count; i++)
        {
            var at = errors.At(nameof(skills), i);
            if (skills[i] is not { } skill)
            {
                at.Add("is missing (null)");
                continue;
            }
            SkillValidation.Validate(skill, at);
            if (skill.skillName == SkillName.skill_null) continue;
            if (seen.TryGetValue(skill.skillName, out int first))
                at.Add(nameof(Skill.skillName), $"{skill.skillName} already has the entry skills[{first}]; the game would only ever use that one");
            else
                seen[skill.skillName] = i;
        }

        var missing = Enum.GetValues<SkillName>().Where(n => n != SkillName.skill_null && !seen.ContainsKey(n)).ToList();
        if (missing.Count > 0) errors.Add(nameof(skills), "has no entry for " + string.Join(", ", missing));

        CheckWeights(errors, ChestType.wooden, nameof(Skill.woodenChestChance));
        CheckWeights(errors, ChestType.unique, nameof(Skill.uniqueChestChance));
    }

    // A chest draws a number from 1 to the sum of its weights, each skill owning as many numbers as its
    // weight: a chest kind with no weight at all could never give a card.
    private void CheckWeights(ContentErrors errors, ChestType chest, string field)
    {
        int total = 0;
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is { } skill && Weight(skill, chest) > 0) total += Weight(skill, chest);
        }
        if (total < 1)
            errors.Add(nameof(skills), $"no skill has a {field} weight: a {chest} chest would have no card to give");
    }
}
