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

    /// <summary>The active level (the last one once a finished run has moved past the end of the list).</summary>
    public Level ActiveLevel => levelList[Math.Clamp(levelIndex, 0, levelList.Count - 1)];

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
        // Past the end the run is over with every level completed: the score (the index) must count them all.
        if (next >= levelList.Count) levelIndex = next;
        if (!NextLevelControl(next)) return;
        levelIndex = next;
        if (levelIndex % 10 is 4 or 8) ActiveLevel.bonus = true;
        if (bossKilled)
        {
            GameEventManager.BossLenghtReset();
            bossKilled = false;
        }
        SetChances();
    }

    // A profile that finished the list before the best was bounded holds a best one past the end.
    void BoundBestRecords()
    {
        int count = levelList.Count;
        if (count == 0) return;
        if (PlayerManager.MaxScore > count) PlayerManager.MaxScore = count;
        if (PlayerManager.MaxLevel > count) PlayerManager.MaxLevel = count;
    }

    /// <summary>
    /// The level a run starts at: the saved checkpoint; for a profile that has finished the list (its
    /// checkpoint, the level after the last boss, lies past the end) the last checkpoint inside the list,
    /// so the player replays the final stretch up to the last boss.
    /// </summary>
    public int StartLevel(int saved)
    {
        if (saved < levelList.Count) return Math.Max(0, saved);
        for (int i = levelList.Count - 1; i > 0; i--)
            if (levelList[i - 1].bossActive) return i;
        return 0;
    }

    /// <summary>
    /// Records a new best level number (never above the number of levels in the list), reports the level change, and tells whether level
    /// <paramref name="index"/> exists. When it does not, the run ends: the score panel pays out and
    /// the end-of-game scene is loaded.
    /// </summary>
    public bool NextLevelControl(int index)
    {
        // Past the end of the list no further level was reached: the best is the list's length.
        int reached = Math.Min(index, levelList.Count);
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
        if (index < levelList.Count) return true;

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
