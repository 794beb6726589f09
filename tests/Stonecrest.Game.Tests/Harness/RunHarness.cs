using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Harness;

/// <summary>
/// A fresh game start for a test: the game's own start-up (every static hub reset, the save opened,
/// the shipped content, the sound clips and templates, a seeded random stream) on a new world with an
/// empty save in a temporary data folder. It steps frames at 1/60 s, loads the run's scene
/// (<see cref="StartRun"/>), presses buttons by name, clicks the screen at world points through the
/// main camera and records every game event and sound effect. Create one per test and dispose it.
/// </summary>
public sealed class RunHarness : IDisposable
{
    /// <summary>Real seconds of one frame.</summary>
    public const float FrameTime = 1f / 60f;

    readonly List<string> _sounds = new();

    /// <param name="seed">Seed of the game's random numbers; the same seed gives the same run.</param>
    public RunHarness(ulong seed = 1)
    {
        Log.Echo = false;
        Log.Reset();
        World = new World();
        Input = new ScriptedInput();
        World.Input.Source = Input;
        DataDir = Path.Combine(Path.GetTempPath(), "stonecrest-tests", "run-" + Guid.NewGuid().ToString("N"));
        // Services that keep logs of their own write them beside the save.
        Application.PersistentDataPath = DataDir;
        // The game's own start-up, on an empty scene: statics reset, save opened, content, sounds, templates.
        GameApp.Start(World, new GameStartOptions(DataDir, EmptyScene, seed, Dev: false));
        Content = Varnhold.Utilitys.Content.Current;
        World.Audio.VoiceStarted += v => _sounds.Add(SoundName(v.Clip.Name));
        Events = new EventLog(() => World.Clock.FrameCount);
        Events.Watch(typeof(GameEventManager));
    }

    /// <summary>The scene the harness starts on: nothing in it.</summary>
    public const string EmptyScene = "Empty";

    public World World { get; }

    /// <summary>The pointer, keys and screen size the world reads.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The temporary data folder holding this test's save.</summary>
    public string DataDir { get; }

    /// <summary>The content loaded for this test; a test may change its tables before building objects.</summary>
    public Varnhold.Utilitys.Content Content { get; }

    /// <summary>Every game event raised since the start (see <see cref="EventLog.Watch"/> for more hubs).</summary>
    public EventLog Events { get; }

    /// <summary>The sound effects started, by their name in the sound list ("Coin", "Fire3"), oldest first.</summary>
    public IReadOnlyList<string> Sounds => _sounds;

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s of real time.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Runs frames of 1/60 s until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before every frame) or
    /// <paramref name="maxSeconds"/> of real time have passed; returns whether it came true.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        int limit = FramesFor(maxSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    /// <summary>
    /// Loads the battle run's scene ("Game") now, as the play button would after the loading screen,
    /// and runs one frame so every component has started. Save values a test wants the run to start
    /// from (checkpoint, speed, profile) must be written before.
    /// </summary>
    public void StartRun()
    {
        World.Scenes.LoadSceneNow(GameScene.Name);
        Step();
    }

    /// <summary>The castle of the run, once <see cref="StartRun"/> has built it.</summary>
    public Varnhold.Game.Controllers.Player Castle =>
        ScriptReferences.player ?? throw new InvalidOperationException("No castle: call StartRun first.");

    /// <summary>Presses the first active, interactable button whose object has this name, as a tap would.</summary>
    /// <exception cref="InvalidOperationException">No such button is on screen; the message lists those that are.</exception>
    public void Press(string buttonName)
    {
        if (TryPress(buttonName)) return;
        var shown = new List<string>();
        foreach (var b in World.FindObjectsOfType<Button>())
            shown.Add(b.IsInteractable() ? b.Name : b.Name + " (not interactable)");
        throw new InvalidOperationException(
            $"No active button named '{buttonName}'. Buttons on screen: {(shown.Count == 0 ? "none" : string.Join(", ", shown))}.");
    }

    /// <summary>Presses the button like <see cref="Press"/>; false when there is none to press.</summary>
    public bool TryPress(string buttonName)
    {
        var button = FindButton(buttonName);
        if (button is null) return false;
        button.Press();
        return true;
    }

    /// <summary>The first active button whose object has this name (interactable or not), or null.</summary>
    public Button? FindButton(string buttonName)
    {
        Button? fallback = null;
        foreach (var b in World.FindObjectsOfType<Button>())
        {
            if (b.Name != buttonName) continue;
            if (b.IsInteractable()) return b;
            fallback ??= b;
        }
        return fallback;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name) => World.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    /// <summary>The first live component of the type on an active object, or null.</summary>
    public T? FindComponent<T>() where T : class => World.FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>
    /// Touches the screen where the main camera sees <paramref name="worldPoint"/>: the pointer goes down
    /// there, stays held for <paramref name="holdFrames"/> frames and is released in the frame after.
    /// </summary>
    public void Click(Vector3 worldPoint, int holdFrames = 1) => ClickScreen(ScreenPointOf(worldPoint), holdFrames);

    /// <summary>Touches a screen point (pixels, y up from the bottom-left) as <see cref="Click"/> does.</summary>
    public void ClickScreen(Vector2 screenPoint, int holdFrames = 1)
    {
        Hold(screenPoint);
        Step(Math.Max(1, holdFrames));
        Release();
        Step();
    }

    /// <summary>Puts the pointer down (or moves a held one) at a screen point; it stays held until <see cref="Release"/>.</summary>
    public void Hold(Vector2 screenPoint)
    {
        Input.PointerPosition = screenPoint;
        Input.PointerHeld = true;
    }

    /// <summary>Lifts the pointer where it is.</summary>
    public void Release() => Input.PointerHeld = false;

    /// <summary>Where the main camera shows a world point, in screen pixels.</summary>
    /// <exception cref="InvalidOperationException">The scene has no main camera.</exception>
    public Vector2 ScreenPointOf(Vector3 worldPoint)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no camera tagged MainCamera.");
        var p = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Holds a key for one frame and lets it go in the next.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>How many times the sound effect was started.</summary>
    public int SoundCount(SoundManager.Sound sound)
    {
        string name = sound.ToString();
        int n = 0;
        foreach (var s in _sounds)
            if (s == name) n++;
        return n;
    }

    public void Dispose()
    {
        SaveSystem.Reset();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    // Clips of effects with variants are named "Bow_2"; the sound is the part before the variant number.
    static string SoundName(string clipName)
    {
        int cut = clipName.LastIndexOf('_');
        return cut > 0 && int.TryParse(clipName.AsSpan(cut + 1), out _) ? clipName[..cut] : clipName;
    }
}
