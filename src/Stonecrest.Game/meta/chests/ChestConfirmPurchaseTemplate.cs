using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "ChestConfirmPanel" panel. (Being built.)</summary>
public static class ChestConfirmPurchaseTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(ChestConfirmPurchase.TemplateName, true);
        root.AddComponent<ChestConfirmPurchase>();
        return root;
    }
}
