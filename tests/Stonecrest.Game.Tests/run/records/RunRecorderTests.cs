/*
 * Plays scripted runs in the real run scene and checks the single record that the save keeps of
 * each. Actions go through the harness and the game's own entry points, while RunRecorder collects
 * them; nothing is stored until the run ends, either by the pay-out or by leaving to the menu. A
 * revive therefore continues the same record, and the extra coin video changes the stored one
 * instead of adding another. The expected values are mostly read from the castle and RunReport,
 * because the castle may shoot enemies on its own during a run.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Stonecrest.Game.Tests.RunPanels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Records;

/// <summary>A scripted run in the real run scene, and the record the save keeps of it.</summary>
public sealed class RunRecorderTests : IDisposable
{
    readonly FallenCastleRun _run = new(ads: true);

    public void Dispose() => _run.Dispose();

    RunHarness H => _run.H;

    // Far from the castle, where no arrow reaches it; killed at once. It brings no EXP, so no level-up
    // panel pauses the run.
    void Kill(string template, bool boss = false)
    {
        var enemy = Battlefield.Enemy(H, template, new Vector3(0f, 0f, 60f));
        // The flag is set on this one enemy, so a boss counts under its template name and among
        // the bosses as well.
        enemy.isBoss = boss;
        enemy.exp = 0f;
        // The kill may be credited some frames after the damage, so the wait is for the counter to
        // rise above this value, for at most 5 seconds.
        int before = RunReport.Kills;
        enemy.TakeDamage(1e9f);
        Assert.True(H.StepUntil(() => RunReport.Kills > before, 5f), template + " did not die");
    }

    [Fact]
    public void The_record_holds_what_the_run_did_and_lands_with_the_pay_out()
    {
        // Held from the start, to show later that the recorder that watched the run is the one
        // that stored the record.
        var recorder = Assert.IsType<RunRecorder>(RunRecorder.Current);
        float starsAtStart = _run.Castle.stars;

        Kill("Werewolf");
        Kill("Werewolf");
        Kill("Wolf", boss: true);
        // Counted by enum value here, but stored under the enum's name, as the dictionary compared
        // below shows.
        SkillUse.Count(SkillName.skill_bomb);
        SkillUse.Count(SkillName.skill_bomb);
        SkillUse.Count(SkillName.skill_lock);
        // One health potion and two mana potions drunk; a pickup or a refill to fewer is no drink.
        _run.Castle.CurrentHealth = 1f;
        H.Press(HealthPotion.ButtonName);
        _run.Castle.CurrentMana = 0f;
        H.Press(ManaPotion.ButtonName);
        H.Step();
        _run.Castle.CurrentMana = 0f;
        H.Press(ManaPotion.ButtonName);
        // Raises and then lowers the stock without a drink, so the record must still say one
        // health potion.
        PlayerManager.AddHealthPotion(3);
        PlayerManager.SetHealthPotion(1);
        _run.Castle.Stars -= 5f;               // a level-up purchase
        H.StepSeconds(2f);

        // The first fall ends in a revive, so there must be no record id and no stored record yet.
        _run.Fall();
        H.Press(RevivePanelTemplate.ReviveButtonName);
        _run.WatchVideo();
        _run.LetCastleRise();
        Assert.Null(recorder.RecordId);
        Assert.Equal(0, RunRecords.Count);

        // Only the final amount counts: the coins are set after the revive and before the last
        // fall.
        _run.Castle.coins = 9;
        _run.Fall();
        ScriptReferences.levelManager!.levelIndex = 4;
        // Taken just before the pay-out, so the difference afterwards is exactly what this run
        // paid.
        int gold = PlayerManager.Gold;
        H.Press(RevivePanelTemplate.EndGameButtonName);
        var panel = Assert.Single(_run.Panels<ScorePanelController>());

        var r = Assert.Single(RunRecords.All());
        Assert.Equal(recorder.RecordId, RunRecords.LastId);
        Assert.Equal((0, 4, 4, RunEnd.Fallen, true), (r.firstLevel, r.lastLevel, r.score, r.end, r.paidOut));
        Assert.Equal(1, r.kills["Wolf"]);
        Assert.Equal(2, r.kills["Werewolf"]);
        Assert.Equal(1, r.bosses);
        // Every paid kill of the run is there, the scripted ones and any the castle's arrows made.
        Assert.Equal(RunReport.Kills, r.TotalKills);
        Assert.Equal((_run.Castle.earnedGold, 9, 0), (r.goldEarned, r.goldCollected, r.extraCoin));
        Assert.Equal(gold + r.goldEarned + r.goldCollected, PlayerManager.Gold);
        Assert.Equal(new Dictionary<string, int> { ["skill_bomb"] = 2, ["skill_lock"] = 1 }, r.skills);
        Assert.Equal((1, 2), (r.healthPotions, r.manaPotions));
        Assert.Equal(new Dictionary<string, int> { ["video"] = 1 }, r.revives);
        Assert.True(r.starsEarned > 0f);
        Assert.Equal(5f, r.starsSpent, 1);
        // Stars must balance: the start plus what was earned minus the 5 spent gives what the
        // castle holds, to one decimal.
        Assert.Equal(starsAtStart + r.starsEarned - r.starsSpent, _run.Castle.stars, 1);
        Assert.True(r.gameSeconds > 2.0 && r.ended >= r.started, $"{r.gameSeconds} s from {r.started:o} to {r.ended:o}");
        Assert.Equal(1f, r.speed);

        // The extra coin of the video joins the same record, paid with it.
        H.StepSeconds(7f);
        H.Press(ScorePanelTemplate.ClaimButtonName);
        _run.WatchVideo();
        // Still one record after the video, now with the extra coin in it and in its total.
        var paid = Assert.Single(RunRecords.All());
        Assert.Equal(ScorePanelController.ExtraCoin(9), paid.extraCoin);
        Assert.Equal(r.goldEarned + 9 + ScorePanelController.ExtraCoin(9), paid.TotalGold);
        Assert.Equal(4, panel.score);
    }

    [Fact]
    public void A_run_left_from_the_pause_menu_is_kept_as_left_and_pays_nothing()
    {
        Kill("Werewolf");
        _run.Castle.coins = 6;
        ScriptReferences.levelManager!.levelIndex = 2;
        int gold = PlayerManager.Gold;
        GameEventManager.OnPausePanel(true);
        H.Step(30);
        var pause = Assert.Single(_run.Panels<PausePanel>());
        // The confirmation is asked for first, then the menu is loaded, in the order a player goes
        // through.
        pause.AreYouSure();
        pause.LoadMenu();

        // Read without another step, so the record has to be written during LoadMenu itself. The 6
        // coins are noted as collected, yet TotalGold is 0 because the run was not paid out.
        var r = Assert.Single(RunRecords.All());
        Assert.Equal((RunEnd.Left, false, 2, 6, 0), (r.end, r.paidOut, r.score, r.goldCollected, r.TotalGold));
        Assert.Equal(1, r.kills["Werewolf"]);
        Assert.Equal(gold, PlayerManager.Gold);
        // Leaving again (the loading screen asks once more) keeps no second record.
        GameEventManager.OnLoadingPanel("Menu");
        Assert.Equal(1, RunRecords.Count);
    }

    /// <summary>
    /// The kinds come out in alphabetical order, not in the order of use: "video gems" is read back
    /// as "gems 1, video 1". A run without revives has an empty list.
    /// </summary>
    [Theory]
    [InlineData("video gems", "gems 1, video 1")]
    [InlineData("secondChance video", "secondChance 1, video 1")]
    [InlineData("secondChance gems video", "gems 1, secondChance 1, video 1")]
    [InlineData("", "")]
    public void Each_revive_is_kept_by_its_kind(string revives, string expected)
    {
        // Enough gems for the revive that is paid with them.
        PlayerManager.Gem = 100;
        // Dropping empty entries makes the "" case skip the loop and go straight to the final
        // fall.
        foreach (var kind in revives.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Decided anew before each fall, since this flag selects whether the second chance
            // panel or the revive panel comes up.
            _run.Castle.secondChance = kind == "secondChance";
            _run.Fall();
            if (kind == "video")
            {
                H.Press(RevivePanelTemplate.ReviveButtonName);
                _run.WatchVideo();
            }
            else if (kind == "gems") H.Press(RevivePanelTemplate.SuperReviveButtonName);
            else Assert.Single(_run.Panels<SecondChancePanel>())._button.Press();
            H.Step();
            _run.LetCastleRise();
            Assert.False(_run.Castle.playerIsDead, kind + " did not raise the castle");
            H.StepSeconds(4f);
        }
        _run.Fall();
        H.Press(RevivePanelTemplate.EndGameButtonName);

        var r = Assert.Single(RunRecords.All());
        Assert.Equal(expected, string.Join(", ", r.revives.Select(p => $"{p.Key} {p.Value}")));
    }
}
