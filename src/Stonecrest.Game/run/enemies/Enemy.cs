using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The base of every enemy kind. Other parts of the game hold enemies by reference and learn of their
/// births and deaths through the game event bus.
/// </summary>
public class Enemy : Component
{
}
