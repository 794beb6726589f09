using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The spawn timer and the enemy mix of the active level.
public sealed partial class LevelManager
{
    /// <summary>The announcement of a boss's arrival.</summary>
    public const string BossIncomingText = "<color=red>Boss incoming</color>";

    /// <summary>Game seconds the boss's announcement stays once the boss is on the field (its death ends it sooner).</summary>
    public const float BossAnnounceSeconds = 3f;

    /// <summary>Game seconds left of the boss's announcement; 0 when none shows.</summary>
    float _bossAnnounceLeft;

    /// <summary>At most this many enemies are alive right after a spawn.</summary>
    public const int MaxLiveEnemies = 10;

    /// <summary>The spawn-in growth, in seconds of game time.</summary>
    public const float GrowInSeconds = 0.5f;

    /// <summary>One (from, to) interval of the weighted draw per entry of the active level's mix, both ends included.</summary>
    readonly List<(int from, int to)> _chances = new();

    /// <summary>The running total of the mix's weights; after <see cref="SetChances"/> their sum.</summary>
    public int oldValue;

    float _spawnTime = 1f;

    /// <summary>Seconds taken off the spawn interval by the castle's combo.</summary>
    public float bonusSpawnTime;

    /// <summary>Distances from the castle at which enemies appear.</summary>
    public MinMax _spawnRange = new(15f, 20f);

    float _timer;

    /// <summary>The effect shown while a new enemy grows in.</summary>
    public Template? spawnEffect;

    /// <summary>The (from, to) intervals of the active level's mix, in the mix's order.</summary>
    public IReadOnlyList<(int from, int to)> Chances => _chances;

    protected override void Update()
    {
        if (GameApp.Dev && Input.GetKeyDown(Key.K)) GameEventManager.OnWheelPanel(true);
        if (_runEnded || levelList.Count == 0) return;
        if (_bossAnnounceLeft > 0f)
        {
            _bossAnnounceLeft -= Time.DeltaTime;
            if (_bossAnnounceLeft <= 0f) EndBossAnnouncement();
        }

        _timer += Time.DeltaTime;
        int alive = _enemyController is null ? 0 : _enemyController.GetEnemyCount();
        // While one of these fails the timer keeps running, so the spawn comes as soon as all hold again.
        if (!(_timer > _spawnTime - bonusSpawnTime) || alive > MaxLiveEnemies - 1 || Time.TimeScale < 1f) return;

        var level = ActiveLevel;
        if (level.completed)
        {
            if (level.wasItSpawn) return;
            level.wasItSpawn = true;
            if (!Spawn(true)) return;
            GameEventManager.OnVolumeBossController(true);
            GameEventManager.SetAnnounceText(BossIncomingText);
            _bossAnnounceLeft = BossAnnounceSeconds;
            SoundManager.PlaySound(SoundManager.Sound.BossIncoming, 0.5f);
        }
        else if (!Spawn(false))
        {
            return;
        }
        _timer = 0f;
    }

    /// <summary>Takes the boss's announcement down (the fight is on, or the boss is dead); another announcement stays.</summary>
    public void EndBossAnnouncement()
    {
        _bossAnnounceLeft = 0f;
        if (_announceText != null && _announceText.Content == BossIncomingText) GameEventManager.SetAnnounceText("");
    }

    /// <summary>
    /// Makes the active level's setup current: the HUD texts and bar, the spawn interval, the boss icon
    /// and the weighted intervals of its enemy mix.
    /// </summary>
    public void SetChances()
    {
        UpdateText();
        Reset();
        var level = ActiveLevel;
        _spawnTime = level.spawnTime;
        SetBossIcon(level.bossActive);
        foreach (var entry in level.enemys)
        {
            // A weight of 0 gives an empty interval (to below from), which no draw falls in.
            _chances.Add((oldValue, oldValue + entry.chance - 1));
            oldValue += entry.chance;
        }
    }

    /// <summary>The template to spawn: the level's boss, or an entry of its mix drawn by weight; null when there is none.</summary>
    public Template? GetEnemy(bool boss)
    {
        int r = Rng.Range(0, oldValue);
        var level = ActiveLevel;
        if (boss) return level.boss;
        for (int i = 0; i < _chances.Count && i < level.enemys.Count; i++)
        {
            var (from, to) = _chances[i];
            if (from <= r && r <= to) return level.enemys[i].enemy;
        }
        return null;
    }

    /// <summary>
    /// Creates an enemy (the boss when <paramref name="boss"/>) at a random point of the spawn ring around
    /// the castle. It grows in with the spawn-in effect and starts walking when grown. Returns false when
    /// nothing could be spawned.
    /// </summary>
    public bool Spawn(bool boss)
    {
        float timeScale = Time.TimeScale;
        if (timeScale == 0f) return false;

        var circle = Rng.InsideUnitCircle;
        var direction = circle.Length() > 1e-5f ? Vector2.Normalize(circle) : Vector2.Zero;
        float distance = Rng.Range(_spawnRange.min, _spawnRange.max);
        var template = GetEnemy(boss);
        if (template is null) return false;

        var ground = new Vector3(direction.X * distance, 0f, direction.Y * distance);
        // The body of an earlier enemy of the kind, put away at its end, serves again when there is one.
        var enemyObject = Take(template, ground, Quaternion.Identity);
        ApplyLevelScales(enemyObject.GetComponent<Enemy>(), ActiveLevel);

        GameObject? effect = null;
        if (spawnEffect is not null)
        {
            effect = Take(spawnEffect, new Vector3(ground.X, 0.5f, ground.Z), Quaternion.Identity);
            effect.Transform.SetParent(enemyObject.Transform, true);
        }

        var movement = enemyObject.GetComponent<Movement>();
        float walkSpeed = movement?.speed ?? 0f;
        if (movement is not null) movement.speed = 0f;

        // Real time divided by the speed: half a second of game time, also while a panel pauses the game.
        enemyObject.GetComponent<Enemy>()?.GrowIn(enemyObject.Transform.LocalScale, GrowInSeconds / timeScale, effect, movement, walkSpeed);
        return true;
    }

    /// <summary>Multiplies a new enemy's numbers by its level's health, damage and reward scales.</summary>
    static void ApplyLevelScales(Enemy? enemy, Level level)
    {
        if (enemy is null || level.data is not { } data || enemy.Data is not { } template) return;
        enemy.health = data.HealthOf(template);
        enemy.currentHealth = enemy.health;
        data.ScaleRanges(template, enemy.damage, enemy.coins, enemy.stars);
    }
}
