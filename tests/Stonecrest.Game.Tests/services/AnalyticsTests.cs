/*
 * Exercises the analytics and attribution logs, the start-up check and the messaging hooks on a
 * small panel scene with its own data folder. Log calls are static and take effect at once, so
 * those tests write events and read the files straight back. The controller tests add a component,
 * step a frame so that it starts, and wait for its check task before looking at the results. Event
 * counts are kept apart from the files, which is why they survive a log that cannot be written.
 */
using System.Text.Json;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Services;

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class AnalyticsTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Each element is cloned so that it no longer depends on the JsonDocument it was parsed from,
    /// which goes out of reach here.
    /// </summary>
    static List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Each_event_is_one_json_line_with_its_name_one_parameter_and_time_and_is_counted()
    {
        AnalyticsController.LogEvent("Game_LevelStart", "Level", 3);
        AnalyticsController.LogEvent("Game_LevelUp", "Level", 3);
        AnalyticsController.LogEvent("Game_LevelUp", "Level", 4);
        AnalyticsController.LogScreen("GameRevivePanel");
        AnalyticsController.LogPredefinedScreenView("MenuStorePanel");
        // The quotes and the line break must be escaped in the file. A raw line break would split
        // this event in two, and the count of six lines below would fail.
        AnalyticsController.LogEvent("Game_Achievement", "Title", "Say \"hi\"\nto the boss");

        var lines = Lines(Path.Combine(_scene.Run.DataDir, "analytics.log"));
        Assert.Equal(6, lines.Count);
        Assert.Equal(("Game_LevelStart", "Level", 3), (lines[0].GetProperty("event").GetString(),
            lines[0].GetProperty("param").GetString(), lines[0].GetProperty("value").GetInt32()));
        Assert.Equal(("Game_ScreenView", "Screen", "GameRevivePanel"), (lines[3].GetProperty("event").GetString(),
            lines[3].GetProperty("param").GetString(), lines[3].GetProperty("value").GetString()));
        Assert.Equal("screen_view", lines[4].GetProperty("event").GetString());
        Assert.Equal("Say \"hi\"\nto the boss", lines[5].GetProperty("value").GetString());
        Assert.All(lines, l => Assert.True(DateTimeOffset.TryParse(l.GetProperty("time").GetString(), out _)));
        // The four properties are event, param, value and time; a fifth one would break the
        // one-parameter format.
        Assert.All(lines, l => Assert.Equal(4, l.EnumerateObject().Count()));

        var counts = AnalyticsController.EventCounts();
        Assert.Equal(2, counts["Game_LevelUp"]);
        Assert.Equal(1, counts["Game_LevelStart"]);
        // Ordinary events must not even create the attribution log.
        Assert.False(File.Exists(Path.Combine(_scene.Run.DataDir, "attribution.log")));
    }

    [Fact]
    public void A_new_maximum_level_is_tracked_for_attribution_in_its_own_log()
    {
        AttributionTracker.TrackLevelUp(12);
        AttributionTracker.TrackEvent("Kobzur", "LEVEL UP", "13");

        // Only the first call leaves a line, with the level stored as the string "12". The second,
        // whose event name differs in its capital letter, adds neither a line nor a count.
        var line = Assert.Single(Lines(Path.Combine(_scene.Run.DataDir, "attribution.log")));
        Assert.Equal("kobzur", line.GetProperty("event").GetString());
        Assert.Equal("LEVEL UP", line.GetProperty("param").GetString());
        Assert.Equal("12", line.GetProperty("value").GetString());
        Assert.Equal(1, AttributionTracker.EventCounts()["kobzur"]);
        Assert.Empty(AnalyticsController.EventCounts());
    }

    [Fact]
    public void The_log_is_utf8_text_with_one_mark_at_its_start_and_follows_the_data_folder()
    {
        AnalyticsController.LogEvent("Game_LevelUp", "Level", 3);
        AnalyticsController.LogEvent("Game_Achievement", "Title", "Über \"den\" Turm");
        var bytes = File.ReadAllBytes(Path.Combine(_scene.Run.DataDir, "analytics.log"));
        byte[] mark = [0xEF, 0xBB, 0xBF];
        Assert.Equal(mark, bytes[..3]);
        // The search starts behind the first three bytes, so -1 means that the second write did
        // not add another mark in the middle of the file.
        Assert.Equal(-1, bytes.AsSpan(3).IndexOf(mark));
        var text = System.Text.Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        var lines = text.Split('\n');
        // Both lines end in a line break, so splitting gives the two events and an empty third
        // piece.
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[2]);
        // Apart from the time, each line is the event's line.
        static string NoTime(string line) => line[line.IndexOf("\"event\"", StringComparison.Ordinal)..];
        Assert.Equal(NoTime(EventLogFile.Line("Game_LevelUp", "Level", null, 3, false).TrimEnd('\n')), NoTime(lines[0]));
        Assert.Equal(NoTime(EventLogFile.Line("Game_Achievement", "Title", "Über \"den\" Turm", 0, true).TrimEnd('\n')), NoTime(lines[1]));
        Assert.Equal("Über \"den\" Turm", JsonDocument.Parse(lines[1]).RootElement.GetProperty("value").GetString());

        // Another data folder (another profile) gets the next line, in a log of its own.
        var other = Path.Combine(_scene.Run.DataDir, "other");
        Directory.CreateDirectory(other);
        // The path changes between two events without a restart, so the log must notice the new
        // folder on the next write. The old log keeps its two lines.
        Application.PersistentDataPath = other;
        AnalyticsController.LogEvent("Game_LevelUp", "Level", 4);
        Assert.Equal(4, Lines(Path.Combine(other, "analytics.log")).Single().GetProperty("value").GetInt32());
        Assert.Equal(2, Lines(Path.Combine(_scene.Run.DataDir, "analytics.log")).Count);
    }

    [Fact]
    public void Events_are_still_counted_when_the_log_cannot_be_written()
    {
        // The parent folder does not exist either, so opening the log file fails for both events.
        Application.PersistentDataPath = Path.Combine(_scene.Run.DataDir, "missing", "folder");
        AnalyticsController.LogEvent("Game_LevelUp", "Level", 1);
        AnalyticsController.LogEvent("Game_LevelUp", "Level", 2);
        Assert.Equal(2, AnalyticsController.EventCount("Game_LevelUp"));
        // Two failed writes leave a single message naming the file, and it does not count as an
        // error.
        Assert.Single(Log.Tail, l => l.Contains("analytics.log"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("Unavailable", false)]
    public async Task The_start_up_check_answers_success_or_failure_and_both_let_the_boot_go_on(string? failure, bool started)
    {
        AnalyticsController.DependencyCheck = () => failure;
        var analytics = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        _scene.Run.Step();
        // The check runs outside the frames, so the test waits for the task itself; stepping alone
        // would not guarantee an answer.
        await analytics.CheckTask!.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(analytics.check);
        Assert.Equal(started, analytics.app is not null);

        // The outcome is looked for in the log only after one more frame. A failure adds one error
        // there, although the check flag is set as it is on success.
        _scene.Run.Step();
        Assert.Equal(started ? 0 : 1, Log.ErrorCount);
        if (!started) Assert.Contains(Log.Tail, l => l.Contains("Unavailable"));
    }

    [Fact]
    public async Task Messaging_logs_the_sender_of_a_message_but_never_the_token()
    {
        var analytics = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        _scene.Run.Step();
        await analytics.CheckTask!.WaitAsync(TimeSpan.FromSeconds(5));
        // Notifications come on a worker thread.
        await Task.Run(() =>
        {
            CloudMessaging.DeliverToken("device-token-5f3a");
            CloudMessaging.DeliverMessage("news-service");
        });
        // A frame is stepped after the delivery from the worker thread, before the log is read.
        _scene.Run.Step();

        Assert.Contains(Log.Tail, l => l.Contains("Received a new message from: news-service"));
        Assert.Contains(Log.Tail, l => l.Contains("registration token"));
        // The log may say that a token arrived, but its text must not appear there.
        Assert.DoesNotContain(Log.Tail, l => l.Contains("device-token-5f3a"));
    }

    [Fact]
    public void A_second_controller_removes_itself_and_starts_nothing()
    {
        var first = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        _scene.Run.Step();
        // The first controller has already had its frame and is the instance, so the copy destroys
        // its own object on start and its check task stays null.
        var copy = new GameObject("AnalyticsController copy").AddComponent<AnalyticsController>();
        _scene.Run.Step();
        Assert.Same(first, AnalyticsController.Instance);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Null(copy.CheckTask);
    }
}
