using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The first kills: at the fifth enemy killed while this step runs, the game slows down and the
/// fade opens its holes over what kills earn; it ends after five seconds (a tap skips after the first).
/// </summary>
public sealed class TutorialPanel2 : KillCountStep
{
    /// <summary>Kills that fire the step.</summary>
    public const int Kills = 5;

    /// <summary>Real seconds the step shows after the skip is allowed.</summary>
    public const float ShowTime = 4f;

    /// <inheritdoc />
    protected override int KillsToFire => Kills;

    /// <inheritdoc />
    protected override IEnumerator Run()
    {
        yield return UntilRunFree();
        OpenHoles();
        ShowFade();
        Time.TimeScale = SlowMotion;
        yield return SkippableEnd(1f, ShowTime);
    }
}
