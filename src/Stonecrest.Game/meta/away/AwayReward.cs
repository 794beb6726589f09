using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>What a return pays: the time away that counts, the level it is counted at, and the gold.</summary>
public sealed record AwayOffer(double Seconds, int Level, float GoldPerMinute, int Gold);

/// <summary>
/// The gold a player finds after a while away. The game stores when it was last seen running; when it
/// starts again, an absence of content/away.json's minMinutes or more is put aside (up to its maxHours,
/// together with any absence not collected yet) until the player collects it in the menu. A first start
/// (nothing seen before) and a clock that went backwards pay nothing; either way the new start is the
/// time the next absence is counted from. Times are compared in UTC, so a change of summer time is no
/// absence and no backwards clock.
/// </summary>
public static class AwayReward
{
    static AwaySettings Settings => Content.Current.Away;

    /// <summary>Seconds away waiting to be collected (0 when none).</summary>
    public static double PendingSeconds => CheckedReads.Float(SaveKeys.AwaySeconds, 0f);

    /// <summary>True when an absence long enough to pay waits to be collected.</summary>
    public static bool IsDue => PendingSeconds >= Settings.MinSeconds;

    /// <summary>
    /// The game has started: counts the absence since it was last seen and stores the start as the time
    /// it was last seen. Returns the seconds added to what waits (0 when nothing was).
    /// </summary>
    public static double Arrive() => SaveSystem.Batch(() =>
    {
        var now = PlayerManager.LocalNow();
        double added = 0;
        if (SaveSystem.HasSavedKey(SaveKeys.LastSeen))
        {
            double away = (now.ToUniversalTime() - SaveSystem.LoadDateTime(SaveKeys.LastSeen).ToUniversalTime()).TotalSeconds;
            if (away >= Settings.MinSeconds)
            {
                double before = PendingSeconds;
                double total = Math.Min(before + away, Settings.MaxSeconds);
                added = total - before;
                SaveSystem.SaveValue(SaveKeys.AwaySeconds, (float)total);
            }
        }
        SaveSystem.SaveValue(SaveKeys.LastSeen, now);
        return added;
    });

    /// <summary>The game is running now (written each minute and at quit).</summary>
    public static void Seen() => SaveSystem.SaveValue(SaveKeys.LastSeen, PlayerManager.LocalNow());

    /// <summary>The level the away gold is counted at: the best one reached, past the list too when runs go on past it.</summary>
    public static int BestLevel()
    {
        int count = Content.Current.Levels.LevelCount;
        return Math.Clamp(PlayerManager.MaxScore, 0, Math.Max(0, count - 1));
    }

    /// <summary>The mean gold of one kill at level <paramref name="levelIndex"/>: each enemy of its mix at the middle of its gold range, weighed by its chance.</summary>
    public static float KillGold(int levelIndex)
    {
        var level = Content.Current.Levels.LevelAt(levelIndex);
        var enemies = Content.Current.Enemies;
        double sum = 0, weights = 0;
        foreach (var entry in level.enemys)
        {
            if (entry.chance <= 0 || !enemies.TryGet(entry.enemy, out var template)) continue;
            var coins = level.CoinsOf(template);
            sum += entry.chance * (coins.min + coins.max) / 2d;
            weights += entry.chance;
        }
        return weights > 0 ? (float)(sum / weights) : 0f;
    }

    /// <summary>
    /// The gold one minute away pays at level <paramref name="levelIndex"/>, to a tenth of a coin: the
    /// popup shows this rate, and the gold is counted from the very rate it shows.
    /// </summary>
    public static float GoldPerMinute(int levelIndex) =>
        MathF.Round(Settings.killsPerMinute * KillGold(levelIndex), 1, MidpointRounding.AwayFromZero);

    /// <summary>What collecting pays now, or null when nothing waits.</summary>
    public static AwayOffer? Offer()
    {
        if (!IsDue) return null;
        double seconds = Math.Min(PendingSeconds, Settings.MaxSeconds);
        int level = BestLevel();
        float rate = GoldPerMinute(level);
        // The rate as shown (a float such as 0.7 read as exactly 0.7), so a whole number of coins is not
        // lost to rounding; a rate too large for that is far past where a coin more or less matters.
        double shown = rate is >= 0f and < 1e9f ? (double)(decimal)rate : rate;
        double total = Math.Floor(shown * seconds / 60d + 1e-9);
        int gold = double.IsNaN(total) ? 0 : (int)Math.Clamp(total, 0d, int.MaxValue);
        return new AwayOffer(seconds, level, rate, gold);
    }

    /// <summary>
    /// Pays what waits, times the video's multiplier when <paramref name="watched"/>, and clears it, in one
    /// save operation. Returns the gold paid (0 when nothing waited).
    /// </summary>
    public static int Collect(bool watched) => SaveSystem.Batch(() =>
    {
        if (Offer() is not { } offer) return 0;
        // Cast to long so a late level's gold times the video cannot overflow; the balance tops out at the most it holds.
        long wanted = watched ? (long)offer.Gold * Settings.videoMultiplier : offer.Gold;
        int gold = (int)Math.Min(wanted, (long)int.MaxValue - PlayerManager.Gold);
        PlayerManager.Gold += gold;
        SaveSystem.SaveValue(SaveKeys.AwaySeconds, 0f);
        return gold;
    });

    /// <summary>"2 h 15 min", "45 min": how long the player was away, to the minute.</summary>
    public static string TimeText(double seconds)
    {
        int minutes = (int)(seconds / 60d);
        int hours = minutes / 60;
        minutes %= 60;
        if (hours == 0) return $"{minutes} min";
        return minutes == 0 ? $"{hours} h" : $"{hours} h {minutes} min";
    }
}
