using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest;

/// <summary>
/// For measuring only (--dev --crowd N): keeps N enemies of the active level alive on the field by spawning
/// more through the level's own spawner, a few a frame, whatever the level's cap on live enemies. The crowd
/// stands where it appeared, so the castle lives through the measurement; the archer still shoots it.
/// </summary>
public sealed class Crowd(int size)
{
    const int SpawnsPerFrame = 5;

    /// <summary>After each frame: tops the field up towards the crowd's size while a run is on.</summary>
    public void FrameDone()
    {
        if (ScriptReferences.levelManager is not { } levels || ScriptReferences.enemyController is not { } enemies) return;
        if (levels.IsDestroyed || enemies.IsDestroyed) return;
        int missing = size - enemies.GetEnemyCount();
        for (int i = 0; i < Math.Min(missing, SpawnsPerFrame); i++)
            if (!levels.Spawn(false)) break;
        foreach (var enemy in enemies.GetEnemyList())
            if (enemy.GetComponent<Movement>() is { speed: > 0f } walking) walking.speed = 0f;
    }
}
