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
public sealed class TutorialPanel2 : TutorialContent
{
    /// <summary>Kills that fire the step.</summary>
    public const int Kills = 5;

    /// <summary>Real seconds the step shows after the skip is allowed.</summary>
    public const float ShowTime = 4f;

    /// <summary>The holes over the explained HUD parts, off until the step fires.</summary>
    public List<HighlightHole> highLightObjects = new();

    /// <summary>Enemies killed since the step became active.</summary>
    public int deathCount;

    bool _fired;

    protected override void OnEnable()
    {
        base.OnEnable();
        deathCount = 0;
        _fired = false;
        GameEventManager.OnDeathEnemyEvent += DeathEnemy;
    }

    protected override void OnDisable() => GameEventManager.OnDeathEnemyEvent -= DeathEnemy;

    void DeathEnemy(Enemy enemy)
    {
        if (_fired) return;
        deathCount++;
        if (deathCount < Kills) return;
        _fired = true;
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return UntilRunFree();
        foreach (var hole in highLightObjects) hole.Enabled = true;
        ShowFade();
        Time.TimeScale = SlowMotion;
        yield return SkippableEnd(1f, ShowTime);
    }
}
