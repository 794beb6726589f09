using System.Numerics;

namespace Stonecrest.Desktop;

/// <summary>Where a box lies against the view: wholly outside it, across its edge, or wholly inside.</summary>
enum InView { None, Partly, Whole }

/// <summary>Tests world boxes against the clip volume of a view, to skip models the camera cannot see.</summary>
static class ViewVolume
{
    /// <summary>
    /// Classifies the box from <paramref name="min"/> to <paramref name="max"/> against the clip volume of
    /// <paramref name="viewProjection"/> (world to OpenGL clip space, row vectors). A box is outside only
    /// when all its corners lie beyond one side, so a box across a corner of the view counts as seen.
    /// </summary>
    public static InView Classify(Vector3 min, Vector3 max, in Matrix4x4 viewProjection)
    {
        int left = 0, right = 0, below = 0, above = 0, near = 0, far = 0;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (c.X < -c.W) left++;
            if (c.X > c.W) right++;
            if (c.Y < -c.W) below++;
            if (c.Y > c.W) above++;
            if (c.Z < -c.W) near++;
            if (c.Z > c.W) far++;
        }
        if (left == 8 || right == 8 || below == 8 || above == 8 || near == 8 || far == 8) return InView.None;
        return left + right + below + above + near + far == 0 ? InView.Whole : InView.Partly;
    }
}
