/*
 * Checks that billboard labels face the main camera once a world step has run, in both facing
 * modes, and that they stay as they are when no camera exists. The constructor makes a fresh World
 * before any object is created, and xUnit builds a new instance per test case, so scenes don't
 * mix. The tests place camera and labels, call Step, then compare the labels' axes with the
 * camera's.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Tests.Rendering;

public class BillboardTests
{
    readonly World _world;

    public BillboardTests()
    {
        Log.Echo = false;
        _world = new World();
    }

    static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic)
    {
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.LocalEulerAngles = euler;
        return go.AddComponent<Camera>(c => c.Orthographic = orthographic);
    }

    static Billboard MakeLabel(Vector3 position, BillboardMode mode, Transform? parent = null)
    {
        var go = new GameObject("label", false, parent);
        go.Transform.Position = position;
        return go.AddComponent<Billboard>(b => b.Mode = mode);
    }

    [Theory]
    [InlineData(BillboardMode.CameraPlane, true)]
    [InlineData(BillboardMode.CameraPosition, false)]
    public void Billboards_turn_to_the_main_camera_after_the_updates(BillboardMode mode, bool orthographic)
    {
        var cam = MakeCamera(new Vector3(0, 20, -14), new Vector3(55, 0, 0), orthographic);
        // One label under a turned parent, one that moves during the frame.
        var turned = new GameObject("enemy");
        turned.Transform.LocalEulerAngles = new Vector3(0, 130, 20);
        var labels = new[] { MakeLabel(new Vector3(4, 1, 3), mode, turned.Transform), MakeLabel(new Vector3(-6, 0, 8), mode) };
        _world.Step(1f / 60f);
        // Camera and second label change after the first step has already turned the labels, so a
        // rotation left over from that step would fail the checks below.
        cam.Transform.LocalEulerAngles = new Vector3(50, 10, 0);
        labels[1].Transform.Position = new Vector3(-2, 2, 2);
        _world.Step(1f / 60f);

        foreach (var label in labels)
        {
            var t = label.Transform;
            // CameraPlane gives the labels one shared direction, while CameraPosition depends on
            // where the label stands: from (0, 20, -14) to (4, 1, 3) it is (4, -19, 17),
            // normalized.
            var expected = mode == BillboardMode.CameraPlane
                ? cam.Transform.Forward
                : Vector3.Normalize(t.Position - cam.Transform.Position);
            Assert.True(Vector3.Distance(expected, t.Forward) < 1e-4f, $"forward {t.Forward}, expected {expected}");
            // Upright on screen: its right edge is level (square to the camera's up).
            Assert.Equal(0f, Vector3.Dot(t.Right, cam.Transform.Up), 4);
            // A label hanging upside down would also have a level right edge, so this rules it
            // out.
            Assert.True(Vector3.Dot(t.Up, cam.Transform.Up) > 0.5f);
        }
    }

    [Fact]
    public void Without_a_camera_a_billboard_keeps_its_rotation()
    {
        var label = MakeLabel(Vector3.Zero, BillboardMode.CameraPlane);
        // A turn of 30 degrees makes a reset to the identity rotation show up as a difference.
        label.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var before = label.Transform.Rotation;
        _world.Step(1f / 60f);
        Assert.Equal(before, label.Transform.Rotation);
    }
}
