/*
 * Turns a tween's linear progress into eased progress. Evaluate settles both ends first, then
 * picks a formula by the Ease value; the power, bounce and flash shapes go through private helpers
 * that rely on t already lying strictly between 0 and 1. Nothing here keeps state, so a result
 * depends only on the two arguments.
 */
namespace Stonecrest.Engine.Tweening;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Ease
{
    Linear,
    /// <summary>
    /// Each Out curve is its In curve mirrored in time and value, Out(t) = 1 - In(1 - t), and each
    /// InOut passes through 0.5 at t = 0.5.
    /// </summary>
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Blinks: reaches the end value, falls back to the start and reaches the end again.</summary>
    Flash,
}

/// <summary>The classic easing curves (Robert Penner's equations).</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Makes InBack dip to about -0.1, near t = 0.42, before it rises.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves the height of each half, so the larger factor keeps its dip near -0.1 too.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplied by 10t, this makes one full swing last 0.3 of the tween.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// Eased progress for t in [0, 1]: exactly 0 at 0 and 1 at 1 for every ease; Back and Elastic overshoot
    /// in between. t outside [0, 1] (or NaN) is clamped, so a finished tween rests at its end value.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also catches NaN, which t <= 0f would let through.
        if (!(t > 0f)) return 0f;
        // Some formulas miss their ends, such as OutExpo with about 0.999 at 1, so the exact value
        // is returned here.
        if (t >= 1f) return 1f;

        switch (ease)
        {
            case Ease.Linear: return t;

            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - Pow(1f - t, 2);
            case Ease.InOutQuad: return InOutPower(t, 2);

            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);

            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);

            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);

            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? MathF.Pow(2f, 20f * t - 10f) / 2f
                    : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - Pow(t - 1f, 2));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - Pow(2f * t, 2))) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;

            case Ease.InBack:
                return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                return 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((BackInOutOvershoot + 1f) * 2f * t - BackInOutOvershoot) / 2f
                    : (Pow(2f * t - 2f, 2) * ((BackInOutOvershoot + 1f) * (t * 2f - 2f) + BackInOutOvershoot) + 2f) / 2f;

            case Ease.InElastic:
                // The 10.75 shift puts the sine at -1 when t = 1, so the curve arrives at 1.
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                // At t = 0.5 the sine is -1 and the power is 1, so both branches give 0.5 and join
                // without a jump.
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f
                    ? (1f - OutBounce(1f - 2f * t)) / 2f
                    : (1f + OutBounce(2f * t - 1f)) / 2f;

            case Ease.Flash: return Flash(t);

            // Reached only for t inside (0, 1), as the ends return before the ease is looked at.
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>
    /// Needs n of at least 1; repeated multiplication keeps the sign of a negative base, which
    /// OutBack's cube relies on.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// The factor 2^(n-1) makes the first half end at 0.5 for every n: with n = 3, t = 0.25 gives 4
    /// * 0.015625 = 0.0625, and t = 0.75 gives 0.9375.
    /// </summary>
    private static float InOutPower(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(-2f * t + 2f, n) / 2f;

    // Four parabolic arcs that touch 1 at 1/2.75, 2/2.75, 2.5/2.75 and 1.
    private static float OutBounce(float t)
    {
        // This is d squared, so the first arc reaches exactly 1 at t = 1/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Centres the arc on its low point: 0.5/d to either side adds 0.25 to 0.75, meeting its
        // neighbours at 1.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Up to the end in the first third, back to the start in the second, up again in the last.
    private static float Flash(float t)
    {
        float u = t * 3f;
        if (u < 1f) return u;
        // At t = 0.5, u is 1.5 and the result 0.5, on the way down.
        if (u < 2f) return 2f - u;
        return u - 2f;
    }
}
