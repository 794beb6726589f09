/*
 * Checks how LevelManager puts enemies on the field: when the timer lets one in, which template is
 * drawn, where it appears, how it grows in and how the level's scales reach it. Timer tests step
 * the harness and count the living. Tests of a single spawn set an interval of 1000 seconds, so
 * the timer stays out of the way, and call Spawn themselves. The enemies are registered before any
 * manager is made, since levels refer to them by name.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Levels;

public class LevelSpawnTests : IDisposable
{
    readonly RunHarness _h = new(seed: 7);
    readonly EnemyController _registry;

    public LevelSpawnTests()
    {
        Battlefield.RegisterEnemies(_h);
        _registry = Battlefield.Registry();
    }

    public void Dispose() => _h.Dispose();

    int Alive() => Battlefield.Alive(_h).Count;

    /// <summary>The frame (counted from 1) in which the spawn timer first passes <paramref name="interval"/> at <paramref name="timeScale"/>.</summary>
    static int FirstSpawnFrame(float interval, float timeScale)
    {
        // Adds up the frames in floats, one by one, instead of dividing, so its rounding matches a
        // timer that grows the same way; a division could be a frame off. The comparison is
        // strict: a timer that just equals the interval does not spawn yet.
        float timer = 0f;
        int frame = 0;
        while (!(timer > interval))
        {
            timer += RunHarness.FrameTime * timeScale;
            frame++;
        }
        return frame;
    }

    [Fact]
    public void At_most_ten_enemies_are_alive_and_a_death_makes_room_for_a_spawn_in_the_next_frame()
    {
        // At one spawn per 0.2 seconds, ten seconds would bring about fifty enemies, so a count of
        // 10 shows the cap at work.
        Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(1000, 0.2f, ("Wolf", 1)) });
        _h.StepSeconds(10f);
        Assert.Equal(10, Alive());
        Assert.Equal(10, _registry.GetEnemyCount());

        EngineObject.Destroy(Battlefield.Alive(_h)[3]);
        // The first step takes the destroyed enemy out of the registry, and the second fills its
        // place. No new interval of 0.2 seconds is waited for, so the timer must already be past
        // it while the field is full.
        _h.Step();
        Assert.Equal(9, _registry.GetEnemyCount());
        _h.Step();
        Assert.Equal(10, Alive());
        _h.StepSeconds(5f);
        Assert.Equal(10, Alive());
    }

    /// <summary>
    /// At a scale of 0.5 the 600 frames, about ten real seconds, still hold five scaled seconds.
    /// That is several times the interval, so an empty field there comes from the time scale and
    /// not from too short a wait.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2f, true)]
    public void Enemies_spawn_on_the_scaled_timer_only_at_a_time_scale_of_one_or_more(float timeScale, bool spawns)
    {
        _h.World.Clock.TimeScale = timeScale;
        Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(1000, 1f, ("Wolf", 1)) });
        int expected = FirstSpawnFrame(1f, timeScale);

        int frame = 0;
        while (Alive() == 0 && frame < 600)
        {
            _h.Step();
            frame++;
        }

        if (spawns) Assert.Equal(expected, frame);
        else Assert.Equal(0, Alive());
    }

    [Fact]
    public void A_full_combo_takes_three_quarters_of_a_second_off_the_interval()
    {
        // 50 times 0.015 is 0.75, which leaves 0.25 of the 1 second interval; the expected frame
        // is worked out from that.
        Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(1000, 1f, ("Wolf", 1)) }, m => m.bonusSpawnTime = 50 * 0.015f);
        int frames = 0;
        while (Alive() == 0 && frames < 600)
        {
            _h.Step();
            frames++;
        }
        Assert.Equal(FirstSpawnFrame(0.25f, 1f), frames);
    }

    [Fact]
    public void Weights_give_back_to_back_intervals_and_the_draw_follows_them()
    {
        var a = new Template("A", () => new GameObject("A"));
        var b = new Template("B", () => new GameObject("B"));
        var never = new Template("Never", () => new GameObject("Never"));
        var level = new Level { requiredEXP = 10 };
        level.enemys.Add(new EnemyChance(a, 3));
        level.enemys.Add(new EnemyChance(b, 1));
        level.enemys.Add(new EnemyChance(never, 0));
        var manager = Battlefield.Levels(new[] { level }, m => m.spawnEffect = null);
        manager.SetChances();

        // Weights 3, 1 and 0 become inclusive ranges laid end to end: A takes 0 to 2, B takes 3
        // alone, and Never gets 4 to 3, which is empty because its end lies before its start. The
        // running total ends at 4.
        Assert.Equal(new[] { (0, 2), (3, 3), (4, 3) }, manager.Chances);
        Assert.Equal(4, manager.oldValue);

        Rng.Seed(11);
        int bs = 0;
        const int draws = 8000;
        for (int i = 0; i < draws; i++)
        {
            var chosen = manager.GetEnemy(false);
            Assert.NotSame(never, chosen);
            if (ReferenceEquals(chosen, b)) bs++;
        }
        // B holds one of four numbers, so about 2000 of the 8000 draws should be B. The bounds
        // allow 1840 to 2160, and the fixed seed keeps the result the same on each run.
        Assert.InRange(bs / (float)draws, 0.23f, 0.27f);
    }

    [Fact]
    public void A_level_without_a_usable_template_spawns_nothing_and_keeps_its_timer_running()
    {
        var manager = Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(1000, 1f, ("No Such Enemy", 1)) });
        _h.StepSeconds(3f);
        Assert.Equal(0, Alive());

        // The template becomes usable only now, and the enemy comes in the very next frame. Had
        // the failed attempts reset the timer, it could have taken up to another second.
        manager.ActiveLevel.enemys[0].enemy = Resources.Load("Wolf");
        _h.Step();
        Assert.Equal(1, Alive());
    }

    [Fact]
    public void Enemies_appear_on_the_ground_on_a_ring_of_fifteen_to_twenty_units_around_the_castle()
    {
        var manager = Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(1000, 1000f, ("Wolf", 1)) });
        _h.Step();
        var quadrants = new HashSet<(bool, bool)>();
        for (int i = 0; i < 60; i++)
        {
            // Sixty direct calls succeed, well over the ten the timer allows, so the cap does not
            // bind Spawn itself. The newest enemy is read from the end of the list.
            Assert.True(manager.Spawn(false));
            var enemy = Battlefield.Alive(_h)[^1];
            var p = enemy.Transform.Position;
            Assert.Equal(0f, p.Y);
            Assert.InRange(Helper.GetDistanceZeroY(p, Vector3.Zero), 15f - 1e-4f, 20f + 1e-4f);
            quadrants.Add((p.X > 0, p.Z > 0));
        }
        // Seeing all four sign pairs of X and Z shows that the angle runs around the full circle
        // and not just one side.
        Assert.Equal(4, quadrants.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_new_enemy_grows_in_frozen_over_half_a_second_of_game_time(float timeScale)
    {
        var effect = Resources.Register("Test Spawn Effect", () => new GameObject("Test Spawn Effect"));
        var manager = Battlefield.Levels(new[] { Battlefield.OrdinaryLevel(1000, 1000f, ("Wolf", 1)) }, m => m.spawnEffect = effect);
        _h.Step();
        _h.World.Clock.TimeScale = timeScale;
        var wolf = _h.Content.Enemies.Get("Wolf");

        manager.Spawn(false);
        var enemy = Battlefield.Alive(_h)[0];
        var movement = enemy.GetComponent<Movement>()!;
        Assert.Equal(Vector3.Zero, enemy.Transform.LocalScale);
        Assert.Equal(0f, movement.speed);
        Assert.NotNull(enemy.Transform.Find("Test Spawn Effect"));

        // StepSeconds counts real time, so half a second of game time at a scale of 1.5 is a third
        // of a second here; the 0.02 is a margin for the last frame.
        _h.StepSeconds(0.5f / timeScale + 0.02f);
        Assert.Equal(wolf.size, enemy.Transform.LocalScale.Y, 4);
        Assert.Equal(wolf.speed, movement.speed);
        Assert.Null(enemy.Transform.Find("Test Spawn Effect"));
    }

    [Fact]
    public void A_spawned_enemy_takes_its_levels_health_damage_and_reward_scales()
    {
        // Uses a shipped level's record, so the expected values are the template's numbers times
        // that record's own scales.
        var record = _h.Content.Levels.levelList[30];
        var manager = Battlefield.Levels(new[] { Level.From(record) });
        _h.Step();
        manager.Spawn(false);
        var enemy = Battlefield.Alive(_h)[0];
        var template = enemy.Data!;

        Assert.Equal(template.health * record.enemyHealthScale, enemy.health, 3);
        Assert.Equal(enemy.health, enemy.currentHealth);
        Assert.Equal(template.damage.max * record.enemyDamageScale, enemy.damage.max, 3);
        Assert.Equal(template.coins.min * record.enemyRewardScale, enemy.coins.min, 3);
        Assert.Equal(template.stars.max * record.enemyRewardScale, enemy.stars.max, 3);
        // The enemy's ranges are its own: scaling them leaves the kind's record as it was.
        var kind = _h.Content.Enemies.Get(template.name);
        Assert.Same(kind, template);
        Assert.NotSame(template.damage, enemy.damage);
        Assert.NotSame(template.coins, enemy.coins);
        Assert.NotSame(template.stars, enemy.stars);
        // Remembers the first enemy's scaled damage before a second one spawns. If both worked on
        // one shared range, the second spawn would scale it again, and one of the two checks below
        // would fail.
        float damage = enemy.damage.max;
        manager.Spawn(false);
        var second = Battlefield.Alive(_h)[^1];
        Assert.NotSame(enemy, second);
        Assert.Equal(second.Data!.damage.max * record.enemyDamageScale, second.damage.max, 3);
        Assert.Equal(damage, enemy.damage.max);
    }
}
