using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "SettingsPanel" panel. (Being built.)</summary>
public static class SettingsPanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(SettingsPanel.TemplateName, true);
        root.AddComponent<SettingsPanel>();
        return root;
    }
}
