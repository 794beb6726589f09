using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;

namespace Varnhold.Utilitys;

/// <summary>
/// The run's fields of the exit report: the level reached, kills, the castle's health, the run's gold
/// and stars, how many of each panel opened, the analytics events sent, the skills used, the guided run's step and
/// the autoplayer's counts when one plays. Counts are kept across scene
/// changes until the next game start; the castle's and level's values are the last ones a run showed.
/// </summary>
public static class RunReport
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly SortedDictionary<string, int> _panels = new(StringComparer.Ordinal);
        public int Kills;
        public int LevelIndex;
        public float CastleHealth;
        public int RunCoins;
        public int RunEarnedGold;
        public float Stars;
        public int? TutorialStep;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static SortedDictionary<string, int> _panels => Ctx._panels;

    /// <summary>Enemies killed (each kill pays its EXP exactly once).</summary>
    public static int Kills { get => Ctx.Kills; private set => Ctx.Kills = value; }

    /// <summary>The index of the level the last run was in.</summary>
    public static int LevelIndex { get => Ctx.LevelIndex; private set => Ctx.LevelIndex = value; }

    /// <summary>The castle's health when last seen.</summary>
    public static float CastleHealth { get => Ctx.CastleHealth; private set => Ctx.CastleHealth = value; }

    /// <summary>The gold picked up in the last run.</summary>
    public static int RunCoins { get => Ctx.RunCoins; private set => Ctx.RunCoins = value; }

    /// <summary>The gold the last run's kills earned.</summary>
    public static int RunEarnedGold { get => Ctx.RunEarnedGold; private set => Ctx.RunEarnedGold = value; }

    /// <summary>The experience stars the castle held when last seen.</summary>
    public static float Stars { get => Ctx.Stars; private set => Ctx.Stars = value; }

    /// <summary>The guided run's step when last seen (7 once all seven are done); null when no guided run was played.</summary>
    public static int? TutorialStep { get => Ctx.TutorialStep; internal set => Ctx.TutorialStep = value; }

    /// <summary>How many panels of each kind opened, by kind.</summary>
    public static IReadOnlyDictionary<string, int> PanelsOpened => _panels;

    /// <summary>Forgets every count (a new game start).</summary>
    public static void ResetStatics()
    {
        _panels.Clear();
        Kills = 0;
        LevelIndex = 0;
        CastleHealth = 0f;
        RunCoins = 0;
        RunEarnedGold = 0;
        Stars = 0f;
        TutorialStep = null;
        Autoplayer.Current = null;
        Explorer.Current = null;
    }

    internal static void CountKill() => Kills++;

    /// <summary>Counts one opened panel of a kind (the router's template name).</summary>
    public static void CountPanel(string kind) => _panels[kind] = _panels.TryGetValue(kind, out int n) ? n + 1 : 1;

    /// <summary>Takes the values the run shows now.</summary>
    internal static void Capture(LevelManager? levels, Player? castle)
    {
        if (levels != null) LevelIndex = levels.levelIndex;
        if (castle == null) return;
        CastleHealth = castle.currentHealth;
        RunCoins = castle.coins;
        RunEarnedGold = castle.earnedGold;
        Stars = castle.stars;
    }

    /// <summary>The report's fields, by name.</summary>
    public static IReadOnlyDictionary<string, object?> Fields()
    {
        if (World.HasCurrent) Capture(ScriptReferences.levelManager, ScriptReferences.player);
        var fields = new Dictionary<string, object?>
        {
            ["levelIndex"] = LevelIndex,
            ["kills"] = Kills,
            ["castleHealth"] = MathF.Round(CastleHealth, 2),
            ["runCoins"] = RunCoins,
            ["runEarnedGold"] = RunEarnedGold,
            ["stars"] = MathF.Round(Stars, 2),
            ["panelsOpened"] = new SortedDictionary<string, int>(_panels, StringComparer.Ordinal),
            ["analyticsEvents"] = AnalyticsController.EventCounts(),
            ["skillsUsed"] = new SortedDictionary<string, int>(SkillUse.Counts.ToDictionary(p => p.Key, p => p.Value), StringComparer.Ordinal),
            ["tutorialStep"] = TutorialStep,
        };
        foreach (var field in Autoplayer.ReportFields()) fields[field.Key] = field.Value;
        if (Autoplayer.Current is { GameObject.IsDestroyed: false } player)
            fields["autoplayStuck"] = player.StuckStates.Select(s => s.ToReport()).ToArray();
        foreach (var field in Explorer.ReportFields()) fields[field.Key] = field.Value;
        return fields;
    }
}

/// <summary>
/// Counts what the report needs while a run scene is open: kills (each pays its EXP once), the panels
/// the router creates, and the castle's and level's values at the end of every frame.
/// </summary>
public sealed class RunReportRecorder : Component
{
    protected override void OnEnable()
    {
        GameEventManager.AddEXPEvent += OnKill;
        CanvasController.PanelCreated += RunReport.CountPanel;
    }

    protected override void OnDisable()
    {
        GameEventManager.AddEXPEvent -= OnKill;
        CanvasController.PanelCreated -= RunReport.CountPanel;
    }

    bool _begun;

    protected override void LateUpdate()
    {
        // The first frame's level is the one the run starts in, once the level loop has taken the checkpoint.
        if (!_begun && ScriptReferences.levelManager is { } levels)
        {
            _begun = true;
            RunLog.Begin(levels.levelIndex, Time.FrameCount);
        }
        RunReport.Capture(ScriptReferences.levelManager, ScriptReferences.player);
    }

    static void OnKill(float exp) => RunReport.CountKill();
}
