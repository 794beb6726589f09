/*
 * Plays the game with the autoplayer under a seeded harness and checks what it does: clearing
 * levels, buying upgrades, collecting loot, answering panels, reviving and firing skills. Each
 * test goes through Start, then steps frames until a condition holds or a time limit runs out.
 * Results come from the autoplayer's counters and from static state such as PlayerManager,
 * RunReport and Log. Profile values a test depends on, such as gems or games played, are therefore
 * set before Start.
 */
using System.Numerics;
using System.Text.Json;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Autoplay;

public class AutoplayerTests
{
    /// <summary>
    /// Clears the run report first and installs the autoplayer last, so it joins a run that has
    /// already begun. Star is overwritten with the argument, so a test must pass its stars here; a
    /// value set earlier would be lost.
    /// </summary>
    static Autoplayer Start(RunHarness h, float stars = 0f)
    {
        RunReport.ResetStatics();
        PlayerManager.Star = stars;
        h.StartRun();
        return Autoplayer.Install(h.World);
    }

    [Fact]
    public void A_seeded_run_gets_past_the_third_level_with_kills_and_no_errors()
    {
        using var h = new RunHarness(1);
        var auto = Start(h);
        Assert.True(h.StepUntil(() => ScriptReferences.levelManager!.levelIndex >= 3, 300f), "level 3 not reached in 300 s");
        Assert.True(RunReport.Kills >= 10, $"{RunReport.Kills} kills");
        Assert.True(auto.Purchases > 0 && auto.PanelsContinued >= 3);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void It_switches_the_game_one_step_faster_with_the_speed_switch()
    {
        using var h = new RunHarness(1);
        Start(h);
        h.StepSeconds(1f);
        Assert.Equal(1.5f, Time.TimeScale);
        // The default of 1 differs from the expected 1.5, so a speed that was never saved fails
        // here.
        Assert.Equal(1.5f, SaveSystem.LoadValue(GameController.LastTimeScaleKey, 1f));
        Assert.Equal("1.5x", h.FindComponent<TimeController>()!._speedText!.Content);
    }

    [Fact]
    public void On_the_level_up_panel_it_buys_the_cheapest_first_until_nothing_is_affordable_then_continues()
    {
        using var h = new RunHarness(1);
        var auto = Start(h, stars: 120f);
        var castle = h.Castle;
        var offered = new[] { EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Health, EnumAbility.Mana,
            EnumAbility.ExpPerEnemy, EnumAbility.ExpPerLevel };
        // Worked out before the panel opens, because a purchase moves that ability on to its next
        // price. OrderBy is stable, so equal prices go to the ability listed first.
        var cheapest = offered.OrderBy(a => castle.NextLevelAbilityPrice(a)).First();
        GameEventManager.OnNextLevelPanel(true);
        // Stops at the first purchase, so the level check below can tell which ability was bought
        // first.
        Assert.True(h.StepUntil(() => auto.Purchases == 1 && h.World.FindObjectsOfType<NextLevelPanelContent>().Count > 0, 5f));
        h.Step(3);
        Assert.Equal(1f, castle.GetPlayerAbilityLevel(cheapest));
        Assert.True(h.StepUntil(() => h.FindComponent<NextLevelPanel>() is null, 20f), "the panel was not continued");
        Assert.Equal(1, h.Events.Count("NextLevelEvent"));
        // A negative price counts as nothing left to buy; any other price must be above the stars
        // that remain.
        Assert.All(offered, a => Assert.True(castle.NextLevelAbilityPrice(a) < 0 || castle.NextLevelAbilityPrice(a) > castle.stars,
            $"{a} was still affordable"));
        Assert.True(auto.Purchases >= 3);
    }

    [Fact]
    public void It_collects_loot_by_touching_the_ground_beside_it()
    {
        using var h = new RunHarness(1);
        var auto = Start(h);
        h.StepSeconds(3f);
        int coins = h.Castle.coins;
        GoldSpawner.Instance!.Spawn(new Vector3(-3f, 1f, -4f), LootType.Gold, 6);
        var held = new List<Vector2>();
        // Gives the autoplayer at most 90 frames and stops at the first change in coins. The exact
        // +6 below therefore needs the whole pile to be credited within one frame.
        for (int i = 0; i < 90 && h.Castle.coins == coins; i++)
        {
            h.Step();
            if (h.World.Input.PointerHeld) held.Add(h.World.Input.PointerPosition);
        }
        Assert.Equal(coins + 6, h.Castle.coins);
        Assert.True(auto.LootTaps > 0);
        Assert.NotEmpty(held);
    }

    [Fact]
    public void It_closes_a_warning_with_its_button()
    {
        using var h = new RunHarness(1);
        Start(h);
        h.StepSeconds(1f);
        GameEventManager.Warning("Oops", "Insufficient\u00A0Experience Stars", "Ok");
        h.Step(2);
        // Proves the warning did open; without this the wait below would pass at once on a panel
        // that never appeared.
        Assert.NotNull(h.FindComponent<WarningPanel>());
        Assert.True(h.StepUntil(() => h.FindComponent<WarningPanel>() is null, 5f));
    }

    [Fact]
    public void It_takes_the_video_revive_when_the_castle_falls()
    {
        using var h = new RunHarness(1);
        Statistics.numberOfGamesPlayed = 1;
        Start(h);
        h.StepSeconds(2f);
        // Far more damage than the castle has health, so one hit brings it down.
        h.Castle.TakeDamage(1_000_000);
        Assert.True(h.StepUntil(() => h.FindComponent<RevivePanel>() is not null, 5f), "no revive panel");
        Assert.True(h.StepUntil(() => !h.Castle.playerIsDead, 30f), "the castle was not revived");
        Assert.True(h.Castle.currentHealth > 0f);
        Assert.False(h.Castle.revive, "the video revive was the one used");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Falling_three_times_it_takes_the_video_revive_then_the_gem_revive_then_leaves_the_score_panel()
    {
        using var h = new RunHarness(3);
        Statistics.numberOfGamesPlayed = 1;
        // Enough for one gem revive: the second fall takes 20 and leaves 5, while the first, by
        // video, leaves all 25.
        PlayerManager.Gem = 25;
        var auto = Start(h);
        h.StepSeconds(2f);

        h.Castle.TakeDamage(1_000_000);
        Assert.True(h.StepUntil(() => auto.VideoRevivePresses == 1 && !h.Castle.playerIsDead, 30f), "no video revive");
        Assert.Equal(25, PlayerManager.Gem);
        Assert.False(h.Castle.revive);
        h.StepSeconds(4f);

        h.Castle.TakeDamage(1_000_000);
        Assert.True(h.StepUntil(() => auto.GemRevivePresses == 1 && !h.Castle.playerIsDead, 30f), "no gem revive");
        Assert.Equal(5, PlayerManager.Gem);
        Assert.Equal(h.Castle.health, h.Castle.currentHealth);
        h.StepSeconds(4f);

        h.Castle.TakeDamage(1_000_000);
        Assert.True(h.StepUntil(() => GameApp.RunsFinished == 1, 60f), "the run did not end through the score panel");
        // Both counters still stand at 1 after the third fall, so that fall used neither revive
        // and went on to the score panel.
        Assert.Equal(1, auto.VideoRevivePresses);
        Assert.Equal(1, auto.GemRevivePresses);
        Assert.Equal(2, h.Events.Count("ReviveEvent"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void It_leaves_the_score_panel_whether_or_not_the_run_picked_up_coins_for_the_video(int coins)
    {
        using var h = new RunHarness(3);
        Statistics.numberOfGamesPlayed = 1;
        var auto = Start(h);
        h.StepSeconds(2f);
        h.Castle.TakeDamage(1_000_000);
        // The first fall uses up the video revive, so that the second can end the run.
        Assert.True(h.StepUntil(() => auto.VideoRevivePresses == 1 && !h.Castle.playerIsDead, 30f), "no video revive");
        h.StepSeconds(4f);

        h.Castle.loot = false;
        // Replaces whatever the run had picked up, so the extra gold checked below follows from
        // the test's own number.
        h.Castle.coins = coins;
        h.Castle.TakeDamage(1_000_000);
        Assert.True(h.StepUntil(() => GameApp.RunsFinished == 1, 60f), "the run did not end through the score panel");
        // With coins it watched the video for the extra gold; without, there was none to take.
        Assert.Equal(ScorePanelController.ExtraCoin(coins), ScorePanelController.LastPayout!.ExtraCoin);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_run_it_finishes_must_be_kept_in_the_save_or_the_report_has_an_error(bool recordLost)
    {
        using var h = new RunHarness(3);
        Statistics.numberOfGamesPlayed = 1;
        // With no video on offer, the single fall leads to the pay-out instead of a revive.
        AdManager.AdsAvailable = false;
        var auto = Start(h);
        h.StepSeconds(2f);
        h.Castle.TakeDamage(1_000_000);
        // Stops as soon as the record exists, which leaves time to wipe the save before the next
        // run starts.
        Assert.True(h.StepUntil(() => RunRecords.Count == 1, 30f), "the run was not paid out");
        // A save wiped between the pay-out and the next run loses the run's record.
        if (recordLost) SaveSystem.DeleteSaveFile();
        Assert.True(h.StepUntil(() => GameApp.RunsFinished == 1 && auto.RunsPlayed == 1, 60f), "the next run did not start");

        var fields = Autoplayer.ReportFields();
        Assert.Equal((1, recordLost ? 1 : 0), ((int)fields["autoplayRunsPlayed"]!, (int)fields["autoplayRunsUnrecorded"]!));
        Assert.Equal(recordLost ? 1 : 0, Log.ErrorCount);
        // This count is 1 in both cases, so it cannot reveal the lost record; the autoplayer's
        // unrecorded count and the logged error do.
        Assert.Equal(1, GameApp.ReportFields()["runsRecorded"]);
    }

    [Fact]
    public void It_fires_an_equipped_skill_while_the_archer_has_a_target()
    {
        using var h = new RunHarness(1);
        // A temporary profile equips the bomb skill before the run. It is then destroyed, a frame
        // is stepped and the statics are reset, so the equipped skill has to outlive all of that
        // to be usable in the run.
        var profile = new GameObject("PlayerManager").AddComponent<PlayerManager>(p => p.Configure(h.Content, h.Content.Skills.skills));
        profile.AddCardToSkill(SkillName.skill_bomb, 1);
        Assert.True(profile.AddActiveSkill(profile.GetSkill(SkillName.skill_bomb)!));
        EngineObject.Destroy(profile.GameObject);
        h.Step();
        PlayerManager.ResetStatics();
        var auto = Start(h);
        Assert.True(h.StepUntil(() => h.Castle.TargetController?.Target != null && SkillUse.Counts.Count > 0, 60f),
            "no skill was fired");
        Assert.True(auto.SkillTaps > 0);
        // Equal totals mean that each skill use counted in the run came from one autoplayer tap,
        // and that no tap was wasted.
        Assert.Equal(auto.SkillTaps, SkillUse.Counts.Values.Sum());
    }

    [Fact]
    public void It_spins_the_prize_wheel_and_continues()
    {
        using var h = new RunHarness(1);
        Start(h);
        h.StepSeconds(2f);
        GameEventManager.OnWheelPanel(true);
        Assert.True(h.StepUntil(() => h.FindComponent<SpinPanel>() is not null, 2f));
        // The reference is kept because the panel is gone from the scene by the time its prize
        // flag is read.
        var wheel = h.FindComponent<SpinPanel>()!;
        Assert.True(h.StepUntil(() => wheel.IsDestroyed, 40f), "the wheel panel was not left");
        Assert.True(wheel.PrizeGiven);
        // Leaving the wheel must release each pause taken for it, or the run would stay frozen.
        Assert.Equal(0, GameController.Instance!.PauseCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_report()
    {
        // Plays 6000 frames in a harness of its own, disposed before the next call begins. The
        // analytics events are left out of the comparison; the other fields are compared as JSON
        // text, so nested values count too.
        string Run()
        {
            using var h = new RunHarness(7);
            Start(h);
            h.Step(6000);
            var fields = RunReport.Fields().Where(f => f.Key != "analyticsEvents").ToDictionary(f => f.Key, f => f.Value);
            return JsonSerializer.Serialize(fields);
        }
        Assert.Equal(Run(), Run());
    }
}
