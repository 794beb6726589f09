using System.Globalization;

namespace Varnhold.Utilitys;

// The checks of the levels past the end of the list. Their numbers only grow, and stop growing after
// endless.growingLevels levels, so one round of the repeated stretch at full growth, with every boss of
// the rotation on its boss levels, holds the largest numbers any run can meet: if they are countable
// there, they are everywhere past the list.
public sealed partial class Content
{
    private static void CheckEndlessLevels(ContentErrors errors, LevelSettings levels, EnemySettings enemies)
    {
        if (levels.endless is not { } rules || !levels.HasPattern) return;
        var at = errors.At(nameof(LevelSettings.endless));

        for (int i = 0; i < rules.bosses.Count; i++)
        {
            string name = rules.bosses[i];
            if (string.IsNullOrWhiteSpace(name)) continue;
            if (!enemies.TryGet(name, out var boss))
                at.At(nameof(EndlessRules.bosses), i).Add($"no enemy template is named '{name}'");
            else if (!boss.isBoss)
                at.At(nameof(EndlessRules.bosses), i).Add($"'{name}' is not a boss template (isBoss is false), so its death would never end the level");
        }

        int count = levels.levelList.Count;
        long first = count + (long)Math.Max(rules.growingLevels - 1, 0);
        var reported = new HashSet<string>(StringComparer.Ordinal);
        for (int j = 0; j < rules.repeatLast && first + j < levels.LevelCount; j++)
        {
            int index = (int)(first + j);
            var data = rules.Generate(levels.levelList, index);
            string where = "at level " + (index + 1).ToString(CultureInfo.InvariantCulture);

            float bestExp = 0f;
            bool mixKnown = true;
            foreach (var chance in data.enemys)
            {
                if (!enemies.TryGet(chance.enemy, out var template) || template.isBoss)
                {
                    mixKnown = false; // reported with the list's own level
                    continue;
                }
                bestExp = Math.Max(bestExp, template.exp);
                CheckGrownNumbers(at, where, data, template, reported);
            }
            // The bosses take turns, so each of them comes at full growth in some later round.
            if (data.bossActive)
            {
                var bossNames = rules.bosses.Count > 0 ? rules.bosses : new List<string> { data.bossTemplate ?? "" };
                foreach (var name in bossNames)
                {
                    if (enemies.TryGet(name, out var bossTemplate) && bossTemplate.isBoss)
                        CheckGrownNumbers(at, where, data, bossTemplate, reported);
                }
            }

            if (mixKnown) CheckGrownGoal(at, where, levels, rules, index, bestExp, reported);
        }
    }

    // The bar's goal must stay an exact whole number that the mix's best kill can still fill.
    private static void CheckGrownGoal(ContentErrors at, string where, LevelSettings levels, EndlessRules rules, int index,
        float bestExp, HashSet<string> reported)
    {
        var last = levels.levelList[^1];
        double goal = last.requiredEXP * Math.Pow(rules.requiredEXPGrowth, rules.GrowthSteps(levels.levelList.Count, index));
        string? problem = null;
        if (!(goal <= FiniteNumbers.MaxWhole))
            problem = $"{where} makes requiredEXP {goal.ToString("G3", CultureInfo.InvariantCulture)}, more than {FiniteNumbers.MaxWholeText}: above that the bar no longer counts EXP point by point";
        else if (bestExp > 0 && !FiniteNumbers.SumReaches(bestExp, (float)goal))
            problem = FormattableString.Invariant(
                $"{where} requiredEXP {goal:N0} can never be reached: {bestExp} (the most a kill there gives) stops counting at {FiniteNumbers.SumStallsAt(bestExp):N0}");
        if (problem is not null && reported.Add(nameof(EndlessRules.requiredEXPGrowth)))
            at.Add(nameof(EndlessRules.requiredEXPGrowth), problem);
    }

    // One problem per growth and template, at the first level of the round that shows it.
    private static void CheckGrownNumbers(ContentErrors at, string where, LevelData data, EnemyTemplate template, HashSet<string> reported)
    {
        // A template that is too large on its own has its problem in enemies.json already.
        if (template.health <= FiniteNumbers.MaxWhole)
            Grown(at, nameof(EndlessRules.enemyHealthGrowth), where, template, data.HealthOf(template), EnemyTemplate.HealthTooLarge, "health", reported);
        if (template.damage is { } damage && damage.max <= FiniteNumbers.MaxWhole)
            Grown(at, nameof(EndlessRules.enemyDamageGrowth), where, template, data.DamageOf(template).max, EnemyTemplate.DamageTooLarge, "damage", reported);
        if (template.coins is { } coins && coins.max <= FiniteNumbers.MaxWhole
            && Grown(at, nameof(EndlessRules.enemyRewardGrowth), where, template, data.CoinsOf(template).max, EnemyTemplate.RewardTooLarge, "gold", reported))
            return;
        if (template.stars is { } stars && stars.max <= FiniteNumbers.MaxWhole)
            Grown(at, nameof(EndlessRules.enemyRewardGrowth), where, template, data.StarsOf(template).max, EnemyTemplate.RewardTooLarge, "stars", reported);
    }

    private static bool Grown(ContentErrors at, string growth, string where, EnemyTemplate template, float value, string what,
        string quantity, HashSet<string> reported)
    {
        if (value <= FiniteNumbers.MaxWhole) return false;
        if (!reported.Add(growth + "/" + template.name)) return true;
        string size = float.IsFinite(value) ? value.ToString("G3", CultureInfo.InvariantCulture) : "too large for a float";
        at.Add(growth, $"{where} makes {template.name}'s {quantity} {size}, more than {FiniteNumbers.MaxWholeText}: above that {what}");
        return true;
    }
}
