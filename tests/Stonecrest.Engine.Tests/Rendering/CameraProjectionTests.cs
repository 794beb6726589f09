/*
 * Checks the camera's conversions between world, viewport and screen, and the choice of the main
 * camera. The constructor lays down a ground plane on its own layer; tests then add a camera with
 * MakeCamera, set window size and viewport with SetScreen, and project points or cast rays back
 * onto the ground. Screens with and without a letterboxed viewport are used, in orthographic and
 * perspective views.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Physics;
using Stonecrest.Engine.Rendering;
using PhysicsQueries = Stonecrest.Engine.Physics.Physics;

namespace Stonecrest.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    readonly World _world;
    readonly ScriptedInput _input = new();

    public CameraProjectionTests()
    {
        Log.Echo = false;
        _world = new World();
        _world.Input.Source = _input;
        var ground = new GameObject("ground") { Layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<PlaneCollider>();
    }

    /// <summary>The game's view: orthographic, looking down at 55 degrees at the field around the origin.</summary>
    Camera MakeCamera(bool orthographic = true)
    {
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.LocalEulerAngles = new Vector3(55f, 0f, 0f);
        // Must follow the rotation, since Forward depends on it. Backing off 24 units along the
        // view direction puts the origin in the centre of the view, at a height of about 24 * sin
        // 55° = 19.7.
        go.Transform.Position = -go.Transform.Forward * 24f;
        return go.AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 12f;
            c.FieldOfView = 60f;
        });
    }

    /// <summary>
    /// The step lets the world take up the new screen size before a test projects anything. A null
    /// viewport means the whole screen.
    /// </summary>
    void SetScreen(float width, float height, Rect? viewport = null)
    {
        _input.ScreenSize = new Vector2(width, height);
        RenderSettings.For(_world).Viewport = viewport;
        _world.Step(1f / 60f);
    }

    /// <summary>
    /// The columns are width, height, letterbox and orthographic.
    /// </summary>
    public static TheoryData<float, float, bool, bool> Screens => new()
    {
        { 1080, 1920, false, true },
        { 540, 960, false, true },
        { 1920, 1080, false, true },
        { 1280, 1024, true, true },
        { 2560, 1080, true, true },
        { 540, 960, false, false },
        { 1600, 900, true, false },
    };

    /// <summary>
    /// The points have to fit the narrowest view. At 9:16 an orthographic size of 12 shows 12 * 9 /
    /// 16 = 6.75 units to either side, so an x of 6 is still inside.
    /// </summary>
    static readonly Vector3[] GroundPoints =
    {
        Vector3.Zero, new(3f, 0f, 2f), new(-4.5f, 0f, -3f), new(6f, 0f, 7.5f), new(-1.25f, 0f, 9f),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screen_point_of_a_ground_point_casts_back_onto_that_point(float width, float height, bool letterbox, bool orthographic)
    {
        var cam = MakeCamera(orthographic);
        // A letterboxed 9:16 game area centred on the screen, as the host sets it.
        Rect? viewport = null;
        if (letterbox)
        {
            // On a 1280 by 1024 screen the area is 576 wide and starts at (1280 - 576) / 2 = 352.
            float w = height * 9f / 16f;
            viewport = new Rect((width - w) / 2f, 0f, w, height);
        }
        SetScreen(width, height, viewport);
        var area = cam.PixelRect;

        foreach (var p in GroundPoints)
        {
            var screen = cam.WorldToScreenPoint(p);
            Assert.True(area.Contains(new Vector2(screen.X, screen.Y)), $"{p} should be on screen, was {screen}");
            // Z is the depth in front of the camera; a point behind it would not be positive.
            Assert.True(screen.Z > 0f);
            var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // There and back: the ray through the projected pixel must meet the plane at the point
            // the pixel came from.
            Assert.True(PhysicsQueries.Raycast(ray, out var hit, 1000f, LayerMask.GetMask("Ground")));
            Assert.True(Vector3.Distance(p, hit.Point) < 1e-3f, $"{p} came back as {hit.Point}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Two_points_at_once_land_exactly_where_each_lands_alone(float width, float height, bool letterbox, bool orthographic)
    {
        var cam = MakeCamera(orthographic);
        // Uses the middle half of the screen, whatever its shape, so the view isn't tied to 9:16:
        // a width of 1280 gives 320 to 960.
        SetScreen(width, height, letterbox ? new Rect(width / 4f, 0f, width / 2f, height) : null);
        // Moved after the step on purpose, so both ways of projecting have to use the new pose
        // without another frame.
        cam.Transform.Position += new Vector3(0.3f, -0.7f, 1.1f);
        for (int i = 0; i + 1 < GroundPoints.Length; i++)
        {
            var top = GroundPoints[i + 1] + new Vector3(0f, 1.4f, 0f);
            var (a, b) = cam.WorldToScreenPoints(GroundPoints[i], top);
            // Compared without a tolerance: the paired call must give the very same floats as two
            // single calls.
            Assert.Equal(cam.WorldToScreenPoint(GroundPoints[i]), a);
            Assert.Equal(cam.WorldToScreenPoint(top), b);
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void Orthographic_view_spans_twice_its_size_in_height_with_x_right_and_y_up(float width, float height)
    {
        var cam = MakeCamera();
        SetScreen(width, height);
        var t = cam.Transform;
        // The 10 units ahead come back as Z in the asserts below, in viewport and in screen
        // coordinates.
        var centre = t.Position + t.Forward * 10f;

        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), cam.WorldToViewportPoint(centre), Near);
        // Viewport coordinates run from 0 to 1, so going up by the orthographic size of 12 reaches
        // the top edge at 1.
        Assert.Equal(new Vector3(0.5f, 1f, 10f), cam.WorldToViewportPoint(centre + t.Up * 12f), Near);
        // Half the visible width is 12 * width / height: 6.75 units at 1080 by 1920 and about 21.3
        // at 1920 by 1080.
        Assert.Equal(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(centre + t.Right * 12f * width / height), Near);
        Assert.Equal(new Vector3(width, height / 2f, 10f), cam.WorldToScreenPoint(centre + t.Right * 12f * width / height), Near);

        // World +X is to the right on screen, and further along +Z is higher up on screen.
        var origin = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.True(cam.WorldToScreenPoint(Vector3.UnitX).X > origin.X);
        Assert.True(cam.WorldToScreenPoint(Vector3.UnitZ).Y > origin.Y);
    }

    [Fact]
    public void Centre_of_a_letterboxed_viewport_looks_at_the_same_ground_point_as_the_full_screen()
    {
        var cam = MakeCamera();
        SetScreen(1080, 1920);
        var full = Cast(cam, new Vector2(540, 960));
        SetScreen(2000, 1920, new Rect(460, 0, 1080, 1920));
        // The box starts at 460 and is 1080 wide, so its centre lies at 460 + 540 = 1000 on the
        // screen.
        var boxed = Cast(cam, new Vector2(1000, 960));
        Assert.Equal(full, boxed, Near);
        Assert.Equal(full, Vector3.Zero, Near);
    }

    [Fact]
    public void Screen_to_world_at_a_depth_inverts_world_to_screen()
    {
        var cam = MakeCamera(orthographic: false);
        SetScreen(540, 960);
        var p = new Vector3(2f, 1.5f, 3f);
        var s = cam.WorldToScreenPoint(p);
        // The Z of s carries the depth. In perspective a pixel alone stands for a whole ray, so
        // the point can't be found again without it.
        Assert.Equal(p, cam.ScreenToWorldPoint(s), Near);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_camera_tagged_main()
    {
        // Made first and enabled but not tagged, so order alone must not make it the main camera.
        var other = new GameObject("other").AddComponent<Camera>();
        var first = MakeCamera();
        var second = MakeCamera();
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // The first camera was ruled out by disabling the component, this one by deactivating its
        // object; both must take a camera out of the choice.
        second.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Contains(other, Camera.AllCameras);
    }

    static Vector3 Cast(Camera cam, Vector2 screen)
    {
        // Asserts the hit, so a ray that misses the ground fails here instead of comparing a
        // default point.
        Assert.True(PhysicsQueries.Raycast(cam.ScreenPointToRay(screen), out var hit, 1000f, LayerMask.GetMask("Ground")));
        return hit.Point;
    }

    static readonly IEqualityComparer<Vector3> Near = new VectorComparer(1e-3f);

    sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance grows with the length of a, the expected value, and doesn't fall below the
        /// base. For (1080, 960, 10), about 1445 long, 1e-3 allows roughly 1.4 pixels.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance * MathF.Max(1f, a.Length());
        /// <summary>
        /// Vectors that count as equal need equal hashes, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
