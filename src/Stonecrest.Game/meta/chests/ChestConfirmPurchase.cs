using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Routed panel, created by the canvas router from its "ChestConfirmPanel" template. (Being built.)</summary>
public sealed class ChestConfirmPurchase : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "ChestConfirmPanel";

    /// <summary>Opens the purchase popup for a chest of this type.</summary>
    public void Open(ChestType chestType) { }
}
