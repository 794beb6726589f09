/*
 * Checks the small lookups of the content classes on hand-built data, without reading the content
 * files: skills and chest weights, bonus gold, daily rewards, wheel prizes, texts and save keys.
 * The cases concentrate on the edges, where a lookup gives null, returns false or throws.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Content;

public class CatalogueLookupTests
{
    private const SkillName FirstChest = ChestSettings.FirstChestSkill;

    private static Skill Entry(SkillName name, int wooden, int unique, string display = "") =>
        new() { skillName = name, woodenChestChance = wooden, uniqueChestChance = unique, displayName = display };

    [Fact]
    public void The_catalogue_finds_the_first_entry_of_a_name_and_knows_which_skills_can_be_owned()
    {
        var catalogue = new SkillSettings
        {
            skills =
            [
                Entry(SkillName.skill_bomb, 5, 0, "first"),
                Entry(SkillName.skill_shield, 0, 0),
                Entry(SkillName.skill_bomb, 3, 7, "second"),
                Entry(FirstChest, 0, 0),
            ],
        };

        // Two entries share this name, and the earlier one wins.
        Assert.Equal("first", catalogue.Get(SkillName.skill_bomb).displayName);
        Assert.False(catalogue.TryGet(SkillName.skill_anger, out _));
        Assert.Throws<KeyNotFoundException>(() => catalogue.Get(SkillName.skill_anger));
        // Weights are summed over all entries, duplicates included: 5 + 0 + 3 + 0 = 8 wooden and 0
        // + 0 + 7 + 0 = 7 unique.
        Assert.Equal((8, 7), (catalogue.TotalWeight(ChestType.wooden), catalogue.TotalWeight(ChestType.unique)));
        // Weight 0 everywhere: only the first chest's fixed card makes a skill obtainable.
        Assert.Equal(3, catalogue.FindableCount);
        Assert.False(SkillSettings.CanBeFound(catalogue.skills[1]));
    }

    [Theory]
    [InlineData(10, 20)]
    [InlineData(0, 0)]
    public void Bonus_gold_is_drawn_with_both_ends_included(int min, int max)
    {
        var chest = new ChestData { bonusGoldMin = min, bonusGoldMax = max };
        var asked = new List<(int, int)>();

        // The fake generator returns the highest value it may. For 10 to 20 it is asked for (10,
        // 21) and gives 20; for 0 to 0 it is asked for (0, 1) and gives 0.
        int gold = chest.DrawBonusGold((from, toExcluded) =>
        {
            asked.Add((from, toExcluded));
            return toExcluded - 1;
        });

        Assert.Equal([(min, max + 1)], asked);
        Assert.Equal(max, gold);
    }

    [Fact]
    public void Lookups_by_number_and_name_give_nothing_outside_their_range()
    {
        var daily = new DailySettings { days = Enumerable.Range(1, 7).Select(d => new DailyReward { day = d, gems = d }).ToList() };
        Assert.Equal(1, daily.Get(1)!.gems);
        Assert.Equal(7, daily.Get(7)!.gems);
        // Days count from 1, so 0 is as much out of range as 8.
        Assert.Null(daily.Get(0));
        Assert.Null(daily.Get(8));

        Assert.Equal(new WheelPrize(WheelPrizeKind.Gold, 150), WheelPrizes.Of(5));
        Assert.Equal(new WheelPrize(WheelPrizeKind.AbilityLevel, 1, EnumAbility.AttackSpeed), WheelPrizes.Of(2));
        Assert.Null(WheelPrizes.Of(-1));
        // Pieces are numbered 0 to 6, so 7 is the first number past the end.
        Assert.Null(WheelPrizes.Of(7));

        var texts = new TextsSettings
        {
            menuTour = [new TourText { name = "text5", text = "five" }, new TourText { name = "text7", text = "seven" }],
            tutorialSteps = [new TutorialStepText { step = 5, text = "a", secondText = "b" }],
        };
        // Found by name, not position: text7 is the second entry here.
        Assert.Equal("seven", texts.Tour("text7"));
        Assert.Null(texts.Tour("text6"));
        Assert.Equal("b", texts.TutorialStep(5)!.secondText);
        Assert.Null(texts.TutorialStep(1));

        Assert.Equal("achievementbosses_3", new AchievementData { id = "bosses_3" }.SaveKey);
        // Unlike the lookups above, an undefined chest type throws instead of giving null.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ChestSettings().Get((ChestType)2));
    }
}
