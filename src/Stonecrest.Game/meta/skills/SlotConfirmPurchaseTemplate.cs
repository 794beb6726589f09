using Stonecrest.Engine;

namespace Varnhold.UI.Classes;

/// <summary>Builds the "SlotConfirmPanel" panel. (Being built.)</summary>
public static class SlotConfirmPurchaseTemplate
{
    /// <summary>A new, unopened panel.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(SlotConfirmPurchase.TemplateName, true);
        root.AddComponent<SlotConfirmPurchase>();
        return root;
    }
}
