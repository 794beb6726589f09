using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>The review service's permission to show its screen, handed from the request to the launch.</summary>
public sealed record ReviewInfo(string Id);

/// <summary>An answer of the review service that arrives later: done, with an error code or none.</summary>
public class ReviewOperation
{
    /// <summary>True once the service has answered.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The service's error code, or null when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>Marks the operation answered, with <paramref name="error"/> null on success.</summary>
    public void Finish(string? error = null)
    {
        Error = error;
        IsDone = true;
    }
}

/// <summary>A review-flow request's answer: the review information on success.</summary>
public sealed class ReviewFlowRequest : ReviewOperation
{
    /// <summary>The information to launch the flow with; null on an error.</summary>
    public ReviewInfo? Result { get; set; }
}

/// <summary>The in-app review service as the game uses it: ask for a review flow, then launch it.</summary>
public interface IReviewService
{
    /// <summary>Asks for permission to show the review screen.</summary>
    ReviewFlowRequest RequestReviewFlow();

    /// <summary>Shows the review screen; the answer never says whether the player rated.</summary>
    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}

/// <summary>
/// The desktop stand-in of the review service: the request is granted at once and the launch shows a
/// friendly card over the game that the player closes. Each request is written to "review.log".
/// </summary>
public sealed class CardReviewService : IReviewService
{
    /// <summary>The card's object name.</summary>
    public const string CardName = "ReviewCard";

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly EventLogFile LogFile = new("review.log");
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The log the requests are written to.</summary>
    public static EventLogFile LogFile => Ctx.LogFile;

    int _requests;

    /// <inheritdoc/>
    public ReviewFlowRequest RequestReviewFlow()
    {
        var request = new ReviewFlowRequest { Result = new ReviewInfo("review-" + ++_requests) };
        request.Finish();
        return request;
    }

    /// <inheritdoc/>
    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        LogFile.Append("ReviewFlow", "Info", info.Id);
        ShowCard();
        var launch = new ReviewOperation();
        launch.Finish();
        return launch;
    }

    /// <summary>
    /// The card: a small toast at the top of the screen with three hearts, a line of thanks and a close
    /// button. It blocks nothing else, survives scene loads and goes by itself after a few seconds.
    /// </summary>
    public static GameObject ShowCard()
    {
        var canvas = UiFactory.ScreenCanvas(CardName, sortingOrder: 900);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.RectTransform!;
        var card = UiFactory.Rect(root, "Popup", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(940, 300), new Vector2(0, -330),
            new Vector2(0.5f, 1));
        UiFactory.Card(card, Palette.Card).RaycastTarget = false;
        var header = UiFactory.Rect(card, "Header", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 100), Vector2.Zero,
            new Vector2(0.5f, 1));
        UiFactory.Panel(header, Palette.Header, 36).RaycastTarget = false;
        var texts = Content.Current.Texts.reviewCard;
        UiFactory.Label(header, "Title", texts.title, 54, Color.White, TextAnchor.MiddleCenter, 3).Bold = true;
        for (int i = 0; i < 3; i++)
        {
            var heart = UiFactory.Rect(card, "Heart" + (i + 1), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(70, 70),
                new Vector2(-100 + 100 * i, 150));
            UiFactory.Icon(heart, "heart", Palette.Health);
        }
        var body = UiFactory.Rect(card, "Message", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-60, 90), new Vector2(0, 60));
        var message = UiFactory.Label(body, texts.content, 36, Palette.Ink);
        message.WordWrap = true;
        var close = UiFactory.Rect(card, "CloseButton", new Vector2(1, 1), new Vector2(1, 1), new Vector2(84, 84), new Vector2(-58, -50));
        var closeImage = UiFactory.Panel(close, Palette.Health, 0, ImageShape.Circle);
        closeImage.OutlineColor = Color.White;
        closeImage.OutlineWidth = 5;
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.AddListener(() => EngineObject.Destroy(canvas.GameObject));
        UiFactory.Icon(UiFactory.Rect(close, "Icon", new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), Vector2.Zero, Vector2.Zero), "close");
        canvas.GameObject.AddComponent<ReviewToast>();
        return canvas.GameObject;
    }
}

/// <summary>Removes the review toast after <see cref="Seconds"/> of real time, paused or not.</summary>
public sealed class ReviewToast : Component
{
    /// <summary>How long the toast stays up.</summary>
    public const float Seconds = 5f;

    protected override void Start() => StartCoroutine(Hide());

    System.Collections.IEnumerator Hide()
    {
        yield return new WaitForSecondsRealtime(Seconds);
        Destroy(GameObject);
    }
}
