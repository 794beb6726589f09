using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// One level of the run's list, live: how much EXP it has gathered towards its goal, which enemies come
/// and how often, and whether a boss ends it. An ordinary level ends when its bar is full; a boss level's
/// full bar brings the boss, and the level ends when the boss dies.
/// </summary>
public sealed class Level
{
    /// <summary>EXP gathered in this level so far.</summary>
    public float EXP;

    /// <summary>EXP that fills the bar.</summary>
    public int requiredEXP;

    /// <summary>The enemy mix, in order.</summary>
    public List<EnemyChance> enemys = new();

    /// <summary>Seconds between two spawns.</summary>
    public float spawnTime = 1f;

    /// <summary>The bar is full (or the boss died).</summary>
    public bool completed;

    /// <summary>A boss level.</summary>
    public bool bossActive;

    /// <summary>The boss's template (boss levels only).</summary>
    public Template? boss;

    /// <summary>A bonus level whose prize-wheel offer has not been made yet.</summary>
    public bool bonus;

    /// <summary>This level's boss has been spawned.</summary>
    public bool wasItSpawn;

    /// <summary>The designers' record the level was made from: its health, damage and reward scales. Null for a level made by hand.</summary>
    public LevelData? data;

    /// <summary>A fresh live level from its record; the enemy and boss templates are looked up by name.</summary>
    public static Level From(LevelData record)
    {
        var level = new Level
        {
            requiredEXP = record.requiredEXP,
            spawnTime = record.spawnTime,
            bossActive = record.bossActive,
            bonus = record.bonus,
            data = record,
        };
        foreach (var entry in record.enemys)
            level.enemys.Add(new EnemyChance(Find(entry.enemy, record), entry.chance));
        if (record.HasBossTemplate) level.boss = Find(record.bossTemplate!, record);
        return level;
    }

    /// <summary>Fresh live levels for every record of the list, in order.</summary>
    public static List<Level> ListFrom(LevelSettings settings)
    {
        var list = new List<Level>(settings.levelList.Count);
        foreach (var record in settings.levelList) list.Add(From(record));
        return list;
    }

    static Template? Find(string name, LevelData record)
    {
        var template = Resources.Load(name);
        if (template is null) Log.Warning($"Level {record.levelIndex}: no enemy template '{name}' is registered; it will not spawn.");
        return template;
    }

    /// <summary>EXP gathered so far.</summary>
    public float GetExp() => EXP;

    /// <summary>
    /// Adds a kill's EXP. The bar never overflows. A bonus level makes its prize-wheel offer the first time
    /// its EXP passes half the bar (when a video is ready to pay for the spin). A full bar completes the
    /// level; an ordinary level then opens the level-up panel, a boss level waits for its boss instead.
    /// </summary>
    public void AddExp(float value)
    {
        float gathered = EXP + value;
        if (gathered < requiredEXP)
        {
            EXP = gathered;
            // The half is an integer half: with 25 required the offer comes above 12, not above 12.5.
            if (bonus && gathered > requiredEXP / 2)
            {
                if (AdManager.Instance.HasRewardedVideo()) GameEventManager.OnWheelPanel(true);
                bonus = false;
            }
        }
        else
        {
            EXP = requiredEXP;
        }
        GameEventManager.UpdateEXPComponents();

        if (EXP < requiredEXP || completed) return;
        if (!bossActive)
        {
            // Paid before the level-up panel opens, so its stars can be spent there.
            ScriptReferences.player?.PayCompletedLevel();
            GameEventManager.OnNextLevelPanel(true);
            GameEventManager.BossLenghtChangeColor();
        }
        completed = true;
    }

    /// <summary>
    /// The level's boss has died: the level is complete, the castle saves its checkpoint and the checkpoint
    /// panel opens (which leads to the level-up panel).
    /// </summary>
    public void BossDeath()
    {
        completed = true;
        EXP = requiredEXP;
        GameEventManager.UpdateEXPComponents();
        // Paid before the checkpoint, which keeps the stars.
        ScriptReferences.player?.PayCompletedLevel();
        ScriptReferences.player?.Checkpoint();
        // The announcement must not linger over the checkpoint popup.
        ScriptReferences.levelManager?.EndBossAnnouncement();
        RateManager.Instance?.ShowRateBox();
        GameEventManager.OnCheckpointPanel(true);
        if (ScriptReferences.levelManager is { } manager) manager.bossKilled = true;
        PlayerManager.KilledBossCount += 1;
    }
}
