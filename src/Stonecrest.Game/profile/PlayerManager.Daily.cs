using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The daily reward's stored state. Only the daily reward reads the calendar; the run's rules never do.
public sealed partial class PlayerManager
{
    private static readonly Func<DateTime> SystemNow = () => DateTime.Now;

    /// <summary>
    /// Save key of the calendar date of the last daily claim (date-time). The claim time under
    /// "daily_time" is also moved by the reminder service, so the claim rule keeps its own date.
    /// </summary>
    public const string DailyClaimDateKey = SaveKeys.DailyClaimDate;

    /// <summary>The local date and time the daily reward goes by; tests set their own.</summary>
    public static Func<DateTime> LocalNow { get => Ctx.LocalNow; set => Ctx.LocalNow = value; }

    /// <summary>Daily rewards claimed in the current cycle.</summary>
    public static int Daily
    {
        get => CheckedReads.Int(SaveKeys.Daily, 0, 0, DailySettings.DayCount, clampHigh: true);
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

    /// <summary>The calendar date of the last daily claim, or null before the first claim of this kind of save.</summary>
    public static DateTime? LastDailyClaimDate =>
        SaveSystem.HasSavedKey(DailyClaimDateKey) ? SaveSystem.LoadDateTime(DailyClaimDateKey).Date : null;

    /// <summary>
    /// True when a calendar day later than the day of the last claim has begun, so the next tile may be
    /// claimed. The full date counts, so a claim on the 31st or on New Year's Eve lets the next day in.
    /// A save that only knows the day of the month of its last claim reads it as the latest such day
    /// not after today: only a claim on today's day of the month waits. A fresh profile may claim at once.
    /// </summary>
    public static bool IsDailyReady()
    {
        var today = LocalNow().Date;
        if (LastDailyClaimDate is { } last) return today > last;
        if (SaveSystem.HasSavedKey(SaveKeys.DailyTime)) return SaveSystem.LoadValue(SaveKeys.DailyTime, 0) != today.Day;
        return true;
    }

    /// <summary>
    /// True when the daily panel would offer a claim now: a new day has begun, either within the
    /// calendar or after its last day (the calendar then starts over at day 1).
    /// </summary>
    public static bool HasDailyReward() => IsDailyReady();

    /// <summary>
    /// Starts the calendar over at day 1 once all its days are claimed and a new day has begun;
    /// true when it did. On the day of the last claim the finished calendar stays as it is.
    /// </summary>
    public static bool StartNewDailyCycleIfDue()
    {
        if (Daily < DailySettings.DayCount || !IsDailyReady()) return false;
        Daily = 0;
        return true;
    }

    /// <summary>
    /// Stores the moment of a claim: the time under "daily_time" (the reminder reads it), the date the
    /// next claim waits for and the day of the month.
    /// </summary>
    public static void RecordDailyClaim() => SaveSystem.Batch(() =>
    {
        var now = LocalNow();
        SaveSystem.SaveValue(SaveKeys.DailyClaimTime, now);
        SaveSystem.SaveValue(DailyClaimDateKey, now.Date);
        DailyTime = now.Day;
    });
}
