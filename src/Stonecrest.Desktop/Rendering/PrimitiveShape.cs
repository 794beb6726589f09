namespace Stonecrest.Desktop;

/// <summary>
/// The meshes models are built from. Every shape is centred on its origin and one unit across
/// (cube 1x1x1, sphere and cylinder one unit in diameter and height); parts are sized by their
/// transform's scale. The plane and the dome sit on y = 0.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    /// <summary>Half a sphere, its flat side down on y = 0.</summary>
    Dome,
    Cylinder,
    /// <summary>Point up, base at y = -0.5.</summary>
    Cone,
    /// <summary>A ring lying flat, outer diameter one unit (a thin tube; see <see cref="SceneRenderer.DrawTorus"/> for others).</summary>
    Torus,
    /// <summary>A cylinder of diameter and height 1 with round ends: two units tall in all (y from -1 to 1).</summary>
    Capsule,
    /// <summary>A flat square on y = 0, facing up.</summary>
    Plane,
    /// <summary>A low-poly disc of stone or grass: a cylinder with few sides.</summary>
    Octagon,
}
