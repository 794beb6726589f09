using Stonecrest.Engine;
using Stonecrest.Engine.Audio;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// The one object that lives for the whole app: it starts the sound player with the game's mixer and
/// sets the frame rate. A second copy (a scene that carries one too) removes its own object.
/// </summary>
public class GameManager : Component
{
    /// <summary>Frames per second the game aims for; arrows move a fixed step per frame.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public GameManager? Instance;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The first manager created, kept across scene loads.</summary>
    public static GameManager? Instance { get => Ctx.Instance; private set => Ctx.Instance = value; }

    /// <summary>The mixer handed to the sound player; the world's own mixer when none is set.</summary>
    public AudioMixer? _mixer;

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
        SoundManager.mixer = _mixer ?? GameObject.World.Audio.Mixer;
        SoundManager.Initialize();
        Time.TargetFrameRate = TargetFrameRate;
    }

    protected override void Start() => SoundManager.MixerInitialize();

    internal static void ResetStatics() => Instance = null;
}
