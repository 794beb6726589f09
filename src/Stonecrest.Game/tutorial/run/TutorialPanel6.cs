using System.Collections;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Gold: from this step on kills drop gold. Five seconds after the level-up panel has closed, the gold
/// dialog opens; two seconds after it has closed, the game slows down under the explanation for three
/// seconds (a tap skips), then the speed comes back.
/// </summary>
public sealed class TutorialPanel6 : TutorialContent
{
    /// <summary>Real seconds between the level-up panel's close and the gold dialog.</summary>
    public const float DialogDelay = 5f;

    /// <summary>Real seconds between the dialog's close and the slow motion.</summary>
    public const float SlowDelay = 2f;

    /// <summary>Real seconds the explanation shows.</summary>
    public const float ShowTime = 3f;

    /// <summary>The time scale before the slow motion; it comes back when the step ends.</summary>
    public float gamespeed;

    bool _dialogAsked, _dialogListening;

    protected override void OnEnable()
    {
        base.OnEnable();
        _dialogAsked = false;
        GameEventManager.OnNextLevelPanelEvent += StartAction1;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnNextLevelPanelEvent -= StartAction1;
        if (_dialogListening) GameEventManager.OnTutorialGoldPanelEvent -= StartAction2;
        _dialogListening = false;
    }

    protected override void Start()
    {
        if (ScriptReferences.player is { } castle) castle.Loot = true;
    }

    /// <summary>The level-up panel closed: the gold dialog follows after a while (once).</summary>
    void StartAction1(bool value)
    {
        if (value || _dialogAsked) return;
        _dialogAsked = true;
        GameEventManager.OnNextLevelPanelEvent -= StartAction1;
        StartCoroutine(OpenDialog());
    }

    IEnumerator OpenDialog()
    {
        yield return Wait(DialogDelay);
        GameEventManager.OnTutorialGoldPanelEvent += StartAction2;
        _dialogListening = true;
        GameEventManager.OnTutorialGoldPanel(true);
    }

    /// <summary>The gold dialog is closing: the explanation follows.</summary>
    void StartAction2(bool value)
    {
        if (value) return;
        GameEventManager.OnTutorialGoldPanelEvent -= StartAction2;
        _dialogListening = false;
        StartCoroutine(Explain());
    }

    IEnumerator Explain()
    {
        yield return Wait(SlowDelay);
        AllowSkip(Time.TimeScale);
        gamespeed = Time.TimeScale;
        Time.TimeScale = SlowMotion;
        ShowFade();
        yield return Wait(ShowTime);
        EndWithSpeed(gamespeed);
    }
}
