using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Levels;

/// <summary>
/// Pieces of a battlefield for the level, enemy and targeting tests: the shipped enemy templates, the
/// live-enemy registry, a level manager over a small list of levels, and enemies placed by hand.
/// </summary>
internal static class Battlefield
{
    /// <summary>Registers the shipped enemy templates (after a test changed their records, if it wants to).</summary>
    public static void RegisterEnemies(RunHarness h) => EnemyTemplates.Register(h.Content.Enemies);

    /// <summary>The live-enemy registry.</summary>
    public static EnemyController Registry() => new GameObject("Enemy Controller").AddComponent<EnemyController>();

    /// <summary>A level made by hand: <paramref name="required"/> EXP, the given mix.</summary>
    public static Level OrdinaryLevel(int required, float spawnTime = 1f, params (string template, int chance)[] mix)
    {
        var level = new Level { requiredEXP = required, spawnTime = spawnTime };
        foreach (var (template, chance) in mix) level.enemys.Add(new EnemyChance(Resources.Load(template), chance));
        return level;
    }

    /// <summary>A boss level made by hand.</summary>
    public static Level BossLevel(int required, string boss, params (string template, int chance)[] mix)
    {
        var level = OrdinaryLevel(required, 1f, mix);
        level.bossActive = true;
        level.boss = Resources.Load(boss);
        return level;
    }

    /// <summary>
    /// A level manager over <paramref name="levels"/> and a quiet last level after them (a run never starts
    /// on the last level of its list); it starts in the next frame.
    /// </summary>
    public static LevelManager Levels(IEnumerable<Level> levels, Action<LevelManager>? configure = null) =>
        new GameObject("Level Manager").AddComponent<LevelManager>(m =>
        {
            m.levelList = levels.ToList();
            m.levelList.Add(new Level { requiredEXP = 1000, spawnTime = 1000f });
            configure?.Invoke(m);
        });

    /// <summary>An enemy of a registered template at <paramref name="position"/>, started (in the live lists) after one frame.</summary>
    public static Enemy Enemy(RunHarness h, string template, Vector3 position)
    {
        var go = EngineObject.Instantiate(Resources.Load(template)!, position, Quaternion.Identity);
        h.Step();
        return go.GetComponent<Enemy>()!;
    }

    /// <summary>Every enemy in play in the scene (not the bodies of dead ones).</summary>
    public static List<Enemy> Alive(RunHarness h) => h.World.FindObjectsOfType<Enemy>().Where(e => e.InPlay).ToList();

    /// <summary>A rewarded-video service whose readiness a test sets.</summary>
    public sealed class Videos : IRewardedVideoService
    {
        public bool Ready { get; set; }
        public void Initialize() { }
        public bool IsReady => Ready;
        public void Play(Action<bool> onDone) => onDone(Ready);
    }
}
