using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

/// <summary>The player's history: finished runs and the menu tour.</summary>
public static class Statistics
{
    /// <summary>Finished runs; 0 while the tutorial run is still ahead.</summary>
    public static int numberOfGamesPlayed
    {
        get => SaveSystem.LoadValue(SaveKeys.NumberOfGamesPlayed, 0);
        set => SaveSystem.SaveValue(SaveKeys.NumberOfGamesPlayed, value);
    }

    /// <summary>Whether the guided menu tour has been finished.</summary>
    public static bool tutorialCompleted
    {
        get => SaveSystem.LoadValue(SaveKeys.TutorialCompleted, false);
        set => SaveSystem.SaveValue(SaveKeys.TutorialCompleted, value);
    }
}
