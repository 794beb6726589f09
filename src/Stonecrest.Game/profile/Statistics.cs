using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>The player's history: finished runs and the menu tour.</summary>
public static class Statistics
{
    // Counters only the end of a run (its score panel) or the menu after it can raise. The best level,
    // the bosses killed and the checkpoint are left out: the first run writes them as it plays, and a
    // player who quits during it starts over as a new one.
    private static readonly string[] ProgressCounters =
        [SaveKeys.NumberOfGamesPlayed, SaveKeys.GiftLevel, SaveKeys.Gem, SaveKeys.Daily];

    // Flags only the menu after a finished run sets.
    private static readonly string[] ProgressFlags = [SaveKeys.TutorialCompleted, SaveKeys.FirstChest];

    /// <summary>Finished runs; 0 while the tutorial run is still ahead.</summary>
    public static int numberOfGamesPlayed
    {
        get => CheckedReads.Count(SaveKeys.NumberOfGamesPlayed);
        set => SaveSystem.SaveValue(SaveKeys.NumberOfGamesPlayed, value);
    }

    /// <summary>Whether the guided menu tour has been finished.</summary>
    public static bool tutorialCompleted
    {
        get => SaveSystem.LoadValue(SaveKeys.TutorialCompleted, false);
        set => SaveSystem.SaveValue(SaveKeys.TutorialCompleted, value);
    }

    /// <summary>
    /// Whether the save shows, by any sign, that the player has finished a run: games played, level
    /// gifts paid, gems earned, a daily claim, bought abilities, tiers, slots or skills, a claimed
    /// achievement, a finished tour or first chest. A key that is present but damaged counts as a sign
    /// too, so one bad value can never make an old player look new.
    /// </summary>
    public static bool HasFinishedRun()
    {
        foreach (var key in ProgressCounters)
            if (Differs(key, 0)) return true;
        foreach (var key in ProgressFlags)
            if (IsSet(key)) return true;
        foreach (var ability in EnumAbilityExtensions.All)
            if (Differs(SaveKeys.BaseAbilityLevel(ability), 0)) return true;
        foreach (var key in new[] { SaveKeys.AbilitiesLevelRed, SaveKeys.AbilitiesLevelYellow, SaveKeys.AbilitiesLevelBlue })
            if (Differs(key, SaveKeys.AbilitiesLevelDefault)) return true;
        if (Differs(SaveKeys.PlayerSkillSlotNumber, SaveKeys.PlayerSkillSlotNumberDefault)) return true;
        foreach (var skill in Enum.GetValues<SkillName>())
            if (Differs(SaveKeys.SkillLevel(skill), 0) || Differs(SaveKeys.SkillCard(skill), 0)) return true;
        if (SaveSystem.HasSavedKey(SaveKeys.DailyClaimDate) || SaveSystem.HasSavedKey(SaveKeys.DailyClaimTime)) return true;
        foreach (var key in SaveSystem.AllValues().Keys)
            if (key.StartsWith(SaveKeys.AchievementPrefix, StringComparison.Ordinal) && IsSet(key)) return true;
        return false;
    }

    /// <summary>
    /// The boot's repair for a player with progress whose games-played count reads 0 (damaged, or lost):
    /// at least one game was played, so the menu and the runs treat them as the returning player they are.
    /// </summary>
    public static void RepairGamesPlayed()
    {
        if (numberOfGamesPlayed > 0) return;
        Log.Warning("The save shows progress but no finished game; it now counts one.");
        numberOfGamesPlayed = 1;
    }

    // A stored int other than its fresh value; a stored value that is not a readable int differs too.
    private static bool Differs(string key, int fresh) =>
        SaveSystem.HasSavedKey(key) && SaveSystem.LoadValue(key, int.MinValue) != fresh;

    // A stored true; a stored value that is not a readable bool counts as set.
    private static bool IsSet(string key) => SaveSystem.HasSavedKey(key) && SaveSystem.LoadValue(key, true);
}
