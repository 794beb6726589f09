/*
 * Checks how a chest chooses its rewards and how the opening screen hands them out. The first
 * class calls the static draw helpers alone: weights become ranges of numbers, and a drawn number
 * is looked up in them. The second raises the chest event in a store fixture, steps the game until
 * the screen exists, and compares its reward list with the profile, the gold and the pause count.
 * Rewards are credited when the screen opens, so the taps that follow only move the show along.
 * The first-chest flag is static state that decides whether a wooden chest gives its guaranteed
 * card.
 */
using Stonecrest.Engine;
using System.Numerics;
using Stonecrest.Game.Tests.MetaStore;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaChests;

public class ChestDrawTests
{
    // The loaded content (and every other piece of game state) belongs to a world.
    readonly World _world = new();

    /// <summary>
    /// Builds skills whose names are numbered from 1 in the order of the weights. The unique weight
    /// is twice the wooden one, so a mix-up of the two shows in the totals: 5, 0, 3 sums to 8 for
    /// wooden and 16 for unique.
    /// </summary>
    static List<Skill> Catalogue(params int[] weights) =>
        weights.Select((w, i) => new Skill { skillName = (SkillName)(i + 1), woodenChestChance = w, uniqueChestChance = w * 2 }).ToList();

    /// <summary>
    /// Each row pairs weights with the expected ranges, flattened as lower then upper bound, both
    /// inclusive. Weights 5, 0, 3 give 1 to 5, then 0 to 0 for the skill that cannot be drawn, then
    /// 6 to 8.
    /// </summary>
    public static TheoryData<int[], float[]> Weights => new()
    {
        { new[] { 5, 0, 3 }, new float[] { 1, 5, 0, 0, 6, 8 } },
        { new[] { 1 }, new float[] { 1, 1 } },
        { new[] { 0, 1, 0, 1 }, new float[] { 0, 0, 1, 1, 0, 0, 2, 2 } },
        { new[] { 0, 0 }, new float[] { 0, 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Every_weighted_skill_is_selected_by_exactly_its_weight_of_the_numbers_drawn(int[] weights, float[] ranges)
    {
        var chances = new List<Vector2>();
        int total = ChestPanelConttroller.BuildChances(Catalogue(weights), ChestType.wooden, chances);
        Assert.Equal(weights.Sum(), total);
        Assert.Equal(ranges, chances.SelectMany(c => new[] { c.X, c.Y }).ToArray());

        // Goes through every number from 1 to the total instead of drawing at random, so the count
        // for each skill must equal its weight exactly. With all weights zero the loop does not
        // run.
        var picks = new int[weights.Length];
        for (int draw = 1; draw <= total; draw++) picks[ChestPanelConttroller.PickIndex(chances, draw)]++;
        Assert.Equal(weights, picks);
        // Zero lies inside the 0 to 0 range of a weightless skill, yet it must select nothing.
        Assert.Equal(-1, ChestPanelConttroller.PickIndex(chances, 0));
        Assert.Equal(-1, ChestPanelConttroller.PickIndex(chances, total + 1));
    }

    [Fact]
    public void A_unique_chest_weighs_the_skills_by_their_unique_chance()
    {
        var chances = new List<Vector2>();
        Assert.Equal(16, ChestPanelConttroller.BuildChances(Catalogue(5, 0, 3), ChestType.unique, chances));
        // The doubled weights are 10, 0 and 6, so the third skill takes the numbers 11 to 16.
        Assert.Equal(new Vector2(11, 16), chances[2]);
    }

    [Theory]
    [InlineData(10, 20, 10, 19)]
    [InlineData(30, 81, 30, 80)]
    [InlineData(7, 8, 7, 7)]
    public void Bonus_gold_comes_from_the_lower_bound_up_to_but_not_including_the_upper(int x, int y, int lowest, int highest)
    {
        // A fixed seed makes the run repeatable, and 2000 draws over at most 51 values are ample
        // for both ends to turn up.
        Stonecrest.Engine.Rng.Seed(3);
        var seen = Enumerable.Range(0, 2000).Select(_ => ChestPanelConttroller.DrawCoins(new Vector2(x, y))).ToList();
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }
}

public class ChestOpeningTests : IDisposable
{
    readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fails unless exactly one chest screen is open, so an earlier screen must be gone before the
    /// next chest is looked at.
    /// </summary>
    ChestPanelConttroller Screen() => Assert.Single(_f.Panels<ChestPanelConttroller>());

    /// <summary>Waits for the current reveal to end, then taps; returns the titles and counts of every reward shown.</summary>
    List<string> TapThrough(ChestPanelConttroller screen)
    {
        var shown = new List<string>();
        // The limit of 40 rounds keeps a screen that never closes from hanging the test.
        for (int i = 0; i < 40 && !screen.IsClosing; i++)
        {
            Assert.True(_f.H.StepUntil(() => !screen.play || screen.IsClosing, 5f));
            // The screen may start closing during the wait, and then there is no new reward to
            // record.
            if (screen.IsClosing) break;
            shown.Add(screen._skillTitle.Content + " " + screen._skillCount.Content);
            screen.Tap();
        }
        _f.Settle();
        return shown;
    }

    [Fact]
    public void The_first_wooden_chest_gives_one_lightning_strike_card_then_its_bonus_gold()
    {
        var chests = _f.H.Content.Chests;
        // On a fresh profile the skill asked for is the guaranteed card; once the chest is opened
        // the same call returns the null skill, as the last assertion checks.
        GameEventManager.OnChestPanel(ChestType.wooden, ChestPanelConttroller.SkillToAskFor());
        _f.H.Step();
        var screen = Screen();
        var lightning = _f.Profile.GetSkill(SkillName.skill_lightningStrike)!;
        // Everything is credited before the show starts.
        Assert.Equal(1, _f.Profile.GetSkillCardCount(SkillName.skill_lightningStrike));
        Assert.Equal(1, _f.Profile.GetSkillLevel(SkillName.skill_lightningStrike));
        Assert.True(TutorialManager.firstChest);
        Assert.InRange(PlayerManager.Gold, chests.wooden.bonusGoldMin, chests.wooden.bonusGoldMax);
        Assert.Equal(1, _f.Pauses);

        var shown = TapThrough(screen);
        // The balance starts at zero here, so the whole of the player's gold is the bonus shown on
        // the last reveal.
        Assert.Equal([lightning.displayName + " x1", ChestPanelConttroller.BonusCoinsName + " x" + PlayerManager.Gold], shown);
        Assert.Empty(_f.Panels<ChestPanelConttroller>());
        Assert.Equal(0, _f.Pauses);
        Assert.Equal(1, _f.ChestPanelsClosed);
        Assert.Equal(1, _f.SkillMenuRefreshes);
        Assert.Equal(SkillName.skill_null, ChestPanelConttroller.SkillToAskFor());
    }

    // Each kind of chest is shown closed and opened in its own look, never the other kind's.
    [Theory]
    [InlineData(ChestType.wooden, "chest_wooden", "chest_open")]
    [InlineData(ChestType.unique, "chest_unique", "chest_unique_open")]
    public void The_opening_shows_the_chest_of_its_own_kind(ChestType kind, string closed, string opened)
    {
        GameEventManager.OnChestPanel(kind, ChestPanelConttroller.SkillToAskFor());
        _f.H.Step();
        var screen = Screen();
        Assert.Equal(closed, screen._closedChest.Sprite);
        Assert.Equal(opened, screen._openedChest.Sprite);
        Assert.Equal(opened, screen._openedChestFront.Sprite);
        Assert.Contains(opened, IconNames.Items);
    }

    [Fact]
    public void A_unique_chest_never_gives_the_guaranteed_card_so_the_next_wooden_chest_still_does()
    {
        var chests = _f.H.Content.Chests;
        GameEventManager.OnChestPanel(ChestType.unique, ChestPanelConttroller.SkillToAskFor());
        _f.H.Step();
        var screen = Screen();
        Assert.False(TutorialManager.firstChest);
        // The list holds one entry per card draw and the bonus gold last, which is why the checks
        // below take only the first skillCount entries.
        Assert.Equal(chests.unique.skillCount + 1, screen.selectedSkills.Count);
        // Summed over all skills because two draws may land on the same one; the total still has
        // to match the counts in the list.
        int cards = _f.Profile.GetSkillList().Sum(s => _f.Profile.GetSkillCardCount(s.skillName));
        Assert.Equal(screen.selectedSkills.Take(chests.unique.skillCount).Sum(r => r.count), cards);
        Assert.All(screen.selectedSkills.Take(chests.unique.skillCount), r => Assert.InRange(r.count, 1, 2));
        Assert.Equal(chests.unique.skillCount + 1, TapThrough(screen).Count);

        GameEventManager.OnChestPanel(ChestType.wooden, ChestPanelConttroller.SkillToAskFor());
        _f.H.Step();
        var wooden = Screen();
        // One guaranteed card and the gold: the unique chest opened before it left the flag unset,
        // so the guarantee was still waiting.
        Assert.Equal(2, wooden.selectedSkills.Count);
        Assert.Equal(_f.Profile.GetSkill(SkillName.skill_lightningStrike)!.displayName, wooden.selectedSkills[0].name);
        Assert.True(TutorialManager.firstChest);
    }

    [Fact]
    public void Later_wooden_chests_draw_by_weight_and_never_give_a_skill_of_weight_zero()
    {
        // With the flag set, the guaranteed card is out of the way and the chests below draw by
        // weight.
        TutorialManager.firstChest = true;
        var chests = _f.H.Content.Chests;
        // Collected by display name because the entries in the reward list are compared by name.
        var never = _f.Profile.GetSkillList().Where(s => s.woodenChestChance == 0).Select(s => s.displayName).ToHashSet();
        for (int chest = 0; chest < 5; chest++)
        {
            GameEventManager.OnChestPanel(ChestType.wooden, ChestPanelConttroller.SkillToAskFor());
            _f.H.Step();
            var screen = Screen();
            var cards = screen.selectedSkills.Take(chests.wooden.skillCount).ToList();
            Assert.Equal(chests.wooden.skillCount, cards.Count);
            Assert.DoesNotContain(cards, c => never.Contains(c.name));
            // Tapping to the end closes this screen, which the next round needs in order to find a
            // single one.
            TapThrough(screen);
        }
    }

    [Fact]
    public void A_catalogue_whose_only_chance_is_one_skill_of_weight_one_gives_that_skill_every_draw()
    {
        TutorialManager.firstChest = true;
        // The weights now add up to 1, the smallest total that can still be drawn from, so an
        // error of one at either end of the range would miss the skill.
        foreach (var s in _f.Profile.GetSkillList()) s.uniqueChestChance = s.skillName == SkillName.skill_bomb ? 1 : 0;
        GameEventManager.OnChestPanel(ChestType.unique, SkillName.skill_null);
        _f.H.Step();
        var screen = Screen();
        int draws = _f.H.Content.Chests.unique.skillCount;
        var bomb = _f.Profile.GetSkill(SkillName.skill_bomb)!;
        Assert.All(screen.selectedSkills.Take(draws), r => Assert.Equal(bomb.displayName, r.name));
        Assert.Equal(screen.selectedSkills.Take(draws).Sum(r => r.count), _f.Profile.GetSkillCardCount(SkillName.skill_bomb));
    }

    [Fact]
    public void Taps_during_the_opening_and_during_a_reveal_do_nothing()
    {
        GameEventManager.OnChestPanel(ChestType.wooden, SkillName.skill_lightningStrike);
        _f.H.Step();
        var screen = Screen();
        // Taps on every step of the opening must neither skip it nor be saved up for later; the
        // index stays at 0.
        for (int i = 0; i < 30; i++)
        {
            screen.Tap();
            _f.H.Step();
        }
        Assert.Equal(0, screen.skillFrameIndex);
        Assert.False(screen._tapButton.IsInteractable());
        // Index 1 means the first reward is being revealed. A tap now must leave it there, and
        // only when play turns false does the button respond.
        Assert.True(_f.H.StepUntil(() => screen.skillFrameIndex == 1, 3f));
        screen.Tap();
        Assert.Equal(1, screen.skillFrameIndex);
        Assert.True(_f.H.StepUntil(() => !screen.play, 2f));
        Assert.True(screen._tapButton.IsInteractable());
        // Pressed through the button this time, so its link to the tap is covered too; the second
        // and last reward is the gold.
        screen._tapButton.Press();
        Assert.Equal(2, screen.skillFrameIndex);
        Assert.Equal(ChestPanelConttroller.BonusCoinsName, screen._skillTitle.Content);
    }
}
