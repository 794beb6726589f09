using System.Globalization;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The numbers of the skill info popup, in words: what a use costs, what the next level does, what the
/// upgrade takes and why a button is off. A skill not owned yet is described at its first level.
/// </summary>
public static class SkillInfoLines
{
    static SkillInfoTexts Texts => Content.Current.SkillMenu.info;

    /// <summary>The level whose numbers the popup shows: the owned one, or the first for a skill not owned.</summary>
    public static int ShownLevel(Skill skill, int level) => Math.Clamp(level, 1, Math.Max(1, skill.skillLevel.Count));

    /// <summary>The mana and cooldown of one use at <paramref name="level"/>, or that a passive skill costs nothing.</summary>
    public static string Stats(Skill skill, int level)
    {
        if (skill.skillType == SkillType.passive) return Texts.passiveStats;
        float mana = GameSkillLevel(skill, ShownLevel(skill, level))?.mana ?? 0f;
        return Texts.activeStats.Replace("{mana}", Number(mana)).Replace("{cooldown}", Number(skill.countdown));
    }

    /// <summary>What the level after <paramref name="level"/> does (the first level for a skill not owned), or null at the last level.</summary>
    public static string? NextLevel(Skill skill, int level)
    {
        level = Math.Max(0, level);
        if (level >= SkillRules.MaxLevel || GameSkillLevel(skill, level + 1) is not { } next) return null;
        return Texts.nextLevel.Replace("{level}", Number(level + 1)).Replace("{text}", next.description);
    }

    /// <summary>The upgrade button's price line: the cards the upgrade takes, or null when there is no upgrade to price.</summary>
    public static string? Price(int level, int max) =>
        level < 1 || level >= SkillRules.MaxLevel || max <= 0 ? null : Texts.upgradePrice.Replace("{cards}", Number(max));

    /// <summary>
    /// The line under the card bar: for a skill not owned where its cards come from; at the last level
    /// nothing (the description says it); otherwise what the upgrade takes and, when it waits, how many
    /// cards are missing. With <paramref name="slotsFull"/> a skill that could be equipped says why it cannot.
    /// </summary>
    public static string Note(Skill skill, int level, int cards, int max, bool video, bool slotsFull)
    {
        var menu = Content.Current.SkillMenu;
        string note;
        if (level < 1) note = SkillSettings.CanBeFound(skill) ? menu.lockedText : menu.comingSoonText;
        else if (level >= SkillRules.MaxLevel) note = "";
        else if (cards < max) note = Texts.needsCards.Replace("{cards}", Number(max)).Replace("{missing}", Number(max - cards));
        else note = (video ? Texts.readyWithVideo : Texts.ready).Replace("{cards}", Number(max));
        if (level >= 1 && slotsFull) note = note.Length == 0 ? Texts.slotsFull : note + "\n" + Texts.slotsFull;
        return note;
    }

    static SkillLevel? GameSkillLevel(Skill skill, int level) =>
        level >= 1 && level <= skill.skillLevel.Count ? skill.skillLevel[level - 1] : null;

    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
