using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "ChestPanel" panel. (Being built.)</summary>
public static class ChestPanelConttrollerTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(ChestPanelConttroller.TemplateName, true);
        root.AddComponent<ChestPanelConttroller>();
        return root;
    }
}
