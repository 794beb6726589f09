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

    // The level after the last boss before the end of the list: where a finished profile replays from.
    static int LastCheckpoint(RunHarness h)
    {
        var levels = Level.ListFrom(h.Content.Levels);
        for (int i = levels.Count - 1; i > 0; i--)
            if (levels[i - 1].bossActive) return i;
        return 0;
    }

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
        float gameTime = Time.Elapsed;
        h.StepSeconds(1f);
        Assert.True(Time.Elapsed - gameTime > 0.9f, "game time stands still in the end scene");
        Assert.Equal(LevelCount(h), PlayerManager.MaxScore);

        PlayerManager.WoodChest = 0;
        h.Press(EndGameScene.MenuButton);
        Assert.True(h.StepUntil(() => h.World.Scenes.ActiveScene.Name == MenuScene.Name && !LoadingController.Instance!.IsLoading, 10f));
        h.Step(3);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);

        var pager = h.FindComponent<MenuController>()!;
        int target = pager.CurrentIndex == 0 ? 1 : 0;
        UIEventManager.SwipeToIndex(target);
        h.StepSeconds(1f);
        Assert.Equal(target, pager.CurrentIndex);
        Assert.Equal(0, Log.ErrorCount);
    }

    // A finished profile's checkpoint (the level after the last boss) lies past the end of the list, or
    // a damaged one further still: the run replays from the last checkpoint inside it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(20, false)]
    [InlineData(-1, true)]
    [InlineData(50, true)]
    public void A_run_starts_at_its_checkpoint_and_a_finished_profile_replays_the_last_stretch(int saved, bool pastTheEnd)
    {
        using var h = new RunHarness();
        ReturningPlayer();
        int count = LevelCount(h);
        int level = saved == -1 ? count : pastTheEnd ? count + saved : saved;
        PlayerManager.Level = level;
        h.StartRun();
        h.StepSeconds(1f);

        var levels = ScriptReferences.levelManager!;
        Assert.Equal(GameScene.Name, h.World.Scenes.ActiveScene.Name);
        Assert.Equal(pastTheEnd ? LastCheckpoint(h) : level, levels.levelIndex);
        Assert.Equal(levels.levelIndex + 1, PlayerManager.MaxScore);
        Assert.Empty(h.World.FindObjectsOfType<Varnhold.UI.Classes.ScorePanelController>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_best_score_and_level_are_never_recorded_above_the_number_of_levels()
    {
        using var h = new RunHarness();
        ReturningPlayer();
        // Recorded past the end by an older build: brought back to the list's length at the next run.
        PlayerManager.MaxScore = LevelCount(h) + 1;
        PlayerManager.MaxLevel = LevelCount(h) + 1;
        h.StartRun();
        var levels = ScriptReferences.levelManager!;
        int count = levels.levelList.Count;
        Assert.Equal(count, PlayerManager.MaxScore);
        Assert.Equal(count, PlayerManager.MaxLevel);

        Assert.False(levels.NextLevelControl(count + 1));
        Assert.Equal(count, PlayerManager.MaxScore);
        Assert.Equal(count, PlayerManager.MaxLevel);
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
        Assert.Equal(1, h.World.Scenes.History.Count(s => s == MenuScene.Name));
    }
}
