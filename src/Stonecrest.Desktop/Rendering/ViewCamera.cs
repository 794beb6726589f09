using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Desktop;

/// <summary>
/// A camera as the engine describes one: a pose (looking along its local +Z with +Y up and +X to
/// the right of the picture), an orthographic half-height or a vertical field of view, clip
/// distances and the colour behind everything.
/// </summary>
public struct ViewCamera
{
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>True for an orthographic camera (the field's), false for a perspective one.</summary>
    public bool Orthographic;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView;

    public float Near;
    public float Far;

    /// <summary>The colour drawn where nothing else is.</summary>
    public Color Background;

    /// <summary>An orthographic camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static ViewCamera OrthographicLookAt(Vector3 position, Vector3 target, float orthographicSize, Color background) => new()
    {
        Position = position,
        Rotation = Transform.LookRotation(target - position, Vector3.UnitY),
        Orthographic = true,
        OrthographicSize = orthographicSize,
        FieldOfView = 60f,
        Near = 0.1f,
        Far = 200f,
        Background = background,
    };

    public readonly Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public readonly Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public readonly Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>
    /// World to eye space (x right, y up, looking down -z), for row vectors. The engine's camera
    /// basis is left-handed, so this matrix mirrors; the renderer turns its face culling round to match.
    /// </summary>
    public readonly Matrix4x4 ViewMatrix
    {
        get
        {
            Vector3 r = Right, u = Up, f = Forward, p = Position;
            return new Matrix4x4(
                r.X, u.X, -f.X, 0,
                r.Y, u.Y, -f.Y, 0,
                r.Z, u.Z, -f.Z, 0,
                -Vector3.Dot(r, p), -Vector3.Dot(u, p), Vector3.Dot(f, p), 1);
        }
    }

    /// <summary>Eye space to OpenGL clip space (depth from -1 at the near plane to 1 at the far one), for row vectors.</summary>
    public readonly Matrix4x4 ProjectionMatrix(float aspect)
    {
        float n = Near, f = Far;
        if (Orthographic)
        {
            float t = OrthographicSize, r = t * aspect;
            return new Matrix4x4(
                1f / r, 0, 0, 0,
                0, 1f / t, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        float ty = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            ty / aspect, 0, 0, 0,
            0, ty, 0, 0,
            0, 0, -(f + n) / (f - n), -1,
            0, 0, -2f * f * n / (f - n), 0);
    }
}
