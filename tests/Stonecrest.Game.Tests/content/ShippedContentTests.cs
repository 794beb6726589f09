/*
 * Checks the shipped levels, enemies, abilities, tiers and gifts for rules of balance and
 * structure that go beyond a successful load. The data is loaded once into a static field and read
 * through it. Most tests walk a list and compare each entry with its predecessor or with a pattern
 * in its index, naming the offending entry on failure. ArrivingHealth condenses a level's enemy
 * mix into one figure, so that difficulty can be compared between levels.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

public class ShippedContentTests
{
    private static readonly ContentData Shipped = ContentData.LoadAll(ContentFolder.Shipped);

    private static IReadOnlyList<LevelData> Levels => Shipped.Levels.levelList;

    [Fact]
    public void Every_shipped_file_loads_and_validates_one_by_one_and_together()
    {
        // One by one too, so that each file is checked even where LoadAll would stop at the first.
        Assert.NotNull(ContentLoader.Load<LevelSettings>(ContentFolder.Shipped, ContentData.LevelsFile));
        Assert.NotNull(ContentLoader.Load<EnemySettings>(ContentFolder.Shipped, ContentData.EnemiesFile));
        Assert.NotNull(ContentLoader.Load<AbilitySettings>(ContentFolder.Shipped, ContentData.AbilitiesFile));
        Assert.NotNull(ContentLoader.Load<BuyAbilitiesSettings>(ContentFolder.Shipped, ContentData.TiersFile));
        Assert.NotNull(ContentLoader.Load<GiftSettings>(ContentFolder.Shipped, ContentData.GiftsFile));

        var all = ContentData.LoadAll(ContentFolder.Shipped);
        // Directory holds the full path, so the expected side is normalised the same way before
        // comparing.
        Assert.Equal(Path.GetFullPath(ContentFolder.Shipped), all.Directory);
    }

    [Fact]
    public void Every_tenth_level_is_a_boss_level_and_the_list_has_at_least_a_hundred()
    {
        Assert.True(Levels.Count >= 100, $"only {Levels.Count} levels");
        for (int i = 0; i < Levels.Count; i++)
        {
            bool tenth = i % 10 == 9; // the HUD shows 9 -> boss, so the boss guards level 10, 20, ...
            Assert.True(Levels[i].bossActive == tenth, $"level {i}: bossActive is {Levels[i].bossActive}");
            // The null-forgiving mark relies on the rule that a boss level names its boss, which
            // loading has already enforced.
            if (tenth) Assert.True(Shipped.Enemies.Get(Levels[i].bossTemplate!).isBoss);
        }
    }

    [Fact]
    public void All_sixteen_kinds_appear_once_as_a_template_and_somewhere_in_the_levels()
    {
        var kinds = Enum.GetValues<EnemyKind>();
        Assert.Equal(16, kinds.Length);
        // Comparing sorted lists in full means one template per kind: a second Wolf would fail
        // just as a missing one would.
        Assert.Equal(kinds.OrderBy(k => k), Shipped.Enemies.enemies.Select(e => e.kind).OrderBy(k => k));

        // Ordinary levels have a null bossTemplate, which Append adds and the Where drops again.
        // Without Append, a kind that appears only as a boss would count as unused.
        var used = Levels.SelectMany(l => l.enemys.Select(c => c.enemy).Append(l.bossTemplate))
            .Where(n => n is not null).Select(n => Shipped.Enemies.Get(n!).kind).ToHashSet();
        Assert.Empty(kinds.Except(used));
    }

    [Fact]
    public void Only_the_five_big_kinds_are_bosses()
    {
        EnemyKind[] bosses = [EnemyKind.BigShell, EnemyKind.BigSnake, EnemyKind.BigWolf, EnemyKind.DragonBoss, EnemyKind.InfernoBoss];
        foreach (var template in Shipped.Enemies.enemies)
            Assert.True(template.isBoss == bosses.Contains(template.kind), $"{template.name}: isBoss is {template.isBoss}");
    }

    [Fact]
    public void The_run_gets_harder_level_by_level()
    {
        for (int i = 1; i < Levels.Count; i++)
        {
            // The goal, spawn time, damage and reward may stay level from one entry to the next,
            // but the arriving health below must strictly rise, so no two neighbouring levels are
            // equally hard.
            Assert.True(Levels[i].requiredEXP >= Levels[i - 1].requiredEXP, $"level {i}: EXP goal drops");
            Assert.True(Levels[i].spawnTime <= Levels[i - 1].spawnTime, $"level {i}: spawns come slower");
            Assert.True(Levels[i].enemyDamageScale >= Levels[i - 1].enemyDamageScale, $"level {i}: enemies hit softer");
            Assert.True(Levels[i].enemyRewardScale >= Levels[i - 1].enemyRewardScale, $"level {i}: rewards drop");
            Assert.True(ArrivingHealth(Levels[i]) > ArrivingHealth(Levels[i - 1]), $"level {i}: less enemy health arrives per second");
        }
    }

    [Fact]
    public void Bonus_levels_are_the_ones_the_run_makes_bonus_levels()
    {
        // The pattern covers both numbers, so the bonus levels are indexes 4, 8, 14, 18 and so on.
        // It never meets index 9, the boss level.
        for (int i = 0; i < Levels.Count; i++)
            Assert.True(Levels[i].bonus == (i % 10 is 4 or 8), $"level {i}: bonus is {Levels[i].bonus}");
    }

    [Fact]
    public void Every_level_of_every_ability_costs_more_and_gives_more_than_the_one_before()
    {
        foreach (var table in Shipped.Abilities.All)
        {
            // Starts at 2, so the price of level 1 is not compared with the entry for level 0. The
            // bonus loop below can start at 1 because Bonus(0) has just been shown to be 0.
            for (int level = 2; level <= table.MaxLevel; level++)
                Assert.True(table.Price(level) > table.Price(level - 1), $"{table.Ability} level {level}: price does not rise");
            Assert.Equal(0f, table.Bonus(0));
            for (int level = 1; level <= table.MaxLevel; level++)
                Assert.True(table.Bonus(level) > table.Bonus(level - 1), $"{table.Ability} level {level}: adds nothing");
        }
    }

    [Fact]
    public void Abilities_use_their_own_icon_and_percent_chances_stay_within_a_hundred()
    {
        foreach (var table in Shipped.Abilities.All)
            Assert.Equal("ability_" + table.Ability, table.icon);

        foreach (var percent in new[] { EnumAbility.CriticalChance, EnumAbility.GoldChancePerKilledEnemy })
        {
            var table = Shipped.Abilities.Get(percent);
            // Takes both the menu and the run counter at their maximum. Bonuses rise with each
            // level, so this is the highest chance the two can reach together.
            Assert.True(table.Value(table.MaxLevel, table.MaxLevel) <= 100, $"{percent} passes 100 %");
        }
    }

    [Fact]
    public void Tier_prices_rise_and_gifts_come_at_rising_reachable_levels()
    {
        foreach (var color in new[] { EnumColors.Red, EnumColors.Yellow, EnumColors.Blue })
        {
            var list = Shipped.Tiers.PriceList(color);
            // Starts at 2, so entry 0 is left out and the first comparison is tier 2 against tier
            // 1.
            for (int i = 2; i < list.Count; i++) Assert.True(list[i] > list[i - 1], $"{color} tier {i}: price does not rise");
        }
        Assert.NotEmpty(Shipped.Gifts.gifts);
        Assert.Contains(Shipped.Gifts.gifts, g => g.giftChest > 0);
        // Levels count from 0, so with 100 of them the highest level a gift may name is 99.
        Assert.All(Shipped.Gifts.gifts, g => Assert.InRange(g.level, 1, Levels.Count - 1));
    }

    /// <summary>
    /// Average health per spawn, weighted by chance, divided by the time between spawns. Chances 3
    /// and 1 with scaled healths 10 and 30, a total chance of 4 and a spawn time of 2 give (30 +
    /// 30) / 4 / 2 = 7.5. The boss is not part of enemys and is not counted, so a boss level must
    /// outdo its predecessor with its ordinary enemies.
    /// </summary>
    private static double ArrivingHealth(LevelData level) =>
        level.enemys.Sum(c => c.chance * level.HealthOf(Shipped.Enemies.Get(c.enemy))) / level.TotalChance / level.spawnTime;
}
