/*
 * Checks that a camera's kept view-projection matrix follows changes to its pose, its rig, its
 * lens settings, the window and the viewport. The constructor hangs a camera under a rig, in a
 * world whose screen size comes from a ScriptedInput. The theory projects a point so that the
 * matrix is kept, applies one named change, then compares the matrix with a new product of view
 * and projection and the screen point with a calculation by hand.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Tests.Rendering;

/// <summary>The camera keeps its view-projection between reads; every change to what it is made from must show.</summary>
public class CameraViewCacheTests
{
    readonly World _world;
    readonly ScriptedInput _input = new() { ScreenSize = new Vector2(540f, 960f) };
    readonly Transform _rig;
    readonly Camera _camera;

    public CameraViewCacheTests()
    {
        Log.Echo = false;
        _world = new World();
        _world.Input.Source = _input;
        _rig = new GameObject("rig").Transform;
        var go = new GameObject("camera", false, _rig) { Tag = Camera.MainCameraTag };
        go.Transform.LocalEulerAngles = new Vector3(55f, 0f, 0f);
        go.Transform.LocalPosition = new Vector3(0f, 20f, -14f);
        _camera = go.AddComponent<Camera>(c => c.OrthographicSize = 12f);
    }

    /// <summary>
    /// Names for the cases in Apply. "nothing" has no case on purpose: it checks that reading again
    /// without a change gives the right result too.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moves", "turns", "its rig moves", "zooms", "goes perspective", "field of view", "near plane",
        "far plane", "window resized", "viewport set", "nothing",
    };

    void Apply(string change)
    {
        switch (change)
        {
            case "moves": _camera.Transform.LocalPosition += new Vector3(0.5f, 0f, 0f); break;
            case "turns": _camera.Transform.LocalEulerAngles = new Vector3(50f, 3f, 0f); break;
            case "its rig moves": _rig.LocalPosition = new Vector3(0f, 0f, 0.25f); break;
            case "zooms": _camera.OrthographicSize = 9f; break;
            case "goes perspective": _camera.Orthographic = false; break;
            // The matrix is read between the two settings so that a perspective one is kept first.
            // Without that read, the switch to perspective alone would force the rebuild and hide
            // a missed field of view. The two plane cases below do the same.
            case "field of view": _camera.Orthographic = false; _ = _camera.ViewProjectionMatrix; _camera.FieldOfView = 40f; break;
            case "near plane": _camera.Orthographic = false; _ = _camera.ViewProjectionMatrix; _camera.NearClipPlane = 2f; break;
            case "far plane": _camera.Orthographic = false; _ = _camera.ViewProjectionMatrix; _camera.FarClipPlane = 60f; break;
            // The new size comes in through the input source and is taken up by the step; the
            // viewport below is set without one.
            case "window resized": _input.ScreenSize = new Vector2(1280f, 720f); _world.Step(1f / 60f); break;
            case "viewport set": RenderSettings.For(_world).Viewport = new Rect(100f, 0f, 400f, 960f); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_in_the_next_projection(string change)
    {
        var point = new Vector3(3f, 0f, 5f);
        // Also the read that makes the camera keep its matrix before the change.
        var before = _camera.WorldToScreenPoint(point);
        Apply(change);
        // Row vectors again: view first, then projection.
        var fresh = _camera.ViewMatrix * _camera.ProjectionMatrix;
        Assert.Equal(fresh, _camera.ViewProjectionMatrix);
        var clip = Vector4.Transform(new Vector4(point, 1f), fresh);
        var r = _camera.PixelRect;
        var screen = _camera.WorldToScreenPoint(point);
        // Dividing by W gives -1 to 1, which is moved to 0 to 1 and stretched over the pixel area.
        // With 0.5 and a width of 540 starting at 0, that is 0.75 * 540 = 405.
        Assert.Equal(r.X + (clip.X / clip.W + 1f) * 0.5f * r.Width, screen.X, 3);
        Assert.Equal(r.Y + (clip.Y / clip.W + 1f) * 0.5f * r.Height, screen.Y, 3);
        // Shows that the change really moves the point, as equal matrices would prove little
        // otherwise. The earlier point was taken in the orthographic view, so in the field of view
        // and plane cases the switch to perspective already moves it, and the matrix comparison is
        // what tests the last setting.
        if (change != "nothing") Assert.NotEqual(before, screen);
    }
}
