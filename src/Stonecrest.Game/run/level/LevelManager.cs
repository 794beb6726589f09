using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Managers;

/// <summary>
/// The run's level loop, one per game scene: the ordered list of levels and the active one, the spawn
/// timer that brings enemies onto the field, the EXP bar and level texts of the HUD, the announcement
/// and the bar of levels left before the next boss. A run resumes at the saved checkpoint level.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>The scene loaded when the last level of the list has been completed.</summary>
    public const string EndGameScene = "EndGame";

    /// <summary>The levels of the run, in order; fresh from the designers' records each time the scene loads.</summary>
    public List<Level> levelList = new();

    /// <summary>
    /// The records <see cref="levelList"/> was made from, when their rules go on past the end of the list:
    /// the levels past it are made from them as the run gets there. Null: the list's end ends every run.
    /// </summary>
    public LevelSettings? endlessLevels;

    // The levels past the list met in this run, made once each so their EXP and boss state stay put.
    readonly Dictionary<int, Level> _generated = new();

    /// <summary>Index of the active level.</summary>
    public int levelIndex;

    /// <summary>Set when a boss has died, so the boss-length bar is rebuilt at the next level.</summary>
    public bool bossKilled;

    Player? _player;
    EnemyController? _enemyController;

    /// <summary>Set once the end of the list has ended the run: nothing spawns or counts any more.</summary>
    bool _runEnded;

    /// <summary>The active level's index.</summary>
    public int Level => levelIndex;

    /// <summary>Whether runs go on past the end of the list.</summary>
    public bool Endless => endlessLevels is { IsEndless: true };

    /// <summary>How many levels a run can have: the list's, or with levels past it the endless limit.</summary>
    public int LevelCount => Endless ? endlessLevels!.LevelCount : levelList.Count;

    /// <summary>The active level (the last one once a finished run has moved past the last level there is).</summary>
    public Level ActiveLevel => LevelAt(Math.Clamp(levelIndex, 0, LevelCount - 1));

    /// <summary>Level <paramref name="index"/>: one of the list, or past it the generated one (made when first asked for).</summary>
    public Level LevelAt(int index)
    {
        if (index < levelList.Count || !Endless) return levelList[index];
        if (!_generated.TryGetValue(index, out var level))
        {
            level = Varnhold.Game.Managers.Level.From(endlessLevels!.LevelAt(index));
            _generated[index] = level;
        }
        return level;
    }

    /// <summary>Whether level <paramref name="index"/> is a boss level, without making a level past the list.</summary>
    public bool IsBossLevel(int index) =>
        index < levelList.Count ? levelList[index].bossActive : Endless && endlessLevels!.IsBossLevel(index);

    protected override void Awake() => ScriptReferences.levelManager = this;

    protected override void OnEnable()
    {
        GameEventManager.UpdateEXPComponentsEvent += ChanceSliderValue;
        GameEventManager.AddEXPEvent += AddEXP;
        GameEventManager.NextLevelEvent += NextLevel;
        GameEventManager.SetAnnounceTextEvent += SetAnnounceText;
        GameEventManager.BossLenghtResetEvent += BossLenghtCreate;
        GameEventManager.BossLenghtChangeColorEvent += BossLenghtChangeColor;
    }

    protected override void OnDisable()
    {
        GameEventManager.UpdateEXPComponentsEvent -= ChanceSliderValue;
        GameEventManager.AddEXPEvent -= AddEXP;
        GameEventManager.NextLevelEvent -= NextLevel;
        GameEventManager.SetAnnounceTextEvent -= SetAnnounceText;
        GameEventManager.BossLenghtResetEvent -= BossLenghtCreate;
        GameEventManager.BossLenghtChangeColorEvent -= BossLenghtChangeColor;
    }

    protected override void Start()
    {
        SoundManager.PlaySound(SoundManager.Sound.GameStart, 0.5f);
        BoundBestRecords();
        levelIndex = StartLevel(PlayerManager.Level);
        _enemyController = ScriptReferences.enemyController;
        if (NextLevelControl(levelIndex + 1))
        {
            _player = ScriptReferences.player;
            GameEventManager.BossLenghtReset();
            SetChances();
            PrebuildEnemies(levelIndex);
            Varnhold.UI.Controllers.CanvasController.Instance?.PrebuildReusedPanels();
        }
        AnalyticsController.LogEvent(AnalyticsEvents.LevelStart, AnalyticsEvents.Level, levelIndex + 1);
    }

    /// <summary>Adds a kill's EXP to the active level.</summary>
    public void AddEXP(float value)
    {
        if (_runEnded || levelList.Count == 0) return;
        var level = ActiveLevel;
        float taken = TakeHeld(level, value);
        if (taken > 0f || value <= 0f) level.AddExp(taken);
    }

    /// <summary>
    /// Moves on to the next level when the player continues from the level-up panel; past the last level
    /// the run ends instead. Levels whose index ends in 4 or 8 are made bonus levels on entering them.
    /// </summary>
    public void NextLevel()
    {
        int next = levelIndex + 1;
        // When this ends the run every level is completed: the score (the index) must count them all.
        if (EndsTheRun(next)) levelIndex = next;
        if (!NextLevelControl(next)) return;
        levelIndex = next;
        _generated.Remove(levelIndex - 1);
        if (levelIndex % 10 is 4 or 8) ActiveLevel.bonus = true;
        if (bossKilled)
        {
            GameEventManager.BossLenghtReset();
            bossKilled = false;
        }
        SetChances();
    }

    // A profile that finished the list before the best was bounded holds a best one past the end; with
    // levels past the list that best is a real one and stays.
    void BoundBestRecords()
    {
        int count = levelList.Count;
        if (count == 0 || Endless) return;
        if (PlayerManager.MaxScore > count) PlayerManager.MaxScore = count;
        if (PlayerManager.MaxLevel > count) PlayerManager.MaxLevel = count;
    }

    /// <summary>
    /// The level a run starts at: the saved checkpoint. With levels past the list that holds past its end
    /// too. Without them, for a profile that has finished the list (its checkpoint, the level after the
    /// last boss, lies past the end) the last checkpoint inside the list, so the player replays the final
    /// stretch up to the last boss.
    /// </summary>
    public int StartLevel(int saved)
    {
        if (Endless) return Math.Clamp(saved, 0, LevelCount - 1);
        if (saved < levelList.Count) return Math.Max(0, saved);
        for (int i = levelList.Count - 1; i > 0; i--)
            if (levelList[i - 1].bossActive) return i;
        return 0;
    }

    /// <summary>
    /// Whether reaching level <paramref name="index"/> ends the run: past the last level there is, and
    /// the first time a player gets past the end of the list (that run ends in the end-of-game scene;
    /// later runs go on past it). A profile whose best level is short of the end has not been past it,
    /// even when its checkpoint already lies beyond (the game was closed right after the last boss).
    /// </summary>
    public bool EndsTheRun(int index) =>
        index >= LevelCount || (Endless && index >= levelList.Count && PlayerManager.MaxLevel < levelList.Count);

    /// <summary>
    /// Records a new best level number, reports the level change, and tells whether the run goes on to
    /// level <paramref name="index"/>. When it does not (see <see cref="EndsTheRun"/>), the run ends: the
    /// score panel pays out and the end-of-game scene is loaded.
    /// </summary>
    public bool NextLevelControl(int index)
    {
        bool ends = EndsTheRun(index);
        // Without levels past the list no further level was reached past its end: the best is its length.
        int reached = Endless ? index : Math.Min(index, levelList.Count);
        if (PlayerManager.MaxScore < reached)
        {
            AnalyticsController.LogEvent(AnalyticsEvents.HighScore, AnalyticsEvents.Score, reached);
            PlayerManager.MaxScore = reached;
            Log.Info("New High Score: " + reached);
        }
        if (PlayerManager.MaxLevel < reached)
        {
            AnalyticsController.LogEvent(AnalyticsEvents.HighScore, AnalyticsEvents.MaxLevel, reached);
            PlayerManager.MaxLevel = reached;
            Log.Info("New Max Level: " + reached);
            AttributionTracker.TrackLevelUp(reached);
        }
        AnalyticsController.LogEvent(AnalyticsEvents.LevelUp, AnalyticsEvents.Level, index);
        if (!ends) return true;

        _runEnded = true;
        GameEventManager.OnScorePanel(true);
        GameEventManager.OnScorePanel(false);
        if (SceneRegistry.Has(EndGameScene)) LoadingController.LoadNow(EndGameScene);
        else Log.Error($"The run has ended but no scene '{EndGameScene}' is registered.");
        return false;
    }

    /// <summary>Opens the end-of-game scene through the loading screen.</summary>
    public void LoadGameOverScene() => GameEventManager.OnLoadingPanel(EndGameScene);
}
