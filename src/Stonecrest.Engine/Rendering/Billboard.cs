using System.Numerics;

namespace Stonecrest.Engine.Rendering;

/// <summary>How a <see cref="Billboard"/> turns.</summary>
public enum BillboardMode
{
    /// <summary>Takes the camera's rotation: every billboard lies parallel to the screen (right for orthographic views).</summary>
    CameraPlane,
    /// <summary>Turns its forward axis along the line from the camera through the object, up as the camera's up.</summary>
    CameraPosition,
}

/// <summary>
/// Turns its object to face the camera after every update (labels, sprites). Facing means the
/// object's forward (+Z) axis points away from the viewer, so its front is what the camera sees.
/// </summary>
public sealed class Billboard : Component
{
    public BillboardMode Mode { get; set; } = BillboardMode.CameraPlane;

    /// <summary>The camera to face; null means the main camera.</summary>
    public Camera? TargetCamera { get; set; }

    protected internal override void LateUpdate() => Face();

    /// <summary>Turns to the camera now (also called every frame after the updates).</summary>
    public void Face()
    {
        var cam = TargetCamera is not null && !TargetCamera.IsDestroyed ? TargetCamera : Camera.Main;
        if (cam is null) return;
        var camRotation = cam.Transform.Rotation;
        if (Mode == BillboardMode.CameraPlane)
        {
            Transform.Rotation = camRotation;
            return;
        }
        var forward = Transform.Position - cam.Transform.Position;
        if (forward.LengthSquared() < 1e-12f) { Transform.Rotation = camRotation; return; }
        Transform.Rotation = Transform.LookRotation(forward, Vector3.Transform(Vector3.UnitY, camRotation));
    }
}
