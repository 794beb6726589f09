/*
 * Checks the menu tour one step at a time, mostly by raising the game's events directly and
 * reading the panel's step number, visible texts, pressable buttons and the holes cut in its fade.
 * Each test hands MenuFixture a callback that writes the player's progress into static state, then
 * finds the tour panel in the resulting menu and pushes it forward. Some steps change as soon as
 * an event is raised, while others need frames to pass, so where a test calls Step or StepSeconds
 * is part of what it checks. Tests that move the clock must put it back, because it is static too.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

/// <summary>
/// The step numbers used below: 0 waits for the chest, 1 points at the skills page, 2 at the skill,
/// 3 at closing its popup, 4 at the abilities page, 5 and 6 at two upgrades, 7 at the tier, 8 at
/// the home page, 9 to 11 at opening, claiming and closing the daily calendar, 12 at the quest
/// button, 13 at two achievement claims, 14 at closing that panel, and 15 ends the tour.
/// </summary>
public class MenuTourTests
{
    /// <summary>
    /// With the defaults the tour stands at step 0 until a chest panel closes. The caller owns the
    /// fixture and must dispose it.
    /// </summary>
    static MenuFixture TourMenu(int chests = 1) => new(() =>
    {
        Statistics.numberOfGamesPlayed = 1;
        PlayerManager.WoodChest = chests;
        // Enough that no purchase step is skipped for lack of gold; a test about prices overwrites
        // it after the menu is built.
        PlayerManager.Gold = 100000;
        // The skill the first chest delivers, as the chest opening before the tour leaves it.
        SaveSystem.SaveValue(SaveKeys.SkillLevel(ChestSettings.FirstChestSkill), 1);
    });

    /// <summary>
    /// First throws when no panel exists, so a test that expects no tour asks FindObjectsOfType
    /// instead. After a scene reload the panel has to be looked up again.
    /// </summary>
    static TutorialMenuPanel1 Tour(MenuFixture menu) => menu.World.Objects
        .Select(o => o.GetComponent<TutorialMenuPanel1>()).First(p => p is not null)!;

    static bool Shown(GameObject text) => text.ActiveSelf;

    /// <summary>
    /// Either condition alone keeps the tour away: the first case has a finished tour and one game
    /// played, the second an unfinished tour and no game played.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void No_tour_once_it_is_done_or_before_a_first_run_and_swiping_works(bool completed, int gamesPlayed)
    {
        using var menu = new MenuFixture(() =>
        {
            Statistics.tutorialCompleted = completed;
            Statistics.numberOfGamesPlayed = gamesPlayed;
        });
        menu.Step(2);
        Assert.Null(TutorialMenuController.Instance);
        Assert.Empty(menu.World.FindObjectsOfType<TutorialMenuPanel1>());
        Assert.True(menu.Swipes.isEnabled);
        // A drag to the left turns to the next page: the menu opens on home, index 2, and ends on
        // index 3 once the move has had 0.2 seconds.
        menu.Swipes.Swipe(new System.Numerics.Vector2(-400f, 0f));
        menu.StepSeconds(0.2f);
        Assert.Equal(3, menu.Controller.CurrentIndex);
    }

    [Fact]
    public void The_tour_waits_for_the_chest_then_lights_only_the_skills_button()
    {
        using var menu = TourMenu();
        var tour = Tour(menu);
        Assert.False(menu.Swipes.isEnabled);
        Assert.True(tour.GameObject.ActiveSelf);
        Assert.Equal(0, tour.Step);
        // The event is already logged once while the tour still waits at step 0, so despite its
        // name it does not mark the end of the tour.
        Assert.Single(menu.Analytics(), a => a.Event == "Game_TutorialComplete" && a.Param == "Date");

        // The closing signal alone moves the tour from 0 to 1; no chest has to be opened on screen
        // for it.
        GameEventManager.CloseChestPanel();
        menu.Step(1);
        Assert.Equal(1, tour.Step);
        Assert.True(Shown(tour.text1));
        Assert.True(tour.tutorialFade.IsShown);
        var skills = menu.BottomButton(1).GetComponent<Button>()!;
        Assert.True(skills.Interactable);
        Assert.NotNull(tour.tutorialFade.HoleOn(skills.RectTransform!));
        // The abilities, PLAY and settings buttons stand for the rest of the menu: a hole in the
        // fade is not enough, the other buttons must refuse presses as well.
        Assert.False(menu.BottomButton(3).GetComponent<Button>()!.Interactable);
        Assert.False(menu.Object("PlayButton").GetComponent<Button>()!.Interactable);
        Assert.False(menu.Object(MenuHeaderTemplate.SettingsButton).GetComponent<Button>()!.Interactable);

        skills.Press();
        menu.StepSeconds(0.3f);
        Assert.Equal(2, tour.Step);
        Assert.False(Shown(tour.text1));
        Assert.True(Shown(tour.text2));
        // The hole must leave the old button when the step changes, or the fade would still point
        // the player at a press already made.
        Assert.Null(tour.tutorialFade.HoleOn(skills.RectTransform!));
        Assert.Equal(1, menu.Controller.CurrentIndex);
    }

    [Fact]
    public void Without_a_chest_left_to_open_the_tour_starts_at_once()
    {
        using var menu = new MenuFixture(() =>
        {
            Statistics.numberOfGamesPlayed = 1;
            PlayerManager.WoodChest = 0;
            // This flag says the first chest has been handed out. Without it, a profile with no
            // chest is given one and the tour would wait at step 0.
            TutorialManager.firstChest = true;
        });
        Assert.Equal(0, PlayerManager.WoodChest);
        Assert.Equal(1, Tour(menu).Step);
        Assert.True(Shown(Tour(menu).text1));
    }

    [Fact]
    public void A_first_run_that_paid_no_chest_gets_the_first_chest_once_and_the_tour_waits_for_it()
    {
        using (var menu = new MenuFixture(() =>
               {
                   Statistics.numberOfGamesPlayed = 1;
                   PlayerManager.WoodChest = 0;
               }))
        {
            Assert.Equal(1, PlayerManager.WoodChest);
            Assert.Equal(0, Tour(menu).Step);
            // Destroyed objects are filtered out, so the check passes only on a chest popup that
            // is still alive.
            Assert.NotNull(menu.World.Objects.FirstOrDefault(o => !o.IsDestroyed && o.GetComponent<OpenChestMenu>() is not null));

            // The chest was opened (its skill delivered) but the app was left before the tour ended:
            // a restarted tour gives nothing more.
            PlayerManager.WoodChest = 0;
            // The flag is what separates this reload from the first build: WoodChest is 0 both
            // times, but now no chest is granted and the tour begins at 1.
            TutorialManager.firstChest = true;
            menu.World.Scenes.LoadSceneNow(MenuScene.Name);
            menu.Step(2);
            Assert.Equal(0, PlayerManager.WoodChest);
            Assert.Equal(1, Tour(menu).Step);
        }
    }

    /// <summary>
    /// Both cases reach step 2 in the same way and part only after frames have run: an owned skill
    /// gets its button lit, a locked one sends the tour past steps 2 and 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Step_two_finds_the_skill_built_after_the_press_and_skips_the_skill_steps_when_it_is_locked(bool owned)
    {
        using var menu = new MenuFixture(() =>
        {
            Statistics.numberOfGamesPlayed = 1;
            PlayerManager.WoodChest = 1;
            PlayerManager.Gold = 100000;
            if (owned) SaveSystem.SaveValue(SaveKeys.SkillLevel(ChestSettings.FirstChestSkill), 1);
        });
        var tour = Tour(menu);
        GameEventManager.CloseChestPanel();
        menu.Step(1);
        // The skills page builds its items only once it has turned on, after the press.
        UIEventManager.SwipeToIndex(TutorialMenuPanel1.SkillsIndex);
        Assert.Equal(2, tour.Step);
        // No frame has run since the event, so the step has changed but there is no skill button
        // to light yet. The tour has to keep looking for it in later frames.
        Assert.Null(tour.lightningButton);

        menu.StepSeconds(0.5f);
        if (owned)
        {
            Assert.Equal(2, tour.Step);
            Assert.NotNull(tour.lightningButton);
            Assert.True(tour.lightningButton!.Interactable);
            Assert.NotNull(tour.tutorialFade.HoleOn(tour.lightningButton.RectTransform!));
            tour.lightningButton.Press();
            menu.Step(2);
            Assert.Equal(3, tour.Step);
        }
        else
        {
            Assert.Equal(4, tour.Step);
            Assert.False(Shown(tour.text2));
            Assert.True(Shown(tour.text4));
            var abilities = menu.BottomButton(TutorialMenuPanel1.AbilitiesIndex).GetComponent<Button>()!;
            Assert.True(abilities.Interactable);
            Assert.NotNull(tour.tutorialFade.HoleOn(abilities.RectTransform!));
            abilities.Press();
            menu.StepSeconds(0.3f);
            Assert.Equal(5, tour.Step);
        }
    }

    [Fact]
    public void Step_nine_waits_for_the_home_page_and_ignores_moves_to_others()
    {
        using var menu = TourMenu();
        var tour = Tour(menu);
        GameEventManager.CloseChestPanel();
        UIEventManager.SwipeToIndex(1);
        // The same refresh ends step 3, but here no skill popup has been opened, so it must leave
        // the tour at step 2.
        UIEventManager.RefreshSkillMenu();
        Assert.Equal(2, tour.Step);
        // The skill popup ends step 2; its own content is not needed to walk the steps that follow.
        GameEventManager.OnSkillInfoPanel(Varnhold.Utilitys.Content.Current.Skills.skills[6], 1, 2, 1, false);
        UIEventManager.RefreshSkillMenu();
        // From step 4: the page change gives 5, the two upgrades 6 and 7, and the tier 8. No frame
        // runs in between, so each event has to move the step by itself.
        UIEventManager.SwipeToIndex(3);
        GameEventManager.BuyAbilities();
        GameEventManager.BuyAbilities();
        GameEventManager.BuyNewAbilities();
        Assert.Equal(8, tour.Step);
        Assert.True(Shown(tour.text8));

        // The pages at both ends of the menu are tried first; only index 2, the home page, may end
        // step 8.
        UIEventManager.SwipeToIndex(0);
        UIEventManager.SwipeToIndex(4);
        Assert.Equal(8, tour.Step);
        Assert.True(Shown(tour.text8));
        UIEventManager.SwipeToIndex(2);
        Assert.Equal(9, tour.Step);
        Assert.False(Shown(tour.text8));
        Assert.True(Shown(tour.text9));
    }

    /// <summary>
    /// Takes a tour at step 0 or 1 to step 12 with raised events. Frames run only at the end, so a
    /// locked skill is not noticed on the way and the walk also works for a profile without it. At
    /// step 1 the opening chest signal changes nothing.
    /// </summary>
    static void WalkToQuests(MenuFixture menu)
    {
        GameEventManager.CloseChestPanel();
        UIEventManager.SwipeToIndex(1);
        GameEventManager.OnSkillInfoPanel(Varnhold.Utilitys.Content.Current.Skills.skills[6], 1, 2, 1, false);
        UIEventManager.RefreshSkillMenu();
        UIEventManager.SwipeToIndex(3);
        GameEventManager.BuyAbilities();
        GameEventManager.BuyAbilities();
        GameEventManager.BuyNewAbilities();
        UIEventManager.SwipeToIndex(2);
        GameEventManager.OnDailyPanel(false);
        GameEventManager.OnDailyPanel(true);
        GameEventManager.ClaimDaily();
        GameEventManager.OnDailyPanelClose();
        menu.Step(2);
    }

    /// <summary>
    /// Rows are counted from the top of the abilities list, and row 0 and row 1 are the purchases
    /// of steps 5 and 6. The list must already be set, so call this only after the abilities page
    /// has had time to open.
    /// </summary>
    static Button RowButton(TutorialMenuPanel1 tour, int row) =>
        tour.verticalList!.Transform.Children[row].GameObject.GetComponentInChildren<Button>(true)!;

    // The gold pays for the first n purchases of steps 5 to 7 (two upgrade rows, then the tier) and
    // not the next one: the tour buys what it can and then heads home instead of waiting for good.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Purchases_the_gold_cannot_pay_are_skipped_and_the_tour_heads_home(int affordable)
    {
        using var menu = TourMenu();
        var tour = Tour(menu);
        GameEventManager.CloseChestPanel();
        UIEventManager.SwipeToIndex(TutorialMenuPanel1.SkillsIndex);
        menu.StepSeconds(1f);
        GameEventManager.OnSkillInfoPanel(Varnhold.Utilitys.Content.Current.Skills.skills[6], 1, 2, 1, false);
        UIEventManager.RefreshSkillMenu();
        Assert.Equal(4, tour.Step);
        // Prices depend on the level being bought, hence the current level plus one. The order
        // matches the rows the tour asks for, damage before attack speed.
        int[] prices =
        {
            PlayerManager.AbilityPrice(EnumAbility.Damage, PlayerManager.GetBaseAbilityLevel(EnumAbility.Damage) + 1),
            PlayerManager.AbilityPrice(EnumAbility.AttackSpeed, PlayerManager.GetBaseAbilityLevel(EnumAbility.AttackSpeed) + 1),
        };
        int gold = 0;
        for (int i = 0; i < affordable; i++) gold += prices[i];
        // Leaves the purse one coin short of the first purchase that must fail. With prices of 50
        // and 60, for example, the gold is 49 for none, 109 for one and 110 for two; in the last
        // case both upgrades empty it and nothing is left for the tier.
        PlayerManager.Gold = gold + (affordable < 2 ? prices[affordable] - 1 : 0);

        UIEventManager.SwipeToIndex(TutorialMenuPanel1.AbilitiesIndex);
        menu.StepSeconds(0.5f);
        for (int i = 0; i < affordable; i++)
        {
            Assert.Equal(5 + i, tour.Step);
            RowButton(tour, i).Press();
            menu.StepSeconds(0.5f);
        }
        // Step 8 follows from whichever purchase fails first: with one affordable, the tour goes
        // from 5 to 6 and then straight to 8, never stopping at the tier.
        Assert.Equal(8, tour.Step);
        Assert.True(Shown(tour.text8));
        Assert.False(Shown(tour.text5));
        Assert.False(Shown(tour.text7));
        for (int i = 0; i < 3; i++) Assert.Null(tour.tutorialFade.HoleOn(tour.verticalList!.Transform.Children[i].GameObject.RectTransform!));
        var home = menu.BottomButton(TutorialMenuPanel1.HomeIndex).GetComponent<Button>()!;
        Assert.True(home.Interactable);
        Assert.NotNull(tour.tutorialFade.HoleOn(home.RectTransform!));
        home.Press();
        menu.StepSeconds(0.5f);
        Assert.Equal(9, tour.Step);
    }

    // The app was left before the tour's end, so the tour begins again; the calendar is as the first
    // try left it: claimed today (nothing to claim: straight on to the achievements) or claimed
    // yesterday (day two is due and is the tile the tour lets the player claim).
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tour_taken_again_claims_the_day_that_is_due_or_goes_on_without_the_calendar(int daysSinceClaim)
    {
        var today = new DateTime(2026, 3, 10, 12, 0, 0);
        try
        {
            using var menu = new MenuFixture(() =>
            {
                Statistics.numberOfGamesPlayed = 1;
                PlayerManager.Gold = 100000;
                SaveSystem.SaveValue(SaveKeys.SkillLevel(ChestSettings.FirstChestSkill), 1);
                TutorialManager.firstChest = true;
                // Order matters here: the clock stands on the day of the claim while the claim is
                // recorded, and moves to today only afterwards. With 1 the claim is a day old and
                // day two is due; with 0 nothing is.
                PlayerManager.LocalNow = () => today.AddDays(-daysSinceClaim);
                PlayerManager.Daily = 1;
                PlayerManager.RecordDailyClaim();
                PlayerManager.LocalNow = () => today;
            });
            var tour = Tour(menu);
            Assert.Equal(1, tour.Step);
            UIEventManager.SwipeToIndex(TutorialMenuPanel1.SkillsIndex);
            GameEventManager.OnSkillInfoPanel(Varnhold.Utilitys.Content.Current.Skills.skills[6], 1, 2, 1, false);
            UIEventManager.RefreshSkillMenu();
            UIEventManager.SwipeToIndex(TutorialMenuPanel1.AbilitiesIndex);
            GameEventManager.BuyAbilities();
            GameEventManager.BuyAbilities();
            GameEventManager.BuyNewAbilities();
            UIEventManager.SwipeToIndex(TutorialMenuPanel1.HomeIndex);
            menu.StepSeconds(0.5f);

            if (daysSinceClaim == 0)
            {
                Assert.Equal(12, tour.Step);
                Assert.False(Shown(tour.text9));
                Assert.True(Shown(tour.text12));
                var quest = menu.Object(QuestButton.ObjectName).GetComponentInChildren<Button>(true) ?? menu.Object(QuestButton.ObjectName).GetComponent<Button>();
                Assert.NotNull(tour.tutorialFade.HoleOn(quest!.RectTransform!));
                // Steps 9 to 11 were passed over, so there is no calendar to check. The finally
                // block still restores the clock on this way out.
                return;
            }

            Assert.Equal(9, tour.Step);
            GameEventManager.OnDailyPanel(true);
            menu.StepSeconds(1f);
            Assert.Equal(10, tour.Step);
            Assert.Equal(TutorialMenuPanel1.DayPrefix + "2", tour.day!.Name);
            Assert.NotNull(tour.tutorialFade.HoleOn(tour.day.RectTransform!));
            var claim = tour.day.GetComponentInParent<DailyElement>()!.ClaimButton(2);
            Assert.True(claim.Interactable);
            // Pressing the real button, instead of raising ClaimDaily, shows that the lit tile
            // truly claims: Daily goes from 1 to 2 and the tour moves on from that same press.
            claim.Press();
            menu.Step(2);
            Assert.Equal(2, PlayerManager.Daily);
            Assert.Equal(11, tour.Step);
        }
        finally
        {
            // The clock is static and outlives the fixture; left fixed, it would give later tests
            // the wrong day.
            PlayerManager.LocalNow = () => DateTime.Now;
        }
    }

    [Fact]
    public void With_no_goal_left_to_claim_the_achievements_step_does_not_wait_for_claims()
    {
        using var menu = new MenuFixture(() =>
        {
            Statistics.numberOfGamesPlayed = 1;
            PlayerManager.Gold = 100000;
            TutorialManager.firstChest = true;
        });
        var tour = Tour(menu);
        WalkToQuests(menu);
        Assert.Equal(12, tour.Step);
        GameEventManager.OnQuestPanel(true);
        menu.Step(2);
        var rows = menu.World.FindObjectsOfType<AchievementElement>();
        Assert.NotEmpty(rows);
        // Guards the premise of the test: the panel has rows, but none offers a claim. Waiting at
        // step 13 would then never end, so the tour goes on to 14.
        Assert.DoesNotContain(rows, r => r._claimBtn.GameObject.ActiveSelf);
        Assert.Equal(14, tour.Step);
        Assert.True(Shown(tour.text14));
        GameEventManager.OnQuestPanel(false);
        Assert.Equal(15, tour.Step);
    }

    /// <summary>
    /// True when the two rectangles share some area on the canvas. The comparisons are strict, so
    /// edges that only touch do not count: spans of 0 to 100 and 100 to 200 are apart.
    /// </summary>
    static bool Overlap(RectTransform a, RectTransform b)
    {
        var (r, q) = (a.CanvasRect, b.CanvasRect);
        return r.XMin < q.XMax && q.XMin < r.XMax && r.YMin < q.YMax && q.YMin < r.YMax;
    }

    [Fact]
    public void The_explanation_card_leaves_the_skill_name_and_the_close_buttons_it_points_at_uncovered()
    {
        using var menu = TourMenu();
        var tour = Tour(menu);
        GameEventManager.CloseChestPanel();
        UIEventManager.SwipeToIndex(TutorialMenuPanel1.SkillsIndex);
        GameEventManager.OnSkillInfoPanel(Varnhold.Utilitys.Content.Current.Skills.skills[6], 1, 2, 1, false);
        // The second gives the popup time to appear and settle, because the overlap check compares
        // places on the canvas at this moment. The later waits before a check serve the same end.
        menu.StepSeconds(1f);
        Assert.Equal(3, tour.Step);
        var popup = menu.World.FindObjectsOfType<SkillInfoPanel>()[0];
        Assert.False(Overlap(tour.text3.RectTransform!, popup._titleText.RectTransform!));
        UIEventManager.RefreshSkillMenu();
        UIEventManager.SwipeToIndex(TutorialMenuPanel1.AbilitiesIndex);
        GameEventManager.BuyAbilities();
        GameEventManager.BuyAbilities();
        GameEventManager.BuyNewAbilities();
        UIEventManager.SwipeToIndex(TutorialMenuPanel1.HomeIndex);
        menu.StepSeconds(0.5f);
        GameEventManager.OnDailyPanel(true);
        menu.StepSeconds(1f);
        Assert.Equal(10, tour.Step);
        GameEventManager.ClaimDaily();
        menu.StepSeconds(1f);
        Assert.Equal(11, tour.Step);
        Assert.NotNull(tour.dailyClose);
        Assert.False(Overlap(tour.text11.RectTransform!, tour.dailyClose!.RectTransform!));

        tour.dailyClose.Press();
        menu.StepSeconds(1f);
        Assert.Equal(12, tour.Step);
        GameEventManager.OnQuestPanel(true);
        menu.StepSeconds(1f);
        // Two claims are what step 13 asks for, so raising the event twice brings the tour to step
        // 14 without any row being pressed.
        GameEventManager.AchievementCompleted();
        GameEventManager.AchievementCompleted();
        Assert.Equal(14, tour.Step);
        var close = menu.World.FindObjectsOfType<AchievementPanel>()[0]._closeButton;
        Assert.False(Overlap(tour.text14.RectTransform!, close.RectTransform!));
    }

    [Fact]
    public void Claims_count_from_the_tour_start_and_closing_the_quests_early_keeps_the_tour_waiting()
    {
        using var menu = TourMenu();
        // The tour is still at step 0 here. If this claim were not counted, the single claim made
        // later at step 13 would leave the tour waiting for another.
        var tour = Tour(menu);
        // One claim before the achievements step counts towards the two.
        GameEventManager.AchievementCompleted();
        WalkToQuests(menu);
        Assert.Equal(12, tour.Step);
        Assert.True(Shown(tour.text12));

        GameEventManager.OnQuestPanel(true);
        menu.Step(2);
        Assert.Equal(13, tour.Step);
        Assert.True(Shown(tour.text13));

        // Closed before the second claim: still waiting, and the quest button can open the panel again.
        GameEventManager.OnQuestPanel(false);
        menu.Step(2);
        Assert.Equal(13, tour.Step);
        var quest = menu.Object(QuestButton.ObjectName).GetComponentInChildren<Button>(true) ?? menu.Object(QuestButton.ObjectName).GetComponent<Button>();
        Assert.True(quest!.Interactable);
        // The hole has to return to the quest button; with the panel closed and the rest of the
        // menu switched off, the player would otherwise have no way on.
        Assert.NotNull(tour.tutorialFade.HoleOn(quest.RectTransform!));

        GameEventManager.OnQuestPanel(true);
        menu.Step(2);
        GameEventManager.AchievementCompleted();
        Assert.Equal(14, tour.Step);
        Assert.False(Shown(tour.text13));
        Assert.True(Shown(tour.text14));
        Assert.False(Statistics.tutorialCompleted);

        // Opening the panel again at step 14 changes nothing; only the closing signal ends the
        // tour.
        GameEventManager.OnQuestPanel(true);
        Assert.Equal(14, tour.Step);
        GameEventManager.OnQuestPanel(false);
        Assert.Equal(15, tour.Step);
        Assert.True(Shown(tour.text15));
        // The tour counts as done as soon as step 15 begins, before the menu reloads, so leaving
        // during the final card does not bring it back.
        Assert.True(Statistics.tutorialCompleted);

        // The final card stays up for a while before the reload: no load after 2.5 seconds,
        // exactly one by 3.5. Counting the history also catches a second load, which the active
        // scene's name would not show.
        int loads = menu.World.Scenes.History.Count;
        menu.StepSeconds(2.5f);
        Assert.Equal(loads, menu.World.Scenes.History.Count);
        menu.StepSeconds(1f);
        Assert.Equal(loads + 1, menu.World.Scenes.History.Count);
        Assert.Equal(MenuScene.Name, menu.World.Scenes.ActiveScene.Name);
        menu.Step(2);
        Assert.Null(TutorialMenuController.Instance);
        Assert.True(menu.Swipes.isEnabled);
    }

    [Fact]
    public void Leaving_during_the_tour_leaves_it_undone_so_it_starts_again()
    {
        using (var menu = TourMenu())
        {
            WalkToQuests(menu);
            Assert.False(Statistics.tutorialCompleted);
            menu.World.Scenes.LoadSceneNow(MenuScene.Name);
            menu.Step(2);
            // The walk had reached step 12, yet the new panel reads 0: the step number itself does
            // not survive a reload.
            Assert.Equal(0, Tour(menu).Step);
            Assert.NotNull(TutorialMenuController.Instance);
        }
    }
}
