using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>Routed panel, created by the canvas router from its "SettingsPanel" template. (Being built.)</summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SettingsPanel";

}
