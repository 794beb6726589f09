/*
 * Drives the daily calendar panel through a RewardMenu whose clock is moved by hand, and checks
 * the gems, gold, chests and claimed-day count after each step. A usual test opens the panel,
 * claims by pressing a tile's button or calling Reward, moves the clock, then closes and reopens
 * to see what the new date offers. Days count from 1 in Reward, ClaimButton and IsAdMarkShown, but
 * the arrays of buttons, tiles and check marks count from 0, hence the day - 1.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.MetaDaily;

/// <summary>The seven-day calendar panel: what each tile offers, what a claim pays, the video and the close.</summary>
public sealed class DailyPanelTests : IDisposable
{
    static readonly DateTime Start = new(2031, 3, 10, 9, 0, 0);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own menu at
    /// Start; disposing it puts the game back on the system clock.
    /// </summary>
    readonly RewardMenu _menu = new(Start);

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Both conditions are needed: a hidden tile's button object is inactive, while a shown tile
    /// that is not yet due is only not interactable.
    /// </summary>
    static bool Pressable(DailyElement panel, int day) =>
        panel._button[day - 1].GameObject.ActiveInHierarchy && panel.ClaimButton(day).IsInteractable();

    void NextDay() => _menu.Now = _menu.Now.AddDays(1);

    /// <summary>
    /// Reopening yields a new panel, so the caller's variable is replaced through ref. The close
    /// has to finish first, because OpenDaily accepts exactly one panel on the canvas.
    /// </summary>
    void CloseAndReopen(ref DailyElement panel)
    {
        panel.Close();
        _menu.FinishClose();
        panel = _menu.OpenDaily();
    }

    [Fact]
    public void A_fresh_profile_claims_day_one_at_once_and_the_next_tile_waits_for_tomorrow()
    {
        var panel = _menu.OpenDaily();
        Assert.True(Pressable(panel, 1));
        Assert.False(panel.IsAdMarkShown(1));
        // Before the first claim the later tiles have no active button at all; the dimmed button
        // appears only on the next tile once a day has been claimed.
        for (int day = 2; day <= 7; day++)
        {
            Assert.False(panel._button[day - 1].GameObject.ActiveSelf);
            Assert.False(panel._checkImage[day - 1].ActiveSelf);
            Assert.Equal(DailyElement.LaterTileAlpha, panel._tiles[day - 1].Alpha);
        }

        _menu.Run.Press("ClaimButton");

        Assert.Equal(20, PlayerManager.Gem);
        Assert.Equal(100, PlayerManager.Gold);
        Assert.Equal(0, PlayerManager.WoodChest);
        Assert.Equal(1, PlayerManager.Daily);
        Assert.True(panel._checkImage[0].ActiveSelf);
        Assert.False(panel._button[0].GameObject.ActiveSelf);
        Assert.Equal(1, _menu.Run.Events.Count("ClaimDailyEvent"));
        Assert.Contains("Game_Daily/Day=1", _menu.Analytics());
        Assert.Equal(1, MenuPurchases.CountOf(MenuPurchases.Daily));
        // The daily panel never pauses the game.
        Assert.Equal(0, _menu.Pauses);

        // Opening it again the same day shows day 2 dimmed; neither a press nor a direct claim pays.
        CloseAndReopen(ref panel);
        Assert.True(panel._button[1].GameObject.ActiveSelf);
        Assert.Equal(DailyElement.DisabledAlpha, panel._button[1].Alpha);
        Assert.False(Pressable(panel, 2));
        panel.ClaimButton(2).Press();
        // Direct calls skip the button's state, so Reward itself must refuse both day 2, which is
        // not due yet, and day 1, which is already paid.
        panel.Reward(2);
        panel.Reward(1);
        Assert.Equal((20, 100, 1), (PlayerManager.Gem, PlayerManager.Gold, PlayerManager.Daily));
        Assert.Equal(1, _menu.Run.Events.Count("ClaimDailyEvent"));
    }

    [Fact]
    public void Day_two_plays_the_video_but_pays_before_it_ends_and_closing_offers_the_new_chest()
    {
        var panel = _menu.OpenDaily();
        panel.Reward(1);
        CloseAndReopen(ref panel);
        NextDay();
        CloseAndReopen(ref panel);
        Assert.True(Pressable(panel, 2));
        Assert.True(panel.IsAdMarkShown(2));

        panel.ClaimButton(2).Press();

        Assert.Single(_menu.Run.World.FindObjectsOfType<RewardedVideoOverlay>());
        // These are totals over two days: 20 gems and 100 gold from day 1, then 30 gems, 80 gold
        // and one chest from day 2, already paid while the video overlay is still up.
        Assert.Equal((50, 180, 1, 2), (PlayerManager.Gem, PlayerManager.Gold, PlayerManager.WoodChest, PlayerManager.Daily));

        // Earlier events are dropped so that the order checked below comes from this close alone:
        // the chest event first, then the panel's own.
        _menu.Run.Events.Clear();
        panel.Close();
        _menu.FinishClose();
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Equal(["OnMenuChestEvent", "OnDailyPanelCloseEvent"],
            _menu.Run.Events.Names().Where(n => n is "OnMenuChestEvent" or "OnDailyPanelCloseEvent"));
        Assert.True(_menu.Run.Events.Last("OnMenuChestEvent")!.Arg<bool>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_video_ready_at_opening_there_is_no_mark_and_no_video(bool readyLater)
    {
        // A saved count of 1 with no claim time stands for a profile that has claimed day 1 and
        // may claim day 2 now.
        SaveSystem.SaveValue(SaveKeys.Daily, 1);
        AdManager.AdsAvailable = false;
        var panel = _menu.OpenDaily();
        // Changing availability after opening proves that the panel keeps to what it found when it
        // opened: even with a video ready later, the claim plays none.
        AdManager.AdsAvailable = readyLater;

        Assert.False(panel.IsAdMarkShown(2));
        panel.ClaimButton(2).Press();

        Assert.Empty(_menu.Run.World.FindObjectsOfType<RewardedVideoOverlay>());
        // Only day 2 was paid in this test, so the amounts are that day's alone.
        Assert.Equal((30, 80, 1), (PlayerManager.Gem, PlayerManager.Gold, PlayerManager.WoodChest));
    }

    [Fact]
    public void Closing_without_chests_opens_no_chest_popup()
    {
        var panel = _menu.OpenDaily();
        panel.Close();
        // A second close during the animation must not raise the close event again.
        panel.Close();
        _menu.FinishClose();
        Assert.Equal(0, _menu.Run.Events.Count("OnMenuChestEvent"));
        Assert.Equal(1, _menu.Run.Events.Count("OnDailyPanelCloseEvent"));
        Assert.Empty(_menu.Scene.PanelsOnCanvas<DailyElement>());
    }

    [Fact]
    public void A_week_across_the_end_of_a_year_pays_every_day_once_then_starts_over_the_next_day()
    {
        // Six moves of one day from 28 December end on 3 January, so the claims cross both a month
        // and a year.
        _menu.Now = new DateTime(2030, 12, 28, 20, 0, 0);
        var panel = _menu.OpenDaily();
        var days = GameContent.Current.Daily.days;
        for (int day = 1; day <= 7; day++)
        {
            // Day 1 is claimed on the panel already open; each later day needs a new date and a
            // fresh panel.
            if (day > 1)
            {
                NextDay();
                CloseAndReopen(ref panel);
            }
            Assert.True(Pressable(panel, day), $"day {day} on {_menu.Now:d}");
            panel.ClaimButton(day).Press();
        }
        Assert.Equal(new DateTime(2031, 1, 3), _menu.Now.Date);
        // The expected sums are read from the loaded content, so changed reward amounts do not
        // break this test.
        Assert.Equal(days.Sum(d => d.gems), PlayerManager.Gem);
        Assert.Equal(days.Sum(d => d.gold), PlayerManager.Gold);
        Assert.Equal(days.Sum(d => d.woodenChests), PlayerManager.WoodChest);
        Assert.Equal(7, PlayerManager.Daily);

        // The same day: seven check marks and no button.
        CloseAndReopen(ref panel);
        for (int k = 0; k < 7; k++)
        {
            Assert.True(panel._checkImage[k].ActiveSelf);
            Assert.False(panel._button[k].GameObject.ActiveSelf);
        }

        NextDay();
        CloseAndReopen(ref panel);
        // Reopening on a later date is what starts the new week: the count falls from 7 to 0 and
        // day 1 is offered again.
        Assert.Equal(0, PlayerManager.Daily);
        Assert.True(Pressable(panel, 1));
        Assert.False(panel._checkImage[0].ActiveSelf);
        panel.ClaimButton(1).Press();
        Assert.Equal(1, PlayerManager.Daily);
        Assert.Equal(days.Sum(d => d.gems) + days[0].gems, PlayerManager.Gem);
    }

    [Fact]
    public void Missed_days_cost_nothing_the_next_tile_is_offered_when_the_player_returns()
    {
        var panel = _menu.OpenDaily();
        panel.ClaimButton(1).Press();
        // The count follows claims, not days passed: after five days away tile 2 is next, not tile
        // 6.
        _menu.Now = _menu.Now.AddDays(5);
        CloseAndReopen(ref panel);

        Assert.True(panel._checkImage[0].ActiveSelf);
        Assert.True(Pressable(panel, 2));
        Assert.False(panel._button[2].GameObject.ActiveSelf);
        panel.ClaimButton(2).Press();
        Assert.Equal(2, PlayerManager.Daily);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-3)]
    public void A_day_outside_the_calendar_changes_nothing(int day)
    {
        var panel = _menu.OpenDaily();
        // Valid days are 1 to 7. A refused day must also leave no claim time behind, since a
        // stored claim would hold back the real one.
        panel.Reward(day);
        Assert.Equal((0, 0, 0), (PlayerManager.Gem, PlayerManager.Gold, PlayerManager.Daily));
        Assert.False(SaveSystem.HasSavedKey(SaveKeys.DailyClaimTime));
        Assert.Equal(0, _menu.Run.Events.Count("ClaimDailyEvent"));
    }

    [Fact]
    public void The_tour_finds_the_first_tile_its_claim_button_and_the_close_button_by_their_places()
    {
        var panel = _menu.OpenDaily();
        var day1 = _menu.Run.Find("Day1")!;
        // Child positions are part of the contract here: the claim button is child 2 of its tile,
        // and the close button is child 4 of the tile's grandparent. Adding or reordering children
        // in the panel breaks lookups by place.
        Assert.Same(panel.ClaimButton(1), day1.Transform.GetChild(2).GameObject.GetComponent<Button>());
        Assert.Same(panel._closeButton, day1.Transform.Parent!.Parent!.GetChild(4).GameObject.GetComponent<Button>());
    }

    [Fact]
    public void The_home_button_opens_the_calendar_and_shows_its_badge_while_a_reward_waits()
    {
        var place = UiFactory.Rect(_menu.Scene.Canvas.Transform, "Place", new System.Numerics.Vector2(260, 260));
        DailyButtonTemplate.Build(place);
        _menu.Run.Step();
        var button = Assert.Single(_menu.Run.World.FindObjectsOfType<DailyButton>());
        Assert.Equal("DailyButton", button.Name);
        Assert.True(button.HasBadge);
        Assert.Contains("Game_ScreenView/Screen=" + DailyButton.ScreenName, _menu.Analytics());

        _menu.Run.Press("DailyButton");
        _menu.Run.Step();
        var panel = Assert.Single(_menu.Scene.PanelsOnCanvas<DailyElement>());
        panel.ClaimButton(1).Press();
        // No frame runs between the claim and this check, so the badge has to go at the claim
        // itself.
        Assert.False(button.HasBadge);

        // One second before midnight the badge must stay off; the next second brings the new date
        // and, after a step, the badge.
        _menu.Now = _menu.Now.Date.AddDays(1).AddSeconds(-1);
        _menu.Run.Step();
        Assert.False(button.HasBadge);
        _menu.Now = _menu.Now.AddSeconds(1);
        _menu.Run.Step();
        Assert.True(button.HasBadge);
    }
}
