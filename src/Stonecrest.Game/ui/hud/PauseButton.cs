using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>The run HUD's pause button: opens the pause dialog (the panel router presses it for Esc while the run is going).</summary>
public sealed class PauseButton : Component
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Open);

    /// <summary>Asks for the pause dialog.</summary>
    public void Open() => GameEventManager.OnPausePanel(true);
}
