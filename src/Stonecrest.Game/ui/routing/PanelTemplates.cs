using Varnhold.UI.Controllers;

namespace Varnhold.UI.Managers;

/// <summary>Registers the named templates of every routed panel, so scenes and the router find them by name.</summary>
public static class PanelTemplates
{
    /// <summary>Registers (or replaces) each routed panel's template with the game's own build.</summary>
    public static void RegisterAll()
    {
        foreach (var route in CanvasController.Routes)
            Stonecrest.Engine.Resources.Register(route.TemplateName, route.Build);
    }
}
