using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>Removes a dead enemy's body; its death animation calls <see cref="Destroy(float)"/> when it has played.</summary>
public sealed class DestroyEnemy : Component
{
    /// <summary>Destroys this object after <paramref name="time"/> seconds of game time.</summary>
    public void Destroy(float time) => Destroy(GameObject, time);
}
