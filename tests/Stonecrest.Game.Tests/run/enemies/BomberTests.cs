/*
 * Checks the bomber's blast, both when it reaches the castle and when it is shot down on the way.
 * The constructor pins the content values, registers the enemies, then builds the castle and the
 * loot spawner that needs it. Each test places a bomber and wolves at chosen distances, steps
 * until the bomber is destroyed, and compares health, pay-out and events.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Enemies;

public class BomberTests : IDisposable
{
    readonly RunHarness _h = new(seed: 2);
    readonly Player _castle;
    readonly GoldSpawner _loot;

    public BomberTests()
    {
        var bomber = _h.Content.Enemies.Get("Bomber");
        // Equal ends of the range make the rolled damage certain; coins and stars are pinned the
        // same way so that exact amounts can be expected.
        bomber.damage = new MinMax(30f, 30f);
        bomber.coins = new MinMax(6f, 6f);
        bomber.stars = new MinMax(5.5f, 5.5f);
        bomber.exp = 8f;
        bomber.blastRadius = 3f;
        _h.Content.Enemies.Get("Wolf").health = 100f;
        // Nearly standing still, the wolves keep their distance from the blast while the bomber
        // walks.
        _h.Content.Enemies.Get("Wolf").speed = 0.001f;
        Battlefield.RegisterEnemies(_h);
        Battlefield.Registry();
        _castle = RunFixtures.Castle();
        _loot = RunFixtures.Spawner(_castle);
        _h.Step();
        // Without regeneration, a change in the castle's health can come from damage alone.
        _castle.healthRegeneration = 0f;
        _castle.combo = 4;
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_bomber_that_reaches_the_castle_blows_up_hurting_all_within_three_units_and_still_pays()
    {
        var bomber = Battlefield.Enemy(_h, "Bomber", new Vector3(0f, 0f, 4f));
        Assert.NotNull(((Bomber)bomber)._zone);
        // About 1.6 units from the bomber's start, inside the radius of 3, so this wolf drops from
        // 100 to 70. The other starts 4 units away and stays whole.
        var near = Battlefield.Enemy(_h, "Wolf", new Vector3(1.5f, 0f, 3.5f));
        var far = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 8f));
        float health = _castle.currentHealth;
        _h.Events.Clear();

        Assert.True(_h.StepUntil(() => bomber.IsDestroyed, 5f));

        Assert.Equal(70f, near.currentHealth);
        Assert.Equal(100f, far.currentHealth);
        Assert.Equal(health - 30f, _castle.currentHealth);
        Assert.Equal(0, _h.Events.Count("DamageToPlayerEvent")); // the blast hits the castle directly
        Assert.Equal(6, _castle.earnedGold);
        Assert.Equal(2, Assert.Single(_loot._lootList).Amount);
        Assert.Equal(5.5f, _h.Events.Last("AddStarsToPlayedGameEvent")!.Arg<float>()); // not truncated
        Assert.Equal(8f, _h.Events.Last("AddEXPEvent")!.Arg<float>());
        var deaths = _h.Events.Of("OnDeathEnemyEvent");
        Assert.Equal(2, deaths.Count); // at once, and again when its object goes
        Assert.All(deaths, d => Assert.Same(bomber, d.Arg<Enemy>()));
        Assert.Equal(deaths[0].Frame, deaths[1].Frame);
        // The two wolves remain. Although the death is announced twice, the bomber may be taken
        // off the count just once.
        Assert.Equal(2, ScriptReferences.enemyController!.GetEnemyCount());
        Assert.Equal(1, _h.World.Objects.Count(o => o.Name == EnemyTemplates.ExplosionName && !o.IsDestroyed));
        // The explosion object is there right after the blast and has to clear itself away within
        // 1.1 seconds.
        _h.StepSeconds(1.1f);
        Assert.Equal(0, _h.World.Objects.Count(o => o.Name == EnemyTemplates.ExplosionName && !o.IsDestroyed));
    }

    [Fact]
    public void A_bomber_shot_down_far_from_the_castle_blows_up_where_it_falls()
    {
        var bomber = Battlefield.Enemy(_h, "Bomber", new Vector3(0f, 0f, 15f));
        // Two units from the bomber, so the blast reaches this wolf, while the castle is too far
        // off to lose health.
        var near = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 13f));
        float health = _castle.currentHealth;

        bomber.TakeDamage(1000f);
        Assert.True(_h.StepUntil(() => bomber.IsDestroyed, 3f));

        Assert.Equal(70f, near.currentHealth);
        Assert.Equal(health, _castle.currentHealth);
        Assert.Equal(6, _castle.earnedGold);
        Assert.Equal(4, _castle.combo); // the blast is no kill of the castle's
    }
}
