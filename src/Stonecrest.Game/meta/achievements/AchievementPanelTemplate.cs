using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "AchievementPanel" panel. (Being built.)</summary>
public static class AchievementPanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(AchievementPanel.TemplateName, true);
        root.AddComponent<AchievementPanel>();
        return root;
    }
}
