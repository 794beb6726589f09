using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// Run progress. "level", "star" and the fifteen in-run ability levels together are the checkpoint: the
// castle writes them when a boss dies and the next run starts from them; only the full reset clears them.
public sealed partial class PlayerManager
{
    /// <summary>Experience stars kept at the last checkpoint.</summary>
    public static float Star
    {
        get => SaveSystem.LoadValue(SaveKeys.Star, 0f);
        set => SaveSystem.SaveValue(SaveKeys.Star, value);
    }

    /// <summary>The level index the next run starts at (the level after the last boss killed).</summary>
    public static int Level
    {
        get => SaveSystem.LoadValue(SaveKeys.Level, 0);
        set => SaveSystem.SaveValue(SaveKeys.Level, value);
    }

    /// <summary>The highest level number reached.</summary>
    public static int MaxScore
    {
        get => SaveSystem.LoadValue(SaveKeys.MaxScore, 0);
        set => SaveSystem.SaveValue(SaveKeys.MaxScore, value);
    }

    /// <summary>The highest level number reached, as reported to the attribution service.</summary>
    public static int MaxLevel
    {
        get => SaveSystem.LoadValue(SaveKeys.MaxLevel, 0);
        set => SaveSystem.SaveValue(SaveKeys.MaxLevel, value);
    }

    /// <summary>Bosses killed over all runs.</summary>
    public static int KilledBossCount
    {
        get => SaveSystem.LoadValue(SaveKeys.KilledBossCount, 0);
        set => SaveSystem.SaveValue(SaveKeys.KilledBossCount, value);
    }
}
