/*
 * Tests an arrow's flight, its damage on arrival and what becomes of it afterwards. The
 * constructor prepares a nearly motionless wolf with plenty of health, the arrow template, a
 * castle and a bow. Shoot makes an arrow at the bow and aims it, and the tests step frames until
 * it hits, loses its target or is spent. Hits are read from the wolf's health and from
 * DamageToEnemyEvent, and shots from the Bow sound count.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Targeting;

public class ArrowTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Player _castle;
    readonly Transform _bow;

    public ArrowTests()
    {
        var wolf = _h.Content.Enemies.Get("Wolf");
        // The speed is all but zero so distances stay as placed, and 1000 health outlasts every
        // hit, so damage shows as a plain subtraction.
        wolf.speed = 0.0001f;
        wolf.health = 1000f;
        Battlefield.RegisterEnemies(_h);
        ArrowTemplates.Register();
        _castle = RunFixtures.Castle();
        _bow = new GameObject("Bow").Transform;
        _h.Step();
        _castle.meterPerDamage = 2f;
    }

    public void Dispose() => _h.Dispose();

    ArrowController Shoot(Enemy target, float speed, float damage)
    {
        var arrow = EngineObject.Instantiate(Resources.Load(ArrowController.TemplateName)!, _bow.Position, Quaternion.Identity)
            .GetComponent<ArrowController>()!;
        // This must follow before the next step, because an arrow without a target destroys itself
        // on its first frame.
        arrow.SetArrow(_bow, target, speed, damage);
        return arrow;
    }

    /// <summary>
    /// With 2 percent per unit, 7.5 units give 5 beyond 2.5, so 10 percent more: 110. A shorter
    /// flight lowers the damage: 1.5 units is 1 short, giving 98. A rate of 0 leaves it unchanged.
    /// </summary>
    [Theory]
    [InlineData(100f, 7.5f, 2f, 110f)]
    [InlineData(100f, 2.5f, 2f, 100f)]
    [InlineData(100f, 1.5f, 2f, 98f)]
    [InlineData(40f, 10f, 0f, 40f)]
    public void Every_unit_of_flight_beyond_two_and_a_half_adds_its_percent_of_the_damage(
        float damage, float distance, float meterPerDamage, float expected) =>
        Assert.Equal(expected, ArrowController.FinalDamage(damage, distance, meterPerDamage), 4);

    [Fact]
    public void An_arrow_reaching_its_target_deals_the_damage_with_the_bonus_and_reports_the_hit()
    {
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 7.5f));
        // The bow's height does not count. The slanted distance of about 7.76 would deal about
        // 110.5 instead of 110.
        _bow.Position = new Vector3(0f, 2f, 0f);
        var arrow = Shoot(wolf, 1f, 100f);
        _h.Events.Clear();

        Assert.True(_h.StepUntil(() => !arrow.Active, 1f));

        Assert.Equal(1000f - 110f, wolf.currentHealth, 3);
        Assert.Same(wolf, Assert.Single(_h.Events.Of("DamageToEnemyEvent")).Arg<Enemy>());
        Assert.Equal(1, _h.SoundCount(SoundManager.Sound.Bow));
        // A spent arrow lingers for between 0.2 and 0.3 seconds, during which it must not hit
        // again.
        _h.StepSeconds(0.2f);
        Assert.False(arrow.IsDestroyed);
        _h.StepSeconds(0.1f);
        Assert.True(arrow.IsDestroyed);
        Assert.Single(_h.Events.Of("DamageToEnemyEvent"));
    }

    [Fact]
    public void An_arrow_flies_its_speed_times_the_game_speed_each_frame()
    {
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 30f));
        _h.World.Clock.TimeScale = 1.5f;
        var arrow = Shoot(wolf, 0.5f, 10f);
        _h.Step();
        float z = arrow.Transform.Position.Z;
        _h.Step();
        // Speed is in units per frame: 0.5 × 1.5 = 0.75.
        Assert.Equal(0.75f, arrow.Transform.Position.Z - z, 3);
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void An_arrow_whose_target_dies_on_the_way_vanishes_without_a_hit()
    {
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 20f));
        var arrow = Shoot(wolf, 0.2f, 50f);
        // Five frames at 0.2 cover about 1 of the 20 units, so the wolf dies well before the arrow
        // could arrive.
        _h.Step(5);
        EngineObject.Destroy(wolf);
        _h.Step();
        _h.Step();
        Assert.True(arrow.IsDestroyed);
        Assert.Equal(0, _h.Events.Count("DamageToEnemyEvent"));
    }

    [Fact]
    public void An_arrow_shot_without_a_target_only_twangs_and_goes()
    {
        var arrow = EngineObject.Instantiate(Resources.Load(ArrowController.TemplateName)!).GetComponent<ArrowController>()!;
        _h.Step();
        Assert.True(arrow.IsDestroyed);
        Assert.Equal(1, _h.SoundCount(SoundManager.Sound.Bow));
    }

    [Fact]
    public void A_spent_arrow_of_the_pool_is_shot_again_instead_of_a_new_one()
    {
        var template = Resources.Load(ArrowController.TemplateName)!;
        var wolf = Battlefield.Enemy(_h, "Wolf", new Vector3(0f, 0f, 5f));
        var first = ArrowPool.Take(template, Vector3.Zero).GetComponent<ArrowController>()!;
        first.SetArrow(_bow, wolf, 1f, 10f);
        Assert.True(_h.StepUntil(() => !first.Active, 1f));
        // Unlike an instantiated arrow, one taken from the pool is switched off after its delay
        // and becomes free, not destroyed.
        _h.StepSeconds(0.3f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, ArrowPool.FreeCount(template));

        var second = ArrowPool.Take(template, new Vector3(0f, 1f, 0f)).GetComponent<ArrowController>()!;
        Assert.Same(first, second);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.True(second.Active);
        Assert.Equal(0, ArrowPool.FreeCount(template));
        second.SetArrow(_bow, wolf, 1f, 10f);
        Assert.True(_h.StepUntil(() => !second.Active, 1f));

        Assert.Equal(2, _h.Events.Count("DamageToEnemyEvent"));
        Assert.Equal(2, _h.SoundCount(SoundManager.Sound.Bow));
        // Two hits and two sounds from a single controller show that the reused arrow was fully
        // reset.
        Assert.Single(_h.World.FindObjectsOfType<ArrowController>());
    }
}
