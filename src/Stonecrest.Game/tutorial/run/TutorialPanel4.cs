using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The experience bar: at the tenth enemy killed while this step runs, the bar appears, the game
/// slows down under the explanation for five seconds (a tap skips after the first), then the speed
/// comes back.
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
