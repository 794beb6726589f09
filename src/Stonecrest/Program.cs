using System.Diagnostics;
using System.Reflection;
using Stonecrest;
using Stonecrest.Engine;
using Varnhold.Utilitys;

LaunchOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
string version = typeof(LaunchOptions).Assembly
    .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";
if (options.Version)
{
    Console.WriteLine($"Stonecrest {version}");
    return 0;
}
if (LaunchPaths.Problem(options) is { } pathProblem)
{
    Console.Error.WriteLine(pathProblem);
    return 2;
}
if (options.ExportSoundsDir is { } soundsDir)
{
    try
    {
        Console.WriteLine($"Wrote {SoundExport.WriteAll(soundsDir)} sounds to '{soundsDir}'.");
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"The sounds could not be written to '{soundsDir}': {e.Message.TrimEnd('.')}.");
        return 1;
    }
}
if (options.ExportRunsPath is { } exportPath) return RunsExport.Run(options.DataDir, exportPath);
if (options.ExportIconPath is { } iconPath)
{
    if (Stonecrest.Desktop.AppIcon.ExportPng(iconPath)) return 0;
    Console.Error.WriteLine($"The icon could not be written to '{iconPath}'.");
    return 1;
}

if (options.BareLoop) return BareLoopRun.Run(options);

// The app's facts belong to the world, like everything else it keeps.
var world = new World();
Application.Version = version;
Application.IsHeadless = options.Headless;
Application.PersistentDataPath = options.DataDir ?? Stonecrest.Engine.Storage.DataFolder.Default();

Stonecrest.Desktop.DesktopHost? host = null;
WindowedStart? windowed = null;
// When the process started, read beside the start (the first read loads the process and time-zone code), so
// the first frame's time is not taken by the measuring itself.
var processStart = options.Headless ? null : Task.Run(() => Process.GetCurrentProcess().StartTime.ToUniversalTime());
double SinceProcessStart() => Math.Round((DateTime.UtcNow - processStart!.GetAwaiter().GetResult()).TotalMilliseconds, 1);
try
{
    // A seeded headless run is a simulation: its calendar starts on a fixed morning and runs on with the
    // simulated time, so the same seed gives the same daily rewards and the same report.
    // Its start-up check answers on a fixed frame for the same reason.
    bool simulated = options.Headless && options.Seed is not null;
    DateTime? clockStart = simulated ? CommandLine.SimulatedClockStart : null;
    var startOptions = new GameStartOptions(Application.PersistentDataPath, options.Scene, options.Seed, options.Dev,
        options.AdsAvailable, clockStart, simulated);
    if (options.Headless) GameApp.Start(world, startOptions);
    else
    {
        windowed = WindowedStart.Open(world, startOptions, options.WindowSize);
        host = windowed.Host;
    }
}
catch (GameStartException e)
{
    Console.Error.WriteLine(e.Message);
    return e.ExitCode;
}
catch (Stonecrest.Desktop.WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    GameApp.Stop();
    return 1;
}
if (options.Autoplay) Autoplayer.Install(world);
if (options.Explore) Explorer.Install(world, options.Seed ?? (ulong)DateTime.UtcNow.Ticks);
var screenshotTrigger = (options.ScreenshotOn ?? options.MeasureOn) is { } shotName ? new ScreenshotTrigger(shotName) : null;

var crowd = options.Crowd is { } crowdSize ? new Crowd(crowdSize) : null;
var stats = new FrameStats();
double? drawCallsAtMeasure = null;
int framesAtMeasure = 0;
if (options.MeasureOn is not null)
    screenshotTrigger!.Shown += () =>
    {
        stats.Restart();
        drawCallsAtMeasure = host?.SceneDrawCalls ?? 0;
        framesAtMeasure = host?.FrameCount ?? 0;
    };
double? drawCallsPerFrame = null;
// Start-up as a player sees it, from the process's start: the first frame on screen, and the first
// frame of a menu that takes taps (the loading screen gone).
double? firstFrameMs = null, menuReadyMs = null;
if (options.Headless)
{
    var sw = new Stopwatch();
    while (!Application.QuitRequested)
    {
        sw.Restart();
        world.Step(1f / 60f);
        stats.Add(sw.Elapsed.TotalMilliseconds);
        stats.AddGameTime(world.Clock.DeltaTime);
        crowd?.FrameDone();
        if (options.QuitAfterFrames is { } n && stats.Frames >= n) break;
        if (options.QuitAfterRuns is { } runs && GameApp.RunsFinished >= runs) break;
        if (screenshotTrigger?.Due() == true) break;
    }
}
else
{
    try
    {
        // The window is open already (see WindowedStart), at its remembered size and place.
        host!.Run(world, new Stonecrest.Desktop.HostOptions
        {
            MaxFrames = options.QuitAfterFrames ?? 0,
            // A size given on the command line is for this start only.
            WindowChanged = placement =>
            {
                if (options.WindowSize is null) placement.Save(windowed!.Preferences);
            },
            ScreenshotPath = options.ScreenshotPath,
            MsaaDecided = on => GameSettings.Msaa = on,
            WarmUpAssemblies = new[]
            {
                typeof(World).Assembly, typeof(GameApp).Assembly, typeof(Stonecrest.Desktop.DesktopHost).Assembly, typeof(Report).Assembly,
            },
            FrameDone = h =>
            {
                stats.Add(h.FrameTimes.Last);
                stats.AddGameTime(world.Clock.DeltaTime);
                if (firstFrameMs is null)
                {
                    firstFrameMs = SinceProcessStart();
                    windowed!.FirstFrameShown();
                }
                if (menuReadyMs is null && world.Scenes.ActiveScene.Name == MenuScene.Name
                    && Varnhold.Game.Controllers.LoadingController.Instance is { IsLoading: false })
                    menuReadyMs = SinceProcessStart();
                crowd?.FrameDone();
                if (Application.QuitRequested || options.QuitAfterRuns is { } runs && GameApp.RunsFinished >= runs
                    || screenshotTrigger?.Due() == true)
                    h.RequestQuit();
            },
        });
    }
    catch (Stonecrest.Desktop.WindowUnavailableException e)
    {
        Console.Error.WriteLine(e.Message);
        GameApp.Stop();
        return 1;
    }
    finally
    {
        // With --measure-on, the frames since the screen showed.
        int frames = host.FrameCount - framesAtMeasure;
        if (frames > 0) drawCallsPerFrame = Math.Round((host.SceneDrawCalls - (drawCallsAtMeasure ?? 0)) / frames, 1);
    }
}

stats.Finish();
int exitCode = 0;
if (options.ReportPath is { } reportPath)
{
    try
    {
        var report = Report.Build(world, stats, GameApp.ReportFields());
        // Only a window draws; a headless report has no such field.
        if (drawCallsPerFrame is { } draws) report["drawCallsPerFrame"] = draws;
        if (firstFrameMs is { } first) report["startupMsFirstFrame"] = first;
        if (menuReadyMs is { } menu) report["startupMsMenuReady"] = menu;
        Report.Write(reportPath, report);
    }
    catch (IOException e)
    {
        Console.Error.WriteLine($"The report could not be written to '{reportPath}': {e.Message.TrimEnd('.')}.");
        exitCode = 1;
    }
}
GameApp.Stop();
return exitCode;
