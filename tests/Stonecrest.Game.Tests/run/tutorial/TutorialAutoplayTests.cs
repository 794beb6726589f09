/*
 * Lets the autoplayer play the guided run with a fixed seed and requires it to finish with seven
 * steps reported and no errors logged.
 */
using Stonecrest.Engine;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Tutorial;

public class TutorialAutoplayTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void The_autoplayer_finishes_all_seven_steps_without_errors()
    {
        using var f = new TutorialFixture(seed: 1, autoplay: true);
        var reached = new List<string>();
        int last = -1;
        // Checked between frames, this also notes each new step for the failure message. It stops
        // on the castle's death too, so the assertion below asks for Finished separately.
        bool done = f.H.StepUntil(() =>
        {
            if (f.Controller._index != last)
            {
                last = f.Controller._index;
                reached.Add($"{last}@{f.H.World.Clock.UnscaledElapsed:0.0}s lvl{ScriptReferences.levelManager!.levelIndex} kills{RunReport.Kills}");
            }
            return f.Controller.Finished || ScriptReferences.player!.playerIsDead;
        }, 400f);
        output.WriteLine(string.Join("; ", reached) + $" taps {f.Auto!.TutorialTaps} skills");
        Assert.True(done && f.Controller.Finished, string.Join("; ", reached));
        Assert.Equal(7, RunReport.TutorialStep);
        Assert.Equal(0, Log.ErrorCount);
    }
}
