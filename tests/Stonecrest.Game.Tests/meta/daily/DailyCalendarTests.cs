using Stonecrest.Game.Tests.Profile;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaDaily;

/// <summary>When the next daily reward may be claimed: full calendar dates, old day-of-month saves, the week's wrap.</summary>
public sealed class DailyCalendarTests : IDisposable
{
    readonly ProfileWorld _world = new();
    DateTime _now;

    public DailyCalendarTests() => PlayerManager.LocalNow = () => _now;

    public void Dispose() => _world.Dispose();

    void ClaimAt(DateTime when)
    {
        _now = when;
        PlayerManager.RecordDailyClaim();
    }

    [Theory]
    [InlineData("2031-03-14 09:00", "2031-03-14 23:59", false)] // later the same day
    [InlineData("2031-03-14 23:59", "2031-03-15 00:00", true)] // just past midnight
    [InlineData("2031-03-14 09:00", "2031-03-20 09:00", true)] // days missed
    [InlineData("2031-01-31 20:00", "2031-02-01 08:00", true)] // a claim on the 31st lets the 1st in
    [InlineData("2031-04-30 20:00", "2031-05-01 08:00", true)]
    [InlineData("2030-12-31 22:00", "2031-01-01 07:00", true)] // New Year
    [InlineData("2031-02-28 12:00", "2031-03-01 12:00", true)]
    [InlineData("2031-03-15 12:00", "2031-04-15 12:00", true)] // a month later, the same day of the month
    [InlineData("2031-03-20 12:00", "2031-04-10 12:00", true)] // a smaller day of a later month
    [InlineData("2031-03-20 12:00", "2032-03-20 12:00", true)] // a year later
    [InlineData("2031-03-20 12:00", "2031-03-19 12:00", false)] // the clock turned back
    public void The_next_reward_waits_for_a_later_calendar_date(string claimed, string now, bool ready)
    {
        ClaimAt(DateTime.Parse(claimed));
        Assert.False(PlayerManager.IsDailyReady());

        _now = DateTime.Parse(now);
        Assert.Equal(ready, PlayerManager.IsDailyReady());
        Assert.Equal(ready, PlayerManager.HasDailyReward());
    }

    [Fact]
    public void A_claim_stores_its_time_its_date_and_its_day_of_the_month()
    {
        ClaimAt(new DateTime(2031, 7, 31, 18, 45, 10));
        Assert.Equal(new DateTime(2031, 7, 31, 18, 45, 10), SaveSystem.LoadDateTime(SaveKeys.DailyClaimTime));
        Assert.Equal(new DateTime(2031, 7, 31), PlayerManager.LastDailyClaimDate);
        Assert.Equal(31, SaveSystem.LoadValue(SaveKeys.DailyTime, -1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(28)]
    [InlineData(31)]
    public void A_fresh_profile_may_claim_at_once_on_any_day(int today)
    {
        _now = new DateTime(2031, 1, today, 10, 0, 0);
        Assert.Null(PlayerManager.LastDailyClaimDate);
        Assert.True(PlayerManager.IsDailyReady());
    }

    [Theory]
    [InlineData(12, 12, false)] // claimed today
    [InlineData(11, 12, true)] // yesterday
    [InlineData(31, 1, true)] // the 31st of last month
    [InlineData(20, 5, true)] // some day of last month
    public void A_save_holding_only_the_day_of_the_month_waits_only_on_that_day(int storedDay, int today, bool ready)
    {
        _now = new DateTime(2031, 6, today, 10, 0, 0);
        SaveSystem.SaveValue(SaveKeys.DailyTime, storedDay);
        SaveSystem.SaveValue(SaveKeys.Daily, 3);
        Assert.Equal(ready, PlayerManager.IsDailyReady());
    }

    [Fact]
    public void The_reminder_moving_the_claim_time_does_not_change_when_the_next_reward_comes()
    {
        ClaimAt(new DateTime(2031, 5, 1, 10, 0, 0));
        _now = new DateTime(2031, 5, 2, 10, 0, 0);
        // The reminder service stores "now" as the claim time when it finds the reward due.
        SaveSystem.SaveValue(SaveKeys.DailyClaimTime, _now);
        Assert.True(PlayerManager.IsDailyReady());
    }

    [Theory]
    [InlineData(7, 0, false, 7)] // the day of the seventh claim: the finished week stays
    [InlineData(7, 1, true, 0)] // the next day: a new week
    [InlineData(7, 9, true, 0)]
    [InlineData(3, 1, false, 3)] // a week under way is never reset
    public void A_finished_week_starts_over_on_the_next_day(int claimed, int daysLater, bool restarted, int daily)
    {
        ClaimAt(new DateTime(2031, 8, 10, 9, 0, 0));
        PlayerManager.Daily = claimed;
        _now = new DateTime(2031, 8, 10, 21, 0, 0).AddDays(daysLater);

        Assert.Equal(restarted, PlayerManager.StartNewDailyCycleIfDue());
        Assert.Equal(daily, PlayerManager.Daily);
    }
}
