/*
 * Starts runs at or past the end of the level list and checks the end scene, the menu after it,
 * and the recorded bests. A test builds its own RunHarness, marks the player as returning, sets
 * the checkpoint in PlayerManager and only then starts the run, since the run reads these values
 * as it begins. Level is a zero-based index while MaxScore holds a number of levels, so starting
 * at index n records n + 1.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Flow;

public class EndOfGameTests
{
    static int LevelCount(RunHarness h) => Level.ListFrom(h.Content.Levels).Count;

    static void ReturningPlayer()
    {
        Statistics.numberOfGamesPlayed = 3;
        Statistics.tutorialCompleted = true;
    }

    [Fact]
    public void After_the_last_level_the_end_scene_and_the_menu_after_it_run_at_normal_speed()
    {
        using var h = new RunHarness();
        ReturningPlayer();
        PlayerManager.Level = LevelCount(h) - 1;
        h.StartRun();
        Assert.True(h.StepUntil(() => h.World.Scenes.ActiveScene.Name == EndGameScene.Name, 5f), "the end scene never came");
        h.Step(5);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, GameClock.PauseCount);
        // Elapsed is game time, which a leftover pause would stop. One second is stepped and 0.9
        // demanded, which leaves room for rounding to frames.
        float gameTime = Time.Elapsed;
        h.StepSeconds(1f);
        Assert.True(Time.Elapsed - gameTime > 0.9f, "game time stands still in the end scene");
        Assert.Equal(LevelCount(h), PlayerManager.MaxScore);

        PlayerManager.WoodChest = 0;
        h.Press(EndGameScene.MenuButton);
        // The menu becomes the active scene shortly before the loading panel hides, so both
        // conditions are needed before the pause count is read.
        Assert.True(h.StepUntil(() => h.World.Scenes.ActiveScene.Name == MenuScene.Name && !LoadingController.Instance!.IsLoading, 10f));
        h.Step(3);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);

        var pager = h.FindComponent<MenuController>()!;
        // Picks a page other than the current one, 1 from page 0 and otherwise 0, so the final
        // check cannot pass without a real swipe.
        int target = pager.CurrentIndex == 0 ? 1 : 0;
        UIEventManager.SwipeToIndex(target);
        h.StepSeconds(1f);
        Assert.Equal(target, pager.CurrentIndex);
        Assert.Equal(0, Log.ErrorCount);
    }

    // A run resumes at its checkpoint, inside the list or past its end. A profile that has been past the
    // end goes on from there; one whose checkpoint lies past the end but has not seen the end scene
    // (closed right after the last boss) sees it first.
    [Theory]
    // checkpoint (-1: the list's length), offset past the end, best level reached before | ends at once
    [InlineData(0, false, 0, false)]
    [InlineData(20, false, 30, false)]
    [InlineData(-1, false, -1, false)]
    [InlineData(-1, true, -1, false)]
    [InlineData(-1, false, 99, true)]
    public void A_run_starts_at_its_checkpoint_inside_the_list_or_past_its_end(int saved, bool fiftyPast, int bestBefore, bool endsAtOnce)
    {
        using var h = new RunHarness();
        ReturningPlayer();
        int count = LevelCount(h);
        // The fourth row, for example, gives count + 50 and so expects a MaxScore of count + 51.
        // Rows three and five share the checkpoint count and differ only in the best level: with
        // count the run goes on, with 99 the end scene comes first.
        int level = (saved == -1 ? count : saved) + (fiftyPast ? 50 : 0);
        PlayerManager.Level = level;
        PlayerManager.MaxLevel = bestBefore == -1 ? count : bestBefore;
        h.StartRun();
        h.StepSeconds(1f);

        var levels = ScriptReferences.levelManager!;
        Assert.Equal(level, levels.levelIndex);
        Assert.Equal(level + 1, PlayerManager.MaxScore);
        if (endsAtOnce)
        {
            // Ending at once opens the score panel and closes it again, in that order, before the
            // end scene is reached.
            Assert.Equal(new[] { true, false }, h.Events.Of("OnScorePanelEvent").Select(e => e.Arg<bool>()));
            Assert.Equal(EndGameScene.Name, h.World.Scenes.ActiveScene.Name);
            return;
        }
        Assert.Equal(GameScene.Name, h.World.Scenes.ActiveScene.Name);
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));
        // Past the list's end the active record must still carry the run's own index, not that of
        // a listed level.
        Assert.Equal(level, (levels.ActiveLevel.data ?? throw new InvalidOperationException("a level without its record")).levelIndex);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_best_score_and_level_count_the_levels_past_the_list()
    {
        using var h = new RunHarness();
        ReturningPlayer();
        int count = LevelCount(h);
        // Recorded past the end by an earlier run: a real best, kept as it is.
        PlayerManager.MaxScore = count + 1;
        PlayerManager.MaxLevel = count + 1;
        PlayerManager.Level = count + 10;
        h.StartRun();
        var levels = ScriptReferences.levelManager!;
        Assert.Equal(count + 11, PlayerManager.MaxScore);
        Assert.Equal(count + 11, PlayerManager.MaxLevel);

        // The argument is recorded as it stands, giving count + 50, whereas the start above turned
        // index count + 10 into count + 11.
        Assert.True(levels.NextLevelControl(count + 50));
        Assert.Equal(count + 50, PlayerManager.MaxScore);
        Assert.Equal(count + 50, PlayerManager.MaxLevel);
        Assert.Equal(0, h.Events.Count("OnScorePanelEvent"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_autoplayer_leaves_the_end_scene_for_the_menu()
    {
        using var h = new RunHarness();
        ReturningPlayer();
        h.World.Scenes.LoadSceneNow(EndGameScene.Name);
        var auto = Autoplayer.Install(h.World);
        Assert.True(h.StepUntil(() => h.World.Scenes.ActiveScene.Name == MenuScene.Name, 15f), "the autoplayer stayed in the end scene");
        Assert.Equal(1, auto.EndGamesLeft);
        // A single menu entry in the history shows that the autoplayer did not ask for the menu
        // twice.
        Assert.Equal(1, h.World.Scenes.History.Count(s => s == MenuScene.Name));
    }
}
