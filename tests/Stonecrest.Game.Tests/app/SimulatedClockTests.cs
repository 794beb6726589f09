/*
 * Checks which clock PlayerManager.LocalNow follows: the world's stepped time when the start
 * options carry a calendar start, the computer's clock when they do not.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.App;

public class SimulatedClockTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-clock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_given_calendar_start_runs_with_the_worlds_time_and_a_plain_start_keeps_the_computers_clock()
    {
        Log.Echo = false;
        var start = new DateTime(2026, 1, 5, 23, 59, 0, DateTimeKind.Local);
        var world = new World();
        GameApp.Start(world, new GameStartOptions(_dir, "Empty", 1, false, ClockStart: start));
        Assert.Equal(start, PlayerManager.LocalNow());
        // 120 * 60 = 7200 frames of 1/60 s make two minutes, taking 23:59:00 past midnight to
        // about 00:01:00, so the date must change too. The range below leaves room for rounding in
        // the summed frame times.
        for (int i = 0; i < 120 * 60; i++) world.Step(1f / 60f);
        var later = PlayerManager.LocalNow();
        Assert.InRange((later - start).TotalSeconds, 119.9, 120.1);
        Assert.Equal(start.Date.AddDays(1), later.Date);
        // The first game is stopped and its save reset before a second one starts on the same
        // folder.
        GameApp.Stop();
        SaveSystem.Reset();

        GameApp.Start(new World(), new GameStartOptions(_dir, "Empty", 1, false));
        Assert.InRange((PlayerManager.LocalNow() - DateTime.Now).TotalSeconds, -5, 5);
    }
}
