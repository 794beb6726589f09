using System.Diagnostics;
using System.Globalization;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.SaveCrashWriter;

/// <summary>
/// A scripted menu session on the game's own code paths: a menu upgrade, an achievement claim, a daily
/// claim, a chest bought and opened, an owned chest opened, a gold pack and a run's pay-out. Every save
/// commit is counted; with a kill number N the process kills itself just before commit N reaches the
/// file. Without one it prints, per operation, "OP name first last" (the commits it made) and then
/// "STATE snapshot" (the save after it), after a first "STATE" for the save before any operation,
/// and ends with "TOTAL commits".
/// </summary>
public static class MenuSession
{
    static readonly DateTime ClockStart = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);

    static World _world = null!;
    static int _commits;

    public static int Run(string dataDir, int killAt)
    {
        Log.Echo = false;
        _world = new World();
        // The analytics and notification logs go beside the save, as in the game.
        Application.PersistentDataPath = dataDir;
        GameApp.Start(_world, new GameStartOptions(dataDir, "Empty", Seed: 1, Dev: false, AdsAvailable: false, ClockStart: ClockStart));
        SaveSystem.BeforeCommit = () =>
        {
            _commits++;
            if (_commits == killAt) Process.GetCurrentProcess().Kill();
        };
        new GameObject("PlayerManager").AddComponent<PlayerManager>();
        UiFactory.ScreenCanvas().GameObject.AddComponent<CanvasController>();
        Step(1);
        State();

        Operation("seed", () => SaveSystem.Batch(() =>
        {
            PlayerManager.Gold = 5000;
            PlayerManager.Gem = 1000;
            PlayerManager.WoodChest = 1;
        }));
        Operation("upgrade", () => Inactive<NextLevelPanelContentMenu>("UpgradeRow").LevelUpAbility(EnumAbility.Damage));
        Operation("achievement claim", () =>
        {
            var achievement = Inactive<Achievement>("Achievement");
            achievement.id = "session";
            achievement.GiveGem = 25;
            achievement.conditionTarget = 1;
            achievement.conditionCurrent = 1;
            achievement.Give();
        });
        Operation("daily claim", () =>
        {
            GameEventManager.OnDailyPanel(true);
            Step(1);
            Panel<DailyElement>().Reward(1);
            Step(1);
        });
        Operation("chest purchase", () =>
        {
            GameEventManager.OnConfirmChestPanel(ChestType.wooden);
            Step(1);
            Panel<ChestConfirmPurchase>()._buttonBuy.Press();
            Step(1);
        });
        Operation("owned chest opening", () =>
        {
            GameEventManager.OnMenuChest(true);
            Step(60);
            Panel<OpenChestMenu>().Close();
            Step(60);
        });
        Operation("gold pack", () =>
        {
            GameEventManager.OnComfirmGoldPanel(null!, Content.Current.Store.goldPacks[0].gold);
            Step(1);
            Panel<GoldConfirmPurchase>()._buttonBuy.Press();
            Step(1);
        });
        Operation("score pay-out", () =>
        {
            // A run that reached level 10: its score panel pays the gifts up to it, counts the game and
            // keeps the run's record.
            var levels = Inactive<LevelManager>("LevelManager");
            levels.levelIndex = 10;
            ScriptReferences.levelManager = levels;
            GameEventManager.OnScorePanel(true);
            Step(1);
        });

        Console.Out.WriteLine("TOTAL " + _commits.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        SaveSystem.Close();
        return 0;
    }

    static void Operation(string name, Action operation)
    {
        int first = _commits + 1;
        operation();
        Console.Out.WriteLine(FormattableString.Invariant($"OP {name.Replace(' ', '_')} {first} {_commits}"));
        State();
    }

    static void State()
    {
        Console.Out.WriteLine("STATE " + SaveSnapshot.Format(SaveSystem.AllValues(), SaveSystem.Runs()));
        Console.Out.Flush();
    }

    static void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    // A component that is only called, never woken: its object stays inactive.
    static T Inactive<T>(string name) where T : Component, new()
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    static T Panel<T>() where T : Component
    {
        foreach (var child in CanvasController.Instance!.Transform.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<T>() is { } panel) return panel;
        throw new InvalidOperationException($"No {typeof(T).Name} is open.");
    }
}
