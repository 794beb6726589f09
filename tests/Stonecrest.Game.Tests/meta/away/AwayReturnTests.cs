using Stonecrest.Engine;
using Stonecrest.Game.Tests.Menu;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaAway;

/// <summary>
/// Away gold across real starts of the game on one data folder, on the calendar a simulated start runs
/// with; and when the menu offers it: after the tour, one popup after the other.
/// </summary>
public sealed class AwayReturnTests : IDisposable
{
    static readonly DateTime Morning = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-away-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (SaveSystem.IsOpen) GameApp.Stop();
        SaveSystem.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // Starts the game at <paramref name="clock"/>, runs it for <paramref name="seconds"/>, and shuts it
    // down (or leaves it as if the app were killed); returns the seconds away that waited after the start.
    double Session(DateTime clock, float seconds, bool shutDown = true)
    {
        Log.Echo = false;
        var world = new World();
        GameApp.Start(world, new GameStartOptions(_dir, "Empty", 1, false, ClockStart: clock));
        double pending = AwayReward.PendingSeconds;
        for (int i = 0; i < seconds * 60; i++) world.Step(1f / 60f);
        if (shutDown) GameApp.Stop();
        else SaveSystem.Close();
        SaveSystem.Reset();
        return pending;
    }

    [Fact]
    public void Restarts_pay_the_time_since_the_game_was_last_seen_and_nothing_for_a_first_start_or_a_clock_turned_back()
    {
        // A first start: nothing was seen before.
        Assert.Equal(0, Session(Morning, 90f));
        // Back three hours after the shut-down 90 seconds in.
        Assert.Equal(3 * 3600, Session(Morning.AddSeconds(90).AddHours(3), 150f, shutDown: false), 0.5);
        // Killed outright: the last minute's write is what counts, so at most a minute is lost.
        double killed = Session(Morning.AddHours(3).AddSeconds(240 + 600), 10f) - 3 * 3600;
        Assert.InRange(killed, 600 + 30 - 0.5, 600 + 90 + 0.5);
        // The clock turned back a day: nothing is added, and what waits still waits.
        double waiting = 3 * 3600 + killed;
        Assert.Equal(waiting, Session(Morning.AddDays(-1), 30f), 0.5);
        // Counted from the start with the turned-back clock, not from the later time seen before it.
        Assert.Equal(Math.Min(waiting + 3600, 8 * 3600), Session(Morning.AddDays(-1).AddSeconds(30).AddHours(1), 5f), 0.5);
    }

    static void ReturningPlayer(bool tourDone, int chests = 0)
    {
        Statistics.numberOfGamesPlayed = 3;
        Statistics.tutorialCompleted = tourDone;
        TutorialManager.firstChest = true;
        PlayerManager.WoodChest = chests;
        PlayerManager.MaxScore = 4;
        SaveSystem.SaveValue(SaveKeys.AwaySeconds, 3600f);
    }

    static AwayPanel? Popup() => GameObject.FindObjectOfType<AwayPanel>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_meets_the_menu_tour_and_no_away_popup_before_it_is_done(bool tourDone)
    {
        using var menu = new MenuFixture(() => ReturningPlayer(tourDone));
        menu.StepSeconds(AwayPopupOpener.Settle + 1f);
        Assert.Equal(tourDone, Popup() is not null);
        Assert.Equal(!tourDone, TutorialMenuController.Instance is not null);
        Assert.True(AwayReward.IsDue);
    }

    [Fact]
    public void The_owned_chest_and_the_daily_rewards_come_first_and_the_away_popup_after_them()
    {
        using var menu = new MenuFixture(() => ReturningPlayer(tourDone: true, chests: 1));
        menu.StepSeconds(AwayPopupOpener.Settle + 1f);
        Assert.Null(Popup());

        // The owned chest is opened and tapped through; the calendar is opened before it has gone.
        menu.Find<OpenChestMenu>().Close();
        menu.StepSeconds(1f);
        GameEventManager.OnDailyPanel(true);
        for (int i = 0; i < 120 && GameObject.FindObjectOfType<ChestPanelConttroller>() is { } chest; i++)
        {
            Assert.Null(Popup());
            if (!chest.IsClosing && !chest.play && chest._tapButton.IsInteractable()) chest._tapButton.Press();
            menu.StepSeconds(0.5f);
        }
        Assert.Null(GameObject.FindObjectOfType<ChestPanelConttroller>());
        menu.StepSeconds(AwayPopupOpener.Settle + 0.5f);
        var daily = menu.Find<DailyElement>();
        Assert.Null(Popup());

        daily.Close();
        menu.StepSeconds(AwayPopupOpener.Settle + 0.5f);
        var popup = Popup();
        Assert.NotNull(popup);
        popup!.Collect();
        menu.StepSeconds(1f);
        Assert.Null(Popup());
        Assert.False(AwayReward.IsDue);

        // Once a visit: collected, it does not come back.
        menu.StepSeconds(2f);
        Assert.Null(Popup());
    }
}
