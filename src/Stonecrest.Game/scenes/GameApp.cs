using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Varnhold.Utilitys;

/// <summary>
/// How the executable starts the game. <paramref name="ClockStart"/>, when set, is the local time the
/// game's calendar starts at; it then runs on with the world's real-time clock instead of the
/// computer's (a simulated run keeps its daily rewards and reminders the same from run to run).
/// <paramref name="Simulated"/> makes the background start-up services answer on fixed frames, so the
/// same seed gives the same run from the splash on. <paramref name="Preferences"/>, when set, is the data
/// folder's preferences store already opened by the executable (the window reads its place from it
/// before the save is open). With <paramref name="SoundsLater"/> the start leaves the synthesis of the
/// sounds to the caller (<see cref="GameApp.WarmSounds"/>), which begins it once its first frame is on
/// screen, so the work does not compete with the window's opening; the first sound played waits for it
/// either way.
/// </summary>
public sealed record GameStartOptions(string DataDir, string? Scene, ulong? Seed, bool Dev, bool AdsAvailable = true,
    DateTime? ClockStart = null, bool Simulated = false, Stonecrest.Engine.Storage.PreferencesStore? Preferences = null,
    bool SoundsLater = false);

/// <summary>A start-up failure the executable reports in plain words, with its exit code.</summary>
public sealed class GameStartException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}

/// <summary>
/// Start-up and shut-down of the game on a world: clears its static hubs, opens the save store,
/// seeds the random numbers, registers the scenes and loads the first one.
/// </summary>
public static class GameApp
{
    /// <summary>The scene a plain start opens.</summary>
    public const string DefaultScene = BootScene.Name;

    /// <summary>The guided first run's scene.</summary>
    public const string TutorialSceneName = TutorialScene.Name;

    /// <summary>The synthesised effects, built once per process (they take a moment: see <see cref="WarmSounds"/>).</summary>
    static readonly Lazy<IReadOnlyDictionary<string, Stonecrest.Engine.Audio.AudioClip[]>> SoundEffects =
        new(SoundLibrary.BuildEffects);

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public bool Dev;
        public int _revives;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>True when the debugging keys are on.</summary>
    public static bool Dev { get => Ctx.Dev; internal set => Ctx.Dev = value; }

    public static void Start(World world, GameStartOptions options)
    {
        if (!options.SoundsLater) WarmSounds();
        // The content is read and checked on the thread pool while the save opens.
        var content = Task.Run(() => Content.LoadAll(Content.FindDirectory()));
        ThreadPool.QueueUserWorkItem(_ => RunRecord.PrepareReader());
        ResetStatics();
        if (options.ClockStart is { } clockStart)
        {
            var clock = world.Clock;
            PlayerManager.LocalNow = () => clockStart.AddSeconds(clock.UnscaledElapsed);
        }
        Dev = options.Dev;
        Log.Verbose = options.Dev;
        if (options.Simulated) AnalyticsController.CheckFrames = AnalyticsController.SimulatedCheckFrames;
        AdManager.AdsAvailable = options.AdsAvailable;
        _revives = 0;
        GameEventManager.ReviveEvent += CountRevive;
        Rng.Seed(options.Seed ?? (ulong)DateTime.UtcNow.Ticks);
        try
        {
            SaveSystem.Open(options.DataDir, options.Preferences);
        }
        catch (SaveStoreUnavailableException e)
        {
            throw new GameStartException(e.Message, 1);
        }
        if (SaveSystem.StartupNotice is { } damaged) Log.Warning(damaged);
        // The kept runs are read once here, while the first scene loads, not when the records page opens.
        RunRecords.All();
        GameAssets.RegisterTemplate(() => SoundEffects.Value);
        Varnhold.UI.Managers.PanelTemplates.RegisterAll();
        try
        {
            Content.Current = content.GetAwaiter().GetResult();
        }
        catch (ContentException e)
        {
            throw new GameStartException("The game's data files have problems:\n" + e.Message, 1);
        }
        EnemyTemplates.Register(Content.Current.Enemies);
        // Auto-loot is bought for one session only.
        if (SaveSystem.LoadValue(SaveKeys.AutoLoot, false)) SaveSystem.SaveValue(SaveKeys.AutoLoot, false);
        CreatePersistentObjects(world);
        RegisterScenes();
        string scene = options.Scene ?? DefaultScene;
        if (!SceneRegistry.Has(scene))
            throw new GameStartException($"Unknown scene '{scene}'. Scenes: {string.Join(", ", SceneRegistry.Names)}.", 2);
        world.Scenes.LoadSceneNow(scene);
        if (SaveSystem.StartupNotice is { } notice) NoticeCard.Show("Save file", notice);
    }

    /// <summary>
    /// Starts synthesising the sounds and the menu music on the thread pool, so the work runs beside the
    /// rest of the start instead of before it; whoever needs them first waits for the rest. Any thread;
    /// once per process.
    /// </summary>
    public static void WarmSounds()
    {
        if (!SoundEffects.IsValueCreated) ThreadPool.QueueUserWorkItem(_ => _ = SoundEffects.Value);
        MenuScene.WarmMusic();
    }

    /// <summary>
    /// Every static registry and hub of the current world back to empty. A new world already starts clean
    /// (each hub keeps its state in the world); this clears one that is started on again.
    /// </summary>
    public static void ResetStatics()
    {
        GameEventManager.Reset();
        Resources.Clear();
        SceneRegistry.Clear();
        PlayerManager.ResetStatics();
        RunControlStatics.ResetStatics();
        Varnhold.UI.Managers.UiStatics.ResetStatics();
        Haptics.Reset();
        EnemyTemplates.ResetStatics();
        BuffEventManager.Reset();
        RunReport.ResetStatics();
        Varnhold.Game.Controllers.SkillUse.ResetStatics();
        LoadingController.ResetStatics();
        RateManager.ResetStatics();
        MobileNotificationManager.ResetStatics();
        MenuPurchases.ResetStatics();
        RunLog.ResetStatics();
        MenuStatics.ResetStatics();
        TutorialController.ResetStatics();
        SharedBurst.ResetStatics();
        Dev = false;
    }

    /// <summary>
    /// The objects that live for the whole app, made before the first scene loads: the game manager, the
    /// loading screen (every scene change after the boot goes through it), the store-rating prompt and
    /// the notification manager (both needed in every scene), the clock that keeps when the game was last
    /// seen running, the pause while the window is in the background, and the strip that says when
    /// progress cannot be saved.
    /// </summary>
    static void CreatePersistentObjects(World world)
    {
        new GameObject("Game Manager").AddComponent<GameManager>(m => m._mixer = world.Audio.Mixer);
        Resources.Register(LoadingController.TemplateName, LoadingPanelTemplate.Build);
        Persistent(EngineObject.Instantiate(Resources.Load(LoadingController.TemplateName)!, null));
        Persistent(new GameObject("RateManager").AddComponent<RateManager>().GameObject);
        Persistent(new GameObject("MobileNotificationManager").AddComponent<MobileNotificationManager>().GameObject);
        Persistent(new GameObject("AwayClock").AddComponent<AwayClock>().GameObject);
        Persistent(new GameObject("FocusPause").AddComponent<Varnhold.UI.Controllers.FocusPause>().GameObject);
        SaveProblemNotice.Create();
    }

    static void Persistent(GameObject go) => EngineObject.DontDestroyOnLoad(go);

    static void RegisterScenes()
    {
        SceneRegistry.Register(BootScene.Name, BootScene.Build);
        SceneRegistry.Register(MenuScene.Name, MenuScene.Build);
        SceneRegistry.Register(TutorialScene.Name, TutorialScene.Build);
        SceneRegistry.Register(GameScene.Name, GameScene.Build);
        SceneRegistry.Register(EndGameScene.Name, EndGameScene.Build);
        SceneRegistry.Register(GalleryScene.Name, GalleryScene.Build);
        // Nothing at all: the benchmark of the bare frame loop.
        SceneRegistry.Register("Empty", static () => { });
    }

    static int _revives { get => Ctx._revives; set => Ctx._revives = value; }

    static void CountRevive() => _revives++;

    /// <summary>Runs whose score panel the player has left.</summary>
    public static int RunsFinished => Varnhold.UI.Classes.ScorePanelController.RunsLeft;

    // The save as stored; a damaged float (NaN, infinity) has no JSON number, so it is reported as text.
    static SortedDictionary<string, object?> ReportableProfile()
    {
        var values = SaveSystem.AllValues();
        foreach (var (key, value) in values.ToList())
            if (value is float number && !float.IsFinite(number))
                values[key] = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return values;
    }

    /// <summary>The game's fields of the run report.</summary>
    public static IReadOnlyDictionary<string, object?> ReportFields()
    {
        var fields = new Dictionary<string, object?>(RunReport.Fields())
        {
            ["profile"] = SaveSystem.IsOpen ? ReportableProfile() : null,
            ["skillsUsed"] = new SortedDictionary<string, int>(Varnhold.Game.Controllers.SkillUse.Counts.ToDictionary(p => p.Key, p => p.Value)),
            ["revives"] = _revives,
            ["runsRecorded"] = RunRecords.AddedSinceStart,
            ["menuPurchases"] = MenuPurchases.Snapshot(),
            ["runLog"] = RunLog.ToReport(),
            ["runLogDropped"] = RunLog.Dropped,
        };
        if (Varnhold.UI.Classes.ScorePanelController.LastPayout is { } payout)
            fields["scorePanel"] = new Dictionary<string, int>
            {
                ["score"] = payout.Score,
                ["paidGold"] = payout.PaidGold,
                ["extraCoin"] = payout.ExtraCoin,
                ["giftGem"] = payout.GiftGem,
                ["giftChest"] = payout.GiftChest,
            };
        return fields;
    }

    /// <summary>Shut-down: the game was seen running until now, then the save closes.</summary>
    public static void Stop()
    {
        if (SaveSystem.IsOpen && Content.IsLoaded) AwayReward.Seen();
        SaveSystem.Close();
    }
}
