using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>The menu's header: page shortcuts, the settings dialog and the reset of all player data.</summary>
public sealed class MenuHeader : Component
{
    /// <summary>The texts of the notice shown after a data reset.</summary>
    public const string ResetTitle = "Game Reset", ResetContent = "This feature will be removed.", ResetButton = "Ok";

    /// <summary>Real seconds the reset button waits for the tap that confirms it.</summary>
    public const float ResetConfirmSeconds = 3f;

    /// <summary>The reset button's caption, and its caption while it waits for the confirming tap.</summary>
    public const string ResetCaption = "Reset", ResetConfirmCaption = "Tap again";

    /// <summary>The caption under the reset button.</summary>
    public Text? _resetCaption;

    float _armedUntil = -1f;

    /// <summary>True while the reset button waits for its confirming tap.</summary>
    public bool ResetArmed => _armedUntil >= 0f;

    /// <summary>
    /// The reset button. Everything the player has earned is lost with a reset, so a single tap (a slip
    /// of the thumb next to the gem counter) only asks for a second one; a second tap within
    /// <see cref="ResetConfirmSeconds"/> real seconds deletes the data.
    /// </summary>
    public void ResetPressed()
    {
        if (ResetArmed)
        {
            Disarm();
            DeletePlayerData();
            return;
        }
        _armedUntil = Time.UnscaledElapsed + ResetConfirmSeconds;
        if (_resetCaption != null) _resetCaption.Content = ResetConfirmCaption;
    }

    protected override void Update()
    {
        if (ResetArmed && Time.UnscaledElapsed >= _armedUntil) Disarm();
    }

    void Disarm()
    {
        _armedUntil = -1f;
        if (_resetCaption != null) _resetCaption.Content = ResetCaption;
    }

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
