using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Keeps a widget in the world turned the way the camera looks: each frame it looks along the line from
/// the camera to itself, so every such widget on the field stays parallel to the others.
/// </summary>
public sealed class LookToCamera : Component
{
    /// <summary>The camera faced; the scene's main camera when none is set.</summary>
    public Camera? cam;

    protected override void LateUpdate()
    {
        var camera = cam != null ? cam : Camera.Main;
        if (camera == null) return;
        var position = Transform.Position;
        Transform.LookAt(position + (position - camera.Transform.Position));
    }
}
