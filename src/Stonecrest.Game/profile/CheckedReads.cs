using System.Globalization;
using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// Reads of profile values that a damaged or hand-edited save may hold out of range. The store already
/// answers the default for a value of the wrong kind; these reads also refuse a number the game cannot
/// use (a negative balance, a level beyond its table, a float that is not finite) and answer the
/// default instead, or the nearest bound where that is plainly the value meant. The stored value is left
/// as it is, and each damaged value is logged once, with its key, not at every read.
/// </summary>
public static class CheckedReads
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    private static HashSet<string> Reported => Ctx.Reported;
    private static readonly object ReportLock = new();

    /// <summary>A count or balance: 0 or more, else <paramref name="defaultValue"/>.</summary>
    public static int Count(string key, int defaultValue = 0) => Int(key, defaultValue, 0, int.MaxValue);

    /// <summary>
    /// An int from <paramref name="min"/> to <paramref name="max"/>. Below the range it reads as
    /// <paramref name="defaultValue"/>; above it, as <paramref name="max"/> when <paramref name="clampHigh"/>
    /// (a level past the end of a table that has since become shorter), else as the default.
    /// </summary>
    public static int Int(string key, int defaultValue, int min, int max, bool clampHigh = false)
    {
        int value = SaveSystem.LoadValue(key, defaultValue);
        if (value >= min && value <= max) return value;
        int replacement = clampHigh && value > max ? max : defaultValue;
        Report(key, value.ToString(CultureInfo.InvariantCulture), replacement.ToString(CultureInfo.InvariantCulture));
        return replacement;
    }

    /// <summary>A finite float of at least <paramref name="min"/>, else <paramref name="defaultValue"/>.</summary>
    public static float Float(string key, float defaultValue, float min = 0f)
    {
        float value = SaveSystem.LoadValue(key, defaultValue);
        if (float.IsFinite(value) && value >= min) return value;
        Report(key, value.ToString(CultureInfo.InvariantCulture), defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>Forgets which damaged values were logged, for a new game start.</summary>
    public static void ResetStatics()
    {
        lock (ReportLock) Reported.Clear();
    }

    private static void Report(string key, string value, string replacement)
    {
        lock (ReportLock)
        {
            if (!Reported.Add(key + "=" + value)) return;
        }
        Log.Warning($"Save key \"{key}\" holds {value}, which the game cannot use; it reads as {replacement}.");
    }
}
