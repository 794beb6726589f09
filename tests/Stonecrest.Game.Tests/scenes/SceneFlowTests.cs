/*
 * Starts the game on different scenes and follows where it goes from there: which scene opens,
 * what the scene history records, and what carries over from one session to the next. Each test
 * calls the local start helper, which builds a new world on the test's own folder, and then steps
 * frames or calls the game's static services. Because a second start within a test uses the same
 * folder, it sees the save left by the first. Teardown also puts the static data path back to the
 * current directory.
 */
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Scenes;

public class SceneFlowTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-flow-" + Guid.NewGuid().ToString("N"));
    World _world = null!;

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        Application.PersistentDataPath = ".";
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// A null scene leaves the choice of the first scene to the game. The data path is set before
    /// the game starts, so whatever reads it during the start already finds the test's folder.
    /// </summary>
    void Start(string? scene)
    {
        Log.Echo = false;
        _world = new World();
        Application.PersistentDataPath = _dir;
        GameApp.Start(_world, new GameStartOptions(_dir, scene, 5, false));
    }

    [Fact]
    public void A_plain_start_opens_the_boot_scene_with_the_loading_screen_and_services_already_there()
    {
        Start(null);
        Assert.Equal(BootScene.Name, _world.Scenes.ActiveScene.Name);
        Assert.NotNull(LoadingController.Instance);
        Assert.NotNull(RateManager.Instance);
        Assert.Single(_world.FindObjectsOfType<MobileNotificationManager>());
    }

    [Theory]
    [InlineData("Boot")]
    [InlineData("Menu")]
    [InlineData("Tutorial")]
    [InlineData("Game")]
    [InlineData("EndGame")]
    [InlineData("Gallery")]
    [InlineData("Empty")]
    public void Every_scene_can_be_started_directly_and_runs_without_errors(string scene)
    {
        Start(scene);
        for (int i = 0; i < 30; i++) _world.Step(1f / 60f);
        // Only the first history entry is compared, so a scene that moves on to another one within
        // the 30 frames still passes.
        Assert.Equal(new[] { scene }, _world.Scenes.History.Take(1));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Auto_loot_bought_in_an_earlier_session_is_gone_at_every_start()
    {
        Start("Empty");
        SaveSystem.SaveValue(SaveKeys.AutoLoot, true);
        // Stopping and resetting ends the first session, so the second start has to take its
        // values from the folder rather than from memory.
        GameApp.Stop();
        SaveSystem.Reset();

        Start("Game");
        // The fallback is true, so a value that was merely missing would fail; false has to be
        // what is stored.
        Assert.False(SaveSystem.LoadValue(SaveKeys.AutoLoot, true));
    }

    [Fact]
    public void The_end_of_game_scene_reports_its_screen_and_its_button_asks_for_the_menu_once()
    {
        Start("Empty");
        var requests = new List<string>();
        // The subscription comes after the first start and before the end scene loads, so the list
        // holds just the requests made from there on.
        GameEventManager.OnLoadingPanelEvent += requests.Add;
        _world.Scenes.LoadSceneNow(EndGameScene.Name);
        _world.Step(1f / 60f);
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.ScreenView));

        var button = _world.Objects.Single(o => o.Name == "MenuButton").GetComponent<Stonecrest.Engine.UI.Button>()!;
        button.Press();
        button.Press();
        Assert.Equal(new[] { "Menu" }, requests);
        // 150 frames are 2.5 simulated seconds, enough for the loading panel's request to turn
        // into a scene change. Two presses must still add a single "Menu" to the history.
        for (int i = 0; i < 150; i++) _world.Step(1f / 60f);
        Assert.Equal(new[] { "Empty", "EndGame", "Menu" }, _world.Scenes.History);
    }

    [Fact]
    public void The_report_counts_menu_purchases_by_kind()
    {
        Start("Empty");
        MenuPurchases.Count(MenuPurchases.Ability);
        MenuPurchases.Count(MenuPurchases.Ability);
        MenuPurchases.Count(MenuPurchases.WoodenChest);
        // An empty kind is ignored: it adds no entry to the report below.
        MenuPurchases.Count("");

        var counts = Assert.IsType<SortedDictionary<string, int>>(GameApp.ReportFields()["menuPurchases"]);
        Assert.Equal(new Dictionary<string, int> { ["ability"] = 2, ["woodenChest"] = 1 }, counts);

        GameApp.ResetStatics();
        Assert.Equal(0, MenuPurchases.CountOf(MenuPurchases.Ability));
    }
}
