using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Managers;

/// <summary>
/// The stand-in "video": a full-screen overlay above every canvas with a little animation, a countdown
/// and a progress bar. The end of the countdown earns the reward; "Close" ends it without one. It runs
/// on real time, holds one pause of the run while it is shown, survives scene loads, and reports its
/// result exactly once (also when it is destroyed early, as not completed).
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const float DefaultSeconds = 5f;
    public const int SortingOrder = 1000;

    Text _countdownText = null!;
    Image _progressFill = null!;
    Button _closeButton = null!;
    Action<bool> _onDone = null!;
    float _seconds, _startTime;
    int _shownSeconds = -1;
    bool _finished;

    /// <summary>Real seconds from the start to the reward.</summary>
    public float Seconds => _seconds;

    /// <summary>0 at the start, 1 when the reward is earned.</summary>
    public float Progress => _seconds <= 0f ? 1f : Math.Clamp((Time.UnscaledElapsed - _startTime) / _seconds, 0f, 1f);

    /// <summary>The button that ends the video without a reward.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The countdown label.</summary>
    public Text CountdownText => _countdownText;

    /// <summary>Puts a video of <paramref name="seconds"/> real seconds on screen and pauses the run.</summary>
    public static RewardedVideoOverlay Show(float seconds, Action<bool> onDone)
    {
        var canvas = UiFactory.ScreenCanvas("RewardedVideo", SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.RectTransform!;
        UiFactory.Panel(UiFactory.ScreenWide(root, "Screen"), Color.FromHex("#0B0E16F5"), 0f, ImageShape.Rectangle);

        var adTag = UiFactory.Rect(root, "AdTag", new Vector2(0, 1), new Vector2(0, 1), new Vector2(150, 80), new Vector2(110, -90));
        UiFactory.Panel(adTag, Palette.Gold, 40f).RaycastTarget = false;
        UiFactory.Label(adTag, "Label", "AD", 44, Palette.Ink).Bold = true;

        var close = UiFactory.Rect(root, "Close", new Vector2(1, 1), new Vector2(1, 1), new Vector2(240, 100), new Vector2(-160, -90));
        var closeButton = UiFactory.Button(close, "Close", Color.FromHex("#4A4E5A"), fontSize: 46);

        var stage = UiFactory.Rect(root, "Stage", new Vector2(860, 860), new Vector2(0, 140));
        UiFactory.Card(stage, Palette.Header, 48f);
        var star = UiFactory.Icon(UiFactory.Rect(stage, "Star", new Vector2(380, 380), new Vector2(0, 90)), "star");
        UiFactory.Label(UiFactory.Rect(stage, "Title", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-60, 120), new Vector2(0, 200)),
            "Stonecrest", 84, Color.White, TextAnchor.MiddleCenter, 5f).Bold = true;
        UiFactory.Label(UiFactory.Rect(stage, "Slogan", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-60, 90), new Vector2(0, 90)),
            "Hold the keep. Earn the reward.", 46, Color.White, TextAnchor.MiddleCenter, 3f);

        var countdown = UiFactory.Label(UiFactory.Rect(root, "Countdown", new Vector2(900, 90), new Vector2(0, -400)), "", 54, Color.White,
            TextAnchor.MiddleCenter, 3f);
        var fill = UiFactory.Bar(UiFactory.Rect(root, "Progress", new Vector2(860, 56), new Vector2(0, -490)), Palette.Gold, 0f);

        var overlay = canvas.GameObject.AddComponent<RewardedVideoOverlay>(o =>
        {
            o._countdownText = countdown;
            o._progressFill = fill;
            o._closeButton = closeButton;
            o._onDone = onDone;
            o._seconds = Math.Max(0f, seconds);
            o._startTime = Time.UnscaledElapsed;
        });
        closeButton.OnClick.AddListener(overlay.Close);
        star.Transform.DOScale(1.15f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(canvas.GameObject);
        overlay.Refresh();
        GameEventManager.GamePause(true);
        return overlay;
    }

    protected override void Update()
    {
        if (_finished) return;
        Refresh();
        if (Progress >= 1f) Finish(true);
    }

    /// <summary>Ends the video without the reward.</summary>
    public void Close() => Finish(false);

    protected override void OnDestroy()
    {
        // Destroyed before it ended (the app is closing): the caller still hears exactly once.
        if (!_finished) Finish(false, destroy: false);
    }

    void Refresh()
    {
        _progressFill.FillAmount = Progress;
        int left = (int)MathF.Ceiling(_seconds * (1f - Progress));
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        _countdownText.Content = "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s";
    }

    void Finish(bool completed, bool destroy = true)
    {
        if (_finished) return;
        _finished = true;
        GameEventManager.GamePause(false);
        if (destroy) Destroy(GameObject);
        try
        {
            _onDone(completed);
        }
        catch (Exception e)
        {
            Log.Exception(e, "rewarded video callback");
        }
    }
}
