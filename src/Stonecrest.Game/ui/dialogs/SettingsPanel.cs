using Stonecrest.Engine.UI;
using Varnhold.UI.Controllers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu's settings dialog: the music, sound and haptics switches, a button that closes it, and the
/// way to delete all progress, which asks first in its own dialog.
/// </summary>
public sealed class SettingsPanel : SwitchPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SettingsPanel";

    /// <summary>Opens the confirmation before all progress is deleted.</summary>
    public Button? _buttonDeleteProgress;

    protected override void Start()
    {
        _buttonDeleteProgress?.OnClick.AddListener(AskToDeleteProgress);
        base.Start();
    }

    /// <summary>Opens the delete confirmation above this dialog (nothing is deleted here).</summary>
    public void AskToDeleteProgress()
    {
        if (IsClosing) return;
        var router = GetComponentInParent<CanvasController>() ?? CanvasController.Instance;
        router?.ShowPanel(ResetConfirmPanel.Template());
    }
}
