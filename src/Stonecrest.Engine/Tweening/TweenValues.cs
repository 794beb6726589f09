/*
 * Supplies the per-type arithmetic with which Tweener<T> turns a start, an end and an eased
 * progress into a value. The static constructor picks one set of delegates for each T, once, so
 * rendering a frame needs no type test. Tweener calls Lerp for each rendered step, Add for
 * relative ends, and Sub, Scale and Add together to shift later incremental loops.
 */
using System.Numerics;

namespace Stonecrest.Engine.Tweening;

/// <summary>
/// Arithmetic a tween needs on its value type: interpolation (unclamped, so overshooting eases
/// overshoot), offsets for relative and incremental tweens. Rotations compose instead of adding.
/// </summary>
static class ValueMath<T> where T : struct
{
    internal static readonly Func<T, T, float, T> Lerp;
    internal static readonly Func<T, T, T> Add;
    /// <summary>The change that <see cref="Add"/> turns the second value into the first.</summary>
    internal static readonly Func<T, T, T> Sub;
    /// <summary>
    /// Multiplies a change by a loop count: with start 2, end 5 and loop 2, the step 3 becomes 6
    /// and is added to the interpolated value.
    /// </summary>
    internal static readonly Func<T, float, T> Scale;

    static ValueMath()
    {
        // Held as object because C# has no direct cast from a concrete Func to one over T; a
        // mismatched signature therefore compiles and fails only in the casts at the end.
        object lerp, add, sub, scale;
        if (typeof(T) == typeof(float))
        {
            lerp = (Func<float, float, float, float>)((a, b, t) => a + (b - a) * t);
            add = (Func<float, float, float>)((a, b) => a + b);
            sub = (Func<float, float, float>)((a, b) => a - b);
            scale = (Func<float, float, float>)((a, k) => a * k);
        }
        else if (typeof(T) == typeof(Vector2))
        {
            lerp = (Func<Vector2, Vector2, float, Vector2>)((a, b, t) => a + (b - a) * t);
            add = (Func<Vector2, Vector2, Vector2>)((a, b) => a + b);
            sub = (Func<Vector2, Vector2, Vector2>)((a, b) => a - b);
            scale = (Func<Vector2, float, Vector2>)((a, k) => a * k);
        }
        else if (typeof(T) == typeof(Vector3))
        {
            lerp = (Func<Vector3, Vector3, float, Vector3>)((a, b, t) => a + (b - a) * t);
            add = (Func<Vector3, Vector3, Vector3>)((a, b) => a + b);
            sub = (Func<Vector3, Vector3, Vector3>)((a, b) => a - b);
            scale = (Func<Vector3, float, Vector3>)((a, k) => a * k);
        }
        else if (typeof(T) == typeof(Color))
        {
            lerp = (Func<Color, Color, float, Color>)((a, b, t) =>
                new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t));
            add = (Func<Color, Color, Color>)((a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));
            sub = (Func<Color, Color, Color>)((a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A));
            scale = (Func<Color, float, Color>)((a, k) => a * k);
        }
        else if (typeof(T) == typeof(Quaternion))
        {
            lerp = (Func<Quaternion, Quaternion, float, Quaternion>)((a, b, t) => Quaternion.Slerp(a, b, t));
            // a then b; Sub(b, a) is the turn that takes a to b.
            add = (Func<Quaternion, Quaternion, Quaternion>)((a, b) => Quaternion.Normalize(Quaternion.Concatenate(a, b)));
            sub = (Func<Quaternion, Quaternion, Quaternion>)((b, a) => Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Inverse(a), b)));
            // Slerp does not clamp k, so a 90 degree turn scaled by 2 gives 180 degrees.
            scale = (Func<Quaternion, float, Quaternion>)((q, k) => Quaternion.Slerp(Quaternion.Identity, q, k));
        }
        else
        {
            // Surfaces as a TypeInitializationException when a delegate is first used, not when
            // the tweener is constructed.
            throw new NotSupportedException($"Tweens cannot animate {typeof(T).Name} values.");
        }
        Lerp = (Func<T, T, float, T>)lerp;
        Add = (Func<T, T, T>)add;
        Sub = (Func<T, T, T>)sub;
        Scale = (Func<T, float, T>)scale;
    }
}
