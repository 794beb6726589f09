using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.RunPanels;

/// <summary>
/// A battle run in the real "Game" scene started from chosen profile values, with helpers to bring
/// the castle down, find the run's panels on the canvas and play the stand-in rewarded video.
/// </summary>
public sealed class FallenCastleRun : IDisposable
{
    public FallenCastleRun(int gamesPlayed = 1, int level = 0, int gems = 0, bool ads = true)
    {
        H = new RunHarness();
        Statistics.numberOfGamesPlayed = gamesPlayed;
        SaveSystem.SaveValue(SaveKeys.Level, level);
        SaveSystem.SaveValue(SaveKeys.Gem, gems);
        AdManager.AdsAvailable = ads;
        H.StartRun();
    }

    public RunHarness H { get; }

    public Player Castle => H.Castle;

    /// <summary>Open panels minus closed ones.</summary>
    public int Pauses => GameController.Instance!.PauseCount;

    /// <summary>
    /// A hit that destroys the castle (ending the immortality of a revive first), then the real time its
    /// fall takes, then one frame for the panel to start.
    /// </summary>
    public void Fall()
    {
        if (Castle.importal) BuffEventManager.StopPlayerImportal();
        Castle.TakeDamage(1_000_000);
        H.StepSeconds(DestroyCastle.MoveSeconds + 0.05f);
        H.Step();
    }

    /// <summary>The live panels of type <typeparamref name="T"/> on the run's canvas.</summary>
    public List<T> Panels<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var child in CanvasController.Instance!.Transform.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<T>() is { } panel) found.Add(panel);
        return found;
    }

    /// <summary>The stand-in video on screen.</summary>
    public RewardedVideoOverlay Video() => Assert.Single(H.World.FindObjectsOfType<RewardedVideoOverlay>());

    /// <summary>Lets the video on screen run to its end (the reward is earned).</summary>
    public void WatchVideo() => H.StepSeconds(RewardedVideoOverlay.DefaultSeconds + 0.1f);

    /// <summary>The castle rises in real time; then the run goes on.</summary>
    public void LetCastleRise() => H.StepSeconds(DestroyCastle.MoveSeconds + 0.1f);

    /// <summary>The analytics events sent since the start, oldest first, each as "event/param=value".</summary>
    public List<string> Analytics() => AnalyticsLog.Events();

    public void Dispose() => H.Dispose();
}
