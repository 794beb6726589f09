/*
 * Checks how pausing and game speed share one time scale, driven through GameEventManager and read
 * back from Time.TimeScale. Opening a panel raises a count and stops time; closing the last one
 * brings back the speed that was running before the first. The count belongs to GameClock, not to
 * a controller, so the later tests use two controllers and then none. Each test gets its own
 * RunHarness and one GameController from the constructor.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Control;

public class PauseAndSpeedTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly GameController _controller;

    public PauseAndSpeedTests()
    {
        _controller = new GameObject("Game Controller").AddComponent<GameController>();
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    // Each step is a pause event ("+" a panel opens, "-" one closes, "r" the scene loader's reset)
    // followed by the time scale expected after it.
    [Theory]
    [InlineData(1f, "+:0 -:1")]
    [InlineData(1.5f, "+:0 +:0 -:0 -:1.5")] // stacked panels keep the game paused until the last closes
    [InlineData(1.5f, "+:0 -:1.5 +:0 -:1.5")]
    [InlineData(1f, "-:1 +:0 -:1")] // a close without an open is ignored: the count never goes below 0
    [InlineData(1.5f, "+:0 -:1.5 -:1.5 +:0 -:1.5")]
    [InlineData(1.5f, "+:0 +:0 r:1 +:0 -:1")] // the reset clears the count and the remembered speed
    public void Pause_counts_open_panels_and_restores_the_speed_before_the_first(float speed, string steps)
    {
        // The speed has to be set before the first step, since a speed request is refused while a
        // panel is open.
        GameEventManager.GameSpeed(speed);
        foreach (var step in steps.Split(' '))
        {
            // A step such as "-:1.5" splits into the operation '-' and the scale 1.5. The
            // invariant culture keeps the point a decimal separator on machines that use a comma.
            var (op, expected) = (step[0], float.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture));
            if (op == 'r') GameEventManager.GamePauseReset();
            else GameEventManager.GamePause(op == '+');
            // Exact float comparison works because the scale is put back as it was, not
            // recomputed, and 0, 1 and 1.5 are exact in binary.
            Assert.True(expected == Time.TimeScale, $"after '{step}' the time scale is {Time.TimeScale}");
        }
    }

    [Fact]
    public void Paused_game_time_stands_still_and_runs_on_after_the_last_close()
    {
        GameEventManager.GamePause(true);
        float before = Time.Elapsed;
        _h.StepSeconds(1f);
        Assert.Equal(before, Time.Elapsed);
        GameEventManager.GamePause(false);
        _h.StepSeconds(1f);
        // The bound is a little under the stepped second, to leave room for frame rounding.
        Assert.True(Time.Elapsed - before > 0.9f);
    }

    [Theory]
    [InlineData(1.5f, false, 1.5f, 1.5f)]
    [InlineData(1f, false, 1f, 1f)]
    [InlineData(0f, false, 1f, null)] // zero is no speed: pausing goes through the count only
    [InlineData(1.5f, true, 0f, null)] // no speed change while a panel is open, and nothing stored
    public void Game_speed_is_set_and_stored_unless_refused(float requested, bool paused, float expectedScale, float? expectedStored)
    {
        if (paused) GameEventManager.GamePause(true);
        GameEventManager.GameSpeed(requested);
        Assert.Equal(expectedScale, Time.TimeScale);
        Assert.Equal(expectedStored is not null, SaveSystem.HasSavedKey(SaveKeys.LastTimeScale));
        // The -1 default cannot be mistaken for a stored speed.
        if (expectedStored is { } stored) Assert.Equal(stored, SaveSystem.LoadValue(SaveKeys.LastTimeScale, -1f));
    }

    [Fact]
    public void A_refused_speed_while_paused_does_not_come_back_after_the_close()
    {
        GameEventManager.GamePause(true);
        GameEventManager.GameSpeed(1.5f);
        GameEventManager.GamePause(false);
        // The close restores the scale from before the pause, 1, and the refused 1.5 was not kept
        // for later.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_first_controller_stays_the_instance_and_every_one_reads_the_one_count()
    {
        var second = new GameObject("Second").AddComponent<GameController>();
        Assert.Same(_controller, GameController.Instance);

        // The second controller is switched off before the pause, yet both read 1: one event is
        // counted once, however many controllers exist.
        second.GameObject.SetActive(false);
        GameEventManager.GamePause(true);
        Assert.Equal(1, _controller.PauseCount);
        Assert.Equal(1, second.PauseCount);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_count_and_the_speed_hold_without_any_controller_in_the_scene()
    {
        _controller.GameObject.SetActive(false);
        EngineObject.Destroy(_controller.GameObject);
        _h.Step();
        GameEventManager.GameSpeed(1.5f);
        GameEventManager.GamePause(true);
        GameEventManager.GamePause(true);
        Assert.Equal(2, GameClock.PauseCount);
        Assert.Equal(0f, Time.TimeScale);
        GameEventManager.GamePause(false);
        GameEventManager.GamePause(false);
        Assert.Equal(1.5f, Time.TimeScale);

        // One close more than there were opens: the count stays at 0, the speed stays 1.5, and a
        // warning goes to the log.
        GameEventManager.GamePause(false);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Contains(Log.Tail, l => l.StartsWith("[warn]") && l.Contains("nothing held"));
    }

    [Fact]
    public void A_new_game_start_forgets_the_instance()
    {
        // The controller object is still in the scene here, so it is the static reference that
        // gets cleared.
        GameApp.ResetStatics();
        Assert.Null(GameController.Instance);
    }
}
