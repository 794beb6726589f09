/*
 * Checks which enemy TargetController picks, how long it keeps it, and how the archer turns and
 * shoots as a result. The constructor builds a castle at the origin with an animator, the aim
 * component and a range of 8; a test then places motionless wolves around it, steps frames and
 * reads Target, the animator's values or the number of bow sounds. Choices are made during a
 * frame, so each change needs at least one step before it can be seen.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Effects;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Targeting;

public class TargetingTests : IDisposable
{
    /// <summary>
    /// Declared and created before the constructor body runs, which needs its content and its
    /// world.
    /// </summary>
    readonly RunHarness _h = new();
    readonly Player _castle;
    readonly TargetController _aim;
    readonly Animator _archer;

    /// <summary>
    /// The wolf's speed is changed before the enemies are registered, and the animator is added
    /// before the aim component that drives it. The range is sent as an event after the first step,
    /// when the aim component is already running.
    /// </summary>
    public TargetingTests()
    {
        _h.Content.Enemies.Get("Wolf").speed = 0f; // standing still, exactly where a test puts them
        Battlefield.RegisterEnemies(_h);
        _castle = RunFixtures.Castle();
        _archer = _castle.GameObject.AddComponent<Animator>(a => a.Controller = ArcherAnimator.Create());
        _aim = _castle.GameObject.AddComponent<TargetController>();
        _h.Step();
        GameEventManager.SetPlayerRadius(8f);
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Height comes last and defaults to 0, as only the range test uses it.
    /// </summary>
    Enemy Wolf(float x, float z, float y = 0f) => Battlefield.Enemy(_h, "Wolf", new Vector3(x, y, z));

    /// <summary>
    /// Both places are 5 away from the castle. Swapping them while keeping the order of creation
    /// shows that the order decides, not the direction.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_enemies_at_the_same_distance_the_one_that_came_first_is_targeted(bool reversed)
    {
        var a = new Vector3(0f, 0f, 5f);
        var b = new Vector3(-5f, 0f, 0f);
        var wolf = Resources.Load("Wolf")!;
        var first = EngineObject.Instantiate(wolf, reversed ? b : a, Quaternion.Identity).GetComponent<Enemy>();
        EngineObject.Instantiate(wolf, reversed ? a : b, Quaternion.Identity);
        _h.Step();
        Assert.Equal(2, _aim.enemyList.Count);
        Assert.Same(first, _aim.Target);
    }

    /// <summary>
    /// The limit itself is outside: 8 is not targeted, 7.99 is. At a height of 4 the straight
    /// distance is about 8.94, beyond the range, but on the ground it is still 7.99.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, false)]
    [InlineData(7.99f, 0f, true)]
    [InlineData(7.99f, 4f, true)] // heights do not count
    public void Only_an_enemy_nearer_than_the_range_on_the_ground_is_targeted(float distance, float height, bool targeted)
    {
        var wolf = Wolf(distance, 0f, height);
        _h.Step();
        Assert.Equal(targeted, ReferenceEquals(wolf, _aim.Target));
        // The marker and the outline must follow the choice in both directions, so an enemy out of
        // range shows neither.
        Assert.Equal(targeted, wolf.targetImage!.GameObject.ActiveSelf);
        var outline = wolf.GetComponent<Outline>()!;
        Assert.Equal(targeted, outline.Enabled);
        if (targeted) Assert.Equal(_aim._activeTargetColor, outline.Color);
    }

    [Fact]
    public void A_target_is_kept_until_it_dies_even_when_a_nearer_enemy_comes_or_it_leaves_the_range()
    {
        var target = Wolf(0f, 7f);
        _h.Step();
        Assert.Same(target, _aim.Target);

        var nearer = Wolf(3f, 0f);
        _h.Step();
        Assert.Same(target, _aim.Target);

        // At 12 the target is outside the range of 8: it is kept, but the attack speed falls back
        // to the idle value.
        target.Transform.Position = new Vector3(0f, 0f, 12f);
        _h.Step();
        Assert.Same(target, _aim.Target);
        Assert.Equal(TargetController.IdleAttackSpeed, _archer.GetFloat(ArcherAnimator.AttackSpeed));

        EngineObject.Destroy(target);
        // The first step only clears the dead target; the next one picks the remaining wolf.
        _h.Step();
        Assert.Null(_aim.Target);
        Assert.DoesNotContain(target, _aim.enemyList);
        _h.Step();
        Assert.Same(nearer, _aim.Target);
    }

    /// <summary>
    /// The attack speed is the castle's speed times its percentage bonus times the time scale: 1.2
    /// * 1.5 = 1.8, and at a time scale of 1.5 it is 2.7. The other animator value follows the time
    /// scale alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 50f, 1.2f, 1.8f)]
    [InlineData(1.5f, 50f, 1.2f, 2.7f)]
    [InlineData(1f, 0f, 2f, 2f)]
    public void The_archer_shoots_at_the_castle_attack_speed_with_its_bonus_and_the_game_speed(
        float timeScale, float bonus, float speed, float expected)
    {
        _castle.speed = speed;
        _aim.AddSpeedPercent = bonus;
        _h.World.Clock.TimeScale = timeScale;
        Wolf(0f, 4f);
        _h.Step();
        Assert.Equal(expected, _archer.GetFloat(ArcherAnimator.AttackSpeed), 4);
        Assert.Equal(timeScale, _archer.GetFloat(ArcherAnimator.Speed));
    }

    [Fact]
    public void Out_of_range_the_archer_turns_towards_the_nearest_enemy_without_shooting()
    {
        // An arrow is supplied so that the silent bow below cannot be put down to a missing
        // prefab.
        _castle.arrowPrefab = ArrowTemplate();
        Wolf(12f, 0f);
        Wolf(0f, -15f);
        _h.StepSeconds(1f);

        Assert.Null(_aim.Target);
        // The wolf at 12 along X is nearer than the one at 15 along negative Z, and facing
        // positive X is a turn of 90 degrees.
        Assert.Equal(90f, _castle.Transform.EulerAngles.Y, 1);
        Assert.Equal(TargetController.IdleAttackSpeed, _archer.GetFloat(ArcherAnimator.AttackSpeed));
        Assert.Equal(0, _h.SoundCount(SoundManager.Sound.Bow));
    }

    [Fact]
    public void With_a_target_in_range_the_archer_shoots_its_attack_speed_times_a_second()
    {
        _castle.arrowPrefab = ArrowTemplate();
        _castle.speed = 2f;
        Wolf(0f, 5f);
        _h.StepSeconds(2f);
        // Two shots a second for two seconds make about four; one either way is allowed for where
        // the first shot falls.
        Assert.InRange(_h.SoundCount(SoundManager.Sound.Bow), 3, 5);
    }

    /// <summary>
    /// Registers before loading, because the template is looked up by name.
    /// </summary>
    static Template ArrowTemplate()
    {
        ArrowTemplates.Register();
        return Resources.Load(ArrowController.TemplateName)!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_out_of_play_is_neither_targeted_nor_hit_by_an_arrow_or_a_blast_whether_its_body_lingers_or_is_put_away(
        bool putAway)
    {
        ArrowTemplates.Register();
        var wolfTemplate = Resources.Load("Wolf")!;
        // Taken through Take instead of Instantiate, so that the body can be put away and counted
        // for its template later.
        var wolf = EngineObject.Take(wolfTemplate, new Vector3(0f, 0f, 5f), Quaternion.Identity).GetComponent<Enemy>()!;
        _h.Step();
        _h.Step();
        Assert.Same(wolf, _aim.Target);
        var arrow = EngineObject.Instantiate(Resources.Load(ArrowController.TemplateName)!, _castle.Transform.Position, Quaternion.Identity)
            .GetComponent<ArrowController>()!;
        arrow.SetArrow(_castle.Transform, wolf, 0.01f, 10f);

        // Death alone leaves the body in the world; only the putAway case also sends it back,
        // which the count of 1 or 0 confirms.
        wolf.OnDeath();
        if (putAway) wolf.GetComponent<DestroyEnemy>()!.Destroy(0f);
        _h.Step();
        Assert.False(wolf.InPlay);
        Assert.Equal(putAway ? 1 : 0, _h.World.PutAwayCount(wolfTemplate));
        // Read after the death, so any later change could only come from the arrow or the blast.
        float health = wolf.currentHealth;

        _h.Step();
        Assert.Null(_aim.Target);
        Assert.Empty(_aim.enemyList);
        // The arrow at it went at once, without a hit.
        Assert.True(arrow.GameObject.IsDestroyed);
        Assert.True(arrow.Active);
        var blast = new GameObject("Blast").AddComponent<Explosion>();
        // The blast goes off exactly where the enemy is, so distance cannot explain the unchanged
        // health.
        blast.Transform.Position = wolf.Transform.Position;
        blast.Bomb(50, 3f);
        _h.StepSeconds(1f);
        Assert.Equal(health, wolf.currentHealth);
        Assert.Null(_aim.Target);
    }
}
