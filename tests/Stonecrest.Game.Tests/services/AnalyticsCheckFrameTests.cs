/*
 * Compares the two ways the analytics start-up check can run. With a frame count set, the check
 * runs on the main thread and its answer appears on a fixed frame; without one, it runs on another
 * thread. Both tests replace the check with a delegate that records its thread, and they do so
 * before adding the controller, because its start launches the check.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Controllers;

namespace Stonecrest.Game.Tests.Services;

/// <summary>A simulated run's start-up check answers on a fixed frame, however long the check takes; a real start keeps its worker thread.</summary>
public class AnalyticsCheckFrameTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The 80 ms cases block inside the check. If real time had any influence, their frame count
    /// would differ from that of the 0 ms cases.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(80, null)]
    [InlineData(0, "Unavailable")]
    [InlineData(80, "Unavailable")]
    public void The_check_answers_on_the_same_frame_on_the_main_thread(int checkMilliseconds, string? failure)
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int? checkThread = null;
        AnalyticsController.CheckFrames = 5;
        AnalyticsController.DependencyCheck = () =>
        {
            checkThread = Environment.CurrentManagedThreadId;
            Thread.Sleep(checkMilliseconds);
            return failure;
        };
        var analytics = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();

        int frames = 0;
        // The limit of 100 frames ends the loop if the check never answers, so the test fails on
        // the count instead of hanging.
        while (!analytics.check && frames < 100)
        {
            _scene.Run.Step();
            frames++;
        }

        // The frame that starts the controller, then five more.
        Assert.Equal(6, frames);
        Assert.Equal(mainThread, checkThread);
        // The app object exists exactly when the check returned no failure text, yet the check
        // flag is set in both cases.
        Assert.Equal(failure is null, analytics.app is not null);
        Assert.True(analytics.CheckTask!.IsCompleted);
    }

    [Fact]
    public void A_real_start_checks_on_a_worker_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int? checkThread = null;
        AnalyticsController.DependencyCheck = () =>
        {
            checkThread = Environment.CurrentManagedThreadId;
            return null;
        };
        var analytics = new GameObject("AnalyticsController").AddComponent<AnalyticsController>();
        _scene.Run.Step();
        // The wait is in real time because the worker does not depend on frames. Its limit of 5 s
        // turns a stuck check into a failure.
        Assert.True(analytics.CheckTask!.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(mainThread, checkThread);
        Assert.Null(AnalyticsController.CheckFrames);
    }
}
