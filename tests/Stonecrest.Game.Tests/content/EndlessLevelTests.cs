/*
 * Checks the levels made on demand once the written list has run out. LevelSettings.LevelAt
 * repeats the last stretch of the list, multiplies its numbers by growth factors up to a cap and
 * hands the boss levels to a rotation of bosses. The shipped settings are used for the pattern and
 * for the cap, while Fixture supplies round numbers whose results can be worked out by hand.
 */
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

/// <summary>The levels past the end of the list: made from its last stretch and the growth rules.</summary>
public class EndlessLevelTests
{
    /// <summary>
    /// Loaded once for the class and only read by its tests; the test that changes its settings
    /// works on a Fixture instead.
    /// </summary>
    static readonly LevelSettings Shipped = ContentData.LoadAll(ContentFolder.Shipped).Levels;

    [Fact]
    public void The_shipped_levels_past_the_list_keep_its_pattern_and_the_bosses_take_turns()
    {
        var list = Shipped.levelList;
        var rules = Shipped.endless!;
        int count = list.Count;
        var bosses = new List<string>();
        // Sixty levels in a pattern of ten hold six boss levels, enough to run through the
        // rotation twice.
        for (int index = count; index < count + 60; index++)
        {
            var level = Shipped.LevelAt(index);
            // The last ten entries are the pattern. The last digit of the index finds the right
            // one as long as the list length is a multiple of ten: with 100 entries, index 104
            // maps to list[94].
            var pattern = list[count - 10 + index % 10];
            Assert.Equal(index, level.levelIndex);
            Assert.Equal(index % 10 == 9, level.bossActive);
            Assert.Equal(index % 10 == 9, Shipped.IsBossLevel(index));
            Assert.Equal(index % 10 is 4 or 8, level.bonus);
            Assert.Equal(pattern.enemys.Select(e => (e.enemy, e.chance)), level.enemys.Select(e => (e.enemy, e.chance)));
            Assert.Equal(pattern.spawnTime, level.spawnTime);
            if (level.bossActive) bosses.Add(level.bossTemplate!);
            else Assert.Null(level.bossTemplate);
        }
        // Six boss levels: the rotation from its start, then again.
        Assert.Equal(rules.bosses.Concat(rules.bosses).Take(6), bosses);
    }

    /// <summary>
    /// Twenty levels with bosses at 9 and 19, of which the last ten repeat. Enemies are named after
    /// their level, so a generated level shows which one it copies. Only level 19 asks for 10 EXP,
    /// which reveals that growth starts from the last level and not from the one being copied.
    /// </summary>
    static LevelSettings Fixture()
    {
        var list = Enumerable.Range(0, 20).Select(i => new LevelData
        {
            levelIndex = i,
            requiredEXP = i == 19 ? 10 : 5,
            bossActive = i % 10 == 9,
            bossTemplate = i % 10 == 9 ? "ListBoss" : null,
            enemys = [new EnemyChanceData { enemy = "E" + i, chance = 1 }],
        }).ToList();
        return new LevelSettings
        {
            levelList = list,
            endless = new EndlessRules
            {
                repeatLast = 10, bosses = ["A", "B"], growingLevels = 3,
                enemyHealthGrowth = 2f, enemyDamageGrowth = 1.5f, enemyRewardGrowth = 1.25f, requiredEXPGrowth = 2f,
            },
        };
    }

    /// <summary>
    /// Growth is the factor raised to the number of levels past the list, at most three. Index 21
    /// is the second one: health 2 x 2 = 4, damage 1.5 x 1.5 = 2.25, EXP 10 x 4 = 40. Boss levels
    /// alternate from index 29, so 999,999,999 is an odd number of turns later and gets "B".
    /// </summary>
    [Theory]
    // index | health, damage and reward scales, requiredEXP, the list level whose mix it repeats, boss
    [InlineData(20, 2f, 1.5f, 1.25f, 20, 10, null)]
    [InlineData(21, 4f, 2.25f, 1.5625f, 40, 11, null)]
    [InlineData(22, 8f, 3.375f, 1.953125f, 80, 12, null)]
    [InlineData(23, 8f, 3.375f, 1.953125f, 80, 13, null)]    // growth stopped after three levels
    [InlineData(29, 8f, 3.375f, 1.953125f, 80, 19, "A")]
    [InlineData(39, 8f, 3.375f, 1.953125f, 80, 19, "B")]
    [InlineData(49, 8f, 3.375f, 1.953125f, 80, 19, "A")]
    [InlineData(999_999_999, 8f, 3.375f, 1.953125f, 80, 19, "B")]
    public void A_level_past_the_list_grows_by_the_rules_up_to_the_cap_and_repeats_the_last_stretch(
        int index, float health, float damage, float reward, int exp, int pattern, string? boss)
    {
        var settings = Fixture();
        var level = settings.LevelAt(index);

        Assert.Equal((health, damage, reward, exp), (level.enemyHealthScale, level.enemyDamageScale, level.enemyRewardScale, level.requiredEXP));
        Assert.Equal("E" + pattern, Assert.Single(level.enemys).enemy);
        Assert.Equal(boss is not null, level.bossActive);
        Assert.Equal(boss, level.bossTemplate);
        // A pure function of the index: asked again, after other levels, it is the same level.
        settings.LevelAt(index - 7);
        // Index 20 asks for level 13 in between, which comes from the list, while 999,999,999 asks
        // for another generated level.
        var again = settings.LevelAt(index);
        Assert.Equal((level.enemyHealthScale, level.requiredEXP, level.bossTemplate), (again.enemyHealthScale, again.requiredEXP, again.bossTemplate));
    }

    [Fact]
    public void The_list_s_own_levels_stay_and_no_level_lies_beyond_the_limit()
    {
        var settings = Fixture();
        // A level within the list is returned as the same object, not as a copy.
        Assert.Same(settings.levelList[19], settings.LevelAt(19));
        Assert.Equal(EndlessRules.LevelLimit, settings.LevelCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.LevelAt(EndlessRules.LevelLimit));
        // IsBossLevel answers false beyond the limit, where LevelAt throws, although this index
        // ends in 9 like a boss level.
        Assert.False(settings.IsBossLevel(EndlessRules.LevelLimit + 9));

        // Without endless rules the list is all there is, and the count drops from the limit to
        // 20.
        settings.endless = null;
        Assert.Equal(20, settings.LevelCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.LevelAt(20));
    }

    [Fact]
    public void The_shipped_numbers_stop_growing_at_the_cap_and_stay_countable()
    {
        int count = Shipped.levelList.Count;
        // Index of the last level that still grows. In the fixture's numbers this is 20 + 3 - 1 =
        // 22, the row after which the scales stay the same.
        int cap = count + Shipped.endless!.growingLevels - 1;
        var atCap = Shipped.LevelAt(cap);
        var far = Shipped.LevelAt(cap + 10_000_000);
        Assert.Equal((atCap.enemyHealthScale, atCap.enemyDamageScale, atCap.enemyRewardScale, atCap.requiredEXP),
            (far.enemyHealthScale, far.enemyDamageScale, far.enemyRewardScale, far.requiredEXP));
        // Health must still rise on the very last step, so growth that stopped a level too early
        // would fail here.
        Assert.True(Shipped.LevelAt(cap - 1).enemyHealthScale < atCap.enemyHealthScale);
        Assert.True(Shipped.LevelAt(count).enemyHealthScale > Shipped.levelList[^1].enemyHealthScale);
        Assert.Equal(Shipped.LevelAt(cap).enemyHealthScale, Shipped.LevelAt(cap + 1).enemyHealthScale);
    }
}
