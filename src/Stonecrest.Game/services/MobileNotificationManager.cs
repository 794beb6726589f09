using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>
/// Brings the player back: whenever the app loses focus it schedules a re-engagement notification four
/// minutes ahead and, if the next daily reward is more than 15 minutes away, a reminder for the moment
/// it becomes due.
/// </summary>
public sealed class MobileNotificationManager : Component
{
    public const string Title = "Stonecrest";

    /// <summary>The re-engagement texts; one is picked at random each time.</summary>
    public static readonly string[] ComeBackTexts =
    {
        "They will attack but we will win! \u2694",
        "Come back, we need you! \u2694",
        "Come back, we will fight to win! \u2694",
    };

    public const string DailyText = "Play now to get your daily reward!\u2694";

    /// <summary>How long after leaving the re-engagement notification fires.</summary>
    public static readonly TimeSpan ComeBackDelay = TimeSpan.FromMinutes(4);

    /// <summary>A daily reward nearer than this gets no reminder.</summary>
    public const double DailyReminderMinSeconds = 900;

    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public INotificationService Service = new LoggedNotificationService();
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The notifications service; the desktop stand-in unless a test hands in its own.</summary>
    public static INotificationService Service { get => Ctx.Service; set => Ctx.Service = value; }

    bool _focused = true;

    protected override void Start()
    {
        Service.Initialize();
        if (SaveSystem.HasSavedKey(SaveKeys.DailyClaimTime)
            && (NextDaily() - PlayerManager.LocalNow()).TotalSeconds < DailyReminderMinSeconds)
            SaveSystem.SaveValue(SaveKeys.DailyClaimTime, PlayerManager.LocalNow());
        _focused = Screen.Focused;
    }

    protected override void Update()
    {
        bool focused = Screen.Focused;
        if (focused == _focused) return;
        _focused = focused;
        OnApplicationFocus(focused);
    }

    /// <summary>The app gained (<paramref name="hasFocus"/> true) or lost the focus.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Service.Initialize();
            return;
        }
        Service.Send(new ScheduledNotification(Title, ComeBackTexts[Rng.Effects.Range(0, ComeBackTexts.Length)], ComeBackDelay));
        if (!SaveSystem.HasSavedKey(SaveKeys.DailyClaimTime)) return;
        var remaining = NextDaily() - PlayerManager.LocalNow();
        if (remaining.TotalSeconds > DailyReminderMinSeconds)
            Service.Send(new ScheduledNotification(Title, DailyText, remaining));
    }

    static DateTime NextDaily() => SaveSystem.LoadDateTime(SaveKeys.DailyClaimTime).AddDays(1);

    /// <summary>The stand-in service again (a new game start).</summary>
    public static void ResetStatics() => Service = new LoggedNotificationService();
}
