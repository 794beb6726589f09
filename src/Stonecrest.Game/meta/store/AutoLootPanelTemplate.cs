using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "AutoLootPanel" panel. (Being built.)</summary>
public static class AutoLootPanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(AutoLootPanel.TemplateName, true);
        root.AddComponent<AutoLootPanel>();
        return root;
    }
}
