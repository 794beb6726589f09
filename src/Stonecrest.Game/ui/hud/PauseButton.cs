using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>The run HUD's pause button: opens the pause dialog.</summary>
public sealed class PauseButton : Component
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Open);

    /// <summary>Asks for the pause dialog.</summary>
    public void Open() => GameEventManager.OnPausePanel(true);
}
