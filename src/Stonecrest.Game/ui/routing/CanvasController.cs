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
/// <item>the menu's and the guided run's panels: pause, settings, tutorial gold, chest opening, chest purchase, owned chest, skill info, slot purchase, daily rewards, achievements, gold pack purchase and auto-loot;</item>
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

    static readonly PanelRoute PauseRoute=
        new("OnPausePanelEvent", nameof(PausePanel), Varnhold.UI.Classes.PausePanel.TemplateName, Varnhold.UI.Classes.PausePanelTemplate.Build);

    static readonly PanelRoute SettingsRoute=
        new("OnSettingsPanelEvent", nameof(SettingsPanel), Varnhold.UI.Classes.SettingsPanel.TemplateName, Varnhold.UI.Classes.SettingsPanelTemplate.Build);

    static readonly PanelRoute TutorialGoldRoute=
        new("OnTutorialGoldPanelEvent", nameof(OnTutorialGoldPanel), Varnhold.UI.Classes.TutorialGoldPanel.TemplateName, Varnhold.UI.Classes.TutorialGoldPanelTemplate.Build);

    static readonly PanelRoute ChestRoute=
        new("OnChestPanelEvent", nameof(ChestPanel), Varnhold.UI.Classes.ChestPanelConttroller.TemplateName, Varnhold.UI.Classes.ChestPanelConttrollerTemplate.Build);

    static readonly PanelRoute ChestConfirmRoute=
        new("OnConfirmChestPanelEvent", nameof(ChestConfirmPanel), Varnhold.UI.Classes.ChestConfirmPurchase.TemplateName, Varnhold.UI.Classes.ChestConfirmPurchaseTemplate.Build);

    static readonly PanelRoute MenuChestRoute=
        new("OnMenuChestEvent", nameof(OnMenuChestPanel), Varnhold.UI.Classes.OpenChestMenu.TemplateName, Varnhold.UI.Classes.OpenChestMenuTemplate.Build);

    static readonly PanelRoute SkillInfoRoute=
        new("OnSkillInfoPanelEvent", nameof(SkillInfoPanel), Varnhold.UI.Classes.SkillInfoPanel.TemplateName, Varnhold.UI.Classes.SkillInfoPanelTemplate.Build);

    static readonly PanelRoute SlotConfirmRoute=
        new("OnConfirmSlotPanelEvent", nameof(SlotConfirmPanel), Varnhold.UI.Classes.SlotConfirmPurchase.TemplateName, Varnhold.UI.Classes.SlotConfirmPurchaseTemplate.Build);

    static readonly PanelRoute DailyRoute=
        new("OnDailyPanelEvent", nameof(OnDailyPanel), Varnhold.UI.Classes.DailyElement.TemplateName, Varnhold.UI.Classes.DailyElementTemplate.Build);

    static readonly PanelRoute QuestRoute=
        new("OnQuestPanelEvent", nameof(OnQuestPanel), Varnhold.UI.Classes.AchievementPanel.TemplateName, Varnhold.UI.Classes.AchievementPanelTemplate.Build);

    static readonly PanelRoute GoldConfirmRoute=
        new("OnComfirmGoldPanelEvent", nameof(OnGoldComfirmPanel), Varnhold.UI.Classes.GoldConfirmPurchase.TemplateName, Varnhold.UI.Classes.GoldConfirmPurchaseTemplate.Build);

    static readonly PanelRoute AutoLootRoute=
        new("OnAutoLootPanelEvent", nameof(OnAutoLootPanel), Varnhold.UI.Classes.AutoLootPanel.TemplateName, Varnhold.UI.Classes.AutoLootPanelTemplate.Build);

    /// <summary>The routed panels that exist in the game, in routing-table order.</summary>
    public static readonly IReadOnlyList<PanelRoute> Routes =
        [
            WarningRoute, NextLevelRoute, ReviveRoute, SecondChanceRoute, CheckpointRoute, ScoreRoute, PauseRoute, SettingsRoute,
            PotionHealthRoute, PotionManaRoute, WheelRoute, TutorialGoldRoute, ChestRoute, ChestConfirmRoute, MenuChestRoute,
            SkillInfoRoute, SlotConfirmRoute, DailyRoute, QuestRoute, GoldConfirmRoute, AutoLootRoute,
        ];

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

    /// <summary>The first router created while the place was empty; empties when its object is destroyed.</summary>
    public static CanvasController? Instance => _instance == null ? null : _instance;

    /// <summary>Raised with the template's name each time any router creates a panel (the run report counts them).</summary>
    public static event Action<string>? PanelCreated { add => Ctx.PanelCreated += value; remove => Ctx.PanelCreated -= value; }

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

    /// <summary>The template of the run's pause dialog; the registered one unless the scene sets another.</summary>
    public Template? pausePanel;

    /// <summary>The template of the menu's settings dialog; the registered one unless the scene sets another.</summary>
    public Template? settingsPanel;

    /// <summary>The template of the guided run's gold dialog; the registered one unless the scene sets another.</summary>
    public Template? tutorialGoldPanel;

    /// <summary>The template of the chest opening screen; the registered one unless the scene sets another.</summary>
    public Template? chestPanel;

    /// <summary>The template of the chest purchase popup; the registered one unless the scene sets another.</summary>
    public Template? chestConfirmPanel;

    /// <summary>The template of the owned-chest popup of the menu; the registered one unless the scene sets another.</summary>
    public Template? menuChestPanel;

    /// <summary>The template of a skill's info popup; the registered one unless the scene sets another.</summary>
    public Template? skillInfoPanel;

    /// <summary>The template of the skill slot purchase popup; the registered one unless the scene sets another.</summary>
    public Template? slotConfirmPanel;

    /// <summary>The template of the daily reward panel; the registered one unless the scene sets another.</summary>
    public Template? dailyPanel;

    /// <summary>The template of the achievement panel; the registered one unless the scene sets another.</summary>
    public Template? questPanel;

    /// <summary>The template of the gold pack purchase popup; the registered one unless the scene sets another.</summary>
    public Template? goldConfirmPanel;

    /// <summary>The template of the auto-loot offer; the registered one unless the scene sets another.</summary>
    public Template? autoLootPanel;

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
        pausePanel ??= PauseRoute.Template();
        settingsPanel ??= SettingsRoute.Template();
        tutorialGoldPanel ??= TutorialGoldRoute.Template();
        chestPanel ??= ChestRoute.Template();
        chestConfirmPanel ??= ChestConfirmRoute.Template();
        menuChestPanel ??= MenuChestRoute.Template();
        skillInfoPanel ??= SkillInfoRoute.Template();
        slotConfirmPanel ??= SlotConfirmRoute.Template();
        dailyPanel ??= DailyRoute.Template();
        questPanel ??= QuestRoute.Template();
        goldConfirmPanel ??= GoldConfirmRoute.Template();
        autoLootPanel ??= AutoLootRoute.Template();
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
        GameEventManager.OnPausePanelEvent += PausePanel;
        GameEventManager.OnSettingsPanelEvent += SettingsPanel;
        GameEventManager.OnTutorialGoldPanelEvent += OnTutorialGoldPanel;
        GameEventManager.OnChestPanelEvent += ChestPanel;
        GameEventManager.OnConfirmChestPanelEvent += ChestConfirmPanel;
        GameEventManager.OnMenuChestEvent += OnMenuChestPanel;
        GameEventManager.OnSkillInfoPanelEvent += SkillInfoPanel;
        GameEventManager.OnConfirmSlotPanelEvent += SlotConfirmPanel;
        GameEventManager.OnDailyPanelEvent += OnDailyPanel;
        GameEventManager.OnQuestPanelEvent += OnQuestPanel;
        GameEventManager.OnComfirmGoldPanelEvent += OnGoldComfirmPanel;
        GameEventManager.OnAutoLootPanelEvent += OnAutoLootPanel;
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
        GameEventManager.OnPausePanelEvent -= PausePanel;
        GameEventManager.OnSettingsPanelEvent -= SettingsPanel;
        GameEventManager.OnTutorialGoldPanelEvent -= OnTutorialGoldPanel;
        GameEventManager.OnChestPanelEvent -= ChestPanel;
        GameEventManager.OnConfirmChestPanelEvent -= ChestConfirmPanel;
        GameEventManager.OnMenuChestEvent -= OnMenuChestPanel;
        GameEventManager.OnSkillInfoPanelEvent -= SkillInfoPanel;
        GameEventManager.OnConfirmSlotPanelEvent -= SlotConfirmPanel;
        GameEventManager.OnDailyPanelEvent -= OnDailyPanel;
        GameEventManager.OnQuestPanelEvent -= OnQuestPanel;
        GameEventManager.OnComfirmGoldPanelEvent -= OnGoldComfirmPanel;
        GameEventManager.OnAutoLootPanelEvent -= OnAutoLootPanel;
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

    /// <summary>Opens the run's pause dialog.</summary>
    public void PausePanel(bool value)
    {
        if (value) Create(pausePanel ??= PauseRoute.Template());
    }

    /// <summary>Opens the menu's settings dialog.</summary>
    public void SettingsPanel(bool value)
    {
        if (value) Create(settingsPanel ??= SettingsRoute.Template());
    }

    /// <summary>Opens the guided run's gold dialog.</summary>
    public void OnTutorialGoldPanel(bool value)
    {
        if (value) Create(tutorialGoldPanel ??= TutorialGoldRoute.Template());
    }

    /// <summary>Opens the chest opening screen.</summary>
    public void ChestPanel(ChestType chestType, SkillName skill)
    {
        var panel = Create(chestPanel ??= ChestRoute.Template()).GetComponent<ChestPanelConttroller>();
        if (panel is null) return;
        panel.skill = skill;
        panel.Play(chestType);
    }

    /// <summary>Opens the chest purchase popup.</summary>
    public void ChestConfirmPanel(ChestType chestType)
    {
        Create(chestConfirmPanel ??= ChestConfirmRoute.Template()).GetComponent<ChestConfirmPurchase>()?.Open(chestType);
    }

    /// <summary>Opens the owned-chest popup of the menu.</summary>
    public void OnMenuChestPanel(bool value)
    {
        if (value) Create(menuChestPanel ??= MenuChestRoute.Template());
    }

    /// <summary>Opens a skill's info popup.</summary>
    public void SkillInfoPanel(Skill skill, int skillCardCount, int skillCardMax, int skillLevel, bool equip)
    {
        Create(skillInfoPanel ??= SkillInfoRoute.Template()).GetComponent<SkillInfoPanel>()?
            .Create(skill, skillCardCount, skillCardMax, skillLevel, equip);
    }

    /// <summary>Opens the skill slot purchase popup.</summary>
    public void SlotConfirmPanel()
    {
        Create(slotConfirmPanel ??= SlotConfirmRoute.Template());
    }

    /// <summary>Opens the daily reward panel.</summary>
    public void OnDailyPanel(bool value)
    {
        if (value) Create(dailyPanel ??= DailyRoute.Template());
    }

    /// <summary>Opens the achievement panel.</summary>
    public void OnQuestPanel(bool value)
    {
        if (value) Create(questPanel ??= QuestRoute.Template());
    }

    /// <summary>Opens the gold pack purchase popup.</summary>
    public void OnGoldComfirmPanel(Image sprite, int value)
    {
        Create(goldConfirmPanel ??= GoldConfirmRoute.Template()).GetComponent<GoldConfirmPurchase>()?.Open(sprite, value);
    }

    /// <summary>Opens the auto-loot offer.</summary>
    public void OnAutoLootPanel(bool value)
    {
        if (value) Create(autoLootPanel ??= AutoLootRoute.Template());
    }

    /// <summary>Opens a copy of <paramref name="template"/> on this canvas as a routed panel: above everything, answering Esc.</summary>
    public GameObject ShowPanel(Template template) => Create(template);

    /// <summary>A new copy of <paramref name="template"/> as the last child of the canvas.</summary>
    GameObject Create(Template template)
    {
        _panels.RemoveWhere(p => p.IsDestroyed);
        var panel = EngineObject.Instantiate(template, Transform);
        panel.Transform.SetAsLastSibling();
        _panels.Add(panel);
        Ctx.PanelCreated?.Invoke(template.Name);
        return panel;
    }

    // Esc: the topmost open panel gets the action of its close or back button, and a panel without
    // one (the level-up and score panels) keeps Esc from the panels under it. With no panel open the
    // run's pause button opens the pause dialog while the run is going. Behind the loading screen or
    // a playing video Esc does nothing.
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || Instance != this) return;
        if (LoadingController.Instance is { IsLoading: true }) return;
        if (GameObject.FindObjectOfType<RewardedVideoOverlay>() is not null) return;
        if (TopPanel() is { } top)
        {
            EscapeButton(top)?.Press();
            return;
        }
        if (Time.TimeScale > 0f) GetComponentInChildren<PauseButton>()?.Open();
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
