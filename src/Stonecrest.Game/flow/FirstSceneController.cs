using System.Globalization;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The boot decision, made once the analytics start-up has answered: a player whose save shows any sign
/// of a finished run goes to the menu through the loading screen; anyone else starts over with wiped
/// data in the guided run.
/// </summary>
public sealed class FirstSceneController : Component
{
    /// <summary>The guided first run's scene.</summary>
    public const string TutorialScene = "Tutorial";

    /// <summary>The menu's scene.</summary>
    public const string MenuScene = "Menu";

    /// <summary>Decides where the app goes from the boot scene.</summary>
    public void NextLevel()
    {
        SaveSystem.SaveValue(SaveKeys.AutoLoot, false);
        AnalyticsController.LogEvent(AnalyticsEvents.AppOpen, AnalyticsEvents.Date, Now());
        AnalyticsController.LogEvent(AnalyticsEvents.ScreenView, AnalyticsEvents.Screen, AnalyticsEvents.FirstScene);
        // Only a save with no sign of a finished run is wiped: a damaged games-played count must never
        // cost a returning player their progress.
        if (Statistics.HasFinishedRun())
        {
            Statistics.RepairGamesPlayed();
            GameEventManager.OnLoadingPanel(MenuScene);
            return;
        }
        DeletePlayerData();
        var preferences = SaveSystem.Preferences;
        if (preferences.GetInt(SaveKeys.TutorialBegin, 0) == 0)
        {
            preferences.SetInt(SaveKeys.TutorialBegin, 1);
            AnalyticsController.LogEvent(AnalyticsEvents.TutorialBegin, AnalyticsEvents.Date, Now());
        }
        if (SceneRegistry.Has(TutorialScene)) LoadingController.LoadNow(TutorialScene);
        else Log.Error($"The boot has no '{TutorialScene}' scene to start the first run in.");
    }

    /// <summary>
    /// Deletes the save file and every key of the preferences store, after copying both aside. When the
    /// copy cannot be made nothing is deleted: the first run then starts on what the save holds.
    /// </summary>
    public void DeletePlayerData()
    {
        try
        {
            SaveSystem.DeleteSaveFile();
        }
        catch (SaveBackupFailedException ex)
        {
            Log.Warning("The new player's start keeps the old save: " + ex.Message);
        }
    }

    static string Now() => PlayerManager.LocalNow().ToString(CultureInfo.CurrentCulture);
}
