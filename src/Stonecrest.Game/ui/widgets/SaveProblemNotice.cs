using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// A strip at the top of the screen, above every scene, that tells the player when progress cannot be
/// saved (and why) and when saving works again. It never takes a tap, so play goes on under it: the
/// problem stays shown while it lasts, the recovery for a few seconds of real time. While saving
/// fails it also tries again now and then, so the held progress reaches the file even when the
/// player makes no change that would write it.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string ObjectName = "Save Problem Notice";

    /// <summary>Real seconds the recovery message stays up.</summary>
    public const float RecoveredSeconds = 4f;

    /// <summary>Real seconds between tries to write the held progress while saving fails.</summary>
    public const float RetrySeconds = 5f;

    public const string RecoveredMessage = "Saving works again.";

    public Text _text = null!;
    public GameObject _strip = null!;

    /// <summary>Real seconds until the recovery message goes; 0 while none is shown.</summary>
    public float _hideIn;

    /// <summary>Real seconds until the next try to write; counts only while saving fails.</summary>
    public float _retryIn = RetrySeconds;

    /// <summary>The message for a save that cannot be written because of <paramref name="reason"/>.</summary>
    public static string ProblemMessage(string reason) =>
        $"Progress cannot be saved: {reason}. The game keeps playing and will try again.";

    /// <summary>The message on screen, or null when the strip is hidden.</summary>
    public string? Message => _strip.ActiveSelf ? _text.Content : null;

    /// <summary>Builds the strip on its own top canvas, kept across scene loads.</summary>
    public static SaveProblemNotice Create()
    {
        var canvas = UiFactory.ScreenCanvas(ObjectName, sortingOrder: 1100);
        var strip = UiFactory.Rect(canvas.RectTransform!, "Strip", new Vector2(0, 1), new Vector2(1, 1),
            new Vector2(-60, 170), new Vector2(0, -40), new Vector2(0.5f, 1));
        UiFactory.Panel(strip, new Color(0.12f, 0.1f, 0.14f, 0.9f), 30).RaycastTarget = false;
        var text = UiFactory.Label(strip, "Text", "", 40, Color.White, TextAnchor.MiddleCenter, 2);
        text.WordWrap = true;
        strip.GameObject.SetActive(false);
        var notice = canvas.GameObject.AddComponent<SaveProblemNotice>(n =>
        {
            n._text = text;
            n._strip = strip.GameObject;
        });
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        return notice;
    }

    protected override void OnEnable()
    {
        SaveSystem.WriteProblemChanged += Show;
        // A problem from before this strip existed (at start-up) is shown too.
        if (SaveSystem.WriteProblem is { } problem) Show(problem);
    }

    protected override void OnDisable() => SaveSystem.WriteProblemChanged -= Show;

    /// <summary>Shows the problem, or the recovery when <paramref name="problem"/> is null.</summary>
    public void Show(string? problem)
    {
        if (problem is null && !_strip.ActiveSelf) return;
        _text.Content = problem is null ? RecoveredMessage : ProblemMessage(problem);
        _hideIn = problem is null ? RecoveredSeconds : 0f;
        _retryIn = RetrySeconds;
        _strip.SetActive(true);
    }

    protected override void Update()
    {
        if (SaveSystem.WriteProblem is not null && SaveSystem.IsOpen)
        {
            _retryIn -= Time.UnscaledDeltaTime;
            if (_retryIn > 0f) return;
            _retryIn = RetrySeconds;
            SaveSystem.RetryWrites();
            return;
        }
        if (_hideIn <= 0f) return;
        _hideIn -= Time.UnscaledDeltaTime;
        if (_hideIn <= 0f) _strip.SetActive(false);
    }
}
