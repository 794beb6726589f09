using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The run's handle on the game's clock. The pause count and the game speed themselves live in
/// <see cref="GameClock"/> for the whole app, driven by the event hub's raisers, so every scene counts its
/// panels whether or not it holds a controller; a controller only reads and drives that one clock.
/// </summary>
public class GameController : Component
{
    /// <summary>Save key of the game speed last chosen.</summary>
    public const string LastTimeScaleKey = SaveKeys.LastTimeScale;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public GameController? Instance;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The first controller created; a later one does not replace it while the first lives.</summary>
    public static GameController? Instance { get => Ctx.Instance; private set => Ctx.Instance = value; }

    /// <summary>Open panels minus closed ones (the app's one count); the game is paused while it is not 0.</summary>
    public int PauseCount => GameClock.PauseCount;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    /// <summary>A panel opened (true) or closed (false); the same as raising the pause event.</summary>
    public void Pause(bool value) => GameClock.Pause(value);

    /// <summary>A new scene is about to start: no panel is open and the game runs at normal speed.</summary>
    public void PauseReset() => GameClock.Reset();

    /// <summary>Switches the game speed and stores it; refused for 0 and while paused.</summary>
    public void GameSpeed(float value) => GameClock.Speed(value);

    internal static void ResetStatics()
    {
        Instance = null;
        GameClock.ResetStatics();
    }
}
