/*
 * Fires the castle's bow at a passive enemy and checks damage, critical hits, the arrow's flight
 * and the cases without a target. The constructor sets the ability tables first, then builds the
 * bow, the castle and the enemy, and steps the world until the castle has its target. Shoot then
 * performs one whole shot: it attacks, steps until the arrow lands and returns the recorded
 * damage.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

public class AttackTests : IDisposable
{
    /// <summary>An enemy that only writes down the damage of each hit.</summary>
    sealed class RecordingEnemy : Enemy
    {
        public readonly List<float> Hits = new();
        /// <summary>
        /// The base method is not called, so hits cost no health and the enemy can stand any number
        /// of shots.
        /// </summary>
        public override void TakeDamage(float value) => Hits.Add(value);
    }

    readonly RunHarness _h = new();
    readonly Player _castle;
    readonly RecordingEnemy _enemy;
    readonly Transform _bow;

    public AttackTests()
    {
        // Damage 20, no critical chance, critical factor 3, attack speed 3, range 10, no distance bonus.
        AbilityTables.Set(_h.Content, EnumAbility.Damage, first: 18);
        // A stat is the first value plus 1 from each of two counters at level 0: -2 gives 0, 1
        // gives 3 and 8 gives 10.
        AbilityTables.Set(_h.Content, EnumAbility.CriticalChance, first: -2);
        AbilityTables.Set(_h.Content, EnumAbility.CriticalMultiplier, first: 1);
        AbilityTables.Set(_h.Content, EnumAbility.AttackSpeed, first: 1);
        AbilityTables.Set(_h.Content, EnumAbility.Range, first: 8);
        var bowObject = new GameObject("Bow");
        bowObject.Transform.Position = new Vector3(0, 2, 0);
        _bow = bowObject.Transform;
        _castle = RunFixtures.Castle(p => p.arrowTransform = _bow, targeting: true);
        var enemyObject = new GameObject("Target");
        // Three units from the origin, well inside the range of 10.
        enemyObject.Transform.Position = new Vector3(3, 0, 0);
        _enemy = enemyObject.AddComponent<RecordingEnemy>(e => e.health = e.currentHealth = 1e9f);
        // Targeting works during steps, so the target is checked only after the world has run.
        _h.Step(2);
        Assert.Same(_enemy, _castle.TargetController!.Target);
    }

    public void Dispose() => _h.Dispose();

    List<ArrowController> Arrows() => _h.World.FindObjectsOfType<ArrowController>();

    float Shoot()
    {
        // Waiting for the count to grow ties the returned value to this shot and not to an earlier
        // hit.
        int before = _enemy.Hits.Count;
        _castle.Attack();
        Assert.True(_h.StepUntil(() => _enemy.Hits.Count > before, 1f), "the arrow did not arrive");
        return _enemy.Hits[^1];
    }

    [Fact]
    public void A_shot_deals_the_damage_plus_0_to_4_raised_by_the_damage_bonus()
    {
        _castle.addDamagePercentage = 50;
        var seen = new HashSet<float>();
        // The added 0 to 4 is random, so many shots are needed to see all five values. If they are
        // equally likely, the chance that 120 shots miss one is about 1 in 80 billion.
        for (int i = 0; i < 120; i++) seen.Add(Shoot());
        // (20 + r) * 1.5 for r = 0..4: an added 2 gives 33.
        Assert.Equal(new[] { 30f, 31.5f, 33f, 34.5f, 36f }, seen.Order());
    }

    [Fact]
    public void An_owed_critical_hit_multiplies_the_next_shot_only()
    {
        _castle.criticDamage = true;
        float first = Shoot();
        // The critical factor 3 applies after the random part: (20 + r) * 3 for r = 0 to 4.
        Assert.Contains(first, new[] { 60f, 63f, 66f, 69f, 72f });
        Assert.False(_castle.criticDamage);
        // The flag was used up and the critical chance is 0, so the damage is back to 20 plus 0 to
        // 4.
        Assert.InRange(Shoot(), 20f, 24f);
    }

    [Fact]
    public void A_critical_chance_of_100_makes_every_shot_critical()
    {
        _castle.criticalPercentage = 100f;
        for (int i = 0; i < 20; i++) Assert.InRange(Shoot(), 60f, 72f);
    }

    [Fact]
    public void The_arrow_starts_at_the_bow_and_flies_at_the_attack_speed()
    {
        _castle.Attack();
        var arrow = Assert.Single(Arrows());
        Assert.Equal(_bow.Position, arrow.startPos);
        Assert.Same(_enemy, arrow.Target);
        _h.Step();
        // One step covers 3 units. The target starts about 3.6 units from the bow, so the arrow is
        // still in flight when it is measured.
        Assert.Equal(3f, Vector3.Distance(_bow.Position, arrow.Transform.Position), 3);
    }

    [Fact]
    public void Without_a_target_the_arrow_is_created_unrotated_and_removes_itself()
    {
        EngineObject.Destroy(_enemy.GameObject);
        // Turns the castle, so that an arrow copying its rotation could be told from an unrotated
        // one.
        _castle.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        _h.Step(10); // the enemy is gone, and the attack sound's rate limit has passed
        Assert.Null(_castle.TargetController!.Target);
        int attackSounds = _h.SoundCount(SoundManager.Sound.PlayerAttack);

        _castle.Attack();
        var arrow = Assert.Single(Arrows());
        Assert.Equal(Quaternion.Identity, arrow.Transform.Rotation);
        // Without a target the arrow sits at the castle's own position and not at the bow.
        Assert.Equal(_castle.Transform.Position, arrow.Transform.Position);
        _h.Step(2);
        Assert.Empty(Arrows());
        // An attack without a target is silent. The count was taken just before the shot, so
        // sounds from the setup do not matter.
        Assert.Equal(attackSounds, _h.SoundCount(SoundManager.Sound.PlayerAttack));
    }

    [Fact]
    public void A_destroyed_castle_shoots_nothing()
    {
        // Only the flag is set; the target is still there, so the flag alone has to stop the
        // arrow.
        _castle.playerIsDead = true;
        _castle.Attack();
        Assert.Empty(Arrows());
    }
}
