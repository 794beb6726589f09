using Varnhold.Utilitys;
using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>
/// A straw training dummy: it does not come from the spawn ring but appears close to the castle, in a
/// random direction, so the first levels are gentle.
/// </summary>
public sealed class Dummy : Enemy
{
    /// <summary>Distance from the castle at which a dummy appears.</summary>
    public float spawnDistance = 5f;

    public override void OnSpawn()
    {
        base.OnSpawn();
        var circle = Rng.InsideUnitCircle;
        var direction = circle.Length() > 1e-5f ? Vector2.Normalize(circle) : Vector2.Zero;
        Transform.Position = new Vector3(direction.X * spawnDistance, 0f, direction.Y * spawnDistance);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        PlaySound(SoundManager.Sound.DummyDeath);
    }
}
