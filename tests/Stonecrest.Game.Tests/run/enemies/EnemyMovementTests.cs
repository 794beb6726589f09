/*
 * Checks how a Wolf walks up to the castle, stops, attacks, and obeys the time scale and the lock.
 * The constructor gives the Wolf record round numbers before the templates are registered, so
 * distances and hit counts can be worked out by hand. Tests place wolves at chosen distances, step
 * the harness, and read positions, the Movement flags, the animator's parameters and the recorded
 * damage events. A frame is a sixtieth of a second, so 60 steps make one second.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Enemies;

public class EnemyMovementTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Player _castle;

    public EnemyMovementTests()
    {
        var wolf = _h.Content.Enemies.Get("Wolf");
        wolf.speed = 2f;
        wolf.stopDistance = 3f;
        wolf.damage = new MinMax(4.7f, 4.7f);
        wolf.attackClipLength = 1f;
        Battlefield.RegisterEnemies(_h);
        _castle = RunFixtures.Castle();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Measured to the origin, the point the wolves walk towards in these tests.
    /// </summary>
    static float Distance(Enemy e) => Vector3.Distance(e.Transform.Position, Vector3.Zero);

    [Fact]
    public void An_enemy_stops_just_inside_its_attack_distance_and_walks_again_when_pushed_back()
    {
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(10f, 0f, 0f));
        var movement = wolf.GetComponent<Movement>()!;
        var animator = wolf.GetComponent<Animator>()!;
        Assert.True(animator.GetBool(EnemyAnimator.Movement));

        // From 10 units to 3.1 at 2 units per second takes about 3.45 seconds, inside the 5 second
        // limit.
        Assert.True(_h.StepUntil(() => movement.Stop, 5f));
        // The stop comes in the first frame that ends within 3.1 units, the stop distance of 3
        // plus 0.1. One frame covers 2/60, about 0.033, so the wolf can overshoot to roughly 3.067
        // and no further.
        Assert.InRange(Distance(wolf), 3.1f - 2f / 60f - 1e-4f, 3.1f);
        Assert.True(animator.GetBool(EnemyAnimator.Attack));
        Assert.False(animator.GetBool(EnemyAnimator.Movement));
        float stoppedAt = Distance(wolf);
        _h.StepSeconds(0.5f);
        Assert.Equal(stoppedAt, Distance(wolf), 4);
        Assert.Equal(EnemyAnimator.AttackState, animator.CurrentStateName);

        // Puts the wolf 6 units away on another side, out of reach. The first step clears the stop
        // and sets the walking flag. Movement and the walk state are checked only after the
        // second.
        wolf.Transform.Position = new Vector3(0f, 0f, -6f);
        _h.Step();
        Assert.False(movement.Stop);
        Assert.True(animator.GetBool(EnemyAnimator.Movement));
        _h.Step();
        Assert.True(Distance(wolf) < 6f);
        Assert.Equal(EnemyAnimator.WalkState, animator.CurrentStateName);
        // It faces the castle as it walks.
        Assert.True(Vector3.Dot(wolf.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    // The time scale counts twice: at 1.5 an enemy covers speed x 1.5 x 1.5 units per real second.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void An_enemy_walks_its_speed_times_the_time_scale_squared(float timeScale)
    {
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 20f));
        _h.World.Clock.TimeScale = timeScale;
        float start = Distance(wolf);
        _h.Step(60);
        // At a scale of 1.5 the wolf covers 2 x 2.25 = 4.5 units in these 60 frames, far short of
        // the castle. The animator's Speed takes the scale once, not squared.
        Assert.Equal(2f * timeScale * timeScale, start - Distance(wolf), 3);
        Assert.Equal(timeScale, wolf.GetComponent<Animator>()!.GetFloat(EnemyAnimator.Speed));
    }

    [Fact]
    public void A_locked_enemy_neither_walks_nor_swings_until_unlocked()
    {
        // The walker starts well out of reach and the biter inside it, so one lock test covers
        // both walking and attacking.
        var walker = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 12f));
        var biter = Battlefield.Enemy(_h, "Wolf", new Vector3(2f, 0f, 0f));
        _h.Step();
        walker.GetComponent<Movement>()!.Lock = true;
        biter.GetComponent<Movement>()!.Lock = true;
        var at = walker.Transform.Position;
        _h.Events.Clear();

        // Three seconds would hold about three attack clips, so zero damage events shows that the
        // lock holds the swing too.
        _h.StepSeconds(3f);
        Assert.Equal(at, walker.Transform.Position);
        Assert.Equal(0f, walker.GetComponent<Animator>()!.GetFloat(EnemyAnimator.Speed));
        Assert.Equal(0, _h.Events.Count("DamageToPlayerEvent"));

        biter.GetComponent<Movement>()!.Lock = false;
        _h.StepSeconds(1f);
        Assert.Equal(1, _h.Events.Count("DamageToPlayerEvent"));
    }

    [Fact]
    public void The_lock_skills_frost_sits_on_the_enemy_for_its_time()
    {
        Resources.Register(Movement.LockParticleName, () =>
        {
            var go = new GameObject(Movement.LockParticleName);
            go.Transform.LocalScale = new Vector3(0.8f);
            return go;
        });
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 12f));

        wolf.GetComponent<Movement>()!.CreateLockParticle(2f);
        var frost = wolf.Transform.Find(Movement.LockParticleName);
        Assert.NotNull(frost);
        // The expected height of 0.4 is half of the 0.8 scale given to the registered effect.
        Assert.Equal(0.4f, frost!.LocalPosition.Y, 4);

        // The two checks bracket the requested 2 seconds: present at 1.9, gone at 2.1.
        _h.StepSeconds(1.9f);
        Assert.NotNull(wolf.Transform.Find(Movement.LockParticleName));
        _h.StepSeconds(0.2f);
        Assert.Null(wolf.Transform.Find(Movement.LockParticleName));
    }

    [Fact]
    public void An_enemy_at_the_castle_hits_once_per_attack_clip_with_its_damage_truncated()
    {
        // Without regeneration the castle's health changes through the hits alone, so the sum at
        // the end is exact.
        _castle.healthRegeneration = 0f;
        float health = _castle.currentHealth;
        Battlefield.Enemy(_h, "Wolf", new Vector3(2f, 0f, 0f));
        _h.Events.Clear();

        // With a clip of 1 second, 3.5 seconds hold three full attacks. Each 4.7 is cut to 4, so
        // the castle loses 12.
        _h.StepSeconds(3.5f);

        var hits = _h.Events.Of("DamageToPlayerEvent");
        Assert.Equal(3, hits.Count);
        Assert.All(hits, e => Assert.Equal(4, e.Arg<int>()));
        Assert.Equal(health - 12f, _castle.currentHealth);
        // A developer's trace, kept out of the printed log unless --dev asks for it.
        Assert.Contains("[debug] Atak!", Log.Tail);
    }
}
