using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>The menu's header: page shortcuts, the settings dialog and the reset of all player data.</summary>
public sealed class MenuHeader : Component
{
    /// <summary>The texts of the notice shown after a data reset.</summary>
    public const string ResetTitle = "Game Reset", ResetContent = "This feature will be removed.", ResetButton = "Ok";

    /// <summary>Asks the pager to move to page <paramref name="index"/>.</summary>
    public void OpenPanel(int index) => UIEventManager.SwipeToIndex(index);

    /// <summary>Opens the settings dialog.</summary>
    public void OpenSettingsPanel() => GameEventManager.OnSettingsPanel(true);

    /// <summary>
    /// Deletes the save file and every preference, reloads the active scene directly and tells the player.
    /// The notice is raised once the reloaded scene is up: raised at once it would open in the scene the
    /// reload throws away, and the player would never see it.
    /// </summary>
    public void DeletePlayerData()
    {
        SaveSystem.DeleteSaveFile();
        SaveSystem.Preferences.DeleteAll();
        var scenes = GameObject.World.Scenes;
        void ShowNotice(Scene _)
        {
            scenes.SceneLoaded -= ShowNotice;
            GameEventManager.Warning(ResetTitle, ResetContent, ResetButton);
        }
        scenes.SceneLoaded += ShowNotice;
        scenes.LoadScene(scenes.ActiveScene.Name);
    }
}
