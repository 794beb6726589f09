using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// One step of the guided first run. A step object is active only while its step runs: it waits for
/// its trigger, then slows or stops the run, shows its fade with the explanation over the HUD, and ends
/// on a tap, a button press or a timer. Its waits run on real time, but only while no panel holds the
/// run paused: a panel that opens in the middle of a step (a level-up, the castle's fall) keeps the
/// step's clock still and puts its fade aside, so the panel stays usable; both come back when it closes.
/// </summary>
public abstract class TutorialContent : Component
{
    /// <summary>The time scale of the tutorial's slow motion.</summary>
    public const float SlowMotion = 0.3f;

    /// <summary>Real seconds of slow motion before a tap may skip a step.</summary>
    public const float SkipDelay = 1f;

    /// <summary>The trigger fired on the step's animator by <see cref="AnimContinues"/>.</summary>
    public const string ContinueTrigger = "Continue";

    /// <summary>Optional animator of the step's pictures.</summary>
    public Animator? _animator;

    /// <summary>The button of the step, if it has one.</summary>
    public Button? _button;

    /// <summary>The step's darkening fade with its explanation; shown when the step fires.</summary>
    public GameObject? tutorialFade;

    /// <summary>True while a press of the primary pointer ends the step (steps that allow a skip only).</summary>
    public bool skip;

    /// <summary>The "tap to continue" hint, shown while the skip is allowed.</summary>
    public Text? skipHint;

    float _skipSpeed = 1f;
    bool _fadeWanted, _ended;

    /// <summary>The step's button.</summary>
    public Button? GetButton => _button;

    /// <summary>True once the step has shown its fade (it has fired and has not ended).</summary>
    public bool Fired => _fadeWanted;

    /// <summary>True while a modal panel holds the run paused.</summary>
    public static bool RunHeld => GameController.Instance is { PauseCount: > 0 };

    /// <summary>Whether the fade steps aside while a panel holds the run paused (the level-up step works on the panel itself).</summary>
    protected virtual bool FadeStepsAsideForPanels => true;

    /// <summary>Fires the trigger "Continue" on the step's animator, if it has one.</summary>
    public virtual void AnimContinues()
    {
        if (_animator != null) _animator.SetTrigger(ContinueTrigger);
    }

    /// <summary>Makes the step's object inactive and tells the controller the step is complete. Runs once per showing.</summary>
    public virtual void TutorialEnds()
    {
        if (_ended) return;
        _ended = true;
        skip = false;
        _fadeWanted = false;
        StopAllCoroutines();
        GameObject.SetActive(false);
        TutorialController.Instance?.IndexCompleted();
    }

    protected override void OnEnable()
    {
        _ended = false;
        _fadeWanted = false;
        skip = false;
        if (tutorialFade != null) tutorialFade.SetActive(false);
    }

    protected override void Update()
    {
        if (skip && !RunHeld && Input.GetMouseButtonDown(0)) Skip();
    }

    protected override void LateUpdate()
    {
        if (skipHint != null)
        {
            if (skipHint.GameObject.ActiveSelf != skip) skipHint.GameObject.SetActive(skip);
            if (skip) skipHint.Color = skipHint.Color.WithAlpha(0.6f + 0.4f * MathF.Sin(Time.UnscaledElapsed * 5f));
        }
        if (!_fadeWanted || tutorialFade == null) return;
        bool show = !(FadeStepsAsideForPanels && RunHeld);
        if (tutorialFade.ActiveSelf != show) tutorialFade.SetActive(show);
    }

    /// <summary>Shows the step's fade (and with it the explanation).</summary>
    protected void ShowFade()
    {
        _fadeWanted = true;
        if (tutorialFade != null) tutorialFade.SetActive(!(FadeStepsAsideForPanels && RunHeld));
    }

    /// <summary>From now on a press skips the step and sets the time scale to <paramref name="restore"/>.</summary>
    protected void AllowSkip(float restore)
    {
        _skipSpeed = restore;
        skip = true;
    }

    /// <summary>A press while the skip is allowed: the skip sound, the time scale back, the end of the step.</summary>
    protected void Skip()
    {
        skip = false;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        Time.TimeScale = _skipSpeed;
        TutorialEnds();
    }

    /// <summary>Sets the time scale to <paramref name="speed"/> and ends the step.</summary>
    protected void EndWithSpeed(float speed)
    {
        Time.TimeScale = speed;
        TutorialEnds();
    }

    /// <summary>Waits <paramref name="seconds"/> of real time during which no panel held the run.</summary>
    protected static IEnumerator Wait(float seconds)
    {
        float waited = 0f;
        while (waited < seconds)
        {
            yield return null;
            if (!RunHeld) waited += Time.UnscaledDeltaTime;
        }
    }

    /// <summary>Waits until no panel holds the run.</summary>
    protected static IEnumerator UntilRunFree()
    {
        while (RunHeld) yield return null;
    }

    /// <summary>The common ending of the skippable steps: the skip after a second, the time scale back and the end after <paramref name="seconds"/> more.</summary>
    protected IEnumerator SkippableEnd(float restore, float seconds)
    {
        yield return Wait(SkipDelay);
        AllowSkip(restore);
        yield return Wait(seconds);
        EndWithSpeed(restore);
    }
}
