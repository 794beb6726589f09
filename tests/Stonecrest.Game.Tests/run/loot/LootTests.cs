/*
 * Follows loot from its drop to its end: the spawner puts it on the field, then a touch or
 * auto-loot collects it and rewards the player, or it expires without reward. The LootTests
 * constructor builds camera, ground, castle, spawner and collector on one RunHarness, and each
 * test then drives them with clicks and stepped time. Drop already spends the appearing time, so
 * later waits are counted from that age and not from zero. ParticleCollectTests needs only the
 * harness and compares coin particles with and without the collecting component.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.Physics;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Loot;

public class LootTests : IDisposable
{
    /// <summary>
    /// Reach of a touch around its ground point: bags 0.5 away are collected, one 5 away is not.
    /// </summary>
    const float Radius = 2f;

    readonly RunHarness _h = new();
    readonly Player _castle;
    readonly GoldSpawner _spawner;

    public LootTests()
    {
        var camera = RunFixtures.MainCamera();
        RunFixtures.Ground();
        _castle = RunFixtures.Castle();
        _spawner = RunFixtures.Spawner(_castle);
        RunFixtures.Collector(camera, Radius);
        // The collector switches auto-loot off when it starts, so this frame must pass before a
        // test sets autoloot.
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    // Spent loot leaves the field (and is kept for the next drop).
    static bool Lying(LootObject loot) => !loot.IsDestroyed && loot.GameObject.ActiveInHierarchy;

    // Drops loot and, once it has slid out, puts it exactly where the test wants it.
    LootObject Drop(Vector3 at, LootType type = LootType.Gold, int amount = 3)
    {
        _spawner.Spawn(at, type, amount);
        // New loot is appended, so the last entry is the one just spawned.
        var loot = _spawner._lootList[^1];
        _h.StepSeconds(LootObject.AppearDuration + 0.05f);
        // Loot slides away from its drop point while appearing. Placing it only after the slide
        // keeps the distance to a touch exact.
        loot.Transform.Position = at;
        return loot;
    }

    [Fact]
    public void One_touch_between_two_bags_collects_both_and_pays_each_amount()
    {
        var left = Drop(new Vector3(-0.5f, 1, 0), amount: 3);
        var right = Drop(new Vector3(0.5f, 1, 0), amount: 4);
        var far = Drop(new Vector3(5f, 1, 0), amount: 9);

        _h.Click(Vector3.Zero);

        Assert.Equal(7, _castle.coins);
        // Each bag sends its own event with its own amount, in drop order, rather than one event
        // with the sum of 7.
        Assert.Equal(new[] { 3, 4 }, _h.Events.Of("AddCoinsToPlayedGameEvent").Select(e => e.Arg<int>()));
        Assert.Equal(2, _h.SoundCount(SoundManager.Sound.Coin));
        Assert.True(left.Collected && right.Collected);
        Assert.Equal(new[] { far }, _spawner._lootList);
    }

    [Fact]
    public void A_kill_credits_its_gold_to_the_earned_gold_and_the_collected_pickup_to_the_coins()
    {
        // At 100 percent the drop is certain, and the equal minimum and maximum of 7 below fix the
        // amount, so no random result can change the test.
        _castle.coinPerKillPercentage = 100f;
        var body = new GameObject("Enemy");
        body.Transform.Position = new Vector3(1, 0, 1);
        var enemy = body.AddComponent<Enemy>(e =>
        {
            e.health = e.currentHealth = 10f;
            e.coins = new MinMax(7f, 7f);
        });
        _h.Step();

        enemy.OnDeath();

        // The kill credits all 7 to earnedGold at once, while coins stay at 0 until the bag is
        // picked up.
        Assert.Equal(7, _castle.earnedGold);
        var bag = Assert.Single(_spawner._lootList);
        Assert.Equal(3, bag.Amount); // a third of the kill's gold, rounded up
        Assert.Equal(0, _castle.coins);

        _h.StepSeconds(LootObject.AppearDuration + 0.05f);
        // This bag was not put back in place by Drop, so the click aims at the ground below
        // wherever it slid to.
        _h.Click(bag.Transform.Position with { Y = 0 });
        Assert.Equal(3, _castle.coins);
        Assert.Equal(7, _castle.earnedGold);
        Assert.Equal(3, _h.Events.Last("AddCoinsToPlayedGameEvent")!.Arg<int>());
    }

    [Fact]
    public void Collected_loot_flies_to_the_castle_in_half_a_second_of_real_time_and_is_gone()
    {
        var bag = Drop(new Vector3(3, 1, 2));
        _h.Click(new Vector3(3, 0, 2));
        Assert.True(bag.Collected);

        Time.TimeScale = 0f; // the flight ignores a pause
        // 0.4 s is still within the flight; the next 0.15 s brings it to 0.55 s, just past the
        // end.
        _h.StepSeconds(0.4f);
        Assert.True(Lying(bag));
        _h.StepSeconds(0.15f);
        Assert.False(Lying(bag));
    }

    [Fact]
    public void Holding_a_finger_down_keeps_collecting_loot_that_appears_under_it()
    {
        // The finger goes down before any loot exists, so the pickup has to come from the hold and
        // not from a new press.
        _h.Hold(_h.ScreenPointOf(Vector3.Zero));
        _h.Step();
        var bag = Drop(new Vector3(0.5f, 1, 0));
        _h.Step();
        Assert.True(bag.Collected);
    }

    [Fact]
    public void Touching_while_paused_collects_nothing()
    {
        var bag = Drop(new Vector3(0, 1, 0));
        Time.TimeScale = 0f;
        _h.Click(Vector3.Zero);
        Assert.False(bag.Collected);
        Assert.Equal(0, _castle.coins);

        Time.TimeScale = 1f;
        // The same click on the same bag now works, which shows that the pause alone held back the
        // first one.
        _h.Click(Vector3.Zero);
        Assert.True(bag.Collected);
    }

    [Fact]
    public void Loot_left_alone_warns_after_ten_seconds_and_vanishes_without_reward()
    {
        var bag = Drop(new Vector3(2, 1, 2));
        // Drop has used AppearDuration + 0.05 s, so the bag is now 9.55 s old, just short of the
        // warning.
        _h.StepSeconds(9.5f - LootObject.AppearDuration);
        Assert.False(bag.Expiring);
        Assert.False(bag._fireParticle!.GameObject.ActiveSelf);

        // The age is now 10.15 s, just past the warning.
        _h.StepSeconds(0.6f);
        Assert.True(bag.Expiring);
        Assert.True(bag._fireParticle.IsPlaying);

        _h.StepSeconds(2.8f); // 12.9 s: still lying, still collectable
        Assert.Contains(bag, _spawner._lootList);

        _h.StepSeconds(0.5f); // 13.4 s: shrunk, forgotten and removed
        Assert.False(Lying(bag));
        Assert.Empty(_spawner._lootList);
        Assert.Equal(0, _castle.coins);
        Assert.Equal(0, _h.Events.Count("AddCoinsToPlayedGameEvent"));
    }

    [Fact]
    public void Expiry_waits_while_the_game_is_paused()
    {
        var bag = Drop(new Vector3(2, 1, 2));
        Time.TimeScale = 0f;
        // In running time 20 s would cover both the warning and the removal, so an unchanged bag
        // shows that its clock stands still.
        _h.StepSeconds(20f);
        Assert.False(bag.Expiring);
        Time.TimeScale = 1f;
        _h.StepSeconds(10f);
        Assert.True(bag.Expiring);
    }

    [Fact]
    public void With_auto_loot_new_loot_is_collected_after_half_a_second_and_touches_do_nothing()
    {
        var before = Drop(new Vector3(0, 1, 0));
        _castle.autoloot = true;

        _h.Click(Vector3.Zero);
        Assert.False(before.Collected);

        _spawner.Spawn(new Vector3(4, 1, 4), LootType.Gold, 5);
        var fresh = _spawner._lootList[^1];
        // 0.45 s and then 0.55 s bracket the half-second delay.
        _h.StepSeconds(0.45f);
        Assert.False(fresh.Collected);
        _h.StepSeconds(0.1f);
        Assert.True(fresh.Collected);
        Assert.Equal(5, _castle.coins);

        // Loot lying before auto-loot came on is not picked up by it: it waits until it expires.
        _h.StepSeconds(13.5f);
        Assert.False(before.Collected);
        Assert.False(Lying(before));
    }

    [Fact]
    public void Auto_loot_waits_in_game_time()
    {
        // Set after the constructor's frame; set earlier, the starting collector would clear it
        // again.
        _castle.autoloot = true;
        _spawner.Spawn(new Vector3(4, 1, 4), LootType.Gold, 5);
        var fresh = _spawner._lootList[^1];
        Time.TimeScale = 0f;
        _h.StepSeconds(2f);
        Assert.False(fresh.Collected);
        Time.TimeScale = 1f;
        _h.StepSeconds(0.55f);
        Assert.True(fresh.Collected);
    }

    [Fact]
    public void The_collector_switches_auto_loot_off_when_it_starts()
    {
        // The set-up collector has already started, so the flag survives the next frame and falls
        // only when the new collector below starts.
        var castle = RunFixtures.Castle(p => p.autoloot = true);
        _h.Step();
        Assert.True(castle.autoloot);
        RunFixtures.Collector(RunFixtures.MainCamera(), Radius);
        _h.Step();
        Assert.False(castle.autoloot);
    }

    [Theory]
    [InlineData(LootType.HPPotion, SoundManager.Sound.HPPotion, "UpdateHealthPotionEvent")]
    [InlineData(LootType.ManaPotion, SoundManager.Sound.ManaPotion, "UpdateManaPotionEvent")]
    public void A_potion_adds_exactly_one_to_the_stock_whatever_its_amount(LootType type, SoundManager.Sound sound, string update)
    {
        Drop(Vector3.Zero, type, amount: 7);
        // Forgets the events of the drop, so that the update counted below comes from the pickup.
        _h.Events.Clear();
        _h.Click(Vector3.Zero);

        // The first check reads the stock of the collected type and the second the other stock.
        // The constants stay the same for both types, so the two defaults must be equal.
        Assert.Equal(SaveKeys.HealthPotionDefault + 1,
            type == LootType.HPPotion ? PlayerManager.GetHealthPotionCount() : PlayerManager.GetManaPotionCount());
        Assert.Equal(SaveKeys.ManaPotionDefault,
            type == LootType.HPPotion ? PlayerManager.GetManaPotionCount() : PlayerManager.GetHealthPotionCount());
        Assert.Equal(1, _h.SoundCount(sound));
        Assert.True(_h.Events.Count(update) >= 1);
        Assert.Equal(0, _castle.coins);
    }

    [Fact]
    public void Gold_lies_flat_with_a_whole_degree_spin_and_a_potion_stands_upright()
    {
        _spawner.Spawn(Vector3.Zero, LootType.Gold, 1);
        _spawner.Spawn(Vector3.Zero, LootType.HPPotion, 1);
        var gold = _spawner._lootList[0].Transform;
        var potion = _spawner._lootList[1].Transform;

        // The Y part of the up vector is the cosine of the tilt: 0 for loot on its side, 1 for
        // loot standing upright.
        Assert.Equal(0f, gold.Up.Y, 3);
        Assert.Equal(1f, potion.Up.Y, 3);
        float spin = potion.EulerAngles.Y;
        // A whole-degree angle equals its own rounding: 37 passes, 37.5 does not.
        Assert.Equal(MathF.Round(spin), spin, 2);
    }

    [Fact]
    public void A_type_without_a_template_drops_nothing()
    {
        // The cast value has no template, so Spawn must return without adding to the list.
        _spawner.Spawn(Vector3.Zero, (LootType)7, 5);
        Assert.Empty(_spawner._lootList);
    }

    [Fact]
    public void The_first_spawner_stays_the_instance_and_a_second_removes_itself()
    {
        var second = RunFixtures.Spawner();
        _h.Step();
        Assert.Same(_spawner, GoldSpawner.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_bag_dropped_again_after_it_expired_lies_like_a_new_one()
    {
        var old = Drop(new Vector3(2, 1, 2), amount: 3);
        var size = old.Transform.LocalScale;
        _h.StepSeconds(13.5f);
        Assert.False(Lying(old));

        _spawner.Spawn(new Vector3(-2, 1, -2), LootType.Gold, 8);
        var bag = _spawner._lootList[^1];
        // The expired object itself comes back from the spawner, so what its first life changed
        // must be reset. The cases below check that field by field.
        Assert.Same(old, bag);
        _h.StepSeconds(LootObject.AppearDuration + 0.05f);
        var cases = new (string What, object Expected, object Actual)[]
        {
            ("collected", false, bag.Collected),
            ("expiring", false, bag.Expiring),
            ("warning shown", false, bag._fireParticle!.GameObject.ActiveSelf),
            ("size", size, bag.Transform.LocalScale),
            ("amount", 8, bag.Amount),
            ("lives", 1, bag.Lives),
        };
        // Equals on boxed values needs the same type as well as the same value, so an expected 8
        // must be an int like Amount.
        foreach (var (what, expected, actual) in cases) Assert.True(Equals(expected, actual), $"{what}: {actual} instead of {expected}");
        // The bag was not moved after its slide, so it may lie up to 1.5 units from the drop
        // point.
        Assert.InRange(Vector3.Distance(bag.Transform.Position, new Vector3(-2, 1, -2)), 0f, 1.5f);

        // It expires on its own clock again, and pays its own amount when touched.
        _h.StepSeconds(9.5f - LootObject.AppearDuration);
        Assert.False(bag.Expiring);
        _h.StepSeconds(0.6f);
        Assert.True(bag.Expiring);
        // Loot can still be collected during its warning, and it pays the new 8, not the 3 of its
        // first life.
        _h.Click(bag.Transform.Position with { Y = 0f });
        Assert.Equal(8, _castle.coins);
    }
}

public class ParticleCollectTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Emits 20 particles that are drawn to the counter, with the counter's collider as trigger.
    /// Without ParticleCollect the same setup serves as the comparison.
    /// </summary>
    ParticleSystem CoinsFlyingInto(SphereCollider counter, bool withCollect)
    {
        var go = new GameObject("Coins");
        var ps = go.AddComponent<ParticleSystem>(p =>
        {
            // Without autoplay or start speed only the emitted coins exist and only the attraction
            // moves them. Their 5 s lifetime outlasts the test's wait of about 3 s, so a missing
            // coin was collected and did not die of age.
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartLifetime = 5f;
            p.SimulationSpace = SimulationSpace.World;
            p.AttractTo = counter.Transform;
            p.Trigger.Enabled = true;
            p.Trigger.Colliders.Add(counter);
        });
        if (withCollect) go.AddComponent<ParticleCollect>();
        ps.Emit(20);
        return ps;
    }

    [Fact]
    public void Coins_vanish_as_they_reach_the_counter()
    {
        var counter = new GameObject("Counter");
        counter.Transform.Position = new Vector3(3, 0, 0);
        var volume = counter.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        var collected = CoinsFlyingInto(volume, withCollect: true);
        var plain = CoinsFlyingInto(volume, withCollect: false);
        // The coins start 3 units from the counter, so after one frame all 20 are still on their
        // way.
        _h.Step();
        Assert.Equal(20, collected.ParticleCount);

        _h.StepSeconds(3f);
        Assert.Equal(0, collected.ParticleCount);
        Assert.Equal(20, plain.ParticleCount);
    }

}
