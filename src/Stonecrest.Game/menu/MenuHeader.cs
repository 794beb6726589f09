using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu's header: page shortcuts and the settings dialog. Deleting all progress is in the settings
/// dialog, behind its own confirmation, not a button of the header.
/// </summary>
public sealed class MenuHeader : Component
{
    /// <summary>Asks the pager to move to page <paramref name="index"/>.</summary>
    public void OpenPanel(int index) => UIEventManager.SwipeToIndex(index);

    /// <summary>Opens the settings dialog.</summary>
    public void OpenSettingsPanel() => GameEventManager.OnSettingsPanel(true);
}
