using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// Run progress. "level", "star" and the fifteen in-run ability levels together are the checkpoint: the
// castle writes them when a boss dies and the next run starts from them; only the full reset clears them.
public sealed partial class PlayerManager
{
    /// <summary>Experience stars kept at the last checkpoint.</summary>
    public static float Star
    {
        get => CheckedReads.Float(SaveKeys.Star, 0f);
        set => SaveSystem.SaveValue(SaveKeys.Star, value);
    }

    /// <summary>The level index the next run starts at (the level after the last boss killed).</summary>
    public static int Level
    {
        get => CheckedReads.Int(SaveKeys.Level, 0, 0, LevelCount, clampHigh: true);
        set => SaveSystem.SaveValue(SaveKeys.Level, value);
    }

    /// <summary>The highest level number reached.</summary>
    public static int MaxScore
    {
        get => CheckedReads.Count(SaveKeys.MaxScore);
        set => SaveSystem.SaveValue(SaveKeys.MaxScore, value);
    }

    /// <summary>The highest level number reached, as reported to the attribution service.</summary>
    public static int MaxLevel
    {
        get => CheckedReads.Count(SaveKeys.MaxLevel);
        set => SaveSystem.SaveValue(SaveKeys.MaxLevel, value);
    }

    /// <summary>Bosses killed over all runs.</summary>
    public static int KilledBossCount
    {
        get => CheckedReads.Count(SaveKeys.KilledBossCount);
        set => SaveSystem.SaveValue(SaveKeys.KilledBossCount, value);
    }

    // The checkpoint after the last level's boss stores the number of levels: they are all done. A stored
    // level beyond that (a list without levels past it that has since become shorter) reads as the end.
    // With levels past the list, any level up to their limit is a checkpoint a run resumes at.
    private static int LevelCount => Content.IsLoaded ? Content.Current.Levels.LevelCount : int.MaxValue;
}
