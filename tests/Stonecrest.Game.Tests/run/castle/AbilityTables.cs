/*
 * Gives the castle tests predictable ability numbers in place of the real content, and lets them
 * reach a castle's fields by ability. Set overwrites one table inside the harness content and
 * SetAll repeats that for each ability. Tables should be filled before the castle that reads them
 * is built, as the tests here do. Stat and RunLevel map an ability to a field of Player and throw
 * for a value without an arm, so a new ability needs an arm in both.
 */
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

/// <summary>Test tables for the castle's abilities, and each ability's stat field read by name.</summary>
internal static class AbilityTables
{
    /// <summary>
    /// Gives the ability the first value <paramref name="first"/>, the bonus (1, 2, 3, ...) at levels
    /// 0, 1, 2, ... and the price <paramref name="price"/> for each of <paramref name="levels"/> levels.
    /// </summary>
    public static void Set(Varnhold.Utilitys.Content content, EnumAbility ability, float first = 10, int levels = 10, int price = 12)
    {
        // This is the table held by the content itself, so the changes below are seen by whatever
        // reads that content later.
        var table = content.Abilities.Get(ability);
        // One entry more than the level count, so index levels still has a price: with levels 10
        // the indexes 0 to 10 are filled.
        table.pricePerLevel = Enumerable.Repeat(price, levels + 1).ToList();
        // Tables hold either float or int values, and the list of bonuses has to match that type.
        // A table of another kind would get only its prices.
        switch (table)
        {
            case AbilityValues<float> f:
                f.firstValue = first;
                // The list object is kept and refilled. Without the clear, a second Set for the
                // same ability would append its bonuses behind the old ones, and the low levels
                // would go on reading the old values.
                f.PerLevel.Clear();
                // Index 0 holds 1, index 1 holds 2, and so on. A new castle adds index 0 once for
                // each of its two level counters, so a first value of 18 ends up as a stat of 20.
                f.PerLevel.AddRange(Enumerable.Range(1, levels + 1).Select(i => (float)i));
                break;
            case AbilityValues<int> i:
                // The cast drops any fraction, so a first value of 2.9 would become 2 in an int
                // table.
                i.firstValue = (int)first;
                i.PerLevel.Clear();
                i.PerLevel.AddRange(Enumerable.Range(1, levels + 1));
                break;
        }
    }

    /// <summary>Every ability's table set as in <see cref="Set"/>.</summary>
    public static void SetAll(Varnhold.Utilitys.Content content, float first = 10, int levels = 10, int price = 12)
    {
        // Uses the same numbers for each ability, so a test that needs one ability to differ
        // should call Set for it after this.
        foreach (var ability in EnumAbilityExtensions.All) Set(content, ability, first, levels, price);
    }

    /// <summary>The castle's stat field that an ability feeds.</summary>
    public static float Stat(Player p, EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => p.damage,
        EnumAbility.CriticalChance => p.criticalPercentage,
        EnumAbility.CriticalMultiplier => p.criticalMultiplier,
        EnumAbility.AttackSpeed => p.speed,
        EnumAbility.Range => p.range,
        EnumAbility.Meter => p.meterPerDamage,
        EnumAbility.GoldChancePerKilledEnemy => p.coinPerKillPercentage,
        EnumAbility.GoldPerLevel => p.coinPerLevel,
        EnumAbility.GoldPerEnemy => p.coinPerEnemy,
        EnumAbility.ExpPerEnemy => p.expPerEnemyKill,
        EnumAbility.ExpPerLevel => p.expPerLevel,
        EnumAbility.Health => p.health,
        EnumAbility.HealthRegeneration => p.healthRegeneration,
        EnumAbility.Mana => p.mana,
        EnumAbility.ManaRegeneration => p.manaRegeneration,
        _ => throw new ArgumentOutOfRangeException(nameof(ability)),
    };

    /// <summary>The castle's run level field of an ability.</summary>
    public static int RunLevel(Player p, EnumAbility ability) => ability switch
    {
        EnumAbility.Damage => p.playerDamageLevel,
        EnumAbility.CriticalChance => p.playerCriticalChanceLevel,
        EnumAbility.CriticalMultiplier => p.playerCriticalMultiplierLevel,
        EnumAbility.AttackSpeed => p.playerAttackSpeedLevel,
        EnumAbility.Range => p.playerRangeLevel,
        EnumAbility.Meter => p.playerMeterLevel,
        EnumAbility.GoldChancePerKilledEnemy => p.playerGoldChancePerKilledEnemyLevel,
        EnumAbility.GoldPerLevel => p.playerGoldPerLevelLevel,
        EnumAbility.GoldPerEnemy => p.playerGoldPerEnemyLevel,
        EnumAbility.ExpPerEnemy => p.playerExpPerEnemyLevel,
        EnumAbility.ExpPerLevel => p.playerExpPerLevelLevel,
        EnumAbility.Health => p.playerHealthLevel,
        EnumAbility.HealthRegeneration => p.playerHealthRegenerationLevel,
        EnumAbility.Mana => p.playerManaLevel,
        EnumAbility.ManaRegeneration => p.playerManaRegenerationLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(ability)),
    };
}
