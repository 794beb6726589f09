/*
 * Checks one skill entry against what SkillEffects says that skill does in a run, adding problems
 * to the ContentErrors it is given. Validate looks the effect up once, and the result decides
 * which chest weights, cooldown, mana costs and values are acceptable. For each level it calls
 * CheckValues, which compares the number of values and then tests each one through Problem.
 * CheckUpgrades runs last and compares neighbouring levels. No state is kept between calls.
 */
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// Checks one catalogue skill: its texts and icon, its type against its effect, its chest weights, its
/// cooldown and each level's card target, mana cost and values.
/// </summary>
public static class SkillValidation
{
    /// <summary>Owned levels run from 1 to this; each needs its level entry.</summary>
    public const int MaxLevel = 3;

    public static void Validate(Skill skill, ContentErrors errors)
    {
        var name = skill.skillName;
        // Checking goes on after this problem, so the entry's other mistakes show up in the same
        // pass; the icon-known and chest-weight checks below leave skill_null out.
        if (name == SkillName.skill_null)
            errors.Add(nameof(Skill.skillName), "skill_null means no skill; name the skill this entry describes");

        errors.NotEmpty(nameof(Skill.displayName), skill.displayName);
        errors.NotEmpty(nameof(Skill.description), skill.description);
        // The backend paints one icon per skill, named after the skill itself.
        if (errors.NotEmpty(nameof(Skill.iconImage), skill.iconImage))
        {
            if (skill.iconImage != name.ToString()) errors.Add(nameof(Skill.iconImage), $"must be '{name}', the icon of {name}");
            else if (name != SkillName.skill_null && !ContentIcons.IsKnown(skill.iconImage))
                errors.Add(nameof(Skill.iconImage), $"'{skill.iconImage}' is not an icon the game draws (see IconNames)");
        }

        errors.NotNegative(nameof(Skill.woodenChestChance), skill.woodenChestChance);
        errors.NotNegative(nameof(Skill.uniqueChestChance), skill.uniqueChestChance);

        // Null means the skill has no row in the effect table, which is also the case for
        // skill_null.
        var effect = SkillEffects.Of(name);
        if (effect is null)
        {
            if (name != SkillName.skill_null && (skill.woodenChestChance != 0 || skill.uniqueChestChance != 0))
                errors.Add($"{name} does nothing in a run yet, so no chest may give its cards: set woodenChestChance and uniqueChestChance to 0");
        }
        else if (skill.skillType != effect.Type)
        {
            errors.Add(nameof(Skill.skillType), effect.Type == SkillType.passive
                ? $"must be passive: {name} acts on its own, and an active slot would charge mana for nothing"
                : $"must be active: {name} acts when its slot is tapped, and a passive slot cannot be tapped");
        }

        // Cost and cooldown follow what the skill does; a wrong type is reported once, above.
        bool active = (effect?.Type ?? skill.skillType) == SkillType.active;
        // The effect's type wins over the entry's own, so a passive skill wrongly marked active is
        // still asked for a cooldown of 0, the value it needs once its type is corrected.
        if (active) errors.Positive(nameof(Skill.countdown), skill.countdown);
        else if (skill.countdown != 0) errors.Add(nameof(Skill.countdown), "must be 0: a passive skill is never used, so it never cools down");

        // Everything below indexes this list, so a null one ends the check here. A list that is
        // too short is reported but its entries are still checked, as are entries beyond MaxLevel.
        if (!errors.Present(nameof(Skill.skillLevel), skill.skillLevel)) return;
        if (skill.skillLevel.Count < MaxLevel)
            errors.Add(nameof(Skill.skillLevel), $"must describe levels 1 to {MaxLevel} ({MaxLevel} entries); it has {skill.skillLevel.Count}");

        for (int i = 0; i < skill.skillLevel.Count; i++)
        {
            var at = errors.At(nameof(Skill.skillLevel), i);
            if (skill.skillLevel[i] is not { } level)
            {
                at.Add("is missing (null)");
                continue;
            }
            at.NotEmpty(nameof(SkillLevel.description), level.description);
            // The card bar is sized by the target, even on the last level where it only shows "FULL".
            at.Positive(nameof(SkillLevel.countOflevelUp), level.countOflevelUp);
            if (active) at.Positive(nameof(SkillLevel.mana), level.mana);
            else if (level.mana != 0) at.Add(nameof(SkillLevel.mana), "must be 0: a passive skill is never paid for");

            if (effect is null)
            {
                // For a skill without an effect, null and an empty array both pass. A skill with
                // an effect must have an array even when it reads no values, because CheckValues
                // reports null.
                if (level.values is { Length: > 0 })
                    at.Add(nameof(SkillLevel.values), $"must be empty: {name} does nothing in a run yet, so nothing reads them");
                continue;
            }
            // CheckValues must come first: only its true result guarantees that values[0] exists
            // and is sound. The bound is inclusive, so 10 s against a 10 s cooldown is reported
            // and 9 s passes. A cooldown of 0 or less is left to the earlier check.
            if (CheckValues(at, name, effect, level.values) && effect.ReuseWhileRunningIsLost && active
                && skill.countdown > 0 && level.values[0] >= skill.countdown)
                at.At(nameof(SkillLevel.values), 0).Add(
                    $"lasts {level.values[0]} s, not less than the {skill.countdown} s cooldown: a use while it still runs is lost");
        }

        // An effect that reads no values has nothing to compare; without this condition each of
        // its levels would be reported as no better than the one before.
        if (effect is { Values.Count: > 0 }) CheckUpgrades(errors, skill, effect);
    }

    // Returns whether the values have the right count and are all sound, so later checks can read them.
    private static bool CheckValues(ContentErrors level, SkillName name, SkillEffect effect, float[]? values)
    {
        var field = level.At(nameof(SkillLevel.values));
        if (values is null)
        {
            field.Add("is missing");
            return false;
        }
        // The count must match exactly, because the loop below uses one index for both the values
        // and their rules.
        if (values.Length != effect.Values.Count)
        {
            string wanted = effect.Values.Count == 0
                ? "no values"
                : $"{effect.Values.Count} value{(effect.Values.Count == 1 ? "" : "s")} ({string.Join("; ", effect.Values.Select(v => v.Meaning))})";
            field.Add($"{name} reads {wanted}; this level has {values.Length}");
            return false;
        }

        // The loop carries on after a bad value, so one pass reports all of them, each at its own
        // index.
        bool sound = true;
        for (int v = 0; v < values.Length; v++)
        {
            string? problem = Problem(effect.Values[v].Rule, values[v]);
            if (problem is null) continue;
            level.At(nameof(SkillLevel.values), v).Add($"{effect.Values[v].Meaning}: {problem}");
            sound = false;
        }
        return sound;
    }

    /// <summary>
    /// Returns null when the value fits the rule, otherwise the text that CheckValues puts after
    /// the value's meaning.
    /// </summary>
    private static string? Problem(SkillValueRule rule, float value)
    {
        // Infinity equals its own floor, so the finite test is what keeps it from counting as
        // whole. 12 is whole; 12.5 is not, and fails WholePercent although it is above 0.
        bool whole = float.IsFinite(value) && value == MathF.Floor(value);
        return rule switch
        {
            SkillValueRule.Seconds or SkillValueRule.Amount => value > 0 ? null : "must be greater than 0",
            SkillValueRule.WholePercent => value > 0 && whole ? null : "must be a whole number greater than 0 (the castle keeps whole percents)",
            SkillValueRule.PercentOfHealth => value is > 0 and < 100 ? null : "must be above 0 and below 100",
            SkillValueRule.WholeCount => value >= 1 && whole ? null : "must be a whole number of at least 1",
            SkillValueRule.Divisor => value >= 1 ? null : "must be at least 1 (1 restores all of the maximum health)",
            _ => null,
        };
    }

    // A level-up costs cards, so the next level must be at least as good in every value and better in one.
    private static void CheckUpgrades(ContentErrors errors, Skill skill, SkillEffect effect)
    {
        for (int i = 1; i < skill.skillLevel.Count; i++)
        {
            // Pairs with a missing side are skipped, having been reported already. If level 2 is
            // missing, neither 1 to 2 nor 2 to 3 is compared, and 1 is not compared with 3
            // instead.
            if (skill.skillLevel[i - 1]?.values is not { } before || skill.skillLevel[i]?.values is not { } after) continue;
            if (before.Length != effect.Values.Count || after.Length != effect.Values.Count) continue;

            var worse = new List<string>();
            bool better = false;
            for (int v = 0; v < after.Length; v++)
            {
                // The sign is turned so that a positive gain means improvement either way: a
                // divisor going from 4 to 2 gives 4 - 2 = 2, a gain.
                float gain = effect.Values[v].HigherIsBetter ? after[v] - before[v] : before[v] - after[v];
                if (gain < 0) worse.Add($"values[{v}] ({effect.Values[v].Meaning})");
                if (gain > 0) better = true;
            }
            var at = errors.At(nameof(Skill.skillLevel), i).At(nameof(SkillLevel.values));
            // One worse value outweighs any better one: going from 5 s and 20 percent to 6 s and
            // 15 percent is reported as worse. Levels are numbered from 1, so i = 1 compares level
            // 2 with level 1.
            if (worse.Count > 0) at.Add($"level {i + 1} is worse than level {i} in {string.Join(" and ", worse)}");
            else if (!better) at.Add($"level {i + 1} is no better than level {i}: the upgrade would cost cards for nothing");
        }
    }
}
