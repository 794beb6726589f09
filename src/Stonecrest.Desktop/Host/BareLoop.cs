using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Stonecrest.Desktop;

/// <summary>
/// A yardstick for frame work: a raylib window of the game's size that draws a light lit-free scene (a row
/// of cubes, a few flat panels and one line of text) with no world behind it, timed the way the game's
/// frames are (drawing and the buffer swap, without any wait).
/// </summary>
public static class BareLoop
{
    /// <summary>Cubes drawn per frame, each its own draw call.</summary>
    public const int Cubes = 24;

    /// <summary>Runs <paramref name="frames"/> frames and returns their work times; throws when no window opens.</summary>
    public static FrameTimes Run(int width, int height, int frames)
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
            throw new WindowUnavailableException($"Cannot open a window: {why}.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), "bare loop");
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("Could not open a window.");
        var times = new FrameTimes();
        var mesh = Raylib.GenMeshCube(1f, 1f, 1f);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0f, 8f, 14f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        var clock = Stopwatch.StartNew();
        try
        {
            for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
            {
                double start = clock.Elapsed.TotalMilliseconds;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(40, 44, 52, 255));
                Raylib.BeginMode3D(camera);
                for (int i = 0; i < Cubes; i++)
                {
                    float x = (i % 6 - 2.5f) * 2f, z = (i / 6 - 1.5f) * 2f;
                    var m = Matrix4x4.CreateRotationY(f * 0.02f + i) * Matrix4x4.CreateTranslation(x, 0.5f, z);
                    Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(m));
                }
                Raylib.EndMode3D();
                for (int i = 0; i < 8; i++)
                    Raylib.DrawRectangleRounded(new Rectangle(20 + i * 60, height - 90, 50, 50), 0.3f, 6, new Color(230, 180, 60, 255));
                Raylib.DrawText("bare loop", 20, 20, 24, Color.RayWhite);
                Raylib.EndDrawing();
                times.Record((float)(clock.Elapsed.TotalMilliseconds - start));
            }
        }
        finally
        {
            Raylib.UnloadMesh(mesh);
            Raylib.CloseWindow();
        }
        return times;
    }
}
