using System.Diagnostics;
using Raylib_cs;
using Stonecrest.Engine;
using Stonecrest.Engine.Audio;

namespace Stonecrest.Desktop;

/// <summary>
/// The desktop window and frame loop: reads input, steps the world with the real frame time,
/// draws the 3D field and the UI, and waits out the rest of the frame the world's target frame
/// rate asks for. It owns no game rules: the executable builds the world and its scenes, then
/// calls <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>Seconds between two polls of the window's events while a frame waits for its time.</summary>
    public const double PollInterval = 0.002;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    HostOptions _options = new();
    int _fullscreenToggles;
    string? _pendingScreenshot;
    bool _quit, _windowOpen;
    MsaaPolicy _msaa = new(null);
    CodeWarmup? _warmup;
    bool? _msaaDecision;
    Task<byte[]>? _iconPixels;
    Task<string?>? _noDisplay;

    /// <summary>Per-frame work times (input, step, draw; the wait for the next frame excluded).</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>Draw calls of the 3D pass, summed over the frames run so far (the UI's own batches not counted).</summary>
    public long SceneDrawCalls { get; private set; }

    /// <summary>Frames run by <see cref="Run"/> so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The world being stepped and drawn.</summary>
    public World? World { get; private set; }

    /// <summary>Mouse and keyboard as the engine's input source.</summary>
    public RaylibInput Input { get; } = new();

    /// <summary>The sound device; silent when the machine has none.</summary>
    public RaylibAudioOutput Audio { get; } = new();

    /// <summary>Draws the 3D field; available once the window is open.</summary>
    public SceneRenderer Scene { get; } = new();

    /// <summary>Draws the UI, the vignette and the letterbox; available once the window is open.</summary>
    public UiRenderer Ui { get; } = new();

    /// <summary>Where the game is shown in the window this frame.</summary>
    public GameViewport Viewport { get; private set; }

    /// <summary>
    /// The window as the game may change it (fullscreen, size), handed to the world as
    /// <see cref="Application.Window"/> while it is open.
    /// </summary>
    public DesktopWindow Window { get; } = new();

    /// <summary>True once <see cref="RequestQuit"/> was called or the window was asked to close.</summary>
    public bool QuitRequested => _quit;

    /// <summary>Whether edges are drawn with 4x multisampling now.</summary>
    public bool MsaaEnabled => _msaa.Enabled;

    /// <summary>The GL renderer's name, once the window is open.</summary>
    public string GlRenderer { get; private set; } = "";

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool LastScreenshotSaved { get; private set; }

    /// <summary>Raised inside the 3D pass after the world's models, with the scene renderer (galleries, debug views).</summary>
    public event Action<SceneRenderer>? Drawing3D;

    /// <summary>Raised after the world's UI and before the letterbox, with the UI renderer.</summary>
    public event Action<UiRenderer>? DrawingOverlay;

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestQuit() => _quit = true;

    /// <summary>
    /// Saves the next drawn frame as a PNG at <paramref name="path"/> (read back from the screen
    /// before it is shown). When the loop ends first, one more frame of the unchanged world is
    /// drawn for it.
    /// </summary>
    public void SaveScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>
    /// Starts what the window will need and can be made without one, on worker threads: the check that a
    /// display answers, loading raylib, the font's glyphs at every size and the window icon's pixels. Call
    /// it as early as possible; opening the window then only makes their textures. <see cref="Open"/> starts
    /// them itself when this was not called.
    /// </summary>
    public void Prepare()
    {
        if (_windowOpen) return;
        // First in the queue: the window's opening waits for it before anything else.
        _noDisplay ??= Task.Run(() =>
        {
            string? why = DisplayProbe.WhyNoDisplay();
            // Loads the native library, which is otherwise the first thing the window's opening waits for.
            if (why is null) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return why;
        });
        Ui.Fonts.BeginRasterizing();
        _iconPixels ??= Task.Run(() => AppIcon.Pixels(AppIcon.WindowSize));
    }

    /// <summary>
    /// Opens the window with its graphics, fonts and sound device, before there is a world to show: the
    /// game can be started on another thread meanwhile, as long as nothing steps its world. <see cref="Run"/>
    /// then shows the world in this window. Throws <see cref="WindowUnavailableException"/> when no window
    /// can be opened.
    /// </summary>
    public void Open(HostOptions? options = null)
    {
        if (_windowOpen) return;
        _options = options ?? new HostOptions();
        OpenWindow();
    }

    /// <summary>
    /// Opens the window (unless <see cref="Open"/> did), runs frames until a quit, the window closing or
    /// <see cref="HostOptions.MaxFrames"/>, then closes it. Without <paramref name="options"/> a window
    /// already open keeps those it was opened with. Throws <see cref="WindowUnavailableException"/> when
    /// no window can be opened.
    /// </summary>
    public void Run(World world, HostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (options is not null || !_windowOpen) _options = options ?? new HostOptions();
        _quit = false;
        OpenWindow();
        try
        {
            Attach(world);
            // Decided while the window opened; the game hears of it once its world is in.
            if (_msaaDecision is { } decided)
            {
                _msaaDecision = null;
                _options.MsaaDecided?.Invoke(decided);
            }
            Loop();
            if (_options.ScreenshotPath is { } shot) _pendingScreenshot = shot;
            if (_pendingScreenshot is not null) DrawFrame();
        }
        finally
        {
            if (_windowOpen) _options.WindowChanged?.Invoke(Window.Placement());
            if (World is { } open && Engine.World.HasCurrent && Engine.World.Current == open && Application.Window == Window)
                Application.Window = null;
            CloseWindow();
            // The window's input is gone with it; whatever steps the world next sees a still pointer.
            if (World is { } w && w.Input.Source == Input) w.Input.Source = new ScriptedInput { ScreenSize = Input.ScreenSize };
        }
    }

    void Attach(World world)
    {
        World = world;
        world.Input.Source = Input;
        // Text is measured with the window's font and sounds play on its device from here on: set only now,
        // so a world being built on another thread while the window opened saw neither change under it.
        Ui.InstallMeasurer();
        AudioSystem.Output = Audio;
        // The game reaches the window through the current world, which is this one while it steps.
        if (Engine.World.HasCurrent && Engine.World.Current == world) Application.Window = Window;
    }

    void OpenWindow()
    {
        if (_windowOpen) return;
        Prepare();
        if (_noDisplay!.GetAwaiter().GetResult() is { } why)
            throw new WindowUnavailableException($"Cannot open a window: {why}. Run with --headless instead.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _msaa = new MsaaPolicy(_options.Msaa, _options.Msaa is null && MsaaPolicy.NoGpuDevice());
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (_msaa.Enabled ? ConfigFlags.Msaa4xHint : 0));
        var placement = _options.Placement ?? WindowPlacement.Default with { Width = _options.Width, Height = _options.Height };
        Raylib.InitWindow(Math.Max(1, placement.Width), Math.Max(1, placement.Height), _options.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("Could not open a window (does the display offer OpenGL 3.3?). Run with --headless instead.");
        Window.Restore(placement);
        Window.Changed -= WindowChanged;
        Window.Changed += WindowChanged;
        GlRenderer = GlInfo.Renderer();
        Window.SmoothEdges = _msaa.Enabled;
        switch (_msaa.RendererKnown(GlRenderer))
        {
            case false:
                MsaaTurnedOff($"the renderer is a software one ({GlRenderer})", tell: false);
                _msaaDecision = false;
                break;
            // Opened without it on a guess that proved wrong: the next start has it.
            case true: _msaaDecision = true; break;
        }
        Raylib.SetWindowMinSize(180, 320);
        AppIcon.SetOnWindow(_iconPixels!.GetAwaiter().GetResult(), AppIcon.WindowSize);
        Raylib.SetExitKey(KeyboardKey.Null);
        _windowOpen = true;
        Input.CountedKey = Key.F11;
        Ui.Load();
        Audio.Open();
    }

    void WindowChanged(WindowPlacement placement) => _options.WindowChanged?.Invoke(placement);

    /// <summary>
    /// Stops multisampling on the open window (its buffer keeps its samples until the next start) and, with
    /// <paramref name="tell"/>, reports it to be saved.
    /// </summary>
    void MsaaTurnedOff(string why, bool tell = true)
    {
        GlInfo.SetMultisample(false);
        Window.SmoothEdges = false;
        Log.Info($"Multisampling is off: {why}.");
        if (tell) _options.MsaaDecided?.Invoke(false);
    }

    void CloseWindow()
    {
        if (!_windowOpen) return;
        if (AudioSystem.Output == Audio) AudioSystem.Output = new SilentAudioOutput();
        Audio.Close();
        Ui.Unload();
        _iconPixels = null;
        _noDisplay = null;
        _msaaDecision = null;
        Scene.Unload();
        Raylib.CloseWindow();
        _windowOpen = false;
    }

    void Loop()
    {
        double last = _clock.Elapsed.TotalSeconds;
        while (!_quit)
        {
            double start = _clock.Elapsed.TotalSeconds;
            float delta = (float)Math.Min(start - last, _options.MaxFrameDelta);
            last = start;

            // A new game start may replace the world; follow the one game code talks to.
            if (Engine.World.HasCurrent && Engine.World.Current != World) Attach(Engine.World.Current);

            // Every F11 press counts, however quick; one change of the window a frame.
            _fullscreenToggles += Input.TakeCountedPresses();
            if (_fullscreenToggles > 0)
            {
                _fullscreenToggles--;
                Window.ToggleFullscreen();
            }
            Window.Apply();
            Input.BeginFrame();
            UpdateViewport();
            World!.Step(delta);
            // A slow frame still looks at the window between its parts, so a quick click is less likely
            // to begin and end unseen.
            PollWindow();
            // In the background with the game paused (the game pauses itself there), few frames are needed.
            bool idle = !Raylib.IsWindowFocused() && World!.Clock.TimeScale == 0f;
            Audio.Update();
            DrawFrame();
            // Drawing the frame polled the window's events.
            Input.Poll();
            FrameCount++;
            SceneDrawCalls += Scene.DrawCalls;

            double workEnd = _clock.Elapsed.TotalSeconds;
            float workMs = (float)((workEnd - start) * 1000.0);
            FrameTimes.Record(workMs);
            if (_msaa.FrameDone(workMs, delta)) MsaaTurnedOff("frames have missed their budget for several seconds");
            _options.FrameDone?.Invoke(this);
            // After the first frame is shown, so the warm-up never delays it.
            if (FrameCount == 1 && _options.WarmUpAssemblies.Count > 0)
                (_warmup ??= new CodeWarmup(_options.WarmUpAssemblies, IconPainter.PrepareMeshes)).Start();

            if (Raylib.WindowShouldClose()) _quit = true;
            if (_options.MaxFrames > 0 && FrameCount >= _options.MaxFrames) _quit = true;
            if (_quit) break;
            WaitForNextFrame(start, idle);
        }
    }

    void UpdateViewport()
    {
        Viewport = GameViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Input.Viewport = Viewport;
    }

    void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(UiRenderer.LetterboxColor);
        var world = World!;
        Scene.Begin(world, Viewport);
        Scene.DrawWorld(world);
        Scene.DrawParticleSystems(world);
        Drawing3D?.Invoke(Scene);
        Scene.End();
        PollWindow();
        Ui.Begin(Viewport);
        // The vignette belongs to the camera's picture: over world labels, under the screen UI.
        Ui.DrawWorldCanvases(world, Scene);
        Ui.DrawVignette(world);
        Ui.DrawScreenCanvases(world);
        DrawingOverlay?.Invoke(Ui);
        Ui.End();
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            LastScreenshotSaved = WriteScreenshot(path);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Reads back the finished frame before it is shown, while the back buffer still holds it.</summary>
    static bool WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot saved to {full}");
            else Log.Error($"Could not write the screenshot to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Sleeps most of the remaining frame time in short steps, polling the window's events after each
    /// so quick clicks and key taps are seen, then spins the last moment for an even pace.
    /// </summary>
    void WaitForNextFrame(double frameStart, bool idle)
    {
        int fps = World!.Clock.TargetFrameRate;
        if (fps <= 0)
        {
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            fps = refresh > 0 ? refresh : 60;
        }
        if (idle) fps = Math.Min(fps, 20);
        double end = frameStart + 1.0 / fps;
        for (double remaining = end - _clock.Elapsed.TotalSeconds; remaining > 0.002; remaining = end - _clock.Elapsed.TotalSeconds)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(PollInterval, remaining - 0.0015)));
            PollWindow();
        }
        while (_clock.Elapsed.TotalSeconds < end) Thread.SpinWait(64);
    }

    /// <summary>Polls the window's events and records what they brought.</summary>
    void PollWindow()
    {
        if (!_windowOpen) return;
        Raylib.PollInputEvents();
        Input.Poll();
        // A poll forgets the window's close request of the poll before: keep it.
        if (Raylib.WindowShouldClose()) _quit = true;
    }

    public void Dispose() => CloseWindow();
}
