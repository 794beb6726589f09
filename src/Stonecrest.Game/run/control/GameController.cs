using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Owns the run's clock: pausing while modal panels are open (a count of opens minus closes, so
/// stacked panels unpause only when the last one closes) and the chosen game speed.
/// </summary>
public class GameController : Component
{
    /// <summary>Save key of the game speed last chosen.</summary>
    public const string LastTimeScaleKey = SaveKeys.LastTimeScale;

    /// <summary>The first controller created; a later one does not replace it while the first lives.</summary>
    public static GameController? Instance { get; private set; }

    int _pauseCount;
    float _oldTimeScale;

    /// <summary>Open panels minus closed ones; the game is paused while it is not 0.</summary>
    public int PauseCount => _pauseCount;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnEnable()
    {
        GameEventManager.GamePauseEvent += Pause;
        GameEventManager.GameSpeedEvent += GameSpeed;
        GameEventManager.GamePauseResetEvent += PauseReset;
    }

    protected override void OnDisable()
    {
        GameEventManager.GamePauseEvent -= Pause;
        GameEventManager.GameSpeedEvent -= GameSpeed;
        GameEventManager.GamePauseResetEvent -= PauseReset;
    }

    /// <summary>A panel opened (true) or closed (false); the speed before the first open comes back after the last close.</summary>
    public void Pause(bool value)
    {
        _pauseCount += value ? 1 : -1;
        if (_pauseCount != 0)
        {
            if (Time.TimeScale != 0f) _oldTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            return;
        }
        Log.Info("old time: " + _oldTimeScale);
        Time.TimeScale = _oldTimeScale;
    }

    /// <summary>A new scene is about to start: no panel is open and the game runs at normal speed.</summary>
    public void PauseReset()
    {
        _pauseCount = 0;
        Time.TimeScale = 1f;
        _oldTimeScale = 0f;
    }

    /// <summary>Switches the game speed and stores it; refused for 0 and while paused (pausing goes through the count).</summary>
    public void GameSpeed(float value)
    {
        if (value == 0f || _pauseCount != 0)
        {
            Log.Info($"Game speed {value} refused (pause count {_pauseCount}).");
            return;
        }
        SaveSystem.SaveValue(LastTimeScaleKey, value);
        Time.TimeScale = value;
    }

    internal static void ResetStatics() => Instance = null;
}
