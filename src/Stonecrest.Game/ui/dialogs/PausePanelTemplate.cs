using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "PausePanel" panel. (Being built.)</summary>
public static class PausePanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(PausePanel.TemplateName, true);
        root.AddComponent<PausePanel>();
        return root;
    }
}
