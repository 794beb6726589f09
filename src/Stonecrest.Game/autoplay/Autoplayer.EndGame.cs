using Stonecrest.Engine;
using Varnhold.Game.Controllers;

namespace Varnhold.Utilitys;

// After the last level of the list: the end scene's card is read for a moment, then its button leads
// back to the menu, so a long automated session keeps playing runs.
public sealed partial class Autoplayer
{
    /// <summary>Times it has left the end-of-game scene for the menu.</summary>
    public int EndGamesLeft { get; private set; }

    bool LeaveEndGame()
    {
        if (SceneManager.ActiveScene.Name != EndGameScene.Name) return false;
        if (LoadingController.Instance is { IsLoading: true }) return false;
        var end = GameObject.FindObjectOfType<EndGameController>();
        if (end is null || end.IsLeaving || end._menuButton is not { } button || !button.IsInteractable()) return false;
        if (!Settled(end.GameObject)) return true;
        if (!Tap(button)) return false;
        EndGamesLeft++;
        return true;
    }
}
