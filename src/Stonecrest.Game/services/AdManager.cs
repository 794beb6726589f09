using Stonecrest.Engine;

namespace Varnhold.Game.Managers;

/// <summary>
/// The game's one door to rewarded videos. Callers ask <see cref="HasRewardedVideo"/> when they refresh
/// a button and call <see cref="PlayRewardedVideo"/> on a press; what a finished video pays is the
/// caller's business. The first manager created becomes <see cref="Instance"/> and lives across scenes;
/// a later copy initialises the service too and then destroys its own object.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public AdManager? _instance;
        public bool AdsAvailable = true;
        public IRewardedVideoService Service = new VideoOverlayService();
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static AdManager? _instance { get => Ctx._instance; set => Ctx._instance = value; }

    /// <summary>Whether videos are offered at all: the executable's "--ads always|never" (always by default).</summary>
    public static bool AdsAvailable { get => Ctx.AdsAvailable; set => Ctx.AdsAvailable = value; }

    /// <summary>The service behind the manager; the in-game video overlay unless a test or host sets another.</summary>
    public static IRewardedVideoService Service { get => Ctx.Service; set => Ctx.Service = value; }

    /// <summary>The shared manager; created (and kept across scenes) on first use when no scene holds one.</summary>
    public static AdManager Instance
    {
        get
        {
            if (_instance == null) new GameObject("AdManager").AddComponent<AdManager>();
            return _instance!;
        }
    }

    /// <summary>True once a manager holds the shared place.</summary>
    public static bool HasInstance => _instance != null;

    protected override void Awake()
    {
        InitAds();
        if (_instance == null)
        {
            _instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Prepares the video service; called by every manager created.</summary>
    public void InitAds() => Service.Initialize();

    /// <summary>True when a video can be played now.</summary>
    public bool HasRewardedVideo() => Service.IsReady;

    /// <summary>
    /// Plays a rewarded video. <paramref name="onDone"/> is called exactly once on the main thread, also
    /// while the game is paused: true when the video was watched to the end, false when it was closed,
    /// or at once when no video could be played.
    /// </summary>
    public void PlayRewardedVideo(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        int calls = 0;
        Service.Play(completed =>
        {
            // A service that answers twice must not pay twice.
            if (Interlocked.Increment(ref calls) != 1) return;
            onDone(completed);
        });
    }

    /// <summary>Reads the executable's "--ads" value: "always" or "never".</summary>
    public static bool TryParseAdsOption(string value, out bool available)
    {
        available = value == "always";
        return value is "always" or "never";
    }

    /// <summary>A new game start: no manager, videos available, the overlay service.</summary>
    public static void ResetStatics()
    {
        _instance = null;
        AdsAvailable = true;
        Service = new VideoOverlayService();
    }
}
