using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "OpenChestMenu" panel. (Being built.)</summary>
public static class OpenChestMenuTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(OpenChestMenu.TemplateName, true);
        root.AddComponent<OpenChestMenu>();
        return root;
    }
}
