using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The game's one clock for the whole app, in every scene: the count of open modal panels (the game is
/// paused while it is above 0, and the speed before the first pause comes back after the last close) and
/// the chosen game speed. The event hub's pause, pause-reset and speed raisers drive it, so it needs no
/// object in the scene. The count never goes below 0: a close that no open matched is ignored with a
/// warning, and a scene always starts with no panel open.
/// </summary>
public static class GameClock
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public int _pauseCount;
        public float _oldTimeScale;
        public int _restarts;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static int _pauseCount { get => Ctx._pauseCount; set => Ctx._pauseCount = value; }
    static float _oldTimeScale { get => Ctx._oldTimeScale; set => Ctx._oldTimeScale = value; }

    /// <summary>Open modal panels minus closed ones, never below 0; the game is paused while it is not 0.</summary>
    public static int PauseCount => _pauseCount;

    /// <summary>
    /// How many times the count has been started again at 0 (a scene change, a new game start): a pause
    /// taken before the last restart was dropped with it and must not be given back.
    /// </summary>
    public static int Restarts => Ctx._restarts;

    /// <summary>A panel opened (true) or closed (false).</summary>
    public static void Pause(bool value)
    {
        if (!value && _pauseCount == 0)
        {
            Log.Warning("A pause was given back that nothing held; the pause count stays at 0.");
            return;
        }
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
    public static void Reset()
    {
        Ctx._restarts++;
        _pauseCount = 0;
        Time.TimeScale = 1f;
        _oldTimeScale = 0f;
    }

    /// <summary>
    /// A scene has just become active, by the loading screen or directly: the panels that held pauses
    /// went with the scene before, so the count starts at 0, and a scene never starts frozen. A speed
    /// the new scene set while it was built (the run's speed switch) is kept.
    /// </summary>
    public static void SceneEntered()
    {
        Ctx._restarts++;
        _pauseCount = 0;
        _oldTimeScale = 0f;
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;
    }

    /// <summary>Switches the game speed and stores it; refused for 0 and while paused (pausing goes through the count).</summary>
    public static void Speed(float value)
    {
        if (value == 0f || _pauseCount != 0)
        {
            Log.Info($"Game speed {value} refused (pause count {_pauseCount}).");
            return;
        }
        SaveSystem.SaveValue(SaveKeys.LastTimeScale, value);
        Time.TimeScale = value;
    }

    /// <summary>No panel counted (a new game start); the time scale is the world's own.</summary>
    internal static void ResetStatics()
    {
        Ctx._restarts++;
        _pauseCount = 0;
        _oldTimeScale = 0f;
    }
}
