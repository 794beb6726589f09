using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>A value the JSON reader accepted but the game cannot use; its message is the problem in plain words.</summary>
internal sealed class ContentValueException(string message) : JsonException(message);

/// <summary>
/// Reads floats so that a number too large for one (1e39) is refused instead of turning into infinity,
/// which no health, scale or price survives.
/// </summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Anything but a number is left to the reader's own "expected a number".
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException();
        float value = reader.GetSingle();
        if (!float.IsFinite(value))
            throw new ContentValueException($"{FiniteNumbers.Text(ref reader)} is beyond the range of a number here (±{float.MaxValue.ToString("G2", CultureInfo.InvariantCulture)})");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <summary>The limits of the numbers the game counts with.</summary>
public static class FiniteNumbers
{
    /// <summary>
    /// The largest whole number below which a float still holds every whole number: a health, a hit or a
    /// kill's gold above it is no longer counted point by point (a hit of 1 on a health of 1e30 changes nothing).
    /// </summary>
    public const float MaxWhole = 16_777_216f;

    /// <summary><see cref="MaxWhole"/> as the problems write it.</summary>
    public static readonly string MaxWholeText = MaxWhole.ToString("N0", CultureInfo.InvariantCulture);

    internal static string Text(ref Utf8JsonReader reader) =>
        Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);

    /// <summary>
    /// Whether adding <paramref name="step"/> to a float sum over and over, starting at 0, gets it to
    /// <paramref name="goal"/>. Past some size a float sum stops growing: once half the gap between two
    /// floats is as large as the step, the sum rounds back to itself. The last sum short of the goal is at
    /// most the float just below it, so the step must beat half the gap there.
    /// </summary>
    public static bool SumReaches(float step, float goal)
    {
        if (goal <= 0) return true;
        if (!(step > 0)) return false;
        int exponent = MathF.ILogB(MathF.BitDecrement(goal));
        return step > MathF.ScaleB(1f, exponent - 24);
    }

    /// <summary>The float sum at which adding <paramref name="step"/> no longer changes it.</summary>
    public static float SumStallsAt(float step) => MathF.ScaleB(1f, (int)Math.Ceiling(Math.Log2(step)) + 24);
}
