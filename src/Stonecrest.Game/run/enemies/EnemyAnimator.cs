using Stonecrest.Engine.Animation;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The animation controller every enemy plays: walking, attacking and dying, driven by the floats and
/// bools <see cref="Movement"/> sets and the trigger a killing blow fires. The attack clip's length is the
/// time between two hits and calls <c>Attack</c> at its hit point; the death clip's length is the time
/// from the killing blow to the rewards (<c>OnDeath</c>), after which the body lingers a moment.
/// </summary>
public static class EnemyAnimator
{
    public const string Speed = "Speed";
    public const string Movement = "Movement";
    public const string Attack = "Attack";
    public const string Dead = "Dead";

    public const string WalkState = "Walk";
    public const string AttackState = "Attack";
    public const string DeadState = "Dead";

    /// <summary>How far into the swing the blow lands.</summary>
    public const float HitPoint = 0.6f;

    /// <summary>Seconds the body stays on the field after the death clip has paid the rewards.</summary>
    public const float BodySeconds = 1.2f;

    /// <summary>A controller with the given swing and death lengths (seconds at speed 1).</summary>
    public static AnimatorController Create(string name, float attackClipLength, float deathClipLength)
    {
        var controller = new AnimatorController(name)
            .AddFloat(Speed, 1f)
            .AddBool(Movement)
            .AddBool(Attack)
            .AddTrigger(Dead);

        var walk = new AnimationClip("Walk", 1f, loop: true) { SpeedParameter = Speed, Pose = "walk" };
        var swing = new AnimationClip("Attack", attackClipLength, loop: true) { SpeedParameter = Speed, Pose = "attack" }
            .AddEvent(attackClipLength * HitPoint, "Attack");
        // The death clip does not follow "Speed": an enemy killed while frozen by the lock skill still falls.
        var death = new AnimationClip("Death", deathClipLength) { Pose = "death" }
            .AddEvent(deathClipLength, "OnDeath")
            .AddEvent(deathClipLength, "Destroy", BodySeconds);

        var walkState = controller.AddState(WalkState, walk);
        var attackState = controller.AddState(AttackState, swing);
        var deadState = controller.AddState(DeadState, death);
        controller.DefaultState = walkState;

        walkState.AddTransition(attackState).When(Attack, true);
        attackState.AddTransition(walkState).When(Movement, true);
        // Further hits on a dying enemy fire "Dead" again; they must not restart its death.
        controller.AddAnyStateTransition(deadState).WhenTrigger(Dead).CanTransitionToSelf = false;
        return controller;
    }
}
