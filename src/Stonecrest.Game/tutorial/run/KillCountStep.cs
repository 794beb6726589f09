using System.Collections;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// A tutorial step that counts the enemies killed while it is active and, once, at the kill that reaches
/// its count, plays its showing.
/// </summary>
public abstract class KillCountStep : TutorialContent
{
    /// <summary>The holes over what the step explains, off until the step fires.</summary>
    public List<HighlightHole> highLightObjects = new();

    /// <summary>Enemies killed since the step became active.</summary>
    public int deathCount;

    bool _fired;

    /// <summary>Kills that fire the step.</summary>
    protected abstract int KillsToFire { get; }

    /// <summary>True when the step should fire now whatever the kills (checked every frame).</summary>
    protected virtual bool FireEarly => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        deathCount = 0;
        _fired = false;
        GameEventManager.OnDeathEnemyEvent += DeathEnemy;
    }

    protected override void OnDisable() => GameEventManager.OnDeathEnemyEvent -= DeathEnemy;

    /// <summary>The step's showing, started once when the kills reach the count.</summary>
    protected abstract IEnumerator Run();

    /// <summary>Turns on every hole of the step.</summary>
    protected void OpenHoles()
    {
        foreach (var hole in highLightObjects) hole.Enabled = true;
    }

    protected override void Update()
    {
        base.Update();
        if (!_fired && FireEarly) Fire();
    }

    void DeathEnemy(Enemy enemy)
    {
        if (_fired) return;
        deathCount++;
        if (deathCount >= KillsToFire) Fire();
    }

    void Fire()
    {
        _fired = true;
        StartCoroutine(Run());
    }
}
