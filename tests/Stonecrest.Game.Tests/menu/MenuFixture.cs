using System.Text.Json;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.UI.Transitations;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Menu;

/// <summary>
/// A game started on a fresh data folder with the menu scene loaded: the pager's parts, stepping at
/// 60 frames a second, and the analytics lines sent since the menu was opened.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "stonecrest-menu-" + Guid.NewGuid().ToString("N"));
    int _logStart;

    public World World { get; }

    /// <summary>Starts the game on an empty scene, lets <paramref name="prepare"/> set up the profile, then opens the menu.</summary>
    public MenuFixture(Action? prepare = null)
    {
        Log.Echo = false;
        Log.Reset();
        World = new World();
        Directory.CreateDirectory(_dir);
        Application.PersistentDataPath = _dir;
        GameApp.Start(World, new GameStartOptions(_dir, "Empty", 7, false));
        MenuStatics.ResetStatics();
        if (!SceneRegistry.Has(MenuScene.Name)) SceneRegistry.Register(MenuScene.Name, MenuScene.Build);
        prepare?.Invoke();
        _logStart = LogText().Length;
        World.Scenes.LoadSceneNow(MenuScene.Name);
        Step(1);
    }

    public string DataDir => _dir;

    public MenuController Controller => Find<MenuController>();
    public MenuTransitation Transitation => Find<MenuTransitation>();
    public BottomMenuTransitation BottomBar => Find<BottomMenuTransitation>();
    public SwipeController Swipes => Find<SwipeController>();

    public T Find<T>() where T : class => GameObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    public GameObject Object(string name) => World.Objects.First(o => o.Name == name && !o.IsDestroyed);

    /// <summary>The bottom-bar button of page <paramref name="index"/>.</summary>
    public MenuBottomButton BottomButton(int index) =>
        Controller.MenuBottomParent.Transform.Children[index].GameObject.GetComponent<MenuBottomButton>()!;

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    static string LogText() => File.Exists(AnalyticsController.LogPath) ? File.ReadAllText(AnalyticsController.LogPath) : "";

    /// <summary>(event, parameter, value) of every analytics line sent since the menu was opened.</summary>
    public List<(string Event, string Param, string Value)> Analytics()
    {
        var list = new List<(string, string, string)>();
        foreach (var line in LogText()[_logStart..].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            list.Add((root.GetProperty("event").GetString()!, root.GetProperty("param").GetString()!, root.GetProperty("value").ToString()));
        }
        return list;
    }

    static readonly string[] PageScreens = { "MenuHomePanel", "MenuSkillPanel", "MenuStorePanel", "MenuUpgradePanel", "MenuRecordsPanel" };

    /// <summary>The pages' screen views (the game's own screen-view lines) since the menu was opened.</summary>
    public List<string> PageViews() =>
        Analytics().Where(a => a.Event == "Game_ScreenView" && a.Param == "Screen" && PageScreens.Contains(a.Value)).Select(a => a.Value).ToList();

    public void Dispose()
    {
        GameApp.Stop();
        SaveSystem.Reset();
        Application.PersistentDataPath = ".";
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
