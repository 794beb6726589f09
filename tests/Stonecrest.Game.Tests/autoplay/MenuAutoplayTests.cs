using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Autoplay;

/// <summary>
/// A seeded game on a fresh data folder with the autoplayer installed: started in a scene after
/// <c>prepare</c> has set up the profile, stepped at 60 frames a second, with the date held still.
/// </summary>
public sealed class AutoplayAppFixture : IDisposable
{
    /// <summary>The local date and time the profile sees for the whole test.</summary>
    public static readonly DateTime Today = new(2026, 3, 10, 12, 0, 0);

    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-menu-autoplay-" + Guid.NewGuid().ToString("N"));

    public World World { get; }
    public Autoplayer Player { get; }

    public AutoplayAppFixture(string? scene, ulong seed, Action? prepare = null)
    {
        Log.Echo = false;
        World = new World();
        Directory.CreateDirectory(_dir);
        Application.PersistentDataPath = _dir;
        // The profile is set up on an empty scene, so the first scene already sees it when it is built.
        GameApp.Start(World, new GameStartOptions(_dir, prepare is null ? scene : "Empty", seed, false));
        PlayerManager.LocalNow = () => Today;
        if (prepare is not null)
        {
            prepare();
            World.Scenes.LoadSceneNow(scene!);
        }
        Player = Autoplayer.Install(World);
    }

    /// <summary>The scenes loaded so far, in order.</summary>
    public List<string> Scenes => World.Scenes.History;

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> of frames have passed; true when it held.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            World.Step(1f / 60f);
        }
        return done();
    }

    /// <summary>True once a run has been loaded from the menu.</summary>
    public bool RunStartedFromMenu()
    {
        var h = World.Scenes.History;
        int menu = h.IndexOf(MenuScene.Name);
        return menu >= 0 && h.Skip(menu).Contains(GameScene.Name);
    }

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        Application.PersistentDataPath = ".";
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public class MenuAutoplayTests
{
    static readonly EnumColors[] Colours = [EnumColors.Red, EnumColors.Yellow, EnumColors.Blue];

    /// <summary>A player who has finished a run and the menu tour.</summary>
    static void Veteran(int gold, int gems)
    {
        Statistics.numberOfGamesPlayed = 1;
        Statistics.tutorialCompleted = true;
        TutorialManager.firstChest = true;
        PlayerManager.Gold = gold;
        PlayerManager.Gem = gems;
    }

    /// <summary>The price of the cheapest ability level or colour tier on the abilities page, or -1 when every one is bought.</summary>
    static int CheapestOnOffer()
    {
        int best = -1;
        void Consider(int price)
        {
            if (price >= 0 && (best < 0 || price < best)) best = price;
        }
        foreach (var colour in Colours)
        {
            int tier = PlayerManager.GetAbilitiesLevel(colour);
            foreach (var ability in AbilityTiers.Abilities(colour, tier))
                Consider(PlayerManager.AbilityPrice(ability, PlayerManager.GetBaseAbilityLevel(ability) + 1));
            Consider(AbilitiesPage.TierSettings.Price(colour, tier));
        }
        return best;
    }

    [Theory]
    [InlineData(true, 2)] // a video ready: it watches one and the gold doubles
    [InlineData(false, 1)]
    public void It_doubles_the_away_gold_with_a_video_when_one_is_ready_else_collects_it_and_plays_on(bool ads, int times)
    {
        int offered = 0;
        using var app = new AutoplayAppFixture(MenuScene.Name, 3, () =>
        {
            Veteran(0, 0);
            SaveSystem.SaveValue(SaveKeys.AwaySeconds, 3600f);
            offered = AwayReward.Offer()!.Gold;
            AdManager.AdsAvailable = ads;
        });
        int atClose = -1;
        void Closed() => atClose = PlayerManager.Gold;
        GameEventManager.OnAwayPanelCloseEvent += Closed;
        try
        {
            Assert.True(app.StepUntil(app.RunStartedFromMenu, 240f), "the run never started: " + string.Join(",", app.Scenes));
        }
        finally
        {
            GameEventManager.OnAwayPanelCloseEvent -= Closed;
        }
        Assert.True(offered > 0);
        Assert.Equal(offered * times, atClose);
        Assert.False(AwayReward.IsDue);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(700)]
    [InlineData(4000)]
    public void It_spends_the_gold_cheapest_first_until_nothing_on_the_abilities_page_is_affordable_then_plays(int gold)
    {
        using var app = new AutoplayAppFixture(MenuScene.Name, 3, () => Veteran(gold, 0));
        // Every gold payment must be the cheapest thing on offer at that moment. The offer is taken when
        // a purchase starts (before its level or tier changes), the price when the gold signal follows.
        int last = gold;
        int offered = -1;
        var paid = new List<(int Price, int Cheapest)>();
        void Buying() => offered = CheapestOnOffer();
        void Seen()
        {
            int now = PlayerManager.Gold;
            if (now < last) paid.Add((last - now, offered));
            last = now;
        }
        GameEventManager.BuyAbilitiesEvent += Buying;
        GameEventManager.BuyNewAbilitiesEvent += Buying;
        UIEventManager.UpdateUIGoldEvent += Seen;
        try
        {
            Assert.True(app.StepUntil(app.RunStartedFromMenu, 240f), "the run never started: " + string.Join(",", app.Scenes));
        }
        finally
        {
            UIEventManager.UpdateUIGoldEvent -= Seen;
            GameEventManager.BuyAbilitiesEvent -= Buying;
            GameEventManager.BuyNewAbilitiesEvent -= Buying;
        }
        Assert.NotEmpty(paid);
        Assert.All(paid, p => Assert.Equal(p.Cheapest, p.Price));
        int left = CheapestOnOffer();
        Assert.True(left < 0 || left > PlayerManager.Gold, $"{PlayerManager.Gold} gold left, something costs {left}");
        Assert.Equal(paid.Count, MenuPurchases.CountOf(MenuPurchases.Ability) + MenuPurchases.CountOf(MenuPurchases.Tier));
        Assert.Equal(1, app.Player.PlayPresses);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_visit_opens_owned_chests_claims_the_daily_reward_improves_skills_and_spends_gems_before_playing()
    {
        const SkillName Ready = SkillName.skill_lightningStrike;
        using var app = new AutoplayAppFixture(MenuScene.Name, 5, () =>
        {
            Veteran(0, 400);
            PlayerManager.WoodChest = 1;
            var catalogue = Varnhold.Utilitys.Content.Current.Skills.skills;
            var lightning = catalogue.First(s => s.skillName == Ready);
            SaveSystem.SaveValue(SaveKeys.SkillLevel(Ready), 1);
            SaveSystem.SaveValue(SaveKeys.SkillCard(Ready), MenuSkillContent.CardTarget(lightning, 1));
            foreach (var other in catalogue.Where(s => s.skillName != Ready && SkillSettings.CanBeFound(s)).Take(2))
                SaveSystem.SaveValue(SaveKeys.SkillLevel(other.skillName), 1);
        });
        Assert.True(app.StepUntil(app.RunStartedFromMenu, 300f), "the run never started: " + string.Join(",", app.Scenes));

        var profile = PlayerManager.Instance!;
        Assert.Equal(0, PlayerManager.WoodChest);
        Assert.False(PlayerManager.IsDailyReady());
        Assert.Equal(1, MenuPurchases.CountOf(MenuPurchases.Daily));
        Assert.Equal(2, profile.GetSkillLevel(Ready));
        // The chests' cards may make another level-up ready during the visit.
        Assert.True(MenuPurchases.CountOf(MenuPurchases.SkillUpgrade) >= 1);
        // Three owned skills (more if a chest brought new ones): it buys slots for them while the gems last.
        Assert.True(MenuPurchases.CountOf(MenuPurchases.Slot) >= 2, "slots bought: " + MenuPurchases.CountOf(MenuPurchases.Slot));
        Assert.Equal(profile.GetActiveSkillList().Count, MenuPurchases.CountOf(MenuPurchases.Equip));
        Assert.True(profile.GetActiveEmptySlotNumber() == 0 || profile.GetActiveSkillList().Count == OwnedSkills(profile));
        Assert.True(MenuPurchases.CountOf(MenuPurchases.WoodenChest) + MenuPurchases.CountOf(MenuPurchases.UniqueChest) >= 1);
        Assert.True(PlayerManager.Gem < Varnhold.Utilitys.Content.Current.Chests.wooden.price, PlayerManager.Gem + " gems left");
        // The daily gold and the chests' bonus gold go on abilities.
        Assert.True(MenuPurchases.CountOf(MenuPurchases.Ability) >= 1);
        Assert.Equal(0, Log.ErrorCount);
    }

    static int OwnedSkills(PlayerManager profile) =>
        profile.GetSkillList().Count(s => s.skillName != SkillName.skill_null && profile.GetSkillLevel(s.skillName) > 0);

    [Fact]
    public void With_more_gold_than_a_visit_can_spend_the_tap_budget_ends_the_visit_and_the_run_starts()
    {
        using var app = new AutoplayAppFixture(MenuScene.Name, 2, () => Veteran(50_000_000, 0));
        Assert.True(app.StepUntil(app.RunStartedFromMenu, 600f), "the run never started: " + string.Join(",", app.Scenes));
        Assert.Equal(1, app.Player.MenuBudgetsSpent);
        Assert.Equal(1, app.Player.PlayPresses);
        int bought = MenuPurchases.CountOf(MenuPurchases.Ability) + MenuPurchases.CountOf(MenuPurchases.Tier);
        Assert.InRange(bought, 50, Autoplayer.MenuTapBudget);
        Assert.InRange(app.Player.MenuTaps, bought, Autoplayer.MenuTapBudget + 5);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void It_follows_the_menu_tour_to_its_end_and_then_plays_from_the_reloaded_menu()
    {
        using var app = new AutoplayAppFixture(MenuScene.Name, 4, () =>
        {
            Statistics.numberOfGamesPlayed = 1;
            PlayerManager.MaxScore = 9;
            PlayerManager.WoodChest = 1;
            PlayerManager.Gold = 200;
        });
        Assert.True(app.StepUntil(app.RunStartedFromMenu, 300f), "the run never started: " + string.Join(",", app.Scenes));

        Assert.True(Statistics.tutorialCompleted);
        Assert.Equal(["Empty", MenuScene.Name, MenuScene.Name, GameScene.Name], app.Scenes);
        Assert.Equal(2, app.Player.MenuVisits);
        // Skills page, the skill, its equip, abilities page, two rows, the tier, home, daily, claim,
        // close, quests, two claims and the close: every step answered by a tap the tour pointed at.
        Assert.True(app.Player.MenuTourTaps >= 15, app.Player.MenuTourTaps + " tour taps");
        Assert.Equal(1, MenuPurchases.CountOf(MenuPurchases.Daily));
        Assert.True(MenuPurchases.CountOf(MenuPurchases.Achievement) >= TutorialMenuPanel1.ClaimsToMake);
        Assert.True(MenuPurchases.CountOf(MenuPurchases.Ability) >= 2);
        Assert.True(MenuPurchases.CountOf(MenuPurchases.Tier) >= 1);
        Assert.Equal(1, app.Player.PlayPresses);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Plays a seeded game from the boot scene on a fresh data folder until it is back in the menu after
    /// its first run from the menu, checks the way it went, and returns the game's report fields.
    /// </summary>
    static string PlayFromBoot(ulong seed)
    {
        using var app = new AutoplayAppFixture(null, seed);
        bool BackFromARun()
        {
            var h = app.Scenes;
            int menu = h.IndexOf(MenuScene.Name);
            int run = menu < 0 ? -1 : h.IndexOf(GameScene.Name, menu);
            return run >= 0 && h.Skip(run).Contains(MenuScene.Name) && app.Player.PlayPresses >= 2;
        }
        Assert.True(app.StepUntil(BackFromARun, 3000f), "not back in the menu: " + string.Join(",", app.Scenes));

        var scenes = app.Scenes;
        Assert.Equal([BootScene.Name, TutorialScene.Name, MenuScene.Name], scenes.Take(3));
        // The end of the menu tour reloads the menu once; after that runs and menu visits alternate.
        var rest = scenes.Skip(3).SkipWhile(s => s == MenuScene.Name).ToList();
        Assert.Equal(GameScene.Name, rest[0]);
        for (int i = 1; i < rest.Count; i++) Assert.NotEqual(rest[i - 1], rest[i]);
        Assert.True(Statistics.tutorialCompleted);
        Assert.True(MenuPurchases.CountOf(MenuPurchases.Ability) > 0, "nothing bought in the menu");
        Assert.Equal(0, Log.ErrorCount);
        var fields = new SortedDictionary<string, object?>(GameApp.ReportFields().ToDictionary(p => p.Key, p => p.Value));
        return System.Text.Json.JsonSerializer.Serialize(fields);
    }

    [Fact]
    public void A_seeded_game_from_the_boot_scene_goes_through_the_guided_run_and_the_menu_into_runs_and_repeats_exactly()
    {
        string first = PlayFromBoot(1);
        Assert.Equal(first, PlayFromBoot(1));
    }
}
