using System.Collections;
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// Asks the player for a review once per install (or per data reset): at the first boss kill or at the
/// end of the menu tour, whichever comes first. The permission is used up the moment the request
/// starts, before the review service answers, so a failed request does not ask again. The request
/// itself waits for a calm moment (no run being fought, no panel open, nothing paused or loading), so
/// the question never comes in the middle of a fight; the manager outlives scenes, so it can wait.
/// </summary>
public sealed class RateManager : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly CardReviewService Shared = new();
        public RateManager? Instance;
        public Func<IReviewService> ReviewServiceFactory = DefaultService;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The first manager created; a later one destroys its own object.</summary>
    public static RateManager? Instance { get => Ctx.Instance; private set => Ctx.Instance = value; }

    /// <summary>Makes the review service for each request; tests hand in their own.</summary>
    public static Func<IReviewService> ReviewServiceFactory { get => Ctx.ReviewServiceFactory; set => Ctx.ReviewServiceFactory = value; }

    /// <summary>1 while the review prompt may still be requested.</summary>
    public int _showPermission = SaveKeys.RateManagerPermissionDefault;

    /// <summary>The review service during a request.</summary>
    public IReviewService? _reviewManager;

    /// <summary>The review information between the request and the launch.</summary>
    public ReviewInfo? _playReviewInfo;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        else Destroy(GameObject);
        ReadPermission();
    }

    // A data reset deletes the key while this manager lives on, so each new scene reads it again.
    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    void OnSceneLoaded(Scene scene) => ReadPermission();

    void ReadPermission() =>
        _showPermission = SaveSystem.LoadValue(SaveKeys.RateManagerPermission, SaveKeys.RateManagerPermissionDefault);

    /// <summary>Requests the review prompt if it is still permitted (every boss kill calls this).</summary>
    public void ShowRateBox()
    {
        if (_showPermission == 1) ShowAndroid();
    }

    /// <summary>Requests the review prompt and uses up the permission at once.</summary>
    public void ShowAndroid()
    {
        StartCoroutine(RequestReview());
        SaveSystem.SaveValue(SaveKeys.RateManagerPermission, 0);
        _showPermission = 0;
    }

    /// <summary>True while a request waits for a calm moment.</summary>
    public bool Waiting { get; private set; }

    /// <summary>True when the player is not fighting and nothing is open: no run, no panel, no pause, no loading screen.</summary>
    public static bool CalmMoment() =>
        ScriptReferences.levelManager == null
        && GameController.Instance is not { PauseCount: > 0 }
        && CanvasController.Instance?.TopPanel() is null
        && LoadingController.Instance is not { IsLoading: true };

    IEnumerator RequestReview()
    {
        Waiting = true;
        while (!CalmMoment()) yield return null;
        Waiting = false;
        _reviewManager = ReviewServiceFactory();
        var request = _reviewManager.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error is not null || request.Result is null)
        {
            Log.Info("The review flow could not be requested: " + (request.Error ?? "no review information"));
            yield break;
        }
        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        while (!launch.IsDone) yield return null;
        _playReviewInfo = null;
        if (launch.Error is not null) yield break;
        yield return null;
        yield return null;
    }

    static IReviewService DefaultService() => Shared;

    static CardReviewService Shared => Ctx.Shared;

    /// <summary>No manager and the stand-in review service again (a new game start).</summary>
    public static void ResetStatics()
    {
        Instance = null;
        ReviewServiceFactory = DefaultService;
    }
}
