using System.Numerics;

namespace Stonecrest.Engine.Tweening;

/// <summary>
/// A shake or punch: the value moves through a path of offsets from where it was when the tween
/// started, and returns exactly there at the end. <paramref name="combine"/> applies an offset to
/// the start value (adds it, or turns a rotation by Euler degrees).
/// </summary>
sealed class OffsetTween<T> : Tween where T : struct
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Func<T, Vector3, T> _combine;
    readonly Vector3[] _points;
    T _base;

    internal OffsetTween(TweenSystem system, Func<T> get, Action<T> set, Func<T, Vector3, T> combine,
        Vector3[] points, float duration) : base(system, duration)
    {
        _get = get;
        _set = set;
        _combine = combine;
        _points = points;
        SetEaseCore(Ease.Linear);
    }

    private protected override void Startup() => _base = _get();

    private protected override void Render(int loop, float eased) => _set(_combine(_base, OffsetAt(eased)));

    private protected override void RenderEnd(int lastLoop, bool forward) => _set(_base);

    /// <summary>Walks the path in equal steps, starting from no offset.</summary>
    Vector3 OffsetAt(float progress)
    {
        float s = Math.Clamp(progress, 0f, 1f) * _points.Length;
        int i = Math.Min((int)s, _points.Length - 1);
        var from = i == 0 ? Vector3.Zero : _points[i - 1];
        return Vector3.Lerp(from, _points[i], s - i);
    }
}

/// <summary>Builds the offset paths of shakes and punches.</summary>
static class Vibration
{
    /// <summary>Number of path points: <paramref name="vibrato"/> per second, at least two.</summary>
    static int Count(float duration, int vibrato) => Math.Max(2, (int)(Math.Max(0, vibrato) * duration));

    /// <summary>
    /// Random offsets of size <paramref name="strength"/> (per axis), each heading roughly back the
    /// way the last came, deviating by up to <paramref name="randomness"/> degrees; shrinking
    /// towards the end with <paramref name="fadeOut"/>; the last point is no offset.
    /// </summary>
    internal static Vector3[] Shake(RandomStream random, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut)
    {
        int n = Count(duration, vibrato);
        var points = new Vector3[n];
        var dir = random.OnUnitSphere;
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0)
            {
                var axis = random.OnUnitSphere;
                float angle = random.Range(-randomness, randomness) * MathF.PI / 180f;
                dir = Vector3.Normalize(Vector3.Transform(-dir, Quaternion.CreateFromAxisAngle(axis, angle)));
            }
            float amplitude = fadeOut ? (float)(n - 1 - i) / (n - 1) : 1f;
            points[i] = dir * strength * amplitude;
        }
        return points;
    }

    /// <summary>
    /// Out to <paramref name="punch"/>, then back past the start by <paramref name="elasticity"/> (0 to 1)
    /// of the swing, and so on, each swing smaller, ending at no offset.
    /// </summary>
    internal static Vector3[] Punch(float duration, Vector3 punch, int vibrato, float elasticity)
    {
        int n = Count(duration, vibrato);
        var points = new Vector3[n];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 0; i < n - 1; i++)
        {
            float amplitude = (float)(n - 1 - i) / (n - 1);
            points[i] = i % 2 == 0 ? punch * amplitude : -punch * amplitude * elasticity;
        }
        return points;
    }
}
