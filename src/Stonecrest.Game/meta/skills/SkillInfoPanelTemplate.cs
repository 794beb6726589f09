using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "SkillInfoPanel" panel. (Being built.)</summary>
public static class SkillInfoPanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(SkillInfoPanel.TemplateName, true);
        root.AddComponent<SkillInfoPanel>();
        return root;
    }
}
