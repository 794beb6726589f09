using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>The run HUD's pause button: opens the pause dialog, also with Esc while the run is going.</summary>
public sealed class PauseButton : Component
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Open);

    // While any dialog is open the run stands still, so Esc belongs to that dialog.
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && Time.TimeScale > 0f) Open();
    }

    /// <summary>Asks for the pause dialog.</summary>
    public void Open() => GameEventManager.OnPausePanel(true);
}
