using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>A passing effect that removes itself <see cref="wait"/> game seconds after it starts.</summary>
public sealed class DestroyMe : Component
{
    /// <summary>The effect's lifetime in seconds.</summary>
    public float wait = 1f;

    protected override void Start() => Destroy(GameObject, wait);
}
