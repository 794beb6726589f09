using Stonecrest.Engine.Animation;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The castle archer's animation: one looping draw-and-shoot clip whose playback speed is the animator's
/// "AttackSpeed" (set by <see cref="TargetController"/>), calling the castle's <c>Attack</c> at its shot
/// point. At "AttackSpeed" 1 it shoots once a second, so the castle's attack speed is its shots per second.
/// The animator must sit on the castle's own object, where <see cref="Player"/> is.
/// </summary>
public static class ArcherAnimator
{
    public const string Speed = "Speed";
    public const string AttackSpeed = "AttackSpeed";
    public const string ShootState = "Shoot";

    /// <summary>Seconds of one shot at "AttackSpeed" 1.</summary>
    public const float ShotSeconds = 1f;

    /// <summary>How far into the draw the arrow leaves.</summary>
    public const float ShotPoint = 0.5f;

    /// <summary>A new controller for the archer; "Speed" follows the game speed for the archer's idle motion.</summary>
    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Archer")
            .AddFloat(Speed, 1f)
            .AddFloat(AttackSpeed, TargetController.IdleAttackSpeed);
        var shoot = new AnimationClip("Shoot", ShotSeconds, loop: true) { SpeedParameter = AttackSpeed, Pose = "attack" }
            .AddEvent(ShotSeconds * ShotPoint, "Attack");
        controller.AddState(ShootState, shoot);
        return controller;
    }
}
