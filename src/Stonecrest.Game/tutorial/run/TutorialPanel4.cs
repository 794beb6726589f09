using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The experience bar: at the tenth enemy killed while this step runs, or as soon as the held bar
/// waits one kill short of full, the bar appears, the game slows down under the explanation for five
/// seconds (a tap skips after the first), then the speed comes back and the level-up can follow.
/// </summary>
public sealed class TutorialPanel4 : KillCountStep
{
    /// <summary>Kills that fire the step.</summary>
    public const int Kills = 10;

    /// <summary>Real seconds the step shows after the skip is allowed.</summary>
    public const float ShowTime = 4f;

    /// <summary>The object this step reveals (the experience bar).</summary>
    public GameObject? barObject;

    /// <summary>The time scale when the step fired; it comes back when the step ends.</summary>
    public float gameSpeed;

    /// <inheritdoc />
    protected override int KillsToFire => Kills;

    /// <inheritdoc />
    protected override bool FireEarly => ScriptReferences.levelManager is { LevelUpHeld: true };

    /// <inheritdoc />
    protected override IEnumerator Run()
    {
        yield return UntilRunFree();
        if (barObject != null) barObject.SetActive(true);
        OpenHoles();
        ShowFade();
        gameSpeed = Time.TimeScale;
        Time.TimeScale = SlowMotion;
        yield return SkippableEnd(gameSpeed, ShowTime);
    }
}
