using System.Collections;
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The welcome: the guided run starts at normal speed with gold drops off; five seconds in, the game
/// slows down under the welcome text for five seconds (a tap skips after the first).
/// </summary>
public sealed class TutorialPanel1 : TutorialContent
{
    /// <summary>Real seconds of play before the welcome shows.</summary>
    public const float Delay = 5f;

    /// <summary>Real seconds the welcome shows after the skip is allowed.</summary>
    public const float ShowTime = 4f;

    protected override void OnEnable()
    {
        base.OnEnable();
        SaveSystem.SaveValue(GameController.LastTimeScaleKey, 1f);
        Time.TimeScale = 1f;
    }

    protected override void Start()
    {
        if (ScriptReferences.player is { } castle) castle.Loot = false;
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return Wait(Delay);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Complete, 0.5f);
        ShowFade();
        Time.TimeScale = SlowMotion;
        yield return SkippableEnd(1f, ShowTime);
    }
}
