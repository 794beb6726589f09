using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The loading screen every ordinary scene change goes through (<see cref="GameEventManager.OnLoadingPanel"/>);
/// the few direct changes go through <see cref="LoadNow(string)"/>. It lives for the whole app; on
/// <see cref="GameEventManager.OnLoadingPanelEvent"/> it pauses, hides the current canvas's panels, loads
/// the scene in the background while the bar climbs one hundredth per step, clears the pause count and
/// lets the new scene in. A request that arrives while a load runs is dropped, unless it comes from the
/// new scene (after it is active, before the panel hides): that one waits and starts when the panel has
/// hidden. Every scene that becomes active, through the loading screen or directly, starts with no panel
/// counted as open (<see cref="GameClock.SceneEntered"/>).
/// </summary>
public sealed class LoadingController : Component
{
    /// <summary>The name of the loading screen's template (and of its persistent object).</summary>
    public const string TemplateName = "LoadingController";

    /// <summary>
    /// How much the bar climbs per step, and the real seconds between steps: the bar reaches nine
    /// tenths in 1.5 s whatever the frame rate (a slow frame takes the steps it missed at once).
    /// </summary>
    public const float SliderStep = 0.01f, StepSeconds = 1f / 60f;

    /// <summary>Real seconds the full bar stays up before the new scene is let in, and after.</summary>
    public const float FullBarSeconds = 0.25f, ActivationSeconds = 0.1f;

    static readonly WaitForSecondsRealtime FullBarWait = new(FullBarSeconds);
    static readonly WaitForSecondsRealtime ActivationWait = new(ActivationSeconds);
    static readonly string[] Percents = Enumerable.Range(0, 101).Select(p => p + "%").ToArray();

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public LoadingController? Instance;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The first loading screen created; a later copy destroys its own object.</summary>
    public static LoadingController? Instance { get => Ctx.Instance; private set => Ctx.Instance = value; }

    /// <summary>The full-screen panel, hidden while idle.</summary>
    public GameObject _loadingPanel = null!;

    /// <summary>The progress bar, 0 to 1, hidden while idle.</summary>
    public Slider _loadingSlider = null!;

    /// <summary>The percentage label under the bar.</summary>
    public Text _loadingText = null!;

    AsyncOperation? _operation;
    string? _pending;
    Action<Scene>? _onSceneLoaded;

    /// <summary>The background load in progress, or null while idle.</summary>
    public AsyncOperation? Operation => _operation;

    /// <summary>True from the start of a load until its panel is hidden again.</summary>
    public bool IsLoading => _loadingPanel.ActiveSelf;

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    protected override void Start() => _loadingSlider.OnValueChanged.AddListener(_ => UpdateLoadingText());

    /// <summary>The scene the new scene asked for in the last moment of a load, started once the panel hides.</summary>
    public string? PendingScene => _pending;

    protected override void OnEnable()
    {
        GameEventManager.OnLoadingPanelEvent += LoadScene;
        _onSceneLoaded ??= _ => SceneEntered();
        GameObject.World.Scenes.SceneLoaded += _onSceneLoaded;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnLoadingPanelEvent -= LoadScene;
        if (_onSceneLoaded is not null) GameObject.World.Scenes.SceneLoaded -= _onSceneLoaded;
    }

    void SceneEntered()
    {
        if (Instance == this) GameClock.SceneEntered();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the load of <paramref name="sceneName"/> behind the loading screen.</summary>
    public void LoadScene(string sceneName)
    {
        if (Instance != this) return;
        if (_operation is { IsDone: true })
        {
            // The new scene is already in: its request must not be lost, nor hold a pause the running
            // load will never give back.
            _pending ??= sceneName;
            return;
        }
        GameEventManager.GamePause(true);
        StartCoroutine(LoadRoutine(sceneName));
    }

    IEnumerator LoadRoutine(string sceneName)
    {
        if (_loadingPanel.ActiveSelf) yield break;
        if (!SceneRegistry.Has(sceneName))
        {
            // Nothing to load: give back the pause this request took and leave the scene as it is.
            Log.Error($"The loading screen was asked for scene '{sceneName}', which does not exist.");
            GameEventManager.GamePause(false);
            yield break;
        }
        GameEventManager.SetActivityAllPanels(false);
        _loadingPanel.SetActive(true);
        _loadingSlider.GameObject.SetActive(true);
        _operation = SceneManager.LoadSceneAsync(sceneName);
        _operation.AllowSceneActivation = false;
        _loadingSlider.Value = 0f;
        UpdateLoadingText();

        // Counted in whole steps so the bar lands exactly on 0.9 after 90 of them. The steps due follow
        // the real time since the bar first moved (one then, one more each StepSeconds after), and
        // never run ahead of the load.
        int steps = 0;
        float movingFor = 0f;
        do
        {
            int due = steps == 0 ? 1 : Math.Min(90, (int)(movingFor / StepSeconds + 0.001f) + 1);
            int before = steps;
            while (steps < due && steps * SliderStep < _operation.Progress) steps++;
            if (steps != before) _loadingSlider.Value = steps * SliderStep;
            yield return null;
            if (steps > 0) movingFor += Time.UnscaledDeltaTime;
        } while (steps < 90);

        _loadingSlider.Value = 1f;
        yield return FullBarWait;

        GameEventManager.GamePauseReset();
        _operation.AllowSceneActivation = true;
        yield return ActivationWait;

        _loadingPanel.SetActive(false);
        _loadingSlider.GameObject.SetActive(false);
        _operation = null;
        if (_pending is { } next)
        {
            _pending = null;
            LoadScene(next);
        }
    }

    /// <summary>
    /// The door for the few scene changes the game makes without the loading screen: the first run
    /// after the boot, the end-of-game scene, the reload after the menu tour and after a data reset.
    /// The scene comes in at the start of the next frame and, like one that comes through the loading
    /// screen, starts with no panel counted as open. Throws for a scene that is not registered, as the engine does.
    /// </summary>
    public static void LoadNow(string sceneName) => LoadNow(World.Current, sceneName);

    /// <summary>Loads <paramref name="sceneName"/> in <paramref name="world"/> directly, without the loading screen.</summary>
    public static void LoadNow(World world, string sceneName) => world.Scenes.LoadScene(sceneName);

    /// <summary>Shows the bar's value as a whole percentage, such as "57%".</summary>
    public void UpdateLoadingText()
    {
        int percent = (int)MathF.Round(Math.Clamp(_loadingSlider.Value, 0f, 1f) * 100f, MidpointRounding.AwayFromZero);
        _loadingText.Content = Percents[percent];
    }

    /// <summary>No loading screen (a new game start).</summary>
    public static void ResetStatics() => Instance = null;
}
