using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.RunPanels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Autoplay;

public class RunLogTests
{
    // The score panel's display sequence with its four reward rows, and a little more.
    const float ScoreSequenceSeconds = 0.25f + 0.1f + 0.5f + 4 * 0.25f + 2.5f + 0.3f;

    [Theory]
    [InlineData(0, 6, 10)]
    [InlineData(20, 0, 35)]
    public void Each_run_records_where_it_started_and_ended_what_it_paid_and_what_the_menu_bought_before_it(int checkpoint, int coins, int killGold)
    {
        using var run = new FallenCastleRun(level: checkpoint);
        var h = run.H;
        // The run's first frame has been stepped: the log's clock starts at it.
        int firstFrame = h.World.Clock.FrameCount;
        h.Step(60);
        run.Castle.coins = coins;
        run.Castle.EarnedGold = killGold;
        // One coin picked up from the field: part of the run's coins, and counted as picked up.
        var spawner = GoldSpawner.Instance!;
        spawner.Spawn(System.Numerics.Vector3.Zero, LootType.Gold, 3);
        spawner.GiveReward(spawner._lootList[^1]);
        coins += 3;
        // A count made during a run is no menu visit's: neither this run's record nor the next one's has it.
        MenuPurchases.Count(MenuPurchases.Daily);
        run.Fall();
        h.Press(RevivePanelTemplate.EndGameButtonName);
        var payout = ScorePanelController.LastPayout!;
        var first = Assert.Single(RunLog.Records);
        Assert.Equal((checkpoint, checkpoint), (first.StartLevel, first.EndLevel));
        // Frames count from the first run's start.
        Assert.Equal(0, first.StartFrame);
        Assert.Equal(h.World.Clock.FrameCount - firstFrame, first.EndFrame);
        Assert.Equal((coins + killGold, coins, 3), (first.Gold, first.Coins, first.PickedUp));
        Assert.Equal(coins + killGold, first.GoldGained);
        Assert.Equal(payout.GiftGem, first.GemsGained);
        Assert.Empty(first.MenuPurchases);

        // The video's extra gold is part of the run's pay.
        h.StepSeconds(ScoreSequenceSeconds);
        {
            h.Press(ScorePanelTemplate.ClaimButtonName);
            run.WatchVideo();
            Assert.Equal(coins + killGold + ScorePanelController.ExtraCoin(coins), first.Gold);
        }

        // Between the runs the menu buys, gains gems and opens nothing; the next run's record says so.
        MenuPurchases.Count(MenuPurchases.Ability);
        MenuPurchases.Count(MenuPurchases.Ability);
        MenuPurchases.Count(MenuPurchases.Tier);
        PlayerManager.Gem += 7;
        PlayerManager.Gem -= 3;
        h.StartRun();
        run.Fall();
        h.Press(RevivePanelTemplate.EndGameButtonName);
        Assert.Equal(2, RunLog.Records.Count);
        var second = RunLog.Records[1];
        Assert.Equal(new SortedDictionary<string, int> { ["ability"] = 2, ["tier"] = 1 }, second.MenuPurchases);
        Assert.Equal(7 + ScorePanelController.LastPayout!.GiftGem, second.GemsGained);
        Assert.Equal((0, 0), (second.ChestsOpened, second.PickedUp));
        Assert.True(second.StartFrame > first.EndFrame);
        var report = (object[])GameApp.ReportFields()["runLog"]!;
        Assert.Equal(2, report.Length);
        Assert.Equal(checkpoint, ((Dictionary<string, object>)report[1])["startLevel"]);
    }

    [Fact]
    public void The_log_keeps_the_first_runs_counts_the_rest_and_a_late_video_changes_no_kept_run()
    {
        using var h = new RunHarness();
        for (int i = 0; i < RunLog.MaxRecords + 3; i++)
        {
            RunLog.Begin(i, 7 + i * 10);
            RunLog.End(i + 1, 7 + i * 10 + 5, gold: 4, coins: 1);
        }
        RunLog.AddExtraGold(50);
        Assert.Equal(RunLog.MaxRecords, RunLog.Records.Count);
        Assert.Equal(3, RunLog.Dropped);
        Assert.Equal((RunLog.MaxRecords - 1, (RunLog.MaxRecords - 1) * 10), (RunLog.Records[^1].StartLevel, RunLog.Records[^1].StartFrame));
        Assert.All(RunLog.Records, r => Assert.Equal(4, r.Gold));
        Assert.Equal(3, (int)GameApp.ReportFields()["runLogDropped"]!);
        RunLog.ResetStatics();
        Assert.Empty(RunLog.Records);
        Assert.Equal(0, RunLog.Dropped);
    }
}
