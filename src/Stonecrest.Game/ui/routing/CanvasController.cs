using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The panel router, one per scene on the scene's UI canvas: it turns the panel-opening events of the
/// game event hub into fresh panels, each a copy of its named template made the last child of the
/// canvas (drawn above everything there). Panels own themselves: each opens, pauses and destroys
/// itself; the router never closes one and keeps no count. Events that carry a bool open their panel
/// for true only. The rows that exist are those of <see cref="Routes"/>:
/// <list type="bullet">
/// <item><c>WarningEvent</c> → <see cref="Warning"/> → the warning dialog, with the event's three labels;</item>
/// <item><c>OnNextLevelPanelEvent</c> → <see cref="NextLevelPanel"/> → the level-up panel;</item>
/// <item><c>SetActivityAllPanelsEvent</c> → <see cref="SetActivityAllPanels"/> → no panel: false hides every child of the canvas.</item>
/// </list>
/// </summary>
public sealed class CanvasController : Component
{
    static readonly PanelRoute WarningRoute =
        new("WarningEvent", nameof(Warning), WarningPanel.TemplateName, WarningPanelTemplate.Build);

    static readonly PanelRoute NextLevelRoute =
        new("OnNextLevelPanelEvent", nameof(NextLevelPanel), Varnhold.UI.Classes.NextLevelPanel.TemplateName, NextLevelPanelTemplate.Build);

    /// <summary>The routed panels that exist in the game, in routing-table order.</summary>
    public static readonly IReadOnlyList<PanelRoute> Routes = [WarningRoute, NextLevelRoute];

    static CanvasController? _instance;
    Action<Scene>? _onSceneLoaded;

    /// <summary>The first router created while the place was empty; empties when its object is destroyed.</summary>
    public static CanvasController? Instance => _instance == null ? null : _instance;

    /// <summary>The canvas on the router's own object.</summary>
    public Canvas? canvas;

    /// <summary>The warning dialog's template; the registered "WarningPanel" unless the scene sets another.</summary>
    public Template? warningPanel;

    /// <summary>The level-up panel's template; the registered "NextLevelPanel" unless the scene sets another.</summary>
    public Template? nextLevelPanel;

    protected override void Awake()
    {
        if (Instance is null) _instance = this;
        warningPanel ??= WarningRoute.Template();
        nextLevelPanel ??= NextLevelRoute.Template();
    }

    protected override void OnEnable()
    {
        GameEventManager.WarningEvent += Warning;
        GameEventManager.OnNextLevelPanelEvent += NextLevelPanel;
        GameEventManager.SetActivityAllPanelsEvent += SetActivityAllPanels;
        _onSceneLoaded ??= _ => SetCanvas();
        GameObject.World.Scenes.SceneLoaded += _onSceneLoaded;
    }

    protected override void OnDisable()
    {
        GameEventManager.WarningEvent -= Warning;
        GameEventManager.OnNextLevelPanelEvent -= NextLevelPanel;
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

    /// <summary>Opens a warning dialog with the three labels.</summary>
    public void Warning(string titleText, string contentText, string buttonText)
    {
        var panel = Create(warningPanel ??= WarningRoute.Template());
        panel.GetComponent<WarningPanel>()?.SetTexts(titleText, contentText, buttonText);
    }

    /// <summary>For true opens a level-up panel; false is for the open panel itself.</summary>
    public void NextLevelPanel(bool value)
    {
        if (value) Create(nextLevelPanel ??= NextLevelRoute.Template());
    }

    /// <summary>A new copy of <paramref name="template"/> as the last child of the canvas.</summary>
    GameObject Create(Template template)
    {
        var panel = EngineObject.Instantiate(template, Transform);
        panel.Transform.SetAsLastSibling();
        return panel;
    }

    /// <summary>Empties the shared place (a new game start).</summary>
    public static void ResetStatics() => _instance = null;
}
