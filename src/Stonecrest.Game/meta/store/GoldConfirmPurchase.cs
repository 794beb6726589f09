using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Routed panel, created by the canvas router from its "GoldConfirmPanel" template. (Being built.)</summary>
public sealed class GoldConfirmPurchase : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "GoldConfirmPanel";

    /// <summary>Opens the popup for a gold pack with its picture and amount.</summary>
    public void Open(Image sprite, int amount) { }
}
