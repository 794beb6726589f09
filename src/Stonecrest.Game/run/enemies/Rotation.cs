using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>Spins its object at a steady rate (loot, decorations), in step with the physics clock.</summary>
public sealed class Rotation : Component
{
    /// <summary>Degrees per second around the x, y and z axes.</summary>
    public Vector3 _speed;

    protected override void FixedUpdate() => Transform.Rotate(_speed * Time.FixedDeltaTime);
}
