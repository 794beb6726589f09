using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

/// <summary>
/// The menu tour played by taps alone from the profiles a player can bring to it: each ends with the
/// tour done, the menu reloaded and PLAY reachable, and the tour never asks for what the profile has
/// done already.
/// </summary>
public class MenuTourProfileTests
{
    public enum Profile { Fresh, TwoChests, SkillEquipped, TierBought, NoGold, EverythingDone }

    static readonly DateTime Today = new(2026, 3, 10, 12, 0, 0);

    // A profile just back from its first run, as the game stores it, with the differences each case names.
    static void Prepare(Profile profile)
    {
        PlayerManager.LocalNow = () => Today;
        Statistics.numberOfGamesPlayed = 1;
        PlayerManager.MaxScore = 9;
        PlayerManager.Gold = profile is Profile.NoGold or Profile.EverythingDone ? 0 : 200;
        PlayerManager.WoodChest = profile == Profile.TwoChests ? 2 : 1;
        if (profile is Profile.Fresh or Profile.TwoChests or Profile.NoGold) return;

        // A tour left part-way: the first chest was opened then, so none waits now.
        PlayerManager.WoodChest = 0;
        TutorialManager.firstChest = true;
        SaveSystem.SaveValue(SaveKeys.SkillLevel(ChestSettings.FirstChestSkill), 1);
        Equip();
        if (profile == Profile.SkillEquipped) return;
        PlayerManager.SetBaseAbilityLevel(TourSteps.FirstUpgrade, 1);
        PlayerManager.SetBaseAbilityLevel(TourSteps.SecondUpgrade, 1);
        PlayerManager.SetAbilitiesLevel(TourSteps.TierColour, SaveKeys.AbilitiesLevelDefault + 1);
        if (profile == Profile.TierBought) return;
        PlayerManager.Daily = 1;
        PlayerManager.RecordDailyClaim();
    }

    // The equipped list as the game stores it: the equipped skills' level keys.
    static void Equip() =>
        SaveSystem.SaveValue(SaveKeys.PlayerActiveSkillList, new[] { SaveKeys.SkillLevel(ChestSettings.FirstChestSkill) });

    static void AssertDoneAndPlayReachable(MenuFixture menu)
    {
        menu.StepSeconds(TutorialMenuPanel1.EndDelay + 0.5f);
        Assert.True(Statistics.tutorialCompleted);
        menu.Step(2);
        Assert.Null(TutorialMenuController.Instance);
        Assert.Empty(menu.World.FindObjectsOfType<TutorialMenuPanel1>());
        // The reloaded menu may greet with the owned-chest popup; it goes first, as it would for a player.
        var player = new TourPlayer(menu);
        for (int i = 0; i < 20 && menu.World.FindObjectsOfType<OpenChestMenu>().Count + menu.World.FindObjectsOfType<ChestPanelConttroller>().Count > 0; i++)
        {
            menu.StepSeconds(TourPlayer.Settle);
            if (menu.World.FindObjectsOfType<ChestPanelConttroller>().FirstOrDefault() is { } chest && !chest.IsClosing && !chest.play && chest._tapButton.IsInteractable())
                player.Tap(chest._tapButton);
            else if (menu.World.FindObjectsOfType<OpenChestMenu>().FirstOrDefault() is { IsClosing: false } owned) player.Tap(owned._button);
        }
        menu.StepSeconds(1f);
        var play = menu.Find<PlayButton>()._button!;
        Assert.True(play.IsInteractable());
        Assert.True(TourPlayer.Reaches(play), "PLAY is covered");
        player.Tap(play);
        Assert.True(LoadingController.Instance is { IsLoading: true }, "PLAY started no run");
    }

    [Theory]
    [InlineData(Profile.Fresh)]
    [InlineData(Profile.TwoChests)]
    [InlineData(Profile.SkillEquipped)]
    [InlineData(Profile.TierBought)]
    [InlineData(Profile.NoGold)]
    [InlineData(Profile.EverythingDone)]
    public void Taps_alone_take_every_profile_through_the_tour_to_a_pressable_play(Profile profile)
    {
        try
        {
            using var menu = new MenuFixture(() => Prepare(profile));
            var player = new TourPlayer(menu);
            player.PlayUntil();
            var seen = player.Seen;

            // The steps come in order, and the tour always ends with the achievements panel closed.
            Assert.Equal(seen.OrderBy(s => s), seen);
            Assert.True(seen[^1] == 14, "steps seen: " + string.Join(",", seen));
            switch (profile)
            {
                case Profile.Fresh:
                    Assert.Equal(Enumerable.Range(1, 14), seen);
                    Assert.Contains("That chest gave you your first skill", player.Cards[0]);
                    break;
                case Profile.TwoChests:
                    // Closing the calendar offers the second chest: the tour stood aside, the chest was opened.
                    Assert.Equal(Enumerable.Range(1, 14), seen);
                    Assert.True(player.StoodAside);
                    Assert.Equal(0, PlayerManager.WoodChest);
                    break;
                case Profile.SkillEquipped:
                    Assert.Equal(4, seen[0]);
                    Assert.StartsWith(Varnhold.Utilitys.Content.Current.Texts.TourNote("skillEquipped"), player.Cards[0]);
                    Assert.DoesNotContain("That chest", string.Join(" ", player.Cards));
                    break;
                case Profile.TierBought:
                    // The menu opens on the home page, so the tour starts at the daily reward.
                    Assert.True(seen.SequenceEqual([9, 10, 11, 12, 13, 14]), "steps seen: " + string.Join(",", seen));
                    Assert.StartsWith(Varnhold.Utilitys.Content.Current.Texts.TourNote("tierBought"), player.Cards[0]);
                    break;
                case Profile.NoGold:
                    // What the gold from the chest pays for is bought; the tour goes home at the first it cannot.
                    Assert.DoesNotContain(7, seen);
                    Assert.StartsWith(Varnhold.Utilitys.Content.Current.Texts.TourNote("noGold"), player.Cards[seen.IndexOf(8)]);
                    break;
                case Profile.EverythingDone:
                    Assert.True(seen.SequenceEqual([12, 13, 14]), "steps seen: " + string.Join(",", seen));
                    Assert.StartsWith(Varnhold.Utilitys.Content.Current.Texts.TourNote("dailyClaimed"), player.Cards[0]);
                    break;
            }
            // The tour never takes the first skill out of its slot, and buys a tier once at most.
            Assert.Contains(PlayerManager.Instance!.GetActiveSkillList(), s => s.skillName == ChestSettings.FirstChestSkill);
            Assert.True(PlayerManager.GetAbilitiesLevel(TourSteps.TierColour) <= SaveKeys.AbilitiesLevelDefault + 1);
            AssertDoneAndPlayReachable(menu);
        }
        finally
        {
            PlayerManager.LocalNow = () => DateTime.Now;
        }
    }

    // The app is left at each step in turn and opened again: the tour resumes at the first step still to
    // do, never shows a step whose work the profile holds, and still ends with PLAY reachable.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void A_tour_left_at_any_step_resumes_at_the_first_step_still_to_do(int leftAt)
    {
        try
        {
            using var menu = new MenuFixture(() => Prepare(Profile.TwoChests));
            var first = new TourPlayer(menu);
            first.PlayUntil(leftAt);
            Assert.Equal(leftAt, first.Tour.Step);

            menu.World.Scenes.LoadSceneNow(MenuScene.Name);
            menu.Step(2);
            var again = new TourPlayer(menu);
            again.PlayUntil();
            var seen = again.Seen;
            Assert.Equal(seen.OrderBy(s => s), seen);
            if (leftAt > 3) Assert.DoesNotContain(seen, s => s <= 3);
            if (leftAt > 7) Assert.DoesNotContain(seen, s => s is >= 4 and <= 7);
            if (leftAt > 10) Assert.DoesNotContain(seen, s => s is >= 9 and <= 11);
            if (seen.Contains(1) && !again.ChestOpenedAtFirstCard)
                Assert.DoesNotContain("That chest gave you", again.Cards[0]);
            Assert.Contains(PlayerManager.Instance!.GetActiveSkillList(), s => s.skillName == ChestSettings.FirstChestSkill);
            AssertDoneAndPlayReachable(menu);
        }
        finally
        {
            PlayerManager.LocalNow = () => DateTime.Now;
        }
    }

    public enum Popup { Warning, Notice, OwnedChest }

    // Whatever raises a popup mid-tour, the tour steps aside until it is answered, then comes back to the
    // same step with its button reachable again.
    [Theory]
    [InlineData(Popup.Warning)]
    [InlineData(Popup.Notice)]
    [InlineData(Popup.OwnedChest)]
    public void The_tour_stands_aside_for_a_popup_it_did_not_open_and_comes_back_after_it(Popup popup)
    {
        try
        {
            using var menu = new MenuFixture(() => Prepare(Profile.Fresh));
            var player = new TourPlayer(menu);
            player.PlayUntil(4);
            var tour = player.Tour;
            var abilities = tour.Target!;
            Assert.True(TourPlayer.Reaches(abilities));

            GameObject? notice = null;
            switch (popup)
            {
                case Popup.Warning: GameEventManager.Warning(PlayerManager.NotEnoughTitle, PlayerManager.NotEnoughGoldText, PlayerManager.NotEnoughButton); break;
                case Popup.Notice: notice = NoticeCard.Show("Save file", "The save file could not be read."); break;
                case Popup.OwnedChest:
                    PlayerManager.WoodChest = 1;
                    GameEventManager.OnMenuChest(true);
                    break;
            }
            menu.StepSeconds(TourPlayer.Settle);
            Assert.True(tour.Yielding);
            Assert.Null(tour.Target);
            Assert.False(tour.tutorialFade.IsShown);
            Assert.False(tour.text4.ActiveSelf);

            Button answer = popup switch
            {
                Popup.Warning => menu.Find<WarningPanel>()._button,
                Popup.Notice => notice!.GetComponentInChildren<Button>()!,
                _ => menu.Find<OpenChestMenu>()._button,
            };
            player.Tap(answer);
            menu.StepSeconds(TourPlayer.Settle);
            if (popup == Popup.OwnedChest)
            {
                // The chest opening screen is the popup's own follow-up: still aside until it closes.
                Assert.True(tour.Yielding);
                for (int i = 0; i < 20 && menu.World.FindObjectsOfType<ChestPanelConttroller>().FirstOrDefault() is { } chest; i++)
                {
                    if (!chest.IsClosing && !chest.play && chest._tapButton.IsInteractable()) player.Tap(chest._tapButton);
                    menu.StepSeconds(TourPlayer.Settle);
                }
            }
            menu.StepSeconds(TourPlayer.Settle);

            Assert.False(tour.Yielding);
            Assert.Equal(4, tour.Step);
            Assert.True(tour.text4.ActiveSelf);
            Assert.Same(abilities, tour.Target);
            Assert.True(TourPlayer.Reaches(abilities));
            // Everything else is off again, whatever the popup switched on.
            Assert.False(menu.Object("PlayButton").GetComponent<Button>()!.Interactable);
            player.PlayUntil();
            AssertDoneAndPlayReachable(menu);
        }
        finally
        {
            PlayerManager.LocalNow = () => DateTime.Now;
        }
    }
}
