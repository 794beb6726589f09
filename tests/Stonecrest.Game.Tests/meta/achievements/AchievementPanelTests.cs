/*
 * Opens the quest panel on a menu scene and checks how achievements are measured, ordered, claimed
 * and counted on the home button. xUnit creates the class anew for each test, so each one gets its
 * own RewardMenu, which Dispose ends. A test first sets profile values, then opens the panel and
 * reads the rows through List and Row. Closing takes two steps, Close and then FinishClose, and
 * the pause is held until the second.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.MetaDaily;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.MetaAchievements;

/// <summary>The quest panel with the shipped achievements: what each kind measures, claims, the pause and the home button.</summary>
public sealed class AchievementPanelTests : IDisposable
{
    readonly RewardMenu _menu = new(new DateTime(2031, 3, 10, 9, 0, 0));

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Counted from the loaded content, so the totals follow when achievements are added or
    /// removed.
    /// </summary>
    static int Total => GameContent.Current.Achievements.achievements.Count;

    /// <summary>
    /// Looked up on each call because a closed panel is destroyed; a stored list would be stale
    /// after reopening. It needs an open panel.
    /// </summary>
    GameObject List => _menu.Run.Find(AchievementPanel.ListName)!;

    /// <summary>
    /// Gives null when no row has the id, which is how the tests see that a claimed achievement has
    /// left. Children without an Achievement are passed over.
    /// </summary>
    Achievement? Row(string id) =>
        List.Transform.Children.Select(c => c.GameObject.GetComponent<Achievement>()).FirstOrDefault(a => a?.id == id);

    // Red 3 tiers, yellow 1, blue 2; four bosses; two skills owned and one with cards only; best level 17.
    static void SomeProgress()
    {
        // The tier measures count the steps above tier 1, so red and blue at tier 2 measure 1, and
        // yellow, left at its start, measures 0.
        PlayerManager.AbilitiesLevelRed = 2;
        PlayerManager.AbilitiesLevelBlue = 2;
        PlayerManager.KilledBossCount = 4;
        SaveSystem.SaveValue(SaveKeys.SkillLevel(SkillName.skill_anger), 2);
        SaveSystem.SaveValue(SaveKeys.SkillLevel(SkillName.skill_bomb), 1);
        // Cards without a level do not make a skill owned, and a level of 2 counts as one skill,
        // so the skill measure comes to 2 here.
        SaveSystem.SaveValue(SaveKeys.SkillCard(SkillName.skill_mine), 3);
        PlayerManager.MaxScore = 17;
    }

    [Fact]
    public void A_fresh_profile_lists_every_achievement_without_a_claim_and_holds_one_pause()
    {
        var panel = _menu.OpenQuests();
        Assert.Equal(Total, List.Transform.ChildCount);
        Assert.Equal(Total, panel.achList.Count);
        Assert.All(panel.achList, a => Assert.False(a._achievementElement!._claimBtn.GameObject.ActiveSelf));
        foreach (var id in new[] { "attack_tier_2", "multiplier_tier_2", "defence_tier_2" })
        {
            Assert.Equal(0f, Row(id)!.conditionCurrent);
            Assert.Equal("0 / 1", Row(id)!._achievementElement!._sliderText.Content);
        }
        // Opening the panel takes exactly one pause, which closing has to give back.
        Assert.Equal(1, _menu.Pauses);
    }

    /// <summary>
    /// Columns are the id, the raw measure, whether it can be claimed and the text shown. Four
    /// bosses read "3 / 3" against a goal of 3, because the text stops at the goal, and "4 / 6"
    /// against a goal of 6.
    /// </summary>
    [Theory]
    [InlineData("attack_tier_2", 1, true, "1 / 1")]
    [InlineData("attack_tier_3", 1, false, "1 / 2")]
    [InlineData("multiplier_tier_2", 0, false, "0 / 1")]
    [InlineData("defence_tier_2", 1, true, "1 / 1")]
    [InlineData("bosses_1", 4, true, "1 / 1")]
    [InlineData("bosses_3", 4, true, "3 / 3")]
    [InlineData("bosses_6", 4, false, "4 / 6")]
    [InlineData("skills_1", 2, true, "1 / 1")]
    [InlineData("skills_4", 2, false, "2 / 4")]
    [InlineData("score_15", 17, true, "15 / 15")]
    [InlineData("score_30", 17, false, "17 / 30")]
    public void Each_kind_measures_its_own_profile_value(string id, float current, bool claimable, string text)
    {
        SomeProgress();
        _menu.OpenQuests();
        var row = Row(id)!;
        var element = row._achievementElement!;

        // The measure is kept whole; the row shows it capped at the goal.
        Assert.Equal(current, row.conditionCurrent);
        Assert.Equal(text, element._sliderText.Content);
        Assert.Equal(row.conditionTarget, element._slider.MaxValue);
        Assert.Equal(Math.Min(current, row.conditionTarget), element._slider.Value);
        Assert.Equal(row.description, element._goal!.Content);
        Assert.False(string.IsNullOrWhiteSpace(element._goal.Content), id + " says nothing of what it asks for");
        Assert.Equal(claimable, element._claimBtn.GameObject.ActiveSelf);
        Assert.Equal(claimable ? Color.White : AchievementElement.PassiveIconTint, element._image.Color);
        Assert.Equal(claimable ? element._colorActive : element._colorPassive, element._bgImage.Color);
    }

    [Theory]
    [InlineData(1, "bosses_1", 5, "Giant Slayer")] // exactly at the target
    [InlineData(4, "bosses_3", 10, "Boss Hunter")] // beyond it
    public void A_claim_pays_its_gems_once_and_the_row_is_gone_for_good(int bosses, string id, int gems, string title)
    {
        PlayerManager.KilledBossCount = bosses;
        var panel = _menu.OpenQuests();
        var row = Row(id)!;
        var claim = row._achievementElement!._claimBtn;
        // ToList fixes the names and their order before the claim, for the comparison after it.
        var before = List.Transform.Children.Select(c => c.GameObject.Name).ToList();

        claim.Press();
        // A second press and a direct Give follow the first claim; the gems, the event and the
        // purchase count below must still show a single payment.
        claim.Press();
        row.Give();
        _menu.Run.Step();

        Assert.Equal(gems, PlayerManager.Gem);
        Assert.True(SaveSystem.LoadValue(SaveKeys.Achievement(id), false));
        Assert.Equal(1, _menu.Run.Events.Count("AchievementCompletedEvent"));
        Assert.Contains("Game_Achievement/Title=" + title, _menu.Analytics());
        Assert.Equal(1, MenuPurchases.CountOf(MenuPurchases.Achievement));
        // While the panel is open the claimed row keeps its place, so the next click lands on the row it aims at.
        Assert.Equal(before, List.Transform.Children.Select(c => c.GameObject.Name).ToList());
        Assert.True(row._achievementElement.ShowsClaimed);
        Assert.False(claim.GameObject.ActiveSelf);

        // The saved flag takes effect when the list is built again, so the panel is fully closed
        // and reopened before the row is expected to be gone.
        panel.Close();
        _menu.FinishClose();
        _menu.OpenQuests();
        Assert.Null(Row(id));
        Assert.Equal(Total - 1, List.Transform.ChildCount);
        Assert.Equal(gems, PlayerManager.Gem);
    }

    [Fact]
    public void A_row_below_its_target_pays_nothing()
    {
        _menu.OpenQuests();
        var row = Row("bosses_1")!;
        // Give and Claim are called directly because the claim button is hidden. Each must check
        // the target itself: no boss has been killed and one is needed.
        row.Give();
        row._achievementElement!.Claim();
        Assert.Equal(0, PlayerManager.Gem);
        Assert.False(SaveSystem.LoadValue(SaveKeys.Achievement("bosses_1"), false));
        Assert.NotNull(Row("bosses_1"));
        Assert.Equal(0, _menu.Run.Events.Count("AchievementCompletedEvent"));
    }

    [Fact]
    public void Rows_at_their_target_lead_the_list()
    {
        SomeProgress();
        var panel = _menu.OpenQuests();
        var shown = List.Transform.Children.Select(c => c.GameObject.GetComponent<Achievement>()!).ToList();
        // Two rows sit exactly on their goal with this progress: the second attack tier and the
        // second defence tier, both at 1 of 1.
        int exact = shown.Count(a => a.conditionCurrent == a.conditionTarget);
        Assert.Equal(2, exact);
        Assert.All(shown.Take(exact), a => Assert.Equal(a.conditionTarget, a.conditionCurrent));
        // Rows beyond their goal come next, such as one boss wanted and four killed.
        Assert.True(shown[exact].conditionCurrent > shown[exact].conditionTarget);
        // From the first row with a measure of 0 on, the rest must be 0 too, so goals not yet
        // begun close the list.
        Assert.All(shown.SkipWhile(a => a.conditionCurrent != 0), a => Assert.Equal(0f, a.conditionCurrent));
    }

    [Fact]
    public void Closing_tells_the_game_and_gives_back_the_pause_once()
    {
        var panel = _menu.OpenQuests();
        panel.Close();
        // The second call comes while the panel is still closing and must not release the pause or
        // raise the event again.
        panel.Close();
        Assert.Equal(1, _menu.Pauses);
        _menu.FinishClose();

        Assert.Equal(0, _menu.Pauses);
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.False(_menu.Run.Events.Last("OnQuestPanelEvent")!.Arg<bool>());
        // One event from opening and one from closing; the last carries false.
        Assert.Equal(2, _menu.Run.Events.Count("OnQuestPanelEvent"));
    }

    [Fact]
    public void The_home_button_counts_the_claimable_achievements_and_opens_the_panel()
    {
        var place = UiFactory.Rect(_menu.Scene.Canvas.Transform, "Place", new System.Numerics.Vector2(260, 260));
        QuestButtonTemplate.Build(place);
        _menu.Run.Step();
        var button = Assert.Single(_menu.Run.World.FindObjectsOfType<QuestButton>());
        Assert.Equal("QuestButton", button.Name);
        Assert.Equal(0, button.BadgeCount);

        // Progress made elsewhere shows once the menu reports a purchase.
        SomeProgress();
        _menu.Run.Step();
        // Stepping a frame does not recount the badge; it waits for an event.
        Assert.Equal(0, button.BadgeCount);
        GameEventManager.BuyNewAbilities();
        // Six of the seven are the claimable cases of Each_kind_measures_its_own_profile_value,
        // which uses the same progress. Unlike Total, this number is fixed and must be changed
        // along with the shipped achievements.
        Assert.Equal(7, button.BadgeCount);

        _menu.Run.Press("QuestButton");
        _menu.Run.Step();
        Assert.Single(_menu.Scene.PanelsOnCanvas<AchievementPanel>());
        Row("skills_1")!._achievementElement!._claimBtn.Press();
        // The claim lowers the badge at once, with the panel still open and no frame stepped.
        Assert.Equal(6, button.BadgeCount);
    }
}
