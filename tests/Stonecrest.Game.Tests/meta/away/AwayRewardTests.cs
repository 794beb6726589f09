using Stonecrest.Game.Tests.Profile;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.MetaAway;

/// <summary>What an absence pays: the minimum, the cap, a first start, a clock turned back, what is still uncollected, the gold.</summary>
public sealed class AwayRewardTests : IDisposable
{
    static readonly DateTime Left = new(2031, 3, 14, 22, 30, 0);

    readonly ProfileWorld _world = new();
    DateTime _now = Left;

    public AwayRewardTests() => PlayerManager.LocalNow = () => _now;

    public void Dispose() => _world.Dispose();

    // minutes: how long after the last time seen the game starts again (null: nothing seen before, a
    // first start); pending: minutes of an earlier absence not collected yet; due: minutes that wait after.
    [Theory]
    [InlineData(null, 0, 0)] // a first start pays nothing
    [InlineData(4.9, 0, 0)] // under five minutes is no absence
    [InlineData(5.0, 0, 5)]
    [InlineData(135.0, 0, 135)]
    [InlineData(480.0, 0, 480)]
    [InlineData(60 * 30.0, 0, 480)] // a month away counts eight hours
    [InlineData(-120.0, 0, 0)] // the clock went back two hours: nothing
    [InlineData(-120.0, 90, 90)] // ... and what waited still waits
    [InlineData(4.0, 90, 90)]
    [InlineData(60.0, 90, 150)] // a second absence before collecting adds to the first
    [InlineData(420.0, 90, 480)] // together still at most eight hours
    public void A_start_puts_aside_an_absence_of_five_minutes_or_more_up_to_eight_hours(double? minutes, double pending, double due)
    {
        if (pending > 0) SaveSystem.SaveValue(SaveKeys.AwaySeconds, (float)(pending * 60));
        if (minutes is { } away)
        {
            SaveSystem.SaveValue(SaveKeys.LastSeen, Left);
            _now = Left.AddMinutes(away);
        }

        AwayReward.Arrive();

        Assert.Equal(due * 60, AwayReward.PendingSeconds, 0.5);
        Assert.Equal(due > 0, AwayReward.IsDue);
        Assert.Equal(due > 0, AwayReward.Offer() is not null);
        // The start is the time the next absence is counted from, whatever the clock said.
        Assert.Equal(_now, SaveSystem.LoadDateTime(SaveKeys.LastSeen));
    }

    [Fact]
    public void A_start_right_after_a_shut_down_finds_nothing_and_ticks_keep_the_last_seen_time()
    {
        SaveSystem.SaveValue(SaveKeys.LastSeen, Left);
        _now = Left.AddHours(3);
        AwayReward.Arrive();
        _now = _now.AddMinutes(1);
        AwayReward.Seen();
        Assert.Equal(_now, SaveSystem.LoadDateTime(SaveKeys.LastSeen));

        // Collected, then the game restarts a minute later: no new absence.
        Assert.True(AwayReward.Collect(false) > 0);
        _now = _now.AddMinutes(1);
        AwayReward.Arrive();
        Assert.False(AwayReward.IsDue);
        Assert.Null(AwayReward.Offer());
        Assert.Equal(0, AwayReward.Collect(true));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    [InlineData(99, 99)]
    [InlineData(-1, 0)] // past the list: the level made for that place (-1: the list's length)
    [InlineData(-2, 0)] // a best past every level there can be counts at the last of them
    public void The_gold_is_the_best_levels_kill_gold_times_the_kills_a_minute_times_the_minutes(int best, int level)
    {
        var levels = GameContent.Current.Levels;
        (best, int expectedLevel) = best switch
        {
            -1 => (levels.levelList.Count + 7, levels.levelList.Count + 7),
            -2 => (int.MaxValue, levels.LevelCount - 1),
            _ => (best, level),
        };
        PlayerManager.MaxScore = best;
        SaveSystem.SaveValue(SaveKeys.AwaySeconds, 135f * 60f);

        // The level's mix weighed by chance, each enemy at the middle of its scaled gold range.
        var data = levels.LevelAt(expectedLevel);
        double weights = data.enemys.Sum(e => e.chance);
        double killGold = data.enemys.Sum(e =>
        {
            var coins = GameContent.Current.Enemies.Get(e.enemy).coins;
            return e.chance * (coins.min + coins.max) / 2d * data.enemyRewardScale;
        }) / weights;
        // Shown to a tenth of a coin, and the gold is counted from the rate shown.
        double perMinute = Math.Round(GameContent.Current.Away.killsPerMinute * killGold, 1, MidpointRounding.AwayFromZero);

        var offer = AwayReward.Offer()!;
        Assert.Equal(expectedLevel, offer.Level);
        Assert.Equal(perMinute, offer.GoldPerMinute, 0.01);
        Assert.Equal((int)Math.Round(perMinute * 135, 6), offer.Gold);
        Assert.True(offer.Gold > 0);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Collecting_pays_once_doubled_by_a_watched_video_in_one_save_operation(bool watched, int times)
    {
        PlayerManager.Gold = 40;
        SaveSystem.SaveValue(SaveKeys.AwaySeconds, 3600f);
        int gold = AwayReward.Offer()!.Gold;
        Assert.Equal(2, GameContent.Current.Away.videoMultiplier);

        int commits = 0;
        SaveSystem.BeforeCommit = () => commits++;
        int paid = AwayReward.Collect(watched);
        SaveSystem.BeforeCommit = null;

        Assert.Equal(gold * times, paid);
        Assert.Equal(40 + gold * times, PlayerManager.Gold);
        Assert.Equal(0, AwayReward.PendingSeconds);
        Assert.Equal(1, commits);
        Assert.Equal(0, AwayReward.Collect(watched));
        Assert.Equal(40 + gold * times, PlayerManager.Gold);
    }

    [Fact]
    public void A_balance_near_its_most_tops_out_there_instead_of_overflowing()
    {
        PlayerManager.MaxScore = int.MaxValue;
        PlayerManager.Gold = int.MaxValue - 10;
        SaveSystem.SaveValue(SaveKeys.AwaySeconds, 8 * 3600f);
        Assert.True(AwayReward.Offer()!.Gold > 10);

        Assert.Equal(10, AwayReward.Collect(true));
        Assert.Equal(int.MaxValue, PlayerManager.Gold);
        Assert.False(AwayReward.IsDue);
    }

    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(59, "0 min")]
    [InlineData(5 * 60, "5 min")]
    [InlineData(60 * 60, "1 h")]
    [InlineData(135 * 60 + 30, "2 h 15 min")]
    [InlineData(8 * 3600, "8 h")]
    public void The_time_away_reads_in_hours_and_minutes(double seconds, string text) =>
        Assert.Equal(text, AwayReward.TimeText(seconds));
}
