using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Controllers;

/// <summary>
/// Lives for the whole app: while the window is in the background (and the player has not turned it
/// off) it holds one pause of the game's pause count and silences the mixer; when the window comes
/// back it gives that pause back once and the sound returns. A scene change while away starts the
/// count again, so the new scene is paused anew rather than given back a pause it never had.
/// </summary>
public sealed class FocusPause : Component
{
    bool _holding;
    int _heldSince;

    /// <summary>True while this holds a pause because the window is in the background.</summary>
    public bool Holding => _holding;

    protected override void Update()
    {
        bool away = !Screen.Focused && GameSettings.PauseInBackground;
        if (_holding && GameClock.Restarts != _heldSince) _holding = false;
        if (away && !_holding)
        {
            GameEventManager.GamePause(true);
            _holding = true;
            _heldSince = GameClock.Restarts;
        }
        else if (!away && _holding)
        {
            _holding = false;
            GameEventManager.GamePause(false);
        }
        if (SoundManager.mixer is { } mixer) mixer.Muted = away;
    }

    protected override void OnDisable()
    {
        if (SoundManager.mixer is { } mixer) mixer.Muted = false;
        if (_holding && GameClock.Restarts == _heldSince) GameEventManager.GamePause(false);
        _holding = false;
    }
}
