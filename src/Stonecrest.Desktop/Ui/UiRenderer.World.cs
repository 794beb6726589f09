using Stonecrest.Engine;

namespace Stonecrest.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>Draws the world's world-space canvases (labels over enemies) projected through the scene's camera.</summary>
    public void DrawWorldCanvases(World world, SceneRenderer scene)
    {
    }

    /// <summary>Draws the world's screen canvases in sorting order.</summary>
    public void DrawScreenCanvases(World world)
    {
    }

    /// <summary>Draws the world's vignette effect, if one is on.</summary>
    public void DrawVignette(World world)
    {
    }
}
