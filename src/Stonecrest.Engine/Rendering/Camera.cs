using System.Numerics;
using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Rendering;

/// <summary>
/// Looks along its object's forward (+Z) axis with +Y up and +X to the right of the picture.
/// Orthographic (the game's view) or perspective. Screen points are pixels with y up from the
/// bottom-left corner of the screen; viewport points run from (0, 0) to (1, 1) over the camera's
/// <see cref="PixelRect"/>; the z of both is the depth in world units in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that <see cref="Main"/> looks for.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Orthographic (parallel) projection; false for perspective.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Colour the view is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in increasing depth; a later camera draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            if (!World.HasCurrent) return null;
            foreach (var c in RenderSettings.Current.CameraList)
                if (c.GameObject.Tag == MainCameraTag) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera of the current world.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderSettings.Current.Cameras;

    /// <summary>The screen rectangle the camera draws into (see <see cref="RenderSettings.Viewport"/>).</summary>
    public Rect PixelRect => RenderSettings.For(GameObject.World).EffectiveViewport;

    /// <summary>Width over height of <see cref="PixelRect"/>.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    /// <summary>
    /// World to view space (row vectors: <c>Vector3.Transform(p, ViewMatrix)</c>). View space is
    /// right-handed: x right, y up, the camera looking down -z, as graphics libraries expect.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var p = Transform.Position;
            var q = Transform.Rotation;
            var r = Vector3.Transform(Vector3.UnitX, q);
            var u = Vector3.Transform(Vector3.UnitY, q);
            var f = Vector3.Transform(Vector3.UnitZ, q);
            return new Matrix4x4(
                r.X, u.X, -f.X, 0,
                r.Y, u.Y, -f.Y, 0,
                r.Z, u.Z, -f.Z, 0,
                -Vector3.Dot(r, p), -Vector3.Dot(u, p), Vector3.Dot(f, p), 1);
        }
    }

    /// <summary>View to clip space (row vectors), depth mapped to [0, 1] from near to far.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = MathF.Max(1e-4f, NearClipPlane);
            float far = MathF.Max(near + 1e-3f, FarClipPlane);
            if (Orthographic)
            {
                float h = MathF.Max(1e-4f, OrthographicSize) * 2f;
                return Matrix4x4.CreateOrthographic(h * Aspect, h, near, far);
            }
            float fov = Math.Clamp(FieldOfView, 0.01f, 179f) * MathF.PI / 180f;
            return Matrix4x4.CreatePerspectiveFieldOfView(fov, Aspect, near, far);
        }
    }

    /// <summary>World to clip space: <see cref="ViewMatrix"/> then <see cref="ProjectionMatrix"/>.</summary>
    public Matrix4x4 ViewProjectionMatrix
    {
        get
        {
            // Labels and hit tests ask many times a frame while the camera holds still: the matrix is
            // kept with what it was made from and made again only when any of that differs by a bit.
            var made = new ViewInputs(Transform.Position, Transform.Rotation, PixelRect, Orthographic,
                OrthographicSize, FieldOfView, NearClipPlane, FarClipPlane);
            if (_viewKept && made.SameBits(_viewMadeFrom)) return _viewProjection;
            _viewProjection = ViewMatrix * ProjectionMatrix;
            _viewMadeFrom = made;
            _viewKept = true;
            return _viewProjection;
        }
    }

    Matrix4x4 _viewProjection;
    ViewInputs _viewMadeFrom;
    bool _viewKept;

    readonly record struct ViewInputs(Vector3 Position, Quaternion Rotation, Rect Pixels, bool Orthographic,
        float Size, float Fov, float Near, float Far)
    {
        public bool SameBits(in ViewInputs o) =>
            Bits(Position.X, o.Position.X) && Bits(Position.Y, o.Position.Y) && Bits(Position.Z, o.Position.Z) &&
            Bits(Rotation.X, o.Rotation.X) && Bits(Rotation.Y, o.Rotation.Y) && Bits(Rotation.Z, o.Rotation.Z) &&
            Bits(Rotation.W, o.Rotation.W) && Bits(Pixels.X, o.Pixels.X) && Bits(Pixels.Y, o.Pixels.Y) &&
            Bits(Pixels.Width, o.Pixels.Width) && Bits(Pixels.Height, o.Pixels.Height) &&
            Orthographic == o.Orthographic && Bits(Size, o.Size) && Bits(Fov, o.Fov) && Bits(Near, o.Near) && Bits(Far, o.Far);

        static bool Bits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    }

    /// <summary>A world point in viewport coordinates: (0, 0) bottom-left, (1, 1) top-right, z = depth in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, depth);
    }

    /// <summary>A world point in screen pixels (y up from the bottom-left), z = depth in world units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>
    /// <see cref="WorldToScreenPoint"/> for two points at once: the camera's pose and matrix are read once,
    /// which is what a label that measures its foot and its top each frame wants.
    /// </summary>
    public (Vector3 A, Vector3 B) WorldToScreenPoints(Vector3 a, Vector3 b)
    {
        var viewProjection = ViewProjectionMatrix;
        var r = PixelRect;
        var eye = Transform.Position;
        var forward = Transform.Forward;
        return (Project(a, viewProjection, r, eye, forward), Project(b, viewProjection, r, eye, forward));
    }

    // The same steps as WorldToViewportPoint then ViewportToScreenPoint, with the camera's state handed in.
    static Vector3 Project(Vector3 world, in Matrix4x4 viewProjection, Rect r, Vector3 eye, Vector3 forward)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float depth = Vector3.Dot(world - eye, forward);
        var viewport = new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, depth);
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels, y up from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = Unproject(viewport, 0f);
        var far = Unproject(viewport, 1f);
        return new Ray(near, far - near);
    }

    /// <summary>The world point at a screen position and a depth (z, world units in front of the camera).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var v = ScreenToViewportPoint(screen);
        return ViewportToWorldPoint(v);
    }

    /// <summary>The world point at a viewport position and a depth (z, world units in front of the camera).</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        float startDepth = Vector3.Dot(ray.Origin - Transform.Position, Transform.Forward);
        return ray.GetPoint((viewport.Z - startDepth) / along);
    }

    Vector3 Unproject(Vector2 viewport, float clipDepth)
    {
        Matrix4x4.Invert(ViewProjectionMatrix, out var inverse);
        var clip = new Vector4(viewport.X * 2f - 1f, viewport.Y * 2f - 1f, clipDepth, 1f);
        var w = Vector4.Transform(clip, inverse);
        return new Vector3(w.X, w.Y, w.Z) / w.W;
    }

    protected internal override void OnEnable() => RenderSettings.For(GameObject.World).CameraList.Add(this);

    protected internal override void OnDisable() => RenderSettings.For(GameObject.World).CameraList.Remove(this);
}
