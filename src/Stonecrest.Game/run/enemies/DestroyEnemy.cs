using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>Removes a dead enemy's body; its death animation calls <see cref="Destroy(float)"/> when it has played.</summary>
public sealed class DestroyEnemy : Component
{
    /// <summary>Puts this body away for the next enemy of its kind after <paramref name="time"/> seconds of game time (destroys one not made for reuse).</summary>
    public void Destroy(float time) => PutAway(GameObject, time);
}
