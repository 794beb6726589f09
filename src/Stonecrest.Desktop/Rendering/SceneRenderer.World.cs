using Stonecrest.Engine;

namespace Stonecrest.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Draws every model, shadow caster, outline and particle system of the world.</summary>
    public void DrawWorld(World world)
    {
    }

    ViewCamera FindCamera(World world) => Camera;

    SceneLighting FindLighting(World world) => Lighting;
}
