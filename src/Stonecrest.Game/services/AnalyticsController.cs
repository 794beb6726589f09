using System.Collections;
using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>The started analytics service: where its events go.</summary>
public sealed record AnalyticsApp(string LogPath);

/// <summary>
/// The game's side of the analytics service. One persistent instance starts the service when the app
/// boots (its dependency check answers on a worker thread, or on a fixed frame in a simulated run, and
/// sets <see cref="check"/>, success or not); the static <see cref="LogEvent(string, string, string)"/>
/// family sends events from anywhere, before or after that answer. The desktop stand-in of the service appends one JSON line per event to
/// "analytics.log" in the data folder and counts events by name for the run report.
/// </summary>
public sealed class AnalyticsController : Component
{
    public const string LogFileName = "analytics.log";

    /// <summary>The service's own screen-view event and its screen-name parameter.</summary>
    public const string PredefinedScreenView = "screen_view", PredefinedScreenName = "screen_name";

    static EventLogFile Sink => Ctx.Sink;

    int _check;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly EventLogFile Sink = new(LogFileName);
        public AnalyticsController? Instance;
        public Func<string?> DependencyCheck = DefaultCheck;
        public int? CheckFrames;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The first controller created; a later copy destroys its own object.</summary>
    public static AnalyticsController? Instance { get => Ctx.Instance; private set => Ctx.Instance = value; }

    /// <summary>
    /// The service's dependency check, run on a worker thread: null when the service can start, else
    /// the failure status. The desktop stand-in always answers null; tests may replace it.
    /// </summary>
    public static Func<string?> DependencyCheck { get => Ctx.DependencyCheck; set => Ctx.DependencyCheck = value; }

    /// <summary>Frames a simulated run's check takes (half a second of its fixed steps).</summary>
    public const int SimulatedCheckFrames = 30;

    /// <summary>
    /// Null for a real start, whose check answers on a worker thread whenever it is done. In a simulated run
    /// (a seeded headless one) the check instead runs on the main thread exactly this many frames after the
    /// controller starts, so the boot decision, and all that follows, comes on the same frame every time.
    /// </summary>
    public static int? CheckFrames { get => Ctx.CheckFrames; set => Ctx.CheckFrames = value; }

    /// <summary>The boot scene's decision maker, called once the check has answered.</summary>
    public FirstSceneController? firstSceneController;

    /// <summary>The started service, once the check succeeded.</summary>
    public AnalyticsApp? app { get; private set; }

    /// <summary>True once the start-up check has answered, successfully or not (written by the worker thread).</summary>
    public bool check => Volatile.Read(ref _check) != 0;

    /// <summary>The check's running task, for whoever wants to wait on it.</summary>
    public Task? CheckTask { get; private set; }

    protected override void Start()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (CheckFrames is { } frames)
        {
            StartCoroutine(CheckOnFrame(frames));
            return;
        }
        StartServices();
        StartCoroutine(WaitForCheck());
    }

    IEnumerator CheckOnFrame(int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
        Answer(RunCheck(DependencyCheck), Sink.FilePath);
        CheckTask = Task.CompletedTask;
        if (firstSceneController != null) firstSceneController.NextLevel();
    }

    // The boot waits only for the check to answer, never for a working service.
    IEnumerator WaitForCheck()
    {
        while (!check) yield return null;
        if (firstSceneController != null) firstSceneController.NextLevel();
    }

    protected override void OnDestroy()
    {
        CloudMessaging.TokenReceived -= OnTokenReceived;
        CloudMessaging.MessageReceived -= OnMessageReceived;
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the dependency check; its answer only stores the handle, subscribes messaging and sets the flag.</summary>
    void StartServices()
    {
        var checkDependencies = DependencyCheck;
        string logPath = Sink.FilePath;
        CheckTask = Task.Run(() => Answer(RunCheck(checkDependencies), logPath));
    }

    static string? RunCheck(Func<string?> checkDependencies)
    {
        try
        {
            return checkDependencies();
        }
        catch (Exception e)
        {
            return e.Message;
        }
    }

    void Answer(string? failure, string logPath)
    {
        if (failure is null)
        {
            app = new AnalyticsApp(logPath);
            CloudMessaging.TokenReceived += OnTokenReceived;
            CloudMessaging.MessageReceived += OnMessageReceived;
        }
        else
        {
            Log.Error("Could not resolve all analytics dependencies: " + failure);
        }
        Volatile.Write(ref _check, 1);
    }

    // The token identifies the device to the push service, so it stays out of the log.
    static void OnTokenReceived(string token) => Log.Info("Received a registration token.");

    static void OnMessageReceived(string from) => Log.Info("Received a new message from: " + from);

    static string? DefaultCheck() => null;

    /// <summary>Sends an event with one text parameter.</summary>
    public static void LogEvent(string name, string parameter, string value) => Sink.Append(name, parameter, value);

    /// <summary>Sends an event with one integer parameter.</summary>
    public static void LogEvent(string name, string parameter, int value) => Sink.Append(name, parameter, value);

    /// <summary>Sends the game's own screen view, "Game_ScreenView" with "Screen" = <paramref name="screen"/>.</summary>
    public static void LogScreen(string screen) => Sink.Append(AnalyticsEvents.ScreenView, AnalyticsEvents.Screen, screen);

    /// <summary>Sends the service's predefined screen-view event with its screen-name parameter.</summary>
    public static void LogPredefinedScreenView(string screenName) => Sink.Append(PredefinedScreenView, PredefinedScreenName, screenName);

    /// <summary>Events sent since the game started, counted by name (the run report's "analyticsEvents").</summary>
    public static SortedDictionary<string, int> EventCounts() => Sink.Counts();

    /// <summary>How many events named <paramref name="name"/> were sent since the game started.</summary>
    public static int EventCount(string name) => Sink.Count(name);

    /// <summary>The file the events are appended to.</summary>
    public static string LogPath => Sink.FilePath;

    /// <summary>A new game start: no instance, no counts, the stand-in check.</summary>
    public static void ResetStatics()
    {
        Instance = null;
        DependencyCheck = DefaultCheck;
        CheckFrames = null;
        Sink.Reset();
    }
}
