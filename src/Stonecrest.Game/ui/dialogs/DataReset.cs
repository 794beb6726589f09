using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Deletes all of the player's progress: the save (the store keeps a copy of the old file beside it,
/// "save.db.reset-" and the time) and every preference; then reloads the active scene directly and
/// tells the player there what happened.
/// </summary>
public static class DataReset
{
    /// <summary>The texts of the notice shown after a reset.</summary>
    public const string DoneTitle = "Progress deleted", DoneButton = "Ok", FailedTitle = "Progress kept";

    /// <summary>The notice's text when a copy of the old save was kept, and when none could be found.</summary>
    public const string DoneWithCopy = "All progress was deleted. A copy of the old save was kept.",
        DoneWithoutCopy = "All progress was deleted.";

    /// <summary>Wipes the save and preferences, reloads the active scene of <paramref name="world"/> and shows the notice there.</summary>
    public static void Run(World world)
    {
        try
        {
            SaveSystem.DeleteSaveFile();
        }
        catch (SaveBackupFailedException ex)
        {
            // Nothing was deleted; the player is told why and keeps playing on the old save.
            GameEventManager.Warning(FailedTitle, ex.Message, DoneButton);
            return;
        }
        // The keys were preferences too: they go back to their defaults with the rest.
        Varnhold.UI.Controllers.KeyControls.Forget();
        string content = SaveSystem.LastResetCopy is not null ? DoneWithCopy : DoneWithoutCopy;
        var scenes = world.Scenes;
        // Raised at once the notice would open in the scene the reload throws away.
        void ShowNotice(Scene _)
        {
            scenes.SceneLoaded -= ShowNotice;
            GameEventManager.Warning(DoneTitle, content, DoneButton);
        }
        scenes.SceneLoaded += ShowNotice;
        Varnhold.Game.Controllers.LoadingController.LoadNow(world, scenes.ActiveScene.Name);
    }
}
