using Stonecrest.Engine;

namespace Varnhold.Game.Managers;

// Building an enemy's body costs its model, health bar and animator: the run builds the bodies its levels can
// spawn while it is set up, so play reuses them instead of building each kind on its first spawn.
public sealed partial class LevelManager
{
    /// <summary>Bodies built ahead per kind a level's mix can spawn (a few alive at once, more while earlier ones die).</summary>
    public const int PrebuiltPerKind = 4;

    /// <summary>
    /// Builds, without waking them, up to <see cref="PrebuiltPerKind"/> bodies of each kind the levels from
    /// <paramref name="from"/> to the list's end can spawn, one of each boss, and a spawn-in effect per live enemy.
    /// Nothing is drawn from the rules' random stream: a built body is the same as one built on its spawn.
    /// </summary>
    public void PrebuildEnemies(int from)
    {
        var world = GameObject.World;
        for (int i = Math.Max(0, from); i < levelList.Count; i++)
        {
            var level = levelList[i];
            foreach (var entry in level.enemys)
                if (entry.enemy is { } kind && entry.chance > 0) world.Prebuild(kind, PrebuiltPerKind);
            if (level.bossActive && level.boss is { } boss) world.Prebuild(boss, 1);
        }
        if (spawnEffect is not null) world.Prebuild(spawnEffect, MaxLiveEnemies);
    }
}
