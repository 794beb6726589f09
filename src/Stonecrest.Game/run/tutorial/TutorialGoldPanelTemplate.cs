using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "TutorialGoldPanel" panel. (Being built.)</summary>
public static class TutorialGoldPanelTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(TutorialGoldPanel.TemplateName, true);
        root.AddComponent<TutorialGoldPanel>();
        return root;
    }
}
