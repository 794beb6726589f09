using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Routed panel, created by the canvas router from its "SlotConfirmPanel" template. (Being built.)</summary>
public sealed class SlotConfirmPurchase : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SlotConfirmPanel";

}
