using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The panel router, one per scene on the scene's UI canvas: it turns the panel-opening events of the
/// game event hub into fresh panels, each a copy of its named template made the last child of the
/// canvas (drawn above everything there). Panels own themselves: each opens, pauses and destroys
/// itself; the router never closes one and keeps no count. The rows of <see cref="PanelRoutes"/> say which
/// event opens which template, whether the event's bool decides (true opens, false is for the open
/// panel) and what the new panel is handed from the event; while the router is active each row holds
/// one subscription. <c>SetActivityAllPanelsEvent</c> opens nothing: its false hides every child of
/// the canvas (<see cref="SetActivityAllPanels"/>).
/// </summary>
public sealed class CanvasController : Component
{
    /// <summary>The routed panels that exist in the game, in routing-table order (<see cref="PanelRoutes.All"/>).</summary>
    public static IReadOnlyList<PanelRoute> Routes => PanelRoutes.All;

    /// <summary>The names of the buttons that close a popup or step back in it: the action Esc takes.</summary>
    public static readonly IReadOnlySet<string> EscapeButtonNames =
        new HashSet<string>(StringComparer.Ordinal) { PopupFrame.CloseButtonName, "BackButton", "ResumeButton", "CancelButton" };

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public CanvasController? _instance;
        public Action<string>? PanelCreated;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static CanvasController? _instance { get => Ctx._instance; set => Ctx._instance = value; }
    Action<Scene>? _onSceneLoaded;
    readonly HashSet<GameObject> _panels = new();
    readonly Template?[] _templates = new Template?[Routes.Count];
    readonly Action?[] _unsubscribe = new Action?[Routes.Count];

    /// <summary>The first router created while the place was empty; empties when its object is destroyed.</summary>
    public static CanvasController? Instance => _instance == null ? null : _instance;

    /// <summary>Raised with the template's name each time any router creates a panel (the run report counts them).</summary>
    public static event Action<string>? PanelCreated { add => Ctx.PanelCreated += value; remove => Ctx.PanelCreated -= value; }

    /// <summary>The canvas on the router's own object.</summary>
    public Canvas? canvas;

    /// <summary>The template <paramref name="route"/> opens on this canvas: the registered one unless the scene set another.</summary>
    public Template TemplateOf(PanelRoute route) => TemplateAt(IndexOf(route));

    /// <summary>Makes <paramref name="route"/> open copies of <paramref name="template"/> on this canvas (a scene's own panel).</summary>
    public void UseTemplate(PanelRoute route, Template template) => _templates[IndexOf(route)] = template;

    static int IndexOf(PanelRoute route)
    {
        for (int i = 0; i < Routes.Count; i++)
            if (ReferenceEquals(Routes[i], route)) return i;
        throw new ArgumentException($"'{route.EventName}' is not a route of the panel router.", nameof(route));
    }

    Template TemplateAt(int index) => _templates[index] ??= Routes[index].Template();

    protected override void Awake()
    {
        if (Instance is null) _instance = this;
        for (int i = 0; i < Routes.Count; i++) TemplateAt(i);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < Routes.Count; i++)
        {
            int index = i;
            _unsubscribe[i] = Routes[i].Listen(() => Create(TemplateAt(index), Routes[index].Reused));
        }
        GameEventManager.SetActivityAllPanelsEvent += SetActivityAllPanels;
        _onSceneLoaded ??= _ => SetCanvas();
        GameObject.World.Scenes.SceneLoaded += _onSceneLoaded;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _unsubscribe.Length; i++)
        {
            _unsubscribe[i]?.Invoke();
            _unsubscribe[i] = null;
        }
        GameEventManager.SetActivityAllPanelsEvent -= SetActivityAllPanels;
        if (_onSceneLoaded is not null) GameObject.World.Scenes.SceneLoaded -= _onSceneLoaded;
    }

    protected override void Start() => SetCanvas();

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Takes the canvas of the router's own object. The engine's screen canvas draws over whichever
    /// camera is the main one, so there is no camera or plane distance to bind.
    /// </summary>
    public void SetCanvas() => canvas = GetComponent<Canvas>();

    /// <summary>For false hides every active direct child of the canvas (panels, pages and the HUD alike); true does nothing.</summary>
    public void SetActivityAllPanels(bool value)
    {
        if (value) return;
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) child.SetActive(false);
        }
    }

    /// <summary>
    /// Builds, asleep, one copy of each panel that opens again and again in a run, so its first opening reuses
    /// it instead of building it during play. Called while the run is set up.
    /// </summary>
    public void PrebuildReusedPanels()
    {
        for (int i = 0; i < Routes.Count; i++)
            if (Routes[i].Reused) GameObject.World.Prebuild(TemplateAt(i), 1);
    }

    /// <summary>Opens a copy of <paramref name="template"/> on this canvas as a routed panel: above everything, answering Esc.</summary>
    public GameObject ShowPanel(Template template) => Create(template, reuse: false);

    /// <summary>A new copy of <paramref name="template"/> as the last child of the canvas.</summary>
    GameObject Create(Template template, bool reuse)
    {
        _panels.RemoveWhere(p => p.IsDestroyed);
        var panel = reuse ? EngineObject.Take(template, Transform) : EngineObject.Instantiate(template, Transform);
        panel.Transform.SetAsLastSibling();
        MarkEscapeButtons(panel);
        _panels.Add(panel);
        Ctx.PanelCreated?.Invoke(template.Name);
        return panel;
    }

    // Esc: the topmost open panel gets the action of its close or back button, and a panel without
    // one (the level-up and score panels) keeps Esc from the panels under it. With no panel open the
    // run's pause button opens the pause dialog while the run is going. Enter presses the topmost
    // panel's main button (marked by its Enter keycap) and does nothing without one. Behind the loading
    // screen or a playing video neither key does anything.
    protected override void Update()
    {
        KeyControls.Observe();
        if (Instance != this || KeyControls.Capturing) return;
        bool back = Input.GetKeyDown(Key.Escape);
        bool confirm = KeyControls.Map.Pressed(KeyAction.Confirm);
        if (!back && !confirm) return;
        if (!KeysReachPanels()) return;
        var top = TopPanel();
        if (back)
        {
            if (top is not null) EscapeButton(top)?.Press();
            else if (Time.TimeScale > 0f) GetComponentInChildren<PauseButton>()?.Open();
            return;
        }
        if (top is not null) ConfirmButton(top)?.Press();
    }

    /// <summary>False behind the loading screen or a playing video, where keys must not reach the panels.</summary>
    public static bool KeysReachPanels() =>
        LoadingController.Instance is not { IsLoading: true } && GameObject.FindObjectOfType<RewardedVideoOverlay>() is null;

    /// <summary>The shown, pressable main button of <paramref name="panel"/> (the one with the Enter keycap), or null.</summary>
    public static Button? ConfirmButton(GameObject panel)
    {
        foreach (var hint in panel.GetComponentsInChildren<KeyHint>())
            if (hint.Action == KeyAction.Confirm && hint.Target is { } b && b.GameObject.ActiveInHierarchy && b.IsInteractable()) return b;
        return null;
    }

    // Every close or back button of a new panel gets its Esc keycap.
    static void MarkEscapeButtons(GameObject panel)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>(includeInactive: true))
            if (EscapeButtonNames.Contains(button.Name) && button.Transform is RectTransform rt)
                KeyHint.Add(rt, KeyAction.Back, button, Anchor.TopLeft);
    }

    /// <summary>The open routed panel drawn above the others, or null when none is open.</summary>
    public GameObject? TopPanel()
    {
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var go = children[i].GameObject;
            if (!go.IsDestroyed && go.ActiveSelf && _panels.Contains(go)) return go;
        }
        return null;
    }

    /// <summary>
    /// The routed panel <paramref name="t"/> belongs to (itself or the ancestor that is one), or null
    /// when it is in none (the HUD, a page).
    /// </summary>
    public GameObject? PanelOf(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at.Parent == Transform) return _panels.Contains(at.GameObject) ? at.GameObject : null;
        return null;
    }

    /// <summary>The shown, pressable close or back button of <paramref name="panel"/>, or null when it has none.</summary>
    public static Button? EscapeButton(GameObject panel)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
            if (EscapeButtonNames.Contains(button.Name) && button.GameObject.ActiveInHierarchy && button.IsInteractable()) return button;
        return null;
    }

    /// <summary>Empties the shared place and the creation listeners (a new game start).</summary>
    public static void ResetStatics()
    {
        _instance = null;
        Ctx.PanelCreated = null;
    }
}
