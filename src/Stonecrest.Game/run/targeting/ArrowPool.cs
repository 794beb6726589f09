using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Spent arrows kept for the next shots, so a long fight does not create and throw away an arrow (with its
/// look) every second. The copies belong to the world and go with the scene; a new scene or world starts afresh.
/// </summary>
public static class ArrowPool
{
    /// <summary>An arrow of <paramref name="template"/> at <paramref name="position"/>, unrotated: a spent one again, or a new one.</summary>
    public static GameObject Take(Template template, Vector3 position) =>
        EngineObject.Take(template, position, Quaternion.Identity);

    /// <summary>Puts a spent arrow away until the next shot.</summary>
    internal static void Give(ArrowController arrow) => EngineObject.PutAway(arrow.GameObject);

    /// <summary>Spent arrows waiting, for tests and reports.</summary>
    public static int FreeCount(Template template) => World.Current.PutAwayCount(template);
}
