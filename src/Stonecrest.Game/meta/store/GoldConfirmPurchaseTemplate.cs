using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "GoldConfirmPanel" panel. (Being built.)</summary>
public static class GoldConfirmPurchaseTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(GoldConfirmPurchase.TemplateName, true);
        root.AddComponent<GoldConfirmPurchase>();
        return root;
    }
}
