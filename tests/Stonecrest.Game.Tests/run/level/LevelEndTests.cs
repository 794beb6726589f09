/*
 * Runs a LevelManager to the end of its level list and checks what the finish leaves behind: the
 * score panel event, the stored best score, the scene change and a field that stays still. The
 * constructor puts a test video service into the static AdManager.Service and registers an end
 * scene. Tests set PlayerManager.Level before they call Manager, because the start level has been
 * read by the time that helper returns. From there NextLevel drives the run, and the harness's
 * event log and scene state are read back.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run.Levels;

public class LevelEndTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Battlefield.Videos _videos = new();

    public LevelEndTests()
    {
        AdManager.Service = _videos;
        SceneRegistry.Register(LevelManager.EndGameScene, () => new GameObject("End Of The Game"));
    }

    public void Dispose()
    {
        // The service is static and outlives the test object, so a new VideoOverlayService
        // replaces the test one before the harness goes.
        AdManager.Service = new VideoOverlayService();
        _h.Dispose();
    }

    static Level[] Levels(int count) => Enumerable.Range(0, count).Select(_ => Battlefield.OrdinaryLevel(10)).ToArray();

    LevelManager Manager(Level[] levels)
    {
        var manager = new GameObject("Level Manager").AddComponent<LevelManager>(m => m.levelList = levels.ToList());
        _h.Step();
        return manager;
    }

    [Fact]
    public void Completing_the_last_level_ends_the_run_with_every_level_counted()
    {
        // With five levels, index 3 is the last but one: the first NextLevel reaches index 4 and
        // opens no panel, and the second finishes the run.
        PlayerManager.Level = 3;
        var manager = Manager(Levels(5));
        int scoreShown = -1;
        // The score is read inside the handler, at the moment the panel opens. The -1 would remain
        // if no opening event came.
        GameEventManager.OnScorePanelEvent += open =>
        {
            if (open) scoreShown = manager.Level;
        };

        GameEventManager.NextLevel();
        Assert.Equal(4, manager.levelIndex);
        Assert.Equal(0, _h.Events.Count("OnScorePanelEvent"));

        GameEventManager.AddEXP(10f);
        GameEventManager.NextLevel();

        // Five levels completed: the score reads 5, like the best score stored.
        Assert.Equal(5, scoreShown);
        Assert.Equal(5, PlayerManager.MaxScore);
        Assert.Equal(new[] { true, false }, _h.Events.Of("OnScorePanelEvent").Select(e => e.Arg<bool>()));
        // The panel has opened and closed before NextLevel returns, but the scene change needs a
        // step to show.
        _h.Step();
        Assert.Equal(LevelManager.EndGameScene, _h.World.Scenes.ActiveScene.Name);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_finished_run_spawns_and_counts_nothing_more()
    {
        // Without an end scene to move to, the finished run stays on screen: it must stay still.
        SceneRegistry.Clear();
        Battlefield.RegisterEnemies(_h);
        Battlefield.Registry();
        var manager = Manager(new[] { Battlefield.OrdinaryLevel(10, 0.1f, ("Wolf", 1)), Battlefield.OrdinaryLevel(10, 0.1f, ("Wolf", 1)) });
        _h.StepSeconds(0.5f);
        // The first call moves to index 1, the second goes past the end of the two-level list.
        GameEventManager.NextLevel();
        GameEventManager.NextLevel();
        int alive = Battlefield.Alive(_h).Count;
        Assert.True(alive > 0);

        // Clearing the log here makes the count below cover only what happens after the finish.
        _h.Events.Clear();
        GameEventManager.AddEXP(5f);
        _h.StepSeconds(2f);

        Assert.Equal(alive, Battlefield.Alive(_h).Count);
        Assert.Equal(0, _h.Events.Count("UpdateEXPComponentsEvent"));
        // The index rests one past the last entry, at 2 for two levels.
        Assert.Equal(2, manager.levelIndex);
        Assert.Equal(1, Log.ErrorCount); // the missing end scene, reported once
    }

    [Fact]
    public void A_run_that_starts_on_the_last_level_of_the_list_ends_at_once()
    {
        // Starting on index 4 of five ends the run during start-up, whereas reaching index 4
        // through NextLevel leaves that level to be played.
        PlayerManager.Level = 4;
        var manager = Manager(Levels(5));

        Assert.Equal(4, manager.levelIndex);
        Assert.Equal(new[] { true, false }, _h.Events.Of("OnScorePanelEvent").Select(e => e.Arg<bool>()));
        Assert.Equal(0, _h.Events.Count("BossLenghtResetEvent"));
        _h.StepSeconds(1f);
        Assert.Equal(LevelManager.EndGameScene, _h.World.Scenes.ActiveScene.Name);
        Assert.Equal(0, Log.ErrorCount);
    }
}
