using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "DailyPanel" panel. (Being built.)</summary>
public static class DailyElementTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(DailyElement.TemplateName, true);
        root.AddComponent<DailyElement>();
        return root;
    }
}
