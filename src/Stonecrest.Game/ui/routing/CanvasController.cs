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
/// <item><c>OnRevivePanelEvent</c> → <see cref="RevivePanel"/> → the revive offer of a fallen castle;</item>
/// <item><c>OnSecondChancePanelEvent</c> → <see cref="SecondChancePanel"/> → the second-chance skill's free revive;</item>
/// <item><c>OnCheckpointPanelEvent</c> → <see cref="CheckpointPanel"/> → the checkpoint after a boss;</item>
/// <item><c>OnScorePanelEvent</c> → <see cref="ScorePanel"/> → the run's score and pay-out;</item>
/// <item><c>OnHealthPotionPanelEvent</c> / <c>OnManaPotionPanelEvent</c> → <see cref="PotionHealthPanel"/> / <see cref="PotionManaPanel"/> → the potion refill popup with its bottle;</item>
/// <item><c>OnWheelPanelEvent</c> → <see cref="OnWheelPanel"/> → the prize wheel of a bonus level;</item>
/// <item><c>SetActivityAllPanelsEvent</c> → <see cref="SetActivityAllPanels"/> → no panel: false hides every child of the canvas.</item>
/// </list>
/// </summary>
public sealed class CanvasController : Component
{
    static readonly PanelRoute WarningRoute =
        new("WarningEvent", nameof(Warning), WarningPanel.TemplateName, WarningPanelTemplate.Build);

    static readonly PanelRoute NextLevelRoute =
        new("OnNextLevelPanelEvent", nameof(NextLevelPanel), Varnhold.UI.Classes.NextLevelPanel.TemplateName, NextLevelPanelTemplate.Build);

    static readonly PanelRoute ReviveRoute =
        new("OnRevivePanelEvent", nameof(RevivePanel), Varnhold.UI.Classes.RevivePanel.TemplateName, RevivePanelTemplate.Build);

    static readonly PanelRoute SecondChanceRoute =
        new("OnSecondChancePanelEvent", nameof(SecondChancePanel), Varnhold.UI.Classes.SecondChancePanel.TemplateName,
            NoticePanelTemplate.BuildSecondChance);

    static readonly PanelRoute CheckpointRoute =
        new("OnCheckpointPanelEvent", nameof(CheckpointPanel), Varnhold.UI.Classes.CheckpointPanel.TemplateName,
            NoticePanelTemplate.BuildCheckpoint);

    static readonly PanelRoute ScoreRoute =
        new("OnScorePanelEvent", nameof(ScorePanel), ScorePanelController.TemplateName, ScorePanelTemplate.Build);

    static readonly PanelRoute PotionHealthRoute =
        new("OnHealthPotionPanelEvent", nameof(PotionHealthPanel), PotionPanel.HealthTemplateName, PotionPanelTemplate.BuildHealth);

    static readonly PanelRoute PotionManaRoute =
        new("OnManaPotionPanelEvent", nameof(PotionManaPanel), PotionPanel.ManaTemplateName, PotionPanelTemplate.BuildMana);

    static readonly PanelRoute WheelRoute =
        new("OnWheelPanelEvent", nameof(OnWheelPanel), SpinPanel.TemplateName, SpinPanelTemplate.Build);

    /// <summary>The routed panels that exist in the game, in routing-table order.</summary>
    public static readonly IReadOnlyList<PanelRoute> Routes =
        [WarningRoute, NextLevelRoute, ReviveRoute, SecondChanceRoute, CheckpointRoute, ScoreRoute, PotionHealthRoute, PotionManaRoute, WheelRoute];

    static CanvasController? _instance;
    Action<Scene>? _onSceneLoaded;

    /// <summary>The first router created while the place was empty; empties when its object is destroyed.</summary>
    public static CanvasController? Instance => _instance == null ? null : _instance;

    /// <summary>Raised with the template's name each time any router creates a panel (the run report counts them).</summary>
    public static event Action<string>? PanelCreated;

    /// <summary>The canvas on the router's own object.</summary>
    public Canvas? canvas;

    /// <summary>The warning dialog's template; the registered "WarningPanel" unless the scene sets another.</summary>
    public Template? warningPanel;

    /// <summary>The level-up panel's template; the registered "NextLevelPanel" unless the scene sets another.</summary>
    public Template? nextLevelPanel;

    /// <summary>The revive panel's template; the registered "RevivePanel" unless the scene sets another.</summary>
    public Template? revivePanel;

    /// <summary>The second-chance panel's template; the registered "SecondChancePanel" unless the scene sets another.</summary>
    public Template? secondChancePanel;

    /// <summary>The checkpoint panel's template; the registered "CheckpointPanel" unless the scene sets another.</summary>
    public Template? checkpointPanel;

    /// <summary>The score panel's template; the registered "ScorePanel" unless the scene sets another.</summary>
    public Template? scorePanel;

    /// <summary>The health potion refill popup's template; the registered "PotionHealthPanel" unless the scene sets another.</summary>
    public Template? potionHealthPanel;

    /// <summary>The mana potion refill popup's template; the registered "PotionManaPanel" unless the scene sets another.</summary>
    public Template? potionManaPanel;

    /// <summary>The prize wheel's template; the registered "SpinPanel" unless the scene sets another.</summary>
    public Template? spinPanel;

    protected override void Awake()
    {
        if (Instance is null) _instance = this;
        warningPanel ??= WarningRoute.Template();
        nextLevelPanel ??= NextLevelRoute.Template();
        revivePanel ??= ReviveRoute.Template();
        secondChancePanel ??= SecondChanceRoute.Template();
        checkpointPanel ??= CheckpointRoute.Template();
        scorePanel ??= ScoreRoute.Template();
        potionHealthPanel ??= PotionHealthRoute.Template();
        potionManaPanel ??= PotionManaRoute.Template();
        spinPanel ??= WheelRoute.Template();
    }

    protected override void OnEnable()
    {
        GameEventManager.WarningEvent += Warning;
        GameEventManager.OnNextLevelPanelEvent += NextLevelPanel;
        GameEventManager.OnRevivePanelEvent += RevivePanel;
        GameEventManager.OnSecondChancePanelEvent += SecondChancePanel;
        GameEventManager.OnCheckpointPanelEvent += CheckpointPanel;
        GameEventManager.OnScorePanelEvent += ScorePanel;
        GameEventManager.OnHealthPotionPanelEvent += PotionHealthPanel;
        GameEventManager.OnManaPotionPanelEvent += PotionManaPanel;
        GameEventManager.OnWheelPanelEvent += OnWheelPanel;
        GameEventManager.SetActivityAllPanelsEvent += SetActivityAllPanels;
        _onSceneLoaded ??= _ => SetCanvas();
        GameObject.World.Scenes.SceneLoaded += _onSceneLoaded;
    }

    protected override void OnDisable()
    {
        GameEventManager.WarningEvent -= Warning;
        GameEventManager.OnNextLevelPanelEvent -= NextLevelPanel;
        GameEventManager.OnRevivePanelEvent -= RevivePanel;
        GameEventManager.OnSecondChancePanelEvent -= SecondChancePanel;
        GameEventManager.OnCheckpointPanelEvent -= CheckpointPanel;
        GameEventManager.OnScorePanelEvent -= ScorePanel;
        GameEventManager.OnHealthPotionPanelEvent -= PotionHealthPanel;
        GameEventManager.OnManaPotionPanelEvent -= PotionManaPanel;
        GameEventManager.OnWheelPanelEvent -= OnWheelPanel;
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

    /// <summary>For true opens the revive offer of the fallen castle.</summary>
    public void RevivePanel(bool value)
    {
        if (value) Create(revivePanel ??= ReviveRoute.Template());
    }

    /// <summary>For true opens the second-chance panel.</summary>
    public void SecondChancePanel(bool value)
    {
        if (value) Create(secondChancePanel ??= SecondChanceRoute.Template());
    }

    /// <summary>For true opens the checkpoint panel.</summary>
    public void CheckpointPanel(bool value)
    {
        if (value) Create(checkpointPanel ??= CheckpointRoute.Template());
    }

    /// <summary>For true opens the score panel; false is heard by the open score panel, which closes.</summary>
    public void ScorePanel(bool value)
    {
        if (value) Create(scorePanel ??= ScoreRoute.Template());
    }

    /// <summary>For true opens the health potion refill popup.</summary>
    public void PotionHealthPanel(bool value)
    {
        if (value) Create(potionHealthPanel ??= PotionHealthRoute.Template());
    }

    /// <summary>For true opens the mana potion refill popup.</summary>
    public void PotionManaPanel(bool value)
    {
        if (value) Create(potionManaPanel ??= PotionManaRoute.Template());
    }

    /// <summary>For true opens the prize wheel.</summary>
    public void OnWheelPanel(bool value)
    {
        if (value) Create(spinPanel ??= WheelRoute.Template());
    }

    /// <summary>A new copy of <paramref name="template"/> as the last child of the canvas.</summary>
    GameObject Create(Template template)
    {
        var panel = EngineObject.Instantiate(template, Transform);
        panel.Transform.SetAsLastSibling();
        PanelCreated?.Invoke(template.Name);
        return panel;
    }

    /// <summary>Empties the shared place and the creation listeners (a new game start).</summary>
    public static void ResetStatics()
    {
        _instance = null;
        PanelCreated = null;
    }
}
