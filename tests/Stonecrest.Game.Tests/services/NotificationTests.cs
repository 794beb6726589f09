/*
 * Checks which notifications are scheduled when the app loses focus, and how the saved daily claim
 * time is treated at start. The constructor puts a Recorder in place of the notification service
 * and freezes the player's clock at Now before any step, as the first step already initialises the
 * service. Leave and Return flip the focus and step once so the change is noticed, after which the
 * tests read Recorder.Sent, where the come-back message comes first and the daily reminder, if
 * there is one, second.
 */
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Services;

public class NotificationTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the delays exact, so they can be compared with worked-out numbers.
    /// </summary>
    static readonly DateTime Now = new(2026, 3, 14, 18, 30, 0);

    sealed class Recorder : INotificationService
    {
        public int Initializations;
        public readonly List<ScheduledNotification> Sent = new();
        public void Initialize() => Initializations++;
        public void Send(ScheduledNotification notification) => Sent.Add(notification);
    }

    readonly RunHarness _run = new();
    readonly Recorder _service = new();

    public NotificationTests()
    {
        MobileNotificationManager.Service = _service;
        PlayerManager.LocalNow = () => Now;
    }

    public void Dispose() => _run.Dispose();

    void Leave()
    {
        _run.Input.Focused = false;
        _run.Step();
    }

    void Return()
    {
        _run.Input.Focused = true;
        _run.Step();
    }

    /// <summary>
    /// The reward is due 24 hours after the claim. In the third case 23 h 46 min have passed,
    /// leaving 14 minutes and no reminder; in the fourth 23 h 44 min have passed, leaving 16
    /// minutes and a reminder after that time.
    /// </summary>
    [Theory]
    [InlineData(null, null)] // never claimed a daily reward
    [InlineData(2.0, 22.0)] // claimed two hours ago: due in 22 hours
    [InlineData(24 - 0.25 + 1 / 60.0, null)] // due in 14 minutes: too near for a reminder
    [InlineData(24 - 0.25 - 1 / 60.0, 0.25 + 1 / 60.0)] // due in 16 minutes
    public void Leaving_schedules_one_come_back_notification_and_a_daily_reminder_only_when_it_is_more_than_15_minutes_away(
        double? claimedHoursAgo, double? reminderInHours)
    {
        // This step comes before the claim time is saved, because starting with a reward due
        // within 15 minutes would move that time to now and spoil the 14-minute case.
        _run.Step();
        if (claimedHoursAgo is { } ago) SaveSystem.SaveValue(SaveKeys.DailyClaimTime, Now.AddHours(-ago));

        Leave();

        var comeBack = _service.Sent[0];
        Assert.Equal("Stonecrest", comeBack.Title);
        Assert.Contains(comeBack.Text, MobileNotificationManager.ComeBackTexts);
        Assert.EndsWith("\u2694", comeBack.Text);
        Assert.Equal(TimeSpan.FromMinutes(4), comeBack.Delay);
        if (reminderInHours is { } inHours)
        {
            Assert.Equal(2, _service.Sent.Count);
            Assert.Equal(("Stonecrest", "Play now to get your daily reward!\u2694"), (_service.Sent[1].Title, _service.Sent[1].Text));
            // Compared to six decimals, since the hours come from fractions such as 1/60 that have
            // no exact binary value.
            Assert.Equal(inHours, _service.Sent[1].Delay.TotalHours, 6);
        }
        else
        {
            Assert.Single(_service.Sent);
        }
    }

    [Fact]
    public void Each_time_the_app_is_left_it_schedules_again_and_each_return_initialises_the_service()
    {
        _run.Step();
        Assert.Equal(1, _service.Initializations);
        Leave();
        _run.Step(10);
        Return();
        Leave();
        // No claim is saved, so each of the two departures sends just the come-back message. The
        // two initialisations are the start and the one return.
        Assert.Equal(2, _service.Sent.Count);
        Assert.Equal(2, _service.Initializations);
    }

    [Theory]
    [InlineData(25.0, true)] // overdue
    [InlineData(24 - 0.1, true)] // due in six minutes
    [InlineData(20.0, false)]
    public void Starting_when_the_daily_reward_is_due_within_15_minutes_moves_its_time_to_now(double claimedHoursAgo, bool moved)
    {
        var claimed = Now.AddHours(-claimedHoursAgo);
        SaveSystem.SaveValue(SaveKeys.DailyClaimTime, claimed);

        _run.Step();
        Assert.Equal(moved ? Now : claimed, SaveSystem.LoadDateTime(SaveKeys.DailyClaimTime));

        // A moved claim counts from Now, so the next reward is due in exactly one day and the
        // reminder is scheduled for then.
        Leave();
        if (moved) Assert.Equal(TimeSpan.FromDays(1), _service.Sent[1].Delay);
    }

    [Fact]
    public void The_desktop_stand_in_writes_each_notification_as_a_json_line_with_the_moment_it_fires()
    {
        var line = LoggedNotificationService.Line(new ScheduledNotification("Stonecrest", "Come back, we need you! \u2694",
            TimeSpan.FromMinutes(4)), Now);
        // Four minutes are 240 seconds, and 18:30 plus four minutes gives 18:34, written without a
        // time zone. The closing line break keeps appended records on separate lines.
        using var json = System.Text.Json.JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal("Come back, we need you! \u2694", root.GetProperty("text").GetString());
        Assert.Equal(240, root.GetProperty("delaySeconds").GetDouble());
        Assert.Equal("2026-03-14T18:34:00", root.GetProperty("fireAt").GetString());
        Assert.EndsWith("\n", line);
    }
}
