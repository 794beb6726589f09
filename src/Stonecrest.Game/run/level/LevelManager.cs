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
        levelIndex = PlayerManager.Level;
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
        ActiveLevel.AddExp(value);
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

    /// <summary>
    /// Records a new best level number, reports the level change, and tells whether level
    /// <paramref name="index"/> exists. When it does not, the run ends: the score panel pays out and
    /// the end-of-game scene is loaded.
    /// </summary>
    public bool NextLevelControl(int index)
    {
        if (PlayerManager.MaxScore < index)
        {
            AnalyticsController.LogEvent(AnalyticsEvents.HighScore, AnalyticsEvents.Score, index);
            PlayerManager.MaxScore = index;
            Log.Info("New High Score: " + index);
        }
        if (PlayerManager.MaxLevel < index)
        {
            AnalyticsController.LogEvent(AnalyticsEvents.HighScore, AnalyticsEvents.MaxLevel, index);
            PlayerManager.MaxLevel = index;
            Log.Info("New Max Level: " + index);
            AttributionTracker.TrackLevelUp(index);
        }
        AnalyticsController.LogEvent(AnalyticsEvents.LevelUp, AnalyticsEvents.Level, index);
        if (index < levelList.Count) return true;

        _runEnded = true;
        GameEventManager.OnScorePanel(true);
        GameEventManager.OnScorePanel(false);
        if (SceneRegistry.Has(EndGameScene)) World.Current.Scenes.LoadScene(EndGameScene);
        else Log.Error($"The run has ended but no scene '{EndGameScene}' is registered.");
        return false;
    }

    /// <summary>Opens the end-of-game scene through the loading screen.</summary>
    public void LoadGameOverScene() => GameEventManager.OnLoadingPanel(EndGameScene);
}
