using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>Which numbers make sense for one entry of a skill level's values.</summary>
public enum SkillValueRule
{
    /// <summary>A time in seconds, above 0.</summary>
    Seconds,

    /// <summary>A percent bonus the castle keeps as a whole number, so a whole number above 0.</summary>
    WholePercent,

    /// <summary>A share of the castle's maximum health in percent, above 0 and below 100.</summary>
    PercentOfHealth,

    /// <summary>How many of something (strikes, bombs, gold), counted whole: a whole number of at least 1.</summary>
    WholeCount,

    /// <summary>An amount above 0 that may have a fraction (mana per hit).</summary>
    Amount,

    /// <summary>What the maximum health is divided by: at least 1 (1 is all of it).</summary>
    Divisor,
}

/// <summary>The meaning of one entry of a skill level's values.</summary>
/// <param name="Meaning">What the run does with it, for problem reports ("bombs armed per use").</param>
/// <param name="Rule">Which numbers make sense.</param>
/// <param name="HigherIsBetter">Whether a higher level should raise it (false: lower it).</param>
public sealed record SkillValue(string Meaning, SkillValueRule Rule, bool HigherIsBetter = true);

/// <summary>When the skill bar's auto-cast finds an active skill worth its mana.</summary>
public enum AutoCastKind
{
    /// <summary>It acts on enemies near the castle: only with an enemy in its reach.</summary>
    Area,

    /// <summary>It mends the castle: only while the castle is hurt.</summary>
    Heal,

    /// <summary>It strengthens the castle for a while: only with an enemy on the field.</summary>
    Buff,
}

/// <summary>When auto-cast fires a skill.</summary>
/// <param name="Kind">What makes a use worth it.</param>
/// <param name="WholeField">For an area skill: its reach is the whole field (false: the castle's attack range).</param>
public sealed record AutoCastRule(AutoCastKind Kind, bool WholeField = false);

/// <summary>What a skill does in a run, as far as its catalogue entry is concerned.</summary>
/// <param name="Type">Active (tapped, costs mana) or passive (acts on its own).</param>
/// <param name="Values">The values each level entry must hold, in order.</param>
/// <param name="ReuseWhileRunningIsLost">
/// A use while the effect still runs is wasted or cuts it short, so values[0] (its duration) must end
/// before the cooldown does.
/// </param>
/// <param name="AutoCast">When auto-cast fires an active skill; passive skills have none.</param>
public sealed record SkillEffect(SkillType Type, IReadOnlyList<SkillValue> Values, bool ReuseWhileRunningIsLost = false,
    AutoCastRule? AutoCast = null);

/// <summary>
/// The skills that have an effect in a run and what each effect reads from a level's values. A skill
/// that is not listed does nothing in a run, so no chest may hand out its cards.
/// </summary>
public static class SkillEffects
{
    private static readonly Dictionary<SkillName, SkillEffect> Table = new()
    {
        [SkillName.skill_anger] = new(SkillType.passive,
        [
            new("health threshold, percent of maximum health", SkillValueRule.PercentOfHealth),
            new("damage bonus, percent", SkillValueRule.WholePercent),
        ]),
        [SkillName.skill_bullseye] = new(SkillType.active,
        [
            new("duration, seconds", SkillValueRule.Seconds),
            new("damage bonus, percent", SkillValueRule.WholePercent),
        ], AutoCast: new(AutoCastKind.Buff)),
        // A freeze is worth it once enemies are within the archer's reach, about to strike.
        [SkillName.skill_lock] = new(SkillType.active, [new("freeze duration, seconds", SkillValueRule.Seconds)],
            ReuseWhileRunningIsLost: true, AutoCast: new(AutoCastKind.Area)),
        // Strikes fall on random enemies anywhere on the field.
        [SkillName.skill_lightningStrike] = new(SkillType.active, [new("number of strikes", SkillValueRule.WholeCount)],
            AutoCast: new(AutoCastKind.Area, WholeField: true)),
        [SkillName.skill_secondChance] = new(SkillType.passive,
            [new("divisor of the maximum health restored", SkillValueRule.Divisor, HigherIsBetter: false)]),
        // Bombs go off on the next arrow hits, so only enemies in the archer's range set them off.
        [SkillName.skill_bomb] = new(SkillType.active, [new("bombs armed per use", SkillValueRule.WholeCount)],
            AutoCast: new(AutoCastKind.Area)),
        [SkillName.skill_collusion] = new(SkillType.passive, [new("gold added at each next level", SkillValueRule.WholeCount)]),
        // Every third hit is critical whatever the level, so its levels carry no values.
        [SkillName.skill_goldenHit] = new(SkillType.passive, []),
        [SkillName.skill_fasterAttack] = new(SkillType.active,
        [
            new("duration, seconds", SkillValueRule.Seconds),
            new("attack-speed bonus, percent", SkillValueRule.WholePercent),
        ], ReuseWhileRunningIsLost: true, AutoCast: new(AutoCastKind.Buff)),
        [SkillName.skill_manaStealer] = new(SkillType.passive, [new("mana gained per arrow hit", SkillValueRule.Amount)]),
    };

    /// <summary>The effect of <paramref name="skill"/>, or null when it does nothing in a run.</summary>
    public static SkillEffect? Of(SkillName skill) => Table.GetValueOrDefault(skill);

    /// <summary>Whether <paramref name="skill"/> does something in a run.</summary>
    public static bool HasEffect(SkillName skill) => Table.ContainsKey(skill);

    /// <summary>The skills that do something in a run.</summary>
    public static IEnumerable<SkillName> WithEffect => Table.Keys;
}
