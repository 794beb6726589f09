using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The daily reward's stored state. Only the daily reward reads the calendar; the run's rules never do.
public sealed partial class PlayerManager
{
    private static readonly Func<DateTime> SystemNow = () => DateTime.Now;

    /// <summary>The local date and time the daily reward goes by; tests set their own.</summary>
    public static Func<DateTime> LocalNow { get; set; } = SystemNow;

    /// <summary>Daily rewards claimed in the current cycle.</summary>
    public static int Daily
    {
        get => SaveSystem.LoadValue(SaveKeys.Daily, 0);
        set => SaveSystem.SaveValue(SaveKeys.Daily, value);
    }

    /// <summary>
    /// The day of the month (1 to 31) of the last daily claim. Setting it stores today's day whatever value
    /// is given. A fresh profile reads today's day minus 1, so its first reward can be claimed at once.
    /// </summary>
    public static int DailyTime
    {
        get => SaveSystem.LoadValue(SaveKeys.DailyTime, LocalNow().Day - 1);
        set => SaveSystem.SaveValue(SaveKeys.DailyTime, LocalNow().Day);
    }
}
