/*
 * Plays the guided run from start to end with the autoplayer in place of a person, and checks that
 * it finishes without logged errors and that one seed gives one timeline. Both tests go through
 * Play, which steps its own fixture.
 */
using Stonecrest.Engine;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Tutorial;

public class TutorialAutoplayTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Plays the guided run with the autoplayer until its last step ends or the castle falls; returns when each step began.</summary>
    static (bool Finished, string Timeline, int Taps) Play(ulong seed)
    {
        using var f = new TutorialFixture(seed, autoplay: true);
        var reached = new List<string>();
        int last = -1;
        f.H.StepUntil(() =>
        {
            // The stop condition also records: starting from -1, it adds an entry when the index
            // differs from the last one seen.
            if (f.Controller._index != last)
            {
                last = f.Controller._index;
                reached.Add($"{last}@{f.H.World.Clock.UnscaledElapsed:0.00}s level {ScriptReferences.levelManager!.levelIndex} kills {RunReport.Kills}");
            }
            return f.Controller.Finished || ScriptReferences.player!.playerIsDead;
        }, 400f);
        Assert.Equal(0, Log.ErrorCount);
        // StepUntil's result is dropped, so a timeout or a fallen castle shows up here as Finished
        // being false.
        return (f.Controller.Finished && RunReport.TutorialStep == TutorialController.StepCount, string.Join("; ", reached), f.Auto!.TutorialTaps);
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(5ul)]
    public void The_autoplayer_finishes_all_seven_steps_without_errors(ulong seed)
    {
        var run = Play(seed);
        output.WriteLine(run.Timeline);
        Assert.True(run.Finished, run.Timeline);
        Assert.True(run.Taps >= 3, "the speed button, two cards and the potion are pressed");
    }

    [Fact]
    public void The_same_seed_plays_the_same_guided_run()
    {
        Assert.Equal(Play(3).Timeline, Play(3).Timeline);
    }
}
