using System.Numerics;
using Stonecrest.Engine;

namespace Stonecrest.Desktop.Tests;

public class ViewVolumeTests
{
    // The field's camera: orthographic, high above and behind the castle, 12 units half-height, tall window.
    static readonly Matrix4x4 ViewProjection = Camera().ViewMatrix * Camera().ProjectionMatrix(540f / 960f);

    static ViewCamera Camera() => ViewCamera.OrthographicLookAt(new Vector3(0, 20, -14), Vector3.Zero, 12f, Color.White);

    [Theory]
    // min, max, expected
    [InlineData(-1f, 0f, -1f, 1f, 2f, 1f, InView.Whole)]           // the castle at the centre
    [InlineData(30f, 0f, 0f, 32f, 3f, 2f, InView.None)]            // a tree far to the right
    [InlineData(-32f, 0f, 0f, -30f, 3f, 2f, InView.None)]          // and far to the left
    [InlineData(0f, 0f, 60f, 2f, 3f, 62f, InView.None)]            // far beyond the top of the view
    [InlineData(0f, 0f, -60f, 2f, 3f, -58f, InView.None)]          // far below its bottom
    [InlineData(6f, 0f, 0f, 9f, 1f, 1f, InView.Partly)]            // across the right edge
    [InlineData(-48f, 0f, -48f, 48f, 0.1f, 48f, InView.Partly)]    // the ground, wider than the view on every side
    internal void Boxes_are_sorted_by_where_they_lie(float x0, float y0, float z0, float x1, float y1, float z1, InView expected) =>
        Assert.Equal(expected, ViewVolume.Classify(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), ViewProjection));

    [Fact]
    public void Every_point_the_camera_shows_keeps_its_box()
    {
        // Sweep small boxes over the ground: any whose centre projects inside the picture must not be culled.
        for (float x = -30f; x <= 30f; x += 0.5f)
        for (float z = -30f; z <= 30f; z += 0.5f)
        {
            var c = Vector4.Transform(new Vector4(x, 0f, z, 1f), ViewProjection);
            bool shown = MathF.Abs(c.X) < c.W && MathF.Abs(c.Y) < c.W && MathF.Abs(c.Z) < c.W;
            var inView = ViewVolume.Classify(new Vector3(x - 0.1f, 0f, z - 0.1f), new Vector3(x + 0.1f, 0.2f, z + 0.1f), ViewProjection);
            if (shown) Assert.NotEqual(InView.None, inView);
        }
    }
}
