using System.Globalization;
using System.Text;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// What the hover tooltips say: for an ability row its value now, after the next level (and by how
/// much that changes it) and the price; for a skill its level, mana cost and cooldown, what it does at
/// its level and what the next level does.
/// </summary>
public static class TooltipLines
{
    const string Title = "#FFC83D", Soft = "#B8C0D8", Up = "#7CE08A";

    static TooltipTexts T => Content.Current.Texts.tooltips;

    static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>An ability: <paramref name="price"/> -1 means it is at its highest level.</summary>
    public static string Ability(string name, string info, float now, float next, int price, int currencySprite)
    {
        var t = T;
        var sb = new StringBuilder();
        sb.Append("<color=").Append(Title).Append('>').Append(name).Append("</color>\n");
        if (info.Length > 0) sb.Append("<color=").Append(Soft).Append('>').Append(info).Append("</color>\n");
        sb.Append(t.now).Append(": ").Append(N(now));
        if (AbilityLabels.IsFull(price))
        {
            sb.Append('\n').Append(t.highest);
            return sb.ToString();
        }
        float change = next - now;
        sb.Append('\n').Append(t.next).Append(": ").Append(N(next));
        if (change != 0f)
            sb.Append(" <color=").Append(Up).Append(">(").Append(change > 0f ? "+" : "").Append(N(change)).Append(")</color>");
        sb.Append('\n').Append(t.price).Append(": ").Append(AbilityLabels.PriceText(price, currencySprite));
        return sb.ToString();
    }

    /// <summary>
    /// A skill at <paramref name="level"/> (0: not owned yet, shown with what its first level does);
    /// with <paramref name="cardsMax"/> above 0 the card progress is added.
    /// </summary>
    public static string Skill(Skill skill, int level, int cards = 0, int cardsMax = 0)
    {
        var t = T;
        var sb = new StringBuilder();
        sb.Append("<color=").Append(Title).Append('>').Append(skill.displayName).Append("</color>");
        if (level > 0) sb.Append("  ").Append(t.level).Append(' ').Append(level);
        sb.Append('\n');
        var entry = GameSkillLevel(skill, Math.Max(level, 1));
        if (skill.skillType == SkillType.passive) sb.Append(t.passive).Append('\n');
        else if (entry is not null)
        {
            sb.Append(t.mana).Append(": ").Append(N(entry.mana));
            if (skill.countdown > 0f) sb.Append("   ").Append(t.cooldown).Append(": ").Append(N(skill.countdown)).Append(t.seconds);
            sb.Append('\n');
        }
        if (entry is not null && entry.description.Length > 0) sb.Append(entry.description);
        else if (skill.description.Length > 0) sb.Append(skill.description);
        if (level <= 0)
        {
            sb.Append("\n<color=").Append(Soft).Append('>').Append(t.locked).Append("</color>");
            return sb.ToString();
        }
        if (GameSkillLevel(skill, level + 1) is { } next)
        {
            sb.Append("\n<color=").Append(Soft).Append('>')
              .Append(string.Format(CultureInfo.InvariantCulture, t.nextLevel, level + 1)).Append(": ").Append(next.description);
            if (skill.skillType != SkillType.passive && next.mana != (entry?.mana ?? next.mana))
                sb.Append(" (").Append(t.mana).Append(' ').Append(N(next.mana)).Append(')');
            sb.Append("</color>");
            if (cardsMax > 0) sb.Append('\n').Append(t.cards).Append(": ").Append(cards).Append('/').Append(cardsMax);
        }
        else sb.Append("\n<color=").Append(Soft).Append('>').Append(t.highest).Append("</color>");
        return sb.ToString();
    }

    static SkillLevel? GameSkillLevel(Skill skill, int level) =>
        level >= 1 && level <= skill.skillLevel.Count ? skill.skillLevel[level - 1] : null;
}
